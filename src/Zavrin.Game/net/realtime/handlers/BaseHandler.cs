using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

/// <summary>
/// Base of every realtime notice handler. One object per notice type serves every notice of that type, so a
/// handler keeps no state; it runs on the connection's receive thread and posts game-state work to the main thread.
/// </summary>
public abstract class BaseHandler : IDisposable
{
    public virtual void Dispose() => GC.SuppressFinalize(this);

    /// <summary>Handles one notice; true lets <see cref="OnAfterHandle"/> run.</summary>
    public abstract Task<bool> Handle(NotifyMessage message, TcpSocket? session);

    public virtual void OnBeforeHandle(NotifyMessage message, TcpSocket? session)
    {
    }

    public virtual void OnAfterHandle(NotifyMessage message, TcpSocket? session)
    {
    }

    public async Task MainHandle(NotifyMessage message, TcpSocket? session)
    {
        OnBeforeHandle(message, session);
        if (await Handle(message, session))
        {
            OnAfterHandle(message, session);
        }
    }
}
