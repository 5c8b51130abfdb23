using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.UIGlobal;

/// <summary>Folds a button group away and back: each play runs the other way from the last one, from wherever it is.</summary>
public sealed class MenuTween(Transform group)
{
    private const float Seconds = 0.22f;

    public bool IsExpanded { get; private set; } = true;

    public Transform Group { get; } = group;

    /// <summary>Plays towards the other state.</summary>
    public void ForcePlayBackReserveRuntime() => Play(!IsExpanded);

    public void Play(bool expand)
    {
        IsExpanded = expand;
        Group.KillTweens();
        var target = expand ? Vector3.One : new Vector3(0.01f, 0.01f, 1);
        Group.ScaleTo(target, Seconds).SetEase(expand ? Ease.OutBack : Ease.InQuad).SetUpdate(true);
    }
}
