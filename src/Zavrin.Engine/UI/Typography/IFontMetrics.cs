namespace Zavrin.Engine.UI.Typography;

/// <summary>Measures text for layout, in the units of the font size (canvas units).</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after the codepoint.</summary>
    float Advance(Font font, FontStyle style, float size, int codepoint);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Ascent(Font font, float size);

    /// <summary>Distance between baselines of consecutive lines at a line spacing of 1.</summary>
    float LineHeight(Font font, float size);
}

/// <summary>
/// A fixed, deterministic measure for runs without fonts (headless): every character advances
/// 0.55 × size, combining marks nothing, lines are 1.2 × size.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    /// <summary>The one instance.</summary>
    public static readonly ApproximateFontMetrics Instance = new();

    /// <inheritdoc/>
    public float Advance(Font font, FontStyle style, float size, int codepoint) =>
        TextCodepoints.IsCombiningMark(codepoint) ? 0f : 0.55f * size;

    /// <inheritdoc/>
    public float Ascent(Font font, float size) => 0.95f * size;

    /// <inheritdoc/>
    public float LineHeight(Font font, float size) => 1.2f * size;
}
