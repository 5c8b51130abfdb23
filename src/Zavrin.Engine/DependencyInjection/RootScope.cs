using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Async;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.DependencyInjection;

/// <summary>
/// The app-wide container, parent of every scene's <see cref="LifetimeScope"/>. The app registers its
/// services with <see cref="Configure"/> before the first scope is built; the container is built (and its
/// entry points started) on first use and disposed when the runtime shuts down.
/// </summary>
public sealed class RootScope : EngineSystem
{
    private readonly List<LifetimeScope> _scopes = new();
    private readonly List<Action<IServiceCollection>> _configure = new();
    private ScopeContainer? _container;

    /// <summary>The current runtime's root scope.</summary>
    public static RootScope Current => EngineRuntime.Current.GetOrAddSystem<RootScope>();

    /// <summary>Whether the container is built.</summary>
    public bool IsBuilt => _container is not null;

    /// <summary>The app-wide services.</summary>
    public IServiceProvider Services => Container;

    /// <summary>Live scene scopes in the order they were built.</summary>
    public IReadOnlyList<LifetimeScope> Scopes => _scopes;

    internal ScopeContainer Container
    {
        get
        {
            if (_container is null)
            {
                var services = new ServiceCollection();
                foreach (var configure in _configure)
                    configure(services);
                _container = new ScopeContainer(services, parent: null, "root");
                _container.StartEntryPoints();
            }
            return _container;
        }
    }

    /// <summary>Adds registrations; only before the container is built.</summary>
    public void Configure(Action<IServiceCollection> configure)
    {
        if (IsBuilt)
            throw new InvalidOperationException("The root scope is already built.");
        _configure.Add(configure);
    }

    /// <summary>Calls the object's [Inject] methods with the app-wide services.</summary>
    public void Inject(object target) => Injector.Inject(target, Container);

    internal void Add(LifetimeScope scope) => _scopes.Add(scope);

    internal void Remove(LifetimeScope scope) => _scopes.Remove(scope);

    /// <inheritdoc/>
    public override void Update() => _container?.Tick();

    /// <inheritdoc/>
    public override void Shutdown()
    {
        if (_container is null)
            return;
        var disposing = _container.DisposeAsync();
        if (!disposing.IsCompletedSuccessfully)
            disposing.AsTask().Forget();
        _container = null;
        EngineLog.Info("Root scope disposed");
    }
}
