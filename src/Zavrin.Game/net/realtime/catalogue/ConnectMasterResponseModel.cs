namespace Zavrin;

/// <summary>The master service's answer locating the realtime and movement servers.</summary>
public sealed class ConnectMasterResponseModel
{
    /// <summary>Identify key of the connection; a credential, never logged.</summary>
    public string? SecretKey;
    public SocketConfigModel? UdpServer;
    public SocketConfigModel? TcpServer;
    public string? UserId;
    public Dictionary<string, List<string>>? Maps;
    public bool IsReconnect;
}
