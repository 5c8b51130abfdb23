/*
 * Checks how a FramedConnection queues, sends and closes, without a real socket. Send only queues
 * a frame and reports whether it was taken, while the writing goes on behind it. The tests
 * therefore use a MemoryStream to read back what was written, or a StalledStream whose writes
 * hang, and watch the Closed token for the end of the connection. Waits on background work are
 * capped at ten seconds, so that a hang shows as a failure.
 */
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Tests;

public sealed class FramedConnectionTests
{
    private static readonly IPEndPoint Peer = new(IPAddress.Loopback, 1);

    public enum Stall
    {
        QueueOverflows,
        QueueBytesOverflow,
        SendTimesOut,
    }

    [Theory]
    [InlineData(Stall.QueueOverflows)]
    [InlineData(Stall.QueueBytesOverflow)]
    [InlineData(Stall.SendTimesOut)]
    public async Task A_peer_that_takes_nothing_is_closed_without_holding_up_the_sender(Stall stall)
    {
        // Each case makes one limit tight and leaves the others wide, so that only the limit under
        // test can close the connection. Eight frames are sent against a queue of 4, against 64
        // KiB, or against a 200 ms send time.
        var limits = stall switch
        {
            Stall.QueueOverflows => new ConnectionLimits(TimeSpan.FromMinutes(5), SendQueueFrames: 4),
            // Few frames, but large ones: a handful of 20 kB bodies is more than the queue may hold.
            Stall.QueueBytesOverflow => new ConnectionLimits(TimeSpan.FromMinutes(5), SendQueueFrames: 1000, SendQueueBytes: 64 * 1024),
            _ => new ConnectionLimits(TimeSpan.FromMilliseconds(200), SendQueueFrames: 100),
        };
        await using var connection = new FramedConnection(new StalledStream(), Peer, limits, NullLogger.Instance, CancellationToken.None);

        // Random bytes cannot be compressed away: 10,000 of them make 20,000 hex characters that
        // still carry 10,000 bytes of content. Even with one body in the stalled write, the other
        // seven hold 70,000 bytes, more than the 65,536 allowed.
        object Body(int i) => stall == Stall.QueueBytesOverflow ? Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(10_000)) : i;
        // ToList makes the sends happen here, once; a lazy sequence would send again each time it
        // was read.
        var accepted = Enumerable.Range(0, 8).Select(i => connection.Send(1, Body(i))).ToList();

        if (stall is Stall.QueueOverflows or Stall.QueueBytesOverflow)
        {
            // Which send fails is left open, because the writer may or may not have taken a frame
            // off the queue by then.
            Assert.Contains(false, accepted);
            Assert.True(connection.Closed.IsCancellationRequested);
        }
        else
        {
            Assert.All(accepted, Assert.True);
            // Closed is a token, so an endless delay is cancelled by it, and the empty
            // continuation swallows that cancellation. WaitAsync fails the test if the send
            // time-out never closes the connection.
            await Task.Delay(Timeout.Infinite, connection.Closed).ContinueWith(_ => { }).WaitAsync(TimeSpan.FromSeconds(10));
        }
        Assert.False(connection.Send(1, null));
    }

    [Fact]
    public async Task Frames_queued_before_disposal_all_go_out_in_order()
    {
        var sink = new MemoryStream();
        // Disposed by hand below, since the disposal is the step under test. The queue of 1000 has
        // room for all 200 frames, so no send may be refused.
        var connection = new FramedConnection(sink, Peer, new ConnectionLimits(TimeSpan.FromSeconds(5), 1000),
            NullLogger.Instance, CancellationToken.None);
        for (var i = 0; i < 200; i++)
        {
            Assert.True(connection.Send(7, i));
        }

        await connection.DisposeAsync();

        // ToArray works even on a closed MemoryStream, so it does not matter whether the
        // connection disposed its stream.
        var written = new MemoryStream(sink.ToArray());
        for (var i = 0; i < 200; i++)
        {
            var envelope = await FrameCodec.ReadAsync(written, CancellationToken.None);
            Assert.Equal((7, i), (envelope!.Type, envelope.Body<int>()));
        }
        // Null marks the end of the stream: nothing follows the last frame.
        Assert.Null(await FrameCodec.ReadAsync(written, CancellationToken.None));
    }

    [Fact]
    public async Task Ending_after_the_queued_frames_sends_them_and_takes_no_more()
    {
        var sink = new MemoryStream();
        await using var connection = new FramedConnection(sink, Peer, new ConnectionLimits(TimeSpan.FromSeconds(5), 10),
            NullLogger.Instance, CancellationToken.None);
        connection.Send(11, "told");
        connection.Send(11, "and closed");

        connection.CloseWhenSent();

        // Refused from the moment of the call, even if the two earlier frames are still being
        // written.
        Assert.False(connection.Send(8, "too late"));
        await Task.Delay(Timeout.Infinite, connection.Closed).ContinueWith(_ => { }).WaitAsync(TimeSpan.FromSeconds(10));
        var written = new MemoryStream(sink.ToArray());
        Assert.Equal("told", (await FrameCodec.ReadAsync(written, CancellationToken.None))!.Body<string>());
        Assert.Equal("and closed", (await FrameCodec.ReadAsync(written, CancellationToken.None))!.Body<string>());
        Assert.Null(await FrameCodec.ReadAsync(written, CancellationToken.None));
    }

    [Fact]
    public async Task Stopping_the_server_ends_a_write_the_peer_never_takes()
    {
        using var stopping = new CancellationTokenSource();
        // The send limit of five minutes is far beyond the ten-second wait below, so only the
        // stopping token can end the write in time.
        var connection = new FramedConnection(new StalledStream(), Peer, new ConnectionLimits(TimeSpan.FromMinutes(5), 10),
            NullLogger.Instance, stopping.Token);
        connection.Send(1, null);

        stopping.Cancel();

        // No wait is needed, because Cancel runs the callbacks of linked tokens before it returns.
        Assert.True(connection.Closed.IsCancellationRequested);
        await connection.DisposeAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(10));
    }

    /// <summary>A stream whose writes never complete unless cancelled, like a socket the peer stopped reading.</summary>
    private sealed class StalledStream : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
            await Task.Delay(Timeout.Infinite, cancellationToken);

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
