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
        var popup = Popups.ShowPopupSessionalEventExchangeGifts("e1", new SessionalRewardDto { ItemId = "gift", QuantityChange = price, Quantity = 1 }, points, null)!;

        Assert.Equal(allowed, popup.btnExchangeGifts!.Interactable);
    }

    [Fact]
    public void A_second_exchange_popup_replaces_the_first()
    {
        Popups.ShowPopupSessionalEventExchangeGifts("e1", new SessionalRewardDto { ItemId = "a" }, 10, null);
        var second = Popups.ShowPopupSessionalEventExchangeGifts("e1", new SessionalRewardDto { ItemId = "b" }, 10, null)!;
        Host.Step();

        var alive = EngineObject.FindObjectsByType<PopupExchangeGifts>().Where(p => !p.GameObject.IsPendingDestroy).ToList();
        Assert.Equal([second], alive);
        Assert.Equal("b", second.Data!.ItemId);
    }

    private static QuestionSessionalEvent Question(int answers) => new()
    {
        NumberQuestionInDay = 3,
        MaxQuestionsPerDay = 10,
        QuestionDTO = new LearningQuestionModel
        {
            id = "q",
            content = "2 + 2 = ?",
            answers = Enumerable.Range(0, answers).Select(i => new LearningAnswerModel { content = i.ToString(), isCorrect = i == 1 }).ToList(),
        },
    };

    [Fact]
    public void An_answer_reaches_the_caller_and_once_accepted_blocks_the_others_and_counts()
    {
        var chosen = new List<string?>();
        var popup = Popups.SessionalEventShowPopupQuestion(Question(3), "e1", "h1", null, a => chosen.Add(a.Data!.content))!;
        Assert.Equal("03/10", popup.txtCurrentAnswer!.Value);
        Assert.Equal(3, popup.Answers.Count);

        popup.Answers[1].ClickButton();
        popup.Select(popup.Answers[1]);
        popup.Answers[1].ShowResult();

        Assert.Equal(["1"], chosen);
        Assert.True(popup.IsAnswerSelected && popup.IsCorrect);
        Assert.Equal("04/10", popup.txtCurrentAnswer.Value);
        Assert.True(popup.objBlockUserAnswers!.ActiveSelf);
        Assert.False(popup.btnClose!.GameObject.ActiveSelf);
        Assert.True(popup.Answers[1].objRight!.ActiveSelf);
        Assert.False(popup.Answers[0].objRight!.ActiveSelf || popup.Answers[0].objWrong!.ActiveSelf);
    }

    [Fact]
    public void Skipping_a_question_asks_first_and_only_the_confirmation_skips()
    {
        var closed = 0;
        var popup = Popups.SessionalEventShowPopupQuestion(Question(2), "e1", "h1", () => closed++, null)!;
        Host.Step(2);

        popup.btnClose!.OnClick.Invoke();
        Assert.Equal(0, closed);
        var confirmation = Popups.popupChoice.Cache!;
        Assert.Equal(TextTerms.EVENT_seasonal_confirm_question_skip, confirmation.txtContent!.Value);

        Popups.Shown.Last().OnConfirm!.Invoke();
        Assert.Equal(1, closed);
        Assert.False(popup.GameObject.ActiveSelf);

        Popups.SessionalEventHidePopupQuestion();
        Host.Step();
        Assert.False(Popups.PopupQuestionSessionalEvent.IsExist());
    }

    [Fact]
    public void The_credited_items_show_under_the_gift_title_and_closing_hides_the_popup()
    {
        var popup = Popups.ShowExchangeEventPopupReward([new RewardItemModel { ItemId = "leaf", Amount = 5 }, new RewardItemModel { Amount = 9 }], "Lá!")!;
        Host.Step();

        Assert.Equal(TextTerms.EXCHANGE_event_popup_get_item_title, popup.txtTitle!.Value);
        Assert.Equal("Lá!", popup.txtDescription!.Value);
        Assert.Equal(2, popup.groupItemView!.ChildCount);
        popup.btnClose!.OnClick.Invoke();
        Assert.False(popup.GameObject.ActiveSelf);
    }
}
