namespace Zavrin;

/// <summary>The activities of one unit.</summary>
public class LearningUnitActivitiesModel
{
    public List<LearningActivityModel>? activities;
}
