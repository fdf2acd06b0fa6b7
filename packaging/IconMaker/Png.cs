/*
 * Builds the header and compressed pixels in memory, then frames each piece as a chunk, since a
 * chunk's length precedes its body. The checksum from Crc32 covers type and body but not the
 * length.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tamberlin.IconMaker;

/// <summary>Encodes RGBA8 pixels as a PNG: one IHDR, one zlib IDAT with no row filters, IEND.</summary>
internal static class Png
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Expects unpadded rows, top first, 4 bytes a pixel; an array shorter than width * height * 4
    /// makes the row write throw.
    /// </summary>
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        // Bytes 10 to 12 stay zero: deflate, the standard filter set, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA

        var data = new MemoryStream();
        // Must be disposed before data is read, because closing writes the last compressed bytes
        // and the checksum.
        using (var zlib = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // filter: none
                zlib.Write(rgba, y * width * 4, width * 4);
            }
        }

        var png = new MemoryStream();
        png.Write(Signature);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", data.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        png.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Of(typeBytes, body));
        png.Write(word);
    }
}
