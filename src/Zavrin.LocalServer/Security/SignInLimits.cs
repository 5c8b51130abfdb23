using System.Threading.RateLimiting;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Security;

/// <summary>Sign-in calls per client address: a burst, then one a second; beyond it 429 with the term the client shows.</summary>
internal static class SignInLimits
{
    public const string Policy = "sign-in";
    public const string Term = "TOO_MANY_LOGIN_ATTEMPTS";
    private const int Burst = 30;

    public static void Add(IServiceCollection services) => services.AddRateLimiter(limiter =>
    {
        limiter.AddPolicy(Policy, http => RateLimitPartition.GetTokenBucketLimiter(
            http.Connection.RemoteIpAddress?.ToString() ?? "",
            _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = Burst,
                TokensPerPeriod = 1,
                ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                QueueLimit = 0,
                AutoReplenishment = true,
            }));
        limiter.OnRejected = (rejected, _) => new ValueTask(ApiJson.WriteError(rejected.HttpContext,
            StatusCodes.Status429TooManyRequests, Term,
            rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : null));
    });
}
