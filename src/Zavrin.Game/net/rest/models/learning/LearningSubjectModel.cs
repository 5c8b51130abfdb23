namespace Zavrin;

/// <summary>One subject of the learning area with its grades.</summary>
public class LearningSubjectModel
{
    public string? id;
    public string? name;
    public string? description;
    public string? thumbnail;
    public int totalUnit;
    public int totalCompletedUnit;
    public bool isUpcoming;
    public bool IsTutorial;
    public List<LearningGradeModel>? grades;
}
