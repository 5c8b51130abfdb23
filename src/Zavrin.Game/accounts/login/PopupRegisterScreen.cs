/*
 * Collects a user name and a password typed twice, then registers or links an account depending on
 * which scene is open. Change handlers clean the text, hide that field's warning and recompute the
 * confirm button; end-of-edit handlers show warnings. Confirm compares the passwords and sends
 * through PopupRegisterService. A registration is followed by a separate login through
 * LoginService, whereas a link updates the user data and the saved login. Warnings go through
 * ShowTextWarning, which picks the label by its RegisterType value.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Model;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login;

/// <summary>Index of a field's warning label.</summary>
public enum RegisterType
{
    /// <summary>
    /// The values are positions in txtIpfs, so their order must match the order of the labels; a
    /// changed number would put a warning under another field.
    /// </summary>
    USER_NAME = 0,
    PASSWORD = 1,
    CONFIRM_PASSWORD = 2,
    EMAIL = 3,
    /// <summary>
    /// Stands for no label: ShowTextWarning ignores it.
    /// </summary>
    NONE = 4,
}

/// <summary>
/// The sign-up form: registers and logs in from the login scene, or links the logged-in device account to a user
/// name from the settings scene.
/// </summary>
public sealed partial class PopupRegisterScreen
{
    public const string LoginSceneName = "Login";
    public const string SettingSceneName = "Setting";
    public const int MinUserNameLength = 6;

    private readonly PopupRegisterService _service;
    private readonly LoginService _loginService;

    public PopupRegisterScreen(Transform parent, PopupRegisterService service, LoginService loginService)
    {
        _service = service;
        _loginService = loginService;
        Popup = new AccountPopup(parent, "PopupRegister", TextTerms.Localize("REGISTER_title"), new Vector2(580, 620));
        var card = Popup.Card;
        (IpfUsername, IpfPassword, IpfConfirmPassword, txtIpfs) = FormLayout.SignUpFields(card);
        TgPass = FormLayout.EyeToggle(IpfPassword);
        TgConfirmPass = FormLayout.EyeToggle(IpfConfirmPassword);
        BtnConfirm = FormLayout.Button(card, TextTerms.Localize("REGISTER_button"), new Vector2(140, FormLayout.SignUpButtonTop), new Vector2(300, 72), UiTheme.Green);
        FormLayout.Label(card, TextTerms.Localize("REGISTER_hint"), new Vector2(40, FormLayout.SignUpButtonTop + 82), new Vector2(500, 56), 22, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        // Groups the inputs for ResetData and for the keyboard handling, in the order they are
        // filled in.
        ipfs = [IpfUsername, IpfPassword, IpfConfirmPassword];

        IpfUsername.OnValueChanged.AddListener(OnUserNameChanged);
        IpfPassword.OnValueChanged.AddListener(text => OnPasswordChanged(IpfPassword, RegisterType.PASSWORD, text));
        IpfConfirmPassword.OnValueChanged.AddListener(text => OnPasswordChanged(IpfConfirmPassword, RegisterType.CONFIRM_PASSWORD, text));
        IpfUsername.OnEndEdit.AddListener(OnUserNameEndEdit);
        IpfPassword.OnEndEdit.AddListener(text => OnPasswordEndEdit(RegisterType.PASSWORD, "TypePasswordFail", text));
        IpfConfirmPassword.OnEndEdit.AddListener(text => OnPasswordEndEdit(RegisterType.CONFIRM_PASSWORD, "TypeConfirmPasswordFail", text));
        BtnConfirm.OnClick.AddListener(OnClickCofirm);
        BtnX.OnClick.AddListener(Close);
        BtnCloseBig.OnClick.AddListener(Close);
        Popup.Keys.Fields.AddRange(ipfs);
        Popup.Keys.Confirm = BtnConfirm;
        // Lets a maintenance event from elsewhere appear as a warning under the user name, without
        // a call to this form.
        Popup.GameObject.AddComponent<TopicListener>().Add(EventName.ON_MAINTACE_REGISTER, ShowNoticeMaintance);
    }

    public AccountPopup Popup { get; }
    public Button BtnX => Popup.X;
    public Button BtnCloseBig => Popup.CloseBig;
    public InputField IpfUsername { get; }
    public InputField IpfPassword { get; }
    public InputField IpfConfirmPassword { get; }
    public Toggle TgPass { get; }
    public Toggle TgConfirmPass { get; }
    public Button BtnConfirm { get; }
    public Text[] txtIpfs { get; }
    public InputField[] ipfs { get; }

    /// <summary>The open scene decides what Confirm does; the login scene registers, the settings scene links.</summary>
    public Func<string, bool> IsSceneOpen { get; set; } = name => SceneGameManager.Instance.ContainSceneSystem(name);

    /// <summary>After a successful link (settings scene): the notice's button closes the settings.</summary>
    public Action? OnLinked { get; set; }

    public void Show()
    {
        // Hide keeps the typed text, so the button is computed from whatever the inputs still
        // hold.
        RefreshButton();
        Popup.Show();
        FormKeys.Focus(IpfUsername);
    }

    /// <summary>
    /// Only hides the form; Close is the path that also empties the fields and warnings.
    /// </summary>
    public void Hide() => Popup.Hide();

    public void ResetData()
    {
        foreach (var field in ipfs)
            field.Text = string.Empty;
        foreach (var label in txtIpfs)
        {
            label.Value = string.Empty;
            label.GameObject.SetActive(false);
        }
    }

    public void ShowTextWarning(string message, bool isError, RegisterType type)
    {
        // A type beyond the last label is dropped, which keeps a value such as EMAIL from indexing
        // outside the array when the form has no label for it.
        if (!isError || type == RegisterType.NONE || (int)type >= txtIpfs.Length)
            return;
        txtIpfs[(int)type].Value = message;
        txtIpfs[(int)type].GameObject.SetActive(true);
    }

    public void ResetToNormal(RegisterType type)
    {
        // Hides the label but leaves its text, which the next warning overwrites.
        if ((int)type < txtIpfs.Length)
            txtIpfs[(int)type].GameObject.SetActive(false);
    }

    /// <summary>Keeps letters (ASCII and lower-case Vietnamese), digits and the underscore; a name must begin with a letter.</summary>
    public static string CleanUserName(string text)
    {
        // Blanks go first, then every character outside the pattern: "An na_1!" becomes "Anna_1".
        // Upper-case Vietnamese letters are outside it, so "Đạt" becomes "ạt".
        var kept = UserNameRemoved().Replace(PopupLogin.RemoveBlanks(text), string.Empty);
        // A wrong first character discards the whole name and not just that character: "1anna" and
        // "_anna" both give an empty string.
        return kept.Length == 0 || !char.IsLetter(kept[0]) ? string.Empty : kept;
    }

    public void OnError(BaseApiErrorModel model)
    {
        // Two known codes have wordings of their own. Other messages may be either a plain server
        // code or the text of an exception that holds an API record, which is why the parse comes
        // next.
        switch (model.Message)
        {
            case "USER_NAME_EXIST":
                ShowTextWarning(TextTerms.Localize("USER_NAME_EXIST"), true, RegisterType.USER_NAME);
                return;
            case "INVALID_USERNAME":
                ShowTextWarning(TextTerms.Localize("ACCOUNT_signup_message_invalid_username"), true, RegisterType.USER_NAME);
                return;
        }
        var record = APIException.TryParse(model.Message);
        // For a failure that is not a refusal, the message inside the record is shown instead of
        // the whole exception text.
        if (record is not null && !AccountErrors.IsRefusal(record))
        {
            ShowTextWarning(TextTerms.Localize(record.Message), true, RegisterType.USER_NAME);
            return;
        }
        // A refusal the form has no words for of its own: the server's message, translated.
        if (record is null && !string.IsNullOrEmpty(model.Message))
            ShowTextWarning(TextTerms.Localize(model.Message), true, RegisterType.USER_NAME);
    }

    private void ShowNoticeMaintance() => ShowTextWarning(TextTerms.Localize("MAINTENANCE"), true, RegisterType.USER_NAME);

    private void OnUserNameChanged(string text)
    {
        ResetToNormal(RegisterType.USER_NAME);
        var cleaned = CleanUserName(text);
        // Replacing the text only when it differs ends the repetition if the assignment raises the
        // change event again. The caret is then put at the end, as its old position may lie beyond
        // the shortened text: "anna!" has 5 characters, "anna" 4.
        if (cleaned != text)
        {
            IpfUsername.Text = cleaned;
            IpfUsername.CaretPosition = cleaned.Length;
        }
        RefreshButton();
    }

    /// <summary>
    /// Serves both password inputs; the caller supplies the field to rewrite and the label to hide.
    /// </summary>
    private void OnPasswordChanged(InputField field, RegisterType type, string text)
    {
        ResetToNormal(type);
        var noBlanks = PopupLogin.RemoveBlanks(text);
        if (noBlanks != text)
            field.Text = noBlanks;
        RefreshButton();
    }

    private void OnUserNameEndEdit(string text)
    {
        if (text.Length == 0)
        {
            ShowTextWarning(TextTerms.Localize("COMMON_message_username_cannot_be_blank"), true, RegisterType.USER_NAME);
            AccountAnalytics.Fail("TypeUsernameFail", "Username cannot be blank");
        }
        else if (text.Length < MinUserNameLength)
        {
            ShowTextWarning(TextTerms.Localize("COMMON_username_invalid_length"), true, RegisterType.USER_NAME);
            AccountAnalytics.Fail("TypeUsernameFail", "Username must be 6-20 characters");
        }
    }

    private void OnPasswordEndEdit(RegisterType type, string failEvent, string text)
    {
        // Only an empty field is reported here. Whether the two passwords match is tested on
        // Confirm, since the second may not be typed yet.
        if (text.Length > 0)
            return;
        ShowTextWarning(TextTerms.Localize("ACCOUNT_message_password_cannot_blank"), true, type);
        AccountAnalytics.Fail(failEvent, "Password cannot be blank");
    }

    /// <summary>
    /// Looks at lengths only, so two different passwords still enable the button and the click
    /// handler has to compare them.
    /// </summary>
    private void RefreshButton()
        => BtnConfirm.Interactable = IpfUsername.Text.Length >= MinUserNameLength && IpfPassword.Text.Length > 0 && IpfConfirmPassword.Text.Length > 0;

    private void OnClickCofirm()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        AccountAnalytics.Log("Signup");
        // Switched off before the comparison and the request, so that a second click cannot send
        // the form twice.
        BtnConfirm.Interactable = false;
        if (IpfPassword.Text != IpfConfirmPassword.Text)
        {
            // With this field empty the button's condition fails, so the user has to type the
            // confirmation again. The warning is written afterwards because OnPasswordChanged
            // hides the same label and would remove it if the assignment raises a change event.
            IpfConfirmPassword.Text = string.Empty;
            ShowTextWarning(TextTerms.Localize("ERROR_message_password_confirmation_not_match"), true, RegisterType.CONFIRM_PASSWORD);
            AccountAnalytics.Fail("SignupFail", "Confirm password is incorrect");
            return;
        }
        // Copied before sending, so the link callback works with the values that were sent even if
        // the inputs are edited during the request.
        var (username, password) = (IpfUsername.Text, IpfPassword.Text);
        // The login scene is tested first and wins if both are open; with neither open nothing is
        // sent.
        if (IsSceneOpen(LoginSceneName))
        {
            _service.SendAPIRegister(username, password, model =>
            {
                OnRegisterSuccess(model);
                // Logged as soon as the follow-up login has been started, so it counts the
                // registration and not the login.
                AccountAnalytics.Log("SignupSuccess");
            }, error =>
            {
                OnError(error);
                AccountAnalytics.Fail("SignupFail", error.Message ?? string.Empty);
            });
        }
        else if (IsSceneOpen(SettingSceneName))
        {
            _service.SendAPILinkAccount(username, password, _ => OnLinkAccountSuccess(username, password), OnError);
        }
    }

    private void OnRegisterSuccess(RegisterModel model)
    {
        // Asked again because the scene may have changed while the request was running; the new
        // account is then not logged in from here.
        if (!IsSceneOpen(LoginSceneName))
            return;
        LoginLoading.SetActive(true);
        // The model is the request body handed back by the service, so it holds the name and
        // password just registered. If this login fails the account already exists, and the form
        // stays open with the button recomputed.
        _loginService.SendLogin(model.Username, model.Password, _ =>
        {
            RefreshButton();
            Hide();
        }, _ =>
        {
            RefreshButton();
            LoginLoading.SetActive(false);
        });
    }

    private void OnLinkAccountSuccess(string username, string password)
    {
        // The new name goes into the user data first, since SaveLoginInfo is given the password
        // alone.
        MasterManager.DataManager!.UserDataVariable.SetUserName(username);
        _loginService.SaveLoginInfo(password);
        // OnLinked is read when the notice's button is pressed, so a handler set after this point
        // is still called.
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize("SETTING_account_notice_create_username_success"),
            TextTerms.COMMON_button_close, () => OnLinked?.Invoke(), true);
        Hide();
    }

    private void Close()
    {
        ResetData();
        Hide();
    }

    /// <summary>Every character a user name may not keep: a user name holds letters (Vietnamese lower case too), digits and "_".</summary>
    public const string PATTERN_USERNAME = "[^a-zA-Z0-9_àáảãạăắằẳẵặâấầẩẫậèéẻẽẹêếềểễệìíỉĩịòóỏõọôốồổỗộơớờởỡợùúủũụưứừửữựỳýỷỹỵđ]";

    [GeneratedRegex(PATTERN_USERNAME)]
    private static partial Regex UserNameRemoved();
}
