/*
 * Plays the parts of a writing question one at a time and gathers their answers into a single
 * result. SetData keeps the playable parts and builds the first; a click on a part's Next button
 * makes the part report through OnClickNext to OnPartAnswered, which either builds the next part
 * or hands the result to the quiz run. The outer Next or Finish button is invoked only after the
 * last part. SetFinish has to be called before SetData, because the finish flag chooses the button
 * and its label.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Learning;
using Zavrin.Learning.CompleteSentence;

namespace Zavrin;

/// <summary>
/// A writing question: its own text and media on the left, and its parts (typed sentences) one after another on
/// the right. The first answer of each part goes into one result, handed to the quiz run after the last part.
/// </summary>
public sealed class QuizWritingQuestion : Behaviour
{
    public QuizManager quizManager = null!;
    public Transform transformSpawnQuiz = null!;
    public LearningQuestionFactory factory = null!;
    private LearningQuestionModel _data = new();
    private GameObject? _currentQuestGO;
    private int _currentIndex = -1;
    private bool _isFinish;
    /// <summary>
    /// One result for the whole question: SetData empties its answers, and OnPartAnswered adds to
    /// them part by part.
    /// </summary>
    private readonly LearningQuizModel _pushData = new();

    public Button? ButtonNext { get; set; }
    public Button? ButtonFinish { get; set; }

    /// <summary>The part on screen.</summary>
    public GameObject? CurrentPart => _currentQuestGO;

    public LearningQuizModel PushData => _pushData;

    public void SetFinish(bool finish) => _isFinish = finish;

    public void SetData(object data)
    {
        // Data of another type is treated as an empty question, which takes the branch without
        // parts below.
        _data = data as LearningQuestionModel ?? new LearningQuestionModel();
        _pushData.id = _pushData.questionId = _data.id;
        _pushData.answers = [];
        // Only parts the writing question can play are kept, so that it never shows nothing.
        _data.ListSubQuestion = (_data.ListSubQuestion ?? []).Where(p => p.questionType is (int)QuestionType.FillInBlank or (int)QuestionType.FillInBankAll).ToList();
        if (_data.ListSubQuestion.Count == 0)
        {
            quizManager.SelectLayout(_data.questionContentType, _data);
            quizManager.CurrentLayoutLeft?.SetTmpQuestionContent(_data.content);
            quizManager.CurrentLayoutLeft?.SetTmpQuestionTitle(_data.questionTitle);
            // Nothing to write: the run's own button moves on.
            LearningQuizManager.Instance.AddSubmitModel(_pushData);
            (_isFinish ? ButtonFinish : ButtonNext)?.GameObject.SetActive(true);
            return;
        }
        CreateQuestAtIndex(0);
    }

    public void CreateQuestAtIndex(int index)
    {
        _currentIndex = index;
        if (_currentQuestGO.IsAlive())
        {
            _currentQuestGO.SetActive(false);
            Destroy(_currentQuestGO);
        }
        var parts = _data.ListSubQuestion!;
        var sub = parts[index];
        _currentQuestGO = factory.CreateQuestion(sub.questionType, transformSpawnQuiz);
        var lastSub = index == parts.Count - 1;
        // The left side belongs to the whole question, so its layout is chosen once, with the
        // first part.
        if (index == 0)
            quizManager.SelectLayout(_data.questionContentType, _data);
        quizManager.CurrentLayoutLeft?.SetTmpQuestionContent(_data.content);
        quizManager.CurrentLayoutLeft?.SetTmpQuestionTitle(_data.questionTitle);
        if (_currentQuestGO?.GetComponent<CompleteSentenceManager>() is not { } part)
            return;
        part.LearningQuestionId = _data.id;
        part.QuizManager.SetMaxQuestNumber(parts.Count);
        part.QuizManager.Progress.Progress?.Init(parts.Count);
        part.QuizManager.Progress.Progress?.ActiveTabs(index);
        // The part must parse its data before OnStart, which builds the sentences from the parsed
        // result.
        part.SetData(sub);
        part.OnStart();
        part.OnClickNext = result => OnPartAnswered(result as LearningQuizModel);
        // The part's own button borrows the label of the run's button: Finish on the last part of
        // a finishing question, otherwise Next.
        var forward = lastSub && _isFinish ? ButtonFinish : ButtonNext;
        if (forward is not null && QuestionKinds.UiText(forward.GameObject) is { } label)
            part.QuizManager.ButtonNext.SetText(label);
        part.QuizManager.ButtonNext.SetOnClick(() =>
        {
            // Without a connection the click is dropped before anything is recorded, so the child
            // can press again.
            if (!GameManager.Instance.HasInternet(true))
                return;
            // This reports the answer and, through OnPartAnswered, may already build the next part
            // or submit the result. The run's button is therefore invoked after it, when the
            // result is in place.
            part.ClickNext();
            if (lastSub)
                (_isFinish ? ButtonFinish : ButtonNext)?.OnClick.Invoke();
            // Refers to the part that was clicked, even if the next one is already on screen, and
            // keeps it from being answered twice.
            part.QuizManager.ButtonNext.SetInteractable(false);
        });
    }

    private void OnPartAnswered(LearningQuizModel? result)
    {
        // Only the first answer of a part counts; a part that reports none adds nothing.
        if (result?.answers is { Count: > 0 } answers)
            _pushData.answers!.Add(answers[0]);
        if (_currentIndex < _data.ListSubQuestion!.Count - 1)
            CreateQuestAtIndex(_currentIndex + 1);
        else
            LearningQuizManager.Instance.AddSubmitModel(_pushData);
    }
}
