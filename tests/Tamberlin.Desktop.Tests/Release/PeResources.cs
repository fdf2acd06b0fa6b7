/*
 * Parses just enough of a PE file to reach its resources, working on the whole file in memory.
 * Read goes from the MZ header to the PE header, records the sections, then walks the resource
 * tree with Entries and copies out each resource. Offset turns the addresses of the loaded image
 * into file positions, so the section table must be read before anything that calls it. A wrong
 * signature or an address outside the sections throws InvalidDataException.
 */
using System.Buffers.Binary;

namespace Tamberlin.Desktop.Tests.Release;

/// <summary>
/// The Win32 resources of a PE file (an .exe): the resource directory's three levels (type, name,
/// language) read down to each resource's bytes.
/// </summary>
internal sealed class PeResources
{
    public const int Icon = 3, GroupIcon = 14, Version = 16;

    private readonly byte[] file;
    private readonly List<(uint Rva, uint Size, uint Raw)> sections = [];

    private PeResources(byte[] file) => this.file = file;

    /// <summary>Every resource by its type id, each as its bytes, in the file's order.</summary>
    public Dictionary<int, List<byte[]>> ByType { get; } = [];

    public static PeResources Read(byte[] file)
    {
        var pe = new PeResources(file);
        var span = file.AsSpan();
        if (span.Length < 64 || span[0] != 'M' || span[1] != 'Z') throw new InvalidDataException("not an MZ executable");
        // The four bytes at 0x3C hold the file position of the PE header, which varies from file
        // to file.
        int header = BinaryPrimitives.ReadInt32LittleEndian(span[0x3C..]);
        if (BinaryPrimitives.ReadUInt32LittleEndian(span[header..]) != 0x00004550) throw new InvalidDataException("no PE signature");
        int coff = header + 4;
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[(coff + 2)..]);
        int optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(span[(coff + 16)..]);
        int optional = coff + 20;
        ushort magic = BinaryPrimitives.ReadUInt16LittleEndian(span[optional..]);
        // The 64-bit optional header (0x20B) has wider fields than the 32-bit one (0x10B), so its
        // data directories start 16 bytes later.
        int directories = optional + (magic == 0x20B ? 112 : magic == 0x10B ? 96 : throw new InvalidDataException($"unknown optional header 0x{magic:X}"));
        // Each data directory is 8 bytes, address then size, and the resource table is the one at
        // index 2.
        uint resourceRva = BinaryPrimitives.ReadUInt32LittleEndian(span[(directories + 2 * 8)..]);
        for (int i = 0, at = optional + optionalSize; i < sectionCount; i++, at += 40)
        {
            // Virtual and raw size can differ through padding, so the larger is taken as the
            // section's extent: 0x1A0 and 0x200 give 0x200.
            pe.sections.Add((BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 12)..]),
                Math.Max(BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 8)..]), BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 16)..])),
                BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 20)..])));
        }
        // An address of zero means the file has no resource table, and ByType stays empty.
        if (resourceRva == 0) return pe;
        int root = pe.Offset(resourceRva);
        foreach (var (typeId, typeDir) in pe.Entries(root, root))
        {
            var list = new List<byte[]>();
            foreach (var (_, nameDir) in pe.Entries(root, typeDir))
            {
                foreach (var (_, dataEntry) in pe.Entries(root, nameDir))
                {
                    // The third level points to data entries, not directories. Their address
                    // counts from the image base and needs Offset, while the targets in the tree
                    // count from root.
                    uint rva = BinaryPrimitives.ReadUInt32LittleEndian(span[dataEntry..]);
                    int size = BinaryPrimitives.ReadInt32LittleEndian(span[(dataEntry + 4)..]);
                    list.Add(span.Slice(pe.Offset(rva), size).ToArray());
                }
            }
            pe.ByType[typeId] = list;
        }
        return pe;
    }

    // A directory's entries: (id, offset of what it points to); named entries get id -1.
    private IEnumerable<(int Id, int Target)> Entries(int root, int directory)
    {
        int named = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 12));
        int ids = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 14));
        for (int i = 0; i < named + ids; i++)
        {
            // The entries follow a 16-byte header at 8 bytes each, named ones first, so entry 2 is
            // at directory + 32.
            int at = directory + 16 + 8 * i;
            uint name = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            uint target = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            // The top bit of the target only marks a subdirectory. It is masked off, as the caller
            // knows from its nesting level what the target is.
            yield return ((name & 0x80000000) != 0 ? -1 : (int)name, root + (int)(target & 0x7FFFFFFF));
        }
    }

    private int Offset(uint rva)
    {
        foreach (var (start, size, raw) in sections)
        {
            // For a section at 0x5000 with raw position 0x3000, address 0x5010 becomes 0x3010.
            if (rva >= start && rva < start + size) return (int)(rva - start + raw);
        }
        throw new InvalidDataException($"RVA 0x{rva:X} lies in no section");
    }
}
