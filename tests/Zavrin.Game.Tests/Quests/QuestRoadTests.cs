using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The quests as a child meets them in the city against the local world: the panel, the screen, its tabs and their buttons.</summary>
public sealed class QuestRoadTests : GameRoadTest
{
    private static QuestUIScreen? Screen => EngineObject.FindObjectsByType<QuestUIScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static EventRewardPopup? Reward => EngineObject.FindObjectsByType<EventRewardPopup>().FirstOrDefault(p => p.IsAlive() && p.GameObject.ActiveInHierarchy);

    private static QuestDataSO Data => MasterManager.DataManager!.QuestDataSO;

    [Fact]
    public void The_quest_button_opens_the_days_check_in_then_the_tabs_show_and_send_the_child_where_the_step_happens()
    {
        EnterCity();
        WaitFor(() => Data.IsInit && EngineObject.FindFirstObjectByType<QuestUIInHome>() is { Entries.Count: 2 }, "the display's quest panel");
        var panel = EngineObject.FindFirstObjectByType<QuestUIInHome>()!;
        Assert.Equal([QuestType2.MAIN, QuestType2.DAILY], panel.Entries.Select(e => e.QuestType));

        UIGlobalScreen.Instance!.btnQuest!.OnClick.Invoke();
        WaitFor(() => Screen is { CurrentTab: 2 }, "the check-in tab, first of the day");
        var today = Screen!.DailyCheckInScreen!.CurrentDayItem!;
        Assert.Equal(CheckInStateEnum.CAN_CHECK_IN, today.checkinState);
        Assert.True(Screen.redDotTabCheckIn!.ActiveSelf);
        var gold = MasterManager.DataManager!.UserDataVariable.TotalGold.Value;
        today.OnClick();
        WaitFor(() => Reward is not null, "the check-in's reward");
        Assert.Equal([(0, 100L)], Reward!.Rewards.Select(r => (r.RewardType, r.Amount)));
        Reward.ClickClose();
        Assert.Equal(CheckInStateEnum.CHECKED_IN, today.checkinState);
        // Nothing waits on the check-in tab any more.
        Assert.False(Screen.redDotTabCheckIn.ActiveSelf);
        WaitFor(() => MasterManager.DataManager!.UserDataVariable.TotalGold.Value == gold + 100, "the gold the server gave");
        WaitFor(() => Reward is null, "the check-in's reward gone");

        // The log-in quest is done already, so it leads the daily list with its claim; a second tap cannot claim twice.
        Screen.tabButtonDailyQuest!.OnClick.Invoke();
        var first = Screen.DailyQuestSceen!.Rows[0];
        Assert.Equal(("daily-login", UserQuestStatus2.COMPLETED), (first.Quest!.Value!.id, first.Quest.Value.status));
        Assert.True(Screen.redDotTabDaily!.ActiveSelf);
        first.btnItem!.OnClick.Invoke();
        WaitFor(() => Reward is not null, "the daily quest's reward");
        Assert.Equal(UserQuestStatus2.DONE, first.Quest!.Value!.status);
        // The row redraws from the claimed quest; its button goes off and its rewards are ticked.
        WaitFor(() => !first.btnItem.Interactable && first.Rewards.All(r => r.checkmark!.GameObject.ActiveSelf), "the claimed row turned done");
        Reward!.ClickClose();

        // The main quest's go: the screen closes and the child walks to the quest's NPC, which carries the quest's talk.
        Screen!.tabButtonMainQuest!.OnClick.Invoke();
        string? walkedTo = null;
        void Walk(object? npc) => walkedTo = npc as string;
        EventManager.Instance.AddEvent(EventName.ON_PLAYER_MOVE_TO_NPC, Walk);
        try
        {
            Screen.MainQuestScreen!.btnAction!.OnClick.Invoke();
            WaitFor(() => Screen is null, "the quest screen to close");
        }
        finally
        {
            EventManager.Instance.RemoveEvent(EventName.ON_PLAYER_MOVE_TO_NPC, Walk);
        }
        Assert.Equal("npc-teacher", walkedTo);
        Assert.True(MasterManager.DataManager!.NpcTalkQuestsSO.HasQuestTalk(ENPCType.NPC_3_TEACHER));
        Assert.True(UIGlobalScreen.Instance!.IsShown);
        Settle();
    }

    [Fact]
    public void A_reload_behind_the_check_in_tab_fills_the_daily_rows_and_a_claim_turns_its_row_done_at_once()
    {
        EnterCity();
        WaitFor(() => Data.IsInit, "the quests");
        PointerTap(UIGlobalScreen.Instance!.btnQuest!);
        WaitFor(() => Screen is { CurrentTab: 2 }, "the check-in tab, first of the day");

        // The world renews the quests while the check-in tab shows: every daily row is built behind it.
        var before = Data.DailyQuestVariables.DailyQuestItemVariables.ToList();
        QuestManager.Instance.RefreshDataFromServer();
        // A renew of the world's own (the city entered) may overlap this one: the rows follow the last list stored.
        WaitFor(() => Data.IsInit && !Data.DailyQuestVariables.DailyQuestItemVariables.SequenceEqual(before)
            && Screen!.DailyQuestSceen!.Rows.Select(r => r.Quest).SequenceEqual(Data.DailyQuestVariables.DailyQuestItemVariables), "the renewed quests in the rows");
        var screen = Screen!;
        var rows = screen.DailyQuestSceen!.Rows;
        Assert.All(rows, r => Assert.Equal(Math.Min(2, r.Quest!.Value!.reward?.Count ?? 0), r.Rewards.Count));

        PointerTap(screen.tabButtonDailyQuest!);
        var first = rows[0];
        Assert.Equal(("daily-login", UserQuestStatus2.COMPLETED), (first.Quest!.Value!.id, first.Quest.Value.status));
        Assert.Equal(Utils.HexToColor("FFD963"), first.background!.Color);
        Assert.True(first.tweenPlayer!.IsPlaying, "a quest waiting for its claim pulses");
        Assert.Equal(TextTerms.QUEST_daily_status_receive_reward, first.txtBtn!.Value);
        var step = first.Quest.Value.currentStep!;
        Assert.Equal(step.currentValue + "/" + step.targetValue, first.txtSlider!.Value);
        Assert.Equal(1f, first.slider!.Value);
        var going = rows.First(r => r.Quest!.Value!.status == UserQuestStatus2.INPROGRESS);
        Assert.Equal(Utils.HexToColor("FFF5D6"), going.background!.Color);
        Assert.False(going.tweenPlayer!.IsPlaying);

        PointerTap(first.btnItem!);
        WaitFor(() => Reward is not null, "the daily quest's reward");
        // The claim raised the row's own quest before its popup came: the row reads done already.
        Assert.Equal(UserQuestStatus2.DONE, first.Quest!.Value!.status);
        Assert.False(first.btnItem!.Interactable);
        Assert.Equal(TextTerms.COMMON_complete, first.txtBtn.Value);
        Assert.True(first.checkMark!.ActiveSelf && first.bgComplete!.ActiveSelf);
        Assert.False(first.imgBtn!.Enabled);
        Assert.False(first.tweenPlayer.IsPlaying);
        Assert.NotEmpty(first.Rewards);
        Assert.All(first.Rewards, r => Assert.True(r.checkmark!.GameObject.ActiveSelf));
    }

    [Fact]
    public void Waiting_notices_become_one_popup_after_another_in_arrival_order_and_a_refused_read_keeps_them()
    {
        EnterCity();
        var store = MasterManager.DataManager!.RewardSO;
        store.AddReward(new PlayerNotification { Id = "n-level", Type = RealtimeIndividualNotificationType.LEVEL_UP, Data = """{"NewLevel":2}""" });
        store.AddReward(new PlayerNotification
        {
            Id = "n-achievement", Type = RealtimeIndividualNotificationType.ACHIEVEMENT,
            Data = """{"AchievementId":"ach-level-1","Name":"Tân binh","Level":1,"Rewards":[{"RewardType":0,"Amount":20}]}""",
        });
        store.AddReward(new PlayerNotification { Id = "n-empty", Type = RealtimeIndividualNotificationType.ACHIEVEMENT });
        EventManager.Instance.Notify(EventName.RewardAchievement);
        EventManager.Instance.Notify(EventName.RewardAchievement);
        EventManager.Instance.Notify(EventName.RewardAchievement);

        WaitFor(() => EngineObject.FindFirstObjectByType<LevelUpPopup>() is { } level && level.GameObject.ActiveInHierarchy, "the level-up popup");
        Assert.Null(Reward);
        var level = EngineObject.FindFirstObjectByType<LevelUpPopup>()!;
        Assert.Equal("2", level.txtCurrentLevel!.Value);
        NextFrame();
        level.btnClose!.OnClick.Invoke();
        WaitFor(() => Achievement is not null, "the achievement popup after it");
        var achievement = Achievement!;
        Assert.Equal([20L], achievement.Rewards.Select(r => r.Amount));
        Assert.Equal("ach-level-1", achievement.Achievement!.AchievementId);
        Assert.Single(achievement.GetComponentsInChildren<RewardAchievementItem>());
        Assert.Single(achievement.GetComponentsInChildren<RewardItemTCPView>());
        var gold = MasterManager.DataManager.UserDataVariable.TotalGold.Value;
        NextFrame();
        var claims = 0;
        achievement.OnClaimAchiement += () => claims++;
        // A child's double tap lands twice before the popup goes at the frame's end: one claim, and the button shows it is taken.
        achievement.btnClose.OnClick.Invoke();
        achievement.btnClose.OnClick.Invoke();
        Assert.Equal(1, claims);
        Assert.False(achievement.btnClose.Interactable);
        Assert.Equal(gold + 20, MasterManager.DataManager.UserDataVariable.TotalGold.Value);
        // The world knows neither notice, so neither is forgotten; the one without payload showed nothing.
        Settle();
        Assert.Equal(["n-level", "n-achievement", "n-empty"], store.ListReward.Select(n => n.Id));
        Assert.Null(Reward);
        Assert.Null(Achievement);

        // The display's next start walks the waiting notices again: what was claimed is not offered a second time.
        UIGlobalScreen.Instance!.GetComponent<CommonControlPopupReward>()!.CheckIfNotReceivePopupReward();
        Settle();
        Assert.Null(Achievement);
        Assert.DoesNotContain(EngineObject.FindObjectsByType<LevelUpPopup>(), p => p.IsAlive() && p.GameObject.ActiveInHierarchy);
        Assert.Equal(gold + 20, MasterManager.DataManager.UserDataVariable.TotalGold.Value);
    }
}
