namespace Zavrin.Engine.Hosting;

/// <summary>How the window opens.</summary>
public sealed class WindowOptions
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>The window's title.</summary>
    public required string Title { get; init; }

    /// <summary>Whether a window larger than the screen shrinks (keeping its shape) and opens centred; off keeps the exact size (screenshots).</summary>
    public bool FitToScreen { get; init; } = true;

    /// <summary>Whether the user may resize the window.</summary>
    public bool Resizable { get; init; } = true;

    /// <summary>Frames per second to aim at; 0 or less runs unthrottled.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Whether frames wait for the display's refresh.</summary>
    public bool VSync { get; init; }

    /// <summary>Stop after this many frames (for smoke runs and benchmarks); 0 runs until the window closes.</summary>
    public long MaxFrames { get; init; }
}
