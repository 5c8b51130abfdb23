using Zavrin.Engine.Timing;

namespace Zavrin.Engine.Runtime;

/// <summary>Static access to the current runtime's clock.</summary>
public static class Time
{
    private static Clock Clock => EngineRuntime.Current.Clock;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Real seconds of the current frame.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>How fast scaled time runs: 1 is real time, 0 holds it.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Frames run so far.</summary>
    public static long FrameCount => Clock.FrameCount;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public static double TimeSinceStart => Clock.Time;

    /// <summary>Real seconds since the runtime started.</summary>
    public static double RealtimeSinceStartup => Clock.UnscaledTime;

    /// <summary>Frames per second to aim at; 0 or less runs unthrottled.</summary>
    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
