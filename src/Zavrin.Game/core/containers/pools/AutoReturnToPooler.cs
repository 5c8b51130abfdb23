using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin;

/// <summary>Returns its owning item to the pool after a waiting time of game time.</summary>
public class AutoReturnToPooler<T> where T : Component
{
    private Routine? _ieWaitToReturn;

    public IItemPool<T>? ItemPool { get; set; }

    public float TimeWaitToReturn { get; set; }

    public Routine? IEWaitToReturn => _ieWaitToReturn;

    public Action? OnReturnPool { get; set; }

    /// <summary>Starts the wait again from now.</summary>
    public void StartWait()
    {
        Utils.TryStopCoroutine(_ieWaitToReturn);
        _ieWaitToReturn = Utils.Coroutine_DelayCall(TimeWaitToReturn, Release);
    }

    /// <summary>Stops a running wait; the item stays out of the pool.</summary>
    public void StopWait()
    {
        Utils.TryStopCoroutine(_ieWaitToReturn);
        _ieWaitToReturn = null;
    }

    public void Release()
    {
        var owner = ItemPool ?? throw new InvalidOperationException("The owning item is not set.");
        owner.Pooler?.Release((T)owner);
        OnReturnPool?.Invoke();
    }
}
