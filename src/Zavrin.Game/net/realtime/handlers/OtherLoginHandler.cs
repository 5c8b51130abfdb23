using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

/// <summary>
/// The account logged in elsewhere: stop this connection for good, pause the game and offer only quitting,
/// which logs out without reconnecting.
/// </summary>
[EventMessageHandler(NotifyType.N_COMMON_HAS_OTHER_LOGIN)]
public sealed class OtherLoginHandler : BaseHandler
{
    private const int AboveEverything = 10003;
    private static ILogger Log => EngineLog.For("TCP");

    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        SocketManager.IsUserSendEndConnect = true;
        // Stopped here, on the connection's own thread, before the world's close arrives: a reconnect would log in
        // again and send the other device away in turn.
        session?.DisconnectAndStop();
        RealtimeMainThread.Post(() =>
        {
            try
            {
                EventManager.Instance.Notify(EventName.OTHERLOGIN);
                TcpInitialized.Instance.CloseSocket(true);
                NetApp.Current.HideConnectionIndicator();
                PopupManager.Instance.ShowNoticeFirstOrder(TextTerms.COMMON_notification, TextTerms.Localize("OTHER_LOGIN"),
                    TextTerms.Localize("COMMON_quit"), OnClickQuit, AboveEverything);
                Time.TimeScale = 0;
            }
            catch (Exception failure)
            {
                Log.OtherLoginFailed(failure);
            }
        });
        return Task.FromResult(true);
    }

    private static void OnClickQuit()
    {
        try
        {
            Time.TimeScale = 1;
            EventManager.Instance.Notify(EventName.ON_LOGOUT_GAME, false);
            var popups = PopupManager.Instance;
            popups.ClearPopupRating();
            popups.ClearPopupHint();
            NetApp.Current.ClearPetPopups();
        }
        catch (Exception failure)
        {
            Log.QuitFailed(failure);
        }
    }
}
