using System.Numerics;
using Zavrin.Common;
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
        TalkUntil(ENPCType.NPC_6_THO, () => Item<LearningSubjectItem>(Subjects?.content, 0) is not null && Guide is { CurrentStep: > 0 }, "the teacher's dialog and the learning guide");
        GuidedLesson();
        Until(() => Item<LearningSubjectItem>(Subjects?.content, 2) is not null, "the subjects after the guide");
        Wait(40);
        Picture("lesson-subjects");
        Tap(() => Item<LearningSubjectItem>(Subjects?.content, 2)?.btnItem, "the English subject");
        Tap(() => Item<LearningGradeItem>(Grades?.contentGrade1_3, 0)?.btnItem, "the first grade");
        Until(() => Item<LearningActivityItem>(Units?.activityContent, 2) is not null, "the unit's activities");
        Wait(40);
        Picture("lesson-unit");
        SpeakingWithoutMicrophone();
        Tap(() => Units?.btnBack, "the unit's back arrow");
        Until(() => Grades is not null, "the grades on the unit's back arrow");
        Tap(() => Grades?.btnBack, "the grades' back arrow");
        Until(() => Subjects is not null, "the subjects on the grades' back arrow");
        Tap(() => Subjects?.btnBack, "the subjects' back arrow");
        Until(() => Subjects is null && InCity, "the city on the subjects' back arrow");
    }

    private static LearningTutorial? Guide => FindFirstObjectByType<LearningTutorial>() is { IsDestroyed: false } guide ? guide : null;

    /// <summary>
    /// A new child's first lesson as the learning area's guide leads it: the subject, the grade and the "Kéo và thả"
    /// activity pressed where the hand points, the demonstration's tap anywhere, every card dragged, the finish
    /// pressed, what the world sends for the passed lesson claimed over the guide's hand, and the way back pointed at,
    /// to the subjects.
    /// </summary>
    private void GuidedLesson()
    {
        Wait(40);
        Picture("lesson-guide-subject");
        Tap(() => Subjects?.content?.Children.Select(c => c.GameObject.GetComponent<LearningSubjectItem>()).FirstOrDefault(i => i is not null && LearningTutorial.FilterLearningSubjectItem(i))?.btnItem,
            "the subject the guide points at");
        Tap(() => new[] { Grades?.contentGrade1_3, Grades?.contentGrade4_6 }.SelectMany(g => g?.Children ?? []).Select(c => c.GameObject.GetComponent<LearningGradeItem>())
            .FirstOrDefault(i => i is not null && LearningTutorial.FilterLearningGradeItem(i))?.btnItem, "the grade the guide points at");
        Until(() => Guide is { CurrentStep: 4 } guide && guide.popupMasking!.gameObjectHand!.ActiveInHierarchy, 1800, "the guide's hand on an activity");
        Wait(30);
        Picture("lesson-guide-activity");
        Tap(() => Units?.activityContent?.Children.Select(c => c.GameObject.GetComponent<LearningActivityItem>()).FirstOrDefault(i => i is not null && LearningTutorial.FilterLearningActivityItem(i))?.btnItem,
            "the activity the guide points at");
        Until(() => Guide?.dragQuizAnswerDynamic is { GameObject.ActiveInHierarchy: true }, 1800, "the guide's drag demonstration");
        Wait(40);
        Picture("lesson-guide-demonstration");
        // The demonstration waits for a press anywhere: the right edge, clear of every card.
        Do(() => RealInput.MoveTo(new Vector2(Engine.Runtime.Screen.Width - 8, Engine.Runtime.Screen.Height / 2f)));
        Wait(2);
        Do(RealInput.Down);
        Wait(3);
        Do(RealInput.Up);
        Until(() => Guide is { CurrentStep: 9, dragQuizAnswerDynamic.GameObject.ActiveInHierarchy: false }, 900, "the child's own turn after the demonstration");
        Drag("meow", "cat", true);
        Drag("woof", "dog", false);
        Drag("moo", "cow", false);
        Wait(20);
        Picture("lesson-cards-placed");
        Tap(() => LearningQuizManager.Current?.btnFinish, "the lesson's finish button the guide points at");
        Until(() => LessonResult is not null, "the lesson's result");
        // Whatever the world sends for the passed lesson comes over the result: it stands above the guide's hand.
        Func<bool>? waited = null;
        Until(() => PassedLessonPopup() is not null || (waited ??= ShotWaits.After(8))(), "what the world sends after the lesson");
        Wait(40);
        Do(() => Debugger.Log("Road play: after the guided lesson " + (PassedLessonPopup() is { } popup ? "the popup " + popup.GameObject.Name + " shows" : "no popup came"),
            Zavrin.Common.LogLevel.NORMAL));
        // The world's credited resources are the picture's subject when they come.
        Shot(Numbered("lesson-guide-result"), typeof(ExchangeEventPopupReward));
        TapIf(() => PassedLessonPopup()?.Claim, "the claim of what came after the lesson");
        Until(() => PassedLessonPopup() is null, 900, "the popup after the lesson to close");
        Until(() => Guide is { CurrentStep: 10 } guide && guide.popupMasking!.gameObjectHand!.ActiveInHierarchy, 900, "the guide's hand on the way back");
        Wait(30);
        Picture("lesson-guide-way-back");
        Tap(() => LessonResult?.btnQuit, "the result's way back the guide points at");
        Until(() => LessonResult is null && Subjects is not null && Guide is not { CurrentStep: > 0 }, 1800, "the subjects after the guided lesson");
    }

    /// <summary>A popup of rewards or resources shown after a lesson, with the button that claims it.</summary>
    private sealed record LessonPopup(Engine.Core.GameObject GameObject, Engine.UI.Controls.Button? Claim);

    private static LessonPopup? PassedLessonPopup()
    {
        static bool Up(Component c) => c.GameObject.ActiveInHierarchy && !c.IsDestroyed;
        return FindObjectsByType<RewardPopupItemsTCP>().Where(Up).Select(p => new LessonPopup(p.GameObject, p.btnClose))
            .Concat(FindObjectsByType<EventRewardPopup>().Where(Up).Select(p => new LessonPopup(p.GameObject, p.btnClose)))
            .Concat(FindObjectsByType<LevelUpPopup>().Where(Up).Select(p => new LessonPopup(p.GameObject, p.btnClose)))
            .Concat(FindObjectsByType<RewardPopupAchievement>().Where(Up).Select(p => new LessonPopup(p.GameObject, p.btnClose)))
            .Concat(FindObjectsByType<ExchangeEventPopupReward>().Where(Up).Select(p => new LessonPopup(p.GameObject, p.btnClose)))
            .FirstOrDefault();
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
