using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Learning;

/// <summary>Makes the object of a question from the template of its kind.</summary>
public sealed class LearningQuestionFactory : Behaviour
{
    public string? singleChoiceQuestionPrefab;
    public string? multipleChoiceQuestionPrefab;
    public string? matchingQuizQuestionPrefab;
    public string? dragQuizQuestionPrefab;
    public string? readingQuizQuestionPrefab;
    public string? quizWordArrangement;
    public string? quizFillInBlanksWithWords;
    public string? quizWritingCompleteSentenceManager;
    public string? quizWritingManager;

    /// <summary>The speaking quiz's template.</summary>
    public string? quizSpeaking;

    /// <summary>The template of a question type; none for the kinds the quiz has no screen for.</summary>
    public string? TemplateOf(int questionType) => (QuestionType)questionType switch
    {
        QuestionType.MultipleChoice => multipleChoiceQuestionPrefab,
        QuestionType.SingleChoice => singleChoiceQuestionPrefab,
        QuestionType.FillInBlank or QuestionType.FillInBankAll => quizWritingCompleteSentenceManager,
        QuestionType.Matching => matchingQuizQuestionPrefab,
        QuestionType.DragAndDrop => dragQuizQuestionPrefab,
        // A sentence to put in order plays as word arrangement; one with gaps ("_", type 1000 by then) as drag letter.
        QuestionType.WordArrangement => quizWordArrangement ?? quizFillInBlanksWithWords,
        QuestionType.DragAndDropText or QuestionType.FillInBlanksWithWords => quizFillInBlanksWithWords,
        QuestionType.Reading or QuestionType.Listening => readingQuizQuestionPrefab,
        QuestionType.Writing => quizWritingManager,
        QuestionType.Speaking => quizSpeaking,
        QuestionType.YesOrNo or QuestionType.Rating or QuestionType.Text or QuestionType.IndicateMistake or QuestionType.Essay => null,
        _ => throw new ArgumentOutOfRangeException(nameof(questionType), questionType, "No question kind has this type."),
    };

    public GameObject? CreateQuestion(int questionType, Transform questionPanel) =>
        TemplateOf(questionType) is { } template ? EngineRuntime.Current.Templates.Instantiate(template, questionPanel, ui: true) : null;

    public QuestionType ConvertIntToQuestionType(int questionType) => (QuestionType)questionType;
}
