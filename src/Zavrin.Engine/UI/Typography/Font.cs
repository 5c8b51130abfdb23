namespace Zavrin.Engine.UI.Typography;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}

/// <summary>
/// A TrueType font by file. Bold uses <see cref="BoldPath"/> when there is one; italic is drawn
/// slanted. A font without a path is the renderer's built-in fallback.
/// </summary>
public sealed class Font
{
    private static Font? _default;

    public Font(string? path, string? boldPath = null)
    {
        Path = path;
        BoldPath = boldPath;
    }

    public string? Path { get; }

    public string? BoldPath { get; }

    /// <summary>The font found by <see cref="FontLocator"/>, looked up once.</summary>
    public static Font Default => _default ??= FontLocator.FindDefault();

    public override string ToString() => Path ?? "built-in font";
}
