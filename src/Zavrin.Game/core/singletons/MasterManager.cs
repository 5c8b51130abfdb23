namespace Zavrin.Common;

/// <summary>The one master data asset: the root of all shared data.</summary>
public class MasterManager : SingletonAsset<MasterManager>
{
    public AppInfo? appInfo;
    public DataManager? dataManager;
    public SettingGeneralSO? settingGeneralSO;

    public static DataManager? DataManager => Instance?.dataManager;

    public static AppInfo? AppInfo => Instance?.appInfo;

    public static SettingGeneralSO? SettingGeneralSO => Instance?.settingGeneralSO;

    /// <summary>Whether the id is the logged-in user's (ordinal, case-sensitive; two absent ids are equal).</summary>
    public static bool CheckIsMine(string? userId)
        => string.Equals(userId, DataManager?.UserDataVariable.Value?.Id, StringComparison.Ordinal);
}
