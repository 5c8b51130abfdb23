using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Quests;

/// <summary>
/// The quest pieces of the head-up display in the city, at a wide and a 4:3 window: the mini quest list's bar keeps
/// clear of the chat button and the quest panel, its list unfolds clear of the movement pad, and the quest panel
/// leaves the world to the child, folding to its title when asked and opening again for the quest hint.
/// </summary>
public sealed class QuestHudLayoutTests : GameRoadTest
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_quest_panel_and_the_mini_list_leave_the_chat_the_pad_and_the_world_free(int width, int height)
    {
        Host.Resize(width, height);
        EnterCity();
        WaitFor(() => EngineObject.FindFirstObjectByType<QuestUIInHome>() is { Entries.Count: 2 }, "the display's quest panel");
        Host.Step(5);
        var hud = UIGlobalScreen.Instance!;
        var panel = EngineObject.FindFirstObjectByType<QuestUIInHome>()!;
        var mini = EngineObject.FindFirstObjectByType<MiniQuestScreen>()!;
        var bar = Rect(mini.GameObject);
        var chat = Rect(hud.btnChat!.GameObject);
        var caption = Rect(hud.btnChat.Transform.Find("Caption")!.GameObject);
        var quests = Rect(hud.groupQuest!);
        Assert.False(bar.Overlaps(chat) || bar.Overlaps(caption), $"the mini list's bar {bar} covers the chat button {chat} / {caption}");
        Assert.False(bar.Overlaps(quests), $"the mini list's bar {bar} covers the quest panel {quests}");
        Assert.True(bar.XMax <= width && bar.YMax <= height, $"the bar {bar} leaves the {width}x{height} window");
        Assert.True(quests.XMax <= width * 0.4f, $"the quest panel {quests} covers more than the left 40% of the window");

        mini.btnExpand.OnClick.Invoke();
        Host.Step(3);
        var list = Rect(mini.content);
        var pad = Rect(hud.MovePad!.GameObject);
        Assert.False(list.Overlaps(pad) || list.Overlaps(chat), $"the unfolded list {list} covers the pad {pad} or the chat {chat}");
        Assert.True(Math.Abs(list.Y - quests.Y) < 2, $"the unfolded list {list} starts where the quest panel {quests} does");
        mini.btnCollapse.OnClick.Invoke();

        // The log-in quest waits for its claim, so the panel's dot is lit; folded, the toggle carries it.
        Assert.True(panel.redDot!.ActiveSelf);
        panel.SetCollapseExpand(false);
        Host.Step(2);
        Assert.False(panel.panelQuestMini!.ActiveSelf);
        Assert.True(panel.collapQuest!.redDotCollap!.ActiveSelf);
        Assert.True(Rect(hud.groupQuest!).Height < quests.Height / 2, "the folded panel keeps only its title");
        // The display's idle hint for the quests opens the folded panel it points at.
        EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_QUEST);
        Host.Step(2);
        Assert.True(panel.Expanded);
        Assert.True(panel.panelQuestMini.ActiveSelf);
        Assert.Equal(2, panel.Entries.Count);
        Assert.False(panel.collapQuest.redDotCollap.ActiveSelf);
        Settle();
    }

    [Fact]
    public void The_panels_dot_stays_lit_while_a_quest_is_left_and_goes_out_with_the_toggle_once_every_quest_is_done()
    {
        EnterCity();
        WaitFor(() => EngineObject.FindFirstObjectByType<QuestUIInHome>() is { Entries.Count: 2 }, "the display's quest panel");
        var panel = EngineObject.FindFirstObjectByType<QuestUIInHome>()!;
        var data = MasterManager.DataManager!.QuestDataSO;
        var main = data.MainQuestVariables.GetCurrentMainQuestVariable().Value!;
        var dailies = data.DailyQuestVariables.DailyQuestItemVariables.Select(d => d.Value!).ToList();

        // Nothing waits to be claimed, but quests are left: the dot says so.
        main.status = UserQuestStatus2.INPROGRESS;
        dailies.ForEach(d => d.status = UserQuestStatus2.INPROGRESS);
        data.MainQuestVariables.Raise();
        Host.Step(2);
        Assert.True(panel.redDot!.ActiveSelf);

        main.status = UserQuestStatus2.DONE;
        dailies.ForEach(d => d.status = UserQuestStatus2.DONE);
        data.DailyQuestVariables.Raise();
        Host.Step(2);
        Assert.False(panel.redDot.ActiveSelf);
        Assert.False(panel.tgPanelQuestMini!.GameObject.ActiveSelf);
    }

    private static RectF Rect(GameObject target) => target.RectTransform!.WorldRect;
}
