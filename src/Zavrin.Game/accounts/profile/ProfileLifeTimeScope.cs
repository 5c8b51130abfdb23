using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Login.Profile;

/// <summary>The profile scene's scope: its screen, the achievements service made for it and the login service the name change uses.</summary>
public sealed class ProfileLifeTimeScope : LifetimeScope
{
    public ProfileMainScreen profileMainScreen = null!;

    protected override void Configure(IServiceCollection services)
    {
        services.AddSingleton(profileMainScreen);
        services.AddSingleton<ProfileAchievementsService>();
        services.AddSingleton<LoginService>();
    }

    /// <summary>Builds the scope beside a freshly made screen.</summary>
    public static ProfileLifeTimeScope Attach(ProfileMainScreen screen)
    {
        var holder = new GameObject(nameof(ProfileLifeTimeScope), screen.Transform);
        holder.SetActive(false);
        var scope = holder.AddComponent<ProfileLifeTimeScope>();
        scope.profileMainScreen = screen;
        holder.SetActive(true);
        return scope;
    }
}
