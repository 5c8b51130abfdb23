/*
 * Checks that meshes with different pictures can share one atlas texture. Place puts a picture
 * into the atlas if it is not there yet and returns a mesh whose texture coordinates point into
 * that picture's tile, with the tint as vertex colours. The tests look up the atlas pixel under
 * each returned coordinate and compare it with the colour the picture has there. CanPlace tells
 * beforehand whether a picture fits, and Place throws when it does not.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Tests.Rendering;

public class TextureAtlasTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);

    /// <summary>Red over green, so that a coordinate that lands in the wrong half or tile shows.</summary>
    private static Texture2D Halves(int size, Color top, Color bottom)
    {
        var picture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                picture.SetPixel(x, y, y < size / 2 ? top : bottom);
        }
        return picture;
    }

    private static Mesh Quad(params Vector2[] uvs) =>
        new([Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One], [0, 1, 2, 1, 3, 2], uvs: uvs);

    /// <summary>
    /// Truncates to a pixel as a lookup without filtering would. For a tile 8 pixels wide at the
    /// left edge of a 32-pixel atlas, a coordinate of 8 / 32 already reads pixel 8, the first one
    /// beyond the tile.
    /// </summary>
    private static Color At(TextureAtlas atlas, Vector2 uv) =>
        atlas.Texture.GetPixel((int)(uv.X * atlas.Texture.Width), (int)(uv.Y * atlas.Texture.Height));

    [Fact]
    public void Placed_meshes_sample_their_own_picture_and_the_tint_goes_into_the_vertex_colours()
    {
        var atlas = new TextureAtlas(32, 32);
        var first = Halves(8, Red, Green);
        var second = Halves(8, Green, Red);
        // The corners and edges of a tile, where a coordinate of 0 or 1 must not reach the next tile.
        var quad = Quad(new Vector2(0, 0), new Vector2(1, 0.2f), new Vector2(0.3f, 1), new Vector2(1, 1));

        var a = atlas.Place(quad, first, new Color(0.5f, 0.5f, 0.5f));
        var b = atlas.Place(quad, second, Color.White);
        var again = atlas.Place(quad, first, Color.White);
        var plain = atlas.Place(quad, null, Color.White);

        // The corners have V of 0, 0.2, 1 and 1: two in the top half, two in the bottom. The grey
        // tint must not show in the pixels, only in the colours.
        Assert.Equal([Red, Red, Green, Green], a.Uvs.Select(uv => At(atlas, uv)));
        Assert.Equal([Green, Green, Red, Red], b.Uvs.Select(uv => At(atlas, uv)));
        // Placing a picture a second time finds its existing tile, whatever the tint.
        Assert.Equal(a.Uvs, again.Uvs);
        Assert.All(plain.Uvs, uv => Assert.Equal(Color.White, At(atlas, uv)));
        Assert.All(a.Colors!, c => Assert.Equal(new Color(0.5f, 0.5f, 0.5f), c));
        Assert.Equal(quad.Vertices, a.Vertices);
        Assert.Equal(quad.Triangles, a.Triangles);
    }

    [Fact]
    public void A_full_atlas_says_so_before_it_is_asked_and_refuses_a_picture_it_cannot_hold()
    {
        var atlas = new TextureAtlas(16, 16);
        // Placing no picture takes up the white tile, so it has to come first for the space to add
        // up.
        var quad = Quad(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One);
        // The white tile (4 by 4) and three 8 by 8 pictures use up both rows of 8.
        atlas.Place(quad, null, Color.White);
        var kept = new List<Texture2D>();
        for (var i = 0; i < 3; i++)
        {
            var picture = Halves(8, Red, Green);
            Assert.True(atlas.CanPlace(picture));
            atlas.Place(quad, picture, Color.White);
            kept.Add(picture);
        }
        // Has the same pixels as the kept pictures but is a new object, so it needs a tile of its
        // own: 64 pixels, where 256 - 16 - 3 x 64 leaves 48.
        var oneTooMany = Halves(8, Red, Green);

        Assert.False(atlas.CanPlace(oneTooMany));
        // A picture that already has its tile needs no room, so a full atlas still accepts it.
        Assert.True(atlas.CanPlace(kept[0]));
        Assert.Throws<InvalidOperationException>(() => atlas.Place(quad, oneTooMany, Color.White));
    }
}
