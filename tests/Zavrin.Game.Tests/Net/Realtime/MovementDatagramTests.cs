/*
 * Checks the movement channel at three levels: the protobuf bytes of a SyncInput, the datagram
 * framing around them, and a UDPSocket exchanging both with a UdpClient on loopback. The framing
 * tests use the static WriteDatagram and IsValidMessage pair without a network. The socket tests
 * rely on order: StartConnect, then a first send that tells the server where to reply, then
 * CloseSocket.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Zavrin.SslSocket;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class MovementDatagramTests
{
    private static readonly SyncInput Sample = new() { PlayerName = "user-1", PositionX = 1.5f, PositionY = -2f, PositionZ = 30.25f };

    [Fact]
    public void A_position_round_trips_through_a_datagram_of_n_plus_7_bytes()
    {
        var payload = ProtobufUtils.Serialize(Sample);
        var datagram = UDPSocket.WriteDatagram(payload);

        // The seven bytes are a four-byte length, one type byte at index 4 and a two-byte trailer,
        // with the payload between type and trailer.
        Assert.Equal(payload.Length + 7, datagram.Length);
        Assert.Equal(5, datagram[4]);
        Assert.Equal(new byte[] { 0x25, 0x25 }, datagram[^2..]);
        Assert.True(UDPSocket.IsValidMessage(datagram, out var read));
        var decoded = ProtobufUtils.Deserialize(read!);
        Assert.Equal(("user-1", 1.5f, -2f, 30.25f), (decoded.PlayerName, decoded.PositionX, decoded.PositionY, decoded.PositionZ));
    }

    [Fact]
    public void Fields_use_numbers_1_and_10_to_12_with_fixed32_floats()
    {
        // PositionY and PositionZ are left at zero and take no bytes, so the output ends after
        // PositionX. The tag 0x55 is 10 * 8 + 5.
        var bytes = new SyncInput { PlayerName = "a", PositionX = 1f }.GetBytes();

        // tag 1 length-delimited "a", then tag 10 wire type 5 (0x55) and the IEEE bytes of 1.0f.
        Assert.Equal(new byte[] { 0x0A, 0x01, (byte)'a', 0x55, 0x00, 0x00, 0x80, 0x3F }, bytes);
    }

    /// <summary>
    /// Each row holds a label, a datagram and whether it must be accepted. The broken ones are made
    /// from one valid datagram by a single change, so a wrong result points at one rule.
    /// </summary>
    public static TheoryData<string, byte[], bool> Datagrams()
    {
        var valid = UDPSocket.WriteDatagram(ProtobufUtils.Serialize(Sample));
        // The extra byte is added without touching the stored length, so the two no longer agree.
        var longer = valid.Append((byte)0).ToArray();
        var badTrailer = (byte[])valid.Clone();
        badTrailer[^1] = 0x24;
        var otherType = (byte[])valid.Clone();
        otherType[4] = 9;
        var negative = (byte[])valid.Clone();
        // Index 3 is the highest byte of the little-endian length, and 0x80 there sets the sign
        // bit.
        negative[3] = 0x80;
        return new()
        {
            { "valid", valid, true },
            { "length is not N+7", longer, false },
            { "wrong trailer", badTrailer, false },
            { "other type byte is accepted", otherType, true },
            { "negative length", negative, false },
            { "shorter than a header", [1, 0], false },
            { "empty payload", UDPSocket.WriteDatagram([]), true },
        };
    }

    [Theory]
    [MemberData(nameof(Datagrams))]
    public void Only_well_formed_datagrams_are_taken(string _, byte[] datagram, bool valid)
    {
        Assert.Equal(valid, UDPSocket.IsValidMessage(datagram, out var payload));
        // The payload must be null exactly when the datagram is refused.
        Assert.Equal(valid, payload is not null);
    }

    [Fact]
    public void An_empty_payload_is_a_nameless_update_at_the_origin()
    {
        // No fields on the wire means defaults, and the name comes back as an empty string and not
        // as null.
        UDPSocket.IsValidMessage(UDPSocket.WriteDatagram([]), out var payload);
        var input = ProtobufUtils.Deserialize(payload!);

        Assert.Equal(("", 0f, 0f, 0f), (input.PlayerName, input.PositionX, input.PositionY, input.PositionZ));
    }

    [Fact]
    public void Receives_from_the_server_only_after_the_first_send_and_never_after_closing()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        var payloads = new BlockingCollection<byte[]>();
        using var socket = new UDPSocket(payloads.Add, idlePoll: TimeSpan.FromMilliseconds(5));

        // Sending fails before StartConnect, and StartConnect alone doesn't count as connected;
        // the first send afterwards succeeds.
        Assert.False(socket.SendToServer(Sample));
        socket.StartConnect("127.0.0.1", port);
        Assert.False(socket.IsClientConnected);
        Assert.True(socket.SendToServer(Sample));

        IPEndPoint? client = null;
        // Blocks until the datagram arrives and fills in the sender's address, which the replies
        // below need.
        var first = server.Receive(ref client);
        Assert.True(UDPSocket.IsValidMessage(first, out _));
        var reply = UDPSocket.WriteDatagram(ProtobufUtils.Serialize(new SyncInput { PlayerName = "other", PositionZ = 4 }));
        // The malformed datagram is sent ahead of the good one. Getting "other" first, with
        // nothing else queued, shows that it was dropped without stopping the receive loop.
        server.Send([9, 9, 9], 3, client);
        server.Send(reply, reply.Length, client);

        Assert.True(payloads.TryTake(out var received, TimeSpan.FromSeconds(5)));
        Assert.Equal("other", ProtobufUtils.Deserialize(received!).PlayerName);
        Assert.Empty(payloads);

        socket.CloseSocket();
        Assert.False(socket.SendToServer(Sample));
        // The server still answers the old address, and nothing may be delivered during the wait.
        server.Send(reply, reply.Length, client);
        Assert.False(payloads.TryTake(out _, TimeSpan.FromMilliseconds(200)));
    }

    [Fact]
    public void Reconnecting_over_and_over_never_leaves_a_receive_thread_on_a_disposed_stop()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        using var socket = new UDPSocket(_ => { }, idlePoll: TimeSpan.FromMilliseconds(1), errorPause: TimeSpan.FromMilliseconds(1));
        // A town change closes the channel and opens it again at once; the old thread may not have started yet. A
        // receive thread that meets a disposed stop throws on its own and ends the whole process.
        for (var i = 0; i < 300; i++)
        {
            socket.StartConnect("127.0.0.1", port);
            // Sends in 100 of the 300 rounds, so channels are reopened both after use and before
            // anything was sent.
            if (i % 3 == 0)
                Assert.True(socket.SendToServer(Sample));
        }
        socket.CloseSocket();
        Assert.False(socket.IsConnectToServer);
    }
}
