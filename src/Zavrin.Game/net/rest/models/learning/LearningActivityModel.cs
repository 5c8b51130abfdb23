namespace Zavrin;

/// <summary>One activity of a unit.</summary>
public class LearningActivityModel
{
    public string? id;
    public string? name;
}
