namespace Zavrin;

/// <summary>One answer of a question: its text and whether it is the right one.</summary>
public class LearningAnswerModel
{
    public string? content;
    public bool isCorrect;
}

/// <summary>What a question shows: text, a picture, a sound, a video, or a mix.</summary>
public enum QuestionContentType
{
    TEXT = 0,
    IMAGE = 1,
    AUDIO = 2,
    VIDEO = 3,
    TEXT_IMAGE = 4,
    TEXT_AUDIO = 5,
    TEXT_VIDEO = 6,
    IMAGE_AUDIO = 7,
    IMAGE_TEXT_AUDIO = 8,
}
