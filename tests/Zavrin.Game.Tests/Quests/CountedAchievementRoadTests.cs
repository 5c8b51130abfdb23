using Zavrin.Game.Tests.Road;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The achievements the world counts (friends, gold earned, lessons) announced to a new child in the city.</summary>
public sealed class CountedAchievementRoadTests : GameRoadTest
{
    [Fact]
    public void The_starting_circle_holds_back_no_welcome_news_and_the_childs_own_fifth_friend_is_announced()
    {
        // The welcome news is the first popup a new child meets: the world's starting circle of four friends is no step.
        EnterCity();
        Host.StepSeconds(3);
        Assert.Null(Achievement);

        // The fifth friend, accepted by the child, reaches the friends' second step.
        Await(APIMasterCall.FriendAcceptAddFriend("bot-mai"));
        WaitFor(() => Achievement is not null, "the friends' new achievement");
        var popup = Achievement!;
        Assert.Equal(("ach-friend-2", 2), (popup.Achievement!.AchievementId, popup.Achievement.Level));
        WaitFor(() => popup.txtAchiementName.Value == "Hòa đồng", "the achievement's name");
        popup.ClickClose();
        Host.StepSeconds(3);
        Assert.Null(Achievement);
    }
}
