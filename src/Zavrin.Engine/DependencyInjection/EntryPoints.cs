using Microsoft.Extensions.DependencyInjection;

namespace Zavrin.Engine.DependencyInjection;

/// <summary>An entry point started once its scope is built.</summary>
public interface IStartable
{
    /// <summary>Called once when the scope is built.</summary>
    void Start();
}

/// <summary>An entry point started asynchronously; the token is cancelled when its scope ends.</summary>
public interface IAsyncStartable
{
    /// <summary>Called once when the scope is built; runs until it completes or the scope ends.</summary>
    Task StartAsync(CancellationToken cancellation);
}

/// <summary>An entry point ticked once a frame while its scope lives.</summary>
public interface ITickable
{
    /// <summary>Called once a frame.</summary>
    void Tick();
}

/// <summary>Registration of entry points in a service collection.</summary>
public static class EntryPointRegistration
{
    /// <summary>
    /// Registers <typeparamref name="T"/> as a singleton of the scope that is created when the scope starts:
    /// started if <see cref="IStartable"/> or <see cref="IAsyncStartable"/>, ticked if <see cref="ITickable"/>,
    /// disposed with the scope.
    /// </summary>
    public static IServiceCollection AddEntryPoint<T>(this IServiceCollection services) where T : class
    {
        services.AddSingleton<T>();
        services.AddSingleton(new EntryPointMarker(typeof(T)));
        return services;
    }
}

internal sealed record EntryPointMarker(Type ServiceType);
