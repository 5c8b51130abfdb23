/*
 * Drives the main-quest screen, built on its own canvas, by replacing the value of the one
 * current-quest variable it was initialised with. The constructor prepares the screen and keeps
 * that variable; Show then swaps in a quest with the wanted status and counts. The tests open
 * popups or press stops and read the labels at once, without stepping frames.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The main-quest chain's stops and the detail popup of the current quest.</summary>
public sealed class QuestPopupTests : GameTest
{
    private readonly MainQuestScreen _screen;
    /// <summary>
    /// The same variable the screen received through its quest data, so assigning its Value is what
    /// changes the screen.
    /// </summary>
    private readonly MainQuestItemVariable _current;

    /// <summary>
    /// The master data has to be loaded first, since the quest variables handed to the screen come
    /// out of it.
    /// </summary>
    public QuestPopupTests()
    {
        LoadMaster();
        var page = GameObject.CreateUI("page", UiFactory.Canvas("QuestCanvas", 400).Transform).RectTransform!;
        _screen = MainQuestScreen.Build(page);
        var quests = MasterManager.DataManager!.QuestDataSO.MainQuestVariables;
        _current = quests.GetCurrentMainQuestVariable();
        _screen.InitUI(quests);
    }

    /// <summary>
    /// Assigns a whole new response instead of editing fields. Rewards amount to 10, 20, 30 and so
    /// on, and the current step's index stays 2 whatever the step count.
    /// </summary>
    private void Show(UserQuestStatus2 status, int rewards = 1, int index = 2, int steps = 3)
    {
        _current.Value = new MainQuestResponse
        {
            id = "q", index = index, name = "Quest", description = "Story", status = status, stepCount = steps,
            reward = Enumerable.Range(0, rewards).Select(i => new RewardItemModel { RewardType = 0, Amount = 10 * (i + 1) }).ToList(),
            currentStep = new QuestStepResponse { questStepIndex = 2, name = "Step", currentValue = 1, targetValue = 4 },
        };
    }

    /// <summary>
    /// Only COMPLETED marks the step as done and runs the attention effect. A DONE quest has a
    /// resting button reading complete, while its step title still shows "Step: 1/4".
    /// </summary>
    [Theory]
    [InlineData(UserQuestStatus2.INPROGRESS, true, false, false)]
    [InlineData(UserQuestStatus2.COMPLETED, true, true, true)]
    [InlineData(UserQuestStatus2.DONE, false, false, false)]
    public void The_detail_button_goes_takes_or_rests_by_the_quests_status(UserQuestStatus2 status, bool interactive, bool attention, bool stepDone)
    {
        Show(status, rewards: 5);
        var popup = _screen.popupQuestDetail!;
        popup.ShowPopup();
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("2. Quest", popup.textTitle!.Value);
        Assert.Contains("<color=#FF8B00>2</color>/3", popup.textStepProgress!.Value, StringComparison.Ordinal);
        // Five rewards were given, yet the popup lays out two.
        Assert.Equal(2, popup.rootReward!.ChildCount);
        Assert.Equal(interactive, popup.btnItem!.Interactable);
        Assert.Equal(attention, popup.IsAttentionRunning);
        Assert.Equal(stepDone, popup.objStepTitleComplete!.ActiveSelf);
        Assert.Equal(stepDone ? TextTerms.COMMON_complete : "Step: 1/4", popup.textStepTitle!.Value);
        var caption = status switch
        {
            UserQuestStatus2.INPROGRESS => TextTerms.QUEST_button_go,
            UserQuestStatus2.COMPLETED => TextTerms.QUEST_daily_status_receive_reward,
            _ => TextTerms.COMMON_complete,
        };
        Assert.Equal(caption, popup.txtBtn!.Value);
        popup.OnClickBtnClose();
        Assert.False(popup.GameObject.ActiveSelf);
        // Matters most in the COMPLETED case, where the effect was running until the popup closed.
        Assert.False(popup.IsAttentionRunning);
    }

    /// <summary>
    /// The step count decides only the wording of the step; the progress reads "1/4" in both cases.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void The_current_quest_names_its_step_with_a_counter_only_among_several(int steps, bool counted)
    {
        Show(UserQuestStatus2.INPROGRESS, steps: steps);
        Assert.Equal(counted ? QuestTerms.Step(2, steps) + "  Step" : "Step", _screen.txtStep!.Value);
        Assert.Equal("1/4", _screen.txtProgress!.Value);
    }

    [Fact]
    public void A_quest_waiting_to_start_leaves_the_button_as_it_was_and_the_other_stops_tell_done_or_locked()
    {
        Show(UserQuestStatus2.COMPLETED);
        _screen.listUIItem[1].button!.OnClick.Invoke();
        // The popup still carries the claim caption from the press before, so an unchanged caption
        // shows that TO_DO does not rewrite it.
        Show(UserQuestStatus2.TO_DO);
        _screen.listUIItem[1].button!.OnClick.Invoke();
        Assert.Equal(TextTerms.QUEST_daily_status_receive_reward, _screen.popupQuestDetail!.txtBtn!.Value);
        _screen.popupQuestDetail.HidePopup();

        // The stop before the current one opens the completed popup, and the one after it, pressed
        // next, opens the locked popup.
        _screen.listUIItem[0].button!.OnClick.Invoke();
        Assert.True(_screen.popupQuestCompele!.GameObject.ActiveSelf);
        Assert.False(_screen.popupQuestLock!.GameObject.ActiveSelf);
        _screen.listUIItem[2].button!.OnClick.Invoke();
        Assert.True(_screen.popupQuestLock.GameObject.ActiveSelf);
        Show(UserQuestStatus2.DONE);
        // The completed popup is still open from the first stop; without hiding it, the last check
        // would pass whatever the press did.
        _screen.popupQuestCompele.HidePopup();
        _screen.listUIItem[1].button!.OnClick.Invoke();
        Assert.True(_screen.popupQuestCompele.GameObject.ActiveSelf);
    }
}
