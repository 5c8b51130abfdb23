/*
 * Runs a REST call in the background for callers that take the result through a callback instead
 * of awaiting it. The public methods differ only in HTTP method and body; they all start Detached,
 * which checks connectivity, makes a single exchange and then calls onDone or hands the failure to
 * DispatchStatus. A RestCallException is logged there and not rethrown.
 */
using Zavrin.Common;

using Zavrin.Engine.Async;

namespace Zavrin.API;

// The callback forms: one try, run detached, the result handed to onDone.
public partial class APIRequest
{
    public virtual void GetCallBack<T>(string url, Action<T>? onDone, Action<APIException>? onError, APIOptions? options)
        => Detached(HttpMethod.Get, url, null, onDone, onError, options).Forget();

    public virtual void PostCallBack<T>(string url, object? data, Action<T>? onDone, Action<APIException>? onError, APIOptions? options)
        => Detached(HttpMethod.Post, url, data, onDone, onError, options).Forget();

    public virtual void PutCallBack<T>(string url, object? data, Action<T>? onDone, Action<APIException>? onError, APIOptions? options)
        => Detached(HttpMethod.Put, url, data, onDone, onError, options).Forget();

    public virtual void DeleteCallBack<T>(string url, Action<T>? onDone, Action<APIException>? onError, APIOptions? options)
        => Detached(HttpMethod.Delete, url, null, onDone, onError, options).Forget();

    private async Task Detached<T>(HttpMethod method, string url, object? data, Action<T>? onDone, Action<APIException>? onError, APIOptions? options)
    {
        T result;
        try
        {
            if (!NetApp.Current.HasInternet)
                throw new RestCallException(NoInternetRecord(), RestFailureKind.NoInternet);
            result = await Exchange<T>(method, url, data, options, method == HttpMethod.Get ? null : NewIdempotencyKey());
        }
        catch (RestCallException failure)
        {
            // A failure without a record gets an empty one, so the status handlers and onError
            // have an object to read.
            DispatchStatus(failure.Record ?? new APIException(), onError);
            Debugger.Log($"{method} {url} failed: {failure.Message}", LogLevel.WARNING);
            return;
        }
        // Kept outside the try, so that an exception thrown by onDone is not taken for a failed
        // call.
        onDone?.Invoke(result);
    }
}
