/*
 * Steps through the parts of one question inside a panel. SetDataQuestion stores the parts, then
 * each NextQuestion call clears the old answers, writes the labels, builds the new answers and
 * moves IndexQuestionChild on. While the panel is enabled, a topic tells it which answer was
 * tapped, and ChangeColorAnswer keeps that one selected and withdraws the others.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>
/// The base of a content panel inside a question: it shows the question's text and one part at a time, makes the
/// answers of the part on screen from its single- or multiple-choice template, and keeps one choice among them.
/// </summary>
public abstract class LearningQuestionChild : Behaviour
{
    public Text? tmpQuestionContent;
    public Text? tmpQuestionTitle;
    public Text? tmpQuestionTitleAnswer;
    public Text? tmpQuestionContentAnswer;
    public string? answerPrefabSingle;
    public string? answerPrefabMulti;
    public Transform? answerPanel;
    public List<GameObject> Answers = [];
    public LearningQuestionModel Question = new();
    public List<LearningQuestionModel> SubQuestion = [];
    /// <summary>
    /// The part to show next, counted from 0. Inside NextQuestion it is the part being built;
    /// afterwards it is one past the part on screen, so after three parts it stands at 3.
    /// </summary>
    public int IndexQuestionChild;

    public int LimitSubmitModel { get; set; } = 1;

    protected override void OnEnable() => EventManager.Instance.AddEvent(EventName.ON_SINGLE_CHOICE_ANSWER_READING, ChangeColorAnswer);

    /// <summary>
    /// Must name the same topic and handler as OnEnable, or a hidden panel would go on reacting to
    /// taps meant for another.
    /// </summary>
    protected override void OnDisable() => EventManager.Instance.RemoveEvent(EventName.ON_SINGLE_CHOICE_ANSWER_READING, ChangeColorAnswer);

    public virtual void SetDataQuestion(LearningQuestionModel questionData)
    {
        Question = questionData;
        // A question without parts gets an empty list, so the index checks below need no null
        // test.
        SubQuestion = questionData.ListSubQuestion ?? [];
    }

    public virtual void SetDataQuestionReading(List<LearningQuestionModel> listQuestionData) => SubQuestion = listQuestionData;

    public virtual void SetQuestion()
    {
        SetTmpQuestionTitle(Question.questionTitle);
        // Past the last part the part labels keep their text; only the question's own labels are
        // written again.
        if (IndexQuestionChild < SubQuestion.Count)
        {
            Write(tmpQuestionTitleAnswer, SubQuestion[IndexQuestionChild].questionTitle);
            Write(tmpQuestionContentAnswer, SubQuestion[IndexQuestionChild].content);
        }
        SetTmpQuestionContent(Question.content);
    }

    public virtual void SetAnswer()
    {
        if (IndexQuestionChild >= SubQuestion.Count || answerPanel is null)
            return;
        var part = SubQuestion[IndexQuestionChild];
        // Chosen by the part's own type, so one question can mix single and multiple choice; any
        // other type builds no answers.
        var template = (QuestionType)part.questionType switch
        {
            QuestionType.MultipleChoice => answerPrefabMulti,
            QuestionType.SingleChoice => answerPrefabSingle,
            _ => null,
        };
        if (template is null)
            return;
        foreach (var answer in part.answers ?? [])
        {
            // Medium and id are taken from the question, not the part, so the submit models of all
            // its parts carry Question.id.
            if (LearningAnswer.Make(template, answerPanel, answer, Question.answersContentType, Question.id) is { } made)
                Answers.Add(made);
        }
    }

    public void SetTmpQuestionTitle(string? title) => Write(tmpQuestionTitle, title);

    public void SetTmpQuestionContent(string? content) => Write(tmpQuestionContent, content);

    public void ClearAnswer()
    {
        foreach (var answer in Answers)
            Destroy(answer);
        // Destroy does not empty the list, and ChangeColorAnswer would otherwise go on visiting
        // the old answers.
        Answers.Clear();
    }

    /// <summary>
    /// True once the last part has been shown, as the index then equals the number of parts; also
    /// true from the start when there are none.
    /// </summary>
    public bool IsLastQuestion() => IndexQuestionChild >= SubQuestion.Count;

    public void NextQuestion()
    {
        ClearAnswer();
        SetQuestion();
        SetAnswer();
        // Moved on last, because SetQuestion and SetAnswer both read the index as the part to
        // build.
        IndexQuestionChild++;
    }

    public void ChangeColorAnswer(GameObject chosen)
    {
        foreach (var answer in Answers)
        {
            if (answer.GetComponent<LearningAnswer>() is not { } view)
                continue;
            view.IsSelected = answer == chosen;
            // The other answers also withdraw what they reported, so one choice is left; answers
            // of another kind lack this component and are only deselected.
            if (answer != chosen)
                answer.GetComponent<SingleChoiceAnswerReading>()?.RemoveAnswer();
        }
    }

    /// <summary>Writes a label when the panel has it.</summary>
    protected static void SetLabel(Text? label, string text)
    {
        if (label is not null)
            label.Value = text;
    }

    private static void Write(Text? label, string? text)
    {
        if (label is null)
            return;
        label.GameObject.SetActive(!string.IsNullOrEmpty(text));
        label.Value = Text.Escape(text ?? string.Empty);
    }
}
