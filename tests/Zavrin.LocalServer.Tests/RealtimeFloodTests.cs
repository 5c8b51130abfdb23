/*
 * Pits one client that sends status changes in bulk against a second client on the same map. The
 * first test holds the world's clock while the burst is read, moves it on, and counts the notices
 * the neighbour gets until the last status arrives. The second test keeps flooding until the
 * server drops the sender, while SlowReader drains the neighbour's connection in the background.
 * Both take their bursts from Statuses.
 */
using System.Diagnostics;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>One player flooding the realtime server costs the players of its map nothing.</summary>
public sealed class RealtimeFloodTests : IAsyncLifetime
{
    private const int StatusChange = 1020;
    private const int StatusNotice = 8;
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start(idleTimeout: TimeSpan.FromMinutes(5), time: _time);

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task A_burst_of_status_changes_reaches_the_map_as_a_few_notices_and_the_latest_status_still_arrives()
    {
        var flooder = await _world.NewPlayer("flooder");
        var neighbour = await _world.NewPlayer("neighbour");
        await using var flooding = await RealtimeClient.Identified(_world, flooder);
        await using var watching = await RealtimeClient.Identified(_world, neighbour);

        // The burst arrives within one instant of the world's clock, however long a busy machine takes to read it.
        _time.Hold();
        await flooding.SendRaw(Statuses(20_000));
        await flooding.Send(1, null);
        // Other kinds of message are not held up by the flood.
        await flooding.ReceiveType(1, timeoutMs: 30_000);
        // The answer to message 1 was queued behind the burst, so the burst has been read by now.
        // Moving the clock sooner could let part of it count at the later instant.
        _time.Advance(TimeSpan.FromSeconds(2));
        await flooding.Send(StatusChange, "IN_PET");

        var notices = 0;
        while (true)
        {
            var status = await watching.ReceiveType(StatusNotice, timeoutMs: 10_000);
            notices++;
            // The burst holds only IN_SHOP and ON_MAP, so 27 marks the IN_PET sent last. Each wait
            // is limited to ten seconds, in case it never arrives.
            if (status!["Status"]!.GetValue<int>() == 27)
            {
                break;
            }
        }
        Assert.InRange(notices, 1, 100);
    }

    [Fact]
    public async Task A_persistent_flooder_is_closed_and_a_neighbour_reading_100_frames_a_second_is_not()
    {
        var flooder = await _world.NewPlayer("flooder");
        var neighbour = await _world.NewPlayer("neighbour");
        await using var flooding = await RealtimeClient.Identified(_world, flooder);
        await using var watching = await RealtimeClient.Identified(_world, neighbour, receiveBuffer: 4096);
        // Outlasts the 30 seconds of flooding below, so the neighbour is still being read when the
        // flood ends.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(40));
        var reading = SlowReader(watching, stop.Token);

        var burst = Statuses(2_000);
        var clock = Stopwatch.StartNew();
        var closed = false;
        while (!closed && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            try
            {
                await flooding.SendRaw(burst);
                await Task.Delay(50);
            }
            catch (IOException)
            {
                closed = true;
            }
        }

        // A write can still succeed just after the server closes, so without an IOException the
        // close is looked for by reading.
        Assert.True(closed || await flooding.IsClosedByServer(timeoutMs: 1000), "the flooder was not closed");
        await watching.Send(1, null);
        await stop.CancelAsync();
        Assert.True(await reading, "the neighbour was closed");
    }

    /// <summary>Reads about 100 frames a second; true when the connection was still open at the end.</summary>
    private static async Task<bool> SlowReader(RealtimeClient client, CancellationToken stop)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                // WaitAsync lets the stop signal end a wait that could otherwise last 60 seconds.
                // That cancellation counts as still open; only a broken or ended stream gives
                // false.
                await client.Receive(timeoutMs: 60_000).WaitAsync(stop);
                await Task.Delay(10, stop);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception failure) when (failure is IOException or EndOfStreamException)
        {
            return false;
        }
        return true;
    }

    /// <summary>
    /// Alternates the two statuses, so each frame changes the one before it: 0 is IN_SHOP, 1 is
    /// ON_MAP, 2 is IN_SHOP again.
    /// </summary>
    private static byte[] Statuses(int count) => Enumerable.Range(0, count)
        .SelectMany(i => RealtimeClient.Frame(StatusChange, i % 2 == 0 ? "IN_SHOP" : "ON_MAP"))
        .ToArray();
}
