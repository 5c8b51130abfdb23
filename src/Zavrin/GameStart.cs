using System.Net;
using Microsoft.Extensions.Logging;
using Zavrin.API;
using Zavrin.Engine.Content.Building;
using Zavrin.Engine.Storage;
using Zavrin.LocalServer.Hosting;

namespace Zavrin.App;

/// <summary>What the game needs before its first scene: the local world (in "custom") with its content, and the shell's addresses.</summary>
internal static class GameStart
{
    /// <summary>The repository's content sources, copied beside the app.</summary>
    public static string ContentSourceFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The content and log services of a deployed environment.</summary>
    private static readonly Uri RemoteContent = new("https://127.0.0.1:47803/");

    public static async Task<(LocalWorld? World, GameShellOptions Options)> PrepareAsync(AppSettings settings, ILoggerFactory loggers, ILogger log)
    {
        var terms = Path.Combine(ContentSourceFolder, "terms");
        if (!string.Equals(settings.Environment, "custom", StringComparison.OrdinalIgnoreCase))
            return (null, new GameShellOptions { ContentBaseUrl = RemoteContent, ActivityLogBaseUrl = RemoteContent.AbsoluteUri, TermsFolder = terms });
        var started = await LocalWorldHost.StartAsync(loggers, options =>
        {
            var catalog = ContentBuilder.Build(ContentSourceFolder, Path.Combine(options.DataFolder, "content"));
            log.LogInformation("Content pack built: {Count} entries", catalog.Entries.Count);
        });
        var endpoints = started.Endpoints;
        LocalEnvironment.Apply(endpoints);
        log.LogInformation("Local world running: core {Core}, realtime {Host}:{Port}", endpoints.CoreBaseUrl, endpoints.RealtimeHost, endpoints.RealtimePort);
        return (started.World, new GameShellOptions
        {
            ContentBaseUrl = endpoints.ContentBaseUrl,
            ActivityLogBaseUrl = endpoints.ActivityLogBaseUrl.AbsoluteUri,
            HandlerFactory = HttpHandlers.TrustingOnly(endpoints.CertificateAuthority),
            TermsFolder = terms,
            Servers = [new DnsEndPoint(endpoints.CoreBaseUrl.Host, endpoints.CoreBaseUrl.Port)],
            ContentCacheFolder = Path.Combine(DataFolder.Path, "content-cache"),
        });
    }
}
