using Zavrin.Common;

namespace Zavrin;

/// <summary>Topics of the shell beyond the shared topic table.</summary>
public static class ShellEvents
{
    /// <summary>A new feature status, or none to fetch it.</summary>
    public static readonly Topic<FeatureStatusModel?> SET_STATUS_REMOTE_CONFIG = new("SET STATUS REMOTE CONFIG");
}
