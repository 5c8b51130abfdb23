using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Learning;

/// <summary>The nine content panels of a question, one per content medium; the combined ones start hidden.</summary>
public sealed class QuestionPanels
{
    public QuizReadingAudio? layoutAudio;
    public QuizReadingImage? layoutImage;
    public QuizReadingVideo? layoutVideo;
    public QuizReadingText? layoutText;
    public QuizReadingImage? layoutTextImage;
    public QuizReadingTextAudio? layoutTextAudio;
    public QuizReadingTextVideo? layoutTextVideo;
    public QuizReadingImageAudio? layoutImageAudio;
    public QuizReadingImageAudio? layoutImageTextAudio;

    /// <summary>Every panel this question has.</summary>
    public IEnumerable<LearningQuestionChild> All =>
        new LearningQuestionChild?[] { layoutAudio, layoutImage, layoutVideo, layoutText, layoutTextImage, layoutTextAudio, layoutTextVideo, layoutImageAudio, layoutImageTextAudio }
            .OfType<LearningQuestionChild>().Distinct();

    /// <summary>The panel of a medium; none for a value outside the nine.</summary>
    public LearningQuestionChild? For(QuestionContentType type) => type switch
    {
        QuestionContentType.TEXT => layoutText,
        QuestionContentType.IMAGE => layoutImage,
        QuestionContentType.AUDIO => layoutAudio,
        QuestionContentType.VIDEO => layoutVideo,
        QuestionContentType.TEXT_IMAGE => layoutTextImage,
        QuestionContentType.TEXT_AUDIO => layoutTextAudio,
        QuestionContentType.TEXT_VIDEO => layoutTextVideo,
        QuestionContentType.IMAGE_AUDIO => layoutImageAudio,
        QuestionContentType.IMAGE_TEXT_AUDIO => layoutImageTextAudio,
        _ => null,
    };

    /// <summary>Hides the five single-medium panels, then shows the chosen one with the question.</summary>
    public LearningQuestionChild Show(LearningQuestionChild panel, LearningQuestionModel question)
    {
        foreach (var other in new LearningQuestionChild?[] { layoutAudio, layoutImage, layoutVideo, layoutText, layoutTextImage })
            other?.GameObject.SetActive(false);
        panel.GameObject.SetActive(true);
        panel.SetDataQuestion(question);
        return panel;
    }
}

/// <summary>A question whose content shows in one of the nine panels and whose answers are made by the question itself.</summary>
public abstract class PanelChoiceQuestion : LearningQuestion
{
    public QuestionPanels panels = new();
    public RebuildLayouts rebuilder = new();
    protected LearningQuestionChild? _currentQuestionChild;
    protected readonly List<LearningQuestionModel> _subQuestion = [];

    public override void SetDataQuestion(LearningQuestionModel questionData)
    {
        base.SetDataQuestion(questionData);
        SelectLayout();
        _subQuestion.Clear();
        _subQuestion.Add(questionData);
        if (_currentQuestionChild is not null)
        {
            _currentQuestionChild.SetDataQuestionReading(_subQuestion);
            _currentQuestionChild.SetQuestion();
        }
        SetAnswer();
        SetTypeGrid(_currentQuestionChild);
        rebuilder.Rebuild();
    }

    public void SelectLayout()
    {
        if (panels.For(Question.questionContentType) is { } panel)
            ShowLayOut(panel);
    }

    public void ShowLayOut(LearningQuestionChild currentLayoutLeft) => _currentQuestionChild = panels.Show(currentLayoutLeft, Question);

    public override void SetAnswer()
    {
        if (answerPrefab is null || answerPanel is null)
            return;
        foreach (var answer in Question.answers ?? [])
        {
            if (LearningAnswer.Make(answerPrefab, answerPanel, answer, Question.answersContentType, Question.id) is { } made)
                Answers.Add(made);
        }
    }
}

/// <summary>A multiple-choice question: any number of answers may be chosen; Next works once one is.</summary>
public sealed class MultipleChoiceQuestion : PanelChoiceQuestion
{
}

/// <summary>A single-choice question: choosing an answer takes the choice from the one chosen before.</summary>
public sealed class SingleChoiceQuestion : PanelChoiceQuestion
{
    protected override void OnEnable() => EventManager.Instance.AddEvent(EventName.ON_SINGLE_CHOICE_ANSWER, ChangeColorAnswer);

    protected override void OnDisable() => EventManager.Instance.RemoveEvent(EventName.ON_SINGLE_CHOICE_ANSWER, ChangeColorAnswer);

    public void ChangeColorAnswer(GameObject chosen)
    {
        foreach (var answer in Answers)
        {
            if (answer.GetComponent<LearningAnswer>() is not { } view)
                continue;
            view.IsSelected = answer == chosen;
            if (answer != chosen)
                answer.GetComponent<SingleChoiceAnswer>()?.RemoveAnswer();
        }
    }
}
