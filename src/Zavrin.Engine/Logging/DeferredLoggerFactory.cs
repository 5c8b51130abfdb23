using Microsoft.Extensions.Logging;

namespace Zavrin.Engine.Logging;

/// <summary>
/// A logger factory that stands in for one still being built on another thread: building the console and
/// other providers takes a tenth of a second on a cold runtime, which the window's opening need not wait for.
/// Lines logged before it is ready are kept, in order, and written through it once it is; later lines go
/// straight through.
/// </summary>
public sealed class DeferredLoggerFactory : ILoggerFactory
{
    private readonly Task<ILoggerFactory> _building;
    private readonly Lock _lock = new();
    private readonly List<Action<ILoggerFactory>> _held = new();
    private volatile ILoggerFactory? _ready;

    /// <param name="building">The factory being built; when it fails, the lines kept so far are lost and <see cref="Dispose"/> reports the failure.</param>
    public DeferredLoggerFactory(Task<ILoggerFactory> building)
    {
        _building = building;
        _ = building.ContinueWith(static (built, self) => ((DeferredLoggerFactory)self!).Release(built), this,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>The built factory; waits for it when it is not ready yet.</summary>
    public ILoggerFactory Built => _ready ?? _building.GetAwaiter().GetResult();

    /// <summary>A logger of the category that writes through the built factory, or keeps its lines until it is ready.</summary>
    public ILogger CreateLogger(string categoryName) => new DeferredLogger(this, categoryName);

    /// <summary>Adds the provider to the built factory, once it is ready.</summary>
    public void AddProvider(ILoggerProvider provider) => Built.AddProvider(provider);

    /// <summary>Disposes the built factory, once it is ready.</summary>
    public void Dispose() => Built.Dispose();

    private void Release(Task<ILoggerFactory> built)
    {
        if (!built.IsCompletedSuccessfully)
            return;
        var factory = built.GetAwaiter().GetResult();
        lock (_lock)
        {
            foreach (var line in _held)
                line(factory);
            _held.Clear();
            _ready = factory;
        }
    }

    /// <summary>Writes through the built factory, or keeps the line until it is ready; false when it never will be.</summary>
    private void Write(Action<ILoggerFactory> line)
    {
        if (_ready is { } ready)
        {
            line(ready);
            return;
        }
        lock (_lock)
        {
            if (_ready is { } now)
                line(now);
            else if (!_building.IsCompleted)
                _held.Add(line);
        }
    }

    private sealed class DeferredLogger(DeferredLoggerFactory owner, string category) : ILogger
    {
        private ILogger? _inner;

        private ILogger? Inner => _inner ??= owner._ready?.CreateLogger(category);

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => Inner?.BeginScope(state);

        // Until the factory is ready every level is taken: its own filters decide when the line is written.
        public bool IsEnabled(LogLevel logLevel) => Inner?.IsEnabled(logLevel) ?? logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (Inner is { } inner)
                inner.Log(logLevel, eventId, state, exception, formatter);
            else
                owner.Write(factory => factory.CreateLogger(category).Log(logLevel, eventId, state, exception, formatter));
        }
    }
}
