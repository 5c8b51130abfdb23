using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>Shows one of two pictures by a toggle's state, and follows its changes.</summary>
public sealed class ToggleSpriteStatus : Behaviour
{
    public Sprite? enabledSprite, disabledSprite;
    public Toggle? tg;
    public Image? m_image;

    protected override void Start()
    {
        m_image = GameObject.GetComponent<Image>() ?? m_image;
        if (tg is null)
            return;
        SwapToggleSprite(tg.IsOn);
        tg.OnValueChanged.AddListener(SwapToggleSprite);
    }

    public void SwapToggleSprite(bool isOn)
    {
        if (m_image is not null)
            m_image.Sprite = isOn ? enabledSprite : disabledSprite;
    }
}

/// <summary>A look that follows a slider: set from its value at start and on every change.</summary>
public abstract class SliderStatus : Behaviour
{
    public Slider? slider;
    public Image? m_image;

    protected override void Start()
    {
        if (slider is null)
            return;
        Apply(slider.Value);
        slider.OnValueChanged.AddListener(Apply);
    }

    protected abstract void Apply(float value);
}

/// <summary>A picture's colour by a slider: one colour at any value but 0, the other at exactly 0.</summary>
public sealed class SlideColorStatus : SliderStatus
{
    public Color enabledColor = Color.White, disabledColor = Color.Gray;

    protected override void Start()
    {
        m_image = GameObject.GetComponent<Image>() ?? m_image;
        base.Start();
    }

    public void SwapColor(float value)
    {
        if (m_image is not null)
            m_image.Color = value != 0 ? enabledColor : disabledColor;
    }

    protected override void Apply(float value) => SwapColor(value);
}

/// <summary>A picture shown exactly while a slider is not at 0.</summary>
public sealed class SlideImageStatus : SliderStatus
{
    protected override void Apply(float value)
    {
        if (m_image is not null)
            m_image.Enabled = value != 0;
    }
}

/// <summary>One of two pictures by a slider: the first at any value but 0, the second at exactly 0.</summary>
public sealed class SlideSpriteStatus : SliderStatus
{
    public Sprite? enabledSprite, disabledSprite;

    protected override void Apply(float value)
    {
        if (m_image is not null)
            m_image.Sprite = value != 0 ? enabledSprite : disabledSprite;
    }
}

/// <summary>
/// A button whose blocked state is a look, not the button's own flag: setting <see cref="interactable"/>
/// swaps the look and blocks or frees the taps of its group.
/// </summary>
public sealed class EffectButton : Behaviour
{
    public Button? btn;
    public ButtonStatusSwapper? swapper;

    public Button? Btn => btn;

    public UIEvent? onClick => btn?.OnClick;

    public bool interactable
    {
        set
        {
            if (value)
                swapper?.CanClick();
            else
                swapper?.BlockClick();
        }
    }
}

/// <summary>Flips a flag; while enabled it logs each new value of its own flag.</summary>
public sealed class ToggleBoolVariable : Behaviour
{
    public BoolVariable? dataBoolVaribale;

    public void SwitchValue(BoolVariable? variable)
    {
        if (variable is not null)
            variable.Value = !variable.Value;
    }

    protected override void OnEnable()
    {
        dataBoolVaribale?.AddListener(Log);
    }

    protected override void OnDisable()
    {
        dataBoolVaribale?.RemoveListener(Log);
    }

    private void Log(bool value) => Debugger.Log(GameObject.Name + " is " + value, LogLevel.NORMAL);
}
