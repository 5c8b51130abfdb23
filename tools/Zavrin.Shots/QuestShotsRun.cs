using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.MyHouse;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the quests played from quick play on with the real scenes: the display's quest panel and online
/// gift, the quest screen's check-in (checked in, with its reward), daily and main tabs, the first main quest's walk
/// to its NPC and the talk that finishes it, its claim with the reward popup, the next quest on the panel, and the
/// online-time gift taken once the world has counted five minutes.
/// Meant for a fresh data folder.
/// </summary>
internal static class QuestShotsRun
{
    private const int MaxFrames = 60000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<QuestShotDirector>(settings, folder, loggers, log, "Zavrin quests", MaxFrames, "quest screenshots");
}

internal sealed class QuestShotDirector : ShotScript
{
    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static bool Settled => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static QuestUIScreen? Quests => FindObjectsByType<QuestUIScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static NoticePopup? Notice => FindObjectsByType<NoticePopup>().FirstOrDefault(p => p.IsAlive() && p.GameObject.ActiveInHierarchy);

    private static EventRewardPopup? Reward => FindObjectsByType<EventRewardPopup>().FirstOrDefault(p => p.IsAlive() && p.GameObject.ActiveInHierarchy);

    private static PopupDialog? Dialog => FindObjectsByType<PopupDialog>().FirstOrDefault(d => d.GameObject.ActiveInHierarchy && d.Buttons.Count > 0);

    private static QuestDataSO Data => MasterManager.DataManager!.QuestDataSO;

    private int _waited;

    private static MainQuestResponse? Main => Data.MainQuestVariables.GetCurrentMainQuestVariable().Value;

    protected override void Start()
    {
        QuickPlay();
        Until(() => Settled && UIGlobalScreen.Instance is not null);
        Until(() => News is { Loading.IsCompleted: true });
        Do(() => News!.OnClickClose());
        Until(() => Data.IsInit && FindFirstObjectByType<QuestUIInHome>() is { Entries.Count: > 0 });
        Wait(90);
        Shot("hud-quest-panel");
        // Folded to its title by its toggle, the panel leaves the world beside it free; unfolded again for the road.
        Do(() => FindFirstObjectByType<QuestUIInHome>()!.SetCollapseExpand(false));
        Until(() => FindFirstObjectByType<QuestUIInHome>() is { Expanded: false, panelQuestMini.ActiveSelf: false });
        Wait(20);
        Shot("hud-quest-panel-folded");
        Do(() => FindFirstObjectByType<QuestUIInHome>()!.SetCollapseExpand(true));
        Until(() => FindFirstObjectByType<QuestUIInHome>() is { Expanded: true, Entries.Count: > 0 });

        // The display's quest button: the first opening of a day shows the check-in.
        Do(() => UIGlobalScreen.Instance!.btnQuest!.OnClick.Invoke());
        Until(() => Quests is { CurrentTab: 2 });
        Wait(40);
        Shot("quest-checkin");
        Do(() => Quests!.DailyCheckInScreen!.CurrentDayItem!.OnClick());
        Until(() => Reward is not null);
        Wait(40);
        Shot("checkin-reward-revealing");
        Until(() => Reward!.btnClose!.GameObject.ActiveInHierarchy);
        Wait(20);
        Shot("checkin-reward");
        Do(() => Reward!.ClickClose());
        Wait(40);
        Shot("quest-checkin-done");

        Do(() => Quests!.tabButtonDailyQuest!.OnClick.Invoke());
        Wait(40);
        Shot("quest-daily");
        // The log-in quest claimed: its row turns done, ticked, and after the reload stands last, where the list is scrolled.
        Do(() => Quests!.DailyQuestSceen!.Rows[0].btnItem!.OnClick.Invoke());
        Until(() => Reward is { btnClose.GameObject.ActiveInHierarchy: true });
        Do(() => Reward!.ClickClose());
        Until(() => Reward is null && Quests!.DailyQuestSceen!.Rows[^1].Quest?.Value?.status == UserQuestStatus2.DONE);
        Do(() => Quests!.DailyQuestSceen!.GetComponentInChildren<Zavrin.Engine.UI.Controls.ScrollRect>()!.VerticalNormalizedPosition = 0);
        Wait(30);
        Shot("quest-daily-claimed");
        Do(() => Quests!.tabButtonMainQuest!.OnClick.Invoke());
        Wait(40);
        Shot("quest-main");

        // The first main quest sends the child to its NPC: the screen closes and the player walks there.
        Do(() => Quests!.MainQuestScreen!.btnAction!.OnClick.Invoke());
        Until(() => Quests is null);
        Wait(30);
        Shot("walking-to-npc");
        Wait(120);
        Shot("npc-quest-marker");
        // Arriving by the teacher opens his quest talk; a child who stopped short taps him.
        Do(() => _waited = 0);
        Until(() => Dialog is not null || ++_waited > 900, 1200);
        Do(() =>
        {
            if (Dialog is null)
                FindObjectsByType<BaseNPC>().First(n => n.NpcType == ENPCType.NPC_3_TEACHER).Raise();
        });
        Until(() => Dialog is not null);
        Wait(40);
        Shot("npc-quest-talk");
        Do(() => Dialog!.Buttons[^1].OnClick.Invoke());
        Wait(30);
        Until(() => Dialog is not null);
        Wait(20);
        Shot("npc-quest-talk-2");
        Do(() => Dialog!.Buttons[^1].OnClick.Invoke());
        Until(() => Main is { status: UserQuestStatus2.COMPLETED });
        Wait(60);
        Shot("hud-quest-completed");

        // Its claim from the quest screen: the reward popup, then the next quest of the chain.
        Do(() => UIGlobalScreen.Instance!.btnQuest!.OnClick.Invoke());
        Until(() => Quests is { CurrentTab: 0 });
        Wait(40);
        Shot("quest-main-claim");
        Do(() => Quests!.MainQuestScreen!.btnAction!.OnClick.Invoke());
        Until(() => Reward is not null && Reward.btnClose!.GameObject.ActiveInHierarchy);
        Wait(20);
        Shot("quest-reward");
        Do(() => Reward!.ClickClose());
        Until(() => Main is { index: 2, status: UserQuestStatus2.INPROGRESS });
        Wait(40);
        Shot("quest-main-next");
        Do(() => Quests!.OnButtonClickedBack());
        Wait(60);
        Shot("hud-next-quest");

        // Five minutes online by the world's count: the gift opens, and its tap takes the box.
        Until(() => FindFirstObjectByType<OnlineRewardUIGlobal>() is { objCanReward.ActiveSelf: true }, 30000);
        Wait(30);
        Shot("online-gift-ready");
        Do(() => FindFirstObjectByType<OnlineRewardUIGlobal>()!.btnOnlineReward!.OnClick.Invoke());
        Until(() => Reward is not null && Reward.btnClose!.GameObject.ActiveInHierarchy);
        Wait(20);
        Shot("online-gift-reward");
        Do(() => Reward!.ClickClose());
        Wait(60);
        Shot("hud-after-gift");

        // A quest step's lesson of a unit still to come: the world's refusal, whose button leads back to the city.
        Do(() => QuestStepActions.OpenLesson(new LearningQuestMetadata { ActivityId = "m1u3a1" }));
        Until(() => Notice is not null);
        Wait(30);
        Shot("quest-lesson-refused");
        Do(() => Notice!.btnConfirm!.OnClick.Invoke());
        Until(() => Notice is null && Settled && CitySetup.Current!.GameObject.Scene.Name == SceneNameConfig.MapCityNew);
        Wait(60);
        Shot("city-after-refused-lesson");
        End();
    }
}
