namespace Zavrin.SslSocket.Handler;

/// <summary>Binds a handler class to the notice type it handles; unmarked handlers are never registered.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EventMessageHandlerAttribute(NotifyType messageType) : Attribute
{
    public NotifyType MessageType { get; } = messageType;
}
