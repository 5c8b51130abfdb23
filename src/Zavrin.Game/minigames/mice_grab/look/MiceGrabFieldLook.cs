/*
 * Holds the coordinates of the mouse tracks, rocks and bag places, and builds the field's objects
 * in code from them. Layouts combines the tracks and rocks by index into the records that the
 * level controller reads, while Paths draws the same tracks, so the picture and the movement stay
 * in step. Crane creates the cabin, wire and hook and hands them to the game controller. Mouse,
 * Rock and Bag each make one item for a given parent. Positions are in field units and sizes in
 * pixels, and nearly all parts go through Part and Picture.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>
/// The field of the scene, in field units (50 layout pixels each, x to the right, y up, 0 at the top centre):
/// the crane with its operator, cabin and hook, the meadow with its mouse paths, rocks and bag places.
/// </summary>
public static class MiceGrabFieldLook
{
    /// <summary>
    /// The point the hook hangs from; the wire's links also start here until the rope lays them
    /// out.
    /// </summary>
    public static readonly Vector2 Pivot = new(0, -4.9f);

    /// <summary>The height of the layout the field and the sentence card are drawn in.</summary>
    public const float BandHeight = 720;
    /// <summary>
    /// The cabin's centre, from which the target for collected bags is measured too.
    /// </summary>
    private static readonly Vector2 Cabin = new(-3.1f, -4.6f);

    // The paths of the field: six tracks on four rows.
    private static readonly (Vector2 Start, Vector2 End)[] Tracks =
    [
        (new(-10.5f, -7.2f), new(-2.2f, -7.2f)),
        (new(10.5f, -7.2f), new(2.6f, -7.2f)),
        (new(-3, -9.1f), new(-11, -9.1f)),
        (new(3.4f, -9.1f), new(11, -9.1f)),
        (new(-9.5f, -11f), new(5.8f, -11f)),
        (new(5.8f, -12.9f), new(-10.5f, -12.9f)),
    ];

    /// <summary>
    /// Each rock lies between two rows of tracks, for example y -8.2 between the rows at -7.2 and
    /// -9.1. Layouts refers to these by index, so changing the order changes every layout.
    /// </summary>
    private static readonly Vector2[] Rocks = [new(-6.4f, -8.2f), new(6.8f, -10.05f), new(-1.2f, -11.95f), new(1.5f, -8.2f)];

    // Bag places away from the paths and the hook button.
    public static readonly Vector2[] BagPlaces = [new(0.2f, -8.3f), new(7.7f, -12.7f), new(-11.6f, -10.1f), new(11.6f, -8.3f)];

    /// <summary>The layouts: six, five, four and two of three mice (the first is used when none fits).</summary>
    public static MiceGrabItemDataAllLevel Layouts()
    {
        // Turns track and rock indexes into records. A mouse spawns at the start of its track, and
        // its travel distance is the track's length, 8.3 units for track 0.
        MiceGrabDataLevel Layout(int[] tracks, int[] rocks) => new()
        {
            DataMouse = [.. tracks.Select(t => new MiceGrabItemDataMouse
            {
                PosSpawner = Tracks[t].Start,
                posStart = Tracks[t].Start,
                posEnd = Tracks[t].End,
                SpeedPull = MiceGrabController.NormalPull,
                TimetoEscape = 2.2f,
                TravelDistance = Vector2.Distance(Tracks[t].Start, Tracks[t].End),
            })],
            DataRock = [.. rocks.Select(r => new MiceGrabItemDataRock { Position = Rocks[r], SpeedPull = 2 })],
        };
        // Order matters: the level controller falls back to index 0 when no mouse count matches
        // the words. The two layouts of three mice give a three-word sentence a random choice.
        return new MiceGrabItemDataAllLevel
        {
            DataLevel =
            [
                Layout([0, 1, 2, 3, 4, 5], [0, 1, 2]),
                Layout([0, 1, 2, 3, 4], [0, 1, 2]),
                Layout([0, 1, 3, 5], [0, 2, 3]),
                Layout([0, 3, 4], [1, 2, 3]),
                Layout([1, 2, 5], [0, 1, 3]),
            ],
        };
    }

    /// <summary>
    /// Makes an empty rectangle: the position is in field units, the size in pixels. A zero size
    /// serves for pure markers that only mark a place.
    /// </summary>
    public static RectTransform Part(string name, Transform parent, Vector2 units, Vector2 size)
    {
        var rect = JumpySpace.Part(name, parent, size);
        JumpySpace.Set(rect, units);
        return rect;
    }

    /// <summary>
    /// The fallback colour is set on the image before the art is bound by name. The picture is no
    /// raycast target, so it does not catch presses meant for something else.
    /// </summary>
    public static Image Picture(string name, Transform parent, Vector2 units, Vector2 size, string art, Color fallback)
    {
        var image = Part(name, parent, units, size).GameObject.AddComponent<Image>();
        image.Color = fallback;
        image.RaycastTarget = false;
        MiceGrabArt.Art.Bind(image, art);
        return image;
    }

    /// <summary>The worn tracks the mice run on, under everything else of the field.</summary>
    public static void Paths(RectTransform field)
    {
        // Reads the same table as Layouts, so a moved track moves its drawing and its mouse
        // together.
        foreach (var (start, end) in Tracks)
        {
            var track = UiFactory.Sliced(field, "Track", UiSprites.Pill, new Color(0.55f, 0.4f, 0.25f, 0.35f));
            track.RaycastTarget = false;
            // With anchors and pivot in the middle, the strip grows equally to both sides of the
            // point set below.
            track.RectTransform.AnchorMin = track.RectTransform.AnchorMax = track.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            // The absolute value is needed because some tracks run right to left. The extra 2.6
            // units let the strip reach 1.3 past each end: track 0 is 8.3 long and its strip 10.9.
            track.RectTransform.SizeDelta = new Vector2((MathF.Abs(end.X - start.X) + 2.6f) * JumpySpace.PixelsPerUnit, 22);
            // Centres the strip on the track and lowers it by 0.72 to lie under the mouse: track 0
            // gets x -6.35 and y -7.92. Only the start's height is used, as both ends of a track
            // are level.
            JumpySpace.Set(track.RectTransform, new Vector2((start.X + end.X) / 2, start.Y - 0.72f));
        }
    }

    /// <summary>The crane: the beam, the cabin with its bags and operator, the wire and the hook.</summary>
    public static void Crane(RectTransform field, MiceGrabController game)
    {
        Picture("Crane", field, new Vector2(-1.6f, -4.4f), new Vector2(420, 90), "crane", new Color(0.95f, 0.7f, 0.2f, 1));
        var cabin = Picture("Cabin", field, Cabin, new Vector2(150, 124), "cabin", new Color(0.3f, 0.6f, 0.95f, 1));
        var man = Picture("Operator", cabin.Transform, new Vector2(0.1f, 0.3f), new Vector2(84, 84), "man_idle", new Color(1, 0.8f, 0.6f, 1));
        // The keys are the pose names to use on the operator; a pose outside this table is
        // remembered but leaves the picture unchanged.
        game.manAnimator = Poses(man, new() { ["idle"] = "man_idle", ["release"] = "man_release", ["pull"] = "man_pull", ["happy"] = "man_happy", ["strong"] = "man_strong" });
        // No image or pictures are given, so this component only records the cabin's poses and
        // flags and draws nothing.
        game.CabinAnimator = cabin.GameObject.AddComponent<MiceGrabPoses>();
        var cabinBags = cabin.GameObject.AddComponent<MiceGrabCabin>();
        // Three small bags in a row at x -0.85, 0 and 0.85 within the cabin, listed from left to
        // right and hidden at the start.
        for (var i = 0; i < 3; i++)
        {
            var bag = Picture("CabinBag" + i, cabin.Transform, new Vector2(-0.85f + i * 0.85f, -0.8f), new Vector2(42, 38), "bag_cabin", new Color(0.85f, 0.7f, 0.45f, 1));
            bag.GameObject.SetActive(false);
            cabinBags.listBag.Add(bag.GameObject);
        }
        game.miceGrabCabin = cabinBags;
        // A marker without size, 0.9 below the cabin's centre, at about the height of the small
        // bags.
        game.posMoveBag = Part("BagTarget", field, Cabin + new Vector2(0, -0.9f), Vector2.Zero);

        var rope = field.GameObject.AddComponent<MiceGrabRope>();
        // The number of links below depends on this factor: 48 links at 2.6 per unit cover about
        // 18.4 units of wire. A longer reach or a higher factor needs more links, or the far end
        // stays bare.
        rope.textureTilingFactor = 2.6f;
        for (var i = 0; i < 48; i++)
        {
            var link = Picture("Link" + i, field, Pivot, new Vector2(12, 12), "link", new Color(0.36f, 0.25f, 0.2f, 1));
            rope.links.Add(link);
        }
        // This rectangle sits on the pivot and the picture hangs below it as a child, so turning
        // the rectangle swings the hook around the pivot.
        var hookRect = Part("Hook", field, Pivot, new Vector2(70, 70));
        // The hook hangs under the crane's pivot, so its swing shows where a shot will go.
        var hookPicture = Picture("Look", hookRect, new Vector2(0, -0.75f), new Vector2(70, 70), "hook", new Color(0.55f, 0.55f, 0.6f, 1));
        var hook = hookRect.GameObject.AddComponent<MiceGrabHook>();
        (hook.hook, hook.wire) = (hookPicture, rope);
        hook.timeReleaseMax = 1.4f;
        hook.timeRotate = 1.8f;
        hook.coil = Picture("Coil", hookRect, new Vector2(0, -0.55f), new Vector2(90, 90), "coil", new Color(1, 0.8f, 0.2f, 0.8f)).GameObject;
        hook.coil.SetActive(false);
        // A child of the hook, like the rope's end below, so both points move and turn with it.
        hook.itemGrabTrans = Part("HangPoint", hookRect, new Vector2(0, -1.65f), Vector2.Zero);
        hook.posRope = Part("RopeEnd", hookRect, new Vector2(0, -0.2f), Vector2.Zero);
        game.hook = hook;
        // Comes last, when the hook already has its wire, coil and hang point.
        game.Physics.Attach(hook, field, 0.4f);
    }

    /// <summary>
    /// Adds the pose player to an image with its table of pose names and picture names.
    /// </summary>
    private static MiceGrabPoses Poses(Image image, Dictionary<string, string> pictures)
    {
        var poses = image.GameObject.AddComponent<MiceGrabPoses>();
        (poses.image, poses.pictures) = (image, pictures);
        return poses;
    }

    /// <summary>A mouse with its short and long bags and words, its smoke and highlights.</summary>
    public static MiceGrabMouse Mouse(Transform parent, RectTransform field)
    {
        // Built at the origin without a word; the level controller supplies the word, track and
        // speeds when it sets the mouse up.
        var rect = Part("Mouse", parent, Vector2.Zero, new Vector2(110, 80));
        var mouse = rect.GameObject.AddComponent<MiceGrabMouse>();
        mouse.field = field;
        mouse.catchRadius = 0.8f;
        mouse.speedPull = MiceGrabController.NormalPull;
        mouse.hightLightMouseOb = Picture("Glow", rect, new Vector2(0, 0.4f), new Vector2(210, 150), "glow", new Color(1, 1, 0.4f, 0.6f)).GameObject;
        mouse.smokeOb = Picture("Smoke", rect, new Vector2(1.1f, -0.5f), new Vector2(60, 40), "smoke", new Color(1, 1, 1, 0.6f)).GameObject;
        // Two places for the smoke, since the long bag is 200 pixels wide and the short one 120;
        // the long one's marker lies further out.
        mouse.posSmokeShort = Part("SmokeShort", rect, new Vector2(1.1f, -0.5f), Vector2.Zero);
        mouse.posSmokeLong = Part("SmokeLong", rect, new Vector2(1.5f, -0.5f), Vector2.Zero);
        var look = Picture("Look", rect, Vector2.Zero, new Vector2(110, 80), "mouse_run_l", new Color(0.6f, 0.6f, 0.65f, 1));
        mouse.mouseRender = look;
        mouse.avtTrans = look.Transform;
        // The {0} is filled with l or r for the facing. Both running poses use the same picture,
        // as the highlight is a separate glow object.
        mouse.animator = Poses(look, new() { ["run"] = "mouse_run_{0}", ["runhl"] = "mouse_run_{0}", ["cry"] = "mouse_cry_{0}", ["grab"] = "mouse_grab_{0}" });
        (mouse.mouseShortOb, mouse.bagShortOb, mouse.hightLightShortOb, mouse.txtWordShort, mouse.bagRender) = Body(rect, "Short", 120, "bag_short");
        (mouse.mouseLongOb, mouse.bagLongOb, mouse.hightLightLongOb, mouse.txtWordLong, mouse.bagLongRender) = Body(rect, "Long", 200, "bag_long");
        return mouse;
    }

    /// <summary>
    /// Builds one of the mouse's two word carriers, which differ in width and bag picture. The
    /// parts return in the order that Mouse assigns them to its short or long fields, so both sides
    /// must change together.
    /// </summary>
    private static (GameObject Body, GameObject Bag, GameObject Highlight, Text Word, Image Render) Body(RectTransform mouse, string name, float width, string art)
    {
        var body = Part(name, mouse, Vector2.Zero, Vector2.Zero);
        // The glow is 24 pixels wider and 16 higher than the bag, leaving a rim of 12 at the sides
        // and 8 above and below.
        var highlight = Picture("BagGlow", body, new Vector2(0, 1.05f), new Vector2(width + 24, 74), "glow", new Color(1, 1, 0.3f, 0.7f)).GameObject;
        var bag = Picture("Bag", body, new Vector2(0, 1.05f), new Vector2(width, 58), art, new Color(0.93f, 0.85f, 0.66f, 1));
        var word = UiFactory.Label(body, string.Empty, UiTheme.BodyText, Color.Black, TextAnchor.MiddleCenter, bold: true);
        word.RectTransform.AnchorMin = word.RectTransform.AnchorMax = word.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // Leaves 8 pixels free at each side: 104 for the word on the short bag and 184 on the long
        // one.
        word.RectTransform.SizeDelta = new Vector2(width - 16, 44);
        JumpySpace.Set(word.RectTransform, new Vector2(0, 1.0f));
        // A long word shrinks to fit its box, between sizes 26 and 14.
        word.ResizeTextForBestFit = true;
        word.ResizeTextMinSize = 14;
        word.ResizeTextMaxSize = 26;
        word.RaycastTarget = false;
        return (body.GameObject, bag.GameObject, highlight, word, bag);
    }

    /// <summary>
    /// Sets only the look and the catch radius; position, pull speed and scale come from the level
    /// controller.
    /// </summary>
    public static MiceGrabRock Rock(Transform parent, string art)
    {
        var rect = Part("Rock", parent, Vector2.Zero, new Vector2(45, 36));
        Picture("Look", rect, Vector2.Zero, new Vector2(45, 36), art, new Color(0.55f, 0.5f, 0.48f, 1));
        var rock = rect.GameObject.AddComponent<MiceGrabRock>();
        rock.catchRadius = 0.7f;
        return rock;
    }

    /// <summary>
    /// Like a rock, it starts at the origin and gets its place and pull speed when the level is
    /// built.
    /// </summary>
    public static MiceGrabBag Bag(Transform parent)
    {
        var rect = Part("SupportBag", parent, Vector2.Zero, new Vector2(76, 76));
        Picture("Look", rect, Vector2.Zero, new Vector2(76, 76), "support_bag", new Color(0.9f, 0.3f, 0.5f, 1));
        var bag = rect.GameObject.AddComponent<MiceGrabBag>();
        bag.catchRadius = 0.7f;
        return bag;
    }
}
