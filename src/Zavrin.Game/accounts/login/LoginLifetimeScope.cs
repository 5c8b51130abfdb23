using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Login;

/// <summary>
/// The login scene's scope: one login service, register popup service and character-creation service for the
/// scene, which its screens are made with; it keeps the two screens made from them.
/// </summary>
public sealed class LoginLifetimeScope : LifetimeScope
{
    public LoginScreen? loginScreen;
    public Creation.CreateUserScreen? createUserScreen;

    protected override void Configure(IServiceCollection services)
    {
        services.AddSingleton<LoginService>();
        services.AddSingleton<PopupRegisterService>();
        services.AddSingleton<Creation.CreateUserService>();
    }

    /// <summary>Builds the scope on the scene's canvas, ready to hand out the scene's services.</summary>
    public static LoginLifetimeScope Attach(Transform canvas)
    {
        var holder = new GameObject(nameof(LoginLifetimeScope), canvas);
        return holder.AddComponent<LoginLifetimeScope>();
    }
}
