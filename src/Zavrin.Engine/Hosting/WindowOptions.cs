namespace Zavrin.Engine.Hosting;

public sealed class WindowOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public required string Title { get; init; }

    public bool Resizable { get; init; } = true;

    /// <summary>Frames per second to aim at; 0 or less runs unthrottled.</summary>
    public int TargetFrameRate { get; init; } = 60;

    public bool VSync { get; init; }

    /// <summary>Stop after this many frames (for smoke runs and benchmarks); 0 runs until the window closes.</summary>
    public long MaxFrames { get; init; }
}
