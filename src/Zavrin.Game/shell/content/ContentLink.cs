using Zavrin.Engine.Locals;

namespace Zavrin;

/// <summary>
/// Where the content server keeps each environment's content: its secure address followed by "/zrn/bundle/", then
/// the environment's folder. The host is a setting of the deployment, set once at start-up.
/// </summary>
public static class ContentLink
{
    public const string DefaultHost = "https://127.0.0.1:47803";

    public static string S3Host { get => S3HostSlot.Value; private set => S3HostSlot.Value = value; }
    private static readonly RuntimeLocal<string> S3HostSlot = RuntimeLocal.Setting<string>(Host(DefaultHost));

    public static string BundlePath => S3Host + "pro/android/1.6";

    public static string BundlePathStaging => S3Host + "staging/android/1.6";

    public static string BundlePathTesting => S3Host + "test/android/1.6";

    public static string BundlePathDev => S3Host + "dev/android";

    public static void Use(string host) => S3Host = Host(host);

    private static string Host(string host) => host.TrimEnd('/') + "/zrn/bundle/";
}
