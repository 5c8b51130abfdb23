/*
 * Wraps optional texts and buttons so that callers can drive a view without checking which parts
 * it has. Each binder tests its presence flag before it touches the control, and ShowIfButton
 * holds a ShowIfTMP_Text with a flag of its own for the label.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning.CompleteSentence;

/// <summary>An optional text: while <see cref="HasText"/> is off every operation does nothing.</summary>
public sealed class ShowIfTMP_Text
{
    public bool HasText;
    public string Format = "{0}";
    public Text? Text;

    /// <summary>
    /// The arguments fill the placeholders of Format by position: "03" and "12" give "03/12" with
    /// "{0}/{1}", but just "03" with the default. Extra arguments are ignored, while a placeholder
    /// without an argument throws a FormatException.
    /// </summary>
    public void SetText(params object?[] args)
    {
        if (!HasText)
            return;
        if (Text is null)
        {
            Debugger.Log(string.Format(CultureInfo.InvariantCulture, "Tmp missing {0}", args.FirstOrDefault()), LogLevel.ERROR);
            return;
        }
        Text.Value = string.Format(CultureInfo.InvariantCulture, Format, args);
    }
}

/// <summary>An optional button with its label and its one click action.</summary>
public sealed class ShowIfButton
{
    public bool HasButton;
    public Button? Button;
    public ShowIfTMP_Text Text = new();
    private Action? _onClick;

    public ShowIfButton SetOnClick(Action onClick)
    {
        _onClick = onClick;
        if (HasButton)
            Button?.OnClick.AddListener(Click);
        return this;
    }

    /// <summary>
    /// Reads the stored action when it runs, and does nothing before SetOnClick has supplied one.
    /// </summary>
    public void Click() => _onClick?.Invoke();

    /// <summary>
    /// Depends on the label's HasText, not on HasButton.
    /// </summary>
    public ShowIfButton SetText(string text)
    {
        Text.SetText(text);
        return this;
    }

    public ShowIfButton SetInteractable(bool interactable)
    {
        if (HasButton && Button is not null)
            Button.Interactable = interactable;
        return this;
    }

    public void SetActive(bool active)
    {
        if (!HasButton || Button is null)
            return;
        Debugger.Log(Button.GameObject.Name + " active " + active, LogLevel.NORMAL);
        Button.GameObject.SetActive(active);
    }

    public void SetEnable() => SetActive(true);

    public void SetDisable() => SetActive(false);
}
