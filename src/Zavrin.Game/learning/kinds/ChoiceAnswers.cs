using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Learning;

/// <summary>An answer button of a choice question: it hears its taps and shows its choice while it is shown.</summary>
public abstract class ChoiceAnswer : LearningAnswer
{
    protected override void OnEnable()
    {
        btnAnswer?.OnClick.AddListener(OnAnswerClick);
        IsSelectedChanged += ChangeColor;
    }

    protected override void OnDisable()
    {
        btnAnswer?.OnClick.RemoveListener(OnAnswerClick);
        IsSelectedChanged -= ChangeColor;
    }
}

/// <summary>An answer button that a tap toggles on and off.</summary>
public class MultipleChoiceAnswer : ChoiceAnswer
{
    protected virtual Topic<GameObject> Topic => EventName.ON_MULTIPLE_CHOICE_ANSWER;

    public override void OnAnswerClick()
    {
        IsSelected = !IsSelected;
        EventManager.Instance.Notify(Topic, GameObject);
    }
}

/// <summary>The toggling answer of a reading or listening part.</summary>
public sealed class MultipleChoiceAnswerReading : MultipleChoiceAnswer
{
    protected override Topic<GameObject> Topic => EventName.ON_MULTIPLE_CHOICE_ANSWER_READING;
}

/// <summary>An answer button that a tap chooses; only another answer's tap takes the choice away.</summary>
public class SingleChoiceAnswer : ChoiceAnswer
{
    protected virtual Topic<GameObject> Topic => EventName.ON_SINGLE_CHOICE_ANSWER;

    protected virtual Topic<GameObject> RemoveTopic => EventName.ON_SINGLE_CHOICE_ANSWER_REMOVE;

    public override void OnAnswerClick()
    {
        IsSelected = true;
        EventManager.Instance.Notify(Topic, GameObject);
    }

    /// <summary>Tells that this answer is no longer the chosen one.</summary>
    public void RemoveAnswer() => EventManager.Instance.Notify(RemoveTopic, GameObject);
}

/// <summary>The single-choice answer of a reading or listening part.</summary>
public sealed class SingleChoiceAnswerReading : SingleChoiceAnswer
{
    protected override Topic<GameObject> Topic => EventName.ON_SINGLE_CHOICE_ANSWER_READING;

    protected override Topic<GameObject> RemoveTopic => EventName.ON_SINGLE_CHOICE_ANSWER_REMOVE_READING;
}
