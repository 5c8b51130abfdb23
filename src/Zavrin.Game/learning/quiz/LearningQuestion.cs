/*
 * Holds the shared part of a question object: its model, labels, sound panel and answer grid.
 * SetDataQuestion comes first, since SetQuestion, SetAnswer and SetTypeGrid work from the Question
 * it stores. SetTypeGrid reads the medium and number of the answers already built, or of the child
 * panel's current part when none are, picks a cell size for them and lets FitCell shrink it to the
 * space available.
 */
using Zavrin.Engine.UI.Core;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>
/// The base of a question object that the quiz run drives through <see cref="SetDataQuestion"/>: it keeps the
/// question, writes its title and content, starts its sound, and lays out its grid of answers.
/// </summary>
public abstract class LearningQuestion : Behaviour
{
    public Text? tmpQuestionTitle;
    public Text? tmpQuestionContent;
    public string? answerPrefab;
    public Transform? answerPanel;
    public QuizAudioController? audioPanel;
    public GameObject? titleQuestionOb;
    public GridLayoutGroup? gridContentAnswer;
    public VerticalLayoutGroup? layoutContentAnswerParent;
    public List<GameObject> Answers = [];
    public LearningQuestionModel Question = new();
    public List<LearningQuestionModel> SubQuestion = [];

    public bool IsLastQuestion { get; set; }

    public int LimitSubmitModel { get; set; } = 1;

    public virtual void SetDataQuestion(LearningQuestionModel questionData)
    {
        // Hidden first, so a question without sound leaves no panel from the template on screen.
        audioPanel?.GameObject.SetActive(false);
        Question = questionData;
        // A Reading question is left out even when it has audio, so this panel stays hidden for
        // it.
        if (questionData.questionContentType == QuestionContentType.AUDIO && questionData.audios is { Count: > 0 } audios
            && questionData.questionType != (int)QuestionType.Reading && audioPanel is not null)
        {
            audioPanel.GameObject.SetActive(true);
            audioPanel.replayCount = questionData.replayMediaTimes;
            audioPanel.LoadAudio(audios[0]);
        }
        // Also affects the grid: SetTypeGrid chooses smaller picture cells while this title is on
        // screen.
        titleQuestionOb?.SetActive(questionData.ListSubQuestion is { Count: > 0 });
    }

    public virtual void SetDataQuestionReading(List<LearningQuestionModel> listQuestionData) => SubQuestion = listQuestionData;

    public virtual void SetQuestion()
    {
        Write(tmpQuestionTitle, Question.questionTitle);
        Write(tmpQuestionContent, Question.content);
    }

    public abstract void SetAnswer();

    /// <summary>Cells of the answer grid by the answers' medium and number.</summary>
    public void SetTypeGrid(LearningQuestionChild? learningQuestionChild)
    {
        if (gridContentAnswer is null)
            return;
        AnswersContentType medium;
        int count;
        // The first answer stands for the whole grid. Its ContentType is read from the view rather
        // than the model, so a text answer that turned into a picture gets picture cells.
        if (Answers.Count > 0 && Answers[0].GetComponent<LearningAnswer>() is { } first)
        {
            medium = first.ContentType;
            count = Answers.Count;
        }
        else if (Question.ListSubQuestion is { Count: > 0 } parts && learningQuestionChild is not null
                 && learningQuestionChild.IndexQuestionChild - 1 is var i && i >= 0 && i < parts.Count)
        {
            // NextQuestion has already moved the index on, so the part on screen is one behind it:
            // after the first call the index is 1 and the part is parts[0].
            medium = parts[i].answersContentType;
            count = parts[i].answers?.Count ?? 0;
        }
        else
        {
            // Nothing is known about the answers, so the grid is set up as one text column; the
            // count of 0 is raised to 1 before fitting.
            medium = AnswersContentType.TEXT;
            count = 0;
        }
        var titled = titleQuestionOb is { ActiveInHierarchy: true };
        switch (medium)
        {
            case AnswersContentType.IMAGE:
                Align(TextAnchor.UpperCenter);
                // One or two pictures get larger cells than three or more, and a visible title
                // takes height from both: 362 by 317 becomes 340 by 229 for three.
                gridContentAnswer.CellSize = count >= 3 ? (titled ? new Vector2(340, 229) : new Vector2(362, 317)) : (titled ? new Vector2(410, 276) : new Vector2(524, 370));
                gridContentAnswer.Spacing = new Vector2(10, 10);
                gridContentAnswer.Padding = gridContentAnswer.Padding with { Bottom = 0 };
                if (count is 1 or 2)
                    gridContentAnswer.Constraint = GridConstraint.FixedRowCount;
                gridContentAnswer.ConstraintCount = 2;
                break;
            case AnswersContentType.TEXT:
                Align(titled ? TextAnchor.UpperCenter : TextAnchor.MiddleCenter);
                gridContentAnswer.CellSize = new Vector2(691, 100);
                gridContentAnswer.Spacing = new Vector2(10, 10);
                gridContentAnswer.Padding = gridContentAnswer.Padding with { Bottom = 15 };
                gridContentAnswer.ConstraintCount = 1;
                break;
            // Other media, such as AUDIO, keep the grid as the template set it and are not fitted.
            default:
                return;
        }
        var columns = medium == AnswersContentType.IMAGE ? 2 : 1;
        var area = gridContentAnswer.GameObject.RectTransform!.Rect.Size;
        // At least one cell is counted, because zero rows would make FitCell divide by zero.
        gridContentAnswer.CellSize = FitCell(gridContentAnswer.CellSize, area, columns, Math.Max(count, 1), gridContentAnswer.Spacing);
    }

    /// <summary>A cell no larger than the grid's area allows for its columns and rows, keeping its proportions.</summary>
    public static Vector2 FitCell(Vector2 cell, Vector2 area, int columns, int count, Vector2 spacing)
    {
        // An area without size, as before the first layout, gives nothing to fit to, so the wished
        // size is kept.
        if (area.X <= 0 || area.Y <= 0)
            return cell;
        // Rounded up: three answers in two columns need (3 + 1) / 2 = 2 rows.
        var rows = (count + columns - 1) / columns;
        // Gaps lie only between cells, so there is one fewer than columns or rows. For 3 pictures
        // of 340 by 229 in an area of 700 by 400 with gaps of 10, a cell may be 345 by 195; the
        // scale is 195 / 229, about 0.85, giving roughly 290 by 195.
        var width = (area.X - spacing.X * (columns - 1)) / columns;
        var height = (area.Y - spacing.Y * (rows - 1)) / rows;
        // Capped at 1, so cells shrink but never grow. A single column ignores the scale: 6 texts
        // of 691 by 100 in 600 by 500 with gaps of 10 become 600 by 75, while 10 of them would get
        // 41 each and stop at the floor of 64, running past the area.
        var scale = MathF.Min(1, MathF.Min(width / cell.X, height / cell.Y));
        // Text answers keep their height: only pictures shrink both ways.
        return columns == 1 ? new Vector2(MathF.Min(cell.X, width), MathF.Min(cell.Y, MathF.Max(height, 64))) : cell * scale;
    }

    private void Align(TextAnchor anchor)
    {
        // Called only after SetTypeGrid has checked the grid for null. The surrounding layout gets
        // the same anchor, so both agree on where the block sits.
        gridContentAnswer!.ChildAlignment = anchor;
        if (layoutContentAnswerParent is not null)
            layoutContentAnswerParent.ChildAlignment = anchor;
    }

    protected static void Write(Text? label, string? text)
    {
        if (label is null)
            return;
        // An empty label is switched off, not just blanked, so the object does not stay active
        // with nothing to show.
        label.GameObject.SetActive(!string.IsNullOrEmpty(text));
        label.Value = Text.Escape(text ?? string.Empty);
    }
}
