using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Zavrin.Engine.Async;

namespace Zavrin.API;

// The plain forms: one HTTP exchange, its reply read as the bare model.
public partial class APIRequest
{
    public const string IdempotencyHeader = "Idempotency-Key";

    /// <summary>Replies of this many characters and more are parsed off the calling thread.</summary>
    private const int ReadOnPoolFrom = 64 * 1024;

    /// <summary>The models whose first reply has been read (and with it their reader built).</summary>
    private static readonly ConcurrentDictionary<Type, byte> ModelsRead = new();

    public Task<T> Get<T>(string url, APIOptions? options) => Exchange<T>(HttpMethod.Get, url, null, options, null);

    public Task<T> Post<T>(string url, object? data, APIOptions? options) => Exchange<T>(HttpMethod.Post, url, data, options, NewIdempotencyKey());

    public Task<T> Put<T>(string url, object? data, APIOptions? options) => Exchange<T>(HttpMethod.Put, url, data, options, NewIdempotencyKey());

    public Task<T> Delete<T>(string url, APIOptions? options) => Exchange<T>(HttpMethod.Delete, url, null, options, NewIdempotencyKey());

    internal static string NewIdempotencyKey() => Guid.NewGuid().ToString("D");

    /// <summary>
    /// Sends one request. An error status fails with its record; anything else that goes wrong fails
    /// without HTTP reply, told apart by whether the request may have reached the server.
    /// </summary>
    internal async Task<T> Exchange<T>(HttpMethod method, string url, object? data, APIOptions? options, string? idempotencyKey)
    {
        HttpClient client;
        try
        {
            client = NewHttp(options);
        }
        catch (UriFormatException e)
        {
            throw new RestCallException(RestFailureKind.NotSent, $"Unusable base URL for {url}: {e.Message}", e);
        }
        using (client)
        {
            using var request = new HttpRequestMessage(method, new Uri(url, UriKind.RelativeOrAbsolute));
            if (method == HttpMethod.Get)
                request.Headers.ExpectContinue = true;
            if (idempotencyKey is not null)
                request.Headers.TryAddWithoutValidation(IdempotencyHeader, idempotencyKey);
            if (method == HttpMethod.Post || method == HttpMethod.Put)
                request.Content = Body(data);

            string body;
            HttpStatusCode status;
            string? reason;
            try
            {
                // Observed: a reply that fails after the frame loop ended must not surface as an unobserved task.
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead).Observed();
                body = await response.Content.ReadAsStringAsync().Observed();
                status = response.StatusCode;
                reason = response.ReasonPhrase;
            }
            catch (HttpRequestException e) when (e.HttpRequestError is HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError or HttpRequestError.SecureConnectionError)
            {
                throw new RestCallException(RestFailureKind.NotSent, $"{method} {url}: no connection ({e.HttpRequestError})", e);
            }
            catch (HttpRequestException e)
            {
                throw new RestCallException(RestFailureKind.Failed, $"{method} {url}: {e.Message}", e);
            }
            catch (TaskCanceledException e)
            {
                throw new RestCallException(RestFailureKind.TimedOut, $"{method} {url}: no reply within {client.Timeout.TotalSeconds:0.###} s", e);
            }

            var code = (int)status;
            if (code is < 200 or > 299)
            {
                throw new RestCallException(new APIException
                {
                    Message = reason ?? ReasonPhrase(status),
                    Content = body,
                    StatusCode = HttpStatusCodeWrapper.GetHttpCode(status),
                }, RestFailureKind.HttpStatus);
            }
            try
            {
                // A large reply (the catalogues at start-up) is read on the pool: parsing it on the frame loop
                // held frames for a tenth of a second and more. So is a model's first reply, which builds the
                // model's reader (the start-up's configuration: 9 KB, 95 ms of frame).
                var onPool = body.Length >= ReadOnPoolFrom || ModelsRead.TryAdd(typeof(T), 0);
                return onPool ? await Task.Run(() => RestJson.Read<T>(body)).Observed() : RestJson.Read<T>(body);
            }
            catch (JsonException e)
            {
                throw new RestCallException(RestFailureKind.UnreadableReply, $"{method} {url}: the reply is no {typeof(T).Name}: {e.Message}", e);
            }
        }
    }

    /// <summary>No data: an empty text body (never "null"); otherwise the data's JSON.</summary>
    private static StringContent Body(object? data)
    {
        if (data is null)
            return new StringContent(string.Empty);
        var content = new StringContent(RestJson.Write(data), Encoding.UTF8);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
        return content;
    }

    /// <summary>HTTP/2 replies carry no reason phrase: "NotFound" becomes "Not Found".</summary>
    private static string ReasonPhrase(HttpStatusCode status)
    {
        var name = Enum.IsDefined(status) ? status.ToString() : ((int)status).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var builder = new StringBuilder();
        foreach (var c in name)
        {
            if (char.IsUpper(c) && builder.Length > 0)
                builder.Append(' ');
            builder.Append(c);
        }
        return builder.ToString();
    }
}
