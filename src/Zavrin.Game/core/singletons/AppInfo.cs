/*
 * Carries two plain flags as shared data, reached through MasterManager.AppInfo.
 */
using Zavrin.Common;

namespace Zavrin;

/// <summary>The app flags.</summary>
public class AppInfo : DataAsset
{
    public bool enableTestMode;
    public bool isLogin;
}
