/*
 * Swaps the engine's log factory for one whose sole provider is this object, so a test can read
 * from Lines what was logged. The loggers it creates share that one queue, whatever their
 * category. Dispose it when the test ends.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Logging;

namespace Zavrin.Game.Tests.Realtime.Support;

/// <summary>Every log line of every level while it is installed; the previous logging comes back on dispose.</summary>
internal sealed class CapturedLog : ILoggerProvider
{
    /// <summary>
    /// Read before the constructor body installs the new factory; afterwards it would be this
    /// object's own.
    /// </summary>
    private readonly ILoggerFactory _previous = EngineLog.Factory;
    private readonly ILoggerFactory _factory;

    public CapturedLog()
    {
        _factory = LoggerFactory.Create(builder => builder.SetMinimumLevel(LogLevel.Trace).AddProvider(this));
        EngineLog.Use(_factory);
    }

    public ConcurrentQueue<string> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => new Line(this);

    public void Dispose()
    {
        // A factory installed since then stays in place.
        if (EngineLog.Factory == _factory)
        {
            EngineLog.Use(_previous);
        }
    }

    private sealed class Line(CapturedLog log) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Without an exception the line still ends in a space: "ready" is stored as "ready ".
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            log.Lines.Enqueue(formatter(state, exception) + " " + exception);
    }
}
