using Zavrin.Common;

namespace Zavrin.Login.Profile;

/// <summary>
/// The profile's notice state, made fresh with each opening of the scene: new frames and new achievements with
/// how many of each are still unseen, and whether the profile as a whole has something to show.
/// </summary>
public sealed class ProfileMainService
{
    public ProfileMainService()
    {
        HasNewAvatarFrame.AddListener(_ => UpdateNoticeProfile());
        HasNewAchievement.AddListener(_ => UpdateNoticeProfile());
    }

    public BoolVariable HasNewAvatarFrame { get; } = new(false);

    public BoolVariable HasNewAchievement { get; } = new(false);

    public BoolVariable HasNoticeProfile { get; } = new(false);

    public ValueAsset<int> NumberAvatarFrameNotSeen { get; } = new(0);

    public ValueAsset<int> NumberAchievementNotSeen { get; } = new(0);

    public static void OnClickBack()
    {
        SceneGameManager.Instance.RemoveScene(ProfileMainPresenter.SceneName);
        TcpInitialized.Instance.SendStatusOnRemoveScene();
    }

    // The counts are read when a flag changes: a count changed alone waits for the next flag change.
    private void UpdateNoticeProfile()
        => HasNoticeProfile.Value = NumberAvatarFrameNotSeen.Value + NumberAchievementNotSeen.Value > 0;
}
