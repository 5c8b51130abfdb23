using System.Globalization;
using Zavrin.Common;

namespace Zavrin;

/// <summary>One question of an activity, with the checks that tell whether the quiz engine can present it.</summary>
public class LearningQuestionModel
{
    private const int Speaking = 14;
    private static readonly int[] Supported = [0, 1, 3, 6, 9, 20, 11, 12, 10, 21, 1000, 13, 14];
    private static readonly int[] TextOrImage = [0, 1, 11, 12];
    private static readonly int[] TextImageAudio = [6, 9];
    private static readonly int[] TextOnly = [3, 10, 13, 14, 20, 21, 1000];

    public string? id;
    public int questionType;
    public AnswersContentType answersContentType;
    public List<LearningQuestionModel>? ListSubQuestion;
    public string? questionTitle;
    public string? content;
    public QuestionContentType questionContentType;
    public List<string>? images;
    public List<LearningAnswerModel>? answers;

    public bool CheckQuestionSupport() => Supported.Contains(questionType);

    /// <summary>A speaking question needs parts that are all conversation kinds (15, 16) or all sentence kinds (17, 18).</summary>
    public bool CheckAnswerSupportSpeaking()
    {
        if (questionType != Speaking)
            return true;
        if (ListSubQuestion is not { Count: > 0 } parts)
            return false;
        return parts.TrueForAll(p => p.questionType is 15 or 16) || parts.TrueForAll(p => p.questionType is 17 or 18);
    }

    public bool ValidateSupportAnswerType()
    {
        if (GetAnswersContentTypesSupport(questionType).Contains(answersContentType))
            return true;
        Debugger.Log(string.Format(CultureInfo.InvariantCulture, "Quiz id:{0}_Type{1}_not support answer type_{2}", id, questionType, answersContentType), LogLevel.WARNING);
        return false;
    }

    public List<AnswersContentType> GetAnswersContentTypesSupport(int type)
    {
        if (TextOrImage.Contains(type))
            return [AnswersContentType.TEXT, AnswersContentType.IMAGE];
        if (TextImageAudio.Contains(type))
            return [AnswersContentType.TEXT, AnswersContentType.IMAGE, AnswersContentType.AUDIO];
        if (TextOnly.Contains(type))
            return [AnswersContentType.TEXT];
        Debugger.Log("QuestionType not support" + type, LogLevel.WARNING);
        return [.. Enum.GetValues<AnswersContentType>()];
    }
}
