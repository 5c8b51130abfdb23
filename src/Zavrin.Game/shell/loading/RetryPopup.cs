/*
 * Create builds the card in code, ties its four texts to localization terms and returns it hidden.
 * The owner passes its callbacks through SetAction and then calls Show; a click on either button
 * hides the card and runs the matching callback. Callbacks stay stored after a click, so a later
 * Show uses them again until SetAction replaces them.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Localization;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The content download's "try again" popup, a child of the loading screen.</summary>
public class RetryPopup : Behaviour
{
    private Text txtTittle = null!;
    private Text txtContent = null!;
    private Text txtConfirm = null!;
    private Text txtCancel = null!;
    private Button btnRetry = null!;
    private Button btnClose = null!;
    private Action? _onRetry;
    private Action? _onClose;

    /// <summary>
    /// Needs the parents active too: after Show this is still false while the loading screen above
    /// is inactive.
    /// </summary>
    public bool IsShown => GameObject.ActiveInHierarchy;

    public string Title => txtTittle.Value;

    public string Content => txtContent.Value;

    public string ConfirmText => txtConfirm.Value;

    public string CancelText => txtCancel.Value;

    internal static RetryPopup Create(Transform parent)
    {
        var root = GameObject.CreateUI("RetryPopup", parent);
        root.RectTransform!.StretchToParent();
        UiFactory.ModalBackdrop(root.Transform);
        var panel = UiFactory.Panel(root.Transform, new Vector2(600, 340));
        var band = GameObject.CreateUI("Title", panel).RectTransform!;
        UiFactory.Place(band, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(520, 56));
        var popup = root.AddComponent<RetryPopup>();
        popup.txtTittle = UiFactory.Label(band, string.Empty, UiTheme.TitleText, UiTheme.Title, bold: true);
        var body = GameObject.CreateUI("Body", panel).RectTransform!;
        body.AnchorMin = body.AnchorMax = body.Pivot = new Vector2(0.5f, 0);
        body.AnchoredPosition = new Vector2(0, 92);
        body.SizeDelta = new Vector2(520, 120);
        popup.txtContent = UiFactory.Label(body, string.Empty, UiTheme.BodyText, UiTheme.Ink);
        (popup.btnRetry, popup.txtConfirm) = BottomButton(panel, UiTheme.Green, 130, popup.ClickRetry);
        (popup.btnClose, popup.txtCancel) = BottomButton(panel, UiTheme.Red, -130, popup.ClickClose);
        LocalizedText.Bind(popup.txtTittle, () => TextTerms.COMMON_notification);
        LocalizedText.Bind(popup.txtContent, () => TextTerms.ERROR_unstable_connection);
        LocalizedText.Bind(popup.txtCancel, () => TextTerms.COMMON_button_close);
        LocalizedText.Bind(popup.txtConfirm, () => TextTerms.COMMON_try_again);
        root.SetActive(false);
        return popup;
    }

    // A kit button on the card's bottom edge, its centre <paramref name="x"/> from the middle.
    private static (Button, Text) BottomButton(RectTransform panel, ButtonStyle style, float x, Action onClick)
    {
        // The caption starts empty because Create binds its term afterwards. With a width of 220,
        // the centres at 130 and -130 leave a gap of 40 between the two buttons.
        var button = UiFactory.Button(panel, string.Empty, style, onClick);
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 1f), new Vector2(x, -30), new Vector2(220, UiTheme.ButtonHeight));
        return (button, UiFactory.CaptionOf(button)!);
    }

    protected override void OnDestroy()
    {
        // Create fills the fields only after adding the component, so one added any other way has
        // no buttons to unhook.
        if (btnRetry is null)
            return;
        btnRetry.OnClick.RemoveAllListeners();
        btnClose.OnClick.RemoveAllListeners();
    }

    public void SetAction(Action? onRetry, Action? onClose)
    {
        // Both are replaced together; a null leaves that button only hiding the card.
        _onRetry = onRetry;
        _onClose = onClose;
    }

    public void Show() => GameObject.SetActive(true);

    public void ClickRetry()
    {
        // Hiding comes first so that a callback which calls Show again leaves the card open; the
        // other order would close it at once.
        Hide();
        _onRetry?.Invoke();
    }

    public void ClickClose()
    {
        Hide();
        _onClose?.Invoke();
    }

    public void Hide() => GameObject.SetActive(false);
}
