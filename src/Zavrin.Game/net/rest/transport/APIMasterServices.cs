using Zavrin.Params;

namespace Zavrin.API;

/// <summary>The master REST service: realtime servers, players online, multiplayer games and rooms. No default options.</summary>
public class APIMasterServices : APIRequest
{
    public APIMasterServices()
    {
        SetBaseUrl(UrlParams.URL_API_MASTER);
        SetDefaultOptions(null);
    }
}
