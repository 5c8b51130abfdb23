/*
 * Keeps one device texture per in-memory texture, paired with the version of the pixels it holds.
 * Get compares that version with the texture's own and uploads all, part or nothing before handing
 * back the device copy. Collect frees the copies of disposed textures, and Dispose frees the rest.
 */
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Zavrin.Engine.Rendering;

/// <summary>Device copies of in-memory textures, for the 3D and interface passes: uploaded when first drawn, updated after Apply, freed after Dispose or once nothing else holds them (<see cref="Runtime.UnusedAssets"/>).</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Runtime.DeviceCopies<Texture2D, (RlTexture Texture, int Version)> _uploaded = new(static entry => Raylib.UnloadTexture(entry.Texture));
    private readonly List<Texture2D> _gone = new();
    private byte[] _region = [];

    public RlTexture Get(Texture2D texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
                return entry.Texture;
            // With a changed rectangle known, just that part is sent; a null answer falls through
            // to uploading every pixel.
            if (texture.ChangedSince(entry.Version) is { } region)
                UploadRegion(entry.Texture, texture, region);
            else
            {
                fixed (byte* pixels = texture.RawPixels)
                    Raylib.UpdateTexture(entry.Texture, pixels);
            }
            _uploaded[texture] = (entry.Texture, texture.Version);
            return entry.Texture;
        }
        RlTexture uploaded;
        fixed (byte* pixels = texture.RawPixels)
        {
            // The image borrows the pinned managed pixels for the upload call, so it must not be
            // unloaded as a Raylib image.
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            uploaded = Raylib.LoadTextureFromImage(image);
        }
        // The filter is read when the copy is made; later pixel updates leave it as it was.
        Raylib.SetTextureFilter(uploaded, texture.Filter == TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        _uploaded[texture] = (uploaded, texture.Version);
        return uploaded;
    }

    /// <summary>Uploads one rectangle of the texture, its rows packed together as the device expects.</summary>
    private void UploadRegion(RlTexture device, Texture2D texture, PixelRegion region)
    {
        var rowBytes = region.Width * 4;
        var size = rowBytes * region.Height;
        // The scratch buffer grows but does not shrink, so it may be longer than this region
        // needs.
        if (_region.Length < size)
            _region = new byte[size];
        var source = texture.RawPixels;
        // In a texture 8 wide, a 3 by 2 region at (2, 1) copies 12 bytes from offset 40 to 0, then
        // 12 from 72 to 12.
        for (var y = 0; y < region.Height; y++)
            source.Slice(((region.Y + y) * texture.Width + region.X) * 4, rowBytes).CopyTo(_region.AsSpan(y * rowBytes));
        fixed (byte* pixels = _region)
            Raylib.UpdateTextureRec(device, new Rectangle(region.X, region.Y, region.Width, region.Height), pixels);
    }

    /// <summary>Frees the device copies of disposed textures.</summary>
    public void Collect()
    {
        foreach (var (texture, entry) in _uploaded)
        {
            if (texture.Disposed)
            {
                Raylib.UnloadTexture(entry.Texture);
                // Entries are noted here and removed after the loop, so the collection is not
                // changed while it is enumerated.
                _gone.Add(texture);
            }
        }
        foreach (var texture in _gone)
            _uploaded.Remove(texture);
        _gone.Clear();
    }

    public void Dispose()
    {
        _uploaded.FreeAll();
    }
}
