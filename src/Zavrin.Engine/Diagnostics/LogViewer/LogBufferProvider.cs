using Microsoft.Extensions.Logging;

namespace Zavrin.Engine.Diagnostics.LogViewer;

/// <summary>Feeds a <see cref="LogBuffer"/> from the logging pipeline (add it to the app's logger factory).</summary>
public sealed class LogBufferProvider(LogBuffer buffer, LogLevel minimumLevel = LogLevel.Information) : ILoggerProvider
{
    /// <summary>Where the lines go.</summary>
    public LogBuffer Buffer => buffer;

    /// <summary>Lines below this level are left out.</summary>
    public LogLevel MinimumLevel => minimumLevel;

    /// <summary>A logger that writes to the buffer under that category.</summary>
    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    /// <summary>Nothing to release: the buffer belongs to the caller.</summary>
    public void Dispose()
    {
    }

    private sealed class Logger(LogBufferProvider owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= owner.MinimumLevel;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
                return;
            var text = formatter(state, exception);
            if (exception is not null)
                text += Environment.NewLine + exception;
            owner.Buffer.Add(new LogLine(TimeProvider.System.GetLocalNow(), logLevel, category, text));
        }
    }
}
