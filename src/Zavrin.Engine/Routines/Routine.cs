using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Timing;

namespace Zavrin.Engine.Routines;

/// <summary>A running routine: an iterator stepped by the frame loop until it ends or is stopped.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(IEnumerator body, Behaviour? owner)
    {
        _stack.Push(body);
        Owner = owner;
    }

    /// <summary>The behaviour that runs it, or null for a routine of the long-lived host.</summary>
    public Behaviour? Owner { get; }

    /// <summary>Whether the routine has not ended or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>True when the routine ran to its end (not stopped).</summary>
    public bool IsCompleted { get; private set; }

    internal object? Waiting { get; private set; }

    // This routine's mark of its current wait (a deadline for the timed ones).
    private double _waitMark;

    internal bool WaitsForEndOfFrame => Waiting is WaitForEndOfFrame;


    /// <summary>Ends the routine where it waits.</summary>
    public void Stop()
    {
        IsRunning = false;
        Waiting = null;
        _stack.Clear();
    }

    /// <summary>True when the current wait is over and the routine may step.</summary>
    internal bool IsReady(Clock clock) => Waiting switch
    {
        null => true,
        YieldInstruction instruction => !instruction.KeepWaiting(clock, _waitMark),
        Routine nested => !nested.IsRunning,
        Task task => task.IsCompleted,
        SceneOperation operation => operation.IsDone,
        _ => true,
    };

    /// <summary>Steps until the next wait; returns false when the routine is over.</summary>
    internal bool Advance(Clock clock)
    {
        Waiting = null;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            var more = top.MoveNext();
            // A routine may stop itself (or its owner may go inactive) inside its own step.
            if (!IsRunning)
                break;
            if (!more)
            {
                _stack.Pop();
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case YieldInstruction instruction:
                    _waitMark = instruction.Begin(clock);
                    Waiting = instruction;
                    return true;
                case Routine or Task or SceneOperation:
                    Waiting = yielded;
                    return true;
                default:
                    return true; // null or anything else: the next frame
            }
        }
        if (IsRunning)
        {
            IsRunning = false;
            IsCompleted = true;
        }
        return false;
    }
}
