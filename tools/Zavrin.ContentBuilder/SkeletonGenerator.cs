using Zavrin.Engine.UI.Skeletal;

namespace Zavrin.ContentBuilding;

/// <summary>
/// "skeleton" items: 2D skeletons of small interface figures, by design (the item's shape). "chat-bubble" is a
/// speech bubble in the item's colour with three dots that hops, squashes and nods; it stands at scale 0 in its
/// setup pose, so it shows only while its animation plays.
/// </summary>
internal static class SkeletonGenerator
{
    public static byte[] Generate(GenerateItem item) => item.Shape switch
    {
        "chat-bubble" => ChatBubble(item.Color).ToJson(),
        "memory-mascot" => Minigames.MemoryMascotSkeleton.Create().ToJson(),
        _ => throw new InvalidDataException($"Skeleton '{item.Key}' has an unknown design '{item.Shape}'."),
    };

    private static SkeletonData ChatBubble(string color)
    {
        const float hop = 1.2f;
        return new SkeletonData
        {
            Width = 120,
            Height = 120,
            Bones =
            [
                new BoneData { Name = "root", Y = 8, ScaleX = 0, ScaleY = 0 },
                new BoneData { Name = "shadow", Parent = "root", Y = 44 },
                new BoneData { Name = "bubble", Parent = "root" },
                new BoneData { Name = "dot1", Parent = "bubble", X = -22 },
                new BoneData { Name = "dot2", Parent = "bubble" },
                new BoneData { Name = "dot3", Parent = "bubble", X = 22 },
            ],
            Slots =
            [
                new SlotData { Name = "shadow", Bone = "shadow", Shape = SlotShape.Ellipse, Color = "#1B2A4A40", Width = 72, Height = 12 },
                new SlotData { Name = "tail", Bone = "bubble", Shape = SlotShape.Triangle, Color = color, X = -20, Y = 30, Width = 26, Height = 22, Rotation = 18 },
                new SlotData { Name = "bubble", Bone = "bubble", Shape = SlotShape.Ellipse, Color = color, Width = 100, Height = 74 },
                new SlotData { Name = "dot1", Bone = "dot1", Shape = SlotShape.Ellipse, Color = "#FFFFFF", Width = 15, Height = 15 },
                new SlotData { Name = "dot2", Bone = "dot2", Shape = SlotShape.Ellipse, Color = "#FFFFFF", Width = 15, Height = 15 },
                new SlotData { Name = "dot3", Bone = "dot3", Shape = SlotShape.Ellipse, Color = "#FFFFFF", Width = 15, Height = 15 },
            ],
            Animations =
            [
                new SkeletonAnimationData
                {
                    Name = "notice",
                    Duration = hop,
                    Bones =
                    [
                        // Whole figure: full size while playing.
                        Track("root", (0, new() { ScaleX = 1, ScaleY = 1 })),
                        // Squash on landing, stretch on the way up, a small nod at the top.
                        Track("bubble",
                            (0f, new() { Y = 0, ScaleX = 1.12f, ScaleY = 0.88f, Rotation = 0 }),
                            (0.15f, new() { Y = -6, ScaleX = 0.94f, ScaleY = 1.08f, Rotation = -4 }),
                            (0.4f, new() { Y = -22, ScaleX = 1, ScaleY = 1, Rotation = 5 }),
                            (0.65f, new() { Y = -4, ScaleX = 0.96f, ScaleY = 1.05f, Rotation = -2 }),
                            (0.8f, new() { Y = 0, ScaleX = 1.12f, ScaleY = 0.88f, Rotation = 0 }),
                            (hop, new() { Y = 0, ScaleX = 1.12f, ScaleY = 0.88f, Rotation = 0 })),
                        // The shadow shrinks while the bubble is up.
                        Track("shadow",
                            (0f, new() { ScaleX = 1, ScaleY = 1 }),
                            (0.4f, new() { ScaleX = 0.6f, ScaleY = 0.7f }),
                            (0.8f, new() { ScaleX = 1, ScaleY = 1 })),
                        // The dots bob one after another, like someone typing.
                        Dot("dot1", 0f, hop),
                        Dot("dot2", 0.2f, hop),
                        Dot("dot3", 0.4f, hop),
                    ],
                },
            ],
        };
    }

    private static BoneTrackData Dot(string bone, float start, float duration) =>
        Track(bone, (0f, new() { Y = 0 }), (start, new() { Y = 0 }), (start + 0.2f, new() { Y = -7 }), (start + 0.4f, new() { Y = 0 }), (duration, new() { Y = 0 }));

    internal static BoneTrackData Track(string bone, params (float Time, BoneKey Key)[] keys) =>
        new() { Bone = bone, Keys = keys.Select(k => k.Key with { Time = k.Time }).ToList() };
}
