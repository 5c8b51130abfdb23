using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin;

/// <summary>Gives the scene's services the one <see cref="SocketManager"/> of the process and the settings service.</summary>
public sealed class SocketLifetimeScope : LifetimeScope
{
    /// <summary>The scene's socket manager; the process-wide one when the scene sets none.</summary>
    public SocketManager? socketManager;

    /// <summary>
    /// The app's scope, kept across scenes, with the process's socket manager made now: from here on a logout
    /// raised by any screen or handler has its observer.
    /// </summary>
    public static SocketLifetimeScope Create()
    {
        var scope = new GameObject(nameof(SocketLifetimeScope)).AddComponent<SocketLifetimeScope>();
        scope.socketManager = SocketManager.Instance;
        DontDestroyOnLoad(scope.GameObject);
        return scope;
    }

    protected override void Configure(IServiceCollection services)
    {
        services.AddSingleton(_ => socketManager ?? SocketManager.Instance);
        services.AddSingleton<SettingService>();
    }
}
