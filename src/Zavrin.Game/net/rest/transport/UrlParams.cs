using Zavrin.Engine.Locals;

namespace Zavrin.Params;

/// <summary>
/// The base URLs of the deployment, given once by <see cref="Zavrin.Common.GameOptions"/>; until then the local
/// world's stand-alone ports on this machine.
/// </summary>
public static class UrlParams
{
    public const string DefaultCoreUrl = "https://127.0.0.1:47801";
    public const string DefaultMasterUrl = "https://127.0.0.1:47802";
    public const string DefaultActivityLogUrl = "https://127.0.0.1:47803/";

    /// <summary>The core REST service: scheme and host, no path, no trailing "/".</summary>
    public static string URL_BASE { get => URL_BASESlot.Value; private set => URL_BASESlot.Value = value; }
    private static readonly RuntimeLocal<string> URL_BASESlot = RuntimeLocal.Setting<string>(DefaultCoreUrl);

    /// <summary>The master REST service, in the same form.</summary>
    public static string URL_API_MASTER { get => URL_API_MASTERSlot.Value; private set => URL_API_MASTERSlot.Value = value; }
    private static readonly RuntimeLocal<string> URL_API_MASTERSlot = RuntimeLocal.Setting<string>(DefaultMasterUrl);

    /// <summary>The activity-log service: scheme and host followed by "/".</summary>
    public static string URL_API_ACTIVITY_LOG { get => URL_API_ACTIVITY_LOGSlot.Value; private set => URL_API_ACTIVITY_LOGSlot.Value = value; }
    private static readonly RuntimeLocal<string> URL_API_ACTIVITY_LOGSlot = RuntimeLocal.Setting<string>(DefaultActivityLogUrl);

    internal static void Use(string coreUrl, string masterUrl, string activityLogUrl)
    {
        URL_BASE = coreUrl.TrimEnd('/');
        URL_API_MASTER = masterUrl.TrimEnd('/');
        URL_API_ACTIVITY_LOG = activityLogUrl.TrimEnd('/') + "/";
    }
}
