/*
 * Parses the notice where it arrives, then posts only its key to RealtimeMainThread, where the
 * refetch and the event are started. Handle returns true once the work is posted, without waiting
 * for its outcome.
 */
using Zavrin.Common;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

/// <summary>The server changed an app setting: fetch the game configuration again, and the feature status when that changed.</summary>
[EventMessageHandler(NotifyType.N_COMMON_UPDATE_CONFIG)]
public sealed class UpdateAppConfigHandler : BaseHandler
{
    public const string FeatureStatusKey = "FEATURE_IN_GAME_STATUS";

    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        var config = SocketCommon.ParseObjectSocket<AppConfig>(message.Data) ?? throw new InvalidDataException("The app-config notice is empty.");
        var key = config.Key;
        RealtimeMainThread.Post(() => OnMain(key));
        return Task.FromResult(true);
    }

    private static void OnMain(string? key)
    {
        _ = RefetchConfigs();
        // Case is ignored, so "feature_in_game_status" matches too; a null key matches nothing but
        // the configuration is still refetched. The null payload makes listeners fetch the status
        // themselves.
        if (string.Equals(key?.ToUpperInvariant(), FeatureStatusKey, StringComparison.Ordinal))
            EventManager.Instance.Notify(ShellEvents.HANDLE_CONFIG_TCP, null);
    }

    private static async Task RefetchConfigs()
    {
        try
        {
            await ContentController.Instance.GetConfigs();
        }
        catch (Exception e)
        {
            Debugger.Log("Refetching the game configuration failed: " + e.Message, LogLevel.ERROR);
        }
    }
}
