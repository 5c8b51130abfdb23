namespace Zavrin;

/// <summary>One grade of the learning area.</summary>
public class LearningGradeModel
{
    public string? id;
    public string? name;
}
