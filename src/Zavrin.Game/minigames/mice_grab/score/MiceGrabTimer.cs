

/*
 * Runs a level's time down frame by frame: DoFrame subtracts the engine's frame time through the
 * Time setter, which hands the new value to the controller for display. Initialize must come
 * first, as without a controller neither the display nor OnTimeOut is reached. StartTime and
 * PauseTime only flip the running flag.
 */
namespace Zavrin.MiniGame.MiceGrab;

/// <summary>The level's countdown: its time shows on the HUD, it pulses below 11 s and ends the run at 0.</summary>
public class MiceGrabTimer : MiniGameTimer
{
    /// <summary>Below this many seconds the time display pulses.</summary>
    public const float WarningBelow = 11;

    public float _intervalTime = 1;
    public float _intervalCount;
    private MiceGrabController? _controller;
    public Action<string>? animTimeup;
    private float _time;
    public bool IsCoundown = true;

    public int Pulses { get; private set; }

    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            _controller?.SetTimeUi(value);
        }
    }

    public override void Initialize(MiniGameController controller) => _controller = controller as MiceGrabController;

    public override void DoFrame()
    {
        if (!IsCoundown)
            return;
        var dt = Zavrin.Engine.Runtime.Time.DeltaTime;
        Time -= dt;
        // An interval of 0 turns pulsing off; with 1 and an empty count, the first pulse comes
        // near 10 s.
        if (Time < WarningBelow && _intervalTime != 0)
        {
            _intervalCount += dt;
            if (_intervalCount >= _intervalTime)
            {
                Pulses++;
                animTimeup?.Invoke("Poppy");
                _intervalCount = 0;
            }
        }
        if (Time <= 0)
        {
            // The clamp to exactly 0 and the stop come before OnTimeOut, so a handler that sets
            // and starts a new countdown is not overwritten.
            Time = 0;
            IsCoundown = false;
            _controller?.OnTimeOut?.Invoke();
        }
    }

    public override void Dispose()
    {
    }

    public void StartTime() => IsCoundown = true;

    public void PauseTime() => IsCoundown = false;

    public void SetTime(float seconds) => Time = seconds;
}
