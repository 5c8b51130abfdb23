using Zavrin.Common;
using Zavrin.Engine.Locals;
using Zavrin.Model;

namespace Zavrin.Login.Profile;

/// <summary>
/// Whose profile the profile scene shows and how this opening differs, filled by the screen that opens it.
/// It outlives the scene: the record stays until the next opener replaces it; the screen clears the flags
/// and the close action as it uses them.
/// </summary>
public sealed class ProfileDataInitSO : DataAsset
{
    /// <summary>The one shared by every opener and the profile scene.</summary>
    public static ProfileDataInitSO Shared => SharedSlot.Value;
    private static readonly RuntimeLocal<ProfileDataInitSO> SharedSlot = new(() => new() { name = nameof(ProfileDataInitSO) });

    public UserModel? ProfileModel;

    /// <summary>When set, the back button runs it instead of closing the scene itself.</summary>
    public Action? OnClickButtonCloseProfile;

    public bool DisableBtnChangeName;
    public bool DisableBtnAvatarFrame;
    public bool DisableBtnInventory;
    public bool DisableBtnParent;
    public bool DisableBtnInDerevUde;

    /// <summary>Whether the shown user is the logged-in player.</summary>
    public bool IsMine() => ProfileModel is not null && MasterManager.CheckIsMine(ProfileModel.Id);

    /// <summary>Writes the profile summary's counters into the shown record.</summary>
    public void UpdateProfileInfo(bool isLiked, int likeCount, int friendCount, int level, long exp, long expToNextLevel)
    {
        if (ProfileModel is not { } model)
            return;
        model.FriendCount = friendCount;
        model.LikeCount = likeCount;
        model.TotalExp = exp;
        model.Level = level;
        model.IsLiked = isLiked;
        model.ExpToNextLevel = expToNextLevel;
    }
}
