
namespace Zavrin.Engine.Runtime;

/// <summary>The size of the drawing surface in pixels: the window, or a fixed size when headless.</summary>
public sealed class ScreenInfo
{
    internal ScreenInfo(int width, int height)
    {
        Width = width;
        Height = height;
        ResolutionHeight = height;
    }

    /// <summary>The height of the display the window is on; without a window, the surface's own height.</summary>
    public int ResolutionHeight { get; internal set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; internal set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; internal set; }

    /// <summary>Keep the device awake (a no-op on the desktop, kept for the game's start-up).</summary>
    public bool NeverSleep { get; set; }

    /// <summary>Raised with the new width and height.</summary>
    public event Action<int, int>? Resized;

    internal void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }
}

/// <summary>Static access to the current runtime's screen.</summary>
public static class Screen
{
    /// <summary>The current runtime's screen width in pixels.</summary>
    public static int Width => EngineRuntime.Current.Screen.Width;

    /// <summary>The current runtime's screen height in pixels.</summary>
    public static int Height => EngineRuntime.Current.Screen.Height;

    /// <summary>The height of the display the current runtime's window is on.</summary>
    public static int ResolutionHeight => EngineRuntime.Current.Screen.ResolutionHeight;
}
