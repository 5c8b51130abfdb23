using Zavrin.Engine.Hosting;

namespace Zavrin;

/// <summary>Net's view of the app in one runtime, which the composition root adds when the runtime starts the game.</summary>
public sealed class NetApp(INetApp app) : EngineSystem
{
    public INetApp App { get; } = app;

    /// <summary>The current runtime's; one that never got it (a start-up that left it out) fails, naming it.</summary>
    public static INetApp Current => EngineRuntime.Current.GetSystem<NetApp>()?.App
        ?? throw new InvalidOperationException($"The start-up gave this runtime no {nameof(INetApp)}.");
}
