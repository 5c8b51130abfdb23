namespace Zavrin;

/// <summary>The lesson or learning minigame a quest step points at; every member may be missing.</summary>
public sealed class LearningQuestMetadata
{
    public string? ActivityId;
    public int? Grade;
    public int? Unit;
    public LearningActivityCategory? Category;

    /// <summary>The game type of the minigame a learning-minigame step opens.</summary>
    public int? Type;

    public int? QuestionCount;
    public LearningSkillEnum? Skill;
    public bool? IsPass;
    public double? Score;
    public bool? IsMaxScore;
    public string? SubjectId;
}
