using Zavrin.Common;
using Zavrin.Engine.Logging;
using Zavrin.Model;

namespace Zavrin.Config;

/// <summary>
/// The login scene's holder of a user record and its access token. It listens to the engine's log lines from the
/// time it wakes until it is disabled, and does nothing with them.
/// </summary>
public sealed class UserConfig : Singleton<UserConfig>
{
    public UserModel? UserData { get; set; }

    /// <summary>The record's access token; empty without a record.</summary>
    public string AccessToken => UserData?.AccessToken ?? string.Empty;

    protected override void Awake()
    {
        base.Awake();
        EngineLog.MessageLogged += HandleLog;
    }

    protected override void OnDisable() => EngineLog.MessageLogged -= HandleLog;

    private static void HandleLog(LogMessage message)
    {
    }
}
