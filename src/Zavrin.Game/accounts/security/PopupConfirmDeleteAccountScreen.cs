using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>
/// The last confirmation of an account's deletion. It takes over from the password form when the password was right
/// and hands back to it when closed; a deletion logs the child out to the login scene without the deleted account.
/// </summary>
public sealed class PopupConfirmDeleteAccountScreen
{
    private readonly PopupDeleteAccountScreen popupDeleteAccountScreen;
    private readonly PopupDeleteAccountService popupConfirmDeleteAccountService;
    private readonly LoginService loginService;

    public PopupConfirmDeleteAccountScreen(Transform parent, PopupDeleteAccountScreen deleteScreen, PopupDeleteAccountService service, LoginService login)
    {
        popupDeleteAccountScreen = deleteScreen;
        popupConfirmDeleteAccountService = service;
        loginService = login;
        Popup = new AccountPopup(parent, "PopupConfirmDeleteAccount", TextTerms.Localize("DELETE_confirm_title"), new Vector2(560, 340));
        (txtUID, txtDisplayName) = PopupDeleteAccountScreen.NameLines(Popup.Card, 80);
        BtnConfirm = FormLayout.Button(Popup.Card, TextTerms.Localize("DELETE_button"), new Vector2(130, 220), new Vector2(300, 72), UiTheme.Red);
        BtnConfirm.OnClick.AddListener(() => _ = OnClickBtnConfirm());
        BtnX.OnClick.AddListener(OnClickBtnClose);
        BtnClose.OnClick.AddListener(OnClickBtnClose);
        // The two forms swap on the deletion's topics while their scene lives.
        var topics = parent.GameObject.AddComponent<TopicListener>();
        topics.Add(EventName.ON_SHOW_DELETE_ACCOUNT, () =>
        {
            popupDeleteAccountScreen.Hide();
            Show();
            popupDeleteAccountScreen.EnableBtnCancel();
        });
        topics.Add(EventName.ON_CLOSE_DELETE_ACCOUNT, () =>
        {
            popupDeleteAccountScreen.Popup.Show();
            Popup.Hide();
        });
    }

    public AccountPopup Popup { get; }
    public Text txtUID { get; }
    public Text txtDisplayName { get; }
    public Button BtnConfirm { get; }
    public Button BtnX => Popup.X;
    public Button BtnClose => Popup.CloseBig;

    /// <summary>The deletion's task while it runs (tests wait on it).</summary>
    public Task<bool>? Deleting { get; private set; }

    public void Show()
    {
        var user = MasterManager.DataManager!.UserDataVariable;
        PopupDeleteAccountScreen.SetInfo(txtUID, txtDisplayName, user.Value?.Username, user.GetDisplayName());
        BtnConfirm.Interactable = true;
        Popup.Show();
    }

    /// <summary>Deletes with the password the first form checked; Confirm stays off after a failure, so nothing is sent twice.</summary>
    public Task<bool> OnClickBtnConfirm()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        BtnConfirm.Interactable = false;
        return Deleting = popupConfirmDeleteAccountService.SendConfirm(popupDeleteAccountScreen.IpfPassword.Text, OnDeleteSuccess);
    }

    public void OnClickBtnClose()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        EventManager.Instance.Notify(EventName.ON_CLOSE_DELETE_ACCOUNT);
        popupDeleteAccountScreen.SetEnableButtonSend();
    }

    /// <summary>The device forgets the account, and the child is logged out to the login scene, which is told why.</summary>
    public void OnDeleteSuccess()
    {
        if (MasterManager.DataManager!.UserDataVariable.Value is { } user)
            loginService.DeleteLoginInfo(user);
        SceneGameManager.Instance.LoadSceneWithLoading(LoginScene.Name, LoadSceneMode.Single,
            () => EventManager.Instance.Notify(EventName.ON_DELETE_ACCOUNT_SUCCESS), true, false).Forget("Back to login");
        SettingService.ResetDataWhenLogout(false);
    }
}
