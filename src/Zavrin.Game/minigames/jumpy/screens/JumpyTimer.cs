/*
 * Counts a level's seconds down and turns them into the shown number, the time bonus and the
 * warning pulses. SetTime loads the seconds, DoFrame takes the frame time off until IsStop is set,
 * and Refresh keeps the label and the bonus equal. SetDefault resets the warning state only,
 * leaving Time and IsStop to the caller. After Stop, SetTimeDown can play the remaining seconds
 * down on the label.
 */
using System.Collections;
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>A level's countdown: a warning pulse every second under ten and a half seconds, the time-out at zero.</summary>
public class JumpyTimer : MiniGameTimer
{
    private const float _recallTickTime = 1.0f;
    /// <summary>
    /// 10.5 rounds to the even 10, so the warnings begin about when the label turns from 11 to 10.
    /// </summary>
    private const float _timeWarning = 10.5f;

    public Text? txtTime;
    public JumpyAnimator? animator;
    public GameObject? warningImage;
    public Color colorNormal = Color.White;
    public Color colorWarning = new(1, 0.25f, 0.2f, 1);
    public float Time;
    /// <summary>
    /// Starts at a full tick, so the first pulse comes on the first warning frame, not a second
    /// later.
    /// </summary>
    private float _timeTmp = 1;
    private JumpyController? _controller;
    public int TimeBonusl;
    public bool IsStop;

    /// <summary>Warning pulses so far, for the display's animation and the tests.</summary>
    public int WarningPulses { get; private set; }

    public override void Initialize(MiniGameController controller)
    {
        _controller = controller as JumpyController;
        SetTextColor(colorNormal);
    }

    public override void DoFrame()
    {
        if (IsStop)
            return;
        // The full name is needed because the field Time hides the engine's class of that name.
        var frame = Zavrin.Engine.Runtime.Time.DeltaTime;
        if (Time <= _timeWarning)
        {
            _timeTmp += frame;
            if (_timeTmp >= _recallTickTime)
            {
                _timeTmp = 0;
                WarningPulse();
            }
        }
        Time -= frame;
        Refresh();
        if (Time <= 0)
        {
            // A long frame can overshoot: 0.2 s left and a 2 s frame give -1.8, first written as
            // -2. Clamping and refreshing again leaves label and bonus at 0 before the time-out is
            // raised.
            Time = 0;
            Refresh();
            _controller?.OnTimeOut?.Invoke();
        }
    }

    private void WarningPulse()
    {
        WarningPulses++;
        if (IsActiveAndEnabled)
            animator?.SetTrigger("Poppy");
        warningImage?.SetActive(true);
        _controller?.Sound?.PlaySoundWarning();
        SetTextColor(colorWarning);
    }

    /// <summary>The seconds left as shown, halves to the even neighbour.</summary>
    public static int Shown(float seconds) => (int)MathF.Round(seconds, MidpointRounding.ToEven);

    private void Refresh()
    {
        // The bonus is the rounded number the player sees, so 7.6 s left counts as 8.
        TimeBonusl = Shown(Time);
        if (txtTime is not null)
            txtTime.Value = TimeBonusl.ToString(CultureInfo.InvariantCulture);
    }

    public override void Dispose()
    {
    }

    public void SetTime(float time)
    {
        Time = time;
        Refresh();
    }

    public void SetDefault()
    {
        SetTextColor(colorNormal);
        if (txtTime is not null)
            txtTime.Transform.LocalScale = System.Numerics.Vector3.One;
        warningImage?.SetActive(false);
        if (IsActiveAndEnabled)
            animator?.SetTrigger("normal");
        _timeTmp = 1;
        WarningPulses = 0;
    }

    public void Stop()
    {
        IsStop = true;
        _controller?.Sound?.StopSoundWarning();
        warningImage?.SetActive(false);
    }

    /// <summary>Counts the shown seconds down to zero over 0.8 s before the time bonus; the time left itself stays.</summary>
    public void SetTimeDown()
    {
        // Less than one whole second left gives no countdown.
        if ((int)Time < 1)
            return;
        StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        var start = Time;
        var t = 0f;
        while (true)
        {
            t += Zavrin.Engine.Runtime.Time.DeltaTime;
            // Moves in a straight line from the start to 0.5, which rounds to the even 0 and ends
            // the loop. From 10 s, the label reads 5 at 0.4 s and 0 at 0.8 s. DoFrame must be
            // stopped meanwhile, since Refresh writes the same label.
            var shown = Shown(start + (0.5f - start) * MathF.Min(1, t / 0.8f));
            if (txtTime is not null)
                txtTime.Value = shown.ToString(CultureInfo.InvariantCulture) + "s";
            if (shown < 1)
                yield break;
            yield return null;
        }
    }

    public void SetTextColor(Color color)
    {
        if (txtTime is not null)
            txtTime.Color = color;
    }
}
