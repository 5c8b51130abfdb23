/*
 * Registers the main scene's services as singletons of this scope, so the ChatService injected
 * into MainPresenter is the same one other services here receive.
 */
using Microsoft.Extensions.DependencyInjection;
using Zavrin.Chat;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Games.Essentials.MainScope;

/// <summary>The dependency scope of the main game scene.</summary>
public class MainScope : LifetimeScope
{
    protected override void Configure(IServiceCollection services)
    {
        services.AddEntryPoint<MainPresenter>();
        services.AddSingleton<IQuestService, QuestService>();
        services.AddSingleton<ChatService>();
    }
}
