/*
 * Exercises the seasonal event's popups: exchanging points for gifts, the gift grid, the rules,
 * the daily question and the reward list. Most tests open a popup through PopupManager, press its
 * buttons or call its methods directly, and then read its public fields. For questions the popup
 * reports a tapped answer to the caller's callback, and the answer counts once Select is called
 * with it. Closing mostly hides a popup, while replacing or dropping it removes the object, which
 * is why some tests check ActiveSelf and others what is still alive.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui.Entries;

public class SessionalEventPopupTests : GameTest
{
    private static PopupManager Popups => PopupManager.Instance;

    [Theory]
    [InlineData(50f, 50, true)]
    [InlineData(49f, 50, false)]
    [InlineData(0f, 0, true)]
    public void The_exchange_works_only_when_the_points_reach_the_price(float points, int price, bool allowed)
    {
        // Points equal to the price are enough, so 50 of 50 passes and 49 does not; a price of 0
        // passes with no points at all.
        var popup = Popups.ShowPopupSessionalEventExchangeGifts("e1", new SessionalRewardDto { ItemId = "gift", QuantityChange = price, Quantity = 1 }, points, null)!;

        Assert.Equal(allowed, popup.btnExchangeGifts!.Interactable);
    }

    [Fact]
    public void A_second_exchange_popup_replaces_the_first()
    {
        Popups.ShowPopupSessionalEventExchangeGifts("e1", new SessionalRewardDto { ItemId = "a" }, 10, null);
        var second = Popups.ShowPopupSessionalEventExchangeGifts("e1", new SessionalRewardDto { ItemId = "b" }, 10, null)!;
        // Gives the first popup time to go; the filter below also leaves out one that is merely
        // waiting to be destroyed.
        Host.Step();

        var alive = EngineObject.FindObjectsByType<PopupExchangeGifts>().Where(p => !p.GameObject.IsPendingDestroy).ToList();
        Assert.Equal([second], alive);
        Assert.Equal("b", second.Data!.ItemId);
    }

    [Theory]
    [InlineData(438f, 138f, 12f, 11)]
    [InlineData(219f, 69f, 6f, 5)]
    public void The_gift_grid_scales_with_its_width_and_keeps_whole_pixel_padding(float width, float cell, float gap, int left)
    {
        var go = GameObject.CreateUI("Grid", Popups.panel);
        go.RectTransform!.SizeDelta = new System.Numerics.Vector2(width, 400);
        var screen = go.AddComponent<SessionalEvent.SessionalEventGridLayoutScreen>();
        screen.gridLayoutGroup = go.AddComponent<Engine.UI.Layout.GridLayoutGroup>();
        // These are the sizes at the design width of 438. At 219 the scale is 219 / 438 = 0.5, so
        // the cell becomes 69 by 85 and the gap 6.
        screen.gridLayoutGroupRect = go.RectTransform;
        (screen.gridLayoutWidth, screen.cellSize, screen.spacing) = (438, new(138, 170), new(12, 12));
        screen.padding = new SessionalEvent.PaddingData { left = 11, right = 3, top = 7, bottom = 1 };

        screen.Rebuild();

        Assert.Equal(new System.Numerics.Vector2(cell, cell * 170 / 138), screen.gridLayoutGroup.CellSize);
        Assert.Equal(new System.Numerics.Vector2(gap, gap), screen.gridLayoutGroup.Spacing);
        // Padding is in whole pixels and drops the fraction: 11 * 0.5 = 5.5 gives 5, and the
        // bottom's 1 * 0.5 gives 0.
        Assert.Equal(left, screen.gridLayoutGroup.Padding.Left);
        Assert.Equal(width < 438 ? 0 : 1, screen.gridLayoutGroup.Padding.Bottom);
    }

    [Fact]
    public void The_rules_show_their_text_as_it_stands_and_close()
    {
        var popup = Popups.ShowPopupRules("<b>Answer</b> ten questions a day")!;
        Host.Step();

        Assert.Equal("<b>Answer</b> ten questions a day", popup.txtDescribe!.Value);
        // Rich text is off, so the tags in the rules are shown as characters and do not style the
        // text.
        Assert.False(popup.txtDescribe.RichText);
        popup.btnClose!.OnClick.Invoke();
        Assert.False(popup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Answers are named by their index, "0", "1" and so on, and the one at index 1 is correct, so
    /// a question needs at least two answers to have a right one.
    /// </summary>
    private static QuestionSessionalEvent Question(int answers) => new()
    {
        NumberQuestionInDay = 3,
        MaxQuestionsPerDay = 10,
        QuestionDTO = new LearningQuestionModel
        {
            id = "q",
            content = "2 + 2 = ?",
            answers = Enumerable.Range(0, answers).Select(i => new LearningAnswerModel { content = i.ToString(System.Globalization.CultureInfo.InvariantCulture), isCorrect = i == 1 }).ToList(),
        },
    };

    [Fact]
    public void An_answer_reaches_the_caller_and_once_accepted_blocks_the_others_and_counts()
    {
        var chosen = new List<string?>();
        var popup = Popups.SessionalEventShowPopupQuestion(Question(3), "e1", "h1", null, a => chosen.Add(a.Data!.content))!;
        // Both numbers are written with two digits, so 3 of 10 reads "03/10".
        Assert.Equal("03/10", popup.txtCurrentAnswer!.Value);
        Assert.Equal(3, popup.Answers.Count);

        // Three stages: the click tells the caller, Select accepts the answer, and ShowResult
        // marks it. The callback list ends with a single "1", so the later two do not report the
        // answer again.
        popup.Answers[1].ClickButton();
        popup.Select(popup.Answers[1]);
        popup.Answers[1].ShowResult();

        Assert.Equal(["1"], chosen);
        Assert.True(popup.IsAnswerSelected && popup.IsCorrect);
        Assert.Equal("04/10", popup.txtCurrentAnswer.Value);
        Assert.True(popup.objBlockUserAnswers!.ActiveSelf);
        // With an answer accepted the question can no longer be skipped, so the close button is
        // gone.
        Assert.False(popup.btnClose!.GameObject.ActiveSelf);
        Assert.True(popup.Answers[1].objRight!.ActiveSelf);
        // The answers that were not chosen get neither mark.
        Assert.False(popup.Answers[0].objRight!.ActiveSelf || popup.Answers[0].objWrong!.ActiveSelf);
    }

    [Fact]
    public void Five_answers_make_three_rows_of_two_with_the_last_slot_hidden_and_one_answer_pressed_at_a_time()
    {
        var chosen = new List<string?>();
        var popup = Popups.SessionalEventShowPopupQuestion(Question(5), "e1", "h1", null, a => chosen.Add(a.Data!.content))!;
        Host.Step();

        // Five answers at two to a row need three rows, which leaves the sixth slot over. It is
        // hidden, and Answers lists the five real ones in order.
        var rows = popup.singleChooseAnswersView!.poolerAnswer.ExternalPool;
        Assert.Equal(3, rows.Count);
        Assert.False(rows[2].items[1].GameObject.ActiveSelf);
        Assert.Equal(["0", "1", "2", "3", "4"], popup.Answers.Select(a => a.Data!.content));
        Assert.True(popup.questionLearningLayout!.questionText!.GameObject.ActiveSelf);
        Assert.Equal("2 + 2 = ?", popup.questionLearningLayout.questionText.txtContent!.Value);

        // Taps alone accept nothing, so the second one is reported as well. It also releases the
        // first answer: the pressed one is the one whose button is disabled.
        popup.Answers[4].btn!.OnClick.Invoke();
        popup.Answers[1].btn!.OnClick.Invoke();
        Assert.Equal(["4", "1"], chosen);
        Assert.Equal([popup.Answers[1]], popup.Answers.Where(a => !a.btn!.Interactable));
    }

    [Fact]
    public void Skipping_a_question_asks_first_and_only_the_confirmation_skips()
    {
        var closed = 0;
        var popup = Popups.SessionalEventShowPopupQuestion(Question(2), "e1", "h1", () => closed++, null)!;
        Host.Step(2);

        // The close button only opens the confirmation; the caller's callback must not have run
        // yet.
        popup.btnClose!.OnClick.Invoke();
        Assert.Equal(0, closed);
        var confirmation = Popups.popupChoice.Cache!;
        Assert.Equal(TextTerms.EVENT_seasonal_confirm_question_skip, confirmation.txtContent!.Value);

        // Runs the confirm action of the newest popup request directly, without going through its
        // button.
        Popups.Shown.Last().OnConfirm!.Invoke();
        Assert.Equal(1, closed);
        Assert.False(popup.GameObject.ActiveSelf);

        // Confirming the skip has only hidden the question; this call is what makes the manager
        // let go of it.
        Popups.SessionalEventHidePopupQuestion();
        Host.Step();
        Assert.False(Popups.PopupQuestionSessionalEvent.IsExist());
    }

    [Fact]
    public void The_credited_items_show_under_the_gift_title_and_closing_hides_the_popup()
    {
        // The second item has no id, and still gets a place in the group, hence two children.
        var popup = Popups.ShowExchangeEventPopupReward([new RewardItemModel { ItemId = "leaf", Amount = 5 }, new RewardItemModel { Amount = 9 }], "Lá!")!;
        Host.Step();

        Assert.Equal(TextTerms.EXCHANGE_event_popup_get_item_title, popup.txtTitle!.Value);
        Assert.Equal("Lá!", popup.txtDescription!.Value);
        Assert.Equal(2, popup.groupItemView!.ChildCount);
        popup.btnClose!.OnClick.Invoke();
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dropped_resource_no_catalogue_item_has_still_shows_its_picture_on_its_card()
    {
        var popup = Popups.ShowExchangeEventPopupReward([new RewardItemModel { RewardType = (int)RewardTypeEnum.ITEM, ItemId = "res-star", Amount = 1 }], "Sao!")!;
        Host.Step();

        // Makes sure of the premise: if the catalogue knew this id, the picture could come from
        // there and the test would prove nothing.
        Assert.Null(MasterManager.DataManager?.FindItem("res-star"));
        var card = Assert.Single(popup.groupItemView!.GetComponentsInChildren<RewardItemView>());
        Assert.True(card.imgIcon!.GameObject.ActiveSelf, "the resource's card shows no picture");
    }
}
