using System.Text.Json.Serialization;
using Zavrin.Engine.Audio;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame;

/// <summary>The minigames' question kinds (the learning area numbers its own apart).</summary>
public enum QuestionType
{
    Multichoice = 0,
    SingleChoice = 1,
    YesOrNo = 2,
    FillInBlank = 3,
    Rating = 4,
    Text = 5,
    Matching = 6,
    IndicateMistake = 7,
    Essay = 8,
    FillInBankAll = 20,
}

/// <summary>The minigames' question content kinds.</summary>
public enum QuestionContentType
{
    Text = 0,
    Image = 1,
    Audio = 2,
    Video = 3,
}

/// <summary>One question of a run; the picture and sound are downloaded by the client and released with the run.</summary>
public class MiniGameQuestionDTO
{
    public string? id;
    public string? title;
    public string? QuestionTitle;
    public QuestionType questionType;
    public QuestionContentType questionContentType;
    public List<string>? pictures;
    public List<MiniGameAnswerDTO>? answers;

    [JsonIgnore]
    public AudioClip? audioClip;

    [JsonIgnore]
    public Sprite? sprite;

    public string? video;
    public string? content;

    /// <summary>Frees the downloaded picture; a sound clip is plain memory and goes with the run's lists.</summary>
    /// <summary>Frees the downloaded picture and forgets it and the sound.</summary>
    public void Release()
    {
        sprite?.Texture.Dispose();
        sprite = null;
        audioClip = null;
    }
}

/// <summary>One answer of a question.</summary>
public class MiniGameAnswerDTO
{
    public string? id;
    public string? content;
    public bool isCorrect;
    public string? questionId;
    public int order;
    public int group;

    public MiniGameAnswerDTO()
    {
    }

    public MiniGameAnswerDTO(string? content, bool isCorrect, int order, int group)
    {
        this.content = content;
        this.isCorrect = isCorrect;
        this.order = order;
        this.group = group;
    }
}
