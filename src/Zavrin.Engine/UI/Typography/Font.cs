namespace Zavrin.Engine.UI.Typography;

/// <summary>How text is drawn.</summary>
[Flags]
public enum FontStyle
{
    /// <summary>Upright and regular.</summary>
    Normal = 0,
    /// <summary>Bold.</summary>
    Bold = 1,
    /// <summary>Slanted.</summary>
    Italic = 2,
    /// <summary>Bold and slanted.</summary>
    BoldItalic = Bold | Italic,
}

/// <summary>
/// A TrueType font by file. Bold uses <see cref="BoldPath"/> when there is one; italic is drawn
/// slanted. A font without a path is the renderer's built-in fallback.
/// </summary>
public sealed class Font
{
    private static Font? _default;

    /// <summary>A font of that TrueType file (none: the built-in one) and its bold file.</summary>
    public Font(string? path, string? boldPath = null)
    {
        Path = path;
        BoldPath = boldPath;
    }

    /// <summary>The regular TrueType file; null for the built-in font.</summary>
    public string? Path { get; }

    /// <summary>The bold TrueType file; null draws bold from the regular file.</summary>
    public string? BoldPath { get; }

    /// <summary>The font found by <see cref="FontLocator"/>, looked up once.</summary>
    public static Font Default => _default ??= FontLocator.FindDefault();

    /// <inheritdoc/>
    public override string ToString() => Path ?? "built-in font";
}
