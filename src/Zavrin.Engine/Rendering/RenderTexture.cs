namespace Zavrin.Engine.Rendering;

/// <summary>
/// An image a camera draws into (<see cref="Camera.TargetTexture"/>) and the interface shows
/// (<see cref="UI.Images.RawImage.RenderTexture"/>). The device copy is made by the 3D pass the first time the
/// camera draws, and remade when the size changes.
/// </summary>
public sealed class RenderTexture : IDisposable
{
    /// <summary>A render texture of this size in pixels.</summary>
    public RenderTexture(int width, int height) => Resize(width, height);

    /// <summary>The width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>The height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>The device texture's id; 0 until the first drawing.</summary>
    internal uint TextureId { get; set; }

    internal bool Disposed { get; private set; }

    /// <summary>Whether the device copy is to be freed before the next drawing.</summary>
    public bool IsReleasePending { get; internal set; }

    /// <summary>Whether the device copy exists.</summary>
    public bool IsCreated => TextureId != 0;

    /// <summary>Changes the size; the device copy follows at the next drawing.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>
    /// Frees the device copy's memory (by the 3D pass, before its next drawing) while this object stays usable:
    /// a camera that draws into it again makes a new copy.
    /// </summary>
    public void Release() => IsReleasePending = true;

    /// <summary>The device copy is freed by the 3D pass.</summary>
    public void Dispose() => Disposed = true;
}
