using Zavrin.Engine.Logging;

namespace Zavrin.Engine.UI.Typography;

/// <summary>
/// Finds a TrueType font that covers Vietnamese: the path the application configured, else DejaVu Sans or
/// Noto Sans where Linux keeps them, else Arial or Segoe UI on Windows and macOS. Bold is the file's "-Bold"
/// sibling when present.
/// </summary>
public static class FontLocator
{
    /// <summary>The font file the application configured, looked at first; null when none was.</summary>
    public static string? ExplicitPath { get; private set; }

    /// <summary>Looks at <paramref name="path"/> first from now on; null goes back to the usual places.</summary>
    public static void Use(string? path) => ExplicitPath = string.IsNullOrWhiteSpace(path) ? null : path;

    private static readonly (string Regular, string? Bold)[] WellKnown =
    [
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/opentype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/opentype/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Bold.ttf"),
        (@"C:\Windows\Fonts\arial.ttf", @"C:\Windows\Fonts\arialbd.ttf"),
        (@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\segoeuib.ttf"),
        ("/Library/Fonts/Arial.ttf", "/Library/Fonts/Arial Bold.ttf"),
        ("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
    ];

    /// <summary>The regular and bold files to use; both null when none was found.</summary>
    public static (string? Regular, string? Bold) Find()
    {
        var configured = ExplicitPath;
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (File.Exists(configured))
                return (configured, BoldSibling(configured));
            EngineLog.Warning($"The configured font '{configured}' does not exist; looking in the usual places.");
        }
        foreach (var (regular, bold) in WellKnown)
        {
            if (File.Exists(regular))
                return (regular, bold is not null && File.Exists(bold) ? bold : null);
        }
        return (null, null);
    }

    internal static Font FindDefault()
    {
        var (regular, bold) = Find();
        if (regular is null)
            EngineLog.Error($"No TrueType font with Vietnamese letters was found (configure a .ttf path); using the built-in font, which lacks them.");
        return new Font(regular, bold);
    }

    private static string? BoldSibling(string path)
    {
        var extension = Path.GetExtension(path);
        var stem = path[..^extension.Length];
        if (stem.EndsWith("-Regular", StringComparison.OrdinalIgnoreCase))
            stem = stem[..^"-Regular".Length];
        var bold = stem + "-Bold" + extension;
        return File.Exists(bold) ? bold : null;
    }
}
