/*
 * Builds the guide at run time under the learning canvas and wires it to the scene. Attach creates
 * the root with its masks, gates and demo card, then copies in the scroll areas, backgrounds and
 * unit screen that the steps work on. It only prepares: the steps start later, through Init, once
 * the learning presenter exists.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Learning;

namespace Zavrin;

public sealed partial class LearningTutorial
{
    /// <summary>Places the guide over the learning scene's canvas, drawn above its screens, with its masks and gates.</summary>
    public static ILearningTutorial Attach(LearningLifeTimeScope scope, Transform canvas)
    {
        var root = GameObject.CreateUI(nameof(LearningTutorial), canvas).RectTransform!;
        root.StretchToParent();
        var tutorial = root.GameObject.AddComponent<LearningTutorial>();
        root.GameObject.AddComponent<LearningParameterTutorial>();
        tutorial.popupMasking = TutorialMasks.Hidden(root, "Masking");
        tutorial.popupMasking3D = TutorialMasks.Hidden(root, "Masking3D");
        tutorial.updateUntilDoneProgress = TutorialMasks.Gate<UpdateUntilDoneProgress>(root, "Poll");
        tutorial.raycastButtonTutorial = TutorialMasks.Gate<RaycastButtonTutorial>(root, "Gate");
        tutorial.frameActionExecutor = root.GameObject.AddComponent<FrameActionExecutor>();
        // The demo card is built on the follower of the mask's hand, so popupMasking must exist by
        // now. It stays hidden until DragDemonstration fills it with an answer.
        var card = LearningLook.DemoDragCard(tutorial.popupMasking!.HandMovementTutorial!.Follower!);
        card.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, -70);
        card.GameObject.SetActive(false);
        tutorial.dragQuizAnswerDynamic = card;
        var units = scope.learningUnitScreen;
        tutorial.learningUnitScreen = units;
        tutorial.learningVideoController = units.learningVideoController as LearningVideoController;
        tutorial.scrollRectSubject = scope.learningScreen.ScrollRect;
        // Looked up from the content towards its parents; null when there is none, which
        // SetActiveScroller accepts.
        tutorial.scrollRectActivity = units.activityContent.GameObject.GetComponentInParent<Zavrin.Engine.UI.Controls.ScrollRect>();
        tutorial.objBackground = scope.learningScreen.backGroundControl.GameObject.RectTransform;
        tutorial.objBackgroundSubject = scope.learningScreen.backGroundControl.GameObject;
        tutorial.objBackgroundQuestion = units.bgQuiz;
        return tutorial;
    }
}
