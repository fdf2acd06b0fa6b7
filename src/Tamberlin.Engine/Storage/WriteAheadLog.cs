using System.Buffers.Binary;

namespace Tamberlin.Engine;

/// <summary>
/// Reads SQLite's write-ahead log beside the store by its documented layout. SQLite drops frames that
/// fail their checksum without a word, and deletes a log beside an empty database, so the store looks
/// first: a damaged log is a damaged store, and the pages of an orphaned log can still be read.
/// </summary>
internal static class WriteAheadLog
{
    private const int HeaderBytes = 32;
    private const int FrameHeaderBytes = 24;
    private const uint MagicLittleEndian = 0x377f0682;
    private const uint MagicBigEndian = 0x377f0683;

    /// <summary>Why the log at <paramref name="path"/> is damaged; null when it is whole, empty or missing.</summary>
    public static string? Damage(string path)
    {
        if (!File.Exists(path)) return null;
        var log = File.ReadAllBytes(path);
        if (log.Length == 0) return null;
        return Read(log, out _, out _);
    }

    /// <summary>The database as the log's committed frames leave it, for a log whose database file is lost; null when it holds none.</summary>
    public static byte[]? DatabaseImage(string path)
    {
        if (!File.Exists(path)) return null;
        var log = File.ReadAllBytes(path);
        Read(log, out int pageSize, out var pages);
        if (pages.Count == 0) return null;
        var image = new byte[pages.Keys.Max() * (long)pageSize];
        foreach (var (page, offset) in pages) log.AsSpan(offset, pageSize).CopyTo(image.AsSpan((int)((page - 1) * (long)pageSize)));
        return image;
    }

    /// <summary>
    /// Walks the frames; <paramref name="pages"/> gets each page's offset in the log as of the last
    /// commit. Frames of an older generation (other salts) are what a reset log leaves, not damage.
    /// </summary>
    private static string? Read(byte[] log, out int pageSize, out Dictionary<uint, int> pages)
    {
        pageSize = 0;
        pages = [];
        if (log.Length < HeaderBytes) return $"its write-ahead log is {log.Length} bytes, shorter than its header";
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        if (magic is not (MagicLittleEndian or MagicBigEndian)) return "its write-ahead log does not start as one";
        bool bigEndian = magic == MagicBigEndian;
        pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(8));
        if (pageSize == 1) pageSize = 65536;
        if (pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0) return $"its write-ahead log names a page size of {pageSize}";
        var (s0, s1) = Checksum(log.AsSpan(0, 24), 0, 0, bigEndian);
        if (s0 != BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(24)) || s1 != BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(28)))
            return "its write-ahead log's header fails its checksum";
        var salts = log.AsSpan(16, 8);
        var uncommitted = new Dictionary<uint, int>();
        int? failed = null;
        for (int frame = HeaderBytes, n = 1; frame + FrameHeaderBytes + pageSize <= log.Length; frame += FrameHeaderBytes + pageSize, n++)
        {
            var head = log.AsSpan(frame, FrameHeaderBytes);
            if (!head.Slice(8, 8).SequenceEqual(salts)) break;
            (s0, s1) = Checksum(head[..8], s0, s1, bigEndian);
            (s0, s1) = Checksum(log.AsSpan(frame + FrameHeaderBytes, pageSize), s0, s1, bigEndian);
            uint stored0 = BinaryPrimitives.ReadUInt32BigEndian(head[16..]), stored1 = BinaryPrimitives.ReadUInt32BigEndian(head[20..]);
            bool whole = s0 == stored0 && s1 == stored1;
            // A kill mid-write leaves a last frame half written, an unfinished transaction that
            // SQLite rightly drops; a good frame after a bad one means frames in the middle were lost.
            if (whole && failed is { } at) return $"its write-ahead log is damaged at frame {at}";
            if (!whole)
            {
                failed ??= n;
                (s0, s1) = (stored0, stored1);
                continue;
            }
            if (failed is not null) continue;
            uncommitted[BinaryPrimitives.ReadUInt32BigEndian(head)] = frame + FrameHeaderBytes;
            if (BinaryPrimitives.ReadUInt32BigEndian(head[4..]) == 0) continue;
            foreach (var (page, offset) in uncommitted) pages[page] = offset;
            uncommitted.Clear();
        }
        return null;
    }

    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, uint s0, uint s1, bool bigEndian)
    {
        for (int i = 0; i + 8 <= data.Length; i += 8)
        {
            uint x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            uint x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            unchecked
            {
                s0 += x0 + s1;
                s1 += x1 + s0;
            }
        }
        return (s0, s1);
    }
}
