using Zavrin.API;

namespace Zavrin;

/// <summary>The two process-wide REST services, the core one created first.</summary>
public static class ServicesManager
{
    public static APIServices APIServices { get; set; } = new();

    public static APIMasterServices APIMasterServices { get; set; } = new();

    /// <summary>Sets the maker of each request's message handler on both services.</summary>
    public static void SetHandlerFactory(Func<HttpMessageHandler> handlerFactory)
    {
        APIServices.HandlerFactory = handlerFactory;
        APIMasterServices.HandlerFactory = handlerFactory;
    }

    /// <summary>The login's access token, on both services.</summary>
    public static void SetBearerToken(string accessToken)
    {
        APIServices.SetBearerToken(accessToken);
        APIMasterServices.SetBearerToken(accessToken);
    }
}
