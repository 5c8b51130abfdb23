using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>
/// The turn's clock: counts down while the claw is steered and drops the claw at 0. Its fill bar runs from
/// full (0.3) to empty (−0.3) over the level's time, as the cabinet's clock material does.
/// </summary>
public sealed class ClawTime : MiniGameTimer
{
    public const string FillProperty = "_fill_percent";

    public Text? txtClock;
    public FillMaterial material = new();
    public Tweener<float>? fillTween;
    private float _time;

    public bool IsStartCountDown { get; set; }

    public Action? OnTimeOut { get; set; }

    /// <summary>Seconds left, to the nearest whole second (halves to even).</summary>
    public int CurrentTime => (int)Math.Round(_time, MidpointRounding.ToEven);

    public float Seconds => _time;

    public override void Initialize(MiniGameController controller)
    {
    }

    public override void DoFrame()
    {
    }

    public override void Dispose()
    {
    }

    protected override void Update()
    {
        if (!IsStartCountDown)
            return;
        _time -= Time.DeltaTime;
        if (_time <= 0)
        {
            _time = 0;
            OnTimeOut?.Invoke();
        }
        UpdateTimeText();
    }

    public void SetTimer(float totalTime)
    {
        _time = totalTime;
        UpdateTimeText();
        ResetFillPercent();
    }

    public void UpdateTimeText()
    {
        if (txtClock is not null)
            txtClock.Value = Format(_time);
    }

    /// <summary>"mm:ss" from a minute on, else the two-digit seconds.</summary>
    public static string Format(float seconds)
    {
        var t = (int)Math.Round(seconds, MidpointRounding.ToEven);
        var minutes = t / 60;
        var rest = t % 60;
        var s = rest.ToString("00", CultureInfo.InvariantCulture);
        return minutes > 0 ? minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + s : s;
    }

    public void ResetFillPercent() => material.SetFloat(FillProperty, 0.3f);

    public void PlayFillPercent(float startValue, float endValue, float duration)
    {
        material.SetFloat(FillProperty, startValue);
        fillTween = Tweens.To(() => material.GetFloat(FillProperty), v => material.SetFloat(FillProperty, v), endValue, duration)
            .SetEase(Ease.Linear).SetTarget(material);
    }

    public void StopFillPercent()
    {
        if (fillTween is { IsPlaying: true })
            fillTween.Kill();
    }

    /// <summary>Where the clock's text is in the world, for a label that starts at it.</summary>
    public Vector3 ClockWorldPosition() => clockAnchor?.Position ?? Transform.Position;

    /// <summary>The point of the cabinet the clock's labels rise from.</summary>
    public Transform? clockAnchor;
}

/// <summary>The clock's fill bar as a material property: the value moves an image's fill from full (0.3) to empty (−0.3).</summary>
public sealed class FillMaterial
{
    private readonly Dictionary<string, float> _values = [];

    public Image? bar;

    public float GetFloat(string name) => _values.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        _values[name] = value;
        if (bar is not null && name == ClawTime.FillProperty)
            bar.FillAmount = Math.Clamp((value + 0.3f) / 0.6f, 0f, 1f);
    }
}
