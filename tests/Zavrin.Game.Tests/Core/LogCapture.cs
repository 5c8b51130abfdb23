using Microsoft.Extensions.Logging;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Logging;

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
        EngineLog.Factory = LoggerFactory.Create(builder => builder.SetMinimumLevel(Microsoft.Extensions.Logging.LogLevel.Trace).AddProvider(this));
    }

    public List<(Microsoft.Extensions.Logging.LogLevel Level, string Message)> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName)
        => categoryName == EngineRuntime.UnobservedTaskCategory ? Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance : new Sink(Lines);

    public void Dispose() => EngineLog.Factory = _saved;

    private sealed class Sink(List<(Microsoft.Extensions.Logging.LogLevel Level, string Message)> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(Microsoft.Extensions.Logging.LogLevel logLevel) => true;

        public void Log<TState>(Microsoft.Extensions.Logging.LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            lock (lines)
                lines.Add((logLevel, formatter(state, exception)));
        }
    }
}
