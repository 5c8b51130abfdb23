namespace Zavrin;

/// <summary>The lesson activities and the minigames of one unit.</summary>
public class LearningUnitActivitiesModel
{
    public string? id;
    public int grade;
    public string? name;
    public string? thumbnail;
    public int totalActivity;
    public int totalCompletedActivity;
    public List<LearningActivityModel>? activities;
    public List<LearningActivityModel>? games;
    public bool hasReceivedReward;
    public string? description;
}

/// <summary>A reply shape that carries one unit's activities.</summary>
public class LearningUnitActivityModelResponse
{
    public LearningUnitActivitiesModel? unit;
}

/// <summary>A quiz setting of the server.</summary>
public class LearningQuizQuestionConfig
{
    public int singleChoice;
}
