using Zavrin.Engine.Locals;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Hosting;

/// <summary>The game's way to end the app: the current runtime's host decides what quitting means.</summary>
public static class AppQuit
{
    /// <summary>How many times quitting was asked for in the current runtime.</summary>
    public static int Requests { get => RequestsSlot.Value; private set => RequestsSlot.Value = value; }
    private static readonly RuntimeLocal<int> RequestsSlot = new();

    /// <summary>Asks the app to end: counts the request and asks the current runtime's host to stop.</summary>
    public static void Request()
    {
        Requests++;
        if (EngineRuntime.HasCurrent)
            EngineRuntime.Current.RequestQuit();
    }
}
