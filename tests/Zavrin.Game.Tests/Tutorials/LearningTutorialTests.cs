using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Learning;
using Zavrin.Learning;
using Zavrin.Login;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;

namespace Zavrin.Game.Tests.Tutorials;

/// <summary>The learning area's first-use guide through its real lesson, pressed where the hand points, shown once.</summary>
public sealed class LearningTutorialTests : LearningWorldTest
{
    public LearningTutorialTests() => LearningScene.Register(Host.Runtime, LearningTutorial.Attach);

    private static TutorialFeatureConfigSO Flags => MasterManager.DataManager!.TutorialFeatureConfigSO;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void A_new_child_is_led_through_the_tutorial_lesson_once_and_not_again_after_a_new_login(int width, int height)
    {
        var tutorial = ThroughTheLessonToItsResult(width, height);
        // The lesson's reward comes over the result: it stands above the guide's hand and lifted quit button and takes
        // the child's press; once it is claimed the hand points at the way back again.
        PopupManager.Instance.ShowRewardTCP([new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = 50 }], null,
            new PlayerNotification { Id = "lesson", Data = """{"Rewards":[{"RewardType":0,"Amount":50}]}""" });
        RewardPopupItemsTCP? reward = null;
        WaitFor(() => (reward = EngineObject.FindObjectsByType<RewardPopupItemsTCP>().FirstOrDefault(r => r.GameObject.ActiveInHierarchy && !r.IsDestroyed)) is not null,
            "the reward popup");
        ClaimOverTheGuide(tutorial, reward!.btnClose, () => reward.IsDestroyed || !reward.GameObject.ActiveInHierarchy);
        PressWhereTheHandPoints(tutorial, 10, () => EngineObject.FindFirstObjectByType<LearningPopupWinLose>()?.btnQuit);

        // Back on the subjects the guide has stopped.
        WaitFor(() => tutorial.CurrentStep == 0 && Scope.learningScreen.GameObject.ActiveInHierarchy && Items<LearningSubjectItem>(Scope.learningScreen.content).Count() == 5,
            "the subjects again");
        Assert.False(tutorial.popupMasking!.imageBackground!.GameObject.ActiveSelf);
        WaitFor(() => new WorldRecords(WorldFolder, () => User.Value!.Id!).Recorded(0), "the world's record of the learning tutorial");

        // A new login reads the world's record: the learning area opens without the guide.
        Run(() => new LoginService().SendQuickLoginAsync(null, null));
        Assert.False(Flags.IsLearning);
        Scope.learningScreen.btnBack!.OnClick.Invoke();
        WaitFor(() => !IsLoaded(FunctionCommonService.LearningScene), "the city");
        EnterLearning();
        Host.Step(10);
        Assert.Equal(0, Find<LearningTutorial>().CurrentStep);
    }

    /// <summary>
    /// The event's resources the world credits for the passed lesson come as its "Nhận quà" popup, shown straight on
    /// the popup layer rather than through the queue: it too stands over the lifted way back and takes the press.
    /// </summary>
    [Fact]
    public void The_resources_the_world_credits_for_the_lesson_open_over_the_guides_hand_and_lifted_way_back()
    {
        var tutorial = ThroughTheLessonToItsResult(1280, 720);
        var resources = new List<RewardItemModel> { new() { RewardType = (int)RewardTypeEnum.ITEM, ItemId = "resource-star", Amount = 2 } };
        HandlerManager.GetInstance().HandleCommand(
            new NotifyMessage { Type = NotifyType.N_RECEIVE_RESOURCE, Data = MessageConverter.Serialize(resources) }, null).Forget();
        ExchangeEventPopupReward? popup = null;
        WaitFor(() => (popup = EngineObject.FindObjectsByType<ExchangeEventPopupReward>().FirstOrDefault(r => r.GameObject.ActiveInHierarchy && !r.IsDestroyed)) is not null,
            "the credited resources' popup");
        ClaimOverTheGuide(tutorial, popup!.btnClose!, () => popup.IsDestroyed || !popup.GameObject.ActiveInHierarchy);
        PressWhereTheHandPoints(tutorial, 10, () => EngineObject.FindFirstObjectByType<LearningPopupWinLose>()?.btnQuit);
        WaitFor(() => tutorial.CurrentStep == 0 && Scope.learningScreen.GameObject.ActiveInHierarchy, "the subjects again");
    }

    /// <summary>The popup's button takes the child's press over the guide, whose hand and lifted way back have stepped aside; pressed, the popup goes.</summary>
    private void ClaimOverTheGuide(LearningTutorial tutorial, Button claim, Func<bool> closed)
    {
        Host.StepSeconds(0.7);
        WaitFor(() => TakesPress(claim), "the popup's button on top");
        var quit = EngineObject.FindFirstObjectByType<LearningPopupWinLose>()!.btnQuit!;
        Assert.False(tutorial.popupMasking!.gameObjectHand!.ActiveInHierarchy, "the hand stands over the popup");
        Assert.Null(quit.GameObject.GetComponent<Engine.UI.Core.Canvas>());
        Click(claim.GameObject.RectTransform!.WorldRect.Center);
        WaitFor(closed, "the popup to close");
    }

    /// <summary>A new child led by the hand from the subjects through the tutorial's lesson to its result, the hand on the way back.</summary>
    private LearningTutorial ThroughTheLessonToItsResult(int width, int height)
    {
        Host.Resize(width, height);
        NewChildWithoutTheLesson();
        EnterLearning();
        var tutorial = Find<LearningTutorial>();

        PressWhereTheHandPoints(tutorial, 2, () => Items<LearningSubjectItem>(Scope.learningScreen.content).Single(LearningTutorial.FilterLearningSubjectItem).btnItem!);
        PressWhereTheHandPoints(tutorial, 3, () => Items<LearningGradeItem>(Scope.learningSubjectScreen.contentGrade1_3).Single(LearningTutorial.FilterLearningGradeItem).btnItem!);
        PressWhereTheHandPoints(tutorial, 4, () => Items<LearningActivityItem>(Units.activityContent).Single(LearningTutorial.FilterLearningActivityItem).btnItem!);

        // The hand shows the one right move, carrying the first movable card, until the child presses anywhere.
        WaitFor(() => tutorial.dragQuizAnswerDynamic!.GameObject.ActiveInHierarchy, "the drag demonstration");
        Assert.Equal(8, tutorial.CurrentStep);
        var question = Find<DragQuizQuestion>();
        Assert.Equal(question.answerDynamics[0].Answer.content, tutorial.dragQuizAnswerDynamic!.Answer.content);
        Assert.False(Quiz.btnBack!.Interactable);
        Click(new Vector2(width - 8, height / 2f));
        WaitFor(() => tutorial.CurrentStep == 9 && !tutorial.dragQuizAnswerDynamic.GameObject.ActiveInHierarchy, "the child's own turn");

        foreach (var (fixedText, movable) in new[] { ("cat", "meow"), ("dog", "woof"), ("cow", "moo") })
            Drag(question.answerDynamics.First(a => a.Answer.content == movable), question.answerStatics.First(a => a.Answer.content == fixedText).holdObject);
        PressWhereTheHandPoints(tutorial, 9, () => Quiz.btnFinish!);
        Assert.False(Flags.IsLearning);
        WaitFor(() => tutorial.CurrentStep == 10 && tutorial.popupMasking!.gameObjectHand!.ActiveInHierarchy, "the hand of step 10");
        return tutorial;
    }

    [Fact]
    public void Opened_for_a_quests_lesson_the_area_shows_no_guide()
    {
        NewChildWithoutTheLesson();
        GameManager.Instance.isOpenLearnFromQuest = true;
        Learning.SetCurrentActivity(new LearningActivityModel { id = "m1u1a1" });
        Host.Run(() => new FunctionCommonService().DoActionByType(NPCFunctionType.Learning));
        WaitFor(() => LearningQuizManager.Current is not null || Zavrin.Engine.DependencyInjection.LifetimeScope.Find<LearningLifeTimeScope>() is not null, "the quest's lesson");
        Host.Step(20);
        Assert.Equal(0, Find<LearningTutorial>().CurrentStep);
        Assert.True(Flags.IsLearning);
    }

    /// <summary>Quick play and a new character, on a world that has not recorded the learning tutorial for it.</summary>
    private void NewChildWithoutTheLesson()
    {
        NewCharacter();
        new WorldRecords(WorldFolder, () => User.Value!.Id!).Execute("DELETE FROM first_time_activities WHERE user_id = $id AND action = 0");
        Run(() => new LoginService().SendQuickLoginAsync(null, null));
        Assert.True(Flags.IsLearning);
    }

    /// <summary>Waits for the step's hand, checks that it points inside the lifted button, and presses there with the pointer.</summary>
    private void PressWhereTheHandPoints(LearningTutorial tutorial, int step, Func<Button?> target)
    {
        WaitFor(() => tutorial.CurrentStep == step && tutorial.popupMasking!.gameObjectHand!.ActiveInHierarchy && target()?.GameObject.GetComponent<Engine.UI.Core.Canvas>() is not null,
            "the hand of step " + step);
        // The popups and the spotlight finish opening first, and nothing drawn over the button takes the press (the brief
        // loading overlay of the tutorial's record lies above even a lifted button), as a child's eye would wait for them.
        Host.StepSeconds(0.7);
        WaitFor(() => target() is { } button && TakesPress(button), "nothing over the button of step " + step);
        var rect = target()!.GameObject.RectTransform!.WorldRect;
        Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.XMax <= Engine.Runtime.Screen.Width && rect.YMax <= Engine.Runtime.Screen.Height,
            $"step {step}: {rect} is not wholly on screen");
        var hand = tutorial.popupMasking!.HandMovementTutorial!.Follower!.Position;
        Assert.True(rect.Contains(new Vector2(hand.X, hand.Y)), $"step {step}: the hand at {hand} is outside {rect}");
        Click(rect.Center);
        WaitFor(() => tutorial.CurrentStep != step, "step " + step + " pressed");
    }

    /// <summary>Whether a press at the button's centre reaches it: it is interactable and the first thing hit there.</summary>
    private static bool TakesPress(Button button)
    {
        if (!button.Interactable || !button.GameObject.ActiveInHierarchy)
            return false;
        var center = button.GameObject.RectTransform!.WorldRect.Center;
        var hit = Utils.GetEventSystemRaycastResults(new Vector3(center, 0)).FirstOrDefault().GameObject;
        return hit is not null && (hit == button.GameObject || hit.Transform.IsChildOf(button.Transform));
    }

    private void Click(Vector2 at)
    {
        Host.Input.MoveTo(at);
        Host.Input.Press();
        Host.Step();
        Host.Input.Release();
        Host.Step();
    }

    private void Drag(Behaviour card, Behaviour slot)
    {
        var from = card.GameObject.RectTransform!.WorldRect.Center;
        var to = slot.GameObject.RectTransform!.WorldRect.Center;
        Host.Input.MoveTo(from);
        Host.Input.Press();
        for (var i = 1; i <= 8; i++)
            Host.Input.MoveTo(Vector2.Lerp(from, to, i / 8f));
        Host.Step(6);
        Host.Input.Release();
        Host.StepSeconds(0.5);
    }
}
