/*
 * Builds two stacked canvases and checks which layers and graphics CoveredLayers keeps for a
 * window. The theory takes a background description, lets Background construct it between a
 * graphic below and one above, gathers the sorted layers and compares what is left with the
 * expected outcome. Hiding depends on the background being opaque wherever the window shows it, so
 * a last test checks the opacity that Texture2D reports for whole pictures and for regions.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Rendering;

namespace Zavrin.Engine.Tests.UI;

/// <summary>What a frame's interface draws when a screen's background covers the window, and when it only seems to.</summary>
public sealed class CoveredLayersTests : UITest
{
    private const int Width = 800;
    private const int Height = 600;

    /// <summary>
    /// The text selects how Background builds the case and the flag says whether it should hide
    /// what is beneath. The texts are matched whole, by prefix, by suffix and by the word
    /// "picture", so rewording one can silently build a different background.
    /// </summary>
    public static TheoryData<string, bool> Backgrounds => new()
    {
        { "a plain colour", true },
        { "an opaque picture", true },
        { "an opaque picture, sliced", true },
        { "a picture with one see-through pixel", false },
        { "a rounded picture reaching past the window's edges", true },
        { "a rounded picture fitting the window", false },
        { "a veil of 60%", false },
        { "in a group fading in", false },
        { "a pixel short of the right edge", false },
        { "clipped by a mask", false },
        { "keeping its picture's aspect", false },
        { "a camera's render texture", false },
        { "switched off", false },
    };

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void A_background_over_the_whole_window_hides_the_layers_and_graphics_under_it_and_the_world_view(string background, bool hides)
    {
        Host.Resize(Width, Height);
        var world = MakeCanvas("World display", 0);
        MakeImage("Coins", world, 10, 10, 100, 40);
        var lesson = MakeCanvas("Lesson", 5);
        var holder = lesson.Transform;
        // The mask is half the window's height, so a background stretched inside it cannot cover
        // the lower half.
        if (background == "clipped by a mask")
            holder = MakeImage("Mask", lesson, 0, 0, Width, Height / 2).GameObject.AddComponent<RectMask2D>().Transform;
        // Creation order is drawing order within the canvas: Shadow lies under the background and
        // Board over it, so only Shadow may be dropped.
        MakeImage("Shadow", lesson, 0, 0, 20, 20);
        var cover = Background(background, holder);
        MakeImage("Board", lesson, 100, 100, 600, 400);

        var gathered = new CoveredLayers();
        gathered.Gather(Events.SortedLayers(), new RectF(0, 0, Width, Height));

        // Flattens the kept graphics in drawing order, from the lowest layer to the top one.
        var drawn = Enumerable.Range(0, gathered.Layers.Count).SelectMany(i => gathered.GraphicsOf(i)).Select(g => g.Graphic.GameObject.Name).ToList();
        Assert.Equal(hides, gathered.HidesWindow);
        if (hides)
        {
            // The whole world canvas is gone, and the lesson's own list begins at the background.
            Assert.Equal([lesson], gathered.Layers);
            Assert.Equal([cover.GameObject.Name, "Board"], drawn);
        }
        else
        {
            Assert.Equal([world, lesson], gathered.Layers);
            Assert.Contains("Coins", drawn);
            Assert.Contains("Shadow", drawn);
            Assert.Equal("Board", drawn[^1]);
        }
    }

    private static Graphic Background(string kind, Transform parent)
    {
        var rect = GameObject.CreateUI("Background", parent).RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With anchors stretched over the parent, SizeDelta is added to the parent's size: -1
        // leaves 799 pixels of width, and adding the window's size doubles it to 1600 by 1200.
        // There each clear corner pixel of the 8 by 8 picture spans 200 by 150 and falls outside
        // the window.
        rect.SizeDelta = kind switch
        {
            "a pixel short of the right edge" => new Vector2(-1, 0),
            "a rounded picture reaching past the window's edges" => new Vector2(Width, Height),
            _ => Vector2.Zero,
        };
        // Returns before any sprite is made, as a render texture is shown through RawImage and not
        // Image.
        if (kind == "a camera's render texture")
        {
            var view = rect.GameObject.AddComponent<RawImage>();
            view.RenderTexture = new RenderTexture(64, 64);
            return view;
        }
        var image = rect.GameObject.AddComponent<Image>();
        var picture = Texture2D.Solid(8, 8, Color.White);
        if (kind == "a picture with one see-through pixel")
            picture.SetPixel(3, 3, new Color(1, 1, 1, 0.5f));
        if (kind.StartsWith("a rounded picture", StringComparison.Ordinal))
        {
            foreach (var (x, y) in new[] { (0, 0), (7, 0), (0, 7), (7, 7) })
                picture.SetPixel(x, y, Color.Clear);
        }
        // Has to follow the pixel edits, since opacity is judged from the pixels last applied.
        picture.Apply();
        // Also true for the aspect case, which needs a sprite: a square picture kept in proportion
        // fills only 600 of the 800 pixels of width. Kinds without the word stay plain coloured
        // images.
        if (kind.Contains("picture", StringComparison.Ordinal))
            image.Sprite = new Sprite(picture, border: kind.EndsWith("sliced", StringComparison.Ordinal) ? new Vector4(2, 2, 2, 2) : default);
        if (kind.EndsWith("sliced", StringComparison.Ordinal))
            image.Type = ImageType.Sliced;
        image.PreserveAspect = kind == "keeping its picture's aspect";
        if (kind == "a veil of 60%")
            image.Color = new Color(0, 0, 0, 0.6f);
        // Even a group alpha of 0.99 lets what lies beneath show through, so it must count as not
        // hiding.
        if (kind == "in a group fading in")
            rect.GameObject.AddComponent<CanvasGroup>().Alpha = 0.99f;
        if (kind == "switched off")
            image.Enabled = false;
        return image;
    }

    [Fact]
    public void A_picture_or_a_part_of_it_is_opaque_while_every_pixel_it_last_applied_there_is()
    {
        var picture = Texture2D.Solid(16, 16, Color.White);
        Assert.True(picture.IsOpaque);

        // One step below full alpha in 8 bits, the smallest change that makes a pixel see-through.
        picture.SetPixel(15, 15, new Color(1, 1, 1, 254f / 255));
        picture.Apply();
        Assert.False(picture.IsOpaque);

        // Its middle stays opaque while a corner is see-through; a part reaching past the picture is cut to it.
        Assert.True(picture.IsOpaqueIn(new PixelRegion(-4, -4, 19, 19)));
        // The regions are position and size. The first, from -4 with size 19, ends at pixel 14 and
        // misses the corner; this one is cut to pixels 8 to 15 and includes it.
        Assert.False(picture.IsOpaqueIn(new PixelRegion(8, 8, 20, 20)));

        picture.SetPixel(15, 15, Color.White);
        // Applies just the one pixel, and the opacity of the whole picture has to be brought up to
        // date from that partial change too.
        picture.Apply(15, 15, 1, 1);
        Assert.True(picture.IsOpaque);
        Assert.True(picture.IsOpaqueIn(new PixelRegion(8, 8, 20, 20)));
    }
}
