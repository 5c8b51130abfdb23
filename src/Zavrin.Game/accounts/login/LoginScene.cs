/*
 * Builds the login scene in code and then switches between its screens. Build creates the canvas
 * and the service scope, makes the screens from the services it resolves, and hands them to
 * LoginPresenter.Init. From there control arrives through topics: other code raises an event, and
 * the presenter shows one screen and hides the other.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Login;

/// <summary>The login scene "Login": the login screens, character creation and the loading screen over them.</summary>
public static class LoginScene
{
    public const string Name = "Login";

    public static void Register(EngineRuntime runtime)
    {
        runtime.Scenes.Register(Name, _ => Build());
        Creation.SelectCharacterScene.Register(runtime);
    }

    /// <summary>The generated theme of the login scene.</summary>
    public const string ThemeMusic = "sounds/bgm_login";

    /// <summary>Builds the scene's objects, its theme music and starts its presenter.</summary>
    public static LoginPresenter Build()
    {
        var canvas = UiKit.UiFactory.Canvas("LoginCanvas");
        new GameObject(nameof(Config.UserConfig)).AddComponent<Config.UserConfig>();
        var scope = LoginLifetimeScope.Attach(canvas.Transform);
        var loginService = scope.Resolve<LoginService>();
        var screen = new LoginScreen(canvas.Transform, loginService, scope.Resolve<PopupRegisterService>());
        var creation = new Creation.CreateUserScreen(canvas.Transform, scope.Resolve<Creation.CreateUserService>(), loginService);
        (scope.loginScreen, scope.createUserScreen) = (screen, creation);
        var forgot = new Security.PasswordResetForms(canvas.Transform, screen.PopupLogin);
        screen.PopupLogin.ForgotPasswordRequested += forgot.ShowForgot;
        canvas.GameObject.AddComponent<MainGameMusicStarter>().themeMusicKey = ThemeMusic;
        var presenter = canvas.GameObject.AddComponent<LoginPresenter>();
        presenter.Init(screen, creation, forgot);
        return presenter;
    }
}

/// <summary>The scene's entry: starts the login screen and switches to character creation and back on the login topics.</summary>
public sealed class LoginPresenter : Behaviour
{
    public LoginScreen Screen { get; private set; } = null!;
    public Creation.CreateUserScreen Creation { get; private set; } = null!;
    public Security.PasswordResetForms PasswordReset { get; private set; } = null!;

    public void Init(LoginScreen screen, Creation.CreateUserScreen creation, Security.PasswordResetForms passwordReset)
    {
        PasswordReset = passwordReset;
        Screen = screen;
        Creation = creation;
        var topics = GameObject.AddComponent<TopicListener>();
        // LoginService.OnGetLoginData raises this for a newly created account, then switches the
        // loading screen off itself.
        topics.Add(EventName.ON_SHOW_CREATE_USER, () =>
        {
            Screen.Hide();
            Creation.Show();
            Creation.Init();
        });
        topics.Add(EventName.ON_SHOW_LOGIN, () =>
        {
            Screen.Show();
            Screen.Init();
            Creation.Hide();
        });
        topics.Add(EventNameAccount.ON_CHANGE_PASS_SUCCESS, account => Screen.ShowPopupLogin(account.UserName, account.Password));
        // InitAfterDelete reads the saved accounts again to choose the buttons, so the record must
        // already be removed when this topic is raised.
        topics.Add(EventName.ON_DELETE_ACCOUNT_SUCCESS, () => Screen.InitAfterDelete());
        // Init chooses the play buttons from the saved accounts; on an install's first start it
        // also writes the default settings, through IsFirstOpenApp.
        Screen.Init();
        Screen.Show();
        Creation.Hide();
        LoginLoading.SetActive(false);
    }
}
