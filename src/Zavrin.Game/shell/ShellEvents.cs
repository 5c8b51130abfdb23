namespace Zavrin;

/// <summary>Topics of the shell beyond the shared topic table.</summary>
public static class ShellEvents
{
    /// <summary>A new feature status (data: a <see cref="FeatureStatusModel"/>, or none to fetch it).</summary>
    public const string SET_STATUS_REMOTE_CONFIG = "SET STATUS REMOTE CONFIG";
}
