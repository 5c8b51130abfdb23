namespace Zavrin.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline. <see cref="Append"/> adds at the end, <see cref="Join"/>
/// beside the last thing added, <see cref="Insert"/> at a time. A sequence is built before it first
/// plays; its tweens then belong to it and are not found by id on their own. Callbacks fire when
/// the play head passes them going forward (so once per cycle).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _lastStart;
    private int _lastLoop;
    private double _lastLocal = -1;

    internal Sequence()
    {
        Ease = Ease.Linear;
    }

    /// <summary>Starts the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Starts with the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Starts the tween at that time of the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        return Place(time, tween);
    }

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureBuilding();
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>Calls back after everything added so far.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(Duration, callback);

    /// <summary>Calls back at that time of the sequence.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        return PlaceCallback(time, callback);
    }

    private Sequence Place(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuilding();
        if (tween == this || tween.Parent is not null || tween.HasRendered || !tween.IsActive)
            throw new InvalidOperationException("Only a new tween that is in no other sequence can be added.");
        if (tween.Loops < 0)
            throw new InvalidOperationException("A tween that loops for ever cannot be part of a sequence.");
        tween.System?.Untrack(tween);
        tween.System = null;
        tween.Parent = this;
        Add(new Entry(start, tween, null));
        Duration = (float)Math.Max(Duration, start + tween.Delay + tween.TotalDuration);
        return this;
    }

    private Sequence PlaceCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureBuilding();
        Add(new Entry(time, null, callback));
        Duration = (float)Math.Max(Duration, time);
        return this;
    }

    private void Add(Entry entry)
    {
        _lastStart = entry.Start;
        // Keep time order, insertion order among equal times.
        var index = _entries.FindLastIndex(e => e.Start <= entry.Start) + 1;
        _entries.Insert(index, entry);
    }

    private void EnsureBuilding()
    {
        if (HasRendered)
            throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private protected override void Render(int loop, double local)
    {
        var eased = Duration > 0 ? Duration * Easing.Evaluate(Ease, (float)(local / Duration)) : 0;
        if (loop != _lastLoop)
            ChangeCycle(loop);
        if (eased >= _lastLocal)
            RenderForward(eased);
        else
            RenderBackward(eased);
        _lastLocal = eased;
    }

    private void ChangeCycle(int loop)
    {
        if (loop > _lastLoop)
        {
            // Finish the cycle left behind, so that its last tweens and callbacks are not skipped.
            if (IsForward(_lastLoop))
                RenderForward(Duration);
            else
                RenderBackward(0);
        }
        if (LoopType != LoopType.Yoyo || loop < _lastLoop)
            RenderBackward(0);
        _lastLocal = IsForward(loop) ? -1 : Duration;
        _lastLoop = loop;
    }

    private bool IsForward(int loop) => LoopType != LoopType.Yoyo || (loop & 1) == 0;

    private void RenderForward(double time)
    {
        foreach (var entry in _entries)
        {
            if (entry.Start > time)
                break;
            if (entry.Callback is not null)
            {
                if (entry.Start > _lastLocal)
                    RunCallback(entry.Callback);
                continue;
            }
            var tween = entry.Tween!;
            var childTime = time - entry.Start - tween.Delay;
            if (childTime < 0 || !tween.IsActive)
                continue;
            var target = Math.Min(childTime, tween.TotalDuration);
            if (!tween.HasRendered || target != tween.Position)
                tween.Goto(target);
        }
    }

    private void RenderBackward(double time)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var tween = _entries[i].Tween;
            if (tween is null || !tween.HasRendered || !tween.IsActive)
                continue;
            var target = Math.Clamp(time - _entries[i].Start - tween.Delay, 0, tween.TotalDuration);
            if (target != tween.Position)
                tween.Goto(target);
        }
    }

    private void RunCallback(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Logging.EngineLog.Error(e, $"Sequence callback failed (id {Id ?? "none"})");
        }
    }

    internal override void OnKilled()
    {
        foreach (var entry in _entries)
            entry.Tween?.Kill();
    }

    private sealed record Entry(double Start, Tween? Tween, Action? Callback);
}
