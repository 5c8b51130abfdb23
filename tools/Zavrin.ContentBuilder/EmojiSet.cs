using System.Collections.Concurrent;
using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace Zavrin.ContentBuilding;

/// <summary>
/// The open emoji set (OpenMoji, an npm package installed under tools/emoji) that word pictures, question
/// pictures and icons are drawn from: each emoji's SVG, rasterised with Svg.Skia. The colour drawings make
/// pictures; the black line drawings, turned white, make interface icons that take a tint.
/// </summary>
internal sealed class EmojiSet
{
    /// <summary>Names another installed copy of the set (the package's folder, the one holding color/ and black/).</summary>
    public const string FolderVariable = "ZAVRIN_EMOJI_FOLDER";

    /// <summary>Where the set is looked for, from the content sources up to the repository.</summary>
    public const string PackagePath = "tools/emoji/node_modules/openmoji";

    public const string Missing =
        "The emoji set OpenMoji is not installed: run `npm ci --prefix tools/emoji` in the repository " +
        "(npm from Debian: apt-get install npm), or set " + FolderVariable + " to an installed openmoji package folder.";

    private readonly string? _folder;
    private readonly ConcurrentDictionary<string, SKSvg> _drawings = new(StringComparer.Ordinal);

    private EmojiSet(string? folder) => _folder = folder;

    /// <summary>The set near <paramref name="sourceFolder"/>; a set that is not there fails on its first use, naming what to install.</summary>
    public static EmojiSet Near(string sourceFolder) => new(Find(sourceFolder));

    /// <summary>The installed package's version, to stamp a pack with; null when the set is not installed.</summary>
    public static string? VersionNear(string sourceFolder) =>
        Find(sourceFolder) is { } folder && File.Exists(Path.Combine(folder, "package.json"))
            ? File.ReadAllText(Path.Combine(folder, "package.json"))
            : null;

    private static string? Find(string sourceFolder)
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } configured)
            return Directory.Exists(Path.Combine(configured, "color", "svg")) ? configured : null;
        return InstalledPackage.Near(sourceFolder, PackagePath, Path.Combine("color", "svg"));
    }

    /// <summary>The file name of an emoji in the set: its code points in upper-case hex joined by dashes ("1F431").</summary>
    public static string CodeOf(string emoji)
    {
        var points = new List<string>();
        for (var i = 0; i < emoji.Length; i += char.IsSurrogatePair(emoji, i) ? 2 : 1)
            points.Add(char.ConvertToUtf32(emoji, i).ToString("X4", CultureInfo.InvariantCulture));
        return string.Join('-', points);
    }

    /// <summary>The emoji drawn into a square of <paramref name="size"/> pixels, straight (not premultiplied) RGBA.</summary>
    public byte[] Draw(string emoji, int size, bool line = false)
    {
        var picture = Picture(emoji, line);
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            var scale = size / Math.Max(bounds.Width, bounds.Height);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }

    // The drawing keeps its picture alive, so the drawing is what is kept.
    private SKPicture Picture(string emoji, bool line) => _drawings.GetOrAdd((line ? "black:" : "color:") + emoji, _ =>
    {
        if (_folder is null)
            throw new InvalidDataException(Missing);
        var folder = Path.Combine(_folder, line ? "black" : "color", "svg");
        var code = CodeOf(emoji);
        // The set names most emoji without the presentation selector (U+FE0F) and a few with it.
        var path = new[] { code, code.Replace("-FE0F", "", StringComparison.Ordinal) }
            .Select(c => Path.Combine(folder, c + ".svg")).FirstOrDefault(File.Exists)
            ?? throw new InvalidDataException($"The emoji set has no drawing of '{emoji}' ({code}.svg in {folder}).");
        var svg = new SKSvg();
        if (svg.Load(path) is null)
            throw new InvalidDataException($"The emoji drawing {path} could not be read.");
        return svg;
    }).Picture!;
}
