using Zavrin.API;
using Zavrin.Params;
using Zavrin.SslSocket;

namespace Zavrin.Common;

/// <summary>
/// The game's settings, bound once by the app and given here: where the services are, what TLS trusts and
/// presents, and the keys of local persistence.
/// </summary>
public sealed record GameOptions
{
    /// <summary>The core REST service's base URL.</summary>
    public string CoreUrl { get; init; } = UrlParams.DefaultCoreUrl;

    /// <summary>The master REST service's base URL.</summary>
    public string MasterUrl { get; init; } = UrlParams.DefaultMasterUrl;

    /// <summary>The activity-log upload's base URL.</summary>
    public string ActivityLogUrl { get; init; } = UrlParams.DefaultActivityLogUrl;

    /// <summary>The content server's secure address, under which each environment's content lies.</summary>
    public string ContentHost { get; init; } = ContentLink.DefaultHost;

    /// <summary>The customer-care, store and update pages the buttons open.</summary>
    public PageAddresses Pages { get; init; } = new();

    /// <summary>TLS of every connection: the authority to trust, and the realtime client certificate and versions.</summary>
    public RealtimeSettings Tls { get; init; } = new();

    /// <summary>The AES-256 key (32 bytes) of the per-key save files.</summary>
    public string SaveKey { get; init; } = AesCrypto.DefaultServerKey;

    /// <summary>The second AES-256 key of local persistence.</summary>
    public string ClientKey { get; init; } = AesCrypto.DefaultClientKey;

    /// <summary>The password of the lesson video cache's encryption; the default keeps the files' format.</summary>
    public string LessonVideoPassword { get; init; } = Learning.LessonVideoSettings.DefaultPassword;

    /// <summary>The hosts lesson videos are downloaded from; empty allows the hosts of the services above.</summary>
    public IReadOnlyList<string> LessonVideoHosts { get; init; } = [];

    /// <summary>The look of the parents' time pickers.</summary>
    public ParentPickerStyle ParentPicker { get; init; } = ParentPickerStyle.Toggle;

    /// <summary>Makes these the process's settings; the REST services are pointed at the URLs and the trust.</summary>
    public void Apply()
    {
        UrlParams.Use(CoreUrl, MasterUrl, ActivityLogUrl);
        PageAddresses.Use(Pages);
        ParentPickers.Use(ParentPicker);
        ContentLink.Use(ContentHost);
        AesCrypto.UseKeys(SaveKey, ClientKey);
        RealtimeSettings.Use(Tls);
        ServicesManager.APIServices.SetBaseUrl(UrlParams.URL_BASE);
        ServicesManager.APIMasterServices.SetBaseUrl(UrlParams.URL_API_MASTER);
        // One check of server certificates for every channel: REST, media downloads and (through the
        // settings) the realtime and game connections.
        var handlers = HttpHandlers.For(Tls.LoadTrust());
        ServicesManager.SetHandlerFactory(handlers);
        MediaFetch.Use(handlers);
        Learning.LessonVideoSettings.Use(LessonVideoPassword, LessonVideoHosts.Count > 0 ? LessonVideoHosts
            : new[] { CoreUrl, MasterUrl, ActivityLogUrl }.Select(u => Uri.TryCreate(u, UriKind.Absolute, out var uri) ? uri.IdnHost : string.Empty));
    }
}
