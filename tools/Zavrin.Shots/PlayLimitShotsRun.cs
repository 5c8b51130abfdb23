using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the parents' limits as the child meets them: the seed child whose time is up logs in and the
/// out-of-time popup stands over the city and the login's news; a parent extends today from it; then the chats the
/// parents turned off, each with its way to the parents' area. Meant for a fresh data folder.
/// </summary>
internal static class PlayLimitShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<PlayLimitShotDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = 20000, Title = "Zavrin play limit" },
            "play-limit screenshots");
}

internal sealed class PlayLimitShotDirector : ShotScript
{
    private static T? Shown<T>() where T : Behaviour => FindObjectsByType<T>().FirstOrDefault(view => !view.IsDestroyed && view.GameObject.ActiveInHierarchy);

    private static ParentController Area => ParentController.Current!;

    private static PopupOutOfTime? OutOfTime => PopupManager.Instance.popupOutOfTime.Cache;

    protected override void Start()
    {
        Do(() => ParentsShotDirector.LogIn("be_het_gio"));
        Until(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf && UIGlobalScreen.Instance is not null);
        Until(() => OutOfTime is { GameObject.ActiveInHierarchy: true } && Shown<NewsPopup>() is { Loading.IsCompleted: true });
        Wait(60);
        Shot("out-of-time-over-city");
        // The idle time runs out under the popup: no hint comes over it or behind it.
        Do(ParentsShotDirector.RunOutIdleTime);
        Wait(120);
        Shot("out-of-time-idle-no-hint");
        Do(() =>
        {
            if (Shown<HintPopup>() is not null)
                throw new InvalidOperationException("A hint shows with the out-of-time popup.");
        });

        // A parent comes: the PIN, then half an hour more for today, and both chats off.
        Do(() => OutOfTime!.btnParent.OnClick.Invoke());
        Until(() => ParentController.Current is { ItemFillController.GameObject.ActiveInHierarchy: true });
        Do(() => ParentsShotDirector.PressPin("1357"));
        Until(() => Area.popupParentMain.GameObject.ActiveInHierarchy);
        Do(() => Area.popupParentMain.btnTabManage.OnClick.Invoke());
        Until(() => Area.popupParentMain.parentsPopupManage.Rows.Count == 7);
        Do(() => Area.popupParentMain.parentsPopupManage.btnExtend.OnClick.Invoke());
        Wait(5);
        Do(() =>
        {
            var extend = Area.popupParentMain.parentsPopupManage.popupExtendTodayToggle;
            extend.toggleGroupHours.Toggles[0].IsOn = true;
            extend.toggleGroupMinute.Toggles[30].IsOn = true;
            extend.btnConfirm.OnClick.Invoke();
        });
        Until(() => MasterManager.DataManager!.RemainTime.Value > 0);
        Do(() =>
        {
            var manage = Area.popupParentMain.parentsPopupManage;
            manage.sliderAllowGlobalChat.Value = 0;
            manage.sliderAllowPrivateChat.Value = 0;
        });
        Wait(30);
        Do(() => Area.popupParentMain.btnExit.OnClick.Invoke());
        Until(() => ParentController.Current is null && UIGlobalScreen.Instance!.btnChat!.GameObject.ActiveInHierarchy);
        Wait(30);

        Do(() => UIGlobalScreen.Instance!.btnChat!.OnClick.Invoke());
        Until(() => Shown<Chat.MessageChatScreen>() is { blockMessageChatScreen.GameObject.ActiveInHierarchy: true });
        Wait(40);
        Shot("chat-off-global");
        Do(() => Shown<Chat.ChatSceneScreen>()!.privateChatBtn.OnClick.Invoke());
        Until(() => Shown<Chat.ListChatUserScreen>() is { blockListFriendChat.GameObject.ActiveInHierarchy: true });
        Wait(40);
        Shot("chat-off-friends");
        End();
    }
}
