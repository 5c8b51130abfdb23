using Microsoft.Extensions.Logging;

namespace Zavrin.Engine.Logging;

/// <summary>
/// Passes every line on to the wrapped factory's loggers, then tells <paramref name="logged"/> of each line they
/// take. The line's text is only built while someone listens.
/// </summary>
internal sealed class MessageLoggedFactory(ILoggerFactory inner, Action<LogMessage> logged, Func<bool> listened) : ILoggerFactory
{
    public ILogger CreateLogger(string categoryName) => new MessageLogger(inner.CreateLogger(categoryName), categoryName, logged, listened);

    public void AddProvider(ILoggerProvider provider) => inner.AddProvider(provider);

    public void Dispose() => inner.Dispose();

    private sealed class MessageLogger(ILogger logger, string category, Action<LogMessage> logged, Func<bool> listened) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => logger.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => logger.IsEnabled(logLevel);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            logger.Log(logLevel, eventId, state, exception, formatter);
            if (listened() && logger.IsEnabled(logLevel))
                logged(new LogMessage(logLevel, category, formatter(state, exception), exception));
        }
    }
}
