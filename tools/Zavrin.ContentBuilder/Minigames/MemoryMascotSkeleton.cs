/*
 * Builds the owl's skeleton as plain data: a tree of bones, the coloured shapes hung on them, and
 * keyframe animations that move the bones. The three parts are tied together by bone name, so
 * renaming a bone means changing its children's Parent, its slots and its tracks alike. Create
 * assembles everything, with Slot, Animation and Track as shorthands and Run as the shared pattern
 * of the three running animations. Y grows downwards, so negative offsets lie higher.
 */
using Zavrin.Engine.UI.Skeletal;

namespace Zavrin.ContentBuilding.Minigames;

/// <summary>
/// "memory-mascot": the memory-cards game's owl, a round purple figure with big eyes and wings, with its
/// reactions (scratching its head, waving, cheering, flapping, hopping) and three runs.
/// </summary>
internal static class MemoryMascotSkeleton
{
    /// <summary>
    /// Shared by the ear triangles, so changing it recolours them along with the body.
    /// </summary>
    private const string Body = "#8E6CEF";
    private const string Belly = "#F3E5F5";
    private const string Wing = "#7048D8";
    /// <summary>
    /// Also the colour of both feet.
    /// </summary>
    private const string Beak = "#FFA726";

    /// <summary>
    /// Returns a new object on each call. Bone positions are relative to the parent: at rest the
    /// body stands at (100, 205 - 80) = (100, 125) and the head at (100, 95). The feet hang on the
    /// root, so they stay put when only the body moves. Slots are listed back to front, such as eye
    /// white, pupil, then shine, so a new one has to go in at its depth. Each track starts at time
    /// 0 and has its last key at the animation's duration. The wings mirror each other: a positive
    /// rotation lifts the left one, a negative one the right.
    /// </summary>
    public static SkeletonData Create() => new()
    {
        Width = 200,
        Height = 220,
        Bones =
        [
            new BoneData { Name = "root", X = 100, Y = 205 },
            new BoneData { Name = "body", Parent = "root", Y = -80 },
            new BoneData { Name = "head", Parent = "body", Y = -30 },
            new BoneData { Name = "wingL", Parent = "body", X = -58, Y = 0 },
            new BoneData { Name = "wingR", Parent = "body", X = 58, Y = 0 },
            new BoneData { Name = "footL", Parent = "root", X = -22, Y = -6 },
            new BoneData { Name = "footR", Parent = "root", X = 22, Y = -6 },
        ],
        Slots =
        [
            Slot("footL", "footL", Beak, 0, 0, 34, 16),
            Slot("footR", "footR", Beak, 0, 0, 34, 16),
            Slot("wingL", "wingL", Wing, 0, 10, 34, 70, rotation: 20),
            Slot("wingR", "wingR", Wing, 0, 10, 34, 70, rotation: -20),
            Slot("body", "body", Body, 0, 0, 130, 140),
            Slot("belly", "body", Belly, 0, 22, 84, 84),
            new SlotData { Name = "earL", Bone = "head", Shape = SlotShape.Triangle, Color = Body, X = -40, Y = -52, Width = 30, Height = 34, Rotation = 160 },
            new SlotData { Name = "earR", Bone = "head", Shape = SlotShape.Triangle, Color = Body, X = 40, Y = -52, Width = 30, Height = 34, Rotation = 200 },
            Slot("eyeWhiteL", "head", "#FFFFFF", -24, -14, 40, 44),
            Slot("eyeWhiteR", "head", "#FFFFFF", 24, -14, 40, 44),
            Slot("eyeL", "head", "#263238", -20, -12, 18, 20),
            Slot("eyeR", "head", "#263238", 20, -12, 18, 20),
            Slot("shineL", "head", "#FFFFFF", -16, -18, 6, 6),
            Slot("shineR", "head", "#FFFFFF", 24, -18, 6, 6),
            new SlotData { Name = "beak", Bone = "head", Shape = SlotShape.Triangle, Color = Beak, X = 0, Y = 12, Width = 22, Height = 18 },
            Slot("cheekL", "head", "#F48FB1A0", -44, 10, 18, 10),
            Slot("cheekR", "head", "#F48FB1A0", 44, 10, 18, 10),
        ],
        Animations =
        [
            Animation("Scratching_Head", 1.25f,
                Track("wingR", (0, new() { Rotation = 0 }), (0.25f, new() { Rotation = -150, Y = -30 }), (0.45f, new() { Rotation = -135, Y = -30 }),
                    (0.65f, new() { Rotation = -155, Y = -30 }), (0.85f, new() { Rotation = -135, Y = -30 }), (1.25f, new() { Rotation = 0, Y = 0 })),
                Track("head", (0, new() { Rotation = 0 }), (0.3f, new() { Rotation = 10 }), (0.9f, new() { Rotation = 10 }), (1.25f, new() { Rotation = 0 }))),
            Animation("Hello", 1.2f,
                Track("wingR", (0, new() { Rotation = 0 }), (0.2f, new() { Rotation = -120 }), (0.4f, new() { Rotation = -160 }), (0.6f, new() { Rotation = -120 }),
                    (0.8f, new() { Rotation = -160 }), (1.2f, new() { Rotation = 0 })),
                Track("body", (0, new() { ScaleX = 1, ScaleY = 1 }), (0.6f, new() { ScaleX = 1.04f, ScaleY = 0.97f }), (1.2f, new() { ScaleX = 1, ScaleY = 1 }))),
            Animation("Fail_1", 0.6f,
                Track("wingL", (0, new() { Rotation = 120 }), (0.3f, new() { Rotation = 150 }), (0.6f, new() { Rotation = 120 })),
                Track("wingR", (0, new() { Rotation = -120 }), (0.3f, new() { Rotation = -150 }), (0.6f, new() { Rotation = -120 })),
                Track("body", (0, new() { ScaleX = 0.95f, ScaleY = 1.06f }), (0.3f, new() { ScaleX = 1.04f, ScaleY = 0.97f }), (0.6f, new() { ScaleX = 0.95f, ScaleY = 1.06f }))),
            Animation("Fail_2", 0.4f,
                Track("wingL", (0, new() { Rotation = 60 }), (0.2f, new() { Rotation = 140 }), (0.4f, new() { Rotation = 60 })),
                Track("wingR", (0, new() { Rotation = -60 }), (0.2f, new() { Rotation = -140 }), (0.4f, new() { Rotation = -60 }))),
            Animation("Jump", 0.8f,
                Track("body", (0, new() { ScaleX = 1.12f, ScaleY = 0.9f }), (0.2f, new() { ScaleX = 0.94f, ScaleY = 1.08f, Y = -90 }), (0.6f, new() { ScaleX = 1, ScaleY = 1, Y = -80 }),
                    (0.8f, new() { ScaleX = 1.1f, ScaleY = 0.92f, Y = -80 })),
                Track("wingL", (0, new() { Rotation = 0 }), (0.2f, new() { Rotation = 130 }), (0.6f, new() { Rotation = 100 }), (0.8f, new() { Rotation = 0 })),
                Track("wingR", (0, new() { Rotation = 0 }), (0.2f, new() { Rotation = -130 }), (0.6f, new() { Rotation = -100 }), (0.8f, new() { Rotation = 0 }))),
            Run("Run_dance", wingL: 40, wingR: -40, swing: true),
            Run("Run_hand_up_left", wingL: 150, wingR: -20, swing: false),
            Run("Run_hand_up_right", wingL: 20, wingR: -150, swing: false),
        ],
    };

    /// <summary>
    /// One stride of 0.5 seconds: the left foot lifts at 0.125 and is down by 0.25, then the right
    /// lifts at 0.375 and is down at 0.5. First and last keys are equal, so the stride can repeat
    /// without a jump. The Y values start from the rest values in Bones (-6 for feet, -80 for the
    /// body), so change both together. With swing the body rocks between -6 and 6 and the wings
    /// move by 40, as in 40 to 80 and back; without it the body keeps a lean of 4 and the wings
    /// move by 12, as in 150 to 162.
    /// </summary>
    private static SkeletonAnimationData Run(string name, float wingL, float wingR, bool swing) => Animation(name, 0.5f,
        Track("footL", (0, new() { Y = -6 }), (0.125f, new() { Y = -20 }), (0.25f, new() { Y = -6 }), (0.5f, new() { Y = -6 })),
        Track("footR", (0, new() { Y = -6 }), (0.25f, new() { Y = -6 }), (0.375f, new() { Y = -20 }), (0.5f, new() { Y = -6 })),
        Track("body", (0, new() { Y = -80, Rotation = swing ? -6 : 4 }), (0.25f, new() { Y = -86, Rotation = swing ? 6 : 4 }), (0.5f, new() { Y = -80, Rotation = swing ? -6 : 4 })),
        Track("wingL", (0, new() { Rotation = wingL }), (0.25f, new() { Rotation = wingL + (swing ? 40 : 12) }), (0.5f, new() { Rotation = wingL })),
        Track("wingR", (0, new() { Rotation = wingR }), (0.25f, new() { Rotation = wingR - (swing ? 40 : 12) }), (0.5f, new() { Rotation = wingR })));

    /// <summary>
    /// Fixes the shape to an ellipse, which is why the triangular ears and beak are written out in
    /// full in Create.
    /// </summary>
    private static SlotData Slot(string name, string bone, string color, float x, float y, float width, float height, float rotation = 0) =>
        new() { Name = name, Bone = bone, Shape = SlotShape.Ellipse, Color = color, X = x, Y = y, Width = width, Height = height, Rotation = rotation };

    /// <summary>
    /// The duration isn't worked out from the tracks, so it has to be changed along with their last
    /// key times.
    /// </summary>
    private static SkeletonAnimationData Animation(string name, float duration, params BoneTrackData[] tracks) =>
        new() { Name = name, Duration = duration, Bones = tracks };

    /// <summary>
    /// Hands the pairs to SkeletonGenerator.Track, which builds the track; callers here list the
    /// keys in rising time.
    /// </summary>
    private static BoneTrackData Track(string bone, params (float Time, BoneKey Key)[] keys) => SkeletonGenerator.Track(bone, keys);
}
