/*
 * Checks when the profile's notice mark is worked out. HasNoticeProfile follows from the two
 * unseen counts, but is refreshed only by a change of one of the flags, so the counts have to be
 * set before the flag.
 */
using Zavrin.Login.Profile;

namespace Zavrin.Game.Tests.Accounts;

public sealed class ProfileNoticeTests
{
    /// <summary>
    /// The counts are added: 3 and -3 give 0 and no notice.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(3, -3, false)]
    public void A_flag_change_shows_the_notice_exactly_while_something_is_unseen(int frames, int achievements, bool notice)
    {
        var service = new ProfileMainService();
        service.NumberAvatarFrameNotSeen.Value = frames;
        service.NumberAchievementNotSeen.Value = achievements;

        service.HasNewAchievement.Value = true;

        Assert.Equal(notice, service.HasNoticeProfile.Value);
    }

    [Fact]
    public void The_notice_is_cleared_by_the_next_flag_change_once_everything_is_seen()
    {
        var service = new ProfileMainService();
        service.NumberAvatarFrameNotSeen.Value = 1;
        service.HasNewAvatarFrame.Value = true;
        Assert.True(service.HasNoticeProfile.Value);

        service.NumberAvatarFrameNotSeen.Value = 0;
        // The count is already zero, yet the notice stays until a flag changes.
        Assert.True(service.HasNoticeProfile.Value);
        service.HasNewAvatarFrame.Value = false;

        Assert.False(service.HasNoticeProfile.Value);
    }
}
