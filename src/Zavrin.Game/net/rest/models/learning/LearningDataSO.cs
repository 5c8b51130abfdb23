using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// The learning tree of the last subject load and the learner's place in it, for every screen, quiz kind and
/// minigame of the learning area. The current fields hold empty models until they are first set, never nothing,
/// except the subject after a reload in which it vanished.
/// </summary>
public class LearningDataSO : DataAsset, IClearable
{
    public List<LearningSubjectModel> learningSubjects = [];
    public LearningSubjectModel? currentSubject = new();
    public LearningGradeModel currentGrade = new();
    public LearningUnitModel currentUnit = new();
    public LearningUnitActivitiesModel currentUnitActivities = new();
    public LearningActivityModel currentActivity = new();
    public LearningActivityDetail currentActivityDetail = new();

    public void SetData(List<LearningSubjectModel> listModel) => learningSubjects = listModel;

    public void SetCurrentSubject(LearningSubjectModel model) => currentSubject = model;

    public void SetCurrentGrade(LearningGradeModel model) => currentGrade = model;

    public void SetCurrentUnit(LearningUnitModel model) => currentUnit = model;

    public void SetCurrentUnitActivities(LearningUnitActivitiesModel model) => currentUnitActivities = model;

    public void SetCurrentActivity(LearningActivityModel model) => currentActivity = model;

    public void SetCurrentActivityDetail(LearningActivityDetail model) => currentActivityDetail = model;

    /// <summary>Points the current subject at the same subject of the list stored last; none when it is no longer there.</summary>
    public void ReLoadCurrentSubject()
    {
        if (string.IsNullOrEmpty(currentSubject?.id))
            return;
        var id = currentSubject.id;
        currentSubject = learningSubjects.FirstOrDefault(s => s.id == id);
    }

    /// <summary>Forgets the video address of the running activity.</summary>
    public void Clear() => currentActivityDetail.videoUrl = string.Empty;
}
