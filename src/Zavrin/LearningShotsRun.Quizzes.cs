/*
 * Plays two learning quizzes through the buttons' own click handlers and photographs their stages.
 * PlayQuizzes starts from the unit screen's activity list, and Result brings each quiz back to
 * that list, so the next activity can be picked from it by index.
 */
using Zavrin.Learning;

namespace Zavrin.App;

internal sealed partial class LearningShotDirector
{
    private static LearningQuizManager? Run => LearningQuizManager.Current;

    private static LearningQuestion? Question => Run?.CurrentQuestion?.GetComponent<LearningQuestion>();

    /// <summary>
    /// Clicks the answer at a zero-based index of the question now shown. A question must be
    /// current, since nothing here checks for null.
    /// </summary>
    private static void Answer(int index) => Question!.Answers[index].GetComponent<LearningAnswer>()!.btnAnswer!.OnClick.Invoke();

    private static LearningUnitScreen Units => FindFirstObjectByType<LearningUnitScreen>()!;

    private void OpenActivity(int index)
    {
        Do(() => Items<LearningActivityItem>(Units.activityContent).ElementAt(index).btnItem!.OnClick.Invoke());
        Until(() => Run is { isQuizReady: true });
        Wait(20);
    }

    /// <summary>
    /// Waits for rebuilt items as well as the active screen, because the next OpenActivity indexes
    /// into them.
    /// </summary>
    private void Result(string name)
    {
        Until(() => FindFirstObjectByType<LearningPopupWinLose>() is not null);
        Wait(30);
        Shot(name);
        Do(() => FindFirstObjectByType<LearningPopupWinLose>()!.btnQuit!.OnClick.Invoke());
        Until(() => Units.GameObject.ActiveInHierarchy && Items<LearningActivityItem>(Units.activityContent).Any());
    }

    private void PlayQuizzes()
    {
        // The timed quiz: single choice twice, then multiple choice.
        Do(() => Items<LearningActivityItem>(Units.activityContent).ElementAt(5).btnItem!.OnClick.Invoke());
        // OpenActivity would wait past the countdown, so this quiz is opened by hand and
        // photographed before isQuizReady.
        Until(() => Run is not null);
        Wait(30);
        Shot("06-countdown");
        Until(() => Run is { isQuizReady: true });
        Wait(10);
        Shot("07-single-choice");
        Do(() => Answer(1));
        Shot("08-single-choice-answered");
        Do(() => Run!.btnNext!.OnClick.Invoke());
        Do(() => Answer(0));
        Do(() => Run!.btnNext!.OnClick.Invoke());
        Do(() =>
        {
            Answer(0);
            Answer(1);
        });
        Shot("09-multiple-choice-answered");
        // Back raises the quit popup, and its submit button leads to the result popup.
        Do(() => Run!.btnBack!.OnClick.Invoke());
        Shot("10-quit-popup");
        Do(() => FindFirstObjectByType<LearningPopupConfirmQuit>()!.btnSubmit!.OnClick.Invoke());
        Result("11-result-pass");

        // A wrong answer fails.
        OpenActivity(4);
        Do(() => Answer(1));
        Do(() => Run!.btnFinish!.OnClick.Invoke());
        Result("12-result-fail");
    }
}
