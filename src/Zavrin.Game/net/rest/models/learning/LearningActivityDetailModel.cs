namespace Zavrin;

/// <summary>The reply that carries one activity detail.</summary>
public class LearningActivityDetailModel
{
    public LearningActivityDetail? activity;
}
