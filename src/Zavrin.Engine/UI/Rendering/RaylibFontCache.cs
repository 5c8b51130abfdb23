using Raylib_cs;
using Zavrin.Engine.Logging;
using Zavrin.Engine.UI.Typography;
using Font = Zavrin.Engine.UI.Typography.Font;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>
/// The window's fonts: measures with each file's real advances (read once at a reference size) and
/// rasterises each font (regular and bold together) once per pixel size it is drawn at, with only
/// the codepoints the interface needs. A font without a file is measured with the approximation and drawn with Raylib's own font.
/// </summary>
internal sealed unsafe class RaylibFontCache : IFontMetrics, IDisposable
{
    private const int ReferenceEm = 64;
    private static readonly int[] Codepoints = TextCodepoints.Vietnamese();

    private readonly Dictionary<string, FontFile> _files = new();
    private readonly Dictionary<(FontFile Regular, FontFile? Bold, int Em), FontAtlas> _atlases = new();
    private readonly HashSet<string> _failed = new();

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
            file = FontFile.Load(path, ReferenceEm, Codepoints);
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

    /// <summary>
    /// Where to draw a style of the font from at an em of the given pixel size: the atlas of its faces,
    /// the face (0 regular, 1 bold) and that face's file. Null for the built-in font.
    /// </summary>
    public (FontAtlas Atlas, int Face, FontFile File)? Glyphs(Font font, FontStyle style, int emPixels)
    {
        var regular = FileFor(font, FontStyle.Normal);
        if (regular is null)
            return null;
        var bold = font.BoldPath is not null ? FileFor(font, FontStyle.Bold) : null;
        if (bold == regular)
            bold = null;
        if (!_atlases.TryGetValue((regular, bold, emPixels), out var atlas))
        {
            var faces = new List<(byte[] File, int RasterSize)> { (regular.Data, RasterSize(regular, emPixels)) };
            if (bold is not null)
                faces.Add((bold.Data, RasterSize(bold, emPixels)));
            atlas = FontAtlas.Create(faces, Codepoints);
            _atlases[(regular, bold, emPixels)] = atlas;
        }
        return (style & FontStyle.Bold) != 0 && bold is not null ? (atlas, 1, bold) : (atlas, 0, regular);
    }

    private static int RasterSize(FontFile file, int emPixels) => (int)MathF.Round(file.Info.RasterHeight(emPixels));

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
            atlas.Dispose();
        _atlases.Clear();
    }

    /// <summary>A loaded font file: its bytes, vertical metrics and advances at the reference em.</summary>
    internal sealed class FontFile
    {
        private readonly Dictionary<int, float> _advances = new();
        private float _fallbackAdvance;

        private FontFile(byte[] data, TrueTypeInfo info)
        {
            Data = data;
            Info = info;
        }

        public byte[] Data { get; }

        public TrueTypeInfo Info { get; }

        public float Advance(int codepoint) => _advances.TryGetValue(codepoint, out var a) ? a : _fallbackAdvance;

        public static FontFile Load(string path, int referenceEm, int[] codepoints)
        {
            var data = File.ReadAllBytes(path);
            var file = new FontFile(data, TrueTypeInfo.Read(data));
            var rasterSize = (int)MathF.Round(file.Info.RasterHeight(referenceEm));
            var glyphs = FontAtlas.Rasterise(data, rasterSize, codepoints);
            if (glyphs == null)
                throw new InvalidDataException($"'{path}' is not a font Raylib can read.");
            // Advances come in whole pixels of the raster size; store them per reference em.
            var rasterEm = rasterSize * file.Info.UnitsPerEm / (float)(file.Info.Ascender - file.Info.Descender);
            for (var i = 0; i < codepoints.Length; i++)
                file._advances[glyphs[i].Value] = glyphs[i].AdvanceX * referenceEm / rasterEm;
            file._fallbackAdvance = file._advances.GetValueOrDefault('?', referenceEm * 0.55f);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return file;
        }
    }
}
