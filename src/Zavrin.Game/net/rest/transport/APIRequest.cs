using Zavrin.Common;

namespace Zavrin.API;

/// <summary>
/// The HTTP/JSON client of one REST service: base URL, bearer token and default options. Every try
/// gets a new HTTP client (nothing is shared between requests) with a 10-second time-out.
/// </summary>
public partial class APIRequest
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private string _bearerHeader = string.Empty;
    private string _baseUrl = string.Empty;
    private APIOptions? _options = new();

    /// <summary>Makes the message handler of each try; the app passes one that trusts the local world's authority in the local environment.</summary>
    public Func<HttpMessageHandler> HandlerFactory { get; set; } = HttpHandlers.Standard;

    /// <summary>The time-out of one try; options never change it.</summary>
    internal TimeSpan RequestTimeout { get; set; } = DefaultTimeout;

    public void SetBaseUrl(string baseUrl) => _baseUrl = baseUrl ?? string.Empty;

    /// <summary>The service's base URL as last set: scheme and host, no trailing "/".</summary>
    public string BaseUrl => _baseUrl;

    public void SetBearerToken(string bearerToken) => _bearerHeader = bearerToken ?? string.Empty;

    /// <summary>A login's token is set, so calls act for a signed-in player.</summary>
    public bool HasBearerToken => _bearerHeader.Length > 0;

    public void SetDefaultOptions(APIOptions? options) => _options = options;

    public APIOptions? GetDefaultOptions() => _options;

    /// <summary>The client of one try: base address, time-out, bearer token, the request's and the service's headers, the language.</summary>
    public HttpClient NewHttp(APIOptions? options)
    {
        var client = new HttpClient(HandlerFactory(), disposeHandler: true)
        {
            BaseAddress = new Uri(_baseUrl, UriKind.Absolute),
            Timeout = RequestTimeout,
        };
        if (_bearerHeader.Length > 0)
            client.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", "bearer " + _bearerHeader);
        AddOptionHttp(client, options);
        AddOptionHttp(client, _options);
        client.DefaultRequestHeaders.TryAddWithoutValidation("Client-Language", ClientLanguage.HeaderValue());
        return client;
    }

    /// <summary>Adds the options' headers in dictionary order; a name already present gets a second value.</summary>
    public HttpClient AddOptionHttp(HttpClient client, APIOptions? options)
    {
        if (options?.Headers is null)
            return client;
        foreach (var (name, value) in options.Headers)
            client.DefaultRequestHeaders.TryAddWithoutValidation(name, value);
        return client;
    }

    /// <summary>The JSON of the no-internet record.</summary>
    public string MessageNoInternet() => NoInternetRecord().ToJson();

    internal static APIException NoInternetRecord() => new()
    {
        Message = "NO_INTERNET",
        Content = TextTerms.ERROR_network_connection,
        StatusCode = HttpCode.NoInternet,
    };
}
