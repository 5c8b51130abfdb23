using Microsoft.Extensions.DependencyInjection;

using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.DependencyInjection;

/// <summary>
/// A scene's container, as a component placed in the scene. It builds its container when it awakes,
/// as a child of the scope of <see cref="ParentScopeType"/> or else of the <see cref="RootScope"/>;
/// starts its entry points before the scene's first update; ticks them each frame; and disposes
/// everything it made when it is destroyed, which happens when its scene unloads.
/// </summary>
public abstract class LifetimeScope : Behaviour
{
    private ScopeContainer? _container;

    /// <summary>The scope's services, its parent's included.</summary>
    public IServiceProvider Services => _container ?? throw new InvalidOperationException($"Scope '{Name}' is not built.");

    /// <summary>Whether the scope's container is built.</summary>
    public bool IsBuilt => _container is not null;

    /// <summary>A scope of this type, built before this one, becomes the parent; null means the root.</summary>
    protected virtual Type? ParentScopeType => null;

    /// <summary>Registers the scope's services.</summary>
    protected abstract void Configure(IServiceCollection services);

    /// <summary>The first live scope of type T, or null.</summary>
    public static T? Find<T>() where T : LifetimeScope => (T?)Find(typeof(T));

    /// <summary>The first live, built scope of that type, or null.</summary>
    public static LifetimeScope? Find(Type scopeType)
        => RootScope.Current.Scopes.FirstOrDefault(s => scopeType.IsInstanceOfType(s) && s.IsAlive() && s.IsBuilt);

    /// <summary>A service of the scope (or its parents); missing ones throw.</summary>
    public T Resolve<T>() where T : notnull => Services.GetRequiredService<T>();

    /// <summary>Calls the object's [Inject] methods with this scope's services.</summary>
    public void Inject(object target) => Injector.Inject(target, Services);

    /// <summary>A new T through its constructor (with this scope's services), then injected.</summary>
    public T Create<T>() where T : class
    {
        var created = ActivatorUtilities.CreateInstance<T>(Services);
        Inject(created);
        return created;
    }

    /// <inheritdoc/>
    protected sealed override void Awake()
    {
        ScopeContainer parent;
        if (ParentScopeType is { } parentType)
            parent = (Find(parentType) ?? throw new InvalidOperationException($"Scope '{Name}' needs a {parentType.Name}, which is not loaded."))._container!;
        else
            parent = RootScope.Current.Container;
        var services = new ServiceCollection();
        Configure(services);
        _container = new ScopeContainer(services, parent, Name);
        RootScope.Current.Add(this);
    }

    /// <inheritdoc/>
    protected sealed override void Start() => _container?.StartEntryPoints();

    /// <inheritdoc/>
    protected sealed override void Update() => _container?.Tick();

    /// <inheritdoc/>
    protected sealed override void OnDestroy()
    {
        RootScope.Current.Remove(this);
        if (_container is null)
            return;
        var disposing = _container.DisposeAsync();
        if (!disposing.IsCompletedSuccessfully)
            disposing.AsTask().Forget();
        _container = null;
    }
}
