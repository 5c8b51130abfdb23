namespace Zavrin.LocalServer.Rest;

/// <summary>A host lifetime that starts and stops only when told to, ignoring console signals.</summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
