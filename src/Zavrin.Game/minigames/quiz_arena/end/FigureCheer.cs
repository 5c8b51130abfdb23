/*
 * Plays a looping jump on a podium figure, built from the trigger name and measured from a
 * remembered rest position, which SetTrigger and Stop both return the figure to.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>A figure's cheer on the podium, by trigger name: "Victory1" jumps and spins, "Victory2" jumps twice, "Victory3" once.</summary>
public sealed class FigureCheer : Behaviour
{
    private Vector3 _rest;
    private bool _hasRest;

    public string? LastTrigger { get; private set; }

    public void SetTrigger(string name)
    {
        // The rest position is taken once, on the first trigger. Reading it again in mid-jump
        // would make the figure drift upwards.
        if (!_hasRest)
        {
            _rest = Transform.LocalPosition;
            _hasRest = true;
        }
        LastTrigger = name;
        Transform.KillTweens();
        Transform.LocalPosition = _rest;
        var (hops, spin) = name switch { "Victory1" => (3, true), "Victory2" => (2, false), "Victory3" => (1, false), _ => (0, false) };
        if (hops == 0)
            return;
        var cheer = Tweens.Sequence().SetTarget(Transform);
        // Each hop rises and lands in 0.22 s each, so three hops take 1.32 s. An unknown name has
        // returned above, leaving the figure at rest.
        for (var i = 0; i < hops; i++)
        {
            cheer.Append(Transform.LocalMoveTo(_rest + new Vector3(0, 0.45f, 0), 0.22f).SetEase(Ease.OutQuad));
            cheer.Append(Transform.LocalMoveTo(_rest, 0.22f).SetEase(Ease.InQuad));
        }
        if (spin)
            cheer.Join(Transform.LocalRotateBy(new Vector3(0, 360, 0), 0.44f));
        cheer.SetLoops(-1).AppendInterval(0.8f);
    }

    public void Stop()
    {
        Transform.KillTweens();
        if (_hasRest)
            Transform.LocalPosition = _rest;
        LastTrigger = null;
    }
}
