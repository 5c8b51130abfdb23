using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine;
using Zavrin.Engine.UI;
using Zavrin.Model;

namespace Zavrin.Login;

/// <summary>The login scene "Login": the login screens, character creation and the loading screen over them.</summary>
public static class LoginScene
{
    public const string Name = "Login";

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, _ => Build());

    /// <summary>Builds the scene's objects and starts its presenter.</summary>
    public static LoginPresenter Build()
    {
        var canvas = AccountsLook.CreateCanvas("LoginCanvas");
        var loginService = new LoginService();
        var screen = new LoginScreen(canvas.Transform, loginService, new PopupRegisterService());
        var creation = new Creation.CreateUserScreen(canvas.Transform, new Creation.CreateUserService(), loginService);
        var forgot = new Security.PasswordResetForms(canvas.Transform, screen.PopupLogin);
        screen.PopupLogin.ForgotPasswordRequested += forgot.ShowForgot;
        LoadingOverlay.Create(canvas.Transform);
        var presenter = canvas.GameObject.AddComponent<LoginPresenter>();
        presenter.Init(screen, creation);
        return presenter;
    }
}

/// <summary>The scene's entry: starts the login screen and switches to character creation and back on the login topics.</summary>
public sealed class LoginPresenter : Behaviour
{
    public LoginScreen Screen { get; private set; } = null!;
    public Creation.CreateUserScreen Creation { get; private set; } = null!;

    public void Init(LoginScreen screen, Creation.CreateUserScreen creation)
    {
        Screen = screen;
        Creation = creation;
        var topics = GameObject.AddComponent<TopicListener>();
        topics.Add(EventName.ON_SHOW_CREATE_USER, _ =>
        {
            Screen.Hide();
            Creation.Show();
            Creation.Init();
        });
        topics.Add(EventName.ON_SHOW_LOGIN, _ =>
        {
            Screen.Show();
            Screen.Init();
            Creation.Hide();
        });
        topics.Add(EventName.ON_CHANGE_PASS_SUCCESS, data =>
        {
            if (data is BaseInfoModel account)
                Screen.ShowPopupLogin(account.UserName, account.Password);
        });
        topics.Add(EventName.ON_DELETE_ACCOUNT_SUCCESS, _ => Screen.InitAfterDelete());
        Screen.Init();
        Screen.Show();
        Creation.Hide();
        LoginLoading.SetActive(false);
    }
}

/// <summary>The loading screen of the login flow: a shade with a moving line of dots over everything.</summary>
public sealed class LoadingOverlay : Behaviour
{
    private Text _label = null!;
    private GameObject _panel = null!;

    public static LoadingOverlay Create(Transform parent)
    {
        var rect = AccountsLook.Fill(parent, "Loading", AccountsLook.Shade);
        var overlay = parent.GameObject.AddComponent<LoadingOverlay>();
        overlay._panel = rect.GameObject;
        overlay._label = AccountsLook.Label(rect, TextTerms.Localize("COMMON_loading"), 40, Color.White, TextAnchor.MiddleCenter);
        overlay._panel.SetActive(LoginLoading.IsShown);
        LoginLoading.Changed += overlay.OnChanged;
        return overlay;
    }

    protected override void Update()
    {
        if (_panel.ActiveSelf)
            _label.Value = TextTerms.Localize("COMMON_loading") + new string('.', 1 + (int)(EngineRuntime.Current.Clock.UnscaledTime * 2) % 3);
    }

    protected override void OnDestroy() => LoginLoading.Changed -= OnChanged;

    private void OnChanged(bool shown)
    {
        if (_panel.IsAlive())
            _panel.SetActive(shown);
    }
}
