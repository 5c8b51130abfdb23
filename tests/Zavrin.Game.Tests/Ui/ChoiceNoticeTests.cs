/*
 * Shows notices through PopupManager and reads back their text, buttons and lifetime from the
 * choice popup it keeps in popupChoice.Cache. The constructor installs three translations in the
 * static TextTerms before each test and Dispose empties them again, so the expected sentences come
 * from here. Tests that look at destruction step the host first.
 */
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Ui;

public class ChoiceNoticeTests : GameTest
{
    public ChoiceNoticeTests() => TextTerms.SetTranslations(new Dictionary<string, string>
    {
        ["USER_MAX_QUESTION"] = "Mỗi ngày {0} câu",
        ["EVENT_seasonal_confirm_exit_question"] = "Bỏ câu hỏi này?",
        ["EVENT_seasonal_notice_enough_answer_in_day"] = "Hôm nay đủ rồi",
    });

    public override void Dispose()
    {
        // The translations are static and would outlive the test, so they are emptied before the
        // base class tears the game down.
        TextTerms.SetTranslations(new Dictionary<string, string>());
        base.Dispose();
    }

    /// <summary>
    /// Reads the cache afresh on each use, so after another notice is shown it gives the newer
    /// popup. Keep the result in a variable to go on watching the old one.
    /// </summary>
    private static NoticeChoicePopup Shown => PopupManager.Instance.popupChoice.Cache!;

    private static List<Button> Buttons(NoticeChoicePopup popup) => popup.TranfromButton()!.GameObject.GetComponentsInChildren<Button>();

    [Fact]
    public void The_day_limit_notice_has_its_own_words_not_those_of_leaving_a_question()
    {
        PopupManager.Instance.ShowNoticeEnoughAnswerInDay();
        Assert.Equal("Hôm nay đủ rồi", Shown.txtContent!.Value);

        PopupManager.Instance.ShowNoticeExitQuestion(null);
        Assert.Equal("Bỏ câu hỏi này?", Shown.txtContent!.Value);
    }

    [Fact]
    public void The_question_limit_notice_names_the_limit_and_has_one_green_button()
    {
        PopupManager.Instance.SessionalEventShowNoticeMaxQuestion(5);

        Assert.Equal("Mỗi ngày 5 câu", Shown.txtContent!.Value);
        var only = Assert.Single(Buttons(Shown));
        Assert.Equal(UiTheme.Green.Fill, only.GameObject.GetComponent<Zavrin.Engine.UI.Images.Image>()!.Color);
    }

    [Fact]
    public void Cancel_comes_first_and_a_button_runs_its_action_and_closes_the_notice()
    {
        // Each button has its own counter, so the final (1, 0) proves both that confirm ran once
        // and that cancel did not run.
        var (confirmed, cancelled) = (0, 0);
        PopupManager.Instance.ShowPopupChoice("t", "c", "no", "yes", false, false, string.Empty, () => confirmed++, () => cancelled++, false,
            EButtonType.Rectangle_Orange, EButtonType.Rectangle_Green);
        var popup = Shown;
        var buttons = Buttons(popup);
        Assert.Equal(["no", "yes"], buttons.Select(b => UiFactory.CaptionOf(b)!.Value));

        // Index 1 is the confirm button, as the captions come in the order "no", "yes".
        buttons[1].OnClick.Invoke();
        Host.Step();

        Assert.Equal((1, 0), (confirmed, cancelled));
        Assert.True(popup.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_new_choice_replaces_the_shown_one()
    {
        PopupManager.Instance.SessionalEventShowQuestionExpiredPopup();
        var first = Shown;
        PopupManager.Instance.SessionalEventShowAlreadyAnsweredPopup();
        // Without a step the replaced popup could still be waiting for its destruction.
        Host.Step();

        Assert.True(first.GameObject.IsDestroyed);
        Assert.NotSame(first, Shown);
    }
}
