using System.Text.Json;
using System.Text.Json.Serialization;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Skeletal;

/// <summary>
/// A 2D skeleton as content (readable JSON): its bones in their setup pose, the slots drawn on them, and its
/// named animations. Coordinates are design units, y down, with the skeleton's origin at the centre of a
/// <see cref="Width"/> by <see cref="Height"/> box; rotations are degrees, clockwise.
/// </summary>
public sealed record SkeletonData
{
    /// <summary>How a skeleton's file name ends in a content source folder.</summary>
    public const string FileExtension = ".skeleton.json";

    // Camel case and no nulls written, as the content catalogue's own files.
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>The design box's width; a graphic fits this box into its rectangle.</summary>
    public float Width { get; init; } = 100;

    /// <summary>The design box's height.</summary>
    public float Height { get; init; } = 100;

    /// <summary>The bones, each after its parent.</summary>
    public IReadOnlyList<BoneData> Bones { get; init; } = [];

    /// <summary>The slots in drawing order: later slots draw on top.</summary>
    public IReadOnlyList<SlotData> Slots { get; init; } = [];

    /// <summary>The animations, in their order.</summary>
    public IReadOnlyList<SkeletonAnimationData> Animations { get; init; } = [];

    /// <summary>The animation of that name, or null.</summary>
    public SkeletonAnimationData? FindAnimation(string name) => Animations.FirstOrDefault(a => a.Name == name);

    /// <summary>The skeleton as indented JSON.</summary>
    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Json);

    /// <summary>Reads and checks a skeleton; malformed input throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static SkeletonData Parse(ReadOnlySpan<byte> json)
    {
        SkeletonData? data;
        try
        {
            data = JsonSerializer.Deserialize<SkeletonData>(json, Json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The skeleton is not valid JSON: {e.Message}", e);
        }
        if (data is null)
            throw new InvalidDataException("The skeleton is empty.");
        data.Check();
        return data;
    }

    private void Check()
    {
        if (!(Width > 0) || !(Height > 0))
            throw new InvalidDataException("The skeleton's width and height must be above 0.");
        if (Bones.Count == 0)
            throw new InvalidDataException("The skeleton has no bones.");
        var bones = new HashSet<string>(StringComparer.Ordinal);
        foreach (var bone in Bones)
        {
            if (string.IsNullOrEmpty(bone.Name) || bones.Contains(bone.Name))
                throw new InvalidDataException($"The skeleton has an empty or repeated bone name '{bone.Name}'.");
            if (bone.Parent is { } parent && !bones.Contains(parent))
                throw new InvalidDataException($"Bone '{bone.Name}' names the parent '{parent}', which is not a bone listed before it.");
            bones.Add(bone.Name);
        }
        foreach (var slot in Slots)
        {
            if (!bones.Contains(slot.Bone))
                throw new InvalidDataException($"Slot '{slot.Name}' is on the bone '{slot.Bone}', which does not exist.");
            if (slot.Picture is null && slot.Shape is not (SlotShape.Rect or SlotShape.Ellipse or SlotShape.Triangle))
                throw new InvalidDataException($"Slot '{slot.Name}' draws neither a picture nor a known shape.");
            if (!Color.TryParse(slot.Color, out _))
                throw new InvalidDataException($"Slot '{slot.Name}' has the colour '{slot.Color}', which is not \"#RRGGBB\" or \"#RRGGBBAA\".");
        }
        var animations = new HashSet<string>(StringComparer.Ordinal);
        foreach (var animation in Animations)
        {
            if (string.IsNullOrEmpty(animation.Name) || !animations.Add(animation.Name))
                throw new InvalidDataException($"The skeleton has an empty or repeated animation name '{animation.Name}'.");
            if (!(animation.Duration > 0))
                throw new InvalidDataException($"Animation '{animation.Name}' must last more than 0 seconds.");
            foreach (var track in animation.Bones)
            {
                if (!bones.Contains(track.Bone))
                    throw new InvalidDataException($"Animation '{animation.Name}' moves the bone '{track.Bone}', which does not exist.");
                if (track.Keys.Count == 0)
                    throw new InvalidDataException($"Animation '{animation.Name}' has no keys for the bone '{track.Bone}'.");
                for (var i = 0; i < track.Keys.Count; i++)
                {
                    var time = track.Keys[i].Time;
                    if (!(time >= 0) || time > animation.Duration || (i > 0 && time < track.Keys[i - 1].Time))
                        throw new InvalidDataException(
                            $"Animation '{animation.Name}', bone '{track.Bone}': key times must run from 0 up to the duration without going back.");
                }
            }
        }
    }
}

/// <summary>A bone's setup pose, relative to its parent.</summary>
public sealed record BoneData
{
    /// <summary>The bone's name, unique in its skeleton.</summary>
    public required string Name { get; init; }

    /// <summary>The parent bone's name; none for a root.</summary>
    public string? Parent { get; init; }

    /// <summary>Offset from the parent along x.</summary>
    public float X { get; init; }

    /// <summary>Offset from the parent along y (down).</summary>
    public float Y { get; init; }

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>Scale along the bone's own x.</summary>
    public float ScaleX { get; init; } = 1;

    /// <summary>Scale along the bone's own y.</summary>
    public float ScaleY { get; init; } = 1;
}

/// <summary>What a slot draws.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<SlotShape>))]
public enum SlotShape
{
    /// <summary>Nothing of its own: the slot draws its picture.</summary>
    None,
    /// <summary>A filled rectangle.</summary>
    Rect,
    /// <summary>A filled ellipse.</summary>
    Ellipse,
    /// <summary>A triangle pointing down, its base along the top edge.</summary>
    Triangle,
}

/// <summary>A picture or shape attached to a bone: a box centred at an offset in the bone's space.</summary>
public sealed record SlotData
{
    /// <summary>The slot's name.</summary>
    public required string Name { get; init; }

    /// <summary>The bone it follows.</summary>
    public required string Bone { get; init; }

    /// <summary>The name of a picture the graphic is given (<see cref="SkeletonGraphic.Pictures"/>); it wins over the shape.</summary>
    public string? Picture { get; init; }

    /// <summary>The shape drawn when there is no picture.</summary>
    public SlotShape Shape { get; init; }

    /// <summary>"#RRGGBB" or "#RRGGBBAA": the shape's colour, or the picture's tint.</summary>
    public string Color { get; init; } = "#FFFFFF";

    /// <summary>Centre of the box along the bone's x.</summary>
    public float X { get; init; }

    /// <summary>Centre of the box along the bone's y.</summary>
    public float Y { get; init; }

    /// <summary>The box's width.</summary>
    public float Width { get; init; } = 10;

    /// <summary>The box's height.</summary>
    public float Height { get; init; } = 10;

    /// <summary>Degrees, clockwise, in the bone's space.</summary>
    public float Rotation { get; init; }
}

/// <summary>A named animation: keyframed tracks of some bones.</summary>
public sealed record SkeletonAnimationData
{
    /// <summary>The animation's name, unique in its skeleton.</summary>
    public required string Name { get; init; }

    /// <summary>Seconds; a looping animation starts again after this time.</summary>
    public float Duration { get; init; } = 1;

    /// <summary>The tracks, one per bone moved.</summary>
    public IReadOnlyList<BoneTrackData> Bones { get; init; } = [];
}

/// <summary>The keys of one bone in an animation, in time order.</summary>
public sealed record BoneTrackData
{
    /// <summary>The bone moved.</summary>
    public required string Bone { get; init; }

    /// <summary>The keys, in time order; between two keys the pose is interpolated linearly.</summary>
    public IReadOnlyList<BoneKey> Keys { get; init; } = [];
}

/// <summary>A bone's local pose at a time; a value left out is the bone's setup value.</summary>
public sealed record BoneKey
{
    /// <summary>Seconds from the animation's start.</summary>
    public float Time { get; init; }

    /// <summary>Offset from the parent along x.</summary>
    public float? X { get; init; }

    /// <summary>Offset from the parent along y (down).</summary>
    public float? Y { get; init; }

    /// <summary>Degrees, clockwise.</summary>
    public float? Rotation { get; init; }

    /// <summary>Scale along the bone's x.</summary>
    public float? ScaleX { get; init; }

    /// <summary>Scale along the bone's y.</summary>
    public float? ScaleY { get; init; }
}
