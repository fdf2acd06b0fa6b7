using System.Buffers.Binary;
using System.Text;

namespace Tamberlin.IconMaker;

/// <summary>
/// A macOS .icns: "icns" and the file's length, then one element per picture (a four-letter type,
/// its length with the 8-byte head, the PNG). The PNG types are ic07 (128 px), ic08 (256), ic09 (512)
/// and ic10 (1024, or 512 at double density); all big-endian.
/// </summary>
internal static class IcnsFile
{
    /// <summary>The element types of PNG pictures by side in pixels.</summary>
    public static readonly IReadOnlyDictionary<int, string> Types = new Dictionary<int, string>
    {
        [128] = "ic07",
        [256] = "ic08",
        [512] = "ic09",
    };

    public static byte[] Write(IReadOnlyList<(string Type, byte[] Png)> elements)
    {
        var file = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        file.Write(Encoding.ASCII.GetBytes("icns"));
        file.Write(word); // the length, once known
        foreach (var (type, png) in elements)
        {
            file.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(word, 8 + png.Length);
            file.Write(word);
            file.Write(png);
        }
        var bytes = file.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }
}
