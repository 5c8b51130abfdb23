using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Game.Tests.Road;

namespace Zavrin.Game.Tests.Parents;

/// <summary>A seed child logged in through the login form, in the city, with the parents' area a tap away.</summary>
public abstract class ParentsAreaTest : GameRoadTest
{
    protected void LogIn(string username)
    {
        var form = OpenLogin().Screen.PopupLogin;
        form.Show();
        form.usernameInput.Text = username;
        form.passwordInput.Text = "demo123";
        form.loginBtn.OnClick.Invoke();
        WaitFor(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
    }

    protected ParentController OpenArea()
    {
        SceneGameManager.Instance.LoadScene(SceneNameConfig.PARENT, LoadSceneMode.Additive, null, false);
        WaitFor(() => ParentController.Current is not null, "the parents' area");
        return ParentController.Current!;
    }

    /// <summary>
    /// The world's welcome news stands over the city and the area after a login; a test that taps with the pointer
    /// closes it first, as a child would.
    /// </summary>
    protected void CloseWelcomeNews()
    {
        WaitFor(() => ShownNews() is not null, "the welcome news");
        ShownNews()!.OnClickClose();
        WaitFor(() => ShownNews() is null, "the welcome news to close");
    }

    /// <summary>Past the PIN pad to the dashboard's manage tab, its weekday rows loaded.</summary>
    protected ParentsPopupManage OpenManageTab(string child, string pin, bool closeNews = false)
    {
        LogIn(child);
        if (closeNews)
            CloseWelcomeNews();
        var area = OpenArea();
        WaitFor(() => Shown(area.ItemFillController), "the PIN pad");
        Press(area.ItemFillController, pin);
        var main = area.popupParentMain;
        WaitFor(() => Shown(main), "the dashboard");
        main.btnTabManage.OnClick.Invoke();
        var manage = main.parentsPopupManage;
        WaitFor(() => manage.Rows.Count == 7, "the weekday rows");
        return manage;
    }

    /// <summary>Types digits on the PIN pad's own keys.</summary>
    protected static void Press(ItemFillController pad, string digits)
    {
        var keys = pad.GameObject.GetComponentsInChildren<ItemNumberInput>();
        foreach (var digit in digits)
            keys.Single(key => key.typeInput == TypeInput.Number && key.value == digit.ToString()).btnItem.OnClick.Invoke();
    }

    protected static void Press(PinRowsScreen screen, string digits)
    {
        var keys = screen.GameObject.GetComponentsInChildren<ItemNumberVerifyInput>();
        foreach (var digit in digits)
            keys.Single(key => key.typeInput == TypeInput.Number && key.value == digit.ToString()).btnItem.OnClick.Invoke();
    }

    protected static bool Shown(Behaviour panel) => panel.GameObject.ActiveInHierarchy;
}
