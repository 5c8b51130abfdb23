namespace Zavrin.Engine;

/// <summary>A colour as red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static ColorF White => new(1f, 1f, 1f);

    public static ColorF Black => new(0f, 0f, 0f);

    public static ColorF Clear => new(0f, 0f, 0f, 0f);

    public ColorF WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Component-wise, not clamped (a t beyond 0..1 extrapolates).</summary>
    public static ColorF Lerp(ColorF a, ColorF b, float t)
        => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
