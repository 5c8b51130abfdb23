using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zavrin.LocalServer.Tests.Support;
using Zavrin.LocalServer.Udp;

namespace Zavrin.LocalServer.Tests;

public sealed class MovementTests : IAsyncLifetime
{
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;
    private Player _alice = null!;
    private Player _bob = null!;
    private RealtimeClient _aliceRealtime = null!;
    private RealtimeClient _bobRealtime = null!;
    private UdpClient _aliceUdp = null!;
    private UdpClient _bobUdp = null!;

    public async Task InitializeAsync()
    {
        _world = await TestWorld.Start(time: _time);
        _alice = await _world.NewPlayer("alice");
        _bob = await _world.NewPlayer("bob");
        // A datagram binds only a session the world counts present.
        _aliceRealtime = await RealtimeClient.Present(_world, _alice);
        _bobRealtime = await RealtimeClient.Present(_world, _bob);
        _aliceUdp = NewUdp();
        _bobUdp = NewUdp();
        // Bob's first datagram binds his endpoint; Alice has not bound hers yet, so nothing is relayed to her.
        await Send(_bobUdp, Datagram(_bob.Id, 1, 0, 1));
        await Send(_aliceUdp, Datagram(_alice.Id, 0, 0, 0));
        await ExpectFrom(_bobUdp, _alice.Id, 0, 0, 0);
    }

    public async Task DisposeAsync()
    {
        _aliceUdp.Dispose();
        _bobUdp.Dispose();
        await _aliceRealtime.DisposeAsync();
        await _bobRealtime.DisposeAsync();
        await _world.DisposeAsync();
    }

    [Fact]
    public async Task A_position_is_relayed_to_the_other_players_of_the_map_under_the_senders_id()
    {
        await Send(_aliceUdp, Datagram(_alice.Id, 3.5f, 0.25f, -7f));
        await ExpectFrom(_bobUdp, _alice.Id, 3.5f, 0.25f, -7f);

        await Send(_bobUdp, Datagram(_bob.Id, 9, 8, 7));
        await ExpectFrom(_aliceUdp, _bob.Id, 9, 8, 7);
    }

    [Fact]
    public async Task A_forged_player_name_is_overwritten_with_the_bound_users_id()
    {
        await Send(_aliceUdp, Datagram(_bob.Id, 5, 5, 5));
        await ExpectFrom(_bobUdp, _alice.Id, 5, 5, 5);
    }

    public enum Malformed
    {
        LengthTooLong,
        LengthTooShort,
        WrongTrailer,
        Truncated,
    }

    [Theory]
    [InlineData(Malformed.LengthTooLong)]
    [InlineData(Malformed.LengthTooShort)]
    [InlineData(Malformed.WrongTrailer)]
    [InlineData(Malformed.Truncated)]
    public async Task A_datagram_with_a_wrong_length_or_trailer_is_dropped(Malformed kind)
    {
        var good = Datagram(_alice.Id, 1, 1, 1);
        var bad = kind switch
        {
            Malformed.LengthTooLong => WithLength(good, good.Length - 7 + 1),
            Malformed.LengthTooShort => WithLength(good, good.Length - 7 - 1),
            Malformed.WrongTrailer => [.. good[..^2], 0x25, 0x26],
            _ => good[..3],
        };

        await Send(_aliceUdp, bad);
        await Send(_aliceUdp, Datagram(_alice.Id, 2, 2, 2));

        // The first thing Bob hears is the good datagram sent after the bad one.
        await ExpectFrom(_bobUdp, _alice.Id, 2, 2, 2);
    }

    [Theory]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(0f, float.PositiveInfinity, 0f)]
    [InlineData(0f, 0f, float.NegativeInfinity)]
    public async Task A_position_that_is_not_finite_is_dropped(float x, float y, float z)
    {
        await Send(_aliceUdp, Datagram(_alice.Id, x, y, z));
        await Send(_aliceUdp, Datagram(_alice.Id, 2, 2, 2));

        await ExpectFrom(_bobUdp, _alice.Id, 2, 2, 2);
    }

    [Fact]
    public async Task Datagrams_from_an_unbound_endpoint_are_dropped_even_when_they_name_a_player()
    {
        using var intruder = NewUdp();
        await Send(intruder, Datagram(_alice.Id, 6, 6, 6));
        await Send(intruder, Datagram("nobody", 6, 6, 6));
        await Send(_aliceUdp, Datagram(_alice.Id, 4, 4, 4));

        await ExpectFrom(_bobUdp, _alice.Id, 4, 4, 4);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(21, true)]
    public async Task Another_socket_takes_a_players_slot_only_once_the_bound_one_fell_silent(int silentSeconds, bool takesOver)
    {
        using var other = NewUdp();
        _time.Advance(TimeSpan.FromSeconds(silentSeconds));

        await Send(other, Datagram(_alice.Id, 6, 6, 6));
        await Send(_aliceUdp, Datagram(_alice.Id, 4, 4, 4));
        await Send(other, Datagram(_alice.Id, 7, 7, 7));

        if (takesOver)
        {
            // The old socket lost the slot the moment the new one took it.
            await ExpectFrom(_bobUdp, _alice.Id, 6, 6, 6);
            await ExpectFrom(_bobUdp, _alice.Id, 7, 7, 7);
        }
        else
        {
            await ExpectFrom(_bobUdp, _alice.Id, 4, 4, 4);
            await AssertSilent(_bobUdp);
        }
    }

    [Fact]
    public async Task A_player_who_enters_the_city_again_is_relayed_from_a_new_socket()
    {
        using var spoofer = NewUdp();
        await Send(spoofer, Datagram(_alice.Id, 6, 6, 6));
        await AssertSilent(_bobUdp);

        await _aliceRealtime.Send(4, new { MapId = "city-zavrin", ChannelId = "city-zavrin-1" });
        await _aliceRealtime.ReceiveType(16);
        using var fresh = NewUdp();
        await Send(fresh, Datagram(_alice.Id, 2, 3, 4));
        await Send(_aliceUdp, Datagram(_alice.Id, 9, 9, 9));
        await Send(fresh, Datagram(_alice.Id, 5, 6, 7));

        await ExpectFrom(_bobUdp, _alice.Id, 2, 3, 4);
        await ExpectFrom(_bobUdp, _alice.Id, 5, 6, 7);
    }

    [Fact]
    public async Task A_sender_from_another_address_cannot_take_a_slot_freed_by_a_map_join()
    {
        // The whole of 127.0.0.0/8 is loopback: a sender on 127.0.0.2 stands for another machine.
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));

        await _aliceRealtime.Send(4, new { MapId = "city-zavrin", ChannelId = "city-zavrin-1" });
        await _aliceRealtime.ReceiveType(16);
        await Send(stranger, Datagram(_alice.Id, 6, 6, 6));
        await Send(_aliceUdp, Datagram(_alice.Id, 2, 3, 4));

        await ExpectFrom(_bobUdp, _alice.Id, 2, 3, 4);
    }

    [Fact]
    public async Task A_type_byte_other_than_5_is_accepted()
    {
        var datagram = Datagram(_alice.Id, 8, 8, 8);
        datagram[4] = 9;
        await Send(_aliceUdp, datagram);
        await ExpectFrom(_bobUdp, _alice.Id, 8, 8, 8);
    }

    private static UdpClient NewUdp() => new(new IPEndPoint(IPAddress.Loopback, 0));

    private Task<int> Send(UdpClient client, byte[] datagram) =>
        client.SendAsync(datagram, new IPEndPoint(IPAddress.Loopback, _world.Endpoints.UdpPort)).AsTask();

    private static async Task AssertSilent(UdpClient client)
    {
        using var quiet = new CancellationTokenSource(TimeSpan.FromMilliseconds(500));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => client.ReceiveAsync(quiet.Token).AsTask());
    }

    private static async Task ExpectFrom(UdpClient client, string playerName, float x, float y, float z)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        var received = await client.ReceiveAsync(timeout.Token);
        var payload = MovementDatagram.ReadPayload(received.Buffer);
        Assert.NotNull(payload);
        Assert.Equal(new SyncInput(playerName, x, y, z), SyncInput.Parse(payload));
    }

    /// <summary>The datagram a client sends, with the SyncInput written field by field.</summary>
    private static byte[] Datagram(string playerName, float x, float y, float z)
    {
        var name = Encoding.UTF8.GetBytes(playerName);
        var payload = new List<byte> { 0x0A, (byte)name.Length };
        payload.AddRange(name);
        foreach (var (tag, value) in new[] { (0x55, x), (0x5D, y), (0x65, z) })
        {
            payload.Add((byte)tag);
            var bytes = new byte[4];
            BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
            payload.AddRange(bytes);
        }
        var datagram = new byte[payload.Count + 7];
        BinaryPrimitives.WriteInt32LittleEndian(datagram, payload.Count);
        datagram[4] = 5;
        payload.CopyTo(datagram, 5);
        datagram[^2] = 0x25;
        datagram[^1] = 0x25;
        return datagram;
    }

    private static byte[] WithLength(byte[] datagram, int length)
    {
        var copy = datagram.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(copy, length);
        return copy;
    }
}
