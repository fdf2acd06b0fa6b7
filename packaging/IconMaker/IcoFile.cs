using System.Buffers.Binary;

namespace Tamberlin.IconMaker;

/// <summary>
/// A Windows .ico holding PNG pictures: a 6-byte header, a 16-byte entry per picture (a side of
/// 256 is written as 0), then the PNGs themselves. Windows reads PNG entries since Vista.
/// </summary>
internal static class IcoFile
{
    public const int LargestSide = 256;

    public static byte[] Write(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        int offset = 6 + 16 * pictures.Count;
        var file = new byte[offset + pictures.Sum(p => p.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        for (int i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            if (size > LargestSide) throw new ArgumentException($"An .ico picture is at most {LargestSide} px, not {size}", nameof(pictures));
            var entry = span[(6 + 16 * i)..];
            entry[0] = (byte)(size % 256);
            entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }
}
