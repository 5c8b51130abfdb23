namespace Zavrin;

/// <summary>The values of the remote-configuration service, an outside platform; a build without one registers none.</summary>
public interface IRemoteConfiguration
{
    /// <summary>The value of a key, or null when the service has none.</summary>
    string? GetString(string key);
}
