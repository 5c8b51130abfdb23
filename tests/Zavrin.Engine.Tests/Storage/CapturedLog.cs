/*
 * Installs itself as the provider of a new logger factory and makes that the engine's factory, so
 * log calls reach one list that tests read through Errors. Create it before the code whose errors
 * are to be counted, and dispose it afterwards.
 */
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Tests;

/// <summary>Collects the engine's log lines while alive; restores the previous logger factory on dispose.</summary>
public sealed class CapturedLog : IDisposable, ILoggerProvider, ILogger
{
    private readonly ILoggerFactory _previous;
    private readonly List<(LogLevel Level, string Message)> _entries = new();

    public CapturedLog()
    {
        _previous = EngineLog.Factory;
        var factory = LoggerFactory.Create(b => b.SetMinimumLevel(LogLevel.Trace));
        factory.AddProvider(this);
        EngineLog.Use(factory);
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            // Log may be called from several threads, so the list is copied under the same lock
            // that guards adding.
            lock (_entries)
                return _entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToList();
        }
    }

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        lock (_entries)
            _entries.Add((logLevel, formatter(state, exception)));
    }

    public void Dispose() => EngineLog.Use(_previous);
}
