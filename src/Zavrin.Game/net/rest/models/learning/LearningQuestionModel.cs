/*
 * Holds a question and decides whether it can be presented. Separate checks cover the kind, the
 * parts of a speaking question and the medium of the answers; none of the three calls another, so
 * a full verdict needs them all. ValidateSupportAnswerType takes the allowed media from
 * GetAnswersContentTypesSupport, and both log a warning when they meet something unsupported.
 * IsMatch2 and IsMatch3 tell matching rows of two from rows of three.
 */
using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// One question of an activity; a reading, listening, writing or speaking question holds its parts in
/// <see cref="ListSubQuestion"/>. The checks tell whether the quiz engine can present it.
/// </summary>
public class LearningQuestionModel
{
    private static readonly QuestionType[] Supported =
    [
        QuestionType.MultipleChoice, QuestionType.SingleChoice, QuestionType.FillInBlank, QuestionType.Matching, QuestionType.DragAndDrop,
        QuestionType.FillInBankAll, QuestionType.Reading, QuestionType.Listening, QuestionType.WordArrangement, QuestionType.DragAndDropText,
        QuestionType.FillInBlanksWithWords, QuestionType.Writing, QuestionType.Speaking,
    ];

    public string? questionTitle;
    public string? content;
    public int level;
    /// <summary>
    /// Kept as a plain number and cast where needed, so a value with no QuestionType name can still
    /// be held; CheckQuestionSupport then turns it down.
    /// </summary>
    public int questionType;
    public QuestionContentType questionContentType;
    /// <summary>
    /// Stays TEXT, value 0, when nothing sets it, and TEXT is allowed for every kind.
    /// </summary>
    public AnswersContentType answersContentType;
    public List<string>? pictures;
    public int duration;
    public int status;
    public List<LearningAnswerModel>? answers;
    public List<List<LearningAnswerModel>>? matchingAnswers;
    public List<string>? images;
    public List<string>? audios;
    public List<string>? videos;
    public string? id;
    public int replayMediaTimes;
    public bool isMe;
    public List<LearningQuestionModel>? ListSubQuestion;

    public bool CheckQuestionSupport() => Supported.Contains((QuestionType)questionType);

    /// <summary>A speaking question needs parts that are all conversation lines (15, 16) or all sentences (17, 18).</summary>
    public bool CheckAnswerSupportSpeaking()
    {
        if (questionType != (int)QuestionType.Speaking)
            return true;
        // Null and empty lists must fail here, because TrueForAll returns true on an empty list.
        if (ListSubQuestion is not { Count: > 0 } parts)
            return false;
        // Parts 15, 16, 15 pass the first test; 15 together with 17 fails both.
        return parts.TrueForAll(p => p.questionType is 15 or 16) || parts.TrueForAll(p => p.questionType is 17 or 18);
    }

    public bool ValidateSupportAnswerType()
    {
        if (GetAnswersContentTypesSupport((QuestionType)questionType).Contains(answersContentType))
            return true;
        Debugger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Quiz id:{0}_Type{1}_not support answer type_{2}",
            id, (QuestionType)questionType, answersContentType), LogLevel.WARNING);
        return false;
    }

    /// <summary>
    /// The parameter hides the field questionType, so the result depends on the argument, not on
    /// this question. Each call builds a new list, so a caller that changes it affects no one else.
    /// </summary>
    public List<AnswersContentType> GetAnswersContentTypesSupport(QuestionType questionType)
    {
        switch (questionType)
        {
            case QuestionType.MultipleChoice or QuestionType.SingleChoice or QuestionType.Reading or QuestionType.Listening:
                return [AnswersContentType.TEXT, AnswersContentType.IMAGE];
            case QuestionType.Matching or QuestionType.DragAndDrop:
                return [AnswersContentType.TEXT, AnswersContentType.IMAGE, AnswersContentType.AUDIO];
            case QuestionType.FillInBlank or QuestionType.WordArrangement or QuestionType.Writing or QuestionType.Speaking
                or QuestionType.FillInBankAll or QuestionType.DragAndDropText or QuestionType.FillInBlanksWithWords:
                return [AnswersContentType.TEXT];
            default:
                Debugger.Log("QuestionType not support" + questionType, LogLevel.WARNING);
                // An unlisted kind gets all media, so ValidateSupportAnswerType accepts any
                // defined medium for it; rejecting the kind itself is left to
                // CheckQuestionSupport.
                return [.. Enum.GetValues<AnswersContentType>()];
        }
    }

    /// <summary>The typed-sentence kinds.</summary>
    public bool IsWriting(QuestionType questionType) => questionType is QuestionType.FillInBlank or QuestionType.FillInBankAll;

    /// <summary>
    /// Judges by the first row alone; a null or empty table gives false, here and in IsMatch3.
    /// </summary>
    public bool IsMatch2() => matchingAnswers is { Count: > 0 } rows && rows[0].Count == 2;

    public bool IsMatch3() => matchingAnswers is { Count: > 0 } rows && rows[0].Count == 3;
}
