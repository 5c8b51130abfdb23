using Zavrin.Engine.Hosting;

namespace Zavrin.Engine.Navigation;

/// <summary>The runtime's current navigation mesh: the one agents walk on unless they are given their own.</summary>
public sealed class NavigationSystem : EngineSystem
{
    /// <summary>The mesh agents walk on; null when none is loaded.</summary>
    public NavMesh? Active { get; set; }

    /// <summary>The current runtime's navigation.</summary>
    public static NavigationSystem Current => EngineRuntime.Current.GetOrAddSystem<NavigationSystem>();
}
