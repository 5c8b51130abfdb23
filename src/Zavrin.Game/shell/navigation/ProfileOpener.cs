using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.Login.Profile;

/// <summary>
/// The openers' side of the profile: the shown user's record from the user directory (the player's own record
/// for the player), the profile summary from the server, then the scene.
/// </summary>
public static class ProfileOpener
{
    private static ProfileDataInitSO Init => ProfileDataInitSO.Shared;

    /// <summary>Fills the shared profile data for <paramref name="userId"/>; false when the record or the summary is missing.</summary>
    public static async Task<bool> Prepare(string? userId, bool showLoading)
    {
        if (string.IsNullOrEmpty(userId))
            return false;
        var record = MasterManager.CheckIsMine(userId)
            ? MasterManager.DataManager?.UserDataVariable.Value
            : await DirectoryRecord(userId);
        if (record is null)
            return false;
        GetProfileV2Result summary;
        try
        {
            summary = await APIMasterCall.GetProfile(userId, showLoading);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("The profile of " + userId + " was not loaded: " + e.Message, LogLevel.WARNING);
            return false;
        }
        Init.ProfileModel = record;
        Init.UpdateProfileInfo(summary.IsLiked, summary.LikeCount, summary.FriendCount, summary.Level, summary.TotalExp, summary.ExpToNextLevel);
        return true;
    }

    /// <summary>
    /// Opens the profile of any user over the world; <paramref name="onClose"/>, when given, replaces the back
    /// button's own closing.
    /// </summary>
    public static async Task<bool> Open(string? userId, Action? onClose = null)
    {
        if (!await Prepare(userId, true))
            return false;
        Init.OnClickButtonCloseProfile = onClose;
        PopupManager.Instance.ShowPopupProfile(false, userId!);
        return true;
    }

    private static Task<UserModel?> DirectoryRecord(string userId) => SocketDataManager.Instance.TryGetUser(userId);
}
