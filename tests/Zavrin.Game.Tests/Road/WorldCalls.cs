using System.Collections.Concurrent;
using Zavrin.Engine.Security;

namespace Zavrin.Game.Tests.Road;

/// <summary>The paths the game calls on the world from now on, counted as they go out.</summary>
public sealed class WorldCalls
{
    private readonly ConcurrentQueue<string> _paths = new();

    private WorldCalls()
    {
    }

    /// <summary>Every later call of the game goes through the record, then on to the world through the world's trust.</summary>
    public static WorldCalls Record(Zavrin.LocalServer.Hosting.LocalWorldEndpoints world)
    {
        var calls = new WorldCalls();
        ServicesManager.SetHandlerFactory(() => new Recording(new PinnedAuthority(world.CertificateAuthority).CreateHandler(), calls._paths));
        return calls;
    }

    public int To(string path) => _paths.Count(p => p == path);

    private sealed class Recording(HttpMessageHandler inner, ConcurrentQueue<string> paths) : DelegatingHandler(inner)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            paths.Enqueue(request.RequestUri?.AbsolutePath ?? "");
            return base.SendAsync(request, cancellationToken);
        }
    }
}
