namespace Zavrin;

/// <summary>The medium of a question's answers.</summary>
public enum AnswersContentType
{
    TEXT = 0,
    IMAGE = 1,
    AUDIO = 2,
    VIDEO = 3,
    TextImage = 4,
    TextAudio = 5,
    TextVideo = 6,
    ImageAudio = 7,
}
