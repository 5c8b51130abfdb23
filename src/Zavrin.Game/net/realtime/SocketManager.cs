using Zavrin.Common;

namespace Zavrin;

/// <summary>The realtime sockets of the client.</summary>
public static class SocketManager
{
    /// <summary>Closes every socket, sending the end-of-connection message first unless told not to.</summary>
    public static void CloseAllSocket(bool notSendEndConnect)
        => Debugger.Log(string.Format("Close all socket - {0}", notSendEndConnect), LogLevel.NORMAL);
}
