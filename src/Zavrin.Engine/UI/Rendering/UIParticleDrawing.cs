using System.Numerics;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.Core;
using Color = Zavrin.Engine.Core.Color;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>Turns live particles into coloured squares, or tinted pictures, on a canvas.</summary>
internal static class UIParticleDrawing
{
    /// <summary>An interface system's particles around <paramref name="centre"/> (screen pixels, y down).</summary>
    public static void Draw(UIParticles graphic, Vector2 centre, float scale, float alpha, QuadDrawer draw, uint texture, RectF uv)
    {
        if (graphic.System is not { ParticleCount: > 0 } system)
            return;
        var tint = graphic.Color * graphic.TintColor;
        var (wide, tall) = Extent(graphic.Sprite);
        foreach (ref readonly var p in system.Particles)
        {
            var colour = system.ColorOf(p) * tint;
            colour = colour with { A = colour.A * alpha };
            var half = system.SizeOf(p) / 2 * scale;
            var (sin, cos) = MathF.SinCos(p.Rotation);
            var a = new Vector2(cos, sin) * half * wide;
            var b = new Vector2(-sin, cos) * half * tall;
            var c = centre + new Vector2(p.Position.X, -p.Position.Y) * scale;
            draw.Quad(texture, c - a - b, c + a - b, c + a + b, c - a + b, uv, UIColor(colour));
        }
    }

    /// <summary>The picture's width and height as shares of its longer side; a square without one.</summary>
    internal static (float Wide, float Tall) Extent(Sprite? sprite)
    {
        if (sprite is not { Rect: { Width: > 0, Height: > 0 } rect })
            return (1, 1);
        var longer = MathF.Max(rect.Width, rect.Height);
        return (rect.Width / longer, rect.Height / longer);
    }

    private static Raylib_cs.Color UIColor(Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));
}
