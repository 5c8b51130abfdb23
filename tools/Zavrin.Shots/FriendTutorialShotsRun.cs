using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.World;
using Zavrin.Engine.Hosting;
using Zavrin.Popups;
using Zavrin.UIGlobal;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the friends screen's tutorials, whose flags the login clears: each is started by setting its flag,
/// and shot at its first pointed button (the find tab, the gifts tab, a friend's row); the add-friend run is also played through.
/// </summary>
internal static class FriendTutorialShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<FriendTutorialShotDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = 8000, Title = "Zavrin friend tutorials" },
            "friend tutorial screenshots");
}

internal sealed class FriendTutorialShotDirector : ShotScript
{
    private static FriendTutorial? Tutorials => FindFirstObjectByType<FriendTutorial>();

    private static TutorialFeatureConfigSO Flags => MasterManager.DataManager!.TutorialFeatureConfigSO;

    private static bool Armed(FeatureTutorial? tutorial) => tutorial?.RaycastButtonTutorial?.ButtonTarget is { } button && button.GameObject.ActiveInHierarchy;

    // The friends tab shown again starts the tutorial due.
    private static void ShowFriends() => FindFirstObjectByType<FriendMainScreen>()!.btnTabFriend.OnClick.Invoke();

    /// <summary>Starts the tutorial that <paramref name="flag"/> makes due, by showing the friends again, and shoots its first step.</summary>
    private void ShootFirstStep(string name, Action<TutorialFeatureConfigSO> flag, Func<FriendTutorial, FeatureTutorial?> tutorial)
    {
        // A notice held through the last run shows once it ends: closed first, as a child would.
        Do(() =>
        {
            foreach (var notice in FindObjectsByType<NoticePopup>().Where(n => n.GameObject.ActiveInHierarchy))
                notice.ClickConfirm();
        });
        Wait(10);
        Do(() =>
        {
            Flags.IsAddFriend = Flags.IsSendGift = Flags.IsLikeHouse = false;
            flag(Flags);
            ShowFriends();
        });
        Until(() => Armed(tutorial(Tutorials!)));
        Wait(50);
        Shot(name);
        Do(() => tutorial(Tutorials!)!.StopTutorial());
        Wait(10);
    }

    /// <summary>What a press on the pointed button does: the gate runs the button and moves the tutorial on.</summary>
    private void PressPointed(Func<FriendTutorial, FeatureTutorial?> tutorial, string name)
    {
        Until(() => Armed(tutorial(Tutorials!)));
        Wait(50);
        Shot(name);
        Do(() =>
        {
            var gate = tutorial(Tutorials!)!.RaycastButtonTutorial!;
            var button = gate.ButtonTarget!;
            var next = gate.OnClickCorretButton;
            gate.ButtonTarget = null;
            button.OnClick.Invoke();
            next?.Invoke();
        });
    }

    protected override void Start()
    {
        QuickPlay();
        Until(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf && UIGlobalScreen.Instance is not null);
        Until(() => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy) is { Loading.IsCompleted: true });
        Do(() => FindObjectsByType<NewsPopup>().First(p => p.GameObject.ActiveInHierarchy).OnClickClose());
        Wait(20);
        Do(() => FindObjectsByType<ButtonFuntionUIGlobal>().First(b => b.BtnFriend is not null).BtnFriend!.OnClick.Invoke());
        Until(() => Tutorials is not null && FindFirstObjectByType<FriendMainScreen>() is { } screen && screen.GameObject.ActiveInHierarchy);
        Wait(40);
        ShootFirstStep("add-friend", flags => flags.IsAddFriend = true, t => t.AddFriendTutorial);
        // The add-friend run played on: the stranger's row, the request dialog and the notice above the popups.
        Do(() =>
        {
            Flags.IsAddFriend = true;
            ShowFriends();
        });
        PressPointed(t => t.AddFriendTutorial, "add-friend-tab");
        PressPointed(t => t.AddFriendTutorial, "add-friend-stranger");
        PressPointed(t => t.AddFriendTutorial, "add-friend-dialog");
        PressPointed(t => t.AddFriendTutorial, "add-friend-notice");
        Wait(20);
        ShootFirstStep("send-gift", flags => flags.IsSendGift = true, t => t.sendGiftTutorial);
        ShootFirstStep("like-house", flags => flags.IsLikeHouse = true, t => t.likeHouseTutorial);
        End();
    }
}
