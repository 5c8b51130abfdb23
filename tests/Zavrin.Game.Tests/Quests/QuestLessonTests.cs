using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;
using Zavrin.Learning;

namespace Zavrin.Game.Tests.Quests;

/// <summary>A quest step's lesson the world will not start: the child is told why and led back to the city.</summary>
public sealed class QuestLessonTests : GameRoadTest
{
    [Fact]
    public void A_lesson_of_a_unit_still_to_come_is_refused_with_its_reason_and_the_notice_leads_back_to_the_city()
    {
        EnterCity();
        // What a quest's go button does for a lesson step, here one of a unit the world has not opened yet.
        QuestStepActions.OpenLesson(new LearningQuestMetadata { ActivityId = "m1u3a1" });
        WaitFor(() => ShownNotice() is not null, "the refusal told");
        Assert.Equal("Bài học này sắp ra mắt. Con quay lại sau nhé!", ShownNotice()!.txtContent!.Value);
        Assert.Equal(SceneNameConfig.LEARNING, EngineObject.FindFirstObjectByType<QuestLearnAction>()!.GameObject.Scene.Name);

        var close = ShownNotice()!.btnConfirm!;
        WaitUntilOnTop(close, "the notice's button");
        Host.Input.Click(close.GameObject.RectTransform!.WorldRect.Center);
        WaitFor(() => CitySetup.Current is { } city && city.GameObject.Scene.Name == SceneNameConfig.MapCityNew
            && !SceneGameManager.Instance.ContainScene(SceneNameConfig.LEARNING) && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city again");
        Assert.False(GameManager.Instance.isOpenLearnFromQuest);
        Settle();
    }
}
