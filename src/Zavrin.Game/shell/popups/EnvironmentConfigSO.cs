using Zavrin.Common;

namespace Zavrin;

/// <summary>One set of servers the game can be pointed at: the core, master and log services' base addresses.</summary>
public class EnvironmentConfigSO : DataAsset
{
    public string EnvName = string.Empty;
    public string EndpointAPI = string.Empty;
    public string EndpointMaster = string.Empty;
    public string EndpointActivityLog = string.Empty;

    /// <summary>Whether every address is set: an environment the deployment left empty cannot be chosen.</summary>
    public bool IsSet => EndpointAPI.Length > 0 && EndpointMaster.Length > 0 && EndpointActivityLog.Length > 0;
}
