using System.Collections.Concurrent;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Security;

/// <summary>
/// Wrong passwords and device secrets per account: after a few, each further one blocks the account's sign-in
/// for twice as long as the one before, the right secret included. A success clears the count. The login and the
/// password checks of a signed-in account count under one key, so guesses spread over them gain nothing.
/// </summary>
internal sealed class SignInGuard(TimeProvider time)
{
    public const int FreeFailures = 4;
    private const int MaxTracked = 10_000;
    private static readonly TimeSpan FirstBlock = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestBlock = TimeSpan.FromMinutes(15);

    private readonly ConcurrentDictionary<string, (int Failures, DateTimeOffset BlockedUntil)> _accounts =
        new(StringComparer.Ordinal);

    private readonly ConcurrentDictionary<string, byte> _checking = new(StringComparer.Ordinal);

    /// <summary>The key the guesses at a user name are counted by (<paramref name="usernameKey"/> as the accounts store it).</summary>
    public static string ForName(string usernameKey) => "name:" + usernameKey;

    public static string ForDevice(string deviceId) => "device:" + deviceId;

    /// <summary>
    /// Starts the one check of <paramref name="account"/>'s secret that may run at a time; dispose the answer when
    /// it is done. Checks sent side by side would all pass the block before the first failure is counted, so each
    /// waits for the one before it to be counted.
    /// </summary>
    /// <exception cref="ApiException">429 while the account is blocked or another check of it runs.</exception>
    public IDisposable BeginCheck(string account)
    {
        if (Blocked(account) is { } wait)
        {
            throw new ApiException(StatusCodes.Status429TooManyRequests, SignInLimits.Term, wait);
        }
        if (!_checking.TryAdd(account, 0))
        {
            throw new ApiException(StatusCodes.Status429TooManyRequests, SignInLimits.Term, FirstBlock);
        }
        return new CheckDone(() => _checking.TryRemove(account, out _));
    }

    private sealed class CheckDone(Action done) : IDisposable
    {
        public void Dispose() => done();
    }

    /// <summary>How long sign-in for <paramref name="account"/> stays blocked, or null when it is open.</summary>
    private TimeSpan? Blocked(string account)
    {
        var now = time.GetUtcNow();
        return _accounts.TryGetValue(account, out var entry) && entry.BlockedUntil > now ? entry.BlockedUntil - now : null;
    }

    public void Failed(string account)
    {
        var now = time.GetUtcNow();
        if (_accounts.Count > MaxTracked)
        {
            // Guesses at many names must not grow this without end; open blocks are kept.
            foreach (var (key, entry) in _accounts.Where(pair => pair.Value.BlockedUntil <= now))
            {
                _accounts.TryRemove(new KeyValuePair<string, (int, DateTimeOffset)>(key, entry));
            }
        }
        _accounts.AddOrUpdate(account, _ => Next(0, now), (_, entry) => Next(entry.Failures, now));
    }

    public void Succeeded(string account) => _accounts.TryRemove(account, out _);

    private static (int, DateTimeOffset) Next(int failures, DateTimeOffset now)
    {
        var count = failures + 1;
        if (count <= FreeFailures)
        {
            return (count, now);
        }
        var doublings = Math.Min(count - FreeFailures - 1, 20);
        var block = TimeSpan.FromTicks(Math.Min(LongestBlock.Ticks, FirstBlock.Ticks << doublings));
        return (count, now + block);
    }
}
