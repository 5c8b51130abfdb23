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
    public static void LogAPI(UserLogEnum actionType, string metaData)
    {
    }
}
