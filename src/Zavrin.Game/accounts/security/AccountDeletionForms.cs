/*
 * Walks the player through deleting the account. The Delete popup collects the password and the
 * word, CheckPassWord has the server check the password, and the Confirm popup's button runs
 * SendDeletion. Both requests send what IpfPassword holds, so the field must keep its text while
 * Confirm is open; HideDelete empties it when the player closes Delete. The input handlers strip
 * blanks and meet in CheckBtnConfirm, which enables the first button.
 */
using Zavrin.Engine.Async;
using System.Numerics;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>
/// Account deletion in two forms: the password and a typed confirmation word ("XOA" in Vietnamese, "CONFIRM" in
/// English) that the server's password check lets through, then a last confirmation that deletes the account.
/// </summary>
public sealed class AccountDeletionForms
{
    private readonly LoginService _loginService;

    /// <summary>
    /// Closing the two popups differs on purpose: Delete closes through HideDelete, which forgets
    /// the input, while Confirm closes through BackToDelete, which keeps it for another try.
    /// </summary>
    public AccountDeletionForms(Transform parent, LoginService loginService)
    {
        _loginService = loginService;
        Delete = new AccountPopup(parent, "PopupDeleteAccount", TextTerms.Localize("DELETE_title"), new Vector2(600, 520));
        var card = Delete.Card;
        txtUID = FormLayout.Label(card, string.Empty, new Vector2(70, 76), new Vector2(460, 34), 22, UiTheme.Ink, TextAnchor.MiddleLeft);
        txtDisplayName = FormLayout.Label(card, string.Empty, new Vector2(70, 110), new Vector2(460, 34), 22, UiTheme.Ink, TextAnchor.MiddleLeft);
        txtUID.RichText = txtDisplayName.RichText = true;
        IpfPassword = FormLayout.Input(card, TextTerms.Localize("COMMON_password"), new Vector2(70, 160), new Vector2(460, 60), password: true);
        FormLayout.EyeToggle(IpfPassword);
        txtError = FormLayout.ErrorLine(card, new Vector2(76, 222), 450);
        IpfXOA = FormLayout.Input(card, TextTerms.Localize("DELETE_word_hint"), new Vector2(70, 262), new Vector2(460, 60));
        BtnConfirm = FormLayout.Button(card, TextTerms.Localize("DELETE_button"), new Vector2(150, 400), new Vector2(300, 72), UiTheme.Red);
        IpfXOA.OnValueChanged.AddListener(OnWordChanged);
        IpfPassword.OnValueChanged.AddListener(OnPasswordChanged);
        BtnConfirm.OnClick.AddListener(() => _ = CheckPassWord());
        Delete.X.OnClick.AddListener(HideDelete);
        Delete.CloseBig.OnClick.AddListener(HideDelete);
        Delete.Keys.Fields.AddRange([IpfPassword, IpfXOA]);
        Delete.Keys.Confirm = BtnConfirm;

        Confirm = new AccountPopup(parent, "PopupConfirmDeleteAccount", TextTerms.Localize("DELETE_confirm_title"), new Vector2(560, 340));
        BtnDelete = FormLayout.Button(Confirm.Card, TextTerms.Localize("DELETE_button"), new Vector2(130, 220), new Vector2(300, 72), UiTheme.Red);
        BtnDelete.OnClick.AddListener(() => _ = SendDeletion());
        Confirm.X.OnClick.AddListener(BackToDelete);
        Confirm.CloseBig.OnClick.AddListener(BackToDelete);
    }

    public AccountPopup Delete { get; }
    public AccountPopup Confirm { get; }
    public Text txtUID { get; }
    public Text txtDisplayName { get; }
    public InputField IpfPassword { get; }
    public InputField IpfXOA { get; }
    public Text txtError { get; }
    public Button BtnConfirm { get; }
    public Button BtnDelete { get; }

    /// <summary>The word that confirms in the game's current language, or none for another language.</summary>
    public static string? ConfirmationWord(string language) => language switch
    {
        "vi" => "XOA",
        "en-US" or "en" => "CONFIRM",
        _ => null,
    };

    /// <summary>
    /// Reads the user data at every opening, so a name changed since the last time shows here.
    /// DataManager must exist by then.
    /// </summary>
    public void ShowDelete()
    {
        var user = MasterManager.DataManager!.UserDataVariable;
        // The names are escaped before they go into the pink rich text.
        txtUID.Value = TextTerms.Localize("COMMON_username") + "<color=#EF5DA8> " + Text.Escape(user.GetUserName()) + "</color>";
        txtDisplayName.Value = TextTerms.Localize("SETTING_account_delete_confirm_character_name") + "<color=#EF5DA8> " + Text.Escape(user.GetDisplayName()) + "</color>";
        // Starts disabled; CheckBtnConfirm enables it after a change in either field.
        BtnConfirm.Interactable = false;
        Delete.Show();
    }

    public async Task CheckPassWord()
    {
        // Ends before the close buttons are locked, so there is nothing to undo.
        if (!GameManager.Instance.HasInternet(true))
            return;
        // Delete can't be closed while the check runs: HideDelete would empty IpfPassword, and
        // Confirm would then open with no password left to send.
        Delete.X.Interactable = Delete.CloseBig.Interactable = false;
        try
        {
            await ServicesManager.APIServices.PostAsync<bool>(ZavrinEndPoint.POST_VERIFY_PASSWORD, new DeleteUserModel { Password = IpfPassword.Text }, ex =>
            {
                // A refusal is shown as a wrong password under the field, where the player can
                // correct it; another error goes to a notice.
                if (AccountErrors.IsRefusal(ex))
                    SetError(TextTerms.Localize("ACCOUNT_change_password_current_wrong"));
                else
                    AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
            }, null, true, 3, null);
        }
        catch (RestCallException)
        {
            // The callback has dealt with the message, so this path just unlocks the close buttons
            // and leaves Delete open with its input.
            Delete.X.Interactable = Delete.CloseBig.Interactable = true;
            return;
        }
        Delete.X.Interactable = Delete.CloseBig.Interactable = true;
        // Hides the popup directly instead of calling HideDelete, because SendDeletion reads
        // IpfPassword again.
        Delete.Hide();
        // SendDeletion leaves this button disabled after a success, so it is enabled afresh before
        // Confirm opens.
        BtnDelete.Interactable = true;
        Confirm.Show();
    }

    /// <summary>Deletes the account; a failure shows one notice with the server's message and gives Confirm back.</summary>
    public async Task SendDeletion()
    {
        // Disabled before the request so that a second press can't send the deletion twice; a
        // failure enables it again.
        BtnDelete.Interactable = false;
        try
        {
            // For a refusal the message comes from the reply's body, for another error from the
            // exception itself.
            await ServicesManager.APIServices.PostAsync<bool>(ZavrinEndPoint.POST_DELETE_ACCOUNT, new DeleteUserModel { Password = IpfPassword.Text }, ex =>
                AccountErrors.ShowNotice(TextTerms.Localize(AccountErrors.IsRefusal(ex) ? AccountErrors.Body(ex)?.Message : ex.Message)), null, true, 3, null);
        }
        catch (RestCallException)
        {
            BtnDelete.Interactable = true;
            return;
        }
        // The user is taken before ResetDataWhenLogout below, since DeleteLoginInfo needs to know
        // whose login to drop.
        var user = MasterManager.DataManager!.UserDataVariable.Value;
        if (user is not null)
            _loginService.DeleteLoginInfo(user);
        // The event is handed to the loader as a callback and the load is not awaited, so the data
        // reset below doesn't wait for the login scene.
        SceneGameManager.Instance.LoadSceneWithLoading(LoginScene.Name, LoadSceneMode.Single,
            () => EventManager.Instance.Notify(EventName.ON_DELETE_ACCOUNT_SUCCESS), true, false).Forget("Back to login");
        SettingService.ResetDataWhenLogout(false);
    }

    private void OnWordChanged(string text)
    {
        // Typing "xoa" or "xo a" gives "XOA", so case and blanks don't matter to the player. If
        // the assignment raises the event again, the second pass finds nothing to change and ends
        // there.
        var word = PopupLogin.RemoveBlanks(text).ToUpperInvariant();
        if (word != text)
            IpfXOA.Text = word;
        CheckBtnConfirm();
    }

    private void OnPasswordChanged(string text)
    {
        // A new password makes the refusal of the last one out of date.
        txtError.GameObject.SetActive(false);
        var noBlanks = PopupLogin.RemoveBlanks(text);
        if (noBlanks != text)
            IpfPassword.Text = noBlanks;
        CheckBtnConfirm();
    }

    private void CheckBtnConfirm()
    {
        if (IpfPassword.Text.Length == 0)
            return;
        var language = MasterManager.SettingGeneralSO?.GetLanguageSO() ?? string.Empty;
        // With "vi" the typed word must be "XOA"; "CONFIRM" leaves the button disabled. In a
        // language without a word, ConfirmationWord gives null, which no typed text equals.
        BtnConfirm.Interactable = IpfXOA.Text.Length > 0 && IpfXOA.Text == ConfirmationWord(language);
    }

    /// <summary>
    /// Returns from Confirm with the fields as they were. ShowDelete would disable the button, and
    /// no field change would follow to enable it, so the popup is shown directly and the button
    /// enabled here.
    /// </summary>
    private void BackToDelete()
    {
        Confirm.Hide();
        Delete.Show();
        BtnConfirm.Interactable = true;
    }

    /// <summary>
    /// Forgets the password and the word. They are emptied without notifying, so the handlers above
    /// don't run for a form that is closing.
    /// </summary>
    private void HideDelete()
    {
        Delete.Hide();
        IpfPassword.SetTextWithoutNotify(string.Empty);
        IpfXOA.SetTextWithoutNotify(string.Empty);
        txtError.GameObject.SetActive(false);
    }

    private void SetError(string text)
    {
        txtError.Value = text;
        txtError.GameObject.SetActive(true);
    }
}
