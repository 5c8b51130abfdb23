/*
 * Plays through a quiz while gifts arrive and follows them from being held to being shown.
 * PopupManager keeps them in HeldRewards during the quiz, releases them with the result, and shows
 * later gifts directly once the quiz is left.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.Learning;

/// <summary>A lesson's gift that arrives late waits while the next lesson's questions are answered and shows with that lesson's result.</summary>
public sealed class LessonGiftWaitTests : LearningWorldTest
{
    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// The pattern is false both when no popup exists and when one exists but is hidden.
    /// </summary>
    private static bool GiftShown => EngineObject.FindFirstObjectByType<ExchangeEventPopupReward>() is { GameObject.ActiveInHierarchy: true };

    [Fact]
    public void A_gift_during_a_quiz_waits_for_its_result_and_one_outside_a_quiz_shows_at_once()
    {
        OpenLearning();
        OpenUnit(Maths, 1);
        OpenActivity(5);

        Popups.ShowOrHoldExchangeEventPopupReward([new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = 5 }], "Lá!");
        Popups.ShowOrHoldExchangeEventPopupReward([new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = 7 }], "Lá!");
        // Gives a wrongly shown popup time to appear; checking at once could pass too early.
        Settle();
        Assert.False(GiftShown, "the gift covers the question being answered");
        Assert.Equal(2, Popups.HeldRewards.Count);

        // The quiz has three questions: Next follows the first two answers and Finish the last.
        Tap(1);
        Quiz.btnNext!.OnClick.Invoke();
        Tap(0);
        Quiz.btnNext!.OnClick.Invoke();
        Tap(0);
        Quiz.btnFinish!.OnClick.Invoke();
        var result = Result();
        WaitFor(() => GiftShown, "the waiting gift with the result");
        var gift = EngineObject.FindFirstObjectByType<ExchangeEventPopupReward>()!;
        // Both held gifts share one popup, one child each, instead of opening two in a row.
        Assert.Equal(2, gift.groupItemView!.ChildCount);
        Assert.Empty(Popups.HeldRewards);
        gift.btnClose!.OnClick.Invoke();

        result.btnQuit!.OnClick.Invoke();
        WaitFor(() => ActivitiesShown(), "the unit again");
        // Leaving the quiz must end the holding, or the next gift would wait for a result that
        // never comes.
        Assert.False(Popups.IsHoldingRewards, "a left quiz still holds the gifts");
        Popups.ShowOrHoldExchangeEventPopupReward([new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = 3 }], "Lá!");
        WaitFor(() => GiftShown, "a gift between lessons");
        Settle();
    }
}
