/*
 * Checks skeleton data from its JSON text to the quads drawn on screen. Bad files must fail in
 * ContentLoaders with a ContentException that names the entry and the fault. A skeleton generated
 * by ContentBuilder must load and animate, and one built by hand must land at exact coordinates.
 * The drawing tests go through Graphic, which places a figure and runs a frame, and Quads, which
 * collects what it draws.
 */
using System.Numerics;
using System.Text;
using Zavrin.Engine.Content;
using Zavrin.ContentBuilding;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tests.Storage;
using Zavrin.Engine.UI.Skeletal;

namespace Zavrin.Engine.Tests.UI.Skeletal;

public class SkeletonContentTests : UITest
{
    /// <summary>
    /// The tests of bad data pass their bytes to the loader directly, so the file named here is
    /// never opened; the key is what the error message must repeat.
    /// </summary>
    private static ContentEntry Entry(string key) => new() { Key = key, File = "files/x.skeleton.json", Type = ContentType.Text, Hash = new string('0', 64) };

    /// <summary>
    /// A valid pair of bones pasted into the cases below, so that a single fault elsewhere is what
    /// gets refused.
    /// </summary>
    private const string Bones = """ "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ] """;

    /// <summary>
    /// Order matters as well as names: a parent has to be listed before its child, and key times
    /// may not go back or pass the duration, as with a key at 2 in an animation of 1 second.
    /// </summary>
    [Theory]
    [InlineData("{ \"bones\": [", "not valid JSON")]
    [InlineData("{ \"bones\": [] }", "no bones")]
    [InlineData("{ \"width\": 0, " + Bones + " }", "width and height")]
    [InlineData("{ \"bones\": [ { \"name\": \"arm\", \"parent\": \"root\" }, { \"name\": \"root\" } ] }", "Bone 'arm' names the parent 'root'")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" }, { \"name\": \"root\" } ] }", "repeated bone name 'root'")]
    [InlineData("{ " + Bones + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"leg\", \"shape\": \"Rect\" } ] }", "Slot 's' is on the bone 'leg'")]
    [InlineData("{ " + Bones + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"arm\" } ] }", "Slot 's' draws neither")]
    [InlineData("{ " + Bones + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"arm\", \"shape\": \"Ellipse\", \"color\": \"pinkish\" } ] }", "colour 'pinkish'")]
    [InlineData("{ " + Bones + ", \"animations\": [ { \"name\": \"a\" }, { \"name\": \"a\" } ] }", "repeated animation name 'a'")]
    [InlineData("{ " + Bones + ", \"animations\": [ { \"name\": \"a\", \"duration\": 0 } ] }", "more than 0 seconds")]
    [InlineData("{ " + Bones + ", \"animations\": [ { \"name\": \"a\", \"bones\": [ { \"bone\": \"leg\", \"keys\": [ { \"time\": 0 } ] } ] } ] }", "moves the bone 'leg'")]
    [InlineData("{ " + Bones + ", \"animations\": [ { \"name\": \"a\", \"bones\": [ { \"bone\": \"arm\", \"keys\": [ { \"time\": 0.5 }, { \"time\": 0.2 } ] } ] } ] }", "without going back")]
    [InlineData("{ " + Bones + ", \"animations\": [ { \"name\": \"a\", \"duration\": 1, \"bones\": [ { \"bone\": \"arm\", \"keys\": [ { \"time\": 2 } ] } ] } ] }", "up to the duration")]
    public void A_bad_skeleton_is_refused_by_the_catalogue_loader_with_what_is_wrong(string json, string reason)
    {
        var error = Assert.Throws<ContentException>(() => new ContentLoaders().Load<SkeletonData>(Entry("ui/bad"), Encoding.UTF8.GetBytes(json)));
        Assert.Contains("'ui/bad'", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void The_builder_makes_the_chat_bubble_which_shows_only_while_its_animation_plays()
    {
        using var sources = new TempFolder();
        using var pack = new TempFolder();
        File.WriteAllText(Path.Combine(sources.Path, "ui.generate.json"),
            """{ "items": [ { "key": "ui/skeletons/chat_notice", "kind": "skeleton", "shape": "chat-bubble", "color": "#C2185B" } ] }""");
        // Build reads the generate file from one folder and writes into the other. The entry's
        // File is relative to the output folder, which is why it is joined to that path below.
        var catalog = ContentBuilder.Build(sources.Path, pack.Path);
        var entry = catalog.Entries.Single(e => e.Key == "ui/skeletons/chat_notice");
        var data = new ContentLoaders().Load<SkeletonData>(entry, File.ReadAllBytes(Path.Combine(pack.Path, entry.File)));

        Assert.EndsWith(SkeletonData.FileExtension, entry.File);
        Assert.Equal(["notice"], data.Animations.Select(a => a.Name));
        var graphic = Graphic(data, 0, 0, 120, 120);
        // Before an animation is set, quads may exist but have no extent: their opposite corners
        // coincide.
        Assert.All(Quads(graphic), q => Assert.Equal(q.TopLeft, q.BottomRight));

        graphic.AnimationState!.SetAnimation(0, "notice", true);
        Host.Step(10);
        var bubble = Quads(graphic)[2];
        // Measures the diagonal of the third quad. The full 120 by 120 rectangle has one of about
        // 170, so the bubble must be clearly visible yet stay within the figure's scale.
        Assert.InRange(Vector2.Distance(bubble.TopLeft, bubble.BottomRight), 80, 160);
    }

    [Fact]
    public void The_design_box_is_fitted_centred_into_the_rectangle()
    {
        // Bone positions count from the middle of the design box, so X = 10 lies right of centre.
        // The scale is the smaller of 400 / 100 and 100 / 50, which is 2.
        var data = new SkeletonData
        {
            Width = 100,
            Height = 50,
            Bones = [new BoneData { Name = "root", X = 10, Rotation = 90 }],
            Slots = [new SlotData { Name = "box", Bone = "root", Shape = SlotShape.Rect, Color = "#FF0000", Width = 20, Height = 10 }],
        };
        // 400x100 fits the 100x50 box twice over, centred at (300, 150).
        var quad = Quads(Graphic(data, 100, 100, 400, 100)).Single();

        // The box turned a quarter clockwise: its top-left corner (-10, -5) lands at (5, -10) around the bone at (10, 0).
        AssertNear(new Vector2(300 + 2 * 15, 150 - 2 * 10), quad.TopLeft);
        // The opposite corner (10, 5) turns to (-5, 10), and the bone moves it to (5, 10). Doubled
        // and centred, that is (310, 170).
        AssertNear(new Vector2(300 + 2 * 5, 150 + 2 * 10), quad.BottomRight);
        Assert.Equal(new Color(1, 0, 0), quad.Color);
        Assert.Null(quad.Texture);
    }

    private SkeletonGraphic Graphic(SkeletonData data, float x, float y, float width, float height)
    {
        var graphic = Place("Figure", MakeCanvas(), x, y, width, height).GameObject.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = data;
        // The frame lets the new data take effect before the quads are read.
        Host.Step();
        return graphic;
    }

    private static List<SkeletonQuad> Quads(SkeletonGraphic graphic)
    {
        var quads = new List<SkeletonQuad>();
        graphic.CollectQuads(quads);
        return quads;
    }

    /// <summary>
    /// Compares by distance, since the rotation leaves small rounding errors that an exact
    /// comparison would reject.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
