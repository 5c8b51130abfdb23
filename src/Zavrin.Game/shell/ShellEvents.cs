using Zavrin.Common;

namespace Zavrin;

/// <summary>Topics of the shell beyond the shared topic table.</summary>
public static class ShellEvents
{
    /// <summary>A new feature status, or none to fetch it.</summary>
    public static readonly Topic<FeatureStatusModel?> HANDLE_CONFIG_TCP = new("SET STATUS REMOTE CONFIG");
}
