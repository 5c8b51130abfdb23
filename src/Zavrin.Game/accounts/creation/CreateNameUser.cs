using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Creation;

/// <summary>
/// The name panel of character creation: the current name to edit, checked by the server on Confirm; an accepted
/// name goes to whoever opened the panel.
/// </summary>
public sealed class CreateNameUser
{
    /// <summary>How long the "name cannot be blank" warning stays, in real seconds.</summary>
    public const float BlankWarningSeconds = 1.5f;

    private readonly CreateUserService _service;
    private Action<string>? _onUpdateDisplayName;
    private readonly ZaviTextWarningEffect _warning;

    public CreateNameUser(Transform parent, CreateUserService service)
    {
        _service = service;
        Popup = new AccountPopup(parent, "CreateNameUser", TextTerms.Localize("CREATE_name_title"), new Vector2(620, 380));
        ipfDisplayName = FormLayout.Input(Popup.Card, TextTerms.Localize("CREATE_name_placeholder"), new Vector2(80, 100), new Vector2(460, 64));
        ipfDisplayName.CharacterLimit = 20;
        txtWarning = FormLayout.Label(Popup.Card, string.Empty, new Vector2(40, 172), new Vector2(540, 64), UiTheme.SmallText, UiTheme.Red.Fill, TextAnchor.MiddleCenter, bold: true);
        txtWarning.ResizeTextForBestFit = true;
        txtWarning.ResizeTextMinSize = (int)UiTheme.SmallText - 6;
        txtWarning.ResizeTextMaxSize = (int)UiTheme.SmallText;
        _warning = txtWarning.GameObject.AddComponent<ZaviTextWarningEffect>(effect =>
        {
            effect.text = txtWarning;
            effect.TimeHide = BlankWarningSeconds;
        });
        txtWarning.GameObject.SetActive(false);
        btnCancel = FormLayout.Button(Popup.Card, TextTerms.Localize("COMMON_button_cancel"), new Vector2(70, 262), new Vector2(220, 76), UiTheme.Blue, Hide);
        btnConfirm = FormLayout.Button(Popup.Card, TextTerms.Localize("COMMON_confirm"), new Vector2(330, 262), new Vector2(220, 76), UiTheme.Green, OnClickConfirm);
        btnClose = Popup.X;
        btnCloseBig = Popup.CloseBig;
        btnClose.OnClick.AddListener(Hide);
        btnCloseBig.OnClick.AddListener(Hide);
        ipfDisplayName.OnEndEdit.AddListener(text => ipfDisplayName.SetTextWithoutNotify(Utils.GetTrimText(text) ?? string.Empty));
        Popup.Keys.Fields.Add(ipfDisplayName);
        Popup.Keys.Confirm = btnConfirm;
    }

    public AccountPopup Popup { get; }
    public InputField ipfDisplayName { get; }
    public Text txtWarning { get; }
    public Button btnClose { get; }
    public Button btnCancel { get; }
    public Button btnCloseBig { get; }
    public Button btnConfirm { get; }
    public bool IsShown => Popup.IsShown;

    /// <summary>The last Confirm's work, for whoever waits on it.</summary>
    public Task? Confirming { get; private set; }

    public void Show(Action<string> onUpdateDisplayName)
    {
        _onUpdateDisplayName = onUpdateDisplayName;
        HideWarning();
        ipfDisplayName.SetTextWithoutNotify(MasterManager.DataManager?.UserDataVariable.GetDisplayName() ?? string.Empty);
        btnConfirm.Interactable = true;
        Popup.Show();
        FormKeys.Focus(ipfDisplayName);
    }

    public void Hide() => Popup.Hide();

    private void OnClickConfirm()
    {
        Confirming = Confirm();
        Confirming.Forget("Name panel");
    }

    private async Task Confirm()
    {
        var name = Utils.GetTrimText(ipfDisplayName.Text) ?? string.Empty;
        btnConfirm.Interactable = false;
        if (name.Length == 0)
        {
            ShowWarning(TextTerms.Localize("COMMON_message_username_cannot_be_blank"), autoHide: true);
            btnConfirm.Interactable = true;
            return;
        }
        string? refusal = null;
        bool valid;
        try
        {
            valid = await _service.CheckDisplayNameExist(name, error => refusal = CreateUserService.NameErrorText(error.Message, name), null);
        }
        catch (Exception e)
        {
            // The call ends in an exception after its error callback. A name error may be mended and confirmed
            // again; after any other failure its notice has been shown and Confirm stays off until the panel reopens.
            Debugger.Log("Name check failed: " + e.Message, LogLevel.NORMAL);
            if (refusal is not null)
            {
                ShowWarning(refusal, autoHide: false);
                btnConfirm.Interactable = true;
            }
            return;
        }
        btnConfirm.Interactable = true;
        if (!valid)
        {
            ShowWarning(CreateUserService.NameErrorText("INVALID_DISPLAY_NAME", name), autoHide: false);
            return;
        }
        _onUpdateDisplayName?.Invoke(name);
        Hide();
    }

    // A blank name's warning goes by itself; a refusal stays until the name is mended. Shown afresh each time, so it
    // fades in again and an earlier warning's pending hide is dropped.
    private void ShowWarning(string text, bool autoHide)
    {
        txtWarning.Value = text;
        _warning.IsAutoHide = autoHide;
        txtWarning.GameObject.SetActive(false);
        txtWarning.GameObject.SetActive(true);
    }

    private void HideWarning() => txtWarning.GameObject.SetActive(false);
}
