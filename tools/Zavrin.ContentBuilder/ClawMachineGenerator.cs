/*
 * Builds two kinds of output for the claw machine game: the scene as UTF-8 JSON and a PNG picture
 * for each toy. Scene empties a per-thread object list, lets one method per area append to it
 * through Add, then copies the list into a description and serialises it. Picture finds a toy by
 * the end of the item's key and paints it with the nested Painter, or puts an emoji on the toy's
 * badge instead. Both read the Toys table, so a change to a toy's parts alters its scene template
 * and its painted picture together.
 */
using System.Text.Json;

namespace Zavrin.ContentBuilding;

/// <summary>
/// The claw machine's scene: a bright toy-shop corner with a glass claw cabinet (rails, carriage, a three-finger
/// claw on its rope, a chute behind a low divider, a front ledge with the lever and the big button, a smiling
/// screen on the roof, marquee lights), the drop points over the pile, the toy templates, the game and side
/// cameras. Objects named here are found by name by the game; "body": "static" marks the cabinet's solid parts.
/// The toys' pictures come from the same shapes, seen from the front.
/// </summary>
internal static class ClawMachineGenerator
{
    /// <summary>Where the carriage waits: right over the chute.</summary>
    public const float HomeX = 1.2f;
    /// <summary>
    /// Together with HomeX this is the centre of the chute. The chute's objects in Cabinet repeat
    /// 1.2 and -1.2 as literals, so moving the home position means moving those too, and keeping it
    /// inside the minX to maxZ limits set there.
    /// </summary>
    public const float HomeZ = -1.2f;
    /// <summary>
    /// Height of the rail line; the holder sits at it and the palm and fingers are measured down
    /// from it.
    /// </summary>
    private const float RailY = 4.1f;
    /// <summary>
    /// Rope length at the start: the gap between ClawAnchor, 0.1 below the rail line, and the palm.
    /// </summary>
    private const float RopeMin = 0.8f;
    /// <summary>
    /// Distance from the cabinet's centre to each glass pane. The panes' width of 3.5 is twice
    /// this, written as a literal, so the two must change together.
    /// </summary>
    private const float Half = 1.75f;

    /// <summary>One primitive of a toy, in the toy's own space (its body is a ball of radius 0.3 round the origin).</summary>
    private sealed record Part(string Shape, float[] At, float[] Size, string Color, float[]? Turn = null);

    /// <summary>
    /// Id is both the last segment of the picture's key and the suffix of the template's name in
    /// the scene. Words holds the English and Vietnamese names parted by '|' and goes into the
    /// scene unsplit. Background colours only the picture's badge.
    /// </summary>
    private sealed record ToyDesign(string Id, string Words, string Background, Part[] Parts);

    /// <summary>
    /// Faces look towards -z, so eyes and noses have negative z. Ids must be unique: Picture takes
    /// the first match, and Pile would write two templates with the same name.
    /// </summary>
    private static readonly ToyDesign[] Toys =
    [
        new("apple", "apple|quả táo", "#FFE3E3",
        [
            new("sphere", [0, -0.02f, 0], [0.56f, 0.52f, 0.56f], "#E8383D"),
            new("cylinder", [0, 0.27f, 0], [0.05f, 0.06f, 0.05f], "#7A4A21"),
            new("sphere", [0.1f, 0.3f, 0], [0.18f, 0.07f, 0.1f], "#4CAF50", [0, 0, -25]),
        ]),
        new("cat", "cat|con mèo", "#FFF1D6",
        [
            new("blob", [0, -0.06f, 0], [0.52f, 0.44f, 0.48f], "#FF9F43"),
            new("cone", [-0.15f, 0.2f, 0], [0.14f, 0.2f, 0.12f], "#FF9F43", [0, 0, 12]),
            new("cone", [0.15f, 0.2f, 0], [0.14f, 0.2f, 0.12f], "#FF9F43", [0, 0, -12]),
            new("sphere", [-0.09f, 0.0f, -0.22f], [0.07f, 0.09f, 0.05f], "#263238"),
            new("sphere", [0.09f, 0.0f, -0.22f], [0.07f, 0.09f, 0.05f], "#263238"),
            new("sphere", [0, -0.08f, -0.24f], [0.06f, 0.04f, 0.04f], "#F06292"),
        ]),
        new("dog", "dog|con chó", "#E8F4FF",
        [
            new("blob", [0, -0.05f, 0], [0.5f, 0.46f, 0.48f], "#C8915A"),
            new("sphere", [-0.24f, 0.02f, 0], [0.12f, 0.28f, 0.1f], "#6D4C41", [0, 0, 15]),
            new("sphere", [0.24f, 0.02f, 0], [0.12f, 0.28f, 0.1f], "#6D4C41", [0, 0, -15]),
            new("sphere", [0, -0.1f, -0.2f], [0.22f, 0.16f, 0.14f], "#F5DEB3"),
            new("sphere", [0, -0.06f, -0.27f], [0.08f, 0.06f, 0.05f], "#212121"),
            new("sphere", [-0.1f, 0.06f, -0.22f], [0.06f, 0.08f, 0.04f], "#212121"),
            new("sphere", [0.1f, 0.06f, -0.22f], [0.06f, 0.08f, 0.04f], "#212121"),
        ]),
        new("fish", "fish|con cá", "#E0F7FA",
        [
            new("sphere", [-0.04f, 0, 0], [0.5f, 0.36f, 0.26f], "#29B6F6"),
            new("cone", [0.27f, 0, 0], [0.2f, 0.22f, 0.1f], "#0288D1", [0, 0, 90]),
            new("sphere", [-0.16f, 0.05f, -0.12f], [0.07f, 0.07f, 0.05f], "#FFFFFF"),
            new("sphere", [-0.17f, 0.05f, -0.14f], [0.035f, 0.035f, 0.03f], "#212121"),
            new("cone", [0, 0.18f, 0], [0.16f, 0.12f, 0.06f], "#0288D1"),
        ]),
        new("bird", "bird|con chim", "#FFFDE7",
        [
            new("sphere", [0, -0.03f, 0], [0.46f, 0.46f, 0.44f], "#FFD54F"),
            new("cone", [0, -0.02f, -0.26f], [0.1f, 0.14f, 0.1f], "#FF7043", [-90, 0, 0]),
            new("sphere", [-0.23f, -0.05f, 0], [0.1f, 0.24f, 0.2f], "#FFB300", [0, 0, 25]),
            new("sphere", [0.23f, -0.05f, 0], [0.1f, 0.24f, 0.2f], "#FFB300", [0, 0, -25]),
            new("sphere", [-0.09f, 0.07f, -0.2f], [0.06f, 0.07f, 0.04f], "#212121"),
            new("sphere", [0.09f, 0.07f, -0.2f], [0.06f, 0.07f, 0.04f], "#212121"),
        ]),
        new("sun", "sun|mặt trời", "#FFF8E1",
        [
            new("sphere", [0, 0, 0], [0.42f, 0.42f, 0.3f], "#FFC107"),
            new("cone", [0, 0.26f, 0], [0.1f, 0.14f, 0.08f], "#FF9800"),
            new("cone", [0, -0.26f, 0], [0.1f, 0.14f, 0.08f], "#FF9800", [0, 0, 180]),
            new("cone", [0.26f, 0, 0], [0.1f, 0.14f, 0.08f], "#FF9800", [0, 0, -90]),
            new("cone", [-0.26f, 0, 0], [0.1f, 0.14f, 0.08f], "#FF9800", [0, 0, 90]),
            new("sphere", [-0.08f, 0.05f, -0.15f], [0.05f, 0.06f, 0.03f], "#6D4C41"),
            new("sphere", [0.08f, 0.05f, -0.15f], [0.05f, 0.06f, 0.03f], "#6D4C41"),
        ]),
        new("bear", "bear|con gấu", "#F3E5F5",
        [
            new("blob", [0, -0.05f, 0], [0.5f, 0.46f, 0.46f], "#A1887F"),
            new("sphere", [-0.17f, 0.2f, 0], [0.14f, 0.14f, 0.1f], "#8D6E63"),
            new("sphere", [0.17f, 0.2f, 0], [0.14f, 0.14f, 0.1f], "#8D6E63"),
            new("sphere", [0, -0.09f, -0.2f], [0.18f, 0.14f, 0.12f], "#D7CCC8"),
            new("sphere", [0, -0.06f, -0.26f], [0.06f, 0.05f, 0.04f], "#3E2723"),
        ]),
    ];

    // The scene being described; one per thread, since the pack's items are generated in parallel.
    [ThreadStatic]
    private static List<SceneObjectDescription>? _objects;

    /// <summary>
    /// Created on first use in each thread, because an initialiser on a thread-static field runs
    /// for one thread only and the others would see null.
    /// </summary>
    private static List<SceneObjectDescription> Objects => _objects ??= [];

    /// <summary>
    /// Clearing comes first, so objects left on this thread by an earlier run, even one that threw
    /// halfway, can't leak into this scene. The objects keep the order of the calls below, with
    /// each parent added before its children.
    /// </summary>
    public static byte[] Scene(GenerateItem item)
    {
        Objects.Clear();
        Room();
        Cabinet();
        Claw();
        Ledge();
        Roof();
        Pile();
        Cameras();
        var description = new SceneDescription
        {
            Name = "ClawMachine",
            Objects = [.. Objects],
            Environment = new SceneEnvironment { Sky = "#FFE9F2", Ambient = "#B9B4C8", Sun = [-50, 150, 0], SunColor = "#FFF6E8", SunIntensity = 0.8f },
        };
        return JsonSerializer.SerializeToUtf8Bytes(description, ContentCatalog.Json);
    }

    /// <summary>The front view of a toy (key "minigames/claw/{id}") on a round pastel badge.</summary>
    public static byte[] Picture(GenerateItem item, EmojiSet emoji)
    {
        // "minigames/claw/cat" gives "cat". A key without a slash is used whole, since LastIndexOf
        // then returns -1 and the slice starts at 0.
        var id = item.Key[(item.Key.LastIndexOf('/') + 1)..];
        // The lookup comes before the emoji branch because the badge needs the toy's background,
        // so an unknown id throws even when an emoji is given.
        var toy = Toys.FirstOrDefault(t => t.Id == id) ?? throw new InvalidDataException($"The claw machine has no toy '{id}'.");
        // The picture is square and follows the width alone. Limits of 32 and 1024 turn a zero or
        // negative width into 32 and cap the pixel buffer at 4 MiB.
        var size = Math.Clamp(item.Width, 32, 1024);
        var paint = new Painter(size);
        paint.Ellipse(size / 2f, size / 2f, size * 0.48f, size * 0.48f, Rgba.Parse(toy.Background));
        // The word card shows the thing itself, drawn by the emoji set, on the toy's colour.
        if (item.Emoji is { Length: > 0 } thing)
        {
            var canvas = new PictureCanvas(size, size);
            canvas.DrawPixels(paint.Pixels, size, size, 0, 0);
            // The emoji takes four fifths of the side, in whole pixels, and is centred: at size
            // 256 it is 204 wide with an offset of 26.
            var drawn = size * 4 / 5;
            canvas.DrawPixels(emoji.Draw(thing, drawn), drawn, drawn, (size - drawn) / 2, (size - drawn) / 2);
            return PngWriter.Encode(size, size, canvas.Pixels);
        }
        // Farther parts first; the toy looks out of the picture (towards -z).
        foreach (var part in toy.Parts.OrderByDescending(p => p.At[2]))
        {
            // Pixels per toy unit. A body of radius 0.3 reaches 0.405 of the size from the centre,
            // which stays inside the badge's 0.48.
            var scale = size * 1.35f;
            var cx = size / 2f + part.At[0] * scale;
            // Toy space has y up and picture rows run down, hence the minus. At size 256 the cat's
            // left ear, at (-0.15, 0.2), lands near (76, 59).
            var cy = size / 2f - part.At[1] * scale;
            var colour = Rgba.Parse(part.Color);
            // Only the turn about z shows in a flat front view, so the bird's beak, turned about
            // x, is painted as an upright triangle. The sign is flipped below because y is
            // flipped: the sun's left ray, with turn 90, must point left.
            var turn = part.Turn?[2] ?? 0;
            if (part.Shape == "cone")
                paint.Triangle(cx, cy, part.Size[0] * scale / 2, part.Size[1] * scale / 2, -turn, colour);
            else if (part.Shape is "cube" or "cylinder")
                paint.Rect(cx, cy, part.Size[0] * scale / 2, part.Size[1] * scale / 2, colour);
            else
                paint.Ellipse(cx, cy, part.Size[0] * scale / 2, part.Size[1] * scale / 2, colour, -turn);
        }
        return PngWriter.Encode(size, size, paint.Pixels);
    }

    /// <summary>
    /// Appends to the current thread's list. The position is relative to the parent when one is
    /// named. The isStatic flag is separate from the "body" property: scenery gets the flag, solid
    /// parts get Solid().
    /// </summary>
    private static void Add(string name, string? parent, string? shape, float[] at, float[]? size = null, string? color = null,
        float[]? turn = null, Dictionary<string, string>? properties = null, string[]? components = null, bool isStatic = false) =>
        Objects.Add(SceneObjects.Describe(name, parent, shape, at, size, color, turn, properties, components, isStatic));

    /// <summary>
    /// Returns a new dictionary each time, so no two objects share one that could be changed.
    /// </summary>
    private static Dictionary<string, string> Solid() => new() { ["body"] = "static" };

    private static void Room()
    {
        Add("Floor", null, "cube", [0, -1.75f, 2], [30, 0.3f, 30], "#FFD6E7", isStatic: true);
        Add("FloorStripe", null, "cube", [0, -1.59f, -1], [30, 0.02f, 1.2f], "#FFF3B0", isStatic: true);
        Add("BackWall", null, "cube", [0, 3, 8], [30, 10, 0.3f], "#C9E8FF", isStatic: true);
        string[] posters = ["#FF8A80", "#FFD54F", "#81C784", "#64B5F6", "#BA68C8"];
        for (var i = 0; i < posters.Length; i++)
        {
            // Five posters stand at x -8, -4, 0, 4 and 8, at heights alternating between 4.5 and
            // 5.3.
            var x = -8 + i * 4;
            Add("Poster_" + i, null, "cube", [x, 4.5f + (i % 2) * 0.8f, 7.8f], [2.2f, 1.6f, 0.05f], posters[i], isStatic: true);
            Add("Balloon_" + i, null, "sphere", [x + 1.2f, 6.6f, 7.5f], [0.7f, 0.85f, 0.7f], posters[(i + 2) % posters.Length], isStatic: true);
        }
        for (var i = 0; i < 12; i++)
            Add("Bunting_" + i, null, "cone", [-9 + i * 1.6f, 7.6f, 7.7f], [0.6f, 0.7f, 0.05f], i % 2 == 0 ? "#FF7043" : "#29B6F6", [0, 0, 180], isStatic: true);
        // Two smaller machines behind, so the corner looks like a toy arcade.
        foreach (var (name, x, colour) in new[] { ("SideMachineL", -5.5f, "#80DEEA"), ("SideMachineR", 5.5f, "#FFAB91") })
        {
            // The front face lies at z 3.4, and the pane below sits at 3.38 so that it shows just
            // in front of it.
            Add(name, null, "cube", [x, 0.6f, 4.5f], [2.2f, 4.6f, 2.2f], colour, isStatic: true);
            Add(name + "Glass", null, "cube", [x, 1.4f, 3.38f], [1.8f, 2.2f, 0.05f], "#FFFFFF88", isStatic: true);
            Add(name + "Top", null, "sphere", [x, 3.1f, 4.5f], [0.6f, 0.6f, 0.6f], "#FFEB3B", isStatic: true);
        }
    }

    private static void Cabinet()
    {
        // An object without a shape that carries the controller component and its settings.
        // Property values are strings, with a dot as the decimal mark.
        Add("ClawMachineGame", null, null, [0, 0, 0], properties: new()
        {
            ["speedHorizontal"] = "1.3", ["speedVertical"] = "1.3", ["minX"] = "-1.3", ["maxX"] = "1.25", ["minZ"] = "-1.25", ["maxZ"] = "1.3",
            ["speedDown"] = "0.9", ["speedUp"] = "1.2", ["maxTimeInBot"] = "3",
        }, components: ["ClawToyController"]);
        // Carries no "body" property on purpose of the layout: this cube fills y -1.6 to -0.1 and
        // encloses the chute, so a solid one would block the shaft.
        Add("Base", null, "cube", [0, -0.85f, 0], [3.9f, 1.5f, 3.9f], "#FF5C8A", isStatic: true);
        Add("BaseTrim", null, "cube", [0, -0.12f, 0], [4.0f, 0.12f, 4.0f], "#FFD54F", isStatic: true);
        // The floor of the pile leaves the chute's corner open.
        Add("PileFloorA", null, "cube", [-0.5f, -0.1f, 0], [2.4f, 0.2f, 3.5f], "#FFF0F6", properties: Solid());
        // With PileFloorA, which ends at x 0.7, this leaves x 0.7 to 1.7 and z -1.75 to -0.75 open
        // for the chute. Both tops are at y 0.
        Add("PileFloorB", null, "cube", [1.2f, -0.1f, 0.5f], [1.0f, 0.2f, 2.5f], "#FFF0F6", properties: Solid());
        Add("ChuteWallX", null, "cube", [0.7f, 0.3f, -1.2f], [0.06f, 0.6f, 1.0f], "#B3E5FC", properties: Solid());
        Add("ChuteWallZ", null, "cube", [1.2f, 0.3f, -0.7f], [1.0f, 0.6f, 0.06f], "#B3E5FC", properties: Solid());
        Add("ChuteBottom", null, "cube", [1.2f, -1.3f, -1.2f], [1.0f, 0.2f, 1.0f], "#7E57C2", properties: Solid());
        Add("ChuteSign", null, "cube", [1.2f, -0.55f, -1.96f], [0.8f, 0.5f, 0.04f], "#7E57C2", isStatic: true);
        Add("ChuteArrow", null, "cone", [1.2f, -0.55f, -1.99f], [0.3f, 0.3f, 0.02f], "#FFEB3B", [0, 0, 180], isStatic: true);
        // A shapeless box given by half sizes: it spans y -1.3 to -0.3 over the chute's opening,
        // so it lies below the pile's floor and reaches down into the shaft's bottom plate.
        Add("Chute", null, null, [1.2f, -0.8f, -1.2f], properties: new() { ["halfX"] = "0.5", ["halfY"] = "0.5", ["halfZ"] = "0.5" });
        // Solid, and spans y 0.61 to 0.65, just clear of the chute walls, which end at 0.6.
        Add("ChuteLid", null, "cube", [1.2f, 0.63f, -1.2f], [1.0f, 0.04f, 1.0f], "#B3E5FC66", properties: Solid());
        // Glass on four sides and pillars at the corners.
        Add("GlassBack", null, "cube", [0, 2.05f, Half], [3.5f, 4.3f, 0.08f], "#E1F5FE44", properties: Solid());
        // The front glass is felt, not drawn: a see-through pane over the whole view costs a software renderer dearly.
        Add("GlassFront", null, null, [0, 2.05f, -Half], [3.5f, 4.3f, 0.08f], properties: Solid());
        Add("GlassLeft", null, "cube", [-Half, 2.05f, 0], [0.08f, 4.3f, 3.5f], "#E1F5FE44", properties: Solid());
        Add("GlassRight", null, "cube", [Half, 2.05f, 0], [0.08f, 4.3f, 3.5f], "#E1F5FE44", properties: Solid());
        var corner = 0;
        foreach (var x in new[] { -Half, Half })
        {
            // The counter runs across both loops, giving Pillar_0 to Pillar_3, one at each corner
            // where two panes meet.
            foreach (var z in new[] { -Half, Half })
                Add("Pillar_" + corner++, null, "cylinder", [x, 2.05f, z], [0.22f, 2.15f, 0.22f], "#FFD54F", isStatic: true);
        }
    }

    private static void Claw()
    {
        Add("RailLeft", null, "cube", [-1.6f, RailY + 0.05f, 0], [0.1f, 0.1f, 3.4f], "#90A4AE", isStatic: true);
        Add("RailRight", null, "cube", [1.6f, RailY + 0.05f, 0], [0.1f, 0.1f, 3.4f], "#90A4AE", isStatic: true);
        // The holder carries the z position and its child ClawBox the x position, so the bar spans
        // the rails while the carriage sits at one point along it. Together they start at HomeX,
        // HomeZ.
        Add("ClawHolder", null, null, [0, RailY, HomeZ]);
        Add("HolderBar", "ClawHolder", "cube", [0, 0.05f, 0], [3.3f, 0.1f, 0.16f], "#78909C");
        Add("ClawBox", "ClawHolder", null, [HomeX, 0, 0]);
        Add("Carriage", "ClawBox", "cube", [0, 0, 0], [0.36f, 0.22f, 0.36f], "#455A64");
        Add("ClawAnchor", "ClawBox", null, [0, -0.1f, 0]);
        // 4.1 - 0.1 - 0.8 = 3.2. The palm and fingers have no parent, so they are placed in scene
        // coordinates and must be worked out from the rail here.
        var palmY = RailY - 0.1f - RopeMin;
        Add("ClawPalm", null, null, [HomeX, palmY, HomeZ], properties: new()
        {
            ["distanceOpen"] = "0.6", ["distanceClose"] = "0.02", ["distanceDefault"] = "0.25", ["force"] = "60",
        });
        Add("PalmLook", "ClawPalm", "cylinder", [0, 0, 0], [0.5f, 0.12f, 0.5f], "#CFD8DC");
        Add("PalmCap", "ClawPalm", "sphere", [0, 0.12f, 0], [0.26f, 0.2f, 0.26f], "#FF5252");
        // 0.825 below the palm, which is the height of the finger tips: 3.2 - 0.825 = 2.375.
        Add("ClawCenter", "ClawPalm", null, [0, -0.125f - 0.7f, 0]);
        Add("Beam", "ClawPalm", null, [0, -0.15f, 0], [1, 8, 1]);
        Add("BeamLook", "Beam", "cylinder", [0, -0.25f, 0], [0.05f, 0.25f, 0.05f], "#FF1744CC");
        for (var i = 0; i < 3; i++)
        {
            // Three fingers 120 degrees apart, at 90, 210 and 330 degrees round the palm. The yaw
            // below comes out as -180, -300 and -420 degrees.
            var th = MathF.PI * 2 * i / 3 + MathF.PI / 2;
            var (dx, dz) = (MathF.Cos(th), MathF.Sin(th));
            // Each finger's right axis is its closing axis: a push along it swings the tip outwards.
            var yaw = -(th + MathF.PI / 2) * 180 / MathF.PI;
            var name = "Finger_" + i;
            // The centre of a finger 0.7 long: its upper end is 0.125 below the palm and its Tip
            // child 0.35 below this point. Finger_0 starts at about (1.2, 2.725, -1.0).
            Add(name, null, null, [HomeX + dx * 0.2f, palmY - 0.125f - 0.35f, HomeZ + dz * 0.2f], turn: [0, yaw, 0]);
            Add(name + "Look", name, "cube", [0, 0, 0], [0.14f, 0.7f, 0.08f], "#B0BEC5");
            Add(name + "Knuckle", name, "sphere", [0, 0.33f, 0], [0.12f, 0.12f, 0.12f], "#FF5252");
            Add(name + "Tip", name, null, [0, -0.35f, 0]);
            Add(name + "Hook", name, "cube", [0, -0.33f, 0], [0.12f, 0.06f, 0.14f], "#78909C");
        }
        Add("RopeLook", "ClawBox", "cylinder", [0, -0.5f, 0], [0.04f, 0.4f, 0.04f], "#5D4037");
    }

    private static void Ledge()
    {
        Add("Ledge", null, "cube", [0, -0.25f, -2.25f], [3.9f, 0.3f, 0.7f], "#FF8FAB", isStatic: true);
        // The pivot lies at the ledge's top surface, at the lever's foot, so turning it tilts the
        // stick and ball together. LeverBase isn't its child and stays flat.
        Add("ControlBar", null, null, [-0.9f, -0.1f, -2.25f]);
        Add("LeverStick", "ControlBar", "cylinder", [0, 0.22f, 0], [0.06f, 0.22f, 0.06f], "#37474F");
        Add("LeverBall", "ControlBar", "sphere", [0, 0.48f, 0], [0.2f, 0.2f, 0.2f], "#E53935");
        Add("LeverBase", null, "cylinder", [-0.9f, -0.08f, -2.25f], [0.3f, 0.03f, 0.3f], "#263238", isStatic: true);
        Add("Button3D", null, "cylinder", [0.9f, -0.05f, -2.25f], [0.32f, 0.07f, 0.32f], "#E53935");
        Add("ButtonRing", null, "cylinder", [0.9f, -0.09f, -2.25f], [0.4f, 0.03f, 0.4f], "#FFD54F", isStatic: true);
        Add("HintJoystick", null, "cylinder", [-0.9f, -0.06f, -2.25f], [0.5f, 0.01f, 0.5f], "#FFFFFF99");
        Add("HintButton", null, "cylinder", [0.9f, -0.06f, -2.25f], [0.55f, 0.01f, 0.55f], "#FFFFFF99");
    }

    private static void Roof()
    {
        Add("Roof", null, "cube", [0, 4.6f, 0], [3.9f, 0.8f, 3.9f], "#FF5C8A", isStatic: true);
        Add("RoofTrim", null, "cube", [0, 5.05f, 0], [4.0f, 0.12f, 4.0f], "#FFD54F", isStatic: true);
        // The roof's front face is at z -1.95. The screen sits right before it, and the eyes and
        // mouths at -2.0 so that they stand out from the screen.
        Add("Screen", null, "cube", [0, 4.6f, -1.97f], [1.5f, 0.62f, 0.04f], "#59CCFF");
        Add("EyeL", null, "sphere", [-0.28f, 4.7f, -2.0f], [0.12f, 0.16f, 0.03f], "#1A237E");
        Add("EyeR", null, "sphere", [0.28f, 4.7f, -2.0f], [0.12f, 0.16f, 0.03f], "#1A237E");
        // Shares its place with MouthHappy. The scene holds both and doesn't choose between them.
        Add("MouthIdle", null, "cube", [0, 4.46f, -2.0f], [0.34f, 0.05f, 0.02f], "#1A237E");
        Add("MouthHappy", null, "sphere", [0, 4.46f, -2.0f], [0.42f, 0.2f, 0.02f], "#D81B60");
        Add("ClockAnchor", null, null, [-1.2f, 4.6f, -2.0f]);
        Add("ConfettiSpot", null, null, [0, 4.2f, -1.0f]);
        for (var i = 0; i < 9; i++)
            Add("Bulb_" + i, null, "sphere", [-1.6f + i * 0.4f, 5.2f, -1.98f], [0.16f, 0.16f, 0.16f], i % 2 == 0 ? "#FFF176" : "#FFFFFF", isStatic: true);
        Add("TopStar", null, "cone", [0, 5.6f, 0], [0.6f, 0.7f, 0.6f], "#FFEB3B", isStatic: true);
    }

    private static void Pile()
    {
        // All five points keep a toy of radius 0.3 clear of the chute's corner, so toys start over
        // the pile's floor.
        float[][] drops = [[-1.0f, 2.6f, 0.9f], [0.1f, 2.6f, 1.0f], [-1.0f, 2.6f, -0.8f], [0.7f, 2.6f, 0.6f], [-0.2f, 2.6f, -0.2f]];
        for (var i = 0; i < drops.Length; i++)
            Add("DropPoint_" + i, null, null, drops[i]);
        foreach (var toy in Toys)
        {
            var name = "ToyTemplate_" + toy.Id;
            // Templates wait at y -60, far below the room. The "radius" must agree with the body
            // size that the parts in Toys are drawn round.
            Add(name, null, null, [0, -60, 0], properties: new() { ["words"] = toy.Words, ["radius"] = "0.3" });
            var n = 0;
            // Parts are numbered from 0 within each toy, as in ToyTemplate_cat_0 to
            // ToyTemplate_cat_5, so inserting a part renames those after it.
            foreach (var part in toy.Parts)
                Add(name + "_" + n++, name, part.Shape, part.At, part.Size, part.Color, part.Turn);
        }
    }

    private static void Cameras()
    {
        // The camera's pitch counts downwards, as the game's limits do.
        Add("GameCamera", null, null, [0, 3.7f, -8.2f], turn: [-15, 180, 0]);
        // The side views mirror each other across x = 0: their yaws of 115 and 245 lie 65 degrees
        // either side of the front camera's 180.
        Add("SideCameraLeft", null, null, [5.6f, 3.2f, -1.5f], turn: [-18, 115, 0]);
        Add("SideCameraRight", null, null, [-5.6f, 3.2f, -1.5f], turn: [-18, 245, 0]);
    }

    /// <summary>A small RGBA painter for the toys' pictures.</summary>
    private sealed class Painter(int size)
    {
        /// <summary>
        /// Rows from the top, four bytes a pixel in R, G, B, A order. It starts as zeros, so
        /// whatever no shape covers, such as the corners outside the badge, stays transparent.
        /// </summary>
        private readonly byte[] _pixels = new byte[size * size * 4];

        public ReadOnlySpan<byte> Pixels => _pixels;

        public void Ellipse(float cx, float cy, float rx, float ry, Rgba c, float degrees = 0)
        {
            // The sine and cosine turn each pixel's offset back into the ellipse's own axes. With
            // y running down, positive degrees turn the shape clockwise as seen.
            var (s, k) = MathF.SinCos(degrees * MathF.PI / 180);
            var r = Math.Max(rx, ry);
            Fill(cx, cy, r, (x, y) =>
            {
                // Radii below half a pixel count as half a pixel, which avoids a division by zero
                // and keeps tiny details from vanishing.
                var u = (x * k + y * s) / Math.Max(rx, 0.5f);
                var v = (-x * s + y * k) / Math.Max(ry, 0.5f);
                return u * u + v * v <= 1;
            }, c);
        }

        /// <summary>
        /// Takes no angle, so boxes and cylinders are painted upright whatever their turn.
        /// </summary>
        public void Rect(float cx, float cy, float hx, float hy, Rgba c) => Fill(cx, cy, Math.Max(hx, hy) * 1.5f, (x, y) => MathF.Abs(x) <= hx && MathF.Abs(y) <= hy, c);

        /// <summary>A triangle pointing up (turned by <paramref name="degrees"/>), base 2·hx, height 2·hy.</summary>
        public void Triangle(float cx, float cy, float hx, float hy, float degrees, Rgba c)
        {
            // The reach of 1.5 times the longer half covers any angle, as a corner is at most
            // about 1.41 times that far from the centre.
            var (s, k) = MathF.SinCos(degrees * MathF.PI / 180);
            Fill(cx, cy, Math.Max(hx, hy) * 1.5f, (x, y) =>
            {
                var u = x * k + y * s;
                var v = -x * s + y * k;
                // v runs from +hy (base, lower) to −hy (apex, upper) in picture space.
                var t = (hy - v) / (2 * hy);
                // The allowed half width shrinks from hx at the base (t = 0) through hx / 2 at the
                // middle to nothing at the apex (t = 1). With hy zero, t is infinite or not a
                // number and nothing is painted.
                return t is >= 0 and <= 1 && MathF.Abs(u) <= hx * (1 - t);
            }, c);
        }

        private void Fill(float cx, float cy, float reach, Func<float, float, bool> inside, Rgba c)
        {
            // Cuts the scanned square to the picture, so a shape partly outside can't write past
            // the buffer and one wholly outside leaves the loops empty. For the badge at size 256,
            // x runs from 4 to 251.
            var x0 = Math.Max(0, (int)(cx - reach - 1));
            var x1 = Math.Min(size - 1, (int)(cx + reach + 1));
            var y0 = Math.Max(0, (int)(cy - reach - 1));
            var y1 = Math.Min(size - 1, (int)(cy + reach + 1));
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    // Tests the pixel's centre, relative to the shape's centre. A pixel is either
                    // in or out, so edges aren't smoothed.
                    if (!inside(x + 0.5f - cx, y + 0.5f - cy))
                        continue;
                    var i = (y * size + x) * 4;
                    // Replaces the pixel, alpha included, without blending. Later shapes hide
                    // earlier ones, which is why Picture must paint the farther parts first.
                    _pixels[i] = c.R;
                    _pixels[i + 1] = c.G;
                    _pixels[i + 2] = c.B;
                    _pixels[i + 3] = c.A;
                }
            }
        }
    }
}
