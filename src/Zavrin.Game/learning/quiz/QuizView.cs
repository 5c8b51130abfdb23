/*
 * Keeps one question model and writes its content and title into their text binders. Init stores
 * the model and fills both texts, while SetData only stores it, so a caller using SetData must
 * then call SetTextContent and SetTextTitle for the screen to change.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Learning.CompleteSentence;

/// <summary>Shows a question's title and content through two optional texts.</summary>
public sealed class QuizView : Behaviour
{
    public ShowIfTMP_Text textContent = new();
    public ShowIfTMP_Text textTitle = new();
    public ShowIfTMP_Text textTime = new();
    private LearningQuestionModel? _data;

    public LearningQuestionModel? Data => _data;

    public QuizView SetData(LearningQuestionModel questionData)
    {
        _data = questionData;
        return this;
    }

    public void Init(LearningQuestionModel questionData)
    {
        _data = questionData;
        SetTextContent();
        SetTextTitle();
    }

    /// <summary>
    /// Without a model the binder gets a null argument, which formats as empty text.
    /// </summary>
    public QuizView SetTextContent()
    {
        textContent.SetText(_data?.content);
        return this;
    }

    public QuizView SetTextTitle()
    {
        textTitle.SetText(_data?.questionTitle);
        return this;
    }
}
