using Microsoft.Extensions.Logging;
using Zavrin.Engine.Async;
using Zavrin.Engine.Logging;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

/// <summary>
/// A handler of notices that carry a <typeparamref name="TBody"/>: the body is parsed on the receive thread,
/// handed to the main thread and applied there by <see cref="Apply"/>, which is all a handler has to write.
/// A notice without a body is logged and skipped; a failure while applying is logged with its stack and
/// ends that notice only.
/// </summary>
public abstract class NoticeHandler<TBody> : BaseHandler where TBody : class
{
    private static readonly Action<ILogger, string, Exception?> NoBody =
        LoggerMessage.Define<string>(LogLevel.Warning, default, "{Handler}: the notice has no body");

    private static readonly Action<ILogger, string, Exception?> Failed =
        LoggerMessage.Define<string>(LogLevel.Error, default, "{Handler} failed");

    private static ILogger Log => EngineLog.For("TCP");

    public sealed override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        if (SocketCommon.ParseObjectSocket<TBody>(message.Data) is not { } body)
        {
            NoBody(Log, GetType().Name, null);
            return Task.FromResult(false);
        }
        RealtimeMainThread.Post(() => Run(body).Forget(GetType().Name));
        return Task.FromResult(true);
    }

    /// <summary>The notice's effect, on the main thread.</summary>
    protected abstract ValueTask Apply(TBody body);

    private async Task Run(TBody body)
    {
        try
        {
            await Apply(body);
        }
        catch (Exception failure)
        {
            Failed(Log, GetType().Name, failure);
        }
    }
}
