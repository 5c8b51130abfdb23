namespace Zavrin;

/// <summary>The medium of a question's shared content: text, a picture, a sound, a video, or a mix.</summary>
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
