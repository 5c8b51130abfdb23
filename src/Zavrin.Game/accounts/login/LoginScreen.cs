using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin.Login;

/// <summary>
/// The login scene's first screen: the big quick-play button of a device that never logged in, or the play
/// button with the list of saved accounts, the account button and customer care; and the forms they open.
/// </summary>
public sealed class LoginScreen
{
    public const string FirstOpenLoginKey = "FIRST_OPEN_LOGIN";

    /// <summary>A position another scene leaves behind; a new login starts without it.</summary>
    public const string SetPosKey = "SetPos";

    /// <summary>The sky behind the login screen.</summary>
    public static readonly Color Sky = new(0.53f, 0.80f, 0.98f);

    private readonly LoginService _loginService;

    public LoginScreen(Transform parent, LoginService loginService, PopupRegisterService registerService)
    {
        _loginService = loginService;
        Root = UiFactory.Group(parent, "LoginScreen");
        Root.GameObject.AddComponent<Image>().Color = Sky;
        Hills(Root);

        FormLayout.Label(Root, "Zavrin", new Vector2(290, 70), new Vector2(700, 140), 110, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        FormLayout.Label(Root, TextTerms.Localize("LOGIN_slogan"), new Vector2(240, 214), new Vector2(800, 56), UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);

        BtnQuickLoginAll = FormLayout.Button(Root, TextTerms.Localize("LOGIN_play_now"), new Vector2(420, 320), new Vector2(440, 150), UiTheme.Orange);
        FormLayout.Caption(BtnQuickLoginAll).ResizeTextMaxSize = 60;
        BtnSelectAccount = new ButtonSelectAccount(Root, loginService, new Vector2(330, 400));
        BtnQuickLogin = FormLayout.Button(Root, TextTerms.Localize("LOGIN_play"), new Vector2(790, 400), new Vector2(180, 80), UiTheme.Orange);
        FormLayout.Caption(BtnQuickLogin).ResizeTextMaxSize = (int)UiTheme.TitleText;
        BtnOpenLogin = FormLayout.Button(Root, TextTerms.Localize("LOGIN_account"), new Vector2(1030, 24), new Vector2(220, 64), UiTheme.Blue);
        BtnOpenLandingpage = FormLayout.Button(Root, TextTerms.Localize("LOGIN_customer_care"), new Vector2(30, 24), new Vector2(220, 64), UiTheme.Teal);
        TgMaster = UiFactory.IconButton(Root, UiIcon.Sound, UiTheme.Teal, null, 64);
        FormLayout.At(TgMaster.GameObject.RectTransform!, new Vector2(270, 24), new Vector2(64, 64));
        // On is heard: a tap flips it.
        var master = TgMaster.GameObject.AddComponent<ButtonToggle>(toggle => toggle.btn = TgMaster);
        master.OnStatus.AddListener(() => OnToggleMasterChanged(false));
        master.OffStatus.AddListener(() => OnToggleMasterChanged(true));
        _master = master;

        PopupMethodLogin = new MethodLoginPopup(Root, loginService);
        PopupLogin = new PopupLogin(Root, loginService);
        PopupRegisterScreen = new PopupRegisterScreen(Root, registerService, loginService);
        RegisterScreen = new RegisterScreen(Root, new RegisterService(), loginService);

        BtnQuickLogin.AddCall(OnClickQuickLogin);
        BtnQuickLoginAll.AddCall(OnClickQuickLogin);
        BtnOpenLogin.OnClick.AddListener(OnClickOpenLogin);
        BtnOpenLandingpage.OnClick.AddListener(OnClickLandingpage);
        BtnSelectAccount.onClickAddAccount += OnClickOpenLogin;
        PopupMethodLogin.onClickLoginPopup += () =>
        {
            PopupMethodLogin.Hide();
            PopupLogin.Show();
        };
        Root.GameObject.AddComponent<TopicListener>().Add(EventName.ON_CLICK_REGISTER_POPUP, OnRegisterPopup);
    }

    public RectTransform Root { get; }
    public Button BtnQuickLogin { get; }
    public Button BtnQuickLoginAll { get; }
    public Button BtnOpenLogin { get; }
    public Button BtnOpenLandingpage { get; }

    /// <summary>The sound switch: every sound of the game on or off, kept for the next start.</summary>
    public Button TgMaster { get; }

    private readonly ButtonToggle _master;

    private static bool IsMasterMuted => SoundManager.Instance.GetMute(SoundManager.MasterMute);
    public ButtonSelectAccount BtnSelectAccount { get; }
    public MethodLoginPopup PopupMethodLogin { get; }
    public PopupLogin PopupLogin { get; }
    public PopupRegisterScreen PopupRegisterScreen { get; }

    /// <summary>The simpler sign-up form; no login flow opens it.</summary>
    public RegisterScreen RegisterScreen { get; }

    public void Init()
    {
        _master.Value = !IsMasterMuted;
        ShowMaster();
        HidePopups();
        ShowPlayButtons();
        SaveSystem.Instance.SetBool(FirstOpenLoginKey, true);
        MasterManager.DataManager?.SetDataSoByLanguage();
    }

    public void OnToggleMasterChanged(bool value)
    {
        SoundManager.Instance.SetMute(SoundManager.MasterMute, SoundManager.MasterVolume, value);
        ShowMaster();
    }

    /// <summary>A muted game shows its sound switch greyed.</summary>
    private void ShowMaster()
    {
        var style = IsMasterMuted ? UiTheme.Gray : UiTheme.Teal;
        TgMaster.GameObject.GetComponent<Image>()!.Color = style.Fill;
    }

    /// <summary>The big quick-play button when no account is saved on the device, else the saved accounts and "play".</summary>
    private void ShowPlayButtons()
    {
        BtnQuickLoginAll.GameObject.SetActive(false);
        var accounts = _loginService.GetListAccounts();
        if (_loginService.IsFirstOpenApp() || accounts.Count == 0)
        {
            BtnSelectAccount.Hide();
            BtnQuickLogin.GameObject.SetActive(false);
            BtnQuickLoginAll.GameObject.SetActive(true);
        }
        else
        {
            SetSelectAccountData(null);
            BtnSelectAccount.Show();
            BtnQuickLogin.GameObject.SetActive(true);
        }
    }

    /// <summary>Shows the screen: the version check, the reconnect flags and the scene loader's record start afresh.</summary>
    public void Show()
    {
        Root.GameObject.SetActive(true);
        CheckingVersion();
        GameManager.Instance.ResetStatusReconnect();
        if (DevicePrefs.HasKey(SetPosKey))
            DevicePrefs.DeleteKey(SetPosKey);
        SceneGameManager.Instance.Clear();
    }

    public void CheckingVersion() => GameManager.Instance.GetVersion();

    public void Hide() => Root.GameObject.SetActive(false);

    /// <summary>After a password change: the list refilled and the login form with the user name filled in.</summary>
    public void ShowPopupLogin(string userName, string pass)
    {
        HidePopups();
        SetSelectAccountData(null);
        PopupLogin.SetTextChangePW(userName, pass);
        PopupLogin.Show();
    }

    /// <summary>After a deletion: the popups close and the screen offers what is left, so the only account gone leaves "play now".</summary>
    public void InitAfterDelete()
    {
        HidePopups();
        ShowPlayButtons();
        SaveSystem.Instance.SetBool(FirstOpenLoginKey, false);
    }

    public void SetSelectAccountData(BaseInfoModel? data)
    {
        var accounts = _loginService.GetListAccounts();
        if (accounts.Count == 0)
        {
            BtnSelectAccount.Hide();
            return;
        }
        var chosen = data ?? _loginService.GetCurrentAccount() ?? accounts[^1];
        BtnSelectAccount.SetDefaultAccount(chosen);
        BtnSelectAccount.SetData(accounts.OrderBy(a => a.SaveIndex).ToList());
    }

    /// <summary>Quick play (or the saved account's login); the call ends once the world has answered.</summary>
    public Task OnClickQuickLogin()
    {
        if (!GameManager.Instance.HasInternet(true))
            return Task.CompletedTask;
        LoginLoading.SetActive(true);
        if (SaveSystem.Instance.GetBool(FirstOpenLoginKey, true))
            AccountActivity.Add("ClickButton", "PlayFirst");
        AccountAnalytics.Click("Play");
        // The play button starts a visit: the activity log closes the previous one.
        SaveDataUserActivity.Instance.Login();
        void Failed(string _) => LoginLoading.SetActive(false);
        var current = _loginService.CurrentInfoModel;
        return BtnSelectAccount.Root.GameObject.ActiveSelf && current is not null && current.Type != TypeLogin.QUICK
            ? _loginService.SendLoginAsync(current.UserName, current.Password, null, Failed, true)
            : _loginService.SendQuickLoginAsync(null, Failed, true);
    }

    private void OnClickOpenLogin()
    {
        if (SaveSystem.Instance.GetBool(FirstOpenLoginKey, true))
            AccountActivity.Add("ClickButton", "AccountFirst");
        AccountAnalytics.Click("Account");
        PopupMethodLogin.SetData(_loginService.GetListAccounts()).Show();
    }

    /// <summary>Customer care is the configured page; when it cannot open, a notice says why.</summary>
    private static void OnClickLandingpage()
    {
        AccountAnalytics.Click("CSKH");
        ExternalPage.Open(PageAddresses.Current.CustomerCare);
    }

    private void OnRegisterPopup()
    {
        PopupMethodLogin.Hide();
        PopupRegisterScreen.Show();
    }

    /// <summary>Two soft green hills at the bottom of the sky.</summary>
    private static void Hills(Transform parent)
    {
        FormLayout.At(UiFactory.Sliced(parent, "Hill back", UiSprites.Pill, new Color(0.55f, 0.82f, 0.45f)).RectTransform, new Vector2(-200, 560), new Vector2(1000, 400));
        FormLayout.At(UiFactory.Sliced(parent, "Hill front", UiSprites.Pill, new Color(0.45f, 0.75f, 0.38f)).RectTransform, new Vector2(600, 600), new Vector2(900, 400));
    }

    private void HidePopups()
    {
        PopupMethodLogin.Hide();
        PopupLogin.Popup.Hide();
        PopupRegisterScreen.Hide();
        RegisterScreen.Hide();
    }
}
