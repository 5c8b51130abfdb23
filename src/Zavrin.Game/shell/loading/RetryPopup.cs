using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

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

    public bool IsShown => GameObject.ActiveInHierarchy;

    public string Title => txtTittle.Value;

    public string Content => txtContent.Value;

    public string ConfirmText => txtConfirm.Value;

    public string CancelText => txtCancel.Value;

    internal static RetryPopup Create(Transform parent)
    {
        var root = GameObject.CreateUI("RetryPopup", parent);
        root.RectTransform!.StretchToParent();
        root.AddComponent<Image>().Color = ShellLook.Shade;
        var panel = ShellLook.Centered(root.Transform, "Panel", ShellLook.Cream, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 320));
        var band = ShellLook.Box(panel, "TitleBand", ShellLook.SkyDeep, new Vector2(0, 0), Vector2.Zero, new Vector2(0, 64));
        band.AnchorMax = new Vector2(1, 0);
        var popup = root.AddComponent<RetryPopup>();
        popup.txtTittle = ShellLook.Label(band, string.Empty, 28, Color.White);
        var body = GameObject.CreateUI("Body", panel).RectTransform!;
        body.AnchorMin = body.AnchorMax = body.Pivot = new Vector2(0.5f, 0);
        body.AnchoredPosition = new Vector2(0, 84);
        body.SizeDelta = new Vector2(500, 120);
        popup.txtContent = ShellLook.Label(body, string.Empty, 24, ShellLook.Ink);
        (popup.btnRetry, popup.txtConfirm) = ShellLook.Button(panel, "Retry", ShellLook.ButtonGreen, new Vector2(0.5f, 1f), new Vector2(120, -56), new Vector2(210, 64), popup.ClickRetry);
        (popup.btnClose, popup.txtCancel) = ShellLook.Button(panel, "Close", ShellLook.ButtonRed, new Vector2(0.5f, 1f), new Vector2(-120, -56), new Vector2(210, 64), popup.ClickClose);
        popup.SetTexts();
        root.SetActive(false);
        return popup;
    }

    /// <summary>The texts are read again each time the popup shows, so they follow the language.</summary>
    protected override void OnEnable()
    {
        if (txtTittle is not null)
            SetTexts();
    }

    protected override void OnDestroy()
    {
        if (btnRetry is null)
            return;
        btnRetry.OnClick.RemoveAllListeners();
        btnClose.OnClick.RemoveAllListeners();
    }

    public void SetAction(Action? onRetry, Action? onClose)
    {
        _onRetry = onRetry;
        _onClose = onClose;
    }

    public void Show() => GameObject.SetActive(true);

    public void ClickRetry()
    {
        Hide();
        _onRetry?.Invoke();
    }

    public void ClickClose()
    {
        Hide();
        _onClose?.Invoke();
    }

    public void Hide() => GameObject.SetActive(false);

    private void SetTexts()
    {
        txtTittle.Value = TextTerms.COMMON_notification;
        txtContent.Value = TextTerms.ERROR_unstable_connection;
        txtCancel.Value = TextTerms.COMMON_button_close;
        txtConfirm.Value = TextTerms.COMMON_try_again;
    }
}
