using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Common;

/// <summary>
/// The game's services, resolved from the current runtime's root scope, where the start-up registers them.
/// Each runtime has its own, so nothing a run (or a test) puts in reaches the next one.
/// </summary>
public static class GameServices
{
    /// <summary>A service the start-up gives; a missing one throws, naming the type.</summary>
    public static T Get<T>() where T : notnull => RootScope.Current.Services.GetRequiredService<T>();

    /// <summary>A service that only some builds have (a subsystem not in this build registers none), or null.</summary>
    public static T? Find<T>() where T : class => RootScope.Current.Services.GetService<T>();
}
