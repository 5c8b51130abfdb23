using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.UIGlobal;

/// <summary>The head-up display scene's scope: its screen and its service for whoever the scene's parts resolve.</summary>
public sealed class UIGlobalLifeTimeScope : LifetimeScope
{
    public UIGlobalScreen uiGlobalScreen = null!;

    /// <summary>Held for the scene's test data and quest panel; the scope registers neither.</summary>
    public object? dataTest, miniQuestScreen;

    protected override void Configure(IServiceCollection services)
    {
        services.AddSingleton(uiGlobalScreen);
        services.AddEntryPoint<UIGlobalPresenter>();
        services.AddScoped<UIGlobalService>();
    }

    /// <summary>Builds the scope beside a freshly made display.</summary>
    public static UIGlobalLifeTimeScope Attach(UIGlobalScreen screen)
    {
        var holder = new GameObject(nameof(UIGlobalLifeTimeScope), screen.Transform);
        holder.SetActive(false);
        var scope = holder.AddComponent<UIGlobalLifeTimeScope>();
        scope.uiGlobalScreen = screen;
        holder.SetActive(true);
        return scope;
    }
}

/// <summary>The display scene's entry point; the screen wires itself, so its start has nothing left to do.</summary>
public sealed class UIGlobalPresenter : IStartable
{
    public void Start()
    {
    }
}
