/*
 * Builds a popup with one account line and two buttons, where the line starts a login by itself,
 * without a form. SetData chooses what the line shows and does, and has to run before Show,
 * because the line has no click action until then. PopupItemAccount draws the line and passes its
 * own button to the click action, which lets the popup switch that button off while a request
 * runs. Both kinds of login go through LoginService, and only their failure callbacks act here,
 * giving the button back and ending the loading state.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Model;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login;

/// <summary>The popup that chooses between the last account (or quick play), logging in and signing up.</summary>
public sealed class MethodLoginPopup
{
    private readonly LoginService _loginService;

    public MethodLoginPopup(Transform parent, LoginService loginService)
    {
        _loginService = loginService;
        Popup = new AccountPopup(parent, "MethodLoginPopup", TextTerms.Localize("LOGIN_choose_title"), new Vector2(560, 420));
        var card = Popup.Card;
        // The rows are 460 wide at x 50 on a 560 card, so 50 stays free on each side. The line
        // ends at 90 + 96 = 186 and the next row starts at 206; that one ends at 276 and the last
        // starts at 296, a gap of 20 each time.
        itemAccount = new PopupItemAccount(card, new Vector2(50, 90));
        btnOpenLoginPoup = FormLayout.Button(card, TextTerms.Localize("LOGIN_button"), new Vector2(50, 206), new Vector2(460, 70), UiTheme.Blue);
        btnOpenRegisterPopup = FormLayout.Button(card, TextTerms.Localize("REGISTER_button"), new Vector2(50, 296), new Vector2(460, 70), UiTheme.Green);
        Popup.X.OnClick.AddListener(Hide);
        Popup.CloseBig.OnClick.AddListener(Hide);
        btnOpenLoginPoup.OnClick.AddListener(() =>
        {
            AccountAnalytics.Log("ChooseLogin");
            // The popup neither opens the form nor hides itself here; that is left to the
            // subscriber, and without one the click is only logged.
            onClickLoginPopup?.Invoke();
        });
        btnOpenRegisterPopup.OnClick.AddListener(() =>
        {
            AccountAnalytics.Log("ChooseSignup");
            EventManager.Instance.Notify(EventName.ON_CLICK_REGISTER_POPUP);
        });
    }

    public AccountPopup Popup { get; }
    public PopupItemAccount itemAccount { get; }
    public Button btnOpenLoginPoup { get; }
    public Button btnOpenRegisterPopup { get; }

    public event Action? onClickLoginPopup;

    public MethodLoginPopup SetData(List<BaseInfoModel> accounts)
    {
        // The saved account is offered only when the list holds a QUICK account. An empty list, or
        // one with other types only, gets the quick-play look, which logs the device in.
        if (accounts.Count == 0 || accounts.All(a => a.Type != TypeLogin.QUICK))
        {
            itemAccount.SetData(QuickPlay);
            return this;
        }
        // Indexing the first entry cannot fail, since an empty list has already returned. The
        // click action keeps this record, so a later change of the current account has no effect
        // until SetData runs again.
        var record = _loginService.GetCurrentAccount() ?? accounts[0];
        itemAccount.SetData(record, button =>
        {
            if (record.Type == TypeLogin.QUICK)
            {
                QuickPlay(button);
                return;
            }
            // Tested before the button is switched off, so that a return here leaves it usable.
            if (!GameManager.Instance.HasInternet(true))
                return;
            button.Interactable = false;
            LoginLoading.SetActive(true);
            // No success callback is passed, so after a successful login this popup leaves the
            // button off and the loading state on. The final true asks for error notices, as the
            // popup has no error line of its own.
            _loginService.SendLogin(record.UserName, record.Password, null, _ =>
            {
                button.Interactable = true;
                LoginLoading.SetActive(false);
            }, true);
            // SendLogin comes back before the server has answered, so this records the choice and
            // not a successful login.
            AccountAnalytics.Log("ChooseLastAcc");
        });
        return this;
    }

    public MethodLoginPopup Show()
    {
        Popup.Show();
        return this;
    }

    public void Hide() => Popup.Hide();

    private void QuickPlay(Button button)
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        button.Interactable = false;
        LoginLoading.SetActive(true);
        _loginService.SendQuickLogin(null, _ =>
        {
            button.Interactable = true;
            LoginLoading.SetActive(false);
        }, true);
        AccountAnalytics.Log("QuickPlay");
    }
}

/// <summary>The method popup's one account line: quick play, or the last account with its badge.</summary>
public sealed class PopupItemAccount
{
    public PopupItemAccount(Transform parent, Vector2 position)
    {
        button = FormLayout.Button(parent, string.Empty, position, new Vector2(460, 96), UiTheme.Orange);
        var root = button.GameObject.Transform;
        // The game icon and the badge share the left end of the button; each SetData overload
        // shows one and hides the other.
        normalIcon = UiFactory.Icon(root, UiIcon.Game, 64, Color.White);
        UiFactory.Place(normalIcon.RectTransform, new Vector2(0, 0.5f), new Vector2(20, -3), new Vector2(64, 64));
        avatarDisplay = new AccountBadge(root, new Vector2(12, 6), 78);
        text = FormLayout.Caption(button);
        text.Alignment = TextAnchor.MiddleLeft;
        text.RectTransform.SizeDelta = new Vector2(-120, -6);
        text.RectTransform.AnchoredPosition = new Vector2(50, -3);
        text.ResizeTextMaxSize = (int)UiTheme.TitleText;
    }

    public Button button { get; }
    public Text text { get; }
    public Image normalIcon { get; }
    public AccountBadge avatarDisplay { get; }
    public BaseInfoModel? Record { get; private set; }

    /// <summary>The quick-play look.</summary>
    public void SetData(Action<Button> click)
    {
        Record = null;
        text.Value = TextTerms.Localize("COMMON_quick_play");
        normalIcon.GameObject.SetActive(true);
        avatarDisplay.Root.GameObject.SetActive(false);
        Bind(click);
    }

    /// <summary>The account look: the record's display name and its own avatar frame.</summary>
    public void SetData(BaseInfoModel record, Action<Button> click)
    {
        Record = record;
        text.Value = record.UserModel.DisplayName ?? string.Empty;
        normalIcon.GameObject.SetActive(false);
        avatarDisplay.Root.GameObject.SetActive(true);
        avatarDisplay.Show(record.UserModel);
        Bind(click);
    }

    private void Bind(Action<Button> click)
    {
        // SetData may run more than once on the same line. Without this removal the earlier click
        // action would stay bound, and one press would start two logins.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => click(button));
    }
}
