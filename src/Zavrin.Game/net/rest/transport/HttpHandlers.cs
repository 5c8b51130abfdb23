using Zavrin.Engine.Security;

namespace Zavrin.API;

/// <summary>
/// Makers of the message handler of one request. Certificate validation is never switched off: either
/// the system's standard validation, or the pinned-authority check shared by every client connection.
/// </summary>
public static class HttpHandlers
{
    /// <summary>Standard validation against the system's trusted roots.</summary>
    public static HttpMessageHandler Standard() => new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero };

    /// <summary>The maker for <paramref name="trust"/>: the system's validation when there is no pinned authority.</summary>
    public static Func<HttpMessageHandler> For(PinnedAuthority? trust) => trust is null ? Standard : trust.CreateHandler;
}
