using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Rest;

/// <summary>One HTTPS service of the local world on its own loopback port, sharing the world's singletons.</summary>
internal static class RestHost
{
    /// <summary>
    /// How long a client has to finish TLS. Kestrel's own 10 s can run out on a loaded machine after the client has
    /// already finished its side of the handshake, so that its request meets a closed connection ("broken pipe").
    /// </summary>
    public static readonly TimeSpan HandshakeTimeout = TimeSpan.FromSeconds(30);

    public static WebApplication Create(
        int port,
        X509Certificate2 certificate,
        ILoggerFactory loggers,
        Action<IServiceCollection> shared,
        Action<IEndpointRouteBuilder> map,
        bool maintained = false)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(IPAddress.Loopback, port, listen => listen.UseHttps(new HttpsConnectionAdapterOptions
            {
                ServerCertificate = certificate,
                SslProtocols = TlsPolicy.Protocols,
                HandshakeTimeout = HandshakeTimeout,
                OnAuthenticate = (_, options) => TlsPolicy.Apply(options),
            }));
        });
        builder.Logging.ClearProviders();
        // The world is stopped by its owner, not by console signals reaching each of its hosts.
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.Replace(ServiceDescriptor.Singleton(loggers));
        builder.Services.ConfigureHttpJsonOptions(options => WireJson.Configure(options.SerializerOptions));
        builder.Services.AddScoped<DbScope>();
        SignInLimits.Add(builder.Services);
        // A body or query value that does not bind throws, so that it answers with an error body like every failure.
        builder.Services.Configure<RouteHandlerOptions>(options => options.ThrowOnBadRequest = true);
        shared(builder.Services);

        var app = builder.Build();
        app.UseMiddleware<ErrorMiddleware>();
        // Failures routing answers itself (no such path, a method or content type the path does not take) get the body too.
        app.UseStatusCodePages(context =>
        {
            var status = context.HttpContext.Response.StatusCode;
            return ApiJson.WriteError(context.HttpContext, status, ApiJson.TermFor(status));
        });
        app.UseMiddleware<BearerAuthentication>();
        // A body's size is checked before it is buffered for its key's hash or bound to its model.
        app.Use(BodyLimits.Enforce);
        app.Use(IdempotentWrites.BufferIdempotentBodies);
        app.UseRateLimiter();
        // Under maintenance the gate answers before the call is kept as a write.
        var routes = app.MapGroup("").AddEndpointFilterFactory(ModelLimits.Filter);
        if (maintained)
        {
            routes.AddEndpointFilter<Shell.MaintenanceGate>();
            routes.AddEndpointFilter<Users.AchievementAnnouncer>();
        }
        map(routes.AddEndpointFilterFactory(IdempotentWrites.Filter));
        return app;
    }

    /// <summary>The base URL Kestrel bound to, with the port it picked when asked for port 0.</summary>
    public static Uri BoundAddress(WebApplication app)
    {
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!
            .Addresses.Single();
        var port = new Uri(address).Port;
        return new Uri($"https://127.0.0.1:{port}");
    }
}
