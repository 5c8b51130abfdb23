/*
 * Scans the section headers of an ELF image held in memory and collects the values of the
 * requested names. Find checks the header, walks each section of the symbol table type, and pairs
 * it with the string section it links to, since a symbol stores only an offset into that text.
 * TryContent bounds both sections against the image before they are sliced. An image that fails
 * the header checks gives an empty result, not an exception.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zavrin.Engine.Platform;

/// <summary>
/// Reads symbol values from the full symbol table of a 64-bit little-endian ELF file: the table that also
/// names the functions a shared library keeps to itself, which the dynamic linker cannot look up.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The value (address relative to the load base) of each name found; names not in the table are missing.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        // Bytes 4 and 5 are the ELF class and byte order: 2 means 64-bit, 1 little-endian, which
        // the fixed offsets below rely on.
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1)
            return found;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        if (sectionsAt <= 0 || sectionsAt + (long)count * SectionHeaderSize > elf.Length)
            return found;
        var wanted = names.ToHashSet();
        for (var i = 0; i < count; i++)
        {
            var section = elf.Slice((int)sectionsAt + i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType)
                continue;
            var strings = BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (strings >= count)
                continue;
            var stringSection = elf.Slice((int)sectionsAt + (int)strings * SectionHeaderSize, SectionHeaderSize);
            if (!TryContent(elf, section, out var table) || !TryContent(elf, stringSection, out var text))
                continue;
            // A trailing partial entry is ignored: a 50-byte table yields entries at 0 and 24,
            // then stops because 48 + 24 exceeds 50.
            for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
            {
                var symbol = table.Slice(at, SymbolSize);
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // Undefined symbols, such as imports, normally carry value 0 and give no usable
                // address.
                if (value == 0 || nameAt >= text.Length)
                    continue;
                var name = text[nameAt..];
                var end = name.IndexOf((byte)0);
                var key = Encoding.ASCII.GetString(end < 0 ? name : name[..end]);
                if (wanted.Contains(key))
                    found.TryAdd(key, value);
            }
        }
        return found;
    }

    private static bool TryContent(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> section, out ReadOnlySpan<byte> content)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
        // Subtracting keeps a huge size from wrapping the sum: with 100 bytes and offset 90, size
        // 20 fails against the 10 left.
        var fits = offset <= (ulong)elf.Length && size <= (ulong)elf.Length - offset;
        content = fits ? elf.Slice((int)offset, (int)size) : default;
        return fits;
    }
}
