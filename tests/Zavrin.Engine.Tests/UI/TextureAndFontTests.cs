/*
 * Covers decoding an encoded picture into pixels, cutting a sprite out of a texture, and choosing
 * font files. The PNG is put together in memory by Png, which writes its parts through Chunk,
 * which in turn signs them with Crc32, so no picture file is needed. The font test sets a path on
 * the static FontLocator, which outlives the test; Dispose must therefore clear it as well as
 * delete the folder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Tests.UI;

public sealed class TextureAndFontTests : UITest, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zavrin-fonts").FullName;

    [Fact]
    public void A_PNG_decodes_to_RGBA_pixels_without_a_window()
    {
        // Four pixels, row by row. The last has alpha 0 but keeps its colour 10, 20, 30, so a
        // decoder that multiplied colours by alpha would fail.
        var pixels = new byte[] { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 10, 20, 30, 0 };
        var texture = Texture2D.FromEncoded(Png(2, 2, pixels));
        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal(pixels, texture.Pixels.ToArray());
        Assert.Equal(Color.FromBytes(0, 255, 0, 128), texture.GetPixel(1, 0));
        Assert.Throws<FormatException>(() => Texture2D.FromEncoded("not an image"u8));
    }

    [Fact]
    public void A_solid_texture_and_a_sprite_inside_it()
    {
        var texture = Texture2D.Solid(8, 4, Color.Red);
        Assert.Equal(Color.Red, texture.GetPixel(7, 3));
        var sprite = new Sprite(texture, new RectF(2, 0, 4, 4), new System.Numerics.Vector4(1, 1, 1, 1));
        Assert.True(sprite.HasBorder);
        // The sprite would reach from 6 to 10 in a texture 8 wide.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(texture, new RectF(6, 0, 4, 4)));
    }

    [Fact]
    public void The_configured_font_wins_and_its_bold_sibling_is_found()
    {
        var regular = Path.Combine(_folder, "Kid-Regular.ttf");
        var bold = Path.Combine(_folder, "Kid-Bold.ttf");
        // One byte is no font, so Find can be judged here only by which files exist, not by what
        // they hold.
        File.WriteAllBytes(regular, [0]);
        File.WriteAllBytes(bold, [0]);
        FontLocator.Use(regular);
        Assert.Equal((regular, bold), FontLocator.Find());

        File.Delete(bold);
        Assert.Equal((regular, null), FontLocator.Find());

        // A missing configured file falls back to the usual places rather than failing.
        FontLocator.Use(Path.Combine(_folder, "missing.ttf"));
        // Which font is found depends on the machine, so the test asks only that it is not the
        // missing one.
        Assert.NotEqual(FontLocator.ExplicitPath, FontLocator.Find().Regular);
    }

    public override void Dispose()
    {
        FontLocator.Use(null);
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    private static byte[] Png(int width, int height, byte[] rgba)
    {
        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay 0: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        Chunk(output, "IHDR", header);
        using var raw = new MemoryStream();
        // The compressor must be closed before raw is read, since closing writes the last block
        // and the checksum; leaveOpen keeps raw itself open.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                // Every row begins with its filter byte, so the 2 x 2 picture is 2 x (1 + 8) = 18
                // bytes before compression.
                z.WriteByte(0); // no filter
                z.Write(rgba, y * width * 4, width * 4);
            }
        }
        Chunk(output, "IDAT", raw.ToArray());
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data; both are
    /// written big-endian.
    /// </summary>
    private static void Chunk(Stream output, string type, byte[] data)
    {
        var buffer = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(buffer, data.Length);
        output.Write(buffer);
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(buffer, Crc32(typed));
        output.Write(buffer);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked bit by bit from the low end: it starts with all bits set
    /// and is inverted at the end.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
