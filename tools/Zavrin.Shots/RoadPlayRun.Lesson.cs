using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Learning;

namespace Zavrin.Shots;

internal sealed partial class RoadPlayDirector
{
    private static LearningScreen? Subjects => FindFirstObjectByType<LearningScreen>() is { GameObject.ActiveInHierarchy: true } s ? s : null;

    private static LearningSubjectScreen? Grades => FindFirstObjectByType<LearningSubjectScreen>() is { GameObject.ActiveInHierarchy: true } s ? s : null;

    private static LearningUnitScreen? Units => FindFirstObjectByType<LearningUnitScreen>() is { GameObject.ActiveInHierarchy: true } s ? s : null;

    private static DragQuizQuestion? DragQuestion => LearningQuizManager.Current?.CurrentQuestion?.GetComponent<DragQuizQuestion>();

    private static LearningPopupWinLose? LessonResult => FindFirstObjectByType<LearningPopupWinLose>() is { GameObject.ActiveInHierarchy: true } r ? r : null;

    private static T? Item<T>(Transform? parent, int index) where T : LearningItem =>
        parent?.Children.Select(c => c.GameObject.GetComponent<T>()).OfType<T>().ElementAtOrDefault(index);

    /// <summary>
    /// From "Học bài" to the teacher and the English unit's "Kéo và thả", every card dragged onto its slot with the
    /// pointer held down, finished, its result left, the unit's speaking lesson, and back out through each screen's
    /// back arrow to the city.
    /// </summary>
    private void Lesson()
    {
        Tap(() => Hud.btnLearn, "\"Học bài\"");
        TalkUntil(ENPCType.NPC_6_THO, () => Item<LearningSubjectItem>(Subjects?.content, 2) is not null, "the teacher's dialog");
        Wait(40);
        Picture("lesson-subjects");
        Tap(() => Item<LearningSubjectItem>(Subjects?.content, 2)?.btnItem, "the English subject");
        Tap(() => Item<LearningGradeItem>(Grades?.contentGrade1_3, 0)?.btnItem, "the first grade");
        Until(() => Item<LearningActivityItem>(Units?.activityContent, 2) is not null, "the unit's activities");
        Wait(40);
        Picture("lesson-unit");
        Tap(() => Item<LearningActivityItem>(Units?.activityContent, 2)?.btnItem, "the \"Kéo và thả\" activity");
        Until(() => LearningQuizManager.Current is { isQuizReady: true } && DragQuestion is not null, "the drag-and-drop question");
        Wait(30);
        Picture("lesson-drag-and-drop");
        Drag("meow", "cat", true);
        Drag("woof", "dog", false);
        Drag("moo", "cow", false);
        Wait(20);
        Picture("lesson-cards-placed");
        Tap(() => LearningQuizManager.Current?.btnFinish, "the lesson's finish button");
        Until(() => LessonResult is not null, "the lesson's result");
        CloseResourceNotice(5);
        Wait(40);
        Picture("lesson-result");
        Tap(() => LessonResult?.btnQuit, "the result's way out");
        Until(() => LessonResult is null && Units is not null, "the unit after the result");
        SpeakingWithoutMicrophone();
        Tap(() => Units?.btnBack, "the unit's back arrow");
        Until(() => Grades is not null, "the grades on the unit's back arrow");
        Tap(() => Grades?.btnBack, "the grades' back arrow");
        Until(() => Subjects is not null, "the subjects on the grades' back arrow");
        Tap(() => Subjects?.btnBack, "the subjects' back arrow");
        Until(() => Subjects is null && InCity, "the city on the subjects' back arrow");
    }

    /// <summary>
    /// The card with <paramref name="card"/> pressed, drawn in steps to the slot beside <paramref name="beside"/> and let
    /// go there; it must stay in that slot.
    /// </summary>
    private void Drag(string card, string beside, bool photograph)
    {
        DragQuizAnswerDynamic Card() => DragQuestion!.answerDynamics.First(a => a.Answer.content == card);
        DragAnswerHold Slot() => DragQuestion!.answerStatics.First(a => a.Answer.content == beside).holdObject;
        var from = Vector2.Zero;
        var to = Vector2.Zero;
        Until(Reached(() => DragQuestion is null ? null : Card(), "the card \"" + card + "\"", p => from = p), "the pointer to reach the card \"" + card + "\"");
        Do(() => to = Slot().GameObject.RectTransform!.WorldRect.Center);
        Do(() => RealInput.MoveTo(from));
        Wait(2);
        Do(RealInput.Down);
        Wait(2);
        const int steps = 6;
        for (var i = 1; i <= steps; i++)
        {
            var share = i / (float)steps;
            Do(() => RealInput.MoveTo(Vector2.Lerp(from, to, share)));
            Wait(1);
        }
        if (photograph)
            Picture("lesson-card-held-over-its-slot");
        Do(RealInput.Up);
        Until(() => Card().CurrentHold == Slot(), "the card \"" + card + "\" to drop into the slot beside \"" + beside + "\"");
    }
}
