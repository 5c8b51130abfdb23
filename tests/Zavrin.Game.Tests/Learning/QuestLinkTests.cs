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
    public void The_activity_and_the_subject_the_servers_quests_point_at_carry_its_marker_and_nothing_else_does()
    {
        OpenLearning();
        // As the head-up display does for a logged-in child: the quests load, and the world's daily lesson points at maths' first activity.
        QuestManager.Instance.RefreshDataFromServer();
        WaitFor(() => MasterManager.DataManager!.QuestDataSO.IsInit, "the quests");
        Assert.True(QuestManager.PointsAt(subjectId: "math"));
        Assert.False(QuestManager.PointsAt(subjectId: "english"));

        OpenUnit(Maths);
        var marked = Items<LearningActivityItem>(Units.activityContent).Where(a => a.iconQuest!.ActiveSelf).Select(a => a.learningActivity!.id);
        Assert.Equal(["m1u1a1"], marked);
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
