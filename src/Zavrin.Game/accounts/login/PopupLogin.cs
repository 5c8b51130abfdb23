/*
 * Checks the typed user name and password locally, sends them through LoginService and shows a
 * failure under the field it concerns. Each change strips white space and recomputes the login
 * button, while the end of an edit writes the error lines. A click on the button locks it, turns
 * the loading state on and sends the login; the callbacks recompute the button, and only a failure
 * ends the loading state. Closing by either button logs the way it was closed and goes through
 * Hide, which empties the inputs.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login;

/// <summary>The user-name-and-password form of the login scene.</summary>
public sealed class PopupLogin
{
    /// <summary>
    /// Used both for the button and for the length message, so the two agree: a name of 5
    /// characters gives the message and keeps the button off, one of 6 passes.
    /// </summary>
    public const int MinUserNameLength = 6;

    private readonly LoginService _loginService;

    public PopupLogin(Transform parent, LoginService loginService)
    {
        _loginService = loginService;
        Popup = new AccountPopup(parent, "PopupLogin", TextTerms.Localize("LOGIN_title"), new Vector2(560, 480));
        var card = Popup.Card;
        usernameInput = FormLayout.Input(card, TextTerms.Localize("COMMON_username"), new Vector2(50, 90), new Vector2(460, 64));
        txtError = FormLayout.ErrorLine(card, new Vector2(56, 156), 450);
        passwordInput = FormLayout.Input(card, TextTerms.Localize("COMMON_password"), new Vector2(50, 192), new Vector2(460, 64), password: true);
        tgPass = FormLayout.EyeToggle(passwordInput);
        txtErrorPass = FormLayout.ErrorLine(card, new Vector2(56, 258), 450);
        loginBtn = FormLayout.Button(card, TextTerms.Localize("LOGIN_button"), new Vector2(130, 300), new Vector2(300, 72), UiTheme.Orange);
        forgotPasswordBtn = FormLayout.Button(card, TextTerms.Localize("LOGIN_forgot_password"), new Vector2(130, 390), new Vector2(300, 60), UiTheme.Yellow);

        usernameInput.OnValueChanged.AddListener(OnUserNameChanged);
        usernameInput.OnEndEdit.AddListener(OnUserNameEndEdit);
        passwordInput.OnValueChanged.AddListener(OnPasswordChanged);
        passwordInput.OnEndEdit.AddListener(OnPasswordEndEdit);
        loginBtn.OnClick.AddListener(OnClickLogin);
        forgotPasswordBtn.OnClick.AddListener(() => ForgotPasswordRequested?.Invoke());
        Popup.X.OnClick.AddListener(OnClickCloseInBtnX);
        Popup.CloseBig.OnClick.AddListener(OnClickCloseInScreen);
        Popup.Keys.Fields.AddRange([usernameInput, passwordInput]);
        Popup.Keys.Confirm = loginBtn;
    }

    public AccountPopup Popup { get; }
    public InputField usernameInput { get; }
    public InputField passwordInput { get; }
    public Toggle tgPass { get; }
    public Button loginBtn { get; }
    public Button forgotPasswordBtn { get; }
    public Text txtError { get; }
    public Text txtErrorPass { get; }

    /// <summary>The forgot-password button: the scene opens the password-reset form.</summary>
    public event Action? ForgotPasswordRequested;

    public void Show()
    {
        // Hide empties the inputs but leaves the error lines, so messages of an earlier visit have
        // to be cleared here.
        SetErrorText(string.Empty);
        SetErrorTextPassword(string.Empty);
        RefreshButton();
        Popup.Show();
        // With a user name already filled in, as after SetTextChangePW, the cursor goes straight
        // to the password.
        FormKeys.Focus(usernameInput.Text.Length == 0 ? usernameInput : passwordInput);
    }

    /// <summary>Empties both inputs and hides the form.</summary>
    public void Hide()
    {
        usernameInput.Text = string.Empty;
        passwordInput.Text = string.Empty;
        Popup.Hide();
    }

    /// <summary>After a password change: the user name filled in, the password left empty.</summary>
    public void SetTextChangePW(string username, string pw)
    {
        usernameInput.Text = username;
        passwordInput.Text = string.Empty;
    }

    public void SetErrorText(string text) => SetLine(txtError, text);

    public void SetErrorTextPassword(string text) => SetLine(txtErrorPass, text);

    /// <summary>
    /// An empty text also deactivates the label's object, so a line is visible only while it has
    /// something to say.
    /// </summary>
    private static void SetLine(Text line, string text)
    {
        line.Value = text;
        line.GameObject.SetActive(text.Length > 0);
    }

    private void OnUserNameChanged(string text)
    {
        // If the assignment raises the change event again, the second pass finds nothing to strip
        // and stops. RefreshButton reads the inputs and not the text argument, so it has to follow
        // the replacement.
        var noBlanks = RemoveBlanks(text);
        if (noBlanks != text)
            usernameInput.Text = noBlanks;
        RefreshButton();
    }

    private void OnPasswordChanged(string text)
    {
        // The password message disappears at the first new character; the user-name message stays
        // until that edit ends.
        SetErrorTextPassword(string.Empty);
        var noBlanks = RemoveBlanks(text);
        if (noBlanks != text)
            passwordInput.Text = noBlanks;
        RefreshButton();
    }

    private void OnUserNameEndEdit(string text)
    {
        // Length 0 gives the blank message, 1 to 5 the length message, and 6 or more clears the
        // line.
        if (text.Length == 0)
            SetErrorText(TextTerms.Localize("COMMON_message_username_cannot_be_blank"));
        else if (text.Length < MinUserNameLength)
            SetErrorText(TextTerms.Localize("COMMON_username_invalid_length"));
        else
            SetErrorText(string.Empty);
    }

    private void OnPasswordEndEdit(string text)
        => SetErrorTextPassword(text.Length == 0 ? TextTerms.Localize("ACCOUNT_message_password_cannot_blank") : string.Empty);

    /// <summary>The login button can be pressed exactly when the user name has 6 characters or more and the password is not empty.</summary>
    private void RefreshButton()
        => loginBtn.Interactable = usernameInput.Text.Length >= MinUserNameLength && passwordInput.Text.Length > 0;

    private void OnClickLogin()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        LoginLoading.SetActive(true);
        AccountAnalytics.Log("Login");
        // Prevents a second request while this one runs. Both callbacks use RefreshButton instead
        // of setting true, because the inputs may have changed meanwhile: if the form was closed,
        // they are empty and the button stays off.
        loginBtn.Interactable = false;
        // The popup argument keeps its default of false, so refusals that carry a server message
        // appear in the form's own lines. A reply without a user id arrives in the error callback
        // too, as "LOGIN_FAIL".
        _loginService.SendLogin(usernameInput.Text, passwordInput.Text, _ =>
        {
            RefreshButton();
            AccountAnalytics.Log("LoginSuccess");
        }, message =>
        {
            RefreshButton();
            // A wrong password is the password's fault: its message goes under the password.
            if (message == "LOGIN_FAIL")
                SetErrorTextPassword(TextTerms.Localize(message));
            else
                SetErrorText(TextTerms.Localize(message));
            // Only the failure path ends the loading state; after a success it is still on when
            // this callback returns.
            LoginLoading.SetActive(false);
            AccountAnalytics.Fail("LoginFail", message);
        });
    }

    public void OnClickCloseInBtnX() => Close("X");

    /// <summary>A tap on the area around the form closes it too.</summary>
    public void OnClickCloseInScreen() => Close("Screen");

    private void Close(string clickType)
    {
        AccountAnalytics.Log("LoginCancel", ("ClickType", clickType));
        Hide();
    }

    /// <summary>
    /// Removes white space at any position, tabs included, so "my pass 1" becomes "mypass1". The
    /// sign-up form uses the same method for its passwords; if the two differed, a password
    /// accepted there might be impossible to type here.
    /// </summary>
    internal static string RemoveBlanks(string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
}
