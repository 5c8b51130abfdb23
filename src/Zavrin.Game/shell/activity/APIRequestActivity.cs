using System.Globalization;
using System.Net.Http.Headers;
using Zavrin.Common;
using Zavrin.Engine.Async;

namespace Zavrin;

/// <summary>The HTTP client of the log service: one multipart upload of a CSV file with a bearer token.</summary>
public class APIRequestActivity : IDisposable
{
    private string _bearerHeader = string.Empty;
    private string _baseUrl = "https://127.0.0.1:47803/";
    private HttpClient? _http;

    /// <summary>Makes each request's message handler; the app points it at its own trust rules.</summary>
    public Func<HttpMessageHandler> HandlerFactory { get; set; } = () => new HttpClientHandler();

    public string BaseUrl => _baseUrl;

    public APIRequestActivity SetBearerHeader(string token)
    {
        _bearerHeader = token ?? string.Empty;
        return this;
    }

    /// <summary>Only https addresses (and plain http on this machine's loopback) are taken.</summary>
    public APIRequestActivity SetBaseUrl(string baseUrl)
    {
        if (!EnvironmentUrls.IsAllowed(baseUrl))
            throw new ArgumentException("The log service address must be an https address.", nameof(baseUrl));
        _baseUrl = baseUrl;
        return this;
    }

    /// <summary>Closes the client's connections; the next <see cref="Init"/> opens a new one.</summary>
    public void Dispose()
    {
        _http?.Dispose();
        _http = null;
        GC.SuppressFinalize(this);
    }

    public void Init()
    {
        _http?.Dispose();
        _http = new HttpClient(HandlerFactory(), disposeHandler: true) { BaseAddress = new Uri(_baseUrl), Timeout = TimeSpan.FromSeconds(30) };
        if (_bearerHeader.Length > 0)
            _http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("bearer", _bearerHeader);
    }

    /// <summary>Sends the whole file, read first, as the part "Files"; true when the service took it.</summary>
    public async Task<bool> SendFileAsync(string endpoint, string path)
    {
        var bytes = await File.ReadAllBytesAsync(path);
        using var form = new MultipartFormDataContent();
        var file = new ByteArrayContent(bytes);
        file.Headers.ContentType = new MediaTypeHeaderValue("text/csv");
        form.Add(file, "Files", Path.GetFileName(path));
        using var response = await _http!.PostAsync(endpoint.TrimStart('/'), form).Observed();
        var body = await response.Content.ReadAsStringAsync().Observed();
        if (response.IsSuccessStatusCode)
        {
            Debugger.LogDebug(string.Format(CultureInfo.InvariantCulture, "File uploaded successfully. Response: {0}.", body));
            return true;
        }
        Debugger.Log(string.Format(CultureInfo.InvariantCulture, "File upload failed. Status code: {0}", (int)response.StatusCode), LogLevel.ERROR);
        return false;
    }
}
