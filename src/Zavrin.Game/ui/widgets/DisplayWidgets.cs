using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>Shows one of two pictures by a flag.</summary>
public sealed class SpriteEnableStatus : Behaviour
{
    public Sprite? enabledSprite, disabledSprite;
    public Image? m_image;

    public void SwapSprite(bool isEnable)
    {
        if (m_image is not null)
            m_image.Sprite = isEnable ? enabledSprite : disabledSprite;
    }
}

/// <summary>A button's blocked look: its normal or disabled object, and taps allowed or not.</summary>
public sealed class ButtonStatusSwapper : Behaviour
{
    public GameObject? objDisable, objNormal;
    public CanvasGroup? canvasGroup;

    public void CanClick() => Set(true);

    public void BlockClick() => Set(false);

    private void Set(bool canClick)
    {
        objDisable?.SetActive(!canClick);
        objNormal?.SetActive(canClick);
        if (canvasGroup is not null)
            canvasGroup.Interactable = canClick;
    }
}

/// <summary>A text that follows a whole number.</summary>
public sealed class TextIntDisplay : Behaviour
{
    public ValueAsset<int>? valueSO;
    public Text? txt;
    public string format = "{0}";

    /// <summary>Binds the text to the value and shows it at once.</summary>
    public void Bind(ValueAsset<int> value, Text text)
    {
        valueSO = value;
        txt = text;
        valueSO.Changed += OnChanged;
        SetText();
    }

    public void SetText()
    {
        if (txt is not null && valueSO is not null)
            txt.Value = string.Format(CultureInfo.InvariantCulture, format, valueSO.Value);
    }

    private void OnChanged(int value) => SetText();

    protected override void OnDestroy()
    {
        if (valueSO is not null)
            valueSO.Changed -= OnChanged;
    }
}

/// <summary>A text that follows an amount of gold, shortened (12.5K).</summary>
public sealed class TextLongDisplay : Behaviour
{
    public ValueAsset<long>? valueSO;
    public Text? txt;
    public string format = "{0}";

    /// <summary>Binds the text to the value and shows it at once.</summary>
    public void Bind(ValueAsset<long> value, Text text)
    {
        valueSO = value;
        txt = text;
        valueSO.Changed += OnChanged;
        SetText();
    }

    public void SetText()
    {
        if (txt is not null)
            txt.Value = string.Format(CultureInfo.InvariantCulture, format, GetGoldContent());
    }

    public string GetGoldContent() => valueSO is null ? string.Empty : Utils.GoldText(valueSO.Value) ?? string.Empty;

    private void OnChanged(long value) => SetText();

    protected override void OnDestroy()
    {
        if (valueSO is not null)
            valueSO.Changed -= OnChanged;
    }
}
