using Zavrin.API;

namespace Zavrin.Game.Tests.Road;

/// <summary>
/// The world's replies to the calls a test names, held back from the game until released: what a slow world or
/// network does, in the order the test chooses.
/// </summary>
public sealed class HeldReplies(Func<HttpRequestMessage, bool> holds)
{
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _held;

    private bool Holds(HttpRequestMessage request) => holds(request);

    /// <summary>How many replies wait now.</summary>
    public int Held => Volatile.Read(ref _held);

    public void Release() => _release.TrySetResult();

    /// <summary>Puts the hold in front of <paramref name="service"/>'s handlers until the returned scope ends, which releases it.</summary>
    public IDisposable On(APIRequest service)
    {
        var handlers = service.HandlerFactory;
        service.HandlerFactory = () => new Holding(handlers(), this);
        return new Scope(() =>
        {
            Release();
            service.HandlerFactory = handlers;
        });
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }

    private sealed class Holding(HttpMessageHandler inner, HeldReplies hold) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var reply = await base.SendAsync(request, cancellationToken);
            if (!hold.Holds(request))
                return reply;
            Interlocked.Increment(ref hold._held);
            try
            {
                await hold._release.Task.WaitAsync(cancellationToken);
            }
            finally
            {
                Interlocked.Decrement(ref hold._held);
            }
            return reply;
        }
    }
}
