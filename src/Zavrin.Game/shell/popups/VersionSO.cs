/*
 * Holds one version string per mobile platform, both starting empty and stored as given, with no
 * format check.
 */
using Zavrin.Common;

namespace Zavrin;

/// <summary>The minimum app versions of the game configuration.</summary>
public class VersionSO : DataAsset
{
    public string CurrentServerAndroidVersion = string.Empty;
    public string CurrentServerIOSVersion = string.Empty;

    public void SetVersionAndroid(string version) => CurrentServerAndroidVersion = version;

    public void SetVersionIOS(string version) => CurrentServerIOSVersion = version;

    /// <summary>
    /// Returns the Android value; SetVersionIOS has no effect on the result.
    /// </summary>
    public string GetCurrentVersion() => CurrentServerAndroidVersion;
}
