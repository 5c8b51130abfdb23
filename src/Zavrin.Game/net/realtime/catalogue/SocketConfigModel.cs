namespace Zavrin;

/// <summary>One server of the master service's list: host name or address, and ports.</summary>
public sealed class SocketConfigModel
{
    public string? Name;
    public string? Ip;
    public int Port;
    public int PingPort;
}
