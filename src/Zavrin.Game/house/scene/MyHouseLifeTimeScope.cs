using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.MyHouse;

/// <summary>
/// The house scene's scope: the scene's root, the furniture panel and its tab bar, and one filter table and one tab
/// marker for the scene, which the panel and the tabs take from here.
/// </summary>
public sealed class MyHouseLifeTimeScope : LifetimeScope
{
    public UIMyHouse uIMyHouse = null!;

    protected override void Configure(IServiceCollection services)
    {
        if (GameObject.GetComponentInParent<MyHouse>() is { } house)
            services.AddSingleton(house);
        if (uIMyHouse.UIBuildHouse is { } panel)
        {
            services.AddSingleton(panel);
            if (panel.TabButtonBuildHouse is { } tabs)
                services.AddSingleton(tabs);
        }
        services.AddScoped<SingleButtonDisableService>();
        services.AddScoped<FilterService>();
    }

    /// <summary>Builds the scope under the house scene's root and gives the panel and its tabs their services.</summary>
    public static MyHouseLifeTimeScope Attach(Transform house, UIMyHouse screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var holder = new GameObject(nameof(MyHouseLifeTimeScope), house);
        holder.SetActive(false);
        var scope = holder.AddComponent<MyHouseLifeTimeScope>();
        scope.uIMyHouse = screen;
        holder.SetActive(true);
        if (screen.UIBuildHouse is { } panel)
        {
            scope.Inject(panel);
            if (panel.TabButtonBuildHouse is { } tabs)
                scope.Inject(tabs);
        }
        return scope;
    }
}
