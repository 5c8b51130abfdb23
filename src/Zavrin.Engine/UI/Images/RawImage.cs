using Zavrin.Engine.UI.Core;

namespace Zavrin.Engine.UI.Images;

/// <summary>A texture stretched over the rectangle, showing <see cref="UVRect"/> of it (0..1, top-left origin).</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    public RectF UVRect { get; set; } = new(0, 0, 1, 1);
}
