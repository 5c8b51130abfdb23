using System.Threading.RateLimiting;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Security;

/// <summary>
/// Sign-in and password-check calls per client address: a burst, then one a second; beyond it 429 with the term the
/// client shows. The refusal is held back a moment before it goes out, so that a client sending call after call
/// gets about one answer a second per connection and costs the world next to nothing meanwhile.
/// </summary>
internal static class SignInLimits
{
    public const string Policy = "sign-in";
    public const string Term = "TOO_MANY_LOGIN_ATTEMPTS";
    private const int Burst = 30;
    private static readonly TimeSpan RefusalDelay = TimeSpan.FromSeconds(1);

    public static void Add(IServiceCollection services) => services.AddRateLimiter(limiter =>
    {
        limiter.AddPolicy(Policy, http => RateLimitPartition.Get(
            http.Connection.RemoteIpAddress?.ToString() ?? "",
            _ => new ClockedTokenBucket(http.RequestServices.GetRequiredService<TimeProvider>(), Burst, TimeSpan.FromSeconds(1))));
        limiter.OnRejected = async (rejected, cancellation) =>
        {
            await Task.Delay(RefusalDelay, cancellation);
            await ApiJson.WriteError(rejected.HttpContext, StatusCodes.Status429TooManyRequests, Term,
                rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : null);
        };
    });
}
