using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Zavrin.LocalServer.Udp;

namespace Zavrin.LoadTest;

/// <summary>
/// The movement relay's loss at rising send rates: one player sends positions, another player of the same map
/// counts what is relayed to it.
/// </summary>
internal static class UdpLoad
{
    public static async Task Run(WorldProcess world, IReadOnlyList<int> rates, TimeSpan step)
    {
        using var sender = await Account.Register(world, "mover");
        using var watcher = await Account.Register(world, "watcher");
        await using var senderRealtime = await Realtime.Identify(world, sender);
        await using var watcherRealtime = await Realtime.Identify(world, watcher);
        using var senderUdp = Socket();
        using var watcherUdp = Socket();
        var server = new IPEndPoint(IPAddress.Loopback, world.UdpPort);
        var datagram = MovementDatagram.Write(new SyncInput(sender.UserId, 1, 2, 3).ToBytes());
        var binding = MovementDatagram.Write(new SyncInput(watcher.UserId, 0, 0, 0).ToBytes());

        // Each endpoint binds with its first datagram; the watcher is bound once a position reaches it.
        using (var bound = new CancellationTokenSource(TimeSpan.FromSeconds(10)))
        {
            await senderUdp.SendToAsync(datagram, server);
            while (true)
            {
                await watcherUdp.SendToAsync(binding, server);
                await senderUdp.SendToAsync(datagram, server);
                var wait = Task.Delay(100, bound.Token);
                var got = watcherUdp.ReceiveAsync(new byte[2048], SocketFlags.None, bound.Token).AsTask();
                if (await Task.WhenAny(got, wait) == got)
                {
                    break;
                }
            }
            await Drain(watcherUdp);
        }

        Console.WriteLine($"Movement relay of {world.Name}, {step.TotalSeconds:0} s per rate, {datagram.Length}-byte datagrams");
        Console.WriteLine("| sent per second | relayed |");
        Console.WriteLine("| --- | --- |");
        foreach (var rate in rates)
        {
            long received = 0;
            using var counting = new CancellationTokenSource();
            var counter = Task.Run(async () =>
            {
                var buffer = new byte[2048];
                try
                {
                    while (true)
                    {
                        await watcherUdp.ReceiveAsync(buffer, SocketFlags.None, counting.Token);
                        Interlocked.Increment(ref received);
                    }
                }
                catch (OperationCanceledException)
                {
                }
            });
            var sent = Pace(senderUdp, datagram, server, rate, step);
            await Task.Delay(500);
            await counting.CancelAsync();
            await counter;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {sent / step.TotalSeconds:0} | {100.0 * Interlocked.Read(ref received) / sent:0.0} % |"));
        }
    }

    /// <summary>Sends at an even rate, in 1 ms slices, and returns how many were sent.</summary>
    private static long Pace(Socket socket, byte[] datagram, IPEndPoint to, int rate, TimeSpan duration)
    {
        var clock = Stopwatch.StartNew();
        long sent = 0;
        while (clock.Elapsed < duration)
        {
            var due = (long)(clock.Elapsed.TotalSeconds * rate);
            while (sent < due)
            {
                socket.SendTo(datagram, to);
                sent++;
            }
            Thread.SpinWait(50);
        }
        return sent;
    }

    private static Socket Socket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
        {
            // The measure is the relay's loss, not this process's.
            ReceiveBufferSize = 8 * 1024 * 1024,
        };
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private static async Task Drain(Socket socket)
    {
        var buffer = new byte[2048];
        using var quiet = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
        try
        {
            while (true)
            {
                await socket.ReceiveAsync(buffer, SocketFlags.None, quiet.Token);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
