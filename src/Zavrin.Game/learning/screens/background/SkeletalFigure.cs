using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Learning;

/// <summary>
/// A small animated figure of the learning background, played by name on one track: a looping animation
/// reports its end at the end of every loop, a single one once. The moves are drawn by posing the figure's
/// own transform (bobs, hops, wing flaps, nods).
/// </summary>
public sealed class SkeletalFigure : Behaviour
{
    private static readonly Dictionary<string, (float Seconds, Func<float, (Vector2 Offset, Vector2 Scale, float Roll)> Pose)> Moves = new(StringComparer.Ordinal)
    {
        ["idle"] = (1.2f, t => (new Vector2(0, 3 * MathF.Sin(t * MathF.Tau)), Vector2.One, 0)),
        ["tap"] = (0.6f, t => (new Vector2(0, 14 * MathF.Sin(t * MathF.PI)), new Vector2(1 + 0.1f * MathF.Sin(t * MathF.Tau), 1 - 0.1f * MathF.Sin(t * MathF.Tau)), 0)),
        ["fly"] = (0.3f, t => (Vector2.Zero, new Vector2(1, 0.7f + 0.3f * MathF.Abs(MathF.Cos(t * MathF.PI))), 0)),
        ["dop"] = (0.8f, t => (Vector2.Zero, Vector2.One, 0.25f * MathF.Sin(t * MathF.PI))),
        ["eat"] = (1.5f, t => (new Vector2(0, -4 * MathF.Abs(MathF.Sin(t * MathF.Tau))), Vector2.One, 0.08f)),
    };

    private Vector3 _rest;
    private bool _hasRest;
    private bool _loop;
    private double _started;

    /// <summary>The animation on the track, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>Raised with the animation's name when it ends, or ends a loop.</summary>
    public event Action<string>? Completed;

    public void SetAnimation(string name, bool loop)
    {
        if (!_hasRest)
        {
            _rest = Transform.LocalPosition;
            _hasRest = true;
        }
        Current = Moves.ContainsKey(name) ? name : null;
        _loop = loop;
        _started = Time.TimeSinceStart;
    }

    protected override void Update()
    {
        if (Current is null || !Moves.TryGetValue(Current, out var move))
            return;
        var elapsed = (float)(Time.TimeSinceStart - _started);
        var ended = elapsed >= move.Seconds;
        var (offset, scale, roll) = move.Pose(ended && !_loop ? 1 : elapsed % move.Seconds / move.Seconds);
        Transform.LocalPosition = _rest + new Vector3(offset.X, offset.Y, 0);
        Transform.LocalScale = new Vector3(scale.X, scale.Y, 1);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
        if (!ended)
            return;
        var name = Current;
        if (_loop)
            _started += move.Seconds;
        else
            Current = null;
        Completed?.Invoke(name);
    }
}
