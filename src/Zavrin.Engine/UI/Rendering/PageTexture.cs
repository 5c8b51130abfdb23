/*
 * Allocates one square RGBA texture on the first read of Texture; Write goes through that property
 * too, so either can create it.
 */
using Raylib_cs;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>The device texture of the interface's page of pictures, made when first used (the window must be open by then).</summary>
internal sealed unsafe class PageTexture : IPageDevice, IDisposable
{
    private uint _id;

    public uint Texture
    {
        get
        {
            if (_id == 0)
            {
                _id = Rlgl.LoadTexture(null, UIAtlas.PageSize, UIAtlas.PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
                var texture = new Raylib_cs.Texture2D { Id = _id, Width = UIAtlas.PageSize, Height = UIAtlas.PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
            }
            return _id;
        }
    }

    /// <summary>
    /// The native call gets a bare pointer, so rgba must hold width * height * 4 bytes: 64 for a 4
    /// by 4 patch.
    /// </summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* data = rgba)
            Rlgl.UpdateTexture(Texture, x, y, width, height, PixelFormat.UncompressedR8G8B8A8, data);
    }

    public void Dispose()
    {
        if (_id != 0)
            Rlgl.UnloadTexture(_id);
        // Zero means not created, so a second Dispose frees nothing and a later read of Texture
        // allocates afresh.
        _id = 0;
    }
}
