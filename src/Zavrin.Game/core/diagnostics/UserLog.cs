namespace Zavrin.Common;

public enum UserLogEnum : short
{
    NONE = 0,
    DOWNLOAD_BUNDLE = 1,
    QUICK_LOGIN_CLICK = 2,
}

/// <summary>A hook for per-user action logging; nothing is recorded.</summary>
public static class UserLog
{
    /// <summary>The platform the app runs on.</summary>
    public static readonly string _os = OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() ? "iOS"
        : OperatingSystem.IsWindows() ? "Window"
        : string.Empty;

    public static void LogAPI(UserLogEnum actionType, string metaData)
    {
    }
}
