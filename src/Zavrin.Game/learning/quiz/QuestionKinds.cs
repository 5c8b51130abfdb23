using Zavrin.Engine.Core;
using Zavrin.Learning.CompleteSentence;

namespace Zavrin.Learning;

/// <summary>How the quiz run drives each kind of question object once the factory has made it.</summary>
internal static class QuestionKinds
{
    public static void Drive(LearningQuizManager run, GameObject made, LearningQuestionModel question, bool last)
    {
        switch ((QuestionType)question.questionType)
        {
            case QuestionType.FillInBlank or QuestionType.FillInBankAll when made.GetComponent<CompleteSentenceManager>() is { } sentence:
                sentence.QuizManager.Progress.SetActiveProgress(false);
                sentence.QuizManager.HideProgressTab();
                sentence.LearningQuestionId = question.id;
                SelfContained(run, sentence, question, last);
                sentence.QuizManager.SelectLayout(question.questionContentType, question);
                sentence.QuizManager.CurrentLayoutLeft?.SetTmpQuestionTitle(question.questionTitle);
                run.HideOwnButtons();
                break;
            case QuestionType.WordArrangement or QuestionType.DragAndDropText or QuestionType.FillInBlanksWithWords
                when made.GetComponents<IQuizManager>().FirstOrDefault() is { } kind:
                kind.QuizManager.Progress.SetActiveProgress(false);
                SelfContained(run, kind, question, last);
                run.HideOwnButtons();
                break;
            case QuestionType.Speaking when made.GetComponent<Speaking.QuizSpeakingManager>() is { } speaking:
                run.HideOwnButtons();
                Speaking(run, speaking, question, last);
                break;
            case QuestionType.Writing when made.GetComponent<QuizWritingQuestion>() is { } writing:
                run.HideOwnButtons();
                writing.ButtonFinish = run.btnFinish;
                writing.ButtonNext = run.btnNext;
                writing.SetFinish(last);
                writing.SetData(question);
                break;
            default:
                if (question.questionType is (int)QuestionType.Reading or (int)QuestionType.Listening)
                    run.HideOwnButtons();
                if (made.GetComponent<LearningQuestion>() is not { } asked)
                    return;
                // Known before the question is set up, so its last part's button can say that it finishes the quiz.
                asked.IsLastQuestion = last;
                asked.SetDataQuestion(question);
                run.SetLimit(asked.LimitSubmitModel);
                break;
        }
    }

    /// <summary>
    /// A kind with its own next button: its answers are kept, and its button reports the answer and moves the run
    /// on. Offline the button does nothing at all, so the child can press it again once back online.
    /// </summary>
    private static void SelfContained(LearningQuizManager run, IQuizManager kind, LearningQuestionModel question, bool last)
    {
        kind.SetData(question);
        kind.OnStart();
        kind.OnClickNext = answer => run.AddSubmitModel((LearningQuizModel)answer);
        var next = kind.QuizManager.ButtonNext;
        if (run.ForwardButton(last) is { } forward && UiText(forward.GameObject) is { } label)
            next.SetText(label);
        next.SetOnClick(() =>
        {
            if (!GameManager.Instance.HasInternet(true))
                return;
            kind.ClickNext();
            run.PressForward(last);
            next.SetInteractable(false);
        });
    }

    /// <summary>
    /// A speaking question: its last line's button hands the recognized lines to the run and moves it on.
    /// Offline the button does nothing, so the child keeps what was said and can press it again.
    /// </summary>
    private static void Speaking(LearningQuizManager run, Speaking.QuizSpeakingManager speaking, LearningQuestionModel question, bool last)
    {
        if (run.ForwardButton(last) is { } forward && UiText(forward.GameObject) is { } label)
            speaking.TextButtonLastSubQuestion = label;
        speaking.SetData(question);
        speaking.OnStart();
        speaking.OnClickNext = answer => run.AddSubmitModel((LearningQuizModel)answer);
        speaking.OnClickButtonLastSubQuestionAction = () =>
        {
            if (!GameManager.Instance.HasInternet(true))
                return;
            run.AddSubmitModel(speaking.PushData);
            run.PressForward(last);
            speaking.QuizManager.ButtonNext.SetInteractable(false);
        };
    }

    /// <summary>The text of the first label among a button's children.</summary>
    internal static string? UiText(GameObject button) => button.GetComponentInChildren<Zavrin.Engine.UI.Typography.Text>(true)?.Value;
}
