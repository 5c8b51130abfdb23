using Zavrin.API;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;

namespace Zavrin;

/// <summary>The two REST services of the current runtime (or of the app before its window opens), the core one created first.</summary>
public static class ServicesManager
{
    public static APIServices APIServices { get => APIServicesSlot.Value; private set => APIServicesSlot.Value = value; }
    private static readonly RuntimeLocal<APIServices> APIServicesSlot = RuntimeLocal.Setting<APIServices>(new());

    public static APIMasterServices APIMasterServices { get => APIMasterServicesSlot.Value; private set => APIMasterServicesSlot.Value = value; }
    private static readonly RuntimeLocal<APIMasterServices> APIMasterServicesSlot = RuntimeLocal.Setting<APIMasterServices>(new());

    /// <summary>Puts other services in (a test's, pointed at its own server); disposing the result puts the previous ones back.</summary>
    internal static Swap Use(APIServices core, APIMasterServices master) =>
        Swap.In(() => (APIServices, APIMasterServices), services => (APIServices, APIMasterServices) = services, (core, master));

    /// <summary>Sets the maker of each request's message handler on both services.</summary>
    public static void SetHandlerFactory(Func<HttpMessageHandler> handlerFactory)
    {
        APIServices.HandlerFactory = handlerFactory;
        APIMasterServices.HandlerFactory = handlerFactory;
    }

    /// <summary>Raised after a login's access token was set, for the services that need a signed-in player.</summary>
    public static event Action? SignedIn { add => SignedInSlot.Value += value; remove => SignedInSlot.Value -= value; }
    private static readonly RuntimeLocal<Action?> SignedInSlot = new();

    /// <summary>The login's access token, on both services.</summary>
    public static void SetBearerToken(string accessToken)
    {
        APIServices.SetBearerToken(accessToken);
        APIMasterServices.SetBearerToken(accessToken);
        if (!string.IsNullOrEmpty(accessToken))
            SignedInSlot.Value?.Invoke();
    }
}
