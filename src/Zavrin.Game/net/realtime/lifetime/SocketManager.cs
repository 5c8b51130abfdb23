using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Logging;

namespace Zavrin;

/// <summary>
/// Owner of the realtime side of logout: ends the main connection in order (end-connect first unless told not
/// to) and carries the flags that suppress one reconnection and mark an end the client asked for itself.
/// </summary>
public sealed class SocketManager : Singleton<SocketManager>
{
    private static ILogger Log => EngineLog.For("TCP");
    private static readonly RuntimeLocal<bool> IsPreventReconnectSlot = new();
    private static readonly RuntimeLocal<bool> IsUserSendEndConnectSlot = new(true);

    /// <summary>While true the next connection attempt only clears the flag.</summary>
    public static bool IsPreventReconnect
    {
        get => IsPreventReconnectSlot.Value;
        set => IsPreventReconnectSlot.Value = value;
    }

    /// <summary>True while the client itself ends the connection: an end-connect notice then does not reconnect.</summary>
    public static bool IsUserSendEndConnect
    {
        get => IsUserSendEndConnectSlot.Value;
        set => IsUserSendEndConnectSlot.Value = value;
    }

    protected override void OnEnable() => EventManager.Instance.AddEvent(EventName.ON_LOGOUT_GAME, OnLogout);

    protected override void OnDisable() => EventManager.Instance.RemoveEvent(EventName.ON_LOGOUT_GAME, OnLogout);

    /// <summary>The app's way back to the login scene, which also ends the connection in order.</summary>
    private void OnLogout(bool notSendEndConnect)
    {
        Log.LogoutClosing(notSendEndConnect);
        NetApp.Current.LogOut(notSendEndConnect);
    }

    /// <summary>Ends the realtime connection in order; the caller does not wait.</summary>
    public static void CloseAllSocket(bool notSendEndConnect) => CloseAll(notSendEndConnect).Forget("Close all socket");

    public static async Task CloseAll(bool notSendEndConnect)
    {
        Log.ClosingAll(notSendEndConnect);
        var owner = TcpInitialized.Instance;
        // The session ends here: status changes still waiting for identify belong to it.
        owner.CancelPendingStatus();
        if (!notSendEndConnect)
        {
            IsUserSendEndConnect = true;
            await owner.SendEndConnect();
        }
        owner.CloseSocket(false);
    }
}
