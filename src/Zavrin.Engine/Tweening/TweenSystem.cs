using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Tweening;

/// <summary>
/// Plays the runtime's tweens in the Update phase, each on scaled or unscaled time. A tween whose
/// setter or target fails is logged and killed; the others go on.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> _tweens = new();

    /// <summary>Top-level tweens not killed yet, in creation order.</summary>
    public IReadOnlyList<Tween> Active => _tweens;

    internal void Track(Tween tween)
    {
        tween.System = this;
        _tweens.Add(tween);
    }

    internal void Untrack(Tween tween) => _tweens.Remove(tween);

    /// <inheritdoc/>
    public override void Update()
    {
        if (_tweens.Count == 0)
            return;
        var clock = EngineRuntime.Current.Clock;
        foreach (var tween in _tweens.ToArray())
        {
            if (!tween.IsActive)
                continue;
            try
            {
                tween.Advance(tween.IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e)
            {
                EngineLog.Error(e, $"Tween failed and was killed (id {tween.Id ?? "none"}, target {tween.Target ?? "none"})");
                tween.Kill();
            }
        }
    }

    /// <summary>The top-level tweens whose id equals, or whose target is, <paramref name="idOrTarget"/>.</summary>
    public List<Tween> Find(object idOrTarget) => _tweens.FindAll(t => Matches(t, idOrTarget));

    /// <summary>Whether a playing tween has that id or target.</summary>
    public bool IsTweening(object idOrTarget) => _tweens.Exists(t => t.IsPlaying && Matches(t, idOrTarget));

    /// <summary>Kills the matching tweens, completing them first when asked; the number killed.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        var found = Find(idOrTarget);
        foreach (var tween in found)
            tween.Kill(complete);
        return found.Count;
    }

    /// <summary>Kills every tween, completing them when asked; the number killed.</summary>
    public int KillAll(bool complete = false)
    {
        var all = _tweens.ToArray();
        foreach (var tween in all)
            tween.Kill(complete);
        return all.Length;
    }

    /// <summary>Pauses the tweens of that id or target; the number paused.</summary>
    public int Pause(object idOrTarget) => ForEach(idOrTarget, t => t.Pause());

    /// <summary>Plays the tweens of that id or target; the number played.</summary>
    public int Play(object idOrTarget) => ForEach(idOrTarget, t => t.Play());

    /// <inheritdoc/>
    public override void Shutdown() => KillAll();

    private int ForEach(object idOrTarget, Action<Tween> action)
    {
        var found = Find(idOrTarget);
        found.ForEach(action);
        return found.Count;
    }

    private static bool Matches(Tween tween, object idOrTarget)
        => ReferenceEquals(tween.Target, idOrTarget) || Equals(tween.Id, idOrTarget);
}
