using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>
/// The question clock: counts down while told to, pulses once at each whole second from 5 down to 0, asks for the
/// character's bubble at 16 and 11 seconds left and its turn at 5, and tells the run when the time is out.
/// </summary>
public sealed class DorovezTimer : MiniGameTimer
{
    public Text? txtClock;
    public float _time;

    /// <summary>The last whole second that pulsed; it carries over from one question to the next.</summary>
    public int timeCalled;

    public bool IsStartCountDown { get; set; }

    public Action? OnTimeOver { get; set; }

    public Action? OnTimeFiveS { get; set; }

    public Action? OnTimeArrive { get; set; }

    public Action? AnimEachSecond { get; set; }

    public override void Initialize(MiniGameController controller)
    {
    }

    public override void DoFrame() => Step(Zavrin.Engine.Runtime.Time.DeltaTime);

    /// <summary>One frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        if (!IsStartCountDown)
            return;
        _time -= deltaTime;
        UpdateTimeText();
        if (_time <= 0)
        {
            IsStartCountDown = false;
            _time = 0;
            OnTimeOver?.Invoke();
        }
        var rounded = (int)MathF.Round(_time, MidpointRounding.ToEven);
        if (rounded is >= 0 and <= 5 && rounded != timeCalled)
        {
            timeCalled = rounded;
            AnimEachSecond?.Invoke();
        }
        var whole = (int)MathF.Truncate(_time);
        if (whole == 5)
            OnTimeFiveS?.Invoke();
        if (whole is 16 or 11)
            OnTimeArrive?.Invoke();
    }

    public override void Dispose()
    {
    }

    public void UpdateTimeText()
    {
        if (txtClock is not null)
            txtClock.Value = ((int)MathF.Round(_time, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetTimer(float totalTime)
    {
        _time = totalTime;
        UpdateTimeText();
    }

    public void StartCount() => IsStartCountDown = true;
}
