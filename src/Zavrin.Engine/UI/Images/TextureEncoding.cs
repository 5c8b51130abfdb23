using StbImageWriteSharp;
using Zavrin.Engine.Rendering;

namespace Zavrin.Engine.UI.Images;

/// <summary>Encodes a texture's pixels as a PNG or JPEG file's bytes (no window needed).</summary>
public static class TextureEncoding
{
    /// <summary>The texture as PNG file bytes.</summary>
    public static byte[] EncodeToPNG(this Texture2D texture)
    {
        using var output = new MemoryStream();
        new ImageWriter().WritePng(texture.Pixels.ToArray(), texture.Width, texture.Height, ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    /// <summary>JPEG has no transparency: the alpha channel is dropped. <paramref name="quality"/> runs from 1 to 100.</summary>
    public static byte[] EncodeToJPG(this Texture2D texture, int quality = 75)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(quality, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(quality, 100);
        using var output = new MemoryStream();
        new ImageWriter().WriteJpg(texture.Pixels.ToArray(), texture.Width, texture.Height, ColorComponents.RedGreenBlueAlpha, output, quality);
        return output.ToArray();
    }
}
