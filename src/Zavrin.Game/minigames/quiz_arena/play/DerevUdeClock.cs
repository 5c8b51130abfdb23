/*
 * Counts a duration down, shows it as text and raises two callbacks, one shortly before the end
 * and one at the end. SetData arms it for a new run, then Update feeds frame time to Tick, which
 * lowers the time, fires the callbacks and redraws. The clock reaches its finished state through
 * its own OnTimeOver subscription, so the same object can be armed again and again.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

/// <summary>
/// The question clock: counts the answer time down (and afterwards the time the result stays), turns to warning colours
/// in the last ten seconds, and half a second before the end fires the hook that sends a picked answer.
/// </summary>
public sealed class DerevUdeClock : Behaviour
{
    public enum EState
    {
        None = 0,
        Normal_Playing = 1,
        Normal_NoticeAnswer = 2,
        Highlight = 3,
    }

    public const float BeforeTimeOverSeconds = 0.5f;

    public Text? txtTime;
    public Color sliderColorNormal = new(0.12f, 0.18f, 0.24f);
    public Color sliderColorWarning1 = new(0.9f, 0.5f, 0f);
    public Color sliderColorWarning2 = new(0.85f, 0.1f, 0.1f);
    public GameObject? warning;
    public float totalTime;
    public bool isChangeColor = true;

    private bool _isFinish;
    private bool _isCanBeforeTimeOver;
    private bool _isPause;
    private bool _started;
    private EState _currentState;
    private float _time;

    public Action? OnTimeOver;
    public Action? OnBeforeTimeOver;

    public float TimeLeft => _time;

    public bool IsPaused => _isPause;

    /// <summary>Whether the warning decoration pulses (the first warning band).</summary>
    public bool IsPulsing { get; private set; }

    public void SetData(float duration, bool changeColor, bool isCanBeforeTimeOver)
    {
        // The clock is reused, so it subscribes to its own end event only on the first call. Later
        // calls would stack up duplicate handlers.
        if (!_started)
        {
            _started = true;
            OnTimeOver += FinishTimer;
        }
        _isFinish = false;
        totalTime = duration;
        _time = duration;
        isChangeColor = changeColor;
        _isCanBeforeTimeOver = isCanBeforeTimeOver;
        SetCurrentState(EState.Normal_Playing);
        GameObject.SetActive(true);
        if (txtTime is not null)
        {
            txtTime.Value = Utils.FormatTimeMMSS(duration, false);
            txtTime.Color = sliderColorNormal;
        }
        warning?.SetActive(false);
        IsPulsing = false;
    }

    /// <summary>
    /// The pause is independent of SetData: arming the clock while it is paused does not start it,
    /// and only this method lifts the pause.
    /// </summary>
    public void SetPause(bool pause) => _isPause = pause;

    public void SetCurrentState(EState state) => _currentState = state;

    public void FinishTimer() => _isFinish = true;

    protected override void OnDisable() => warning?.SetActive(false);

    protected override void Update()
    {
        if (_isFinish || _isPause)
            return;
        Tick(Zavrin.Engine.Runtime.Time.DeltaTime);
    }

    /// <summary>One step of the clock by <paramref name="seconds"/>.</summary>
    public void Tick(float seconds)
    {
        // Tick is public and can be called without Update, so it checks for itself; this keeps
        // OnTimeOver from firing again after the end.
        if (_isFinish || _isPause)
            return;
        _time -= seconds;
        if (_time <= BeforeTimeOverSeconds && _isCanBeforeTimeOver)
        {
            // The flag is cleared before the call, so the early hook fires at most once per
            // SetData, and not at all when SetData was told to leave it out.
            _isCanBeforeTimeOver = false;
            OnBeforeTimeOver?.Invoke();
        }
        if (_time <= 0)
        {
            _time = 0;
            OnTimeOver?.Invoke();
        }
        UpdateTimer();
    }

    private void UpdateTimer()
    {
        if (totalTime == 0 || txtTime is null)
            return;
        txtTime.Value = Utils.FormatTimeMMSS(_time, false);
        // The None state takes effect here, at the next redraw, by hiding the whole clock.
        if (_currentState == EState.None)
        {
            GameObject.SetActive(false);
            return;
        }
        if (!isChangeColor || _time >= 60)
            return;
        // Halves go to the even number: 10.5 becomes 10 and starts the first warning band, 5.5
        // becomes 6 and stays in it, and 5.4 becomes 5 and moves to the second, which does not
        // pulse.
        var whole = (int)Math.Round(_time, MidpointRounding.ToEven) % 60;
        if (whole is <= 10 and >= 6)
        {
            warning?.SetActive(true);
            IsPulsing = true;
            txtTime.Color = sliderColorWarning1;
        }
        else if (whole <= 5)
        {
            warning?.SetActive(true);
            IsPulsing = false;
            txtTime.Color = sliderColorWarning2;
        }
    }
}
