using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Rendering;

namespace Zavrin.Engine.Tests.UI;

/// <summary>The interface's page of pictures, kept in memory: where pictures land, what is written there and when.</summary>
public sealed class UIAtlasTests
{
    private const int Page = UIAtlas.PageSize;
    private readonly MemoryPage _memory = new();
    private int _flushes;
    private readonly UIAtlas _atlas;

    public UIAtlasTests()
    {
        _atlas = new UIAtlas(_memory, () => _flushes++);
    }

    [Fact]
    public void Each_picture_is_drawn_from_its_own_pixels_with_a_ring_of_its_opposite_edges()
    {
        // The interface's shapes and icons, font atlases of several sizes, then a mix until the page is full.
        var random = new Random(7);
        var sizes = new List<(int, int)> { (128, 128), (96, 96), (144, 144), (30, 12), (512, 64), (1, 1), (64, 200), (512, 256) };
        sizes.AddRange(Enumerable.Range(0, 400).Select(_ => (random.Next(8, 200), random.Next(8, 200))));
        var placed = new List<(int W, int H, AtlasRegion Region)>();
        for (var i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            var id = (byte)(i % 250 + 1);
            var region = _atlas.Place(new object(), 1, w, h, Picture(id, w, h))!.Value;
            // The first that does not fit starts the page again.
            if (_atlas.Repacks > 0)
                break;
            Assert.Equal((9u, w, h, Page, Page), (region.Texture, region.Width, region.Height, region.TextureWidth, region.TextureHeight));
            Assert.Equal((region.X, region.Y + h), (region.U(0) * Page, region.V(h) * Page));
            for (var y = -1; y <= h; y++)
            {
                for (var x = -1; x <= w; x++)
                {
                    // Outside the picture the ring repeats it, as a repeating texture of its own would be sampled.
                    Assert.Equal(Texel(id, (x + w) % w, (y + h) % h), _memory.At(region.X + x, region.Y + y));
                }
            }
            placed.Add((w, h, region));
        }

        // Slots with their rings stay apart from each other and from the white block in the corner, and mixed sizes
        // fill most of the page before one does not fit.
        var slots = placed.Select(p => new RectF(p.Region.X - 1, p.Region.Y - 1, p.W + 2, p.H + 2)).Append(new RectF(0, 0, 4, 4)).ToList();
        for (var a = 0; a < slots.Count; a++)
        {
            Assert.True(slots[a].X >= 0 && slots[a].Y >= 0 && slots[a].XMax <= Page && slots[a].YMax <= Page);
            for (var b = a + 1; b < slots.Count; b++)
                Assert.False(slots[a].Overlaps(slots[b]), $"slots {a} and {b} overlap");
        }
        Assert.InRange(placed.Sum(p => (p.W + 2) * (p.H + 2)), 0.8 * Page * Page, Page * Page);
        var white = _atlas.White;
        Assert.Equal(0xFFFFFFFFu, _memory.At((int)(white.Centre.U * Page), (int)(white.Centre.V * Page)));
    }

    [Fact]
    public void A_changed_picture_is_written_again_in_place_and_an_unchanged_one_not_at_all()
    {
        var owner = new object();
        var first = _atlas.Place(owner, 1, 20, 10, Picture(1, 20, 10))!.Value;
        var writes = _memory.Writes;

        Assert.Equal(first, _atlas.Place(owner, 1, 20, 10, Picture(2, 20, 10)));
        Assert.Equal(writes, _memory.Writes);
        Assert.Equal(Texel(1, 5, 5), _memory.At(first.X + 5, first.Y + 5));

        Assert.Equal(first, _atlas.Place(owner, 2, 20, 10, Picture(2, 20, 10)));
        Assert.Equal(Texel(2, 5, 5), _memory.At(first.X + 5, first.Y + 5));
    }

    [Fact]
    public void A_full_page_is_packed_again_after_sending_what_was_drawn_but_not_every_frame()
    {
        // Nine of the largest pictures fill the page (three shelves of three).
        var owners = Enumerable.Range(0, 9).Select(_ => new object()).ToList();
        foreach (var owner in owners)
            Assert.NotNull(_atlas.Place(owner, 1, UIAtlas.MaxSide, UIAtlas.MaxSide, Picture(1, UIAtlas.MaxSide, UIAtlas.MaxSide)));
        Assert.Equal((0, 0), (_atlas.Repacks, _flushes));

        _atlas.BeginFrame();
        var tenth = _atlas.Place(new object(), 1, UIAtlas.MaxSide, UIAtlas.MaxSide, Picture(7, UIAtlas.MaxSide, UIAtlas.MaxSide));
        Assert.NotNull(tenth);
        Assert.Equal((1, 1), (_atlas.Repacks, _flushes));
        // A picture placed before the repack is placed again on its next draw, with its pixels.
        var again = _atlas.Place(owners[0], 1, UIAtlas.MaxSide, UIAtlas.MaxSide, Picture(3, UIAtlas.MaxSide, UIAtlas.MaxSide))!.Value;
        Assert.Equal(Texel(3, 100, 200), _memory.At(again.X + 100, again.Y + 200));

        // Filling it again soon after means more is shown than the page holds: the rest keeps its own textures.
        for (var i = 0; i < 12; i++)
            _atlas.Place(new object(), 1, UIAtlas.MaxSide, UIAtlas.MaxSide, Picture(1, UIAtlas.MaxSide, UIAtlas.MaxSide));
        Assert.Equal(1, _atlas.Repacks);
        Assert.Null(_atlas.Place(new object(), 1, UIAtlas.MaxSide, UIAtlas.MaxSide, Picture(1, UIAtlas.MaxSide, UIAtlas.MaxSide)));
        for (var frame = 0; frame < 120; frame++)
            _atlas.BeginFrame();
        Assert.NotNull(_atlas.Place(new object(), 1, UIAtlas.MaxSide, UIAtlas.MaxSide, Picture(1, UIAtlas.MaxSide, UIAtlas.MaxSide)));
        Assert.Equal((2, 2), (_atlas.Repacks, _flushes));
    }

    [Theory]
    [InlineData(UIAtlas.MaxSide + 1, 8)]
    [InlineData(8, UIAtlas.MaxSide + 1)]
    public void A_picture_larger_than_a_slot_keeps_its_own_texture(int width, int height)
    {
        Assert.Null(_atlas.Place(new object(), 1, width, height, Picture(1, width, height)));
        Assert.Equal(0, _atlas.Repacks);
    }

    [Fact]
    public void Forgotten_pictures_are_placed_anew()
    {
        var gone = new object();
        var kept = new object();
        var first = _atlas.Place(gone, 1, 8, 8, Picture(1, 8, 8))!.Value;
        _atlas.Place(kept, 1, 8, 8, Picture(2, 8, 8));
        _atlas.Collect(owner => owner == gone);
        var writes = _memory.Writes;
        Assert.NotEqual(first, _atlas.Place(gone, 1, 8, 8, Picture(1, 8, 8)));
        _atlas.Place(kept, 1, 8, 8, Picture(2, 8, 8));
        Assert.Equal(writes + 1, _memory.Writes);
    }

    // Every texel tells its picture and place apart from any other's.
    private static uint Texel(byte id, int x, int y) => (uint)(id | (x & 0xFF) << 8 | (y & 0xFF) << 16 | ((x >> 8) * 16 + (y >> 8) + 1) << 24);

    private static byte[] Picture(byte id, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                BitConverter.TryWriteBytes(pixels.AsSpan((y * width + x) * 4), Texel(id, x, y));
        }
        return pixels;
    }

    private sealed class MemoryPage : IPageDevice
    {
        private readonly uint[] _texels = new uint[Page * Page];

        public int Writes { get; private set; }

        public uint Texture => 9;

        public uint At(int x, int y) => _texels[y * Page + x];

        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
        {
            Writes++;
            for (var row = 0; row < height; row++)
            {
                for (var column = 0; column < width; column++)
                    _texels[(y + row) * Page + x + column] = BitConverter.ToUInt32(rgba.Slice((row * width + column) * 4, 4));
            }
        }
    }
}
