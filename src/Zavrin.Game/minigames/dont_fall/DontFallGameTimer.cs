/*
 * Counts a level's time down and calls back when it runs out. SetTimer loads the seconds and the
 * callback but starts nothing; StartCountDown then lets Update subtract each frame's delta unless
 * paused. Each step ends in UpdateTimeText, which writes the digits and switches the warning on or
 * off by the time left. StopCountDown keeps Time and the callback, so another StartCountDown
 * carries on from there.
 */
using System.Collections;
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.DontFall;

/// <summary>A level's countdown: whole seconds and "s", a warning pulse and sound in the last ten seconds.</summary>
public class DontFallGameTimer : Behaviour
{
    public Text? txtTime;
    public float _intervalTime = 1;
    public JumpyAnimator? animTimeup;
    public Color _color = Color.White;
    public Color _colorWarning = new(1, 0.3f, 0.25f, 1);
    public GameObject? bgWarning;
    private DontFallController? _controller;
    public float Time;
    private bool _isStartCountDown;
    private bool _isPauseCountDown;
    private float _intervalCount;

    public Action? OnTimeOver { get; private set; }

    public bool IsRunning => _isStartCountDown;

    public bool IsPaused => _isPauseCountDown;

    public void Initialize(MiniGameController controller) => _controller = controller as DontFallController;

    public void SetTimer(float time, Action? onTimeOver)
    {
        if (txtTime is not null)
            txtTime.Color = _color;
        Time = time;
        UpdateTimeText();
        OnTimeOver = onTimeOver;
    }

    public void StartCountDown()
    {
        _isStartCountDown = true;
        _isPauseCountDown = false;
    }

    public void PauseCountDown(bool isPause) => _isPauseCountDown = isPause;

    public void StopCountDown()
    {
        _controller?.Sound?.StopSoundWarning();
        bgWarning?.SetActive(false);
        _isStartCountDown = false;
        _isPauseCountDown = false;
    }

    protected override void Update()
    {
        if (!_isStartCountDown || _isPauseCountDown)
            return;
        // The field Time hides the engine class of the same name, hence the full path.
        Time -= Zavrin.Engine.Runtime.Time.DeltaTime;
        if (Time <= 0)
        {
            // Stops before the callback, so a callback that loads and starts the next level's time
            // is not undone here; the text update below then shows the new time.
            StopCountDown();
            OnTimeOver?.Invoke();
        }
        UpdateTimeText();
    }

    public void UpdateTimeText()
    {
        // The cast drops the fraction: 10.99 shows as 10s and turns the warning on, while 0.5
        // shows as 0s and turns it off with time still running.
        var whole = (int)Time;
        if (txtTime is not null)
            txtTime.Value = whole.ToString(CultureInfo.InvariantCulture) + "s";
        if (whole is >= 1 and <= 10)
        {
            bgWarning?.SetActive(true);
            TickInterval();
        }
        else
        {
            _controller?.Sound?.StopSoundWarning();
            bgWarning?.SetActive(false);
        }
        if (Time is > 10.9f and < 11f)
            _controller?.Sound?.PlaySoundWarning();
    }

    public void TickInterval()
    {
        if (_intervalTime == 0)
            return;
        _intervalCount += Zavrin.Engine.Runtime.Time.DeltaTime;
        if (_intervalCount < _intervalTime)
            return;
        animTimeup?.SetTrigger("Poppy");
        // The warning colour comes with the first pulse, one full interval in, and stays until
        // SetTimer.
        if (txtTime is not null)
            txtTime.Color = _colorWarning;
        _intervalCount = 0;
    }

    public void EndWarning()
    {
        bgWarning?.SetActive(false);
        if (txtTime is not null)
            txtTime.Transform.LocalScale = System.Numerics.Vector3.One;
        _controller?.Sound?.StopSoundWarning();
    }

    public void SetTimeDown() => StartRoutine(IESetTimeDown(1));

    /// <summary>The shown seconds fall to zero over <paramref name="effectDuration"/>; the time left itself stays.</summary>
    public IEnumerator IESetTimeDown(float effectDuration)
    {
        var shown = (int)Time;
        var elapsed = 0f;
        while (shown >= 1)
        {
            elapsed += Zavrin.Engine.Runtime.Time.DeltaTime;
            var t = Math.Clamp(elapsed / effectDuration, 0, 1);
            // The fall aims at 0.5, which rounds to the even 0 and ends the loop; rounding away
            // from zero would hold it at 1. From 20, half way gives 20 - 9.75 = 10.25, shown as
            // 10.
            shown = (int)MathF.Round(Time + (0.5f - Time) * t, MidpointRounding.ToEven);
            if (txtTime is not null)
                txtTime.Value = shown.ToString(CultureInfo.InvariantCulture) + "s";
            yield return null;
        }
    }
}
