using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// Many small pictures copied side by side into one texture, so that meshes that wore different pictures
/// can be drawn in one batch: a mesh placed in the atlas has its texture coordinates moved into its
/// picture's tile. Pictures are packed in rows, each once; a white tile serves meshes without a picture.
/// Coordinates outside 0 to 1 are clamped into the tile, as a tile cannot repeat.
/// </summary>
public sealed class TextureAtlas
{
    private readonly Dictionary<Texture2D, (int X, int Y)> _tiles = new();
    private int _rowX;
    private int _rowY;
    private int _rowHeight;

    /// <summary>An empty atlas of that size, sampled without smoothing so that tiles never bleed into each other.</summary>
    public TextureAtlas(int width = 1024, int height = 1024)
    {
        Texture = new Texture2D(width, height) { Filter = TextureFilter.Point };
        White = Texture2D.Solid(4, 4, Color.White);
        Material = new Material { Texture = Texture };
    }

    /// <summary>The atlas picture; it changes as pictures are added.</summary>
    public Texture2D Texture { get; }

    /// <summary>A material drawing the atlas in white, for the meshes placed in it.</summary>
    public Material Material { get; }

    /// <summary>The picture that meshes without one are placed on.</summary>
    public Texture2D White { get; }

    /// <summary>Whether the picture fits (or is already in the atlas).</summary>
    public bool CanPlace(Texture2D picture) => _tiles.ContainsKey(picture) || Spot(picture) is not null;

    /// <summary>
    /// A copy of the mesh whose texture coordinates point into the picture's tile (null: the white tile)
    /// and whose vertex colours carry <paramref name="tint"/>; the picture is added the first time.
    /// </summary>
    /// <exception cref="InvalidOperationException">The atlas has no room left for the picture.</exception>
    public Mesh Place(Mesh mesh, Texture2D? picture, Color tint)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var source = picture ?? White;
        var (x, y) = Tile(source);
        var tile = new Vector2(source.Width, source.Height);
        var origin = new Vector2(x, y);
        var atlasSize = new Vector2(Texture.Width, Texture.Height);
        // The same pixel as in the picture, but no nearer than half a pixel to the tile's edge, so that a
        // coordinate of exactly 0 or 1 stays on the tile.
        var half = new Vector2(0.5f);
        var uvs = new Vector2[mesh.VertexCount];
        var colors = new Color[mesh.VertexCount];
        for (var i = 0; i < uvs.Length; i++)
        {
            uvs[i] = (origin + Vector2.Clamp(mesh.Uvs[i] * tile, half, tile - half)) / atlasSize;
            colors[i] = mesh.Colors is { } own ? own[i] * tint : tint;
        }
        return new Mesh(mesh.Vertices, mesh.Triangles, mesh.Normals, uvs, colors, mesh.Name);
    }

    private (int X, int Y) Tile(Texture2D picture)
    {
        if (_tiles.TryGetValue(picture, out var known))
            return known;
        var spot = Spot(picture) ?? throw new InvalidOperationException($"The atlas has no room for a {picture.Width}x{picture.Height} picture.");
        var (x, y) = spot;
        if (x == 0 && y > _rowY)
        {
            _rowY = y;
            _rowHeight = 0;
        }
        var pixels = Texture.Pixels;
        var from = picture.Pixels;
        for (var row = 0; row < picture.Height; row++)
            from.Slice(row * picture.Width * 4, picture.Width * 4).CopyTo(pixels[((((y + row) * Texture.Width) + x) * 4)..]);
        Texture.Apply();
        _rowX = x + picture.Width;
        _rowHeight = Math.Max(_rowHeight, picture.Height);
        return _tiles[picture] = (x, y);
    }

    /// <summary>Where the next picture goes: on the current row, or at the start of a new one.</summary>
    private (int X, int Y)? Spot(Texture2D picture)
    {
        if (picture.Width > Texture.Width)
            return null;
        if (_rowX + picture.Width <= Texture.Width && _rowY + picture.Height <= Texture.Height)
            return (_rowX, _rowY);
        var next = _rowY + _rowHeight;
        return next + picture.Height <= Texture.Height ? (0, next) : null;
    }
}
