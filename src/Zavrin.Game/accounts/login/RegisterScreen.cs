/*
 * Registers a new account from a three-field form and then logs it in with the same name and
 * password. Each edit runs a listener that refreshes the confirm button, cleans the text and sets
 * that field's warning line. A click on the button starts Confirm, which awaits RegisterService
 * and goes on to LoginService only if the registration did not throw; a successful login hides the
 * popup. The typed values live in the input fields themselves, so the checks read them from there.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Commons.Scripts.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login;

/// <summary>Sends the simple form's registration.</summary>
public class RegisterService
{
    /// <summary>Registers; a refusal (500 or 417) reaches onFail with the reply body, and the awaited call then fails.</summary>
    public async Task SendRegister(string username, string password, Action? onDone, Action<string>? onFail)
    {
        var model = new RegisterModel { Username = username, Password = password };
        await ServicesManager.APIServices.PostAsync<bool>(ZavrinEndPoint.REGISTER, model, ex =>
        {
            // Only a refusal goes on to onFail; a caller that must handle other failures has to
            // catch what the awaited call throws.
            if (!AccountErrors.IsRefusal(ex))
                return;
            Debugger.Log("Refused: " + ex.Content, LogLevel.NORMAL);
            onFail?.Invoke(ex.Content ?? string.Empty);
        }, null, true, 3, null);
        // A failed post throws before this point, so onDone runs only after a call that completed.
        onDone?.Invoke();
    }
}

/// <summary>
/// The simpler sign-up form: registers only (ASCII letters, digits and the underscore in the user name), warns while
/// typing, and logs the new account in. Its show-password switches work the other way round: on masks.
/// </summary>
public sealed partial class RegisterScreen
{
    /// <summary>
    /// The limit is inclusive: a name of six characters passes, one of five brings the length
    /// warning and keeps RefreshButton from enabling the button.
    /// </summary>
    public const int MinUserNameLength = 6;

    private readonly RegisterService _registerService;
    private readonly LoginService _loginService;

    public RegisterScreen(Transform parent, RegisterService registerService, LoginService loginService)
    {
        _registerService = registerService;
        _loginService = loginService;
        Popup = new AccountPopup(parent, "RegisterScreen", TextTerms.Localize("REGISTER_title"), new Vector2(580, 560));
        var card = Popup.Card;
        (ipfUsername, ipfPassword, ipfConfirmPassword, txtIpfs) = FormLayout.SignUpFields(card);
        tgPass = FormLayout.EyeToggle(ipfPassword, onMasks: true);
        tgConfirmPass = FormLayout.EyeToggle(ipfConfirmPassword, onMasks: true);
        btnConfirm = FormLayout.Button(card, TextTerms.Localize("REGISTER_button"), new Vector2(140, FormLayout.SignUpButtonTop), new Vector2(300, 72), UiTheme.Green, OnClickConfirm);
        ipfs = [ipfUsername, ipfPassword, ipfConfirmPassword];
        // The listeners are attached after the fields, switches and button exist, because
        // RefreshButton reads all three fields and the button whichever field was edited.
        ipfUsername.OnValueChanged.AddListener(OnUserNameChanged);
        ipfPassword.OnValueChanged.AddListener(text => OnPasswordChanged(ipfPassword, tgPass, RegisterType.PASSWORD, text));
        ipfConfirmPassword.OnValueChanged.AddListener(text => OnPasswordChanged(ipfConfirmPassword, tgConfirmPass, RegisterType.CONFIRM_PASSWORD, text));
        Popup.X.OnClick.AddListener(Close);
        Popup.CloseBig.OnClick.AddListener(Close);
        // Enter confirms; this form moves no focus with Tab.
        Popup.Keys.Confirm = btnConfirm;
    }

    public AccountPopup Popup { get; }
    public InputField ipfUsername { get; }
    public InputField ipfPassword { get; }
    public InputField ipfConfirmPassword { get; }
    public Toggle tgPass { get; }
    public Toggle tgConfirmPass { get; }
    public Button btnConfirm { get; }
    public Text[] txtIpfs { get; }
    public InputField[] ipfs { get; }

    /// <summary>The last confirmation's work, for whoever waits on it.</summary>
    public Task? Confirming { get; private set; }

    public void Show()
    {
        btnConfirm.Interactable = true;
        Popup.Show();
        FormKeys.Focus(ipfUsername);
    }

    public void Hide() => Popup.Hide();

    public void ResetData()
    {
        foreach (var field in ipfs)
            field.Text = string.Empty;
    }

    /// <summary>Keeps ASCII letters, digits and the underscore; a name must begin with a letter.</summary>
    public static string CleanUserName(string text)
    {
        // The first-letter test runs on what is left after the removal: "!ab" gives "ab", "été1"
        // gives "t1", but "7up" and "_ab" keep their first character and so give an empty string.
        var kept = UserNameRemoved().Replace(PopupLogin.RemoveBlanks(text), string.Empty);
        return kept.Length == 0 || !char.IsAsciiLetter(kept[0]) ? string.Empty : kept;
    }

    private void OnUserNameChanged(string text)
    {
        RefreshButton();
        Warn(RegisterType.USER_NAME, string.Empty);
        var cleaned = CleanUserName(text);
        if (cleaned != text)
            ipfUsername.Text = cleaned;
        // The field is read again instead of the parameter, since the cleaning above may have
        // shortened or emptied the name.
        if (ipfUsername.Text.Length == 0)
            Warn(RegisterType.USER_NAME, TextTerms.Localize("COMMON_message_username_cannot_be_blank"));
        else if (ipfUsername.Text.Length < MinUserNameLength)
            Warn(RegisterType.USER_NAME, TextTerms.Localize("COMMON_username_invalid_length"));
    }

    private void OnPasswordChanged(InputField field, Toggle toggle, RegisterType type, string text)
    {
        RefreshButton();
        Warn(type, string.Empty);
        var noBlanks = PopupLogin.RemoveBlanks(text);
        if (noBlanks != text)
            field.Text = noBlanks;
        // A field with text is done here, its warning line already cleared; only an empty one goes
        // on to the reset below.
        if (field.Text.Length > 0)
            return;
        // An empty field is masked again, with its switch hidden.
        toggle.IsOn = true;
        toggle.GameObject.SetActive(false);
        Warn(type, TextTerms.Localize("ACCOUNT_message_password_cannot_blank"));
    }

    private void RefreshButton()
        => btnConfirm.Interactable = ipfUsername.Text.Length >= MinUserNameLength && ipfPassword.Text.Length > 0 && ipfConfirmPassword.Text.Length > 0;

    /// <summary>
    /// A click handler cannot be awaited, so the task is kept in Confirming, which covers both the
    /// registration and the login.
    /// </summary>
    private void OnClickConfirm() => Confirming = Confirm();

    private async Task Confirm()
    {
        btnConfirm.Interactable = false;
        // Both values are copied before the first await, so the login uses the pair that was
        // registered even if the fields change meanwhile.
        var username = ipfUsername.Text;
        var password = ipfPassword.Text;
        try
        {
            await _registerService.SendRegister(username, password, null, _ => btnConfirm.Interactable = true);
        }
        catch (Exception e) when (e is Zavrin.API.RestCallException or System.Text.Json.JsonException)
        {
            // Without a registration there is no login to try; for a refusal the callback above
            // has already enabled the button again.
            return;
        }
        // SendLogin reports through callbacks, so this source turns its outcome into something to
        // await. Both callbacks must complete it, or Confirming would never finish.
        var login = new TaskCompletionSource();
        _loginService.SendLogin(username, password, _ =>
        {
            btnConfirm.Interactable = true;
            Hide();
            login.TrySetResult();
        }, _ =>
        {
            btnConfirm.Interactable = true;
            login.TrySetResult();
        }, false);
        await login.Task;
    }

    /// <summary>
    /// The enum value is the index into txtIpfs, so the order of RegisterType must match the order
    /// in which FormLayout.SignUpFields returns the lines.
    /// </summary>
    private void Warn(RegisterType type, string text) => FormLayout.SetLine(txtIpfs[(int)type], text);

    private void Close()
    {
        ResetData();
        Hide();
    }

    /// <summary>Every character a user name may not keep: ASCII letters, digits and "_" stay.</summary>
    public const string PATTERN_USERNAME = "[^a-zA-Z0-9_]";

    [GeneratedRegex(PATTERN_USERNAME)]
    private static partial Regex UserNameRemoved();
}
