
namespace Zavrin.Engine.UI.Skeletal;

/// <summary>An animation set on a track: how long it has played and whether it loops.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, SkeletonAnimationData animation, bool loop)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
    }

    /// <summary>The track it plays on.</summary>
    public int TrackIndex { get; }

    /// <summary>The animation played.</summary>
    public SkeletonAnimationData Animation { get; }

    /// <summary>Whether it starts again at its end.</summary>
    public bool Loop { get; }

    /// <summary>Seconds since it was set.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Raised when the animation reaches its end: once for a single play, at the end of every cycle for a loop.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>The time within the animation: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (Loop)
                return TrackTime % duration;
            return MathF.Min(TrackTime, duration);
        }
    }

    /// <summary>Moves the entry on and gives how many ends it passed; an animation without length ends at its first move only.</summary>
    internal int Advance(float delta)
    {
        var before = TrackTime;
        TrackTime += MathF.Max(0, delta);
        var duration = Animation.Duration;
        if (duration <= 0)
            return before == 0 && TrackTime > 0 ? 1 : 0;
        if (Loop)
            return (int)(MathF.Floor(TrackTime / duration) - MathF.Floor(before / duration));
        return before < duration && TrackTime >= duration ? 1 : 0;
    }

    internal void RaiseComplete() => Complete?.Invoke(this);
}

/// <summary>
/// Plays animations of one skeleton on numbered tracks. Applying poses the skeleton: the setup pose, then each
/// track in track order, a later track overriding the bones it also moves. With no track the setup pose stands.
/// </summary>
public sealed class AnimationState(SkeletonData data)
{
    private readonly SortedDictionary<int, TrackEntry> _tracks = new();

    /// <summary>The skeleton data whose animations are played.</summary>
    public SkeletonData Data { get; } = data;

    /// <summary>Plays the animation from its start on the track, replacing what played there.</summary>
    /// <exception cref="ArgumentException">The skeleton has no animation of that name.</exception>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        var animation = Data.FindAnimation(name) ?? throw new ArgumentException($"The skeleton has no animation '{name}'.", nameof(name));
        var entry = new TrackEntry(track, animation, loop);
        _tracks[track] = entry;
        return entry;
    }

    /// <summary>What plays on the track, or null.</summary>
    public TrackEntry? GetCurrent(int track) => _tracks.GetValueOrDefault(track);

    /// <summary>Stops what plays on the track.</summary>
    public void ClearTrack(int track) => _tracks.Remove(track);

    /// <summary>Stops every track.</summary>
    public void ClearTracks() => _tracks.Clear();

    /// <summary>
    /// Moves every track on by the seconds given, then tells the ends reached. The ends are told after the move,
    /// so a listener may set or clear tracks.
    /// </summary>
    public void Update(float delta)
    {
        List<(TrackEntry Entry, int Ends)>? ended = null;
        foreach (var entry in _tracks.Values)
        {
            if (entry.Advance(delta) is > 0 and var ends)
                (ended ??= []).Add((entry, ends));
        }
        foreach (var (entry, ends) in ended ?? [])
        {
            for (var i = 0; i < ends; i++)
                entry.RaiseComplete();
        }
    }

    /// <summary>Poses the skeleton from the tracks and updates its world transforms.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        foreach (var entry in _tracks.Values)
            Pose(skeleton, entry.Animation, entry.AnimationTime);
        skeleton.UpdateWorldTransform();
    }

    private static void Pose(Skeleton skeleton, SkeletonAnimationData animation, float time)
    {
        foreach (var track in animation.Bones)
        {
            if (skeleton.FindBone(track.Bone) is not { } bone)
                continue;
            var setup = bone.Data;
            bone.X = Sample(track.Keys, time, k => k.X, setup.X);
            bone.Y = Sample(track.Keys, time, k => k.Y, setup.Y);
            bone.Rotation = Sample(track.Keys, time, k => k.Rotation, setup.Rotation);
            bone.ScaleX = Sample(track.Keys, time, k => k.ScaleX, setup.ScaleX);
            bone.ScaleY = Sample(track.Keys, time, k => k.ScaleY, setup.ScaleY);
        }
    }

    /// <summary>One value of the keys at a time: held before the first key and after the last, linear in between.</summary>
    private static float Sample(IReadOnlyList<BoneKey> keys, float time, Func<BoneKey, float?> value, float setup)
    {
        var next = 0;
        while (next < keys.Count && keys[next].Time <= time)
            next++;
        if (next == 0)
            return value(keys[0]) ?? setup;
        if (next == keys.Count)
            return value(keys[^1]) ?? setup;
        var a = keys[next - 1];
        var b = keys[next];
        var from = value(a) ?? setup;
        var to = value(b) ?? setup;
        return from + (to - from) * (time - a.Time) / (b.Time - a.Time);
    }
}
