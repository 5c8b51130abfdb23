using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// A lower layer's view of the app above it, held by one runtime: the composition root adds it when the runtime
/// starts the game, so the lower layer never names the app's types.
/// </summary>
public abstract class AppView<TView>(TView app) : EngineSystem where TView : class
{
    public TView App { get; } = app;

    /// <summary>The current runtime's view; one that never got it (a start-up that left it out) fails, naming it.</summary>
    protected static TView Of<TSystem>() where TSystem : AppView<TView>
        => EngineRuntime.Current.GetSystem<TSystem>()?.App
            ?? throw new InvalidOperationException($"The start-up gave this runtime no {typeof(TView).Name}.");
}
