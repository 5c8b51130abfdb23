namespace Zavrin;

/// <summary>One unit of a grade.</summary>
public class LearningUnitModel
{
    public string? id;
    public string? name;
}
