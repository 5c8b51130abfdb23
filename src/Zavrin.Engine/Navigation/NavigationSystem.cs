using Zavrin.Engine.Hosting;

namespace Zavrin.Engine.Navigation;

/// <summary>The runtime's current navigation mesh: the one agents walk on unless they are given their own.</summary>
public sealed class NavigationSystem : EngineSystem
{
    public NavMesh? Active { get; set; }

    public static NavigationSystem Current => EngineRuntime.Current.GetOrAddSystem<NavigationSystem>();
}
