using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour (an alpha below 1 draws it as transparent, after the opaque surfaces and
/// sorted back to front), an optional texture mapped by the mesh's texture coordinates and tinted by the
/// colour, and whether the scene's lights shade it.
/// </summary>
public sealed class Material
{
    /// <summary>A white, lit material.</summary>
    public Material()
    {
    }

    /// <summary>A material of one colour, lit unless told otherwise.</summary>
    public Material(Color color, bool unlit = false)
    {
        Color = color;
        Unlit = unlit;
    }

    /// <summary>What content authors call the material, to find it among others; drawing ignores it.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The surface's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied with the colour; null draws the colour alone.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>
    /// Added to the mesh's texture coordinates, in texture units. Textures repeat, so an offset that keeps
    /// growing scrolls the texture across the surface without end.
    /// </summary>
    public System.Numerics.Vector2 TextureOffset { get; set; }

    /// <summary>Drawn in its own colour, without lighting.</summary>
    public bool Unlit { get; set; }

    /// <summary>The texture's see-through pixels are left out rather than blended: a cut-out picture that still hides what is behind it.</summary>
    public bool Cutout { get; set; }

    /// <summary>Whether the colour lets things behind show through.</summary>
    public bool IsTransparent => Color.A < 0.999f;
}
