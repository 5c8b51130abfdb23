/*
 * Counts elapsed time up towards a total and writes both as text, reporting once when the total is
 * reached. SetTimer sets the total and rewinds to zero, but counting runs only while the owner
 * keeps IsStartCountDown true; Tick switches it off at the end.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.DerevUde;

/// <summary>The elapsed and total time of a question's sound or video, "00:03/01:16".</summary>
public sealed class DerevUdeTimer : Behaviour
{
    public Text? txtClock;
    public DerevUdeFlicker? flicker;

    private bool _showFlicker;
    private float _time;
    private float _totalTime;

    public bool IsStartCountDown { get; set; }

    public Action? OnTimeOver;

    public string strTotalTime { get; private set; } = "00:00";

    /// <summary>Milliseconds left, whole.</summary>
    public int DeltaTime => (int)((_totalTime - _time) * 1000);

    public void SetTimer(float totalSeconds)
    {
        _totalTime = totalSeconds;
        strTotalTime = Format(totalSeconds);
        _time = 0;
        Redraw();
    }

    public void ShowFlicker() => _showFlicker = true;

    public void HideFlicker() => _showFlicker = false;

    protected override void Update() => Tick(Zavrin.Engine.Runtime.Time.DeltaTime);

    public void Tick(float seconds)
    {
        if (IsStartCountDown)
        {
            _time += seconds;
            if (_time >= _totalTime)
            {
                // Counting is stopped and the time capped before the callback, because a handler
                // may call SetTimer, as the question voice does. The redraw below then shows the
                // handler's values.
                IsStartCountDown = false;
                _time = _totalTime;
                OnTimeOver?.Invoke();
            }
        }
        flicker?.GameObject.SetActive(IsStartCountDown && _showFlicker && _time < 10);
        Redraw();
    }

    private void Redraw()
    {
        if (txtClock is not null)
            txtClock.Value = Format(_time) + "/" + strTotalTime;
    }

    /// <summary>Two-digit minutes and seconds of the value rounded to the nearest second, halves to the even one.</summary>
    public static string Format(float seconds)
    {
        // Negative input counts as 0. 75.6 rounds to 76 and gives "01:16"; 2.5 goes to the even 2
        // and gives "00:02".
        var whole = (int)Math.Round(Math.Max(0, seconds), MidpointRounding.ToEven);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
    }
}
