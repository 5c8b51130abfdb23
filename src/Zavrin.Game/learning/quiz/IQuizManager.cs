using Zavrin.Learning.CompleteSentence;

namespace Zavrin.Learning;

/// <summary>
/// A question kind that brings its own frame and next button (word arrangement, drag letter, complete sentence):
/// the run gives it the question, starts it, and keeps each <see cref="LearningQuizModel"/> it hands to <see cref="OnClickNext"/>.
/// </summary>
public interface IQuizManager
{
    void SetData(object data);

    void OnStart();

    Action<object>? OnClickNext { get; set; }

    QuizManager QuizManager { get; }

    /// <summary>The kind's own next button was pressed: it reports its answer, before the run moves on.</summary>
    void ClickNext();
}
