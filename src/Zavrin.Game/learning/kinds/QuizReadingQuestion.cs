/*
 * Runs a question made of parts: SetDataQuestion builds the tabs, shows the panel for the medium
 * and calls NextQuestion, which the Next button then calls for each further step. Answer taps
 * arrive as topics while the object is enabled; the handlers keep the chosen models in the quiz
 * manager's QuizSubmitAnswer and count them here. That count opens Next and returns to zero when a
 * new part is shown. Once the panel reports its last part, NextQuestion hands over through
 * NEXT_OR_FINISH_QUIZ_LEANING.
 */
using Zavrin.Common;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>
/// A reading or listening question: one shared text, picture or sound, and its parts answered one after another
/// under it with a row of tabs and the question's own Next; after the last part the run moves on.
/// </summary>
public sealed class QuizReadingQuestion : LearningQuestion
{
    public QuestionPanels panels = new();
    public QuizReadingTabPanel? tabPanel;
    public Button? btnNext;
    public Text? btnNextTitle;
    private int _numberSubmitModelForCurrentQuestion;
    /// <summary>
    /// Works as a minimum, not a cap: Next opens at this many answers.
    /// </summary>
    private readonly int _limitSubmitModelForCurrentQuestion = 1;
    private LearningQuestionChild? _currentQuestionChild;
    /// <summary>
    /// Set by the first NextQuestion call that finds no panel or parts; the call after it moves the
    /// run on.
    /// </summary>
    private bool _nothingToAnswer;

    /// <summary>
    /// Change the count through this property, since its setter is what refreshes the Next button.
    /// </summary>
    public int NumberSubmitModelForCurrentQuestion
    {
        get => _numberSubmitModelForCurrentQuestion;
        set
        {
            _numberSubmitModelForCurrentQuestion = value;
            CheckEnableNextButton();
        }
    }

    public LearningQuestionChild? CurrentPanel => _currentQuestionChild;

    private static readonly Topic<Zavrin.Engine.Core.GameObject>[] AnswerTopics =
        [EventName.ON_SINGLE_CHOICE_ANSWER_READING, EventName.ON_SINGLE_CHOICE_ANSWER, EventName.ON_MULTIPLE_CHOICE_ANSWER_READING, EventName.ON_MULTIPLE_CHOICE_ANSWER];

    protected override void Start() => btnNext?.OnClick.AddListener(NextQuestion);

    protected override void OnDestroy() => btnNext?.OnClick.RemoveListener(NextQuestion);

    protected override void OnEnable()
    {
        CheckEnableNextButton();
        var topics = EventManager.Instance;
        topics.Notify(EventName.OPEN_BACKGROUND_QUIZ);
        topics.Notify(EventName.CLOSE_GROUP_BUTTON);
        // OnDisable drops the same topics, so a hidden question stores no answers.
        foreach (var topic in AnswerTopics)
            topics.AddEvent(topic, SaveAnswerReading);
        topics.AddEvent(EventName.ON_SINGLE_CHOICE_ANSWER_REMOVE_READING, RemoveSubmitModelSingleChoice);
    }

    protected override void OnDisable()
    {
        var topics = EventManager.Instance;
        topics.Notify(EventName.CLOSE_BACKGROUND_QUIZ);
        foreach (var topic in AnswerTopics)
            topics.RemoveEvent(topic, SaveAnswerReading);
        topics.RemoveEvent(EventName.ON_SINGLE_CHOICE_ANSWER_REMOVE_READING, RemoveSubmitModelSingleChoice);
        topics.Notify(EventName.OPEN_GROUP_BUTTON);
    }

    public override void SetDataQuestion(LearningQuestionModel questionData)
    {
        base.SetDataQuestion(questionData);
        // The order matters: NextQuestion lights a tab and reads the current panel, so both must
        // be in place before it runs.
        tabPanel?.SetTabSubQuestion(questionData);
        SelectLayout();
        NextQuestion();
    }

    public void SelectLayout()
    {
        if (panels.For(Question.questionContentType) is { } panel)
            ShowLayOut(panel);
    }

    public void ShowLayOut(LearningQuestionChild currentLayoutLeft)
    {
        _currentQuestionChild = panels.Show(currentLayoutLeft, Question);
        _currentQuestionChild.SetQuestion();
    }

    public void Hide() => GameObject.SetActive(false);

    public void NextQuestion()
    {
        SetCaption(TextTerms.COMMON_next);
        var panel = _currentQuestionChild;
        // Without a panel or parts there is nothing to answer here: Next goes straight on.
        if (panel is null || panel.SubQuestion.Count == 0)
        {
            // SetDataQuestion makes the first call, which only opens Next; the tap on Next makes
            // the second, which leaves the question.
            if (_nothingToAnswer)
            {
                EventManager.Instance.Notify(EventName.NEXT_OR_FINISH_QUIZ_LEANING);
                return;
            }
            _nothingToAnswer = true;
            CheckEnableNextButton();
            if (IsLastQuestion)
                SetCaption(TextTerms.QUIZ_popup_end_title);
            return;
        }
        if (panel.IsLastQuestion())
        {
            EventManager.Instance.Notify(EventName.NEXT_OR_FINISH_QUIZ_LEANING);
            return;
        }
        // The index is taken before NextQuestion moves the panel on.
        tabPanel?.ActiveTab(panel.IndexQuestionChild);
        panel.NextQuestion();
        SetTypeGrid(panel);
        // The same test after the advance only changes the caption; the next tap then takes the
        // exit above.
        if (panel.IsLastQuestion() && IsLastQuestion)
            SetCaption(TextTerms.QUIZ_popup_end_title);
        NumberSubmitModelForCurrentQuestion = 0;
    }

    public void CheckEnableNextButton()
    {
        if (btnNext is not null)
            btnNext.Interactable = _nothingToAnswer || _numberSubmitModelForCurrentQuestion >= _limitSubmitModelForCurrentQuestion;
    }

    public void SaveAnswerReading(Zavrin.Engine.Core.GameObject chosen)
    {
        if (chosen.GetComponent<LearningAnswer>() is not { } answer)
            return;
        // A toggling answer flips its state before it notifies, so IsSelected already holds the
        // result of the tap.
        if (answer.IsSelected)
            AddSubmitModel(answer.GetSubmitModel());
        else
            RemoveSubmitModel(answer.GetSubmitModel());
    }

    public void AddSubmitModel(object? data)
    {
        if (data is not LearningQuizModel { id: { } id } model)
            return;
        var kept = LearningQuizManager.Instance.QuizSubmitAnswer;
        // Tapping a chosen single answer again finds its id stored and leaves the count alone.
        if (!kept.TryAdd(id, model))
            return;
        NumberSubmitModelForCurrentQuestion++;
    }

    public void RemoveSubmitModel(object? data)
    {
        // The count drops only when a stored model was really removed.
        if (data is not LearningQuizModel { id: { } id } || !LearningQuizManager.Instance.QuizSubmitAnswer.Remove(id))
            return;
        NumberSubmitModelForCurrentQuestion--;
    }

    public void RemoveSubmitModelSingleChoice(Zavrin.Engine.Core.GameObject removed)
    {
        // The count is left as it is: moving the choice to another answer raises it from 1 to 2
        // through AddSubmitModel, even though the old model is taken out here, so Next stays open.
        if (removed.GetComponent<LearningAnswer>()?.GetSubmitModel().id is { } id)
            LearningQuizManager.Instance.QuizSubmitAnswer.Remove(id);
    }

    /// <summary>The question's own answers, when it has any besides its parts.</summary>
    public override void SetAnswer()
    {
    }

    private void SetCaption(string text)
    {
        if (btnNextTitle is not null)
            btnNextTitle.Value = text;
    }
}
