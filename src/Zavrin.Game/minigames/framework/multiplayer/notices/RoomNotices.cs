using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Logging;
using Zavrin.SslSocket.Common;

namespace Zavrin.SslSocket.Handler;

/// <summary>
/// What the room notices share: one line on the realtime channel per notice, and the hand-over of a read body to
/// the main thread, where an empty body is only logged.
/// </summary>
internal static class RoomNotices
{
    private static readonly Action<ILogger, string, Exception?> Failed =
        LoggerMessage.Define<string>(Microsoft.Extensions.Logging.LogLevel.Error, default, "{Notice} failed");

    public static Task<bool> Done { get; } = Task.FromResult(true);

    /// <summary>The notice's key and its body's JSON, or "Null" for a notice without one.</summary>
    public static void Log(string key, object? body) => Debugger.LogTCP(key + (body is null ? "Null" : WireJson.Describe(body)));

    /// <summary>Logs the notice on the main thread and, when it has a body, applies it there.</summary>
    public static void Post<TBody>(string key, TBody? body, Action<TBody> effect) where TBody : class =>
        RealtimeMainThread.Post(() =>
        {
            Log(key, body);
            if (body is null)
                return;
            try
            {
                effect(body);
            }
            catch (Exception failure)
            {
                // One notice's failure must not stop the queue's other actions of this frame.
                Failed(EngineLog.For("TCP"), key.TrimEnd(' ', ':'), failure);
            }
        });

    /// <summary>As the step above, for an effect that goes on after the action returns.</summary>
    public static void Post<TBody>(string key, TBody? body, Func<TBody, Task> effect) where TBody : class =>
        Post(key, body, (Action<TBody>)(b => effect(b).Forget(key.TrimEnd(' ', ':'))));
}
