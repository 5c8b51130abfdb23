using Zavrin.Common;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the quest board reached as a child reaches it: the head-up display's mini quest list folded and
/// unfolded, its entrust button's period choice, the board it opens (Day tab, first quest), a quest sent to the
/// claimable list by its go-to button, the claimable quest selected, its claim refused while the world has counted
/// no match, the claim paid once it has, the board after the claim, then the entrusted quests: the period choice, the day's ring
/// of quest cards and a quest's detail; back in the city, the bag with the red dots of the new outfit on its tabs, and
/// a level-up and a new-achievement popup one after the other. Meant for a fresh data folder.
/// </summary>
internal static class QuestBoardShotsRun
{
    private const int MaxFrames = 20000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<QuestBoardShotDirector>(settings, folder, loggers, log, "Zavrin quest board", MaxFrames, "quest board screenshots");
}

internal sealed class QuestBoardShotDirector : ShotScript
{
    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static bool Settled => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static MiniQuestScreen? Mini => FindObjectsByType<MiniQuestScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static QuestScreen? Board => FindObjectsByType<QuestScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static T? Shown<T>() where T : Component => FindObjectsByType<T>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    protected override void Start()
    {
        QuickPlay();
        Until(() => Settled && UIGlobalScreen.Instance is not null);
        Until(() => News is { Loading.IsCompleted: true });
        Do(() => News!.OnClickClose());
        Until(() => Mini is { scroller.Items.Count: 4 });
        Wait(60);
        Shot("hud-mini-quests-folded");
        Do(() => Mini!.btnExpand.OnClick.Invoke());
        Wait(30);
        Shot("hud-mini-quests");
        // The list's second button opens the entrusted quests straight away.
        Do(() => Mini!.btnOpenEntrust.OnClick.Invoke());
        Until(() => Shown<EntrustFilterScreen>() is not null);
        Wait(30);
        Shot("mini-entrust-filter");
        Do(() => Shown<EntrustFilterScreen>()!.btnClose.OnClick.Invoke());
        Until(() => Mini is { scroller.Items.Count: 4 } && Shown<EntrustFilterScreen>() is null);
        Do(() => Mini!.btnExpand.OnClick.Invoke());
        Wait(30);

        Do(() => Mini!.btnOpenQuest.OnClick.Invoke());
        Until(() => Board is { scrollerProgress.Items.Count: 4 });
        Wait(40);
        Shot("board-day-tab");
        Do(() => Board!.btnGoTo.OnClick.Invoke());
        Until(() => Board is { scrollerDone.Items.Count: 1 });
        Wait(30);
        Shot("board-after-go-to");
        Do(() => Board!.scrollerDone.Items[0].Btn.OnClick.Invoke());
        Wait(30);
        Shot("board-claimable");
        // The quest done on the device only: the world has counted no match today and refuses in words.
        Do(() => Board!.btnClaim.OnClick.Invoke());
        Until(() => Shown<NoticePopup>() is not null);
        Wait(30);
        Shot("board-claim-refused");
        Do(() => Shown<NoticePopup>()!.btnConfirm!.OnClick.Invoke());
        Until(() => Shown<NoticePopup>() is null);
        // The child's five matches of the day, as the world records them; the claim pays now.
        Do(() => PlayedToday(User.Value!.Id!, gameType: 1, runs: 5));
        Do(() => Board!.btnClaim.OnClick.Invoke());
        Until(() => Shown<EventRewardPopup>() is { btnClose.GameObject.ActiveInHierarchy: true } && Board is { scrollerDone.Items.Count: 0 });
        Wait(20);
        Shot("board-claim-paid");
        Do(() => Shown<EventRewardPopup>()!.ClickClose());
        Until(() => Shown<EventRewardPopup>() is null);
        Wait(30);
        Shot("board-after-claim");
        Do(() => Board!.btnClose.OnClick.Invoke());
        Until(() => Board is null);
        Wait(30);
        Shot("hud-after-board");

        Do(() => Mini!.btnOpenQuest.OnClick.Invoke());
        Until(() => Board is { scrollerProgress.Items.Count: > 0 });
        Do(() => Board!.btnGotoEntrust.OnClick.Invoke());
        Until(() => Shown<EntrustFilterScreen>() is not null);
        Wait(30);
        Shot("entrust-filter");
        Do(() => Shown<EntrustFilterScreen>()!.btnDay.OnClick.Invoke());
        Until(() => Shown<EntrustListScreen>() is { Buttons.Count: 6 });
        Wait(40);
        Shot("entrust-ring");
        Do(() => Shown<EntrustListScreen>()!.Buttons[0].OnClick());
        Until(() => Shown<EntrustDetailScreen>() is not null);
        Wait(30);
        Shot("entrust-detail");
        Do(() => Shown<EntrustDetailScreen>()!.btnClose.OnClick.Invoke());
        Do(() => Shown<EntrustListScreen>()!.Close());
        Until(() => Shown<EntrustFilterScreen>() is not null);
        Do(() => Shown<EntrustFilterScreen>()!.btnClose.OnClick.Invoke());
        Until(() => UIGlobalScreen.Instance is { } hud && hud.GameObject.ActiveInHierarchy && Shown<EntrustFilterScreen>() is null);
        Wait(30);

        Do(() => UIGlobalScreen.Instance!.ButtonFuntionUI!.btnInventory!.OnClick.Invoke());
        Until(() => ItemScreens.Inventory is { } bag && bag.GameObject.ActiveInHierarchy
            && bag.GetComponentsInChildren<DotTabCatagoryInInventory>().Any(d => d.objNotify!.ActiveSelf));
        Wait(40);
        Shot("bag-tab-red-dots");
        Do(() => ItemScreens.Inventory!.View.btnClose!.OnClick.Invoke());
        Until(() => ItemScreens.Inventory is null);
        Wait(20);

        Do(() =>
        {
            var store = MasterManager.DataManager!.RewardSO;
            store.AddReward(new PlayerNotification { Id = "shot-level", Type = RealtimeIndividualNotificationType.LEVEL_UP,
                Data = """{"NewLevel":3,"ListRewards":[{"RewardType":0,"Amount":100},{"RewardType":1,"Amount":50}]}""" });
            store.AddReward(new PlayerNotification { Id = "shot-achievement", Type = RealtimeIndividualNotificationType.ACHIEVEMENT,
                Data = """{"AchievementId":"shot","Type":1,"Level":1,"NextAchievementName":"Bạn của mọi người","Rewards":[{"RewardType":0,"Amount":30}]}""" });
            EventManager.Instance.Notify(EventName.RewardAchievement);
            EventManager.Instance.Notify(EventName.RewardAchievement);
        });
        Until(() => Shown<LevelUpPopup>() is not null);
        // The rewards grow in after a second.
        Wait(100);
        Shot("level-up-popup");
        Do(() => Shown<LevelUpPopup>()!.btnClose!.OnClick.Invoke());
        Until(() => Shown<RewardPopupAchievement>() is not null);
        Wait(90);
        Shot("achievement-popup");
        End();
    }

    private static UserDataVariable User => MasterManager.DataManager!.UserDataVariable;

    /// <summary>Ended runs of a game today in the world's own records.</summary>
    private static void PlayedToday(string userId, int gameType, int runs)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(DataFolder.Ensure(), "localworld", "localworld.db") + ";Pooling=False");
        connection.Open();
        var now = DateTimeOffset.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < runs; i++)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO minigame_runs (id, user_id, game_type, newbie, started_at, reply, ended_at) VALUES ($id, $user, $game, 0, $now, '{}', $now)";
            command.Parameters.AddWithValue("$id", Guid.NewGuid().ToString("N"));
            command.Parameters.AddWithValue("$user", userId);
            command.Parameters.AddWithValue("$game", gameType);
            command.Parameters.AddWithValue("$now", now);
            command.ExecuteNonQuery();
        }
    }
}
