/*
 * Builds and drives the buttons and text fields of the account forms. Each static Create method
 * lays the parts out with UiFactory, stores them on the new component and passes the engine's
 * events on to the component's own, so a form deals with one object. In a text field, Wire comes
 * after the parts are stored because it reads them. From then on, enabling resets the error line
 * and the password mask, and disabling also empties the text. Parts may be null, and the setters
 * then skip them.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login;

/// <summary>The labelled button of the account forms.</summary>
public sealed class ZaviButton : Behaviour
{
    public Text? text;
    public Image? sprite;
    public Button? button;
    public UIEvent onClick = new();

    public Text? Text => text;

    public Image? Sprite => sprite;

    public Button? Button => button;

    public bool Interactable => button?.Interactable ?? false;

    /// <summary>A kit button with a label, wired to <see cref="onClick"/>.</summary>
    public static ZaviButton Create(Transform parent, string caption, ButtonStyle style, Vector2? size = null)
    {
        var engineButton = UiFactory.Button(parent, caption, style, null, size);
        var zavi = engineButton.GameObject.AddComponent<ZaviButton>();
        zavi.button = engineButton;
        zavi.text = UiFactory.CaptionOf(engineButton);
        zavi.sprite = engineButton.GameObject.GetComponent<Image>();
        // The engine's click is passed on through onClick, so a form can add its listeners there
        // after Create returns.
        engineButton.OnClick.AddListener(zavi.OnButtonClick);
        return zavi;
    }

    public void SetText(string value)
    {
        if (text is not null)
            text.Value = value;
    }

    public void SetSprite(Sprite? value)
    {
        if (sprite is not null)
            sprite.Sprite = value;
    }

    public void SetInteractable(bool value)
    {
        if (button is not null)
            button.Interactable = value;
    }

    public void OnButtonClick() => onClick.Invoke();
}

/// <summary>
/// The labelled text field of the account forms: a label with a required mark, an error line, and a
/// show/hide switch for passwords. Disabling it clears what was typed.
/// </summary>
public sealed class ZaviInputField : Behaviour
{
    private const string RequiredMark = "<color=#FF0101> *</color>";

    public Text? label, errorText, placeholderText;
    public InputField? inputField;
    /// <summary>
    /// The kind the field was given. ShowHide changes only the engine field's type, so this stays
    /// Password while the text is shown, and MaskAgain relies on that to know it must mask again.
    /// </summary>
    public ContentType contentType;
    public Toggle? btnShowHide;
    /// <summary>
    /// A plain delegate, unlike onValueChange: assigning with = replaces the handler set before, so
    /// use += to keep both.
    /// </summary>
    public Action<string>? onEndEdit;
    private Action<string>? _onValueChange;

    public InputField? InputField => inputField;
    public Text? Label => label;
    public Text? ErrorText => errorText;
    public Graphic? Placeholder => inputField?.Placeholder;
    public string text => inputField?.Text ?? string.Empty;
    public ContentType ContentType => contentType;
    public Toggle? BtnShowHide => btnShowHide;

    public event Action<string>? onValueChange
    {
        add => _onValueChange += value;
        remove => _onValueChange -= value;
    }

    /// <summary>A kit field with a label above it and an error line below it.</summary>
    public static ZaviInputField Create(Transform parent, string labelText, string placeholder, ContentType type, float width = 420)
    {
        // Offsets run down from the top of a root 140 high: the label takes 0 to 34, the input
        // starts at 38, and the error line takes 106 to 136.
        var root = UiFactory.Group(parent, "Field " + labelText, stretch: false);
        UiFactory.Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 140));
        var field = root.GameObject.AddComponent<ZaviInputField>();
        field.label = UiFactory.Label(root, labelText, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(field.label.RectTransform, Vector2.Zero, Vector2.Zero, new Vector2(width, 34));
        field.inputField = UiFactory.InputField(root, placeholder, new Vector2(width, UiTheme.ButtonHeight), type);
        UiFactory.Place(field.inputField.GameObject.RectTransform!, Vector2.Zero, new Vector2(0, 38), new Vector2(width, UiTheme.ButtonHeight));
        // Null when the placeholder is not a Text; SetPlaceHolder then changes nothing.
        field.placeholderText = field.inputField.Placeholder as Text;
        field.errorText = UiFactory.Label(root, string.Empty, UiTheme.SmallText, UiTheme.Red.Fill, TextAnchor.MiddleLeft);
        UiFactory.Place(field.errorText.RectTransform, Vector2.Zero, new Vector2(4, 106), new Vector2(width, 30));
        field.contentType = type;
        // Only a field created as a password gets the switch; a later SetContentType shows or
        // hides an existing switch but makes none.
        if (type == ContentType.Password)
        {
            var toggle = GameObject.CreateUI("ShowHide", field.inputField.Transform).AddComponent<Toggle>();
            UiFactory.Place(toggle.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(UiTheme.MinTarget, UiTheme.MinTarget));
            var icon = UiFactory.Icon(toggle.Transform, UiIcon.Camera, 34, UiTheme.InkSoft);
            // The toggle is given no other graphic here, so its icon has to receive the pointer.
            icon.RaycastTarget = true;
            toggle.TargetGraphic = icon;
            field.btnShowHide = toggle;
        }
        field.Wire();
        return field;
    }

    /// <summary>
    /// Call once per field, since a second call would add every listener again. The lambdas read
    /// the handlers when the event fires, so handlers attached after Create are still heard.
    /// </summary>
    private void Wire()
    {
        SetContentType(contentType);
        btnShowHide?.OnValueChanged.AddListener(ShowHide);
        inputField?.OnValueChanged.AddListener(value => _onValueChange?.Invoke(value));
        inputField?.OnEndEdit.AddListener(value => onEndEdit?.Invoke(value));
    }

    /// <summary>
    /// Leaves the text alone, so a value set while the field was disabled is still there when it
    /// appears.
    /// </summary>
    protected override void OnEnable()
    {
        ResetError();
        MaskAgain();
    }

    protected override void OnDisable() => Reset();

    public ZaviInputField SetContentType(ContentType type)
    {
        contentType = type;
        if (inputField is not null)
            inputField.ContentType = type;
        btnShowHide?.GameObject.SetActive(type == ContentType.Password);
        return this;
    }

    public ZaviInputField ResetError()
    {
        if (errorText is not null)
        {
            errorText.Value = string.Empty;
            errorText.GameObject.SetActive(false);
        }
        return this;
    }

    /// <summary>
    /// Empties the text without notifying, so onValueChange handlers do not run and a form that
    /// keeps its own copy of the value must clear it itself.
    /// </summary>
    public ZaviInputField Reset()
    {
        ResetError();
        inputField?.SetTextWithoutNotify(string.Empty);
        MaskAgain();
        return this;
    }

    /// <summary>The toggle off and, for a password field, the text masked with it: the two never disagree.</summary>
    private void MaskAgain()
    {
        if (btnShowHide is null)
            return;
        // Setting the toggle silently does not run its ShowHide listener, so the mask is put back
        // by the direct call below.
        btnShowHide.SetIsOnWithoutNotify(false);
        if (contentType == ContentType.Password)
            ShowHide(false);
    }

    /// <summary>
    /// Appends the required mark each time, so "Email" shows as Email with a red star; the label
    /// text passed to Create gets no mark.
    /// </summary>
    public ZaviInputField SetLabel(string value)
    {
        if (label is not null)
            label.Value = value + RequiredMark;
        return this;
    }

    public ZaviInputField SetErrorText(string value)
    {
        if (errorText is not null)
        {
            errorText.GameObject.SetActive(true);
            errorText.Value = value;
        }
        return this;
    }

    /// <summary>
    /// Keeps the message in the hidden line, whereas ResetError also empties it.
    /// </summary>
    public ZaviInputField HideErrorText()
    {
        errorText?.GameObject.SetActive(false);
        return this;
    }

    public ZaviInputField SetPlaceHolder(string value)
    {
        if (placeholderText is not null)
            placeholderText.Value = value;
        return this;
    }

    public ZaviInputField SetText(string value)
    {
        inputField?.SetTextWithoutNotify(value);
        return this;
    }

    public ZaviInputField SetCarnetPostion(int position)
    {
        if (inputField is not null)
            inputField.CaretPosition = position;
        return this;
    }

    // On shows the text, off masks it again.
    private void ShowHide(bool on)
    {
        if (inputField is not null)
            inputField.ContentType = on ? ContentType.Standard : ContentType.Password;
    }
}
