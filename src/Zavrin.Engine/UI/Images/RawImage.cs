using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Engine.UI.Images;

/// <summary>A texture (or a camera's render texture) stretched over the rectangle, showing <see cref="UVRect"/> of it (0..1, top-left origin).</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture drawn; none draws the colour alone.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>A camera's image to show instead of <see cref="Texture"/>; nothing is drawn before the camera has drawn into it.</summary>
    public global::Zavrin.Engine.Rendering.RenderTexture? RenderTexture { get; set; }

    /// <summary>The part of the texture drawn, in 0-1 texture coordinates.</summary>
    public RectF UVRect { get; set; } = new(0, 0, 1, 1);
}
