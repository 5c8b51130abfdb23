namespace Zavrin.Params;

/// <summary>
/// The base URLs of the deployment, from the environment (ZAVRIN_COREURL, ZAVRIN_MASTERURL,
/// ZAVRIN_ACTIVITYLOGURL); by default the local world's stand-alone ports on this machine.
/// </summary>
public static class UrlParams
{
    public const string DefaultCoreUrl = "https://127.0.0.1:47801";
    public const string DefaultMasterUrl = "https://127.0.0.1:47802";
    public const string DefaultActivityLogUrl = "https://127.0.0.1:47803/";

    /// <summary>The core REST service: scheme and host, no path, no trailing "/".</summary>
    public static string URL_BASE { get; } = Read("ZAVRIN_COREURL", DefaultCoreUrl).TrimEnd('/');

    /// <summary>The master REST service, in the same form.</summary>
    public static string URL_API_MASTER { get; } = Read("ZAVRIN_MASTERURL", DefaultMasterUrl).TrimEnd('/');

    /// <summary>The activity-log service: scheme and host followed by "/".</summary>
    public static string URL_API_ACTIVITY_LOG { get; } = Read("ZAVRIN_ACTIVITYLOGURL", DefaultActivityLogUrl).TrimEnd('/') + "/";

    private static string Read(string variable, string fallback)
        => Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : fallback;
}
