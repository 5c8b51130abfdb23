using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin;

/// <summary>Gives the scene's services the one <see cref="SocketManager"/> of the process and the settings service.</summary>
public sealed class SocketLifetimeScope : LifetimeScope
{
    /// <summary>The scene's socket manager; the process-wide one when the scene sets none.</summary>
    public SocketManager? socketManager;

    protected override void Configure(IServiceCollection services)
    {
        services.AddSingleton(_ => socketManager ?? SocketManager.Instance);
        services.AddSingleton<SettingService>();
    }
}
