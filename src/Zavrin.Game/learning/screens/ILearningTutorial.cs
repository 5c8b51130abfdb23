namespace Zavrin.Learning;

/// <summary>The first-use guide of the learning area: each presenter hands itself over when it starts.</summary>
public interface ILearningTutorial
{
    void Init(LearningPresenter learningPresenter);

    void Init(LearningSubjectPresenter learningSubjectPresenter);

    void Init(LearningUnitPresenter learningUnitPresenter);
}
