using Microsoft.Extensions.Logging;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;

namespace Zavrin.Game.Tests.Core;

/// <summary>
/// Collects the engine log's lines while it is alive. Failures of unawaited tasks are left out: the
/// collector reports them at any moment, often for tasks of an earlier test.
/// </summary>
public sealed class LogCapture : IDisposable, ILoggerProvider
{
    private readonly ILoggerFactory _saved = EngineLog.Factory;

    public LogCapture()
    {
        EngineLog.Use(LoggerFactory.Create(builder => builder.SetMinimumLevel(Microsoft.Extensions.Logging.LogLevel.Trace).AddProvider(this)));
    }

    public List<(Microsoft.Extensions.Logging.LogLevel Level, string Message)> Lines { get; } = new();

    /// <summary>The same lines with their categories and exceptions.</summary>
    public List<(string Category, Exception? Exception)> Sources { get; } = new();

    public ILogger CreateLogger(string categoryName)
        => categoryName == EngineRuntime.UnobservedTaskCategory ? Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance : new Sink(categoryName, this);

    /// <summary>A copy of the lines so far, safe while network threads still log.</summary>
    public List<(Microsoft.Extensions.Logging.LogLevel Level, string Message)> Snapshot()
    {
        lock (Lines)
            return Lines.ToList();
    }

    public void Dispose() => EngineLog.Use(_saved);

    private sealed class Sink(string category, LogCapture capture) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(Microsoft.Extensions.Logging.LogLevel logLevel) => true;

        public void Log<TState>(Microsoft.Extensions.Logging.LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            lock (capture.Lines)
            {
                capture.Lines.Add((logLevel, formatter(state, exception)));
                capture.Sources.Add((category, exception));
            }
        }
    }
}
