namespace Zavrin;

/// <summary>One answer of a question; <see cref="matchingId"/> pairs the answers of a matching question.</summary>
public class LearningAnswerModel
{
    public string? content;
    public bool isCorrect;
    public List<string>? pictures;
    public List<string>? audios;
    public string? matchingId;
    public int correctIndex;
    public string? id;
}
