/*
 * Builds the quest board alone, without the city, and checks its detail by geometry. Each sample
 * quest is filled in twice, once in progress and once completed, because the status decides which
 * action buttons stand beside the rewards. After each fill the world rectangles of the text lines,
 * reward cards and buttons are compared with one another and with the detail that holds them.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Quests;

/// <summary>What the quest board's detail shows of each sample quest, at the layout's own size.</summary>
public sealed class QuestBoardLookTests : GameTest
{
    public QuestBoardLookTests() => LoadMaster();

    [Fact]
    public void Each_sample_quests_lines_show_whole_and_its_actions_stand_clear_of_its_reward_cards()
    {
        var board = QuestScreen.Build(new GameObject("Quest").Transform);
        board.GameObject.SetActive(true);
        // The quests come from a new FakeApi and not from FakeApi.Instance, as the loop overwrites
        // their status.
        foreach (var quest in new FakeApi().questDtos)
        {
            foreach (var claimable in new[] { false, true })
            {
                quest.Status = claimable ? UserQuestStatus.COMPLETED : UserQuestStatus.INPROGRESS;
                board.FillDataToContentDetail(quest);
                // The frames let the layout take in the new texts and buttons before anything is
                // measured.
                Host.Step(2);

                // A line cut in half at the foot of the lines reads as a fault: the child does not know to scroll.
                var lines = board.scrollbarContent;
                Assert.True(lines.Content!.WorldRect.Height <= lines.Viewport!.WorldRect.Height,
                    quest.Name + ": lines " + lines.Content.WorldRect.Height + " high in a view of " + lines.Viewport.WorldRect.Height);
                var detail = board.objContentRight.RectTransform!.WorldRect;
                var cards = board.groupItemsRewards.items.Where(slot => slot.GameObject.ActiveSelf).Select(slot => slot.GameObject.RectTransform!.WorldRect).ToList();
                Assert.Equal(2, cards.Count);
                var actions = new[] { board.btnGoTo, board.btnCancelQuest, board.btnClaim }.Where(b => b.GameObject.ActiveSelf).ToList();
                // A completed quest offers only the claim; one in progress offers both go to and
                // cancel.
                Assert.Equal(claimable ? 1 : 2, actions.Count);
                // With both corners inside the detail, the whole rectangle is inside it.
                foreach (var rect in cards.Concat(actions.Select(b => b.GameObject.RectTransform!.WorldRect)))
                    Assert.True(detail.Contains(rect.Min) && detail.Contains(rect.Max), quest.Name + ": " + rect + " outside the detail " + detail);
                Assert.All(actions, action => Assert.DoesNotContain(cards, card => card.Overlaps(action.GameObject.RectTransform!.WorldRect)));
                // The viewport is compared, not the content, since it is the area the lines can
                // occupy on screen.
                Assert.DoesNotContain(cards.Concat(actions.Select(b => b.GameObject.RectTransform!.WorldRect)), rect => rect.Overlaps(lines.Viewport.WorldRect));
            }
        }
    }
}
