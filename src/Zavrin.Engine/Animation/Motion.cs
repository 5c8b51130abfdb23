namespace Zavrin.Engine.Animation;

/// <summary>
/// What a state plays: a pose as a function of normalized time (0 at the start, 1 at the end of one
/// cycle), over <see cref="Length"/> seconds. Looping motions repeat; the others hold their last pose.
/// </summary>
public class Motion
{
    private readonly Action<float, Pose>? _sample;

    /// <param name="name">The motion's name, used to look it up.</param>
    /// <param name="length">Its length in seconds.</param>
    /// <param name="loop">Whether it repeats instead of holding its last pose.</param>
    /// <param name="sample">Poses the bones for a normalized time in [0, 1].</param>
    public Motion(string name, float length, bool loop, Action<float, Pose> sample)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        ArgumentNullException.ThrowIfNull(sample);
        Name = name;
        Length = length;
        Loop = loop;
        _sample = sample;
    }

    private protected Motion(string name, bool loop)
    {
        Name = name;
        Loop = loop;
    }

    /// <summary>The motion's name.</summary>
    public string Name { get; }

    /// <summary>Seconds of one cycle.</summary>
    public virtual float Length { get; }

    /// <summary>Whether the motion repeats instead of holding its last pose.</summary>
    public bool Loop { get; }

    /// <summary>The motion's own length for the parameters (a blend's length depends on its weights).</summary>
    public virtual float LengthFor(AnimatorParameters parameters) => Length;

    /// <summary>Sets the pose (from rest) for a normalized time; beyond 1 a loop wraps and the others clamp.</summary>
    public virtual void Sample(double normalizedTime, AnimatorParameters parameters, Pose pose)
    {
        pose.Clear();
        _sample!(Phase(normalizedTime), pose);
    }

    /// <summary>This motion and every motion it blends, depth first.</summary>
    public virtual IEnumerable<Motion> Descendants() => [this];

    private protected float Phase(double normalizedTime)
    {
        if (!Loop)
            return (float)Math.Clamp(normalizedTime, 0, 1);
        var phase = normalizedTime - Math.Floor(normalizedTime);
        return (float)phase;
    }
}

/// <summary>
/// Motions blended by one float parameter, each at its threshold (a walk at 0.5 and a run at 1, say);
/// between two thresholds the two neighbours mix linearly, in step (same normalized time).
/// </summary>
public sealed class BlendMotion : Motion
{
    private readonly (float Threshold, Motion Motion)[] _children;
    private readonly Pose _a = new();
    private readonly Pose _b = new();

    /// <summary>A looping blend of the children, picked by the float <paramref name="parameter"/> between their thresholds.</summary>
    public BlendMotion(string name, string parameter, params (float Threshold, Motion Motion)[] children) : base(name, loop: true)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (children.Length == 0)
            throw new ArgumentException("A blend needs at least one motion.", nameof(children));
        Parameter = parameter;
        _children = children.OrderBy(c => c.Threshold).ToArray();
    }

    /// <summary>The float parameter that picks the blend between the child motions.</summary>
    public string Parameter { get; }

    /// <inheritdoc/>
    public override float Length => _children[0].Motion.Length;

    /// <inheritdoc/>
    public override float LengthFor(AnimatorParameters parameters)
    {
        var (lower, upper, weight) = Neighbours(parameters.GetFloat(Parameter));
        return lower.Motion.LengthFor(parameters) + (upper.Motion.LengthFor(parameters) - lower.Motion.LengthFor(parameters)) * weight;
    }

    /// <inheritdoc/>
    public override void Sample(double normalizedTime, AnimatorParameters parameters, Pose pose)
    {
        var (lower, upper, weight) = Neighbours(parameters.GetFloat(Parameter));
        lower.Motion.Sample(normalizedTime, parameters, _a);
        upper.Motion.Sample(normalizedTime, parameters, _b);
        pose.Blend(_a, _b, weight);
    }

    /// <summary>The weight of each child motion for a parameter value, in threshold order.</summary>
    public IReadOnlyList<(Motion Motion, float Weight)> WeightsFor(float value)
    {
        var (lower, upper, weight) = Neighbours(value);
        return _children.Select(c => (c.Motion, c == lower && c == upper ? 1f : c == lower ? 1f - weight : c == upper ? weight : 0f)).ToList();
    }

    /// <inheritdoc/>
    public override IEnumerable<Motion> Descendants() => _children.SelectMany(c => c.Motion.Descendants()).Prepend(this);

    private ((float Threshold, Motion Motion) Lower, (float Threshold, Motion Motion) Upper, float Weight) Neighbours(float value)
    {
        if (value <= _children[0].Threshold)
            return (_children[0], _children[0], 0f);
        for (var i = 1; i < _children.Length; i++)
        {
            if (value <= _children[i].Threshold)
            {
                var lower = _children[i - 1];
                var upper = _children[i];
                return (lower, upper, (value - lower.Threshold) / (upper.Threshold - lower.Threshold));
            }
        }
        return (_children[^1], _children[^1], 0f);
    }
}
