using System.Text.Json;

namespace Zavrin;

/// <summary>One answered question.</summary>
public class LearningQuizModel
{
    public string? id;
    public string? questionId;
    public int wrongCount;
    public int correctCount;
    public List<JsonElement>? answers;
}
