/*
 * Takes a player who forgot the password from the user name over the mailed code to a new
 * password. PopupForgotPW asks for the code and opens PopupInputPWOTP, which trades the code for a
 * token and opens PopupNewPW, which sends the new password. The steps pass the user name, address
 * and token through the shared ResetPWSO, so they work in this order. The login form stays open
 * underneath until the password is accepted or the account turns out to have no linked e-mail.
 */
using System.Numerics;
using System.Text.Json;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>The three steps of a password reset: the user name, the mailed code, the new password; then a banner.</summary>
public sealed class PasswordResetForms
{
    /// <summary>
    /// Built from the last step to the first, because each constructor takes the step that follows
    /// it, and the last one takes the banner.
    /// </summary>
    public PasswordResetForms(Transform parent, PopupLogin popupLogin)
    {
        Banner = FormLayout.Box(parent, "NoticeChangePWSuccess", UiTheme.Green.Fill, new Vector2(340, 30), new Vector2(600, 70)).RectTransform;
        UiFactory.Label(Banner, TextTerms.Localize("SETTING_notice_change_password_success"), 26, Color.White, TextAnchor.MiddleCenter);
        Banner.GameObject.SetActive(false);
        NewPassword = new PopupNewPW(parent, popupLogin, Banner);
        Code = new PopupInputPWOTP(parent, NewPassword);
        Forgot = new PopupForgotPW(parent, Code, popupLogin);
    }

    public PopupForgotPW Forgot { get; }
    public PopupInputPWOTP Code { get; }
    public PopupNewPW NewPassword { get; }
    public RectTransform Banner { get; }

    public void ShowForgot() => Forgot.Show();
}

/// <summary>Step 1: the user name (or e-mail) whose linked address gets a code.</summary>
public sealed class PopupForgotPW
{
    /// <summary>
    /// Counted without blanks: "abc de" has five characters and is too short, "abc def" has six and
    /// passes.
    /// </summary>
    public const int MinLength = 6;

    /// <summary>The size of the reset steps' cards: they cover the login form they open over.</summary>
    public static readonly Vector2 FormSize = new(600, 500);

    /// <summary>
    /// Opened once the server has accepted the request for a code.
    /// </summary>
    private readonly PopupInputPWOTP _code;
    /// <summary>
    /// Closed along with this form when the account has no linked e-mail.
    /// </summary>
    private readonly PopupLogin _login;

    public PopupForgotPW(Transform parent, PopupInputPWOTP code, PopupLogin login)
    {
        _code = code;
        _login = login;
        // As large as the login form under it, which stays open until the flow ends and must not show around it.
        Popup = new AccountPopup(parent, "PopupForgotPW", TextTerms.Localize("FORGOT_title"), FormSize);
        var card = Popup.Card;
        FormLayout.Label(card, TextTerms.Localize("FORGOT_hint"), new Vector2(40, 90), new Vector2(520, 70), 22, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        ipfEmailorUserName = FormLayout.Input(card, TextTerms.Localize("COMMON_username"), new Vector2(70, 190), new Vector2(460, 64));
        txtError = FormLayout.ErrorLine(card, new Vector2(76, 258), 450);
        btnConfirm = FormLayout.Button(card, TextTerms.Localize("FORGOT_send_code"), new Vector2(150, 340), new Vector2(300, 72), UiTheme.Orange);
        ipfEmailorUserName.OnValueChanged.AddListener(OnValueChangeUserNameorEmail);
        ipfEmailorUserName.OnEndEdit.AddListener(ValidateUserNameorEmail);
        btnConfirm.OnClick.AddListener(() => _ = CallAPIForgotPW());
        Popup.X.OnClick.AddListener(Hide);
        Popup.CloseBig.OnClick.AddListener(Hide);
        Popup.Keys.Fields.Add(ipfEmailorUserName);
        Popup.Keys.Confirm = btnConfirm;
    }

    public AccountPopup Popup { get; }
    public InputField ipfEmailorUserName { get; }
    public Button btnConfirm { get; }
    public Text txtError { get; }

    /// <summary>
    /// The reset data that the later steps read back.
    /// </summary>
    private static ResetPWSO Shared => MasterManager.DataManager!.ResetPWSO;

    public void Show()
    {
        ResetData();
        Popup.Show();
        FormKeys.Focus(ipfEmailorUserName);
    }

    /// <summary>
    /// Serves the close buttons and the step to the code form alike, so the typed name goes in both
    /// cases; what later steps need must be in Shared by then.
    /// </summary>
    public void Hide()
    {
        ResetData();
        Popup.Hide();
    }

    /// <summary>
    /// The field is emptied without notifying, so its handler doesn't run and the button has to be
    /// disabled here.
    /// </summary>
    public void ResetData()
    {
        ipfEmailorUserName.SetTextWithoutNotify(string.Empty);
        btnConfirm.Interactable = false;
        SetError(string.Empty);
    }

    /// <summary>
    /// Asks the server to mail a code, then swaps this form for the code form. On any failure the
    /// form stays open.
    /// </summary>
    public async Task CallAPIForgotPW()
    {
        // Stored before Hide empties the field, since the code form sends this name with both of
        // its requests.
        Shared.username = ipfEmailorUserName.Text;
        JsonElement reply;
        try
        {
            reply = await ServicesManager.APIServices.PostAsync<JsonElement>(ZavrinEndPoint.FORGOT_PASSWORD,
                new ResetPWUsernameModel { username = ipfEmailorUserName.Text }, OnError, null, true, 3, null);
        }
        catch (Exception e) when (e is RestCallException or JsonException)
        {
            // OnError has handled a server error; there is no reply to go on with.
            return;
        }
        // The kind checks come first because TryGetProperty throws on anything but an object. An
        // address that is missing or not a string leaves Shared.email untouched.
        if (reply.ValueKind == JsonValueKind.Object && reply.TryGetProperty("email", out var email) && email.ValueKind == JsonValueKind.String)
            Shared.email = email.GetString()!;
        Hide();
        _code.EnableWhenOpen();
        // Comes after Shared.email is set, because the line under the title is built from it.
        _code.InitEmail();
    }

    /// <summary>
    /// Sorts a failed request three ways: an error that is no refusal goes to a notice, a refusal
    /// goes to the error line, and an account without a linked e-mail ends the flow.
    /// </summary>
    private void OnError(APIException ex)
    {
        if (!AccountErrors.IsRefusal(ex))
        {
            AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
            return;
        }
        // A refusal whose body can't be read counts as an empty message, so the search below has a
        // string to work on.
        var message = AccountErrors.Body(ex)?.Message ?? string.Empty;
        Debugger.Log("Refused: " + ex.Content, LogLevel.NORMAL);
        SetError(TextTerms.Localize(message));
        // Searches inside the message, so the code is also found when other text surrounds it.
        if (!message.Contains("USER_HAVENT_LINKED_EMAIL", StringComparison.Ordinal))
            return;
        PopupManager.Instance.ShowPopupResetPW(TextTerms.COMMON_notification, TextTerms.Localize("ERROR_EMAIL_LINKED"), TextTerms.COMMON_button_close, Hide, false, EButtonType.Rectangle_Blue);
        // Clears the error line written above as well; the notice takes over the explanation.
        Hide();
        _login.Hide();
    }

    private void OnValueChangeUserNameorEmail(string text)
    {
        // Uses the raw text, which is fine because the length is counted without blanks anyway.
        SetStatusBtnConfirm(text);
        var noBlanks = PopupLogin.RemoveBlanks(text);
        // Writes the text back just when blanks were removed, so a repeated event finds nothing
        // left to change and the handler can't loop.
        if (noBlanks != text)
            ipfEmailorUserName.Text = noBlanks;
        SetError(string.Empty);
    }

    /// <summary>Send can be pressed once the name holds enough characters, blanks not counted.</summary>
    public void SetStatusBtnConfirm(string text) => btnConfirm.Interactable = PopupLogin.RemoveBlanks(text).Length >= MinLength;

    /// <summary>Leaving the field keeps the name for the next steps; an empty one says no account goes by it.</summary>
    public void ValidateUserNameorEmail(string text)
    {
        // Keeps the name in step with the field even when the player hasn't pressed the button
        // yet.
        Shared.username = text;
        SetError(text.Length == 0 ? TextTerms.Localize("USER_NOT_FOUND") : string.Empty);
    }

    private void SetError(string text)
    {
        txtError.Value = text;
        txtError.GameObject.SetActive(text.Length > 0);
    }
}

/// <summary>Step 2: the code mailed for the reset; a correct code earns the token of step 3.</summary>
public sealed class PopupInputPWOTP : OtpCodeForm
{
    /// <summary>
    /// Opened when the code is accepted and the token stored.
    /// </summary>
    private readonly PopupNewPW _newPassword;

    public PopupInputPWOTP(Transform parent, PopupNewPW newPassword) : base(parent, "PopupInputPWOTP", TextTerms.Localize("OTP_title"))
    {
        _newPassword = newPassword;
    }

    /// <summary>An address with its first three characters before the at sign kept and the rest of that part starred.</summary>
    public static string FormatEmail(string? email)
    {
        // Null becomes an empty string, so callers can put the result straight into a text.
        if (string.IsNullOrEmpty(email))
            return email ?? string.Empty;
        var at = email.IndexOf('@');
        // "example" before the at sign becomes "exa****": three characters kept, four starred. An
        // index below 4 covers a text without an at sign (-1) and parts of up to three characters,
        // where nothing follows the third; those come back unchanged.
        return at < 4 ? email : email[..3] + new string('*', at - 3) + email[at..];
    }

    /// <summary>Where the code went, masked.</summary>
    public void InitEmail()
        => txtEmail.Value = TextTerms.Format(TextTerms.Localize("CODE_SENT_TO_EMAIL"), FormatEmail(Shared.email));

    /// <summary>
    /// Pairs the code with the user name from step 1; the address isn't needed.
    /// </summary>
    protected override async Task<JsonElement?> ConfirmRequest(string code, Action<APIException> onError)
        => await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.FORGOT_PASSWORD_CHECKOTP,
            new ResetPWOTPModel { username = Shared.username, otp = code }, onError, null, true, 3, null);

    /// <summary>
    /// Repeats the request of step 1 with the stored name, as that form's field is empty by now.
    /// </summary>
    protected override async Task<JsonElement?> ResendRequest(Action<APIException> onError)
        => await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.FORGOT_PASSWORD,
            new ResetPWUsernameModel { username = Shared.username }, onError, null, true, 3, null);

    /// <summary>
    /// Stores the token before opening the next step, which sends it with the new password.
    /// </summary>
    protected override void OnSuccess(JsonElement reply)
    {
        if (reply.ValueKind == JsonValueKind.Object && reply.TryGetProperty("token", out var token) && token.ValueKind == JsonValueKind.String)
            Shared.token = token.GetString()!;
        Hide();
        _newPassword.Show();
    }
}

/// <summary>Step 3: the new password twice, sent with the token; success shows the banner for 2 seconds.</summary>
public sealed class PopupNewPW
{
    /// <summary>
    /// Closed once the new password is accepted, so the player isn't left on the form the flow
    /// started from.
    /// </summary>
    private readonly PopupLogin _login;
    /// <summary>
    /// Made and owned by PasswordResetForms; it lies outside this popup, so it can show after the
    /// popup is hidden.
    /// </summary>
    private readonly RectTransform _banner;

    public PopupNewPW(Transform parent, PopupLogin login, RectTransform banner)
    {
        _login = login;
        _banner = banner;
        Popup = new AccountPopup(parent, "PopupNewPW", TextTerms.Localize("NEWPW_title"), PopupForgotPW.FormSize);
        var card = Popup.Card;
        IpfNewPassword = FormLayout.Input(card, TextTerms.Localize("NEWPW_new"), new Vector2(70, 96), new Vector2(460, 62), password: true);
        IpfConfirmPassword = FormLayout.Input(card, TextTerms.Localize("REGISTER_confirm_password"), new Vector2(70, 186), new Vector2(460, 62), password: true);
        TgPass = FormLayout.EyeToggle(IpfNewPassword);
        TgConfirmPass = FormLayout.EyeToggle(IpfConfirmPassword);
        txtError = FormLayout.ErrorLine(card, new Vector2(76, 254), 450);
        BtnCancel = FormLayout.Button(card, TextTerms.Localize("COMMON_button_cancel"), new Vector2(70, 320), new Vector2(220, 72), UiTheme.Gray);
        BtnConfirm = FormLayout.Button(card, TextTerms.Localize("OTP_confirm"), new Vector2(310, 320), new Vector2(220, 72), UiTheme.Green);
        IpfNewPassword.OnValueChanged.AddListener(OnChangePassword);
        IpfConfirmPassword.OnValueChanged.AddListener(OnChangeConfirmPassword);
        IpfNewPassword.OnEndEdit.AddListener(ValidatePassWord);
        IpfConfirmPassword.OnEndEdit.AddListener(ValidateConfirmPassWord);
        TgPass.OnValueChanged.AddListener(OnTogglePass);
        TgConfirmPass.OnValueChanged.AddListener(OnToggleConfirmPass);
        BtnConfirm.OnClick.AddListener(() => _ = OnClickConfirm());
        BtnCancel.OnClick.AddListener(Hide);
        Popup.X.OnClick.AddListener(Hide);
        Popup.CloseBig.OnClick.AddListener(Hide);
        Popup.Keys.Fields.AddRange([IpfNewPassword, IpfConfirmPassword]);
        Popup.Keys.Confirm = BtnConfirm;
    }

    public AccountPopup Popup { get; }
    public InputField IpfNewPassword { get; }
    public InputField IpfConfirmPassword { get; }
    public Toggle TgPass { get; }
    public Toggle TgConfirmPass { get; }
    public Button BtnConfirm { get; }
    public Button BtnCancel { get; }
    public Text txtError { get; }

    /// <summary>
    /// Resets first, so passwords from an abandoned attempt never reappear.
    /// </summary>
    public void Show()
    {
        ResetData();
        Popup.Show();
        FormKeys.Focus(IpfNewPassword);
    }

    public void Hide()
    {
        ResetData();
        Popup.Hide();
    }

    /// <summary>
    /// Emptying the fields without notifying skips OnChange, so the button is disabled by hand.
    /// </summary>
    public void ResetData()
    {
        IpfNewPassword.SetTextWithoutNotify(string.Empty);
        IpfConfirmPassword.SetTextWithoutNotify(string.Empty);
        SetError(string.Empty);
        BtnConfirm.Interactable = false;
    }

    /// <summary>
    /// Checks that the two entries match, sends the new password, and on success closes the forms
    /// and shows the banner. The task ends when the banner goes, two seconds after the forms have
    /// closed.
    /// </summary>
    public async Task OnClickConfirm()
    {
        if (IpfNewPassword.Text != IpfConfirmPassword.Text)
        {
            // Keeps the first entry and empties the repeat, so the player retypes one field.
            IpfConfirmPassword.SetTextWithoutNotify(string.Empty);
            SetError(TextTerms.Localize("ACCOUNT_forgot_password_confirm_password_not_match"));
            return;
        }
        // Holds the name from step 1 and the token from step 2; without those steps the request
        // has nothing to identify the reset.
        var shared = MasterManager.DataManager!.ResetPWSO;
        JsonElement? reply;
        try
        {
            reply = await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.FORGOT_PASSWORD_VERIFICATION,
                new ResetPWNewPasswordModel { username = shared.username, token = shared.token, newPassword = IpfNewPassword.Text }, ex =>
                {
                    // A refused password (too short) is shown like any other server message, not only logged.
                    if (AccountErrors.IsRefusal(ex))
                        SetError(TextTerms.Localize(AccountErrors.Body(ex)?.Message));
                    else
                        AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
                }, null, true, 3, null);
        }
        catch (Exception e) when (e is RestCallException or JsonException)
        {
            // The form keeps its entries, so a refused password can be changed and sent again.
            return;
        }
        // A missing reply or a JSON null is not taken as success, so the form stays open.
        if (reply is not { ValueKind: not JsonValueKind.Null })
            return;
        _login.Hide();
        Hide();
        _banner.GameObject.SetActive(true);
        // Real time, so a paused game doesn't hold the banner on screen.
        await EngineRuntime.Current.Frames.Seconds(2, ignoreTimeScale: true);
        // The banner may have been destroyed during the wait, for instance by a scene change, and
        // must not be touched then.
        if (_banner.IsAlive())
            _banner.GameObject.SetActive(false);
    }

    public void OnChangePassword(string text) => OnChange(IpfNewPassword, text);

    public void OnChangeConfirmPassword(string text) => OnChange(IpfConfirmPassword, text);

    public void ValidatePassWord(string text) => ShowBlank(text);

    public void ValidateConfirmPassWord(string text) => ShowBlank(text);

    // The switches show or mask their field themselves; pressing one clicks.
    public void OnTogglePass(bool on) => SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);

    public void OnToggleConfirmPass(bool on) => SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);

    /// <summary>
    /// Runs when a field is left: an empty one shows the message, a filled one clears whatever
    /// error was there.
    /// </summary>
    private void ShowBlank(string text) => SetError(text.Length == 0 ? TextTerms.Localize("ACCOUNT_message_password_cannot_blank") : string.Empty);

    private void OnChange(InputField field, string text)
    {
        // Needs something in both fields; whether they match is checked at the press, so typing
        // the repeat raises no early error.
        BtnConfirm.Interactable = IpfNewPassword.Text.Length > 0 && IpfConfirmPassword.Text.Length > 0;
        var noBlanks = PopupLogin.RemoveBlanks(text);
        // Assigned to the field that changed, and not when there were no blanks, so the handler
        // settles after one repeat at most.
        if (noBlanks != text)
            field.Text = noBlanks;
    }

    /// <summary>
    /// An empty text hides the line altogether.
    /// </summary>
    private void SetError(string text)
    {
        txtError.Value = text;
        txtError.GameObject.SetActive(text.Length > 0);
    }
}
