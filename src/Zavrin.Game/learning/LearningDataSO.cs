using Zavrin.Common;

namespace Zavrin;

/// <summary>The learning area's current selection.</summary>
public class LearningDataSO : DataAsset, IClearable
{
    public LearningGradeModel? currentGrade;
    public LearningUnitModel? currentUnit;
    public LearningActivityModel? currentActivity;
    public LearningActivityDetail? currentActivityDetail;

    /// <summary>The learning subjects, fetched before the learning area opens.</summary>
    public List<System.Text.Json.JsonElement>? learningSubjects;

    /// <summary>Forgets the video address of the current activity detail.</summary>
    public void Clear()
    {
        if (currentActivityDetail is not null)
            currentActivityDetail.videoUrl = null;
    }
}
