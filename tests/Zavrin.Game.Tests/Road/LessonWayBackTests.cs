/*
 * Walks the child out of the city into the lessons and back, then checks that the controls work
 * again. One test plays a whole drag-and-drop lesson with the pointer and leaves through the back
 * buttons; the other enters the lessons with a notice still open and closes it there. Both end in
 * WalksAgain, which needs the city loaded and the loading screen gone. The small lookups at the
 * end return null or an empty sequence while a screen is missing, so the waits can poll them.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Learning;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>From the head-up display's "Học bài" through a finished lesson and back out to the city, where the child walks again.</summary>
public sealed class LessonWayBackTests : GameRoadTest
{
    [Fact]
    public void After_a_finished_lesson_and_the_back_arrows_the_stick_the_jump_button_and_the_keys_move_the_child()
    {
        Host.Resize(1280, 720);
        EnterCity();
        Host.StepSeconds(1);
        var hud = UIGlobalScreen.Instance!;
        PointerTap(hud.btnLearn!);
        // The child walks to the teacher, whose dialog leads on to the lessons.
        GameTimeUntil(() => Dialog() is not null, "the teacher's dialog", 60);
        Host.StepSeconds(1);
        // Dialog returns only a dialog with at least one button, so the last one exists.
        PointerTap(Dialog()!.Buttons[^1]);
        // Waiting for all five subjects, not just the first, makes sure the list is complete
        // before the third is picked by position.
        WaitFor(() => Shown<LearningScreen>() is { } s && Items<LearningSubjectItem>(s.content).Count() == 5, "the subjects");
        Host.StepSeconds(1);
        PointerTap(Items<LearningSubjectItem>(Shown<LearningScreen>()!.content).ElementAt(2).btnItem!);
        WaitFor(() => Shown<LearningSubjectScreen>() is { } g && Items<LearningGradeItem>(g.contentGrade1_3).Any(), "the grades");
        Host.StepSeconds(1);
        PointerTap(Items<LearningGradeItem>(Shown<LearningSubjectScreen>()!.contentGrade1_3).First().btnItem!);
        // More than two activities are needed because index 2 is opened next, and that activity
        // must be the drag-and-drop one for the DragQuizQuestion lookup below to succeed.
        WaitFor(() => Shown<LearningUnitScreen>() is { } u && Items<LearningActivityItem>(u.activityContent).Count() > 2, "the unit's activities");
        Host.StepSeconds(1);
        PointerTap(Items<LearningActivityItem>(Shown<LearningUnitScreen>()!.activityContent).ElementAt(2).btnItem!);
        WaitFor(() => LearningQuizManager.Current is { isQuizReady: true, CurrentQuestion: not null }, "the drag-and-drop question");
        Host.StepSeconds(1);
        var question = LearningQuizManager.Current!.CurrentQuestion!.GetComponent<DragQuizQuestion>()!;
        foreach (var (beside, card) in new[] { ("cat", "meow"), ("dog", "woof"), ("cow", "moo") })
        {
            var from = Centre(question.answerDynamics.First(a => a.Answer.content == card));
            // The pairs are matched by content, not by position: for "cat" the card "meow" is
            // dragged from its own centre to the hold object of the "cat" answer.
            var slot = question.answerStatics.First(a => a.Answer.content == beside).holdObject;
            Host.Input.Drag(from, Centre(slot), 8);
            Host.StepSeconds(0.5);
        }
        PointerTap(LearningQuizManager.Current!.btnFinish!);
        WaitFor(() => Shown<LearningPopupWinLose>() is not null, "the lesson's result");
        Host.StepSeconds(1);
        // A reward popup may stand over the result; left open, it would cover the quit button and
        // PointerTap would wait until it timed out.
        CloseResourceNotice();
        PointerTap(Shown<LearningPopupWinLose>()!.btnQuit!);
        WaitFor(() => Shown<LearningPopupWinLose>() is null && Shown<LearningUnitScreen>() is not null, "the unit after the result");
        Host.StepSeconds(1);
        PointerTap(Shown<LearningUnitScreen>()!.btnBack!);
        WaitFor(() => Shown<LearningSubjectScreen>() is not null, "the grades");
        Host.StepSeconds(1);
        PointerTap(Shown<LearningSubjectScreen>()!.btnBack!);
        WaitFor(() => Shown<LearningScreen>() is not null, "the subjects");
        Host.StepSeconds(1);
        PointerTap(Shown<LearningScreen>()!.btnBack!);
        // The lessons closing is not enough: the city, the display and the end of the loading
        // screen are awaited together, since the controls are checked right after.
        WaitFor(() => Shown<LearningScreen>() is null && CitySetup.Current is { IsDestroyed: false } && UIGlobalScreen.Instance is { GameObject.ActiveInHierarchy: true }
            && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
        Host.StepSeconds(2);

        WalksAgain();
    }

    [Fact]
    public void A_notice_left_open_on_the_way_to_the_lessons_and_closed_there_hides_nothing_back_in_the_city()
    {
        Host.Resize(1280, 720);
        EnterCity();
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, "Bé ơi, đi học nào!", TextTerms.COMMON_button_close, null, true);
        WaitFor(() => Notice() is not null, "the notice");
        Host.Step(2);
        // Shows that the open notice really hides the stick, so that finding it again in
        // WalksAgain means something.
        Assert.False(UIGlobalScreen.Instance!.MovePad!.GameObject.ActiveInHierarchy, "the stick shows under an open notice");
        // Goes to the lessons by calling the function directly, because the notice is still open
        // and the stick is hidden.
        Run(() => new FunctionCommonService().DoActionByType(NPCFunctionType.Learning));
        WaitFor(() => Shown<LearningScreen>() is { } s && Items<LearningSubjectItem>(s.content).Any(), "the subjects");
        Host.StepSeconds(1);
        // The notice may or may not outlive the change to the lessons; both are accepted, and it
        // is closed only if still shown.
        if (Notice() is { btnConfirm: { } close })
        {
            PointerTap(close);
            WaitFor(() => Notice() is null, "the notice to close");
        }
        PointerTap(Shown<LearningScreen>()!.btnBack!);
        WaitFor(() => Shown<LearningScreen>() is null && CitySetup.Current is { IsDestroyed: false } && UIGlobalScreen.Instance is { GameObject.ActiveInHierarchy: true }
            && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
        Host.StepSeconds(2);
        WalksAgain();
    }

    /// <summary>In the city, the stick and "Nhảy" show and W held walks the child on.</summary>
    private void WalksAgain()
    {
        var hud = UIGlobalScreen.Instance!;
        Assert.True(hud.MovePad is { GameObject.ActiveInHierarchy: true }, "the stick is gone");
        Assert.True(hud.JumpButton is { GameObject.ActiveInHierarchy: true }, "\"Nhảy\" is gone");
        var player = CitySetup.Current!.Player.Transform;
        var start = player.Position;
        // The key stays down until Lift, so the child walks for the whole second; more than one
        // unit from the start, in any direction, passes.
        Host.Input.Hold(Key.W);
        Host.StepSeconds(1);
        Host.Input.Lift(Key.W);
        Host.Step(2);
        Assert.True(Vector3.Distance(start, player.Position) > 1, $"W held for a second moved the child from {start} to {player.Position}");
    }

    /// <summary>
    /// A notice whose confirm button is missing or hidden counts as none, so callers get one they
    /// can close.
    /// </summary>
    private static Zavrin.Popups.NoticePopup? Notice() => EngineObject.FindObjectsByType<Zavrin.Popups.NoticePopup>()
        .FirstOrDefault(n => n.GameObject.ActiveInHierarchy && n.btnConfirm is { GameObject.ActiveInHierarchy: true });

    private void CloseResourceNotice()
    {
        // Does nothing when no such popup is shown; otherwise it taps close and gives the popup
        // thirty frames to go.
        if (EngineObject.FindObjectsByType<ExchangeEventPopupReward>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy) is { btnClose: { } close })
        {
            PointerTap(close);
            Host.Step(30);
        }
    }

    private static Vector2 Centre(Behaviour part) => part.GameObject.RectTransform!.WorldRect.Center;

    private static PopupDialog? Dialog() => EngineObject.FindObjectsByType<PopupDialog>().FirstOrDefault(d => d.GameObject.ActiveInHierarchy && d.Buttons.Count > 0);

    private static T? Shown<T>() where T : Behaviour => EngineObject.FindObjectsByType<T>().FirstOrDefault(v => v.GameObject.ActiveInHierarchy && !v.IsDestroyed);

    /// <summary>
    /// Looks at direct children only, and OfType drops those without the component, so counts and
    /// positions refer to real items alone.
    /// </summary>
    private static IEnumerable<T> Items<T>(Transform parent) where T : class =>
        parent.Children.Select(c => c.GameObject.GetComponent<T>()).OfType<T>();
}
