/*
 * Sorts a scope's registrations into entry point types and services, and hands the services to an
 * inner provider, _own. Registrations by implementation type become factories that call Construct,
 * so their dependencies come back through GetService, which picks between _own and the parent.
 * StartEntryPoints fills the list that Tick walks, so nothing is ticked before it has run.
 * DisposeAsync ends the scope, and GetService throws from then on.
 */
using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Async;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.DependencyInjection;

/// <summary>
/// The container of one scope on top of an optional parent: services registered here are made and
/// disposed here, everything else comes from the parent (whose instances this scope never disposes).
/// Types registered by implementation are built through this container, so that their constructors
/// (and [Inject] members) can take the parent's services.
/// </summary>
internal sealed class ScopeContainer : IServiceProvider, IServiceProviderIsService, IAsyncDisposable
{
    /// <summary>
    /// The implementations being built on this thread, across scopes. If A needs B and B needs A,
    /// the second Construct of A finds it here and throws instead of recursing. Created on demand
    /// because a field initializer would run for one thread only.
    /// </summary>
    [ThreadStatic]
    private static HashSet<Type>? _constructing;

    private readonly string _name;
    private readonly ScopeContainer? _parent;
    private readonly ServiceProvider _own;
    private readonly HashSet<Type> _ownTypes = new();
    private readonly HashSet<Type> _ownOpenGenerics = new();
    private readonly List<Type> _entryPointTypes = new();
    private readonly List<ITickable> _tickables = new();
    private readonly CancellationTokenSource _lifetime = new();
    private bool _disposed;

    public ScopeContainer(IServiceCollection services, ScopeContainer? parent, string name)
    {
        _name = name;
        _parent = parent;
        IServiceCollection own = new ServiceCollection();
        foreach (var descriptor in services)
        {
            // Markers only name an entry point's type; the service itself has its own descriptor,
            // so they stay out of _own.
            if (descriptor.ImplementationInstance is EntryPointMarker marker)
            {
                _entryPointTypes.Add(marker.ServiceType);
                continue;
            }
            if (descriptor.ServiceType.IsGenericTypeDefinition)
                _ownOpenGenerics.Add(descriptor.ServiceType);
            else
                _ownTypes.Add(descriptor.ServiceType);
            own.Add(Rewrite(descriptor));
        }
        _own = own.BuildServiceProvider();
    }

    public IReadOnlyList<object> EntryPoints { get; private set; } = [];

    public object? GetService(Type serviceType)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (serviceType == typeof(IServiceProvider) || serviceType == typeof(IServiceProviderIsService))
            return this;
        if (Owns(serviceType))
            return _own.GetService(serviceType);
        // With no parent left to ask, _own answers for unregistered types too: null for a plain
        // service, an empty sequence for an IEnumerable.
        return _parent is not null ? _parent.GetService(serviceType) : _own.GetService(serviceType);
    }

    public bool IsService(Type serviceType)
        => serviceType == typeof(IServiceProvider) || Owns(serviceType) || (_parent?.IsService(serviceType) ?? false);

    /// <summary>Creates the entry points, then starts them; an async start that fails is logged.</summary>
    public void StartEntryPoints()
    {
        // ToList creates all entry points before the first Start, so a failing constructor throws
        // before anything has started.
        EntryPoints = _entryPointTypes.Select(t => GetService(t) ?? throw new InvalidOperationException($"Entry point {t.Name} is not registered.")).ToList();
        foreach (var entry in EntryPoints)
        {
            if (entry is ITickable tickable)
                _tickables.Add(tickable);
            if (entry is IStartable startable)
                startable.Start();
        }
        // A second pass, so that async starts begin only after the synchronous ones have returned.
        foreach (var entry in EntryPoints)
        {
            if (entry is IAsyncStartable asyncStartable)
                asyncStartable.StartAsync(_lifetime.Token).Forget();
        }
    }

    public void Tick()
    {
        foreach (var tickable in _tickables)
        {
            // Caught per tickable, so one failure neither stops the rest of the frame's ticks nor
            // removes the tickable from later frames.
            try
            {
                tickable.Tick();
            }
            catch (Exception e)
            {
                EngineLog.Error(e, $"{tickable.GetType().Name}.Tick failed in scope '{_name}'");
            }
        }
    }

    /// <summary>Cancels async starts, then disposes what this scope made, in reverse order of creation.</summary>
    public ValueTask DisposeAsync()
    {
        if (_disposed)
            return ValueTask.CompletedTask;
        // Set first, so a repeated call returns at once. Cancelling comes before disposing _own,
        // so async starts are signalled before their services go.
        _disposed = true;
        _tickables.Clear();
        _lifetime.Cancel();
        _lifetime.Dispose();
        return _own.DisposeAsync();
    }

    private bool Owns(Type type)
    {
        if (_ownTypes.Contains(type))
            return true;
        if (!type.IsGenericType)
            return false;
        var definition = type.GetGenericTypeDefinition();
        // A sequence belongs to the scope that registers its element type, so IEnumerable<IFoo>
        // holds this scope's IFoo registrations alone, not joined with the parent's.
        if (definition == typeof(IEnumerable<>))
            return Owns(type.GetGenericArguments()[0]);
        return _ownOpenGenerics.Contains(definition);
    }

    private ServiceDescriptor Rewrite(ServiceDescriptor descriptor)
    {
        // These stay with _own, so Construct and its [Inject] step do not apply to them. An open
        // generic has to stay, since a factory is not told which type arguments were asked for.
        if (descriptor.IsKeyedService || descriptor.ImplementationType is not { } implementation || implementation.IsGenericTypeDefinition)
            return descriptor;
        return new ServiceDescriptor(descriptor.ServiceType, _ => Construct(implementation), descriptor.Lifetime);
    }

    private object Construct(Type implementation)
    {
        _constructing ??= new HashSet<Type>();
        if (!_constructing.Add(implementation))
            throw new InvalidOperationException($"{implementation.Name} depends on itself in scope '{_name}'.");
        try
        {
            var instance = ActivatorUtilities.CreateInstance(this, implementation);
            // Inside the guarded block, so a cycle that runs through an [Inject] member is caught
            // as well as one through constructors.
            Injector.Inject(instance, this);
            return instance;
        }
        finally
        {
            // Also runs after a failure; a type left in the set would make the next attempt on
            // this thread look like a cycle.
            _constructing.Remove(implementation);
        }
    }
}
