using System.Buffers.Binary;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>The vertical metrics of a TrueType/OpenType file, from its 'head' and 'hhea' tables.</summary>
internal readonly record struct TrueTypeInfo(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Typical sans-serif proportions, for files that cannot be read.</summary>
    public static readonly TrueTypeInfo Fallback = new(1000, 900, -250, 0);

    public static TrueTypeInfo Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12)
            return Fallback;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        int head = -1, hhea = -1;
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + i * 16;
            if (entry + 16 > file.Length)
                return Fallback;
            var tag = file.Slice(entry, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(entry + 8)..]);
            if (tag.SequenceEqual("head"u8))
                head = offset;
            else if (tag.SequenceEqual("hhea"u8))
                hhea = offset;
        }
        if (head < 0 || hhea < 0 || head + 20 > file.Length || hhea + 10 > file.Length)
            return Fallback;
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file[(head + 18)..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 6)..]);
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 8)..]);
        return unitsPerEm == 0 || ascender <= descender ? Fallback : new TrueTypeInfo(unitsPerEm, ascender, descender, lineGap);
    }

    /// <summary>The pixel height the rasteriser is asked for (ascender to descender) for an em of the given size.</summary>
    public float RasterHeight(float emSize) => emSize * (Ascender - Descender) / UnitsPerEm;

    public float AscentFor(float emSize) => emSize * Ascender / UnitsPerEm;

    public float LineHeightFor(float emSize) => emSize * (Ascender - Descender + LineGap) / UnitsPerEm;
}
