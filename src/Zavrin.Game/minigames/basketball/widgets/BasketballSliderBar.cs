using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The vertical power bar with the level's target band drawn over it.</summary>
public sealed class BasketballSliderBar : Behaviour
{
    public Slider? slider;
    public Image? imgCorrect;
    public Image? imgPerfect;
    public BasketballBandGlow? animatorCorrect;
    /// <summary>The band as (low, high) bar values.</summary>
    public Vector2 valueCorrect;
    private float _sizeSlider = 1;
    private float _valueSliderInOnePixelSizeY = 1;
    private float _sizeImageCorrect;
    private float _sizeImagePerfect;

    public float SizeImageCorrect => _sizeImageCorrect;
    public float SizeImagePerfect => _sizeImagePerfect;

    public void SetUpDataDefault()
    {
        _sizeSlider = Math.Max(1, slider?.GameObject.RectTransform?.SizeDelta.Y ?? 1);
        _sizeImageCorrect = imgCorrect?.RectTransform.SizeDelta.Y ?? 0;
        _sizeImagePerfect = imgPerfect?.RectTransform.SizeDelta.Y ?? 0;
        _valueSliderInOnePixelSizeY = 1 / _sizeSlider;
    }

    public void InitValueSlider(float valueCorrectInit, float valueCorrectRange)
    {
        if (imgCorrect is not null)
            SetPositionFromValueSlider(imgCorrect.RectTransform, valueCorrectInit, valueCorrectRange);
        valueCorrect = new Vector2(valueCorrectInit - valueCorrectRange / 2, valueCorrectInit + valueCorrectRange / 2);
    }

    /// <summary>Puts the rectangle's centre at the bar value's height and makes it as tall as the range.</summary>
    public void SetPositionFromValueSlider(RectTransform transform, float valueSlider, float valueCorrectRange)
    {
        // Anchored at the bar's foot; the layout's y grows downward.
        transform.AnchoredPosition = transform.AnchoredPosition with { Y = -_sizeSlider * valueSlider };
        transform.SizeDelta = transform.SizeDelta with { Y = valueCorrectRange / _valueSliderInOnePixelSizeY };
    }

    public void SetAnimValueCorrect(NameAnimCorrect name) => animatorCorrect?.Play(name);

    public void AddValueSlider(float value) => SetValueSlider(GetValueSlider() + value);

    public float GetValueSlider() => slider?.Value ?? 0;

    public void SetValueSlider(float value)
    {
        if (slider is not null)
            slider.Value = value;
    }

    public void ResetValueSlider() => SetValueSlider(0);
}

/// <summary>The band's two looks: glowing while a throw is awaited, at rest after it.</summary>
public sealed class BasketballBandGlow : Behaviour
{
    public Image? band;
    public Color rest = new(1f, 0.85f, 0.2f, 0.75f);
    public Color glow = new(0.3f, 1f, 0.45f, 0.95f);
    private float _time;

    public NameAnimCorrect State { get; private set; } = NameAnimCorrect.ValueCorrectDefault;

    public void Play(NameAnimCorrect state)
    {
        State = state;
        _time = 0;
    }

    protected override void Update()
    {
        if (band is null)
            return;
        _time += Engine.Runtime.Time.DeltaTime;
        if (State == NameAnimCorrect.ValueCorrect)
        {
            var pulse = 0.5f + 0.5f * MathF.Sin(_time * 8);
            band.Color = Color.Lerp(rest, glow, pulse);
        }
        else
            band.Color = rest;
    }
}
