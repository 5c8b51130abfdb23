using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;

namespace Zavrin.Common;

/// <summary>
/// The one registered instance of a scene-wide component. It counts as none once its object is
/// destroyed or when it belongs to an engine runtime that is no longer the current one.
/// </summary>
public struct RegisteredInstance<T> where T : Component
{
    private T? _instance;
    private EngineRuntime? _runtime;

    public readonly T? Value
        => _instance.IsAlive() && EngineRuntime.HasCurrent && ReferenceEquals(_runtime, EngineRuntime.Current) ? _instance : null;

    public void Set(T instance)
    {
        _instance = instance;
        _runtime = EngineRuntime.Current;
    }
}
