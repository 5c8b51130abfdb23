namespace Zavrin.Engine.Hosting;

/// <summary>The game's way to end the app: the host that runs the frame loop installs what quitting means.</summary>
public static class AppQuit
{
    /// <summary>What a quit request does; the window host sets it to close its loop.</summary>
    public static Action? Handler { get; set; }

    /// <summary>How many times quitting was asked for in this process.</summary>
    public static int Requests { get; private set; }

    /// <summary>Asks the app to end: counts the request and runs the installed handler.</summary>
    public static void Request()
    {
        Requests++;
        Handler?.Invoke();
    }
}
