using Zavrin.Common;
using System.Reflection;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Logging;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

/// <summary>
/// The registry of notice handlers: one handler object per notice type, made once from every marked class of the
/// game's code. A notice without a handler is ignored; a handler's failure is logged and ends only that notice.
/// </summary>
public sealed class HandlerManager
{
    private static ILogger Log => EngineLog.For("TCP");
    private static readonly Lazy<HandlerManager> Shared = new(() => new HandlerManager(typeof(HandlerManager).Assembly.GetTypes()));

    private readonly Dictionary<NotifyType, BaseHandler> types;

    internal HandlerManager(IEnumerable<Type> candidates)
    {
        types = [];
        foreach (var type in candidates)
        {
            if (type.GetCustomAttribute<EventMessageHandlerAttribute>() is not { } marker || type.IsAbstract
                || !typeof(BaseHandler).IsAssignableFrom(type))
            {
                continue;
            }
            if (types.TryGetValue(marker.MessageType, out var existing))
            {
                throw new InvalidOperationException(
                    $"{type.Name} and {existing.GetType().Name} are both bound to {marker.MessageType}.");
            }
            types[marker.MessageType] = (BaseHandler)Activator.CreateInstance(type)!;
        }
    }

    public static HandlerManager GetInstance() => Shared.Value;

    public IReadOnlyDictionary<NotifyType, BaseHandler> GetCommands() => types;

    public async Task HandleCommand(NotifyMessage message, TcpSocket? session)
    {
        if (!types.TryGetValue(message.Type, out var handler))
        {
            return;
        }
        try
        {
            await handler.MainHandle(message, session);
        }
        catch (Exception failure)
        {
            // The failure ends this notice only; the connection and the next notice are untouched.
            Log.HandlerFailed(failure, handler.GetType().Name, message.Type);
        }
    }
}
