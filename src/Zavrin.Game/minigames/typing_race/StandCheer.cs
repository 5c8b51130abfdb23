using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The crowd of one stand bobbing up and down, each spectator in its own rhythm, while it is enabled.</summary>
public sealed class StandCheer : Behaviour
{
    private readonly List<(Transform Fan, float Base, float Phase)> _fans = [];
    private float _time;

    protected override void Start()
    {
        var i = 0;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.Name.StartsWith("Fan", StringComparison.Ordinal))
                _fans.Add((child, child.LocalPosition.Y, i++ * 1.7f));
        }
    }

    protected override void Update()
    {
        _time += Engine.Runtime.Time.DeltaTime;
        foreach (var (fan, baseY, phase) in _fans)
            fan.LocalPosition = fan.LocalPosition with { Y = baseY + MathF.Abs(MathF.Sin(_time * 6 + phase)) * 0.35f };
    }

    protected override void OnDisable()
    {
        foreach (var (fan, baseY, _) in _fans)
            fan.LocalPosition = fan.LocalPosition with { Y = baseY };
    }
}
