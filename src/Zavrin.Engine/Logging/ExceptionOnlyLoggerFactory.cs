using Microsoft.Extensions.Logging;

namespace Zavrin.Engine.Logging;

/// <summary>Passes on only the lines that carry an exception (with its stack); every other line of its loggers is dropped.</summary>
public sealed class ExceptionOnlyLoggerFactory(ILoggerFactory inner) : ILoggerFactory
{
    /// <summary>A logger of the category whose lines without an exception are dropped.</summary>
    public ILogger CreateLogger(string categoryName) => new ExceptionOnlyLogger(inner.CreateLogger(categoryName));

    /// <summary>Adds the provider to the wrapped factory.</summary>
    public void AddProvider(ILoggerProvider provider) => inner.AddProvider(provider);

    /// <summary>Disposes the wrapped factory.</summary>
    public void Dispose() => inner.Dispose();

    private sealed class ExceptionOnlyLogger(ILogger inner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => inner.BeginScope(state);

        // A level alone cannot tell whether its line will carry an exception, so the inner test stands.
        public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (exception is not null)
                inner.Log(logLevel, eventId, state, exception, formatter);
        }
    }
}
