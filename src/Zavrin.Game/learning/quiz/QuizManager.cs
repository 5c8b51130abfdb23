/*
 * Drives the frame around a question: which content panel shows, the "current of total" label, the
 * progress tabs and a countdown. Most setters return the manager so that calls can be chained. The
 * total kept by SetMaxQuestNumber shapes the label that SetCurrentQuestNumber writes, so it has to
 * be set first; SetCurrentIndex does both in that order and also prepares the tabs. The two
 * InQuestManager methods act on the next button of the current LearningQuizManager, not on this
 * frame's own.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Learning.CompleteSentence;

/// <summary>The part tabs of a frame, behind a presence flag like the other view binders.</summary>
public sealed class ShowIfQuizReadingTabPanel
{
    public bool HasProgress;
    public QuizReadingTabPanel? Progress;

    public void SetActiveProgress(bool isActive)
    {
        if (HasProgress)
            Progress?.GameObject.SetActive(isActive);
    }
}

/// <summary>
/// The frame of a question kind that brings its own: the question panel for the content medium, the progress
/// label and tabs, the kind's next button and an optional countdown.
/// </summary>
public sealed class QuizManager : Behaviour
{
    public QuestionPanels panels = new();
    public RebuildLayouts rebuilder = new();
    public ShowIfTMP_Text textProgress = new();
    public ShowIfTMP_Text textTime = new();
    public ShowIfButton buttonNext = new();
    public ShowIfQuizReadingTabPanel progress = new();
    public TimeCounter? timeCounter;
    private int _maxQuestNumber;
    private LearningQuestionChild? _currentLayoutLeft;

    public ShowIfTMP_Text TextProgress => textProgress;
    public ShowIfTMP_Text TextTime => textTime;
    public ShowIfButton ButtonNext => buttonNext;
    public ShowIfQuizReadingTabPanel Progress => progress;
    public LearningQuestionChild? CurrentLayoutLeft => _currentLayoutLeft;
    public Action<float>? OnChangeTime { get; set; }
    public Action? OnEndTime { get; set; }

    /// <summary>
    /// A content type without a panel leaves the current layout as it was.
    /// </summary>
    public QuizManager SelectLayout(QuestionContentType questionContentType, LearningQuestionModel quest)
    {
        if (panels.For(questionContentType) is { } panel)
            ShowLayOut(panel, quest);
        return this;
    }

    public void ShowLayOut(LearningQuestionChild currentLayoutLeft, LearningQuestionModel quest) => _currentLayoutLeft = panels.Show(currentLayoutLeft, quest);

    public QuizManager SetMaxQuestNumber(int maxQuestNumber)
    {
        _maxQuestNumber = maxQuestNumber;
        return this;
    }

    /// <summary>
    /// Takes a zero-based index and shows it one-based. The total picks the padding for both
    /// numbers: index 2 of 9 gives "3" and "9", index 2 of 12 gives "03" and "12".
    /// </summary>
    public QuizManager SetCurrentQuestNumber(int currentQuestNumber)
    {
        var format = _maxQuestNumber < 10 ? "{0}" : "{0:D2}";
        textProgress.SetText(string.Format(CultureInfo.InvariantCulture, format, currentQuestNumber + 1), string.Format(CultureInfo.InvariantCulture, format, _maxQuestNumber));
        return this;
    }

    public QuizManager SetCurrentProgress(int currentQuestNumber)
    {
        progress.Progress?.ActiveTab(currentQuestNumber);
        return this;
    }

    /// <summary>
    /// The total is stored before the label is written, and the tabs are initialised for that total
    /// before one of them is activated.
    /// </summary>
    public void SetCurrentIndex(int current, int max)
    {
        _maxQuestNumber = max;
        SetCurrentQuestNumber(current);
        progress.Progress?.Init(max);
        SetCurrentProgress(current);
    }

    public QuizManager HideProgressTab()
    {
        progress.SetActiveProgress(false);
        return this;
    }

    public void StartWithTime(float duration)
    {
        timeCounter ??= GameObject.AddComponent<TimeCounter>();
        // The callbacks are read from the properties here, so set OnChangeTime and OnEndTime
        // before this call; a later assignment reaches the counter only at the next start.
        timeCounter.SetCountSelf(true).SetDuration(duration).SetRemainingTime(duration).OnChange(OnChangeTime).OnEnd(OnEndTime);
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds a non-negative time to the nearest second: 9.4 shows as 9
    /// and 9.5 as 10.
    /// </summary>
    public void UpdateTextTime(float remaining) => textTime.SetText(Utils.ConvertIntToTimeMM_SS((int)(remaining + 0.5f)));

    public QuizManager ClickButtonNextInQuestManager()
    {
        LearningQuizManager.Current?.btnNext?.OnClick.Invoke();
        return this;
    }

    public QuizManager ShowButtonNextInQuestManager()
    {
        LearningQuizManager.Current?.btnNext?.GameObject.SetActive(true);
        return this;
    }
}
