using Zavrin.Common;

namespace Zavrin;

/// <summary>The learning area's current selection.</summary>
public class LearningDataSO : DataAsset, IClearable
{
    public LearningActivityDetail? currentActivityDetail;

    /// <summary>Forgets the video address of the current activity detail.</summary>
    public void Clear()
    {
        if (currentActivityDetail is not null)
            currentActivityDetail.videoUrl = null;
    }
}

/// <summary>One learning activity as the server details it.</summary>
public class LearningActivityDetail
{
    public string? id;
    public string? videoUrl;
}
