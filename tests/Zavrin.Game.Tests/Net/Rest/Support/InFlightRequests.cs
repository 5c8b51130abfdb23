namespace Zavrin.Game.Tests.Net.Rest.Support;

/// <summary>Counts the game's HTTP requests that have been sent and not yet answered, through the handlers it makes.</summary>
public sealed class InFlightRequests
{
    private int _count;

    public int Count => Volatile.Read(ref _count);

    /// <summary>A factory of the same handlers, each counting through this tracker.</summary>
    public Func<HttpMessageHandler> Track(Func<HttpMessageHandler> handlers) => () => new Counting(this, handlers());

    private sealed class Counting(InFlightRequests owner, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Interlocked.Increment(ref owner._count);
            try
            {
                var response = await base.SendAsync(request, cancellationToken);
                // The body too, so that the count falls only once the game has all of the answer to act on.
                await response.Content.LoadIntoBufferAsync(cancellationToken);
                return response;
            }
            finally
            {
                Interlocked.Decrement(ref owner._count);
            }
        }
    }
}
