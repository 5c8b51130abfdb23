using System.Numerics;
using Zavrin.Common;
using Zavrin.Login.Security;
using Zavrin.Popups;

namespace Zavrin.Shots;

internal sealed partial class RoadPlayDirector
{
    /// <summary>The seed child whose house is not built: saved at the tutorial's wood step.</summary>
    private const string TutorialChild = "be_xay_nha";

    private static TutorialUpgradeHouse? HouseTutorial => TutorialUpgradeHouse.Current is { IsDestroyed: false } t ? t : null;

    private static PopupDialogNewbie? TutorialDialog => NewbieScreens.Dialog;

    private static UIHomeBuying? Buying => FindFirstObjectByType<UIHomeBuying>() is { GameObject.ActiveInHierarchy: true, IsDestroyed: false } b ? b : null;

    private static NoticePopup? Notice => FindObjectsByType<NoticePopup>().FirstOrDefault(n => n.GameObject.ActiveInHierarchy && !n.IsDestroyed);

    private static bool Loading => LoadingProcess.Instance.GameObject.ActiveSelf;

    /// <summary>
    /// The house tutorial as the seed child plays it, logged in through the settings' change of account: the wood
    /// walked to with the keys and picked up, the butler tapped in the world, each of his "Tiếp tục" tapped twice
    /// quickly, the house bought on the buying screen, and home at the end. A second tap that does anything on the
    /// screen that came up under it ends the run naming the step.
    /// </summary>
    private void HouseTutorialRoad()
    {
        ChangeAccount();
        LogInWithKeys(TutorialChild);
        Tap(() => Hud.btnGoHome, "the home button of the child whose house is not built");
        TalkUntil(ENPCType.NPC_4_GUARD, () => HouseTutorial is { Started: true, woodPile: not null } && !Loading, "the guard's dialog to the house tutorial");
        Wait(60);
        Picture("house-tutorial-wood-step");
        WalkTo(() => MyHouse.MyHouse.Instance?.Player.Transform, () => HouseTutorial?.woodPile?.Transform.Position, () => HouseTutorial?.woodPile?.buttonPickUp is { Interactable: true }, "the wood", Stuck("the child walking to the wood"));
        Tap(() => HouseTutorial?.woodPile?.buttonPickUp, "the wood's pick-up button");
        Until(() => HouseTutorial?.woodPile is { PickedUp: true }, "the wood to be picked up");
        Wait(20);
        Picture("house-tutorial-wood-picked-up");
        Until(() => HouseTutorial?.handNpcButler is { GameObject.ActiveSelf: true }, 1200, "the hand on the butler after the wood");
        Wait(60);
        Picture("house-tutorial-butler");

        TapButler();
        DoubleTapContinue("butler-on-choosing", "the butler's line on choosing a house");
        Until(() => Buying?.view?.buttonBuyHome is { GameObject.ActiveInHierarchy: true, Interactable: true }, 1200, "the buying screen");
        // What the buying screen shows once it has settled must be what it opened with: nothing bought, no notice.
        Wait(60);
        Do(() => Refuse(Unasked() ?? (Buying?.view?.status is EHomeStatus.EnoughToBuy or EHomeStatus.NotEnoughToBuy ? null : "the house's state is " + Buying?.view?.status),
            "the second tap on the butler's \"Tiếp tục\" reached the buying screen"));
        Picture("house-buying");
        DoubleTap(() => Buying?.view?.buttonBuyHome, "the buying screen's \"Mua\"", 60);
        Until(() => Buying?.buttonClose is { Interactable: true }, "the way out of the buying screen after buying");
        // The purchase tells the child with a notice; moving into the first house is part of it.
        NoticePopup? shown = null;
        Until(() => (shown = Notice) is not null, "the purchase's notice");
        Wait(30);
        Picture("house-bought-notice");
        Tap(() => shown!.btnConfirm is { GameObject.ActiveInHierarchy: true } ? shown.btnConfirm : shown.btnClose, "the notice's button");
        Until(() => shown!.IsDestroyed || !shown.GameObject.ActiveInHierarchy, "the purchase's notice to close");
        Wait(60);
        Do(() => Refuse(Notice is not null ? "a second notice after the purchase: " + Notice.txtContent?.Value : null, "buying the first house"));
        Wait(30);
        Picture("house-buying-bought");
        Tap(() => Buying?.buttonClose, "the buying screen's way back");
        DoubleTapContinue("butler-at-the-end", "the butler's last line");
        Until(() => InHouse && MyHouse.MyHouse.Instance!.GameObject.Scene.Name == MyHouseData.MyHouseScene && HouseTutorial is null, 3000, "the own house after the tutorial");
        Wait(60);
        Do(() => Refuse(Unasked() ?? (TutorialDialog is not null ? "the butler's line again" : null), "the second tap on the butler's last \"Tiếp tục\" reached the house"));
        Picture("house-tutorial-end");
    }

    /// <summary>The settings' account page and its change of account, back to the login screen.</summary>
    private void ChangeAccount()
    {
        Tap(() => RealInput.Reach(Hud.btnSetting, out _) is not null ? Hud.btnSetting : Hud.buttonFuntionUI?.btnSetting, "the settings button");
        Until(() => SettingsScreen is not null, "the settings to open");
        Tap(() => SettingsScreen?.GameObject.GetComponentsInChildren<Engine.UI.Controls.Button>().FirstOrDefault(b => b.GameObject.Name == "Button Tab2"), "the account tab");
        Until(() => SettingsScreen?.CurrentTab == 2, "the account page");
        Wait(30);
        Picture("settings-account");
        Tap(() => SettingsScreen?.AccountTab.GetComponent<SettingPopupAccountScreen>()?.BtnChangeAccount, "the change of account");
        Until(() => FindFirstObjectByType<Zavrin.Login.LoginPresenter>() is not null && !Loading, 3000, "the login screen");
    }

    /// <summary>The login form opened from the account button, the name and password typed with the keys.</summary>
    private void LogInWithKeys(string username)
    {
        Tap(() => Login.Screen.BtnOpenLogin, "the account button");
        Tap(() => Login.Screen.PopupMethodLogin.btnOpenLoginPoup, "the way to the login form");
        Tap(() => Login.Screen.PopupLogin.usernameInput, "the user name field");
        Do(() => RealInput.Type(username));
        Until(() => Login.Screen.PopupLogin.usernameInput.Text == username, "the user name typed");
        Tap(() => Login.Screen.PopupLogin.passwordInput, "the password field");
        Do(() => RealInput.Type(SecondLoginRun.SeedPassword));
        Until(() => Login.Screen.PopupLogin.passwordInput.Text == SecondLoginRun.SeedPassword, "the password typed");
        Wait(20);
        Picture("login-form-filled");
        Tap(() => Login.Screen.PopupLogin.loginBtn, "the login button");
        Until(() => InCity, 3000, "the city of " + username);
        Until(() => News is { Loading.IsCompleted: true } || (_welcomeWaited ??= ShotWaits.After(5))());
        TapIf(() => News?.btnCloses[0], "the welcome news's close button");
        Until(() => News is null, "the welcome news to close");
    }

    private Func<bool>? _welcomeWaited;

    /// <summary>
    /// The child walked up to the butler, who answers a tap only from close by, then the butler tapped where the
    /// nearest thing under the pointer is the butler and no part of the interface covers her, until her line opens.
    /// </summary>
    private void TapButler()
    {
        WalkTo(() => MyHouse.MyHouse.Instance?.Player.Transform, () => HouseTutorial?.npcButler?.Transform.Position, () => HouseTutorial?.npcButler?.TriggerDetectPlayer is { InArea: true }, "the butler", Stuck("the child walking to the butler"));
        Wait(40);
        TapPointUntil((out string blocked) =>
        {
            blocked = "the butler out of sight";
            return HouseTutorial?.npcButler is { } butler ? TapPointOn(butler) : null;
        }, () => TutorialDialog is not null, "the butler", 3600);
    }

    /// <summary>
    /// The butler's line read whole, then its "Tiếp tục" tapped twice 60 ms apart, as an eager child taps,
    /// photographed after each tap.
    /// </summary>
    private void DoubleTapContinue(string name, string what)
    {
        var at = Vector2.Zero;
        ReadLine(name, what, p => at = p);
        // One step for both taps, the second timed by xdotool from the first whatever the game's frames take meanwhile;
        // the picture between them is of the frame after the first.
        System.Diagnostics.Process? second = null;
        var snapped = false;
        var first = Numbered(name + "-first-tap");
        Until(() =>
        {
            if (second is null)
            {
                RealInput.MoveTo(at);
                RealInput.Click();
                second = RealInput.ClickLater(60);
                return false;
            }
            snapped = snapped || Snap(first);
            if (!second.HasExited)
                return false;
            second.Dispose();
            return true;
        }, "two quick taps on \"Tiếp tục\" of " + what);
        Wait(30);
        Picture(name + "-second-tap");
        Do(() => Refuse(Unasked(), "the second tap on \"Tiếp tục\" of " + what + " reached the next screen"));
    }

    /// <summary>The tutorial dialog's line waited for until it is typed out whole, its "Tiếp tục" reachable, photographed.</summary>
    private void ReadLine(string name, string what, Action<Vector2> at)
    {
        Until(() => TutorialDialog is { txtDialog: { } text } && !Engine.Tweening.Tweens.IsTweening(text), 1200, what + " read whole");
        Until(Reached(() => TutorialDialog?.btnContinue, "\"Tiếp tục\" of " + what, at), "the pointer to reach \"Tiếp tục\" of " + what);
        Wait(20);
        Picture(name);
    }

    /// <summary>What a tap the child did not mean for it may have opened: a notice (a purchase, a change of house) or the shop.</summary>
    private string? Unasked() =>
        Notice is { } notice ? "the notice \"" + notice.txtContent?.Value + "\""
        : Host.Runtime.Scenes.IsLoaded(SceneNameConfig.SHOP) ? "the shop"
        : null;

    /// <summary>Ends the run, naming the step and what it found, when there is a <paramref name="fault"/>.</summary>
    private void Refuse(string? fault, string what)
    {
        if (fault is null)
            return;
        Debugger.Log("Road play: " + what + ": " + fault, LogLevel.ERROR);
        Host.ScreenshotAsync(Path.Combine(Folder, "fault.png"));
        Host.Quit();
    }
}
