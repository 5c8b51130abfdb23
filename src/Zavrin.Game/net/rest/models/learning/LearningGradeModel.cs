namespace Zavrin;

/// <summary>One grade of a subject with its units.</summary>
public class LearningGradeModel
{
    public string? id;
    public string? name;
    public string? thumbnail;
    public bool isComingSoon;
    public bool IsTutorial;
    public List<LearningUnitModel>? units;
}
