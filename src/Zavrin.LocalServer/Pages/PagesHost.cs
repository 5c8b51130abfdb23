using System.Net;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Pages;

/// <summary>
/// The local world's web pages (help, store, update) on plain HTTP on loopback: they are opened in the
/// system browser, which does not trust the world's own certificate authority.
/// </summary>
internal static class PagesHost
{
    public static WebApplication Create(int port, ILoggerFactory loggers)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(IPAddress.Loopback, port);
        });
        builder.Logging.ClearProviders();
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.Replace(ServiceDescriptor.Singleton(loggers));
        var app = builder.Build();
        foreach (var page in InfoPages.All)
            app.MapGet("/" + page.Path, () => Results.Content(page.Html, "text/html; charset=utf-8"));
        return app;
    }

    /// <summary>The plain-HTTP base address Kestrel bound to.</summary>
    public static Uri BoundAddress(WebApplication app)
        => new($"http://127.0.0.1:{new Uri(RestHost.BoundAddress(app).AbsoluteUri).Port}/");
}
