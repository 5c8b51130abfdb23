namespace Zavrin.Engine.Hosting;

/// <summary>The game's way to end the app: the current runtime's host decides what quitting means.</summary>
public static class AppQuit
{
    /// <summary>How many times quitting was asked for in this process.</summary>
    public static int Requests { get; private set; }

    /// <summary>Asks the app to end: counts the request and asks the current runtime's host to stop.</summary>
    public static void Request()
    {
        Requests++;
        if (EngineRuntime.HasCurrent)
            EngineRuntime.Current.RequestQuit();
    }
}
