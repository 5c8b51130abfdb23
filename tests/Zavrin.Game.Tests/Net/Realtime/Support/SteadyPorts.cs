using System.Net;
using System.Net.Sockets;

namespace Zavrin.Game.Tests.Net.Realtime.Support;

/// <summary>
/// Free loopback ports below the range the system hands out on its own (from 32768 on Linux), for a world that is
/// stopped and started again on the same ports: a port the system handed out is handed to another process's
/// connection as soon as it is free, so the restart would meet it taken on a busy machine.
/// </summary>
internal static class SteadyPorts
{
    private const int First = 20000;
    private const int Last = 32000;

    /// <summary>Ports free now for both TCP and UDP, each different.</summary>
    public static int[] Pick(int count)
    {
        var picked = new List<int>();
        var start = Random.Shared.Next(First, Last);
        for (var i = 0; i < Last - First && picked.Count < count; i++)
        {
            var port = First + (start - First + i) % (Last - First);
            if (IsFree(port))
                picked.Add(port);
        }
        if (picked.Count < count)
            throw new InvalidOperationException($"No {count} free loopback ports between {First} and {Last}.");
        return [.. picked];
    }

    private static bool IsFree(int port)
    {
        try
        {
            using var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            tcp.Bind(new IPEndPoint(IPAddress.Loopback, port));
            using var udp = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            udp.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
