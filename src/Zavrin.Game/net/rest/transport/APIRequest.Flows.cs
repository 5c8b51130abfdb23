/*
 * Makes awaitable REST calls that retry when no reply came and report failures in one common way.
 * The public methods only choose the HTTP method, body and key, and pass on to Call, which loops
 * over Exchange until a try succeeds or the failure may not be repeated. Failures with a record go
 * through DispatchStatus, which offers them to the status handlers before onError. Whatever the
 * callbacks do, the exception is rethrown, so an awaiting caller must expect it.
 */
using System.Globalization;
using Zavrin.Common;

namespace Zavrin.API;

// The async forms every feature uses: connectivity check, retries, status dispatch, error callback.
public partial class APIRequest
{
    public virtual Task<T> GetAsync<T>(string url, Action<APIException>? onError = null, APIOptions? options = null,
        bool allowRetry = true, int numberRetry = 3, Action? onRetryFail = null)
        => Call<T>(HttpMethod.Get, url, null, onError, options, allowRetry, numberRetry, onRetryFail, null);

    /// <summary>
    /// A queued call that is replayed passes its own idempotencyKey, so separate PostAsync calls
    /// count as one request; with null, Call makes a new key.
    /// </summary>
    public virtual Task<T> PostAsync<T>(string url, object? data, Action<APIException>? onError = null, APIOptions? options = null,
        bool allowRetry = true, int numberRetry = 3, Action? onRetryFail = null, string? idempotencyKey = null)
        => Call<T>(HttpMethod.Post, url, data, onError, options, allowRetry, numberRetry, onRetryFail, idempotencyKey);

    public virtual Task<T> PutAsync<T>(string url, object? data, Action<APIException>? onError = null, APIOptions? options = null,
        bool allowRetry = true, int numberRetry = 3, Action? onRetryFail = null, string? idempotencyKey = null)
        => Call<T>(HttpMethod.Put, url, data, onError, options, allowRetry, numberRetry, onRetryFail, idempotencyKey);

    public virtual Task<T> DeleteAsync<T>(string url, Action<APIException>? onError = null, APIOptions? options = null,
        bool allowRetry = true, int numberRetry = 3, Action? onRetryFail = null)
        => Call<T>(HttpMethod.Delete, url, null, onError, options, allowRetry, numberRetry, onRetryFail, null);

    /// <summary>
    /// One logical call: up to <paramref name="numberRetry"/> tries, all with the same idempotency key
    /// (<paramref name="callKey"/> when the caller keeps one across calls, a new one otherwise).
    /// Only failures without HTTP reply are tried again, and a mutating call only when the request
    /// never left. The awaiting caller's task fails whenever the call fails.
    /// </summary>
    private async Task<T> Call<T>(HttpMethod method, string url, object? data, Action<APIException>? onError, APIOptions? options,
        bool allowRetry, int numberRetry, Action? onRetryFail, string? callKey)
    {
        // Made once, before the loop, so that a resend carries the key of the first try. GET gets
        // none.
        var idempotencyKey = method == HttpMethod.Get ? null : callKey ?? NewIdempotencyKey();
        while (true)
        {
            // Read anew on each pass: the tries left, this one included, so 3, 2, 1 when
            // numberRetry starts at 3.
            var startingCount = numberRetry;
            try
            {
                // Checked on every pass, so a connection lost between tries ends the call as no
                // internet instead of using up the remaining tries.
                if (!NetApp.Current.HasInternet)
                    throw new RestCallException(NoInternetRecord(), RestFailureKind.NoInternet);
                return await Exchange<T>(method, url, data, options, idempotencyKey);
            }
            catch (RestCallException failure)
            {
                // A record means an error status from the server or no internet; neither is tried
                // again, whatever allowRetry says.
                if (failure.Record is { } record)
                {
                    if (record.StatusCode == HttpCode.NoInternet)
                    {
                        Debugger.Log(string.Format(CultureInfo.InvariantCulture, "Retry call get api {0} {1} with no internet connection!", url, startingCount), LogLevel.ERROR);
                        onRetryFail?.Invoke();
                    }
                    DispatchStatus(record, onError);
                    throw;
                }
                if (!allowRetry)
                {
                    // With retries off, the first failure without a reply goes to onError as an
                    // empty record, and onRetryFail is not called.
                    DispatchStatus(new APIException(), onError);
                    throw;
                }
                numberRetry--;
                // The count drops before the test: 3 becomes 2, 1, then 0, so at most three
                // exchanges are made. A start of 0 or less still gives one, because the test
                // follows the try. The next try starts without a delay.
                if (numberRetry > 0 && failure.MayRetry(method))
                    continue;
                Debugger.Log(failure.Message, LogLevel.WARNING);
                Debugger.Log(GiveUpLine(method, url, startingCount, numberRetry), LogLevel.ERROR);
                // This exit calls onRetryFail but not onError; a caller that passed neither learns
                // of the failure from the exception alone.
                onRetryFail?.Invoke();
                throw;
            }
        }
    }

    private static string GiveUpLine(HttpMethod method, string url, int startingCount, int decremented)
    {
        if (method == HttpMethod.Get)
            return string.Format(CultureInfo.InvariantCulture, "Retry call get api {0} {1} times failed", url, startingCount);
        if (method == HttpMethod.Post)
            return string.Format(CultureInfo.InvariantCulture, "Retry call post api {0} {1} times failed", url, decremented);
        if (method == HttpMethod.Put)
            return string.Format(CultureInfo.InvariantCulture, "Retry call put api {0} {1} times failed", url, decremented);
        return string.Format(CultureInfo.InvariantCulture, "Retry call put api {0} {1} times failed", url, startingCount);
    }

    /// <summary>The status handlers in order; the first that handles the failure ends it, otherwise onError gets the record.</summary>
    internal void DispatchStatus(APIException record, Action<APIException>? onError)
    {
        // The chain stops at the first true. HandleLockedAPI acts but returns false, so a locked
        // reply still reaches onError.
        if (HandleUnauthorized(record) || HandleMaintance(record) || HandleLockedAPI(record) || HandleBadGateway(record) || HandleGatewayTimeout(record))
            return;
        onError?.Invoke(record);
    }
}
