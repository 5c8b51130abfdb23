/*
 * Describes a whole game scene as a flat list of named objects and returns it as UTF-8 JSON. Scene
 * empties the list, adds the object carrying the game component, then lets Playroom and Meadow
 * append theirs through Add, and serializes a copy at the end. Figures go through Figure, which
 * adds a root and hands its name to a builder such as Child or Dog. Objects refer to their parent
 * by name, and positions are relative to that parent, so renaming or moving one affects what hangs
 * on it.
 */
using System.Text.Json;

namespace Zavrin.ContentBuilding.Minigames;

/// <summary>
/// The Dorovez scene: a bright playroom with the row of answer doors and the child in front of them, and, out of
/// sight of that room, a meadow where the reaction scenes play (the robot cat that waves and runs off with the child,
/// the sleeping dog that wakes and chases the child back). Figures are primitives hung on named bones (Body, Head,
/// ArmLeft, ArmRight, LegLeft, LegRight, prefixed by the figure's name) so the game can animate them; markers are
/// empty objects the game finds by name.
/// </summary>
internal static class DorovezGenerator
{
    // The reaction scenes share one place and are shown one at a time, so nothing of them is batched as static.
    /// <summary>Where the reaction scenes stand, far enough from the playroom that neither camera sees the other set.</summary>
    private const float StageX = 200;

    // The scene being described; one per thread, since the pack's items are generated in parallel.
    [ThreadStatic]
    private static List<SceneObjectDescription>? _objects;

    /// <summary>
    /// Created on first use in each thread, because an initializer on a thread-static field would
    /// run for one thread only and leave null in the others.
    /// </summary>
    private static List<SceneObjectDescription> Objects => _objects ??= [];

    public static byte[] Scene(GenerateItem item)
    {
        // A thread may already have built a scene, and its objects would otherwise appear again in
        // this one.
        Objects.Clear();
        Add("DorovezGame", null, null, [0, 0, 0], components: ["DorovezGame"]);
        Playroom();
        Meadow();
        // The spread below copies the list, so a later Clear on this thread cannot empty a
        // description already made.
        var description = new SceneDescription
        {
            Name = "Dorovez",
            Objects = [.. Objects],
            Environment = new SceneEnvironment { Sky = "#BFE9FF", Ambient = "#C8C2D8", Sun = [-55, 150, 0], SunColor = "#FFF6E8", SunIntensity = 0.85f },
        };
        return JsonSerializer.SerializeToUtf8Bytes(description, ContentCatalog.Json);
    }

    /// <summary>
    /// Appends to the current thread's list, so it only makes sense during Scene. The parent is a
    /// plain string that is not checked here; callers add a parent before its children and prefix
    /// names to keep them apart.
    /// </summary>
    private static void Add(string name, string? parent, string? shape, float[] at, float[]? size = null, string? color = null,
        float[]? turn = null, string[]? components = null, bool isStatic = false) =>
        Objects.Add(SceneObjects.Describe(name, parent, shape, at, size, color, turn, null, components, isStatic));

    private static void Playroom()
    {
        const string room = "ObjectNormal";
        Add(room, null, null, [0, 0, 0]);
        Add("RoomFloor", room, "cube", [0, -0.15f, 2], [44, 0.3f, 26], "#FFE08A", isStatic: true);
        // Stripes 3 wide every 6 leave equal gaps of floor between them. The floor's top is at y =
        // 0 and the stripes' at 0.02, which keeps the two surfaces from flickering through each
        // other.
        for (var i = 0; i < 7; i++)
            Add("FloorStripe_" + i, room, "cube", [-18 + i * 6, 0.01f, 2], [3, 0.02f, 26], "#FFD36B", isStatic: true);
        Add("BackWall", room, "cube", [0, 6, -5], [44, 12, 0.3f], "#9ADCFF", isStatic: true);
        Add("WallTrim", room, "cube", [0, 0.4f, -4.8f], [44, 0.8f, 0.2f], "#7E57C2", isStatic: true);
        string[] stars = ["#FFEB3B", "#FF8A80", "#FFFFFF", "#B9F6CA"];
        // Stars run from x = -16 to 16, at heights of 8.5 and 9.7 in turn.
        for (var i = 0; i < 9; i++)
            Add("WallStar_" + i, room, "sphere", [-16 + i * 4, 8.5f + (i % 2) * 1.2f, -4.8f], [0.7f, 0.7f, 0.1f], stars[i % stars.Length], isStatic: true);
        // The half turn about z hangs the cones point down; fourteen of them, 3 apart, span -19.5
        // to 19.5 and so stay centred on the wall.
        for (var i = 0; i < 14; i++)
            Add("Bunting_" + i, room, "cone", [-19.5f + i * 3, 11, -4.7f], [1.2f, 1.4f, 0.05f], i % 2 == 0 ? "#FF7043" : "#29B6F6", [0, 0, 180], isStatic: true);
        // Toys at the room's sides.
        Add("ToyBlockA", room, "cube", [-17, 0.75f, 4], [1.5f, 1.5f, 1.5f], "#EF5350", [0, 20, 0], isStatic: true);
        // Rests on ToyBlockA, whose top is at 1.5: the centre at 2.1 less half of 1.2. Resize one
        // and the other must move.
        Add("ToyBlockB", room, "cube", [-16.2f, 2.1f, 4.2f], [1.2f, 1.2f, 1.2f], "#42A5F5", [0, -10, 0], isStatic: true);
        Add("ToyBall", room, "sphere", [17, 1, 4], [2, 2, 2], "#66BB6A", isStatic: true);
        Add("ToyCone", room, "cone", [15, 1, 2], [1.4f, 2, 1.4f], "#FFA726", isStatic: true);
        // An empty parent, 3 units in front of the back wall; no doors are described here.
        Add("DoorRow", room, null, [0, 0, -2]);
        // Yaw 0 faces −z, so the child looks at the door row and has its back to the cameras at z
        // = 16.
        Figure("Player", room, [0, 0, 5], 0, Child);
        Add("Bubble", "Player", null, [0.9f, 2.9f, 0]);
        Add("BubbleLook", "Bubble", "sphere", [0, 0, 0], [1.1f, 0.8f, 0.3f], "#FFFFFF");
        // The dots' centres at z = 0.16 lie just beyond the bubble's half depth of 0.15, on the
        // camera's side; any deeper and the bubble would swallow them.
        Add("BubbleDotA", "Bubble", "sphere", [-0.28f, 0, 0.16f], [0.16f, 0.16f, 0.05f], "#5C6BC0");
        Add("BubbleDotB", "Bubble", "sphere", [0, 0, 0.16f], [0.16f, 0.16f, 0.05f], "#5C6BC0");
        Add("BubbleDotC", "Bubble", "sphere", [0.28f, 0, 0.16f], [0.16f, 0.16f, 0.05f], "#5C6BC0");
        // Both camera markers hold the same pose, so edit them together if the views are to stay
        // equal. Looking 8 degrees down from a height of 8, the view meets the back wall 21 units
        // away at about y = 5.
        Add("CamDefault", null, null, [0, 8, 16], turn: [-8, 0, 0]);
        Add("AnswerCamera", null, null, [0, 8, 16], turn: [-8, 0, 0]);
    }

    private static void Meadow()
    {
        // Both groups stand on the same spot with the same trees and flowers, differing in grass
        // colour and in what is added to each below. The group's name prefixes its objects to keep
        // the two sets apart.
        foreach (var (group, grass) in new[] { ("AnimMeow", "#8BDB6B"), ("AnimDog", "#A5D66F") })
        {
            Add(group, null, null, [StageX, 0, 0]);
            Add(group + "_Ground", group, "cube", [0, -0.15f, 0], [60, 0.3f, 40], grass);
            Add(group + "_Hill", group, "sphere", [-6, -3, -18], [30, 12, 10], "#6CC04A");
            for (var i = 0; i < 5; i++)
            {
                // Trunk and crown repeat the same x and z formula, so change both. Trees stand 7
                // apart, alternately at z = -9 and -11.
                Add($"{group}_Trunk_{i}", group, "cylinder", [-14 + i * 7, 1.2f, -9 - (i % 2) * 2], [0.5f, 1.2f, 0.5f], "#8D6E63");
                Add($"{group}_Crown_{i}", group, "sphere", [-14 + i * 7, 3.3f, -9 - (i % 2) * 2], [2.6f, 2.4f, 2.6f], i % 2 == 0 ? "#43A047" : "#66BB6A");
            }
            string[] petals = ["#FF80AB", "#FFEB3B", "#FFFFFF", "#B388FF"];
            // Flowers cycle through z = 4, 5.3 and 6.6, between the figures at z = 1 and the
            // camera at z = 14.
            for (var i = 0; i < 10; i++)
                Add($"{group}_Flower_{i}", group, "sphere", [-12 + i * 2.7f, 0.15f, 4 + (i % 3) * 1.3f], [0.4f, 0.3f, 0.4f], petals[i % petals.Length]);
        }
        // The correct-answer scene: a rainbow arch where the cat waits, and the way off to the right.
        const string meow = "AnimMeow";
        string[] rainbow = ["#EF5350", "#FFA726", "#FFEE58", "#66BB6A", "#42A5F5"];
        // Discs turned upright to face the camera, each 1.3 smaller and 0.05 nearer than the one
        // before (12, 10.7, 9.4 and so on), so a ring of each larger one shows. Their centre is at
        // ground level, which hides the lower half and leaves an arch.
        for (var i = 0; i < rainbow.Length; i++)
            Add("Rainbow_" + i, meow, "cylinder", [3, 0, -6 + i * 0.05f], [12 - i * 1.3f, 0.05f, 12 - i * 1.3f], rainbow[i], [90, 0, 0]);
        // With −z as the front, yaw -90 faces +x and yaw 90 faces −x, so child and cat look at
        // each other.
        Figure("MeowPlayer", meow, [-6, 0, 1], -90, Child);
        Figure("Dorovez", meow, [3, 0, 1], 90, RobotCat);
        Add("MeowPosMeet", meow, null, [1.4f, 0, 1]);
        Add("MeowPosEnd", meow, null, [16, 0, -4]);
        // The start markers repeat the position and yaw given to the two figures above. Keep them
        // in step, or a figure put back on its marker would land somewhere else.
        Add("MeowPosPlayerStart", meow, null, [-6, 0, 1], turn: [0, -90, 0]);
        Add("MeowPosDorovezStart", meow, null, [3, 0, 1], turn: [0, 90, 0]);
        // The wrong-answer scene: the dog asleep by its kennel.
        const string dog = "AnimDog";
        Add("Kennel", dog, "cube", [6, 1.1f, -1.2f], [2.6f, 2.2f, 2.4f], "#E57373");
        Add("KennelRoof", dog, "wedge", [6, 2.7f, -1.2f], [3, 1.1f, 2.8f], "#8D6E63");
        // The kennel's front is at z = 0 and the door's at 0.03, so the door stands out just
        // enough to be seen.
        Add("KennelDoor", dog, "cube", [6, 0.8f, -0.02f], [1.1f, 1.4f, 0.1f], "#4E342E");
        Add("DogBowl", dog, "cylinder", [8, 0.15f, 0.8f], [0.8f, 0.15f, 0.8f], "#42A5F5");
        Figure("DogPlayer", dog, [-7, 0, 1], -90, Child);
        Figure("Dog", dog, [3.4f, 0, 1], 90, Dog);
        Add("DogPosMeet", dog, null, [1.2f, 0, 1]);
        // As in the cat's scene, these two repeat the child's and the dog's placement above.
        Add("DogPosPlayerStart", dog, null, [-7, 0, 1], turn: [0, -90, 0]);
        Add("DogPosPetStart", dog, null, [3.4f, 0, 1], turn: [0, 90, 0]);
        // Has no parent, so it needs StageX itself, unlike the markers inside the groups.
        Add("CamAnim", null, null, [StageX, 4, 14], turn: [-9, 0, 0]);
    }

    /// <summary>
    /// A builder adds the bones and shapes under the root of the given name, which must already be
    /// in the list.
    /// </summary>
    private delegate void Build(string name);

    /// <summary>A figure's root (facing −z at yaw 0, so a look-at turns its face to the target) and its bones.</summary>
    private static void Figure(string name, string parent, float[] at, float yaw, Build build)
    {
        Add(name, parent, null, at, turn: [0, yaw, 0]);
        build(name);
    }

    private static void Child(string n)
    {
        // The head and arms hang on the body and follow it, while the legs hang on the root and
        // stay put when only the body moves. Face parts have negative z because the figure's front
        // is −z.
        Add(n + "_Body", n, null, [0, 0.95f, 0]);
        Add(n + "_Shirt", n + "_Body", "cube", [0, 0.4f, 0], [0.75f, 0.85f, 0.45f], "#FF7043");
        Add(n + "_Head", n + "_Body", null, [0, 1.15f, 0]);
        Add(n + "_Face", n + "_Head", "sphere", [0, 0.15f, 0], [0.8f, 0.8f, 0.8f], "#FFD7B5");
        Add(n + "_Hair", n + "_Head", "sphere", [0, 0.33f, 0.06f], [0.86f, 0.55f, 0.82f], "#6D4C41");
        Add(n + "_EyeL", n + "_Head", "sphere", [-0.15f, 0.17f, -0.36f], [0.1f, 0.13f, 0.06f], "#263238");
        Add(n + "_EyeR", n + "_Head", "sphere", [0.15f, 0.17f, -0.36f], [0.1f, 0.13f, 0.06f], "#263238");
        Add(n + "_Smile", n + "_Head", "sphere", [0, 0.0f, -0.37f], [0.2f, 0.06f, 0.05f], "#E53935");
        Limbs(n, "#FFD7B5", "#3F51B5", 0.45f, 0.8f, 0.2f);
    }

    private static void RobotCat(string n)
    {
        Add(n + "_Body", n, null, [0, 0.85f, 0]);
        Add(n + "_Belly", n + "_Body", "sphere", [0, 0.4f, 0], [1.0f, 1.0f, 0.8f], "#29B6F6");
        Add(n + "_Pocket", n + "_Body", "sphere", [0, 0.35f, -0.37f], [0.6f, 0.5f, 0.1f], "#FFFFFF");
        Add(n + "_Collar", n + "_Body", "cylinder", [0, 0.88f, 0], [0.8f, 0.05f, 0.7f], "#E53935");
        Add(n + "_Bell", n + "_Body", "sphere", [0, 0.8f, -0.38f], [0.2f, 0.2f, 0.2f], "#FFD600");
        Add(n + "_Head", n + "_Body", null, [0, 1.0f, 0]);
        Add(n + "_Skull", n + "_Head", "sphere", [0, 0.45f, 0], [1.25f, 1.1f, 1.1f], "#29B6F6");
        // Smaller than the skull but shifted forward: its front reaches -0.58 against the skull's
        // -0.55, so white shows only on the face.
        Add(n + "_Mask", n + "_Head", "sphere", [0, 0.38f, -0.18f], [1.0f, 0.85f, 0.8f], "#FFFFFF");
        Add(n + "_EarL", n + "_Head", "cone", [-0.38f, 1.0f, 0], [0.3f, 0.4f, 0.25f], "#29B6F6", [0, 0, 15]);
        Add(n + "_EarR", n + "_Head", "cone", [0.38f, 1.0f, 0], [0.3f, 0.4f, 0.25f], "#29B6F6", [0, 0, -15]);
        Add(n + "_EyeL", n + "_Head", "sphere", [-0.15f, 0.6f, -0.55f], [0.22f, 0.28f, 0.08f], "#FFFFFF");
        Add(n + "_EyeR", n + "_Head", "sphere", [0.15f, 0.6f, -0.55f], [0.22f, 0.28f, 0.08f], "#FFFFFF");
        // Pupils reach z = -0.62, past the eye whites at -0.59, and sit slightly nearer the nose
        // than the whites' centres.
        Add(n + "_PupilL", n + "_Head", "sphere", [-0.12f, 0.58f, -0.6f], [0.08f, 0.1f, 0.04f], "#212121");
        Add(n + "_PupilR", n + "_Head", "sphere", [0.12f, 0.58f, -0.6f], [0.08f, 0.1f, 0.04f], "#212121");
        Add(n + "_Nose", n + "_Head", "sphere", [0, 0.45f, -0.6f], [0.14f, 0.14f, 0.1f], "#E53935");
        Add(n + "_Whiskers", n + "_Head", "cube", [0, 0.35f, -0.58f], [0.9f, 0.03f, 0.02f], "#424242");
        Limbs(n, "#FFFFFF", "#29B6F6", 0.55f, 0.7f, 0.26f);
    }

    private static void Dog(string n)
    {
        // Four legs on the humanoid bones: the arms are the front legs, the legs the hind legs.
        Add(n + "_Body", n, null, [0, 0.75f, 0]);
        Add(n + "_Torso", n + "_Body", "sphere", [0, 0.15f, 0.1f], [0.8f, 0.75f, 1.5f], "#C8915A");
        Add(n + "_Spot", n + "_Body", "sphere", [0.2f, 0.35f, 0.3f], [0.45f, 0.4f, 0.6f], "#6D4C41");
        Add(n + "_Tail", n + "_Body", "cone", [0, 0.45f, 0.9f], [0.15f, 0.5f, 0.15f], "#C8915A", [-40, 0, 0]);
        Add(n + "_Head", n + "_Body", null, [0, 0.45f, -0.75f]);
        Add(n + "_Skull", n + "_Head", "sphere", [0, 0.2f, 0], [0.7f, 0.65f, 0.7f], "#C8915A");
        Add(n + "_Muzzle", n + "_Head", "sphere", [0, 0.05f, -0.35f], [0.38f, 0.3f, 0.35f], "#F5DEB3");
        Add(n + "_Nose", n + "_Head", "sphere", [0, 0.12f, -0.52f], [0.14f, 0.11f, 0.1f], "#212121");
        Add(n + "_EarL", n + "_Head", "sphere", [-0.35f, 0.2f, 0], [0.15f, 0.45f, 0.25f], "#6D4C41", [0, 0, 15]);
        Add(n + "_EarR", n + "_Head", "sphere", [0.35f, 0.2f, 0], [0.15f, 0.45f, 0.25f], "#6D4C41", [0, 0, -15]);
        Add(n + "_EyeL", n + "_Head", "sphere", [-0.14f, 0.3f, -0.3f], [0.1f, 0.12f, 0.06f], "#212121");
        Add(n + "_EyeR", n + "_Head", "sphere", [0.14f, 0.3f, -0.3f], [0.1f, 0.12f, 0.06f], "#212121");
        // Unlike in Limbs, the front legs too hang on the root, so moving the body leaves all four
        // paws standing. The bones sit at 0.65 and the boxes are 0.65 long, which brings the paws
        // to the ground.
        foreach (var (bone, x, z) in new[] { ("ArmLeft", -0.25f, -0.45f), ("ArmRight", 0.25f, -0.45f), ("LegLeft", -0.25f, 0.6f), ("LegRight", 0.25f, 0.6f) })
        {
            Add($"{n}_{bone}", n, null, [x, 0.65f, z]);
            Add($"{n}_{bone}Look", $"{n}_{bone}", "cube", [0, -0.32f, 0], [0.2f, 0.65f, 0.2f], "#B07A48");
        }
    }

    /// <summary>
    /// Each limb is an empty bone at the joint with a box hung half its length below, so turning
    /// the bone swings the limb from the shoulder or hip rather than about its middle.
    /// </summary>
    private static void Limbs(string n, string hands, string trousers, float shoulder, float legLength, float width)
    {
        Add(n + "_ArmLeft", n + "_Body", null, [-shoulder, 0.75f, 0]);
        Add(n + "_ArmLeftLook", n + "_ArmLeft", "cube", [0, -0.32f, 0], [width, 0.65f, width], hands);
        Add(n + "_ArmRight", n + "_Body", null, [shoulder, 0.75f, 0]);
        Add(n + "_ArmRightLook", n + "_ArmRight", "cube", [0, -0.32f, 0], [width, 0.65f, width], hands);
        // The hip rises with the leg, 0.9 for a length of 0.8, but the body's height is set by the
        // caller, so a new leg length needs a matching body.
        var hip = legLength + 0.1f;
        Add(n + "_LegLeft", n, null, [-0.18f, hip, 0]);
        Add(n + "_LegLeftLook", n + "_LegLeft", "cube", [0, -legLength / 2, 0], [0.26f, legLength, 0.28f], trousers);
        Add(n + "_LegRight", n, null, [0.18f, hip, 0]);
        Add(n + "_LegRightLook", n + "_LegRight", "cube", [0, -legLength / 2, 0], [0.26f, legLength, 0.28f], trousers);
    }
}
