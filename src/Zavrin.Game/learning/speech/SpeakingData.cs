using Zavrin.Common;
using Zavrin.Engine.Audio;

namespace Zavrin.Learning.Speaking;

/// <summary>What a chat line of a speaking question asks of the child.</summary>
public enum SpeakTextType
{
    /// <summary>A line that is only shown.</summary>
    None = 0,

    /// <summary>A line the app reads aloud.</summary>
    Listen = 1,

    /// <summary>A line the child says.</summary>
    Record = 2,
}

/// <summary>One chat line of a speaking question.</summary>
public sealed class SpeakTextData
{
    public string? IdQuestion;
    public bool IsMine;
    public string Text = string.Empty;
    public SpeakTextType TextType;
    public AudioClip? Clip;
    public List<string> Answers = [];
    public bool HasAvatar;
    public QuestionType questionType;

    /// <summary>What is spoken for the line: its first answer to say, its text to hear, nothing for a shown line.</summary>
    public string GetContentSpeak() => TextType switch
    {
        SpeakTextType.Record => Answers.FirstOrDefault() ?? string.Empty,
        SpeakTextType.Listen => Text,
        _ => string.Empty,
    };

    /// <summary>The answer with the most words (the first on ties), or empty.</summary>
    public string GetAnswersLongest()
    {
        var longest = string.Empty;
        var most = 0;
        foreach (var answer in Answers)
        {
            var words = StickPopupQuest.SplitSentenceIntoWordsAndPunctuation(answer).Count(t => !Utils.IsAllPunctuation(t));
            if (words > most)
                (longest, most) = (answer, words);
        }
        return longest;
    }
}

/// <summary>The lines of the speaking question on screen, made from its model.</summary>
public sealed class QuizSpeakingDataSO : DataAsset
{
    public LearningQuestionModel QuestionModel = new();
    public string? imagePeopleQuestion;
    public string? imagePeopleAnswer;
    public List<SpeakTextData> talks = [];

    public bool IsConversation() => QuestionModel.ListSubQuestion is { Count: > 0 } parts
        && parts.TrueForAll(p => (QuestionType)p.questionType is QuestionType.SpeakConversation or QuestionType.SpeakConversationAll);

    public bool IsSingle() => QuestionModel.ListSubQuestion is { Count: > 0 } parts
        && parts.TrueForAll(p => (QuestionType)p.questionType is QuestionType.SpeakSentence or QuestionType.SpeakSentenceAll);

    public void SetData(LearningQuestionModel model)
    {
        QuestionModel = model;
        talks.Clear();
        foreach (var part in model.ListSubQuestion ?? [])
        {
            var line = new SpeakTextData
            {
                Text = (part.content ?? string.Empty).Replace("#", string.Empty, StringComparison.Ordinal),
                IsMine = part.isMe,
                IdQuestion = part.id,
                questionType = (QuestionType)part.questionType,
                TextType = part.replayMediaTimes > 0 ? SpeakTextType.Listen : SpeakTextType.None,
            };
            var right = (part.answers ?? []).Where(a => a.isCorrect).Select(a => a.content ?? string.Empty).ToList();
            if (right.Count > 0)
            {
                line.TextType = SpeakTextType.Record;
                line.Answers = right;
                if (!CheckAllAnswersSimmilarLength(line.Answers))
                    Debugger.LogLearningError("Answers not similar to length");
            }
            talks.Add(line);
        }
        if (IsSingle())
        {
            foreach (var line in talks)
            {
                (line.IsMine, line.TextType) = (false, SpeakTextType.Record);
                if (line.Answers.Count == 0)
                    line.Answers = [line.Text];
            }
        }
        if (IsConversation())
            talks.ForEach(line => line.HasAvatar = true);
    }

    public static bool CheckAllAnswersSimmilarLength(List<string>? answers)
    {
        if (answers is not { Count: > 0 })
            return false;
        static int Words(string answer) => StickPopupQuest.SplitSentenceIntoWordsAndPunctuation(answer).Count(t => !Utils.IsAllPunctuation(t));
        var first = Words(answers[0]);
        return answers.TrueForAll(a => Words(a) == first);
    }

    public void Reload() => SetData(QuestionModel);

    public void ChangeAllNoneToRecord()
    {
        foreach (var line in talks.Where(l => l.TextType == SpeakTextType.None))
            (line.TextType, line.Text) = (SpeakTextType.Record, line.Answers.FirstOrDefault() ?? line.Text);
    }
}

/// <summary>How a word of a line was judged.</summary>
public enum CheckingType
{
    None = 0,
    Correct = 1,
    Wrong = 2,
    Normal = 3,
}

/// <summary>One judged word of a line.</summary>
public sealed record WordAnswer(string Word, CheckingType CheckingType)
{
    /// <summary>Every piece of <paramref name="content"/> between single blanks, all of one kind.</summary>
    public static List<WordAnswer> CreateAllCheckingTypeOfContent(string content, CheckingType checkingType) =>
        content.Split(' ').Select(w => new WordAnswer(w, checkingType)).ToList();
}
