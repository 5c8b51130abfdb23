using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Timing;

namespace Zavrin.Engine.Routines;

/// <summary>Steps every routine once a frame, after Update; those waiting for the end of the frame step after rendering.</summary>
public sealed class RoutineRunner
{
    private readonly Clock _clock;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _snapshot = new();

    internal RoutineRunner(Clock clock)
    {
        _clock = clock;
    }

    /// <summary>Routines running.</summary>
    public int Count => _routines.Count;

    /// <summary>Starts a routine; it runs at once up to its first yield. Without an owner it lives until it ends or is stopped.</summary>
    public Routine Start(IEnumerator body, Behaviour? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner is not null && (!owner.IsAlive() || !owner.GameObject.ActiveInHierarchy))
        {
            EngineLog.Warning($"Routine not started: '{owner}' is inactive or destroyed.");
            var dead = new Routine(body, owner);
            dead.Stop();
            return dead;
        }
        var routine = new Routine(body, owner);
        if (Step(routine))
            _routines.Add(routine);
        return routine;
    }

    /// <summary>Stops every routine the behaviour started.</summary>
    public void StopAll(Behaviour owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    /// <summary>Stops every routine.</summary>
    public void StopAll()
    {
        foreach (var routine in _routines)
            routine.Stop();
    }

    internal void RunFrame() => Run(endOfFrame: false);

    internal void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var routine in _snapshot)
        {
            if (!routine.IsRunning || routine.WaitsForEndOfFrame != endOfFrame)
                continue;
            if (routine.IsReady(_clock))
                Step(routine);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    private bool Step(Routine routine)
    {
        try
        {
            return routine.Advance(_clock);
        }
        catch (Exception e)
        {
            EngineLog.Error(e, $"Routine of '{routine.Owner?.ToString() ?? "host"}' failed");
            routine.Stop();
            return false;
        }
    }
}
