namespace Zavrin.LocalServer.Models;

public sealed record SocketConfigModel(string Name, string Ip, int Port, int PingPort);

/// <summary>The master service's answer locating the realtime and movement servers.</summary>
public sealed record ConnectMasterResponseModel(
    string SecretKey,
    SocketConfigModel UdpServer,
    SocketConfigModel TcpServer,
    string UserId,
    Dictionary<string, List<string>> Maps,
    bool IsReconnect);
