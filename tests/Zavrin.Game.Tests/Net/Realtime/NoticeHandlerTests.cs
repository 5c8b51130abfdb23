/*
 * Checks the typed handler base through a small subclass that records what it applies. Each test
 * builds a notice, passes it to MainHandle and steps the host's frames so that queued work can
 * run. One test covers the move from the receiving thread to the main one, the other covers what
 * is logged when a body is missing or Apply throws.
 */
using Zavrin.Game.Tests.Core;
using Zavrin.Model;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;
using MsLogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Zavrin.Game.Tests.Net.Realtime;

/// <summary>The typed handler base: parse on the receive thread, apply on the main thread, log what goes wrong.</summary>
public sealed class NoticeHandlerTests : GameTest
{
    private sealed class Echo : NoticeHandler<UserModel>
    {
        public List<(string? UserId, int Thread)> Applied { get; } = new();

        protected override ValueTask Apply(UserModel body)
        {
            Applied.Add((body.UserId, Environment.CurrentManagedThreadId));
            // The id is recorded before the throw, so a failing body still appears in Applied.
            if (body.UserId == "broken")
                throw new InvalidOperationException("cannot apply");
            return default;
        }
    }

    /// <summary>
    /// A null id leaves Data null, which is the missing-body case; any other id is serialized as a
    /// UserModel.
    /// </summary>
    private static NotifyMessage Notice(string? userId) => new()
    {
        Type = NotifyType.N_COMMON_JOIN_MAP,
        Data = userId is null ? null : MessageConverter.Serialize(new UserModel { UserId = userId }),
    };

    [Fact]
    public void A_body_received_off_the_main_thread_is_applied_on_it_at_the_next_frame()
    {
        var handler = new Echo();
        var main = Environment.CurrentManagedThreadId;

        var received = Task.Run(() => handler.MainHandle(Notice("u1"), null));
        // This wait runs no frames, so the empty list below shows that MainHandle only queued the
        // work.
        Assert.True(SpinWait.SpinUntil(() => received.IsCompleted, 5000));
        Assert.Empty(handler.Applied);
        Host.Step();

        Assert.Equal([("u1", main)], handler.Applied);
    }

    [Fact]
    public void A_missing_body_is_logged_and_skipped_and_a_failing_effect_is_logged_with_its_exception_without_stopping_the_next()
    {
        var handler = new Echo();
        using var log = new LogCapture();

        Host.Run(() => handler.MainHandle(Notice(null), null));
        Host.Run(() => handler.MainHandle(Notice("broken"), null));
        Host.Run(() => handler.MainHandle(Notice("u2"), null));
        Host.Step(2);

        Assert.Equal(["broken", "u2"], handler.Applied.Select(a => a.UserId));
        // Lines and sources are paired by position, then narrowed to the TCP category so that
        // other logging cannot disturb the expected pair.
        var lines = log.Lines.Zip(log.Sources).Where(l => l.Second.Category == "TCP").ToList();
        Assert.Equal([(MsLogLevel.Warning, "Echo: the notice has no body"), (MsLogLevel.Error, "Echo failed")], lines.Select(l => l.First));
        Assert.IsType<InvalidOperationException>(lines[1].Second.Exception);
    }
}
