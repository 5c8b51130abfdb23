using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login;

/// <summary>
/// The account screens' pieces of the interface kit, placed by their top left inside the parent (the kit's
/// anchor (0,0)), plus what only account forms have: the error line under a field and the show-password switch.
/// </summary>
public static class FormLayout
{
    /// <summary>Puts a rectangle with its top left at <paramref name="topLeft"/> of its parent.</summary>
    public static RectTransform At(RectTransform rect, Vector2 topLeft, Vector2 size) => UiFactory.Place(rect, Vector2.Zero, topLeft, size);

    public static Button Button(Transform parent, string caption, Vector2 topLeft, Vector2 size, ButtonStyle style, Action? onClick = null)
    {
        var button = UiFactory.Button(parent, caption, style, onClick, size);
        At(button.GameObject.RectTransform!, topLeft, button.GameObject.RectTransform!.SizeDelta);
        return button;
    }

    /// <summary>The caption of a kit button, also while the form that holds it is hidden.</summary>
    public static Text Caption(Button button) => button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;

    public static Text Label(Transform parent, string text, Vector2 topLeft, Vector2 size, float fontSize = UiTheme.BodyText,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var label = UiFactory.Label(parent, text, fontSize, color, alignment, bold);
        At(label.RectTransform, topLeft, size);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return label;
    }

    /// <summary>A kit text field; a password field masks what is typed.</summary>
    public static InputField Input(Transform parent, string placeholder, Vector2 topLeft, Vector2 size, bool password = false)
    {
        var field = UiFactory.InputField(parent, placeholder, size, password ? ContentType.Password : ContentType.Standard);
        At(field.GameObject.RectTransform!, topLeft, field.GameObject.RectTransform!.SizeDelta);
        return field;
    }

    /// <summary>A tinted rounded box, for backgrounds and marks.</summary>
    public static Image Box(Transform parent, string name, Color color, Vector2 topLeft, Vector2 size)
    {
        var image = UiFactory.Sliced(parent, name, UiSprites.Panel, color);
        At(image.RectTransform, topLeft, size);
        return image;
    }

    /// <summary>The user name, password and confirmation fields of a sign-up form, each with its error line under it.</summary>
    public static (InputField User, InputField Password, InputField Confirm, Text[] Errors) SignUpFields(Transform card)
    {
        var user = Input(card, TextTerms.Localize("COMMON_username"), new Vector2(50, 80), new Vector2(480, 64));
        var password = Input(card, TextTerms.Localize("COMMON_password"), new Vector2(50, 80 + SignUpRow), new Vector2(480, 64), password: true);
        var confirm = Input(card, TextTerms.Localize("REGISTER_confirm_password"), new Vector2(50, 80 + 2 * SignUpRow), new Vector2(480, 64), password: true);
        // Each warning has two lines' room between its field and the next control.
        Text[] errors = [.. Enumerable.Range(0, 3).Select(i => ErrorLine(card, new Vector2(56, 145 + i * SignUpRow), 470, SignUpWarningHeight))];
        return (user, password, confirm, errors);
    }

    /// <summary>From one sign-up field's top to the next one's.</summary>
    public const float SignUpRow = 126;

    /// <summary>Two lines of a warning.</summary>
    private const float SignUpWarningHeight = 60;

    /// <summary>The top of the sign-up forms' button, under the last field's warning.</summary>
    public const float SignUpButtonTop = 145 + 2 * SignUpRow + SignUpWarningHeight + 6;

    /// <summary>The red line under a field, hidden until it has a text.</summary>
    public static Text ErrorLine(Transform parent, Vector2 topLeft, float width, float height = 30)
    {
        var line = Label(parent, string.Empty, topLeft, new Vector2(width, height), UiTheme.SmallText, UiTheme.Red.Fill, bold: true);
        line.GameObject.SetActive(false);
        return line;
    }

    /// <summary>Shows a text on an error line, or hides the line for an empty text.</summary>
    public static void SetLine(Text line, string text)
    {
        line.Value = text;
        line.GameObject.SetActive(text.Length > 0);
    }

    /// <summary>
    /// The show/hide-password switch inside the right end of a password field, hidden while the field is empty. It
    /// shows the text while on, or (<paramref name="onMasks"/>) masks it while on and starts on.
    /// </summary>
    public static Toggle EyeToggle(InputField field, bool onMasks = false)
    {
        var face = UiFactory.Sliced(field.Transform, "Show password", UiSprites.Pill, UiTheme.Blue.Fill);
        UiFactory.Place(face.RectTransform, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(76, 44));
        face.RaycastTarget = true;
        var toggle = face.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        var label = UiFactory.Label(face.Transform, TextTerms.Localize("COMMON_show"), UiTheme.SmallText, UiTheme.Blue.Text, TextAnchor.MiddleCenter, bold: true);
        toggle.SetIsOnWithoutNotify(onMasks);
        face.GameObject.AddComponent<ButtonShowHidePassword>().Init(field, toggle, label, onMasks);
        // The typed text stops short of the switch.
        if (field.TextComponent is { } text)
        {
            text.RectTransform.SizeDelta = new Vector2(-120, 0);
            text.RectTransform.AnchoredPosition = new Vector2(-42, 0);
        }
        return toggle;
    }
}
