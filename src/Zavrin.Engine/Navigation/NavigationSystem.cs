using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Navigation;

/// <summary>The runtime's current navigation mesh: the one agents walk on unless they are given their own.</summary>
public sealed class NavigationSystem : EngineSystem
{
    /// <summary>The mesh agents walk on; null when none is loaded.</summary>
    public NavMesh? Active { get; set; }

    // Per thread: runtimes side by side in one process each keep their own.
    [ThreadStatic]
    private static EngineRuntime? _cachedRuntime;
    [ThreadStatic]
    private static NavigationSystem? _cached;

    /// <summary>The current runtime's navigation (kept: every walker asks every frame).</summary>
    public static NavigationSystem Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (_cachedRuntime != runtime || _cached is null)
            {
                _cached = runtime.GetOrAddSystem<NavigationSystem>();
                _cachedRuntime = runtime;
            }
            return _cached;
        }
    }
}
