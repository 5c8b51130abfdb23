namespace Zavrin.Game.Tests.Tutorials;

/// <summary>Which feature tutorials are due after a login, from the activities the world has recorded as done.</summary>
public sealed class TutorialFeatureConfigTests
{
    private static readonly string[] AllFlags =
    [
        "IsAddFriend", "IsSendGift", "IsLikeHouse", "IsJoinDerevUde", "IsBuyPet", "IsLearning",
        "IsClawMachine", "IsMemoryCard", "IsJumpy", "IsMiceGrab", "IsTypingRace", "IsFlyUp",
    ];

    private static string[] Due(TutorialFeatureConfigSO config) =>
        AllFlags.Where(flag => (bool)typeof(TutorialFeatureConfigSO).GetField(flag)!.GetValue(config)!).ToArray();

    [Theory]
    // Nothing done: every tutorial is due except the friends' three, which never are.
    [InlineData(new int[0], "IsJoinDerevUde IsBuyPet IsLearning IsClawMachine IsMemoryCard IsJumpy IsMiceGrab IsTypingRace IsFlyUp")]
    // Each game's own activity clears its flag alone; the quiz arena's tutorial has no activity and stays due.
    [InlineData(new[] { 0, 5, 6, 7, 8, 9, 10, 11 }, "IsJoinDerevUde")]
    [InlineData(new[] { 7 }, "IsJoinDerevUde IsBuyPet IsLearning IsClawMachine IsMemoryCard IsMiceGrab IsTypingRace IsFlyUp")]
    [InlineData(new[] { 8, 11 }, "IsJoinDerevUde IsBuyPet IsLearning IsClawMachine IsMemoryCard IsJumpy IsMiceGrab")]
    // A liked profile and the brain war clear nothing.
    [InlineData(new[] { 3, 12 }, "IsJoinDerevUde IsBuyPet IsLearning IsClawMachine IsMemoryCard IsJumpy IsMiceGrab IsTypingRace IsFlyUp")]
    public void Init_makes_due_exactly_the_tutorials_whose_activity_is_not_done(int[] done, string due)
    {
        // Flags left over from the previous login must not survive the next one.
        var config = new TutorialFeatureConfigSO { IsAddFriend = true, IsJumpy = false, IsFlyUp = false };

        config.Init(done.Select(d => (FirstTimeUserActivityTrackingEnum)d).ToList());

        Assert.Equal(due.Split(' '), Due(config));
    }
}
