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
