namespace Zavrin;

/// <summary>The subject and the activity a quest points at, for the learning screens' quest markers.</summary>
public sealed class LearningQuestMetadata
{
    public string? SubjectId;
    public string? ActivityId;
}
