
namespace Zavrin.Engine.Timing;

/// <summary>Frame time of one runtime. Scaled time stops when <see cref="TimeScale"/> is 0; unscaled time never does.</summary>
public sealed class Clock
{
    private float _timeScale = 1f;

    internal Clock()
    {
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>How fast scaled time runs: 1 is real time, 0 holds it.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            _timeScale = value;
        }
    }

    /// <summary>Frames completed since start.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames per second the window host aims at; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = Math.Max(0f, unscaledDelta);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
    }

    internal void EndFrame() => FrameCount++;

    /// <summary>Makes the frame's delta times read otherwise until the returned scope is disposed.</summary>
    internal DeltaOverride Override(float delta, float unscaledDelta)
    {
        var saved = new DeltaOverride(this, DeltaTime, UnscaledDeltaTime);
        (DeltaTime, UnscaledDeltaTime) = (delta, unscaledDelta);
        return saved;
    }

    /// <summary>Puts the frame's own delta times back.</summary>
    internal readonly struct DeltaOverride(Clock clock, float delta, float unscaledDelta) : IDisposable
    {
        public void Dispose() => (clock.DeltaTime, clock.UnscaledDeltaTime) = (delta, unscaledDelta);
    }
}
