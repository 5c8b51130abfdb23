using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin.Engine.UI.Images;

/// <summary>
/// A part of a texture to draw, with the borders (left, top, right, bottom, in texture pixels) that
/// stay unstretched when the sprite is drawn sliced.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite of <paramref name="rect"/> of the texture (all of it when null), with a nine-slice border.</summary>
    public Sprite(Texture2D texture, RectF? rect = null, Vector4 border = default)
    {
        Texture = texture;
        Rect = rect ?? new RectF(0, 0, texture.Width, texture.Height);
        if (Rect.X < 0 || Rect.Y < 0 || Rect.XMax > texture.Width || Rect.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), Rect, "The sprite's rectangle lies outside its texture.");
        Border = border;
    }

    /// <summary>The texture the sprite is cut from.</summary>
    public Texture2D Texture { get; }

    /// <summary>In texture pixels, top-left origin.</summary>
    public RectF Rect { get; }

    /// <summary>Left, top, right, bottom.</summary>
    public Vector4 Border { get; }

    /// <summary>Whether the sprite has a nine-slice border.</summary>
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The sprite's size in texture pixels.</summary>
    public Vector2 Size => Rect.Size;
}
