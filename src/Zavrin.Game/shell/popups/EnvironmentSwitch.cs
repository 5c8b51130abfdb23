using Zavrin.Common;
using Zavrin.Engine.Locals;

namespace Zavrin;

/// <summary>
/// Points the game at another set of servers: a developer tool, off unless the build turns it on. It takes
/// only https addresses, and since a login belongs to the servers that issued it, a switch forgets the
/// tokens, closes the connections and goes back to "Login".
/// </summary>
public static class EnvironmentSwitch
{
    /// <summary>The name the debug overlay shows for typed-in addresses.</summary>
    public const string CustomName = "CUSTOM";

    /// <summary>Whether the environment popup may be opened (developer builds).</summary>
    public static bool IsEnabled { get => IsEnabledSlot.Value; private set => IsEnabledSlot.Value = value; }
    private static readonly RuntimeLocal<bool> IsEnabledSlot = new();

    /// <summary>The preset environments: development, test, staging and production.</summary>
    public static IReadOnlyList<EnvironmentConfigSO> Presets { get => PresetsSlot.Value; private set => PresetsSlot.Value = value; }
    private static readonly RuntimeLocal<IReadOnlyList<EnvironmentConfigSO>> PresetsSlot = new([]);

    /// <summary>The environment the game uses now.</summary>
    public static EnvironmentConfigSO? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly RuntimeLocal<EnvironmentConfigSO?> CurrentSlot = new();

    /// <summary>Turns the tool on or off with its presets, and records which servers the game starts with.</summary>
    public static void Configure(bool enabled, IReadOnlyList<EnvironmentConfigSO> presets, EnvironmentConfigSO current)
    {
        IsEnabled = enabled;
        Presets = presets;
        Current = current;
    }

    /// <summary>Whether an address may be used: an absolute https address without user information.</summary>
    public static bool IsHttps(string? url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && string.IsNullOrEmpty(uri.UserInfo) && uri.Host.Length > 0;

    /// <summary>
    /// Uses the environment's three addresses; false and nothing changed when the tool is off or an address
    /// is not https.
    /// </summary>
    public static bool Apply(EnvironmentConfigSO environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!IsEnabled || !IsHttps(environment.EndpointAPI) || !IsHttps(environment.EndpointMaster) || !IsHttps(environment.EndpointActivityLog))
        {
            Debugger.Log("Environment " + environment.EnvName + " refused: the switch is off or an address is not https", LogLevel.WARNING);
            return false;
        }
        ServicesManager.APIServices.SetBaseUrl(environment.EndpointAPI);
        ServicesManager.APIMasterServices.SetBaseUrl(environment.EndpointMaster);
        SaveDataUserActivity.Instance.Api.SetBaseUrl(environment.EndpointActivityLog);
        Current = environment;
        FPSCounter.Instance?.SetEnviroment(environment.EnvName);
        ForgetLogin();
        Debugger.Log("Environment " + environment.EnvName + ": " + environment.EndpointAPI, LogLevel.NORMAL);
        return true;
    }

    private static void ForgetLogin()
    {
        ServicesManager.SetBearerToken(string.Empty);
        SaveSystem.Instance.DeleteKey(PlayerPrefsConst.ACCESSTOKEN);
        SettingService.BackToLogin();
    }
}
