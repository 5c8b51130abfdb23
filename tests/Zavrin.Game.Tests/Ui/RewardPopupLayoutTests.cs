/*
 * Opens reward popups through PopupManager, steps Host so they can build, then reads their cells,
 * rows and card sizes back from the live objects. The layout test climbs from each cell to its
 * parent row; the notice test counts claim calls to show that an empty popup still completes when
 * closed.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

/// <summary>The reward popups' own rules, on the queue: how many cells make a line, and a notice popup that has nothing to show.</summary>
public sealed class RewardPopupLayoutTests : GameTest
{
    /// <summary>
    /// Skips popups already marked for destruction; Single then fails on none as well as on two
    /// live ones.
    /// </summary>
    private static T Shown<T>() where T : Behaviour => EngineObject.FindObjectsByType<T>().Single(p => !p.GameObject.IsPendingDestroy);

    private static List<RewardItemModel> Gold(int count) =>
        Enumerable.Range(1, count).Select(i => new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = i }).ToList();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(12, 2)]
    public void Six_rewards_fill_one_line_and_a_seventh_opens_the_bigger_layout(int count, int lines)
    {
        PopupManager.Instance.ShowReward(Gold(count), null, null);
        var popup = Shown<EventRewardPopup>();
        Host.StepSeconds(0.5);

        // Distinct keeps the order of first appearance, so the rows follow the order of the cells.
        var rows = popup.ItemViews.Select(cell => cell.Transform.Parent!).Distinct().ToList();
        Assert.Equal(lines, rows.Count);
        // Only the rows before the last must be full. With 7 rewards the first row is checked and
        // the second may be short; with one line Take(0) checks nothing.
        Assert.All(rows.Take(lines - 1), row => Assert.Equal(popup.numberItemInLine, row.ChildCount));
        // Each line stands under the one before it, inside the content.
        var tops = rows.Select(row => row.GameObject.RectTransform!.WorldRect.Y).ToList();
        // Y grows downwards here, so ascending tops mean that later rows lie lower.
        Assert.Equal(tops.Order(), tops);
        Assert.Equal(count > 6 ? popup.bigContentHeight : popup.smallContentHeight, popup.ContentHeight);
        var card = popup.content!.Parent!.GameObject.RectTransform!;
        Assert.Equal(count > 6 ? EventRewardPopup.BigCard : EventRewardPopup.SmallCard, card.SizeDelta);
        Assert.True(rows[^1].GameObject.RectTransform!.WorldRect.YMax <= popup.txtClaim!.RectTransform.WorldRect.Y,
            "the last line stays above the claim");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""[1,2]""")]
    public void A_reward_notice_without_a_reward_record_shows_no_cell_yet_can_be_closed(string? payload)
    {
        var claimed = 0;
        // Two rewards are passed in both cases, yet no cell may appear: a null payload and a JSON
        // array both count as having no reward record.
        PopupManager.Instance.ShowRewardTCP(Gold(2), () => claimed++, new PlayerNotification { Id = "n", Data = payload });
        var popup = Shown<RewardPopupItemsTCP>();
        Host.StepSeconds(1.5);

        Assert.Empty(popup.Cells);
        popup.btnClose.OnClick.Invoke();
        Host.Step();

        Assert.Equal(1, claimed);
        Assert.DoesNotContain(EngineObject.FindObjectsByType<RewardPopupItemsTCP>(), p => !p.GameObject.IsPendingDestroy);
    }
}
