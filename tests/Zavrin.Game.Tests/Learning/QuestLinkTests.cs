using Zavrin.Common;
using Zavrin.Learning;

namespace Zavrin.Game.Tests.Learning;

/// <summary>What the quests mark in the learning area, and a quest step's way straight into a lesson.</summary>
public sealed class QuestLinkTests : LearningWorldTest
{
    public QuestLinkTests() => MediaFetch.Use(new Zavrin.Engine.Security.PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler);

    public override void Dispose()
    {
        MediaFetch.Use(Zavrin.API.HttpHandlers.Standard);
        base.Dispose();
    }

    [Fact]
    public void The_subject_and_the_activities_a_quest_points_at_carry_its_marker_and_nothing_else_does()
    {
        QuestManager.Instance.LearningQuestMetadatas = [new() { SubjectId = "english" }, new() { ActivityId = "e3u1a9" }, new() { SubjectId = "" }];
        OpenLearning();
        var subjects = Items<LearningSubjectItem>(Scope.learningScreen.content).ToList();
        Assert.Equal([false, false, true, false], subjects.Select(s => s.iconQuest!.ActiveSelf));

        OpenUnit(English);
        var marked = Items<LearningActivityItem>(Units.activityContent).Where(a => a.iconQuest!.ActiveSelf).Select(a => a.learningActivity!.id);
        Assert.Equal(["e3u1a9"], marked);
    }

    [Fact]
    public void A_quest_step_opens_its_lesson_directly_and_the_lesson_follows_the_activitys_own_rules()
    {
        GameManager.Instance.isOpenLearnFromQuest = true;
        Learning.SetCurrentActivity(new LearningActivityModel { id = "e3u1a9" });
        OpenLearning();
        var video = (LearningVideoController)Units.learningVideoController!;
        WaitFor(() => video.GameObject.ActiveInHierarchy && video.mediaPlayer.FramesShown > 0, "the quest's video lesson");

        Assert.False(Scope.learningScreen.GameObject.ActiveSelf);
        Assert.Equal((0, 8.0), (video.activityStatus, video.requiredDuration));
        Assert.False(video.btnSkip.Interactable);
    }
}
