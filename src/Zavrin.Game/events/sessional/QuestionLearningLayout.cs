/*
 * Switches the question area between three views that lie over one another under a stretched root.
 * Build creates them, all inactive, so nothing shows until Init gets a question of a known kind.
 * Init picks the view for that kind and SelectLayout hides all three, activates the chosen one and
 * passes it the question to fill itself.
 */
using Zavrin.Engine.Core;

namespace Zavrin.SessionalEvent;

/// <summary>The question area: one of three looks (text, picture, text with picture) is shown, by the question's kind.</summary>
public sealed class QuestionLearningLayout : Behaviour
{
    public QuestionLearningView? questionText, questionImage, questionTextImage;

    /// <summary>Shows the look of the question's kind; another kind leaves the looks as they are.</summary>
    public void Init(LearningQuestionModel question)
    {
        var view = question.questionContentType switch
        {
            QuestionContentType.TEXT => questionText,
            QuestionContentType.IMAGE => questionImage,
            QuestionContentType.TEXT_IMAGE => questionTextImage,
            _ => null,
        };
        if (view is not null)
            SelectLayout(view, question);
    }

    public void SelectLayout(QuestionLearningView view, LearningQuestionModel question)
    {
        // Hiding all three first keeps at most one look active, whichever was shown before.
        HideAllLayout();
        view.GameObject.SetActive(true);
        view.Init(question);
    }

    public void HideAllLayout()
    {
        questionText?.GameObject.SetActive(false);
        questionImage?.GameObject.SetActive(false);
        questionTextImage?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Read from the views' active state rather than stored, so it is null before the first known
    /// question and after HideAllLayout.
    /// </summary>
    public QuestionLearningView? Shown => ((QuestionLearningView?[])[questionText, questionImage, questionTextImage])
        .FirstOrDefault(v => v is not null && v.GameObject.ActiveSelf);

    public static QuestionLearningLayout Build(Transform parent)
    {
        var root = GameObject.CreateUI("Question", parent).RectTransform!;
        root.StretchToParent();
        var layout = root.GameObject.AddComponent<QuestionLearningLayout>();
        // The text height decides what is left of 180 for the picture: 0 gives it all 180, 40
        // leaves it 140.
        layout.questionText = QuestionLearningView.Build(root, "Text", 180, picture: false);
        layout.questionImage = QuestionLearningView.Build(root, "Picture", 0, picture: true);
        layout.questionTextImage = QuestionLearningView.Build(root, "TextPicture", 40, picture: true);
        return layout;
    }
}
