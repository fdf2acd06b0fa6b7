using System.Buffers.Binary;
using System.Text;

namespace Tamberlin.Desktop.Tests.Release;

/// <summary>
/// The strings of a VS_VERSIONINFO resource (StringFileInfo, each string table's name and value). Every
/// block is: length, value length, type (1: text), a UTF-16 key ending in 0, padding to 4 bytes, the
/// value, padding, then child blocks to the end of its length.
/// </summary>
internal static class VersionResource
{
    public static Dictionary<string, string> Strings(byte[] resource)
    {
        var strings = new Dictionary<string, string>(StringComparer.Ordinal);
        Walk(resource, 0, resource.Length, 0, strings);
        return strings;
    }

    private static void Walk(byte[] data, int start, int end, int depth, Dictionary<string, string> strings)
    {
        int at = start;
        while (at + 6 <= end)
        {
            int length = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));
            if (length == 0) break;
            int valueLength = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 2));
            bool text = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 4)) == 1;
            int keyStart = at + 6, keyEnd = keyStart;
            while (data[keyEnd] != 0 || data[keyEnd + 1] != 0) keyEnd += 2;
            string key = Encoding.Unicode.GetString(data, keyStart, keyEnd - keyStart);
            int value = Align(keyEnd + 2);
            int valueBytes = text ? valueLength * 2 : valueLength;
            // StringFileInfo > string table (language and code page) > the strings themselves.
            if (depth == 3 && text) strings[key] = Encoding.Unicode.GetString(data, value, valueBytes).TrimEnd('\0');
            int children = Align(value + valueBytes);
            if (children < at + length && (depth > 0 || key == "VS_VERSION_INFO") && (depth != 1 || key == "StringFileInfo"))
                Walk(data, children, at + length, depth + 1, strings);
            at = Align(at + length);
        }
    }

    private static int Align(int offset) => (offset + 3) & ~3;
}
