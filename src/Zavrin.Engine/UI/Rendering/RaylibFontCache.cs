using Raylib_cs;
using Zavrin.Engine.Logging;
using Zavrin.Engine.UI.Typography;
using Font = Zavrin.Engine.UI.Typography.Font;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>
/// The window's fonts: measures with each file's real advances (read once at a reference size) and
/// rasterises each font (regular and bold together) per pixel size it is drawn at, with only the
/// characters texts at that size have used: a large title costs a few glyphs, not every letter the
/// interface can show. A size meeting a new character is rendered again with it before its text draws.
/// A font without a file is measured with the approximation and drawn with Raylib's own font.
/// </summary>
internal sealed unsafe class RaylibFontCache : IFontMetrics, IDisposable
{
    private const int ReferenceEm = 64;
    private static readonly int[] Codepoints = TextCodepoints.Vietnamese();
    private static readonly HashSet<int> Loadable = [.. Codepoints];
    // Every atlas holds the glyphs drawn for characters the interface does not load.
    private static readonly int[] Fallbacks = [0x25A1, '?'];
    private static readonly int[] Digits = [.. Enumerable.Range('0', 10)];

    private readonly Dictionary<string, FontFile> _files = new();
    private readonly Dictionary<(FontFile Regular, FontFile? Bold, int Em), FontAtlas> _atlases = new();
    private readonly HashSet<string> _failed = new();
    private readonly List<FontAtlas> _retired = new();

    /// <summary>Bumped whenever an atlas is rendered (anew or again with more characters).</summary>
    public int Version { get; private set; }

    public float Advance(Font font, FontStyle style, float size, int codepoint)
    {
        if (TextCodepoints.IsCombiningMark(codepoint))
            return 0;
        var file = FileFor(font, style);
        if (file is null)
            return ApproximateFontMetrics.Instance.Advance(font, style, size, codepoint);
        return file.Advance(codepoint) * size / ReferenceEm;
    }

    public float Ascent(Font font, float size) =>
        FileFor(font, FontStyle.Normal) is { } file ? file.Info.AscentFor(size) : ApproximateFontMetrics.Instance.Ascent(font, size);

    public float LineHeight(Font font, float size) =>
        FileFor(font, FontStyle.Normal) is { } file ? file.Info.LineHeightFor(size) : ApproximateFontMetrics.Instance.LineHeight(font, size);

    /// <summary>The file that draws a style: the bold file for bold when there is one; null for the built-in font.</summary>
    public FontFile? FileFor(Font font, FontStyle style)
    {
        var path = (style & FontStyle.Bold) != 0 && font.BoldPath is not null ? font.BoldPath : font.Path;
        if (path is null || _failed.Contains(path))
            return null;
        if (_files.TryGetValue(path, out var file))
            return file;
        try
        {
            file = FontFile.Load(path, ReferenceEm, Loadable);
            _files[path] = file;
            return file;
        }
        catch (Exception e)
        {
            EngineLog.Error(e, $"The font '{path}' could not be loaded; using the built-in font instead.");
            _failed.Add(path);
            return null;
        }
    }

    /// <summary>The pixel em a glyph of that drawn size is rasterised at.</summary>
    public static int EmPixels(float size) => Math.Max(1, (int)MathF.Round(size));

    /// <summary>
    /// Makes the atlases of the font hold every character of the glyphs at their drawn size (font size ×
    /// scale), rendering a size again, once, with what it
    /// lacked. A replaced atlas is kept until <see cref="ReleaseReplaced"/>, since quads of this frame may still sample it.
    /// </summary>
    public void Require(Font font, IReadOnlyList<PlacedGlyph> glyphs, float scale)
    {
        if (Faces(font) is not { } faces)
            return;
        Dictionary<int, HashSet<int>>? missing = null;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var codepoint = glyphs[i].Codepoint;
            if (!Loadable.Contains(codepoint))
                continue;
            var em = EmPixels(glyphs[i].Size * scale);
            if (_atlases.TryGetValue((faces.Regular, faces.Bold, em), out var atlas) && atlas.Covers(codepoint))
                continue;
            missing ??= new();
            if (!missing.TryGetValue(em, out var set))
                missing[em] = set = new HashSet<int>();
            set.Add(codepoint);
            // A number shown is most often a counter or a clock: its other digits come next, each a render of its own.
            if (codepoint is >= '0' and <= '9')
                set.UnionWith(Digits);
        }
        if (missing is null)
            return;
        foreach (var (em, added) in missing)
        {
            var key = (faces.Regular, faces.Bold, em);
            var old = _atlases.GetValueOrDefault(key);
            added.UnionWith(old?.Codepoints ?? Fallbacks);
            _atlases[key] = Render(faces.Regular, faces.Bold, em, [.. added]);
            Version++;
            if (old is not null)
                _retired.Add(old);
        }
    }

    /// <summary>Frees the atlases <see cref="Require"/> replaced; call once the frame's quads are drawn.</summary>
    public void ReleaseReplaced()
    {
        foreach (var atlas in _retired)
            atlas.Dispose();
        _retired.Clear();
    }

    /// <summary>
    /// Where to draw a style of the font from at an em of the given pixel size: the atlas of its faces,
    /// the face (0 regular, 1 bold) and that face's file. Null for the built-in font. Characters not
    /// <see cref="Require"/>d at that size draw as the missing-glyph box.
    /// </summary>
    public (FontAtlas Atlas, int Face, FontFile File)? Glyphs(Font font, FontStyle style, int emPixels)
    {
        if (Faces(font) is not var (regular, bold))
            return null;
        if (!_atlases.TryGetValue((regular, bold, emPixels), out var atlas))
        {
            _atlases[(regular, bold, emPixels)] = atlas = Render(regular, bold, emPixels, Fallbacks);
            Version++;
        }
        return (style & FontStyle.Bold) != 0 && bold is not null ? (atlas, 1, bold) : (atlas, 0, regular);
    }

    /// <summary>The font's regular file and its bold file when that is another; null for the built-in font.</summary>
    private (FontFile Regular, FontFile? Bold)? Faces(Font font)
    {
        var regular = FileFor(font, FontStyle.Normal);
        if (regular is null)
            return null;
        var bold = font.BoldPath is not null ? FileFor(font, FontStyle.Bold) : null;
        return (regular, bold == regular ? null : bold);
    }

    private static FontAtlas Render(FontFile regular, FontFile? bold, int emPixels, int[] codepoints)
    {
        var faces = new List<(byte[] File, int RasterSize)> { (regular.Data, RasterSize(regular, emPixels)) };
        if (bold is not null)
            faces.Add((bold.Data, RasterSize(bold, emPixels)));
        return FontAtlas.Create(faces, codepoints);
    }

    private static int RasterSize(FontFile file, int emPixels) => (int)MathF.Round(file.Info.RasterHeight(emPixels));

    public void Dispose()
    {
        ReleaseReplaced();
        foreach (var atlas in _atlases.Values)
            atlas.Dispose();
        _atlases.Clear();
    }

    /// <summary>
    /// A loaded font file: its bytes, vertical metrics and advances at the reference em. Each character's
    /// advance is measured when it is first asked for, so the first text costs its own letters, not the font's.
    /// </summary>
    internal sealed class FontFile
    {
        private readonly Dictionary<int, float> _advances = new();
        private readonly HashSet<int> _loadable;
        private readonly int _referenceEm;
        private readonly int _rasterSize;
        private readonly float _rasterEm;
        private float? _fallbackAdvance;

        private FontFile(byte[] data, TrueTypeInfo info, int referenceEm, HashSet<int> loadable)
        {
            Data = data;
            Info = info;
            _referenceEm = referenceEm;
            _loadable = loadable;
            _rasterSize = (int)MathF.Round(info.RasterHeight(referenceEm));
            _rasterEm = _rasterSize * info.UnitsPerEm / (float)(info.Ascender - info.Descender);
        }

        public byte[] Data { get; }

        public TrueTypeInfo Info { get; }

        /// <summary>The advance at the reference em; a character the interface does not load has the question mark's.</summary>
        public float Advance(int codepoint)
        {
            if (_advances.TryGetValue(codepoint, out var advance))
                return advance;
            if (!_loadable.Contains(codepoint))
                return _fallbackAdvance ??= _loadable.Contains('?') ? Advance('?') : _referenceEm * 0.55f;
            advance = Measure(codepoint) ?? Advance('?');
            _advances[codepoint] = advance;
            return advance;
        }

        public static FontFile Load(string path, int referenceEm, HashSet<int> loadable)
        {
            var data = File.ReadAllBytes(path);
            var file = new FontFile(data, TrueTypeInfo.Read(data), referenceEm, loadable);
            if (file.Measure('?') is null)
                throw new InvalidDataException($"'{path}' is not a font Raylib can read.");
            return file;
        }

        // Advances come in whole pixels of the raster size, as the atlases place them; stored per reference em.
        private float? Measure(int codepoint)
        {
            var glyphs = FontAtlas.Rasterise(Data, _rasterSize, [codepoint]);
            if (glyphs == null)
                return null;
            var advance = glyphs[0].AdvanceX * _referenceEm / _rasterEm;
            Raylib.UnloadFontData(glyphs, 1);
            return advance;
        }
    }
}
