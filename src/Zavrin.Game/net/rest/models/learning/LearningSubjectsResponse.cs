namespace Zavrin;

/// <summary>The subjects with their grades and units.</summary>
public class LearningSubjectsResponse
{
    public List<LearningSubjectModel>? subjects;
}
