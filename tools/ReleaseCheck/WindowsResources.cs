using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace TileTrio.ReleaseCheck;

/// <summary>The resources a Windows program carries (icons, version details, manifest), read from its file.</summary>
internal sealed class WindowsResources
{
    public const int IconType = 3;
    public const int IconGroupType = 14;
    public const int VersionType = 16;
    public const int ManifestType = 24;

    private readonly Dictionary<(int type, int name), byte[]> _entries = new();

    /// <summary>Every resource by its type and numeric name (the first language of each).</summary>
    public IReadOnlyDictionary<(int type, int name), byte[]> entries => _entries;

    /// <summary>Reads the file's resource table; a file that is no Windows program, or whose table is damaged, throws with the reason.</summary>
    public static WindowsResources Read(string path)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        var headers = pe.PEHeaders;
        if (headers.PEHeader == null) throw new InvalidDataException("it is not a Windows program");
        var table = headers.PEHeader.ResourceTableDirectory;
        var result = new WindowsResources();
        if (table.Size == 0) return result;
        if (!headers.TryGetDirectoryOffset(table, out int offset)) throw new InvalidDataException("its resource table lies outside the file");
        var image = pe.GetEntireImage().GetContent();
        var section = image.AsSpan(offset, Math.Min(image.Length - offset, FindSectionSize(headers, table.RelativeVirtualAddress))).ToArray();
        result.ReadTypes(section, image, headers);
        return result;
    }

    /// <summary>The resource section runs from the table's start to its section's end (the data it points into included).</summary>
    private static int FindSectionSize(PEHeaders headers, int rva)
    {
        foreach (var s in headers.SectionHeaders)
            if (rva >= s.VirtualAddress && rva < s.VirtualAddress + Math.Max(s.VirtualSize, s.SizeOfRawData))
                return s.VirtualAddress + s.SizeOfRawData - rva;
        throw new InvalidDataException("its resource table is in no section");
    }

    private void ReadTypes(byte[] section, System.Collections.Immutable.ImmutableArray<byte> image, PEHeaders headers)
    {
        foreach (var (type, typeDir) in Children(section, 0))
        foreach (var (name, nameDir) in Children(section, typeDir))
        {
            var languages = Children(section, nameDir);
            if (languages.Count == 0) continue;
            int entry = languages[0].offset;
            int dataRva = (int)U32(section, entry);
            int size = (int)U32(section, entry + 4);
            if (!headers.TryGetDirectoryOffset(new DirectoryEntry(dataRva, size), out int at) || at + size > image.Length)
                throw new InvalidDataException($"resource {type}/{name} lies outside the file");
            _entries[(type, name)] = image.AsSpan().Slice(at, size).ToArray();
        }
    }

    /// <summary>The numbered entries of one directory, each with the offset of what it points to (the high bit marks a subdirectory).</summary>
    private static List<(int id, int offset)> Children(byte[] section, int dir)
    {
        if (dir < 0 || dir + 16 > section.Length) throw new InvalidDataException("its resource table is cut short");
        int named = BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(dir + 12));
        int numbered = BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(dir + 14));
        var list = new List<(int, int)>();
        for (int i = named; i < named + numbered; i++)
        {
            int at = dir + 16 + i * 8;
            uint id = U32(section, at), target = U32(section, at + 4);
            list.Add(((int)id, (int)(target & 0x7FFFFFFF)));
        }
        return list;
    }

    private static uint U32(byte[] data, int at)
    {
        if (at < 0 || at + 4 > data.Length) throw new InvalidDataException("its resource table is cut short");
        return BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(at));
    }
}
