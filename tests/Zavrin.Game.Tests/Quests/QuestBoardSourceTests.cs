/*
 * Runs the quest board's in-memory sample source and its text builders without any screen. The
 * first test chains operations on one FakeApi, so each step depends on the statuses the earlier
 * ones left; the second alters a returned quest and reads it again. The last two give fixed input
 * to the time line and the mini list's summary and compare the exact text.
 */
using Commons.Scripts.Utilities;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The quest board's sample source and the texts it shows: status changes, copies, unknown ids, dates and summaries.</summary>
public sealed class QuestBoardSourceTests
{
    /// <summary>
    /// The ids of the first three sample quests, in the order the source returns them.
    /// </summary>
    private const string First = "349a2e8b-9e20-44b1-802c-6a6879b51133";
    private const string Second = "d87338fe-32d7-4f37-a289-753ec06a3feb";
    private const string Third = "cf054360-3d21-4c4e-a243-4bad91874d7c";

    [Fact]
    public async Task Each_operation_changes_only_its_quest_and_a_claimed_quest_is_gone_for_good()
    {
        var api = new FakeApi();
        Assert.Equal(4, (await api.FakeApiGetQuest()).Count(q => q.Status == UserQuestStatus.INPROGRESS));

        await api.FakeApiPerform(Second);
        // Cancelling sets the quest to TO_DO: the board's list leaves it out, while the entrust
        // list still returns it in first place.
        await api.FakeApiCancelQuest(First);
        var board = await api.FakeApiGetQuest();
        Assert.Equal([Second, Third, "eb23c56b-89a4-4320-bd26-81823632b092"], board.Select(q => q.Id));
        Assert.Equal(UserQuestStatus.COMPLETED, board[0].Status);
        Assert.Equal(UserQuestStatus.TO_DO, (await api.FakeApiGetEntrust())[0].Status);

        // Receiving puts the cancelled quest back in progress at its old place, index 0, not at
        // the end.
        await api.FakeApiReceiveQuest(First);
        Assert.Equal(First, (await api.FakeApiGetQuest())[0].Id);

        // The third quest is claimed while still in progress and goes all the same; none of the
        // four operations may then fail on its id or bring it back.
        await api.FakeApiClamp(Third);
        foreach (var again in new Func<string, Task>[] { api.FakeApiClamp, api.FakeApiPerform, api.FakeApiReceiveQuest, api.FakeApiCancelQuest })
            await again(Third);
        await api.FakeApiPerform("no-such-quest");
        // Ids match by exact case. If they did not, this call would claim the first quest and
        // leave two instead of three.
        await api.FakeApiClamp(First.ToUpperInvariant());
        var all = await api.FakeApiGetEntrust();
        Assert.Equal(3, all.Count);
        Assert.DoesNotContain(all, q => q.Id == Third);
        Assert.Equal(UserQuestStatus.INPROGRESS, all[0].Status);
    }

    [Fact]
    public async Task A_returned_quest_is_a_copy_down_to_its_step_and_rewards()
    {
        var api = new FakeApi();
        var copy = (await api.FakeApiGetQuest())[3];
        Assert.Equal("- Hoàn thành tặng quà cho 5 bạn\n- Hoàn thành: 0/5", copy.TargetDescription);
        copy.Status = UserQuestStatus.DONE;
        copy.Name = "changed";
        // The step and the reward are objects of their own: a shallow copy would share them, and
        // the fresh read would give 5 and 99 instead of 0 and 1.
        copy.CurrentStep!.CurrentValue = 5;
        copy.Reward![0].Amount = 99;
        var fresh = (await api.FakeApiGetQuest())[3];
        Assert.Equal((UserQuestStatus.INPROGRESS, "Tặng quà cho bạn", 0, 1L), (fresh.Status, fresh.Name, fresh.CurrentStep!.CurrentValue, fresh.Reward![0].Amount));
    }

    /// <summary>
    /// The end is the first argument and the start the second, while the text names the start
    /// first.
    /// </summary>
    [Theory]
    [InlineData("2024-03-02T14:30:00", "2024-03-02T09:05:00", "Từ 09:05 02/03/2024 đến 14:30 02/03/2024")]
    [InlineData("2024-12-31T00:00:00", "2024-12-01T23:59:00", "Từ 23:59 01/12/2024 đến 00:00 31/12/2024")]
    public void The_time_line_is_on_the_24_hour_clock(string end, string start, string expected) =>
        Assert.Equal(expected, QuestBoardTerms.TimeLine(start, end));

    [Fact]
    public void A_summary_shows_its_category_and_only_what_its_quest_has()
    {
        // Only MAIN has a label, so the GATHER quest below falls back to the default "?".
        var labels = new DictionaryEnum<QuestSubType, string> { ValueDefault = "?" };
        labels.Data.Add(new DictionaryEnumItem<QuestSubType, string> { Key = QuestSubType.MAIN, Value = "Chính" });
        Assert.Equal("<color=#FFA400>[Chính]</color>", QuestMiniCellView.Summary(new QuestModel(), labels));
        var quest = new QuestModel
        {
            Name = "Q", StepCount = 2, SubType = QuestSubType.GATHER,
            CurrentStep = new QuestStepStateModel { Index = 1, ActionType = ActionQuestType.COMPLETE, CurrentValue = 2, TargetValue = 3 },
        };
        // 1/2 is the step's Index over StepCount, and 2/3 its CurrentValue over TargetValue.
        Assert.Equal("<color=#FFA400>[?]</color>Q (<color=#2AF6FF>1</color>/2)\n<color=#F9D28D>:</color> <color=#FFEA00>2/3</color>",
            QuestMiniCellView.Summary(quest, labels));
    }
}
