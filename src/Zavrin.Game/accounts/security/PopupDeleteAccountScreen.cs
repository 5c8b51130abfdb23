using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>
/// The first form of an account's deletion: the names, the password and a typed confirmation word ("XOA" in
/// Vietnamese, "CONFIRM" in English). The server's password check lets the child on to the last confirmation.
/// </summary>
public sealed class PopupDeleteAccountScreen
{
    private readonly PopupDeleteAccountService _popupDeleteAccountService;

    public PopupDeleteAccountScreen(Transform parent, PopupDeleteAccountService popupDeleteAccountService)
    {
        _popupDeleteAccountService = popupDeleteAccountService;
        Popup = new AccountPopup(parent, "PopupDeleteAccount", TextTerms.Localize("DELETE_title"), new Vector2(600, 520));
        var card = Popup.Card;
        (txtUID, txtDisplayName) = NameLines(card, 76);
        IpfPassword = FormLayout.Input(card, TextTerms.Localize("COMMON_password"), new Vector2(70, 160), new Vector2(460, 60), password: true);
        TgPass = FormLayout.EyeToggle(IpfPassword);
        txtError = FormLayout.ErrorLine(card, new Vector2(76, 222), 450);
        IpfXOA = FormLayout.Input(card, TextTerms.Localize("DELETE_word_hint"), new Vector2(70, 262), new Vector2(460, 60));
        BtnConfirm = FormLayout.Button(card, TextTerms.Localize("DELETE_button"), new Vector2(150, 400), new Vector2(300, 72), UiTheme.Red);
        TgPass.OnValueChanged.AddListener(OnTgPassChange);
        IpfXOA.OnValueChanged.AddListener(SetActiveButtonSend);
        IpfPassword.OnValueChanged.AddListener(OnIpfPassWordChange);
        IpfPassword.OnEndEdit.AddListener(ValidatePassWord);
        BtnConfirm.OnClick.AddListener(() => _ = CheckPassWord());
        BtnX.OnClick.AddListener(OnClickBtnClose);
        BtnClose.OnClick.AddListener(OnClickBtnClose);
        Popup.Keys.Fields.AddRange([IpfPassword, IpfXOA]);
        Popup.Keys.Confirm = BtnConfirm;
    }

    public AccountPopup Popup { get; }
    public Text txtUID { get; }
    public Text txtDisplayName { get; }
    public InputField IpfPassword { get; }
    public Toggle TgPass { get; }
    public InputField IpfXOA { get; }
    public Text txtError { get; }
    public Button BtnConfirm { get; }
    public Button BtnX => Popup.X;
    public Button BtnClose => Popup.CloseBig;

    /// <summary>The word that confirms in the game's current language, or none for another language.</summary>
    public static string? ConfirmationWord(string language) => language switch
    {
        "vi" => "XOA",
        "en-US" or "en" => "CONFIRM",
        _ => null,
    };

    /// <summary>The user name and display name lines of a deletion form, in pink after their labels.</summary>
    internal static (Text UserName, Text DisplayName) NameLines(RectTransform card, float top)
    {
        var userName = FormLayout.Label(card, string.Empty, new Vector2(70, top), new Vector2(460, 34), 22, UiTheme.Ink, TextAnchor.MiddleLeft);
        var displayName = FormLayout.Label(card, string.Empty, new Vector2(70, top + 34), new Vector2(460, 34), 22, UiTheme.Ink, TextAnchor.MiddleLeft);
        userName.RichText = displayName.RichText = true;
        return (userName, displayName);
    }

    /// <summary>Fills the name lines; the names are escaped before they go into the rich text.</summary>
    internal static void SetInfo(Text userName, Text displayName, string? user, string? display)
    {
        userName.Value = TextTerms.Localize("COMMON_username") + "<color=#EF5DA8> " + Text.Escape(user ?? string.Empty) + "</color>";
        displayName.Value = TextTerms.Localize("SETTING_account_delete_confirm_character_name") + "<color=#EF5DA8> " + Text.Escape(display ?? string.Empty) + "</color>";
    }

    public void Show()
    {
        var user = MasterManager.DataManager!.UserDataVariable;
        SetInfo(txtUID, txtDisplayName, user.GetUserName(), user.GetDisplayName());
        SetDisableButtonSend();
        Popup.Show();
    }

    public void Hide() => Popup.Hide();

    /// <summary>The server checks the password; when right, the last confirmation takes over.</summary>
    public async Task CheckPassWord()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (!GameManager.Instance.HasInternet(true))
            return;
        DisableBtnCancel();
        var right = await _popupDeleteAccountService.SendAPIVerifyPassword(IpfPassword.Text, null,
            () => ShowTextWarning(TextTerms.Localize("ACCOUNT_change_password_current_wrong")));
        EnableBtnCancel();
        if (right)
            EventManager.Instance.Notify(EventName.ON_SHOW_DELETE_ACCOUNT);
    }

    public void EnableBtnCancel() => BtnX.Interactable = BtnClose.Interactable = true;

    public void DisableBtnCancel() => BtnX.Interactable = BtnClose.Interactable = false;

    public void SetEnableButtonSend() => BtnConfirm.Interactable = true;

    public void SetDisableButtonSend() => BtnConfirm.Interactable = false;

    /// <summary>The word goes into capitals without blanks as it is typed.</summary>
    public void SetActiveButtonSend(string text)
    {
        var word = RemoveSpace(text).ToUpperInvariant();
        if (word != text)
            IpfXOA.Text = word;
        CheckBtnConfirm();
    }

    public static string RemoveSpace(string text) => PopupLogin.RemoveBlanks(text);

    /// <summary>Confirm follows the word once there is a password: it must be the word of the game's language.</summary>
    public void CheckBtnConfirm()
    {
        if (IpfPassword.Text.Length == 0)
            return;
        var language = MasterManager.SettingGeneralSO?.GetLanguageSO() ?? string.Empty;
        BtnConfirm.Interactable = IpfXOA.Text.Length > 0 && IpfXOA.Text == ConfirmationWord(language);
    }

    public void OnIpfPassWordChange(string text)
    {
        CheckBtnConfirm();
        txtError.GameObject.SetActive(false);
        var noBlanks = RemoveSpace(text);
        if (noBlanks != text)
            IpfPassword.Text = noBlanks;
    }

    /// <summary>The switch shows or masks the password itself; pressing it clicks.</summary>
    public void OnTgPassChange(bool on) => SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);

    public void ValidatePassWord(string text)
    {
        if (text.Length == 0)
            ShowTextWarning(TextTerms.Localize("ACCOUNT_message_password_cannot_blank"));
    }

    public void OnClickBtnClose()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        Popup.Hide();
        ResetData();
    }

    public void ResetData()
    {
        IpfPassword.SetTextWithoutNotify(string.Empty);
        IpfXOA.SetTextWithoutNotify(string.Empty);
        txtError.GameObject.SetActive(false);
    }

    private void ShowTextWarning(string message)
    {
        txtError.Value = message;
        txtError.GameObject.SetActive(true);
    }
}
