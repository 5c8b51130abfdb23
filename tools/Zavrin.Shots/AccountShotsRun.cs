/*
 * Photographs the account screens by driving the real login scene through its own buttons and
 * fields. Run hands AccountShotDirector to the shared ShotScript runner, and Start lays out the
 * script: Do acts, Until and Wait hold the script back, Shot takes a named picture and End closes
 * it. The order matters, since each step relies on the popups and scenes the earlier ones left
 * open.
 */
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Hosting;
using Zavrin.Login;
using Zavrin.Model;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the account screens into a folder, from a real start-up: the login screen, its forms with the
/// errors the local world answers, the password-reset code form, quick play into character creation with its name panel, the
/// character choice, and the login screen again with saved accounts. Meant for a fresh data folder.
/// </summary>
internal static class AccountShotsRun
{
    /// <summary>
    /// The cap has to leave room for every wait in the script, so a longer script may need a higher
    /// one.
    /// </summary>
    private const int MaxFrames = 12000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<AccountShotDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = MaxFrames, Title = "Zavrin accounts" },
            "account screenshots");
}

/// <summary>Walks the account screens one step at a time; a step waits until what it asked for has answered.</summary>
internal sealed class AccountShotDirector : ShotScript
{
    /// <summary>
    /// Screens are looked up inside the steps rather than once at the top, because the script
    /// changes scenes on the way.
    /// </summary>
    protected override void Start()
    {
        Shot("login-first-start");
        Do(() => Login.Screen.PopupMethodLogin.SetData(new LoginService().GetListAccounts()).Show());
        Shot("method-popup");
        Do(() =>
        {
            // The login form is reached through the method popup's button, so that popup must
            // already be showing.
            Login.Screen.PopupMethodLogin.btnOpenLoginPoup.OnClick.Invoke();
            var form = Login.Screen.PopupLogin;
            form.usernameInput.Text = "demo_be";
            form.passwordInput.Text = "sai123";
            form.loginBtn.OnClick.Invoke();
        });
        // Either label will do, as the error may appear at the password or in the form's general
        // line.
        Until(() => Login.Screen.PopupLogin.txtErrorPass.GameObject.ActiveSelf || Login.Screen.PopupLogin.txtError.GameObject.ActiveSelf);
        Shot("login-error");
        Do(() =>
        {
            Login.Screen.PopupLogin.Hide();
            EventManager.Instance.Notify(EventName.ON_CLICK_REGISTER_POPUP);
            var form = Login.Screen.PopupRegisterScreen;
            // The name is the one used for the login, and both password boxes match, so a mismatch
            // can't be what raises the error.
            form.IpfUsername.Text = "demo_be";
            form.IpfPassword.Text = "abc123";
            form.IpfConfirmPassword.Text = "abc123";
            form.BtnConfirm.OnClick.Invoke();
        });
        Until(() => Login.Screen.PopupRegisterScreen.txtIpfs[0].GameObject.ActiveSelf);
        Shot("register-error");
        Do(() =>
        {
            // The forgot-password button sits on the login popup, which was hidden for the
            // registration and has to come back first.
            Login.Screen.PopupRegisterScreen.Popup.X.OnClick.Invoke();
            Login.Screen.PopupLogin.Show();
            Login.Screen.PopupLogin.forgotPasswordBtn.OnClick.Invoke();
        });
        Shot("reset-forgot");
        Do(() =>
        {
            Login.PasswordReset.Forgot.ipfEmailorUserName.Text = "demo_be";
            Login.PasswordReset.Forgot.btnConfirm.OnClick.Invoke();
        });
        Until(() => Login.PasswordReset.Code.Popup.IsShown);
        // The popup already counts as shown here; the picture is taken only after this further
        // wait.
        Wait(90);
        Shot("reset-code");
        Do(() =>
        {
            Login.PasswordReset.Code.Popup.X.OnClick.Invoke();
            Login.Screen.PopupLogin.Hide();
            Login.Screen.OnClickQuickLogin();
        });
        Until(() => Login.Creation.IsShown);
        Shot("creation-age");
        Do(() =>
        {
            // Index 4 is the fifth age button, counting from zero. The age is picked before the
            // panel is completed.
            Login.Creation.AgeUser.btnAge[4].OnClick.Invoke();
            Login.Creation.AgeUser.btnComplete.OnClick.Invoke();
        });
        Shot("creation-outfit");
        Do(() => Login.Creation.SkinUser.tabButton.TabOf(ItemTypeEnum.UPPER_BODY).OnClick.Invoke());
        Shot("creation-outfit-upper");
        Do(() =>
        {
            Login.Creation.SkinUser.btnName.OnClick.Invoke();
            Login.Creation.NameUser.ipfDisplayName.Text = "Minh";
            Login.Creation.NameUser.btnConfirm.OnClick.Invoke();
        });
        // The name typed above must be one that brings up the warning; with an accepted name this
        // condition would have nothing to wait for.
        Until(() => Login.Creation.NameUser.txtWarning.GameObject.ActiveSelf);
        Shot("creation-name-taken");
        Do(() => Login.Creation.NameUser.btnCancel.OnClick.Invoke());
        Do(() =>
        {
            // Loaded additively, so settings come on top of the open scene. The screen is looked
            // up in a later step, after the load was asked for.
            Host.Runtime.Scenes.LoadScene(SceneNameConfig.SETTING, Engine.Scenes.LoadSceneMode.Additive);
        });
        Do(() => FindFirstObjectByType<SettingScreen>()!.ShowTab(2));
        Shot("settings-account");
        Do(() => FindFirstObjectByType<Zavrin.Login.Security.SettingPopupAccountScreen>()!.BtnCreateAccount.OnClick.Invoke());
        Shot("settings-link-account");
        Do(() => Host.Runtime.Scenes.LoadScene(Zavrin.Login.Creation.SelectCharacterScene.Name));
        Wait(30);
        Shot("character-choice");
        // The account is saved before the login scene is loaded, so that scene starts with it in
        // the list.
        Do(() =>
        {
            // A second saved account besides the device's own, so the list has more than one line.
            new LoginService().SaveLoginInfo(new UserModel { Id = "shots-demo", DisplayName = "Bé Na", AvatarFrameUniqueName = "frame_gold" }, "demo_be", "demo123");
            Host.Runtime.Scenes.LoadScene(LoginScene.Name);
        });
        Do(() => Login.Screen.BtnSelectAccount.ToggleMenu());
        Shot("login-saved-accounts");
        Do(() =>
        {
            // The second toggle closes the account menu opened for the previous picture, before
            // the popup is shown.
            Login.Screen.BtnSelectAccount.ToggleMenu();
            Login.Screen.PopupMethodLogin.SetData(new LoginService().GetListAccounts()).Show();
        });
        Shot("method-popup-saved-account");
        // The fields are filled but no button is pressed, so the picture shows the form as typed,
        // without an answer from the world.
        Do(() =>
        {
            Login.Screen.PopupMethodLogin.Hide();
            var form = Login.Screen.RegisterScreen;
            form.Show();
            form.ipfUsername.Text = "bé1";
            form.ipfPassword.Text = "abc";
        });
        Shot("register-simple");
        End();
    }
}
