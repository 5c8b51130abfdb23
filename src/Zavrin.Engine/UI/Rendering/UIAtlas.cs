using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>
/// The page of the interface's small pictures and font atlases side by side in one texture, with a
/// white block for plain rectangles, so that a screen of icons, shapes and labels draws from a single
/// texture and the batch is not broken into a draw call at every change of picture. Each picture sits in
/// its own slot with a one-texel ring copied from its opposite edges: filtering at a picture's edge
/// samples what a repeating texture of its own would, so a picture looks the same here as on its own.
/// When the page is full it is packed again from the pictures drawn since; a picture that still does not
/// fit (or a page packed again too soon, which means more is shown than it holds) is left to its own texture.
/// </summary>
internal sealed class UIAtlas
{
    public const int PageSize = 2048;

    /// <summary>The largest picture side taken in; larger pictures are few and keep their own texture.</summary>
    public const int MaxSide = 512;

    private const int WhiteSide = 4;
    private const int FramesBetweenRepacks = 120;

    private readonly Dictionary<object, (AtlasRegion Region, int Version)> _placed = new(ReferenceEqualityComparer.Instance);
    // The top edge of what is placed, left to right: segments covering the page's width, each at a height.
    private readonly List<(int X, int Y, int Width)> _skyline = new();
    private readonly IPageDevice _device;
    private readonly Action _beforeRepack;
    private byte[] _padded = [];
    private int _frame;
    private int _repackedAt = -FramesBetweenRepacks;
    private bool _started;

    /// <param name="device">Holds the page's pixels.</param>
    /// <param name="beforeRepack">Sends out the quads drawn so far: they point at the places a repack moves.</param>
    public UIAtlas(IPageDevice device, Action beforeRepack)
    {
        _device = device;
        _beforeRepack = beforeRepack;
    }

    /// <summary>How many times the page was packed again: places handed out before are stale.</summary>
    public int Repacks { get; private set; }

    /// <summary>The white block's region: plain rectangles sample its centre.</summary>
    public AtlasRegion White
    {
        get
        {
            Start();
            return new AtlasRegion(_device.Texture, 0, 0, WhiteSide, WhiteSide, PageSize, PageSize);
        }
    }

    /// <summary>Counts frames, for the guard against packing again every frame.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>
    /// Where the picture of an owner is drawn from: its place in the page, uploaded again when its version
    /// changed (the RGBA rows, top first, are read only then). Null when it does not belong in the page; the
    /// caller then draws it from its own texture.
    /// </summary>
    public AtlasRegion? Place(object owner, int version, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (width > MaxSide || height > MaxSide)
            return null;
        if (_placed.TryGetValue(owner, out var entry))
        {
            if (entry.Version != version)
            {
                Upload(entry.Region, pixels);
                _placed[owner] = (entry.Region, version);
            }
            return entry.Region;
        }
        if (Allocate(width, height) is not { } region)
        {
            if (_frame - _repackedAt < FramesBetweenRepacks)
                return null;
            Repack();
            if (Allocate(width, height) is not { } fresh)
                return null;
            region = fresh;
        }
        Upload(region, pixels);
        _placed[owner] = (region, version);
        return region;
    }

    /// <summary>Forgets the pictures whose owners are gone.</summary>
    public void Collect(Func<object, bool> gone)
    {
        foreach (var owner in _placed.Keys)
        {
            if (gone(owner))
                _placed.Remove(owner);
        }
    }

    private void Repack()
    {
        _beforeRepack();
        _placed.Clear();
        ResetSkyline();
        _repackedAt = _frame;
        Repacks++;
        EngineLog.Info("The interface's picture page was full and is packed again.");
    }

    // Bottom-left skyline: a slot goes where its top ends lowest (leftmost of equals), so mixed sizes pack tightly.
    private AtlasRegion? Allocate(int width, int height)
    {
        Start();
        var w = width + 2;
        var h = height + 2;
        int bestX = 0, bestY = int.MaxValue, bestIndex = -1;
        for (var i = 0; i < _skyline.Count && _skyline[i].X + w <= PageSize; i++)
        {
            var y = 0;
            for (int j = i, covered = 0; covered < w; covered += _skyline[j].Width, j++)
                y = Math.Max(y, _skyline[j].Y);
            if (y + h <= PageSize && y < bestY)
                (bestX, bestY, bestIndex) = (_skyline[i].X, y, i);
        }
        if (bestIndex < 0)
            return null;
        Raise(bestIndex, bestX, bestY + h, w);
        return new AtlasRegion(_device.Texture, bestX + 1, bestY + 1, width, height, PageSize, PageSize);
    }

    /// <summary>Sets the skyline over [x, x + width) to a new height, from the segment at <paramref name="index"/> on.</summary>
    private void Raise(int index, int x, int y, int width)
    {
        var end = x + width;
        while (index < _skyline.Count && _skyline[index].X < end)
        {
            var segment = _skyline[index];
            if (segment.X + segment.Width <= end)
            {
                _skyline.RemoveAt(index);
                continue;
            }
            _skyline[index] = (end, segment.Y, segment.X + segment.Width - end);
            break;
        }
        _skyline.Insert(index, (x, y, width));
        // Neighbours at one height become one segment.
        if (index + 1 < _skyline.Count && _skyline[index + 1].Y == y)
        {
            _skyline[index] = (x, y, width + _skyline[index + 1].Width);
            _skyline.RemoveAt(index + 1);
        }
        if (index > 0 && _skyline[index - 1].Y == y)
        {
            _skyline[index - 1] = (_skyline[index - 1].X, y, _skyline[index - 1].Width + _skyline[index].Width);
            _skyline.RemoveAt(index);
        }
    }

    private void ResetSkyline()
    {
        _skyline.Clear();
        _skyline.Add((0, WhiteSide, WhiteSide));
        _skyline.Add((WhiteSide, 0, PageSize - WhiteSide));
    }

    private void Start()
    {
        if (_started)
            return;
        var white = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(white, (byte)255);
        _device.Write(0, 0, WhiteSide, WhiteSide, white);
        ResetSkyline();
        _started = true;
    }

    /// <summary>Writes the picture with its ring: each ring texel repeats the picture's opposite edge.</summary>
    private void Upload(AtlasRegion region, ReadOnlySpan<byte> pixels)
    {
        int width = region.Width, height = region.Height;
        var paddedWidth = width + 2;
        var size = paddedWidth * (height + 2) * 4;
        if (_padded.Length < size)
            _padded = new byte[size];
        var padded = _padded.AsSpan(0, size);
        for (var py = 0; py < height + 2; py++)
        {
            var sy = (py - 1 + height) % height;
            var row = pixels.Slice(sy * width * 4, width * 4);
            var target = padded.Slice(py * paddedWidth * 4, paddedWidth * 4);
            row.CopyTo(target[4..]);
            row.Slice((width - 1) * 4, 4).CopyTo(target);
            row[..4].CopyTo(target[((width + 1) * 4)..]);
        }
        _device.Write(region.X - 1, region.Y - 1, paddedWidth, height + 2, padded);
    }
}

/// <summary>Where a page's pixels live: a device texture in the window.</summary>
internal interface IPageDevice
{
    /// <summary>The texture the page's quads sample.</summary>
    uint Texture { get; }

    /// <summary>Replaces a rectangle of the page with RGBA rows, top first.</summary>
    void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rgba);
}

/// <summary>
/// A picture's place in a texture: its pixel rectangle and the texture's size. A picture with a texture of its
/// own is the whole of it.
/// </summary>
internal readonly record struct AtlasRegion(uint Texture, int X, int Y, int Width, int Height, int TextureWidth, int TextureHeight)
{
    /// <summary>A whole texture of its own.</summary>
    public static AtlasRegion Whole(uint texture, int width, int height) => new(texture, 0, 0, width, height, width, height);

    /// <summary>The texture coordinate of a pixel column of the picture.</summary>
    public float U(float pixelX) => (X + pixelX) / TextureWidth;

    /// <summary>The texture coordinate of a pixel row of the picture.</summary>
    public float V(float pixelY) => (Y + pixelY) / TextureHeight;

    /// <summary>Texture coordinates of a rectangle given in the picture's own 0..1 coordinates.</summary>
    public RectF Map(RectF uv)
    {
        if (X == 0 && Y == 0 && Width == TextureWidth && Height == TextureHeight)
            return uv;
        var u0 = U(uv.X * Width);
        var v0 = V(uv.Y * Height);
        return new RectF(u0, v0, U(uv.XMax * Width) - u0, V(uv.YMax * Height) - v0);
    }

    /// <summary>The centre of the picture, where a plain rectangle samples a white block.</summary>
    public (float U, float V) Centre => (U(Width / 2f), V(Height / 2f));
}
