/*
 * Checks that a listener on the engine's log hears the lines that pass the logger factory's level,
 * each with its level, category, formatted text and exception. The engine log is static state, so
 * the test swaps in its own factory, subscribes, logs, and puts the earlier factory back whatever
 * happens.
 */
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Tests.Diagnostics;

public class MessageLoggedTests
{
    /// <summary>A provider that takes every line and writes it nowhere.</summary>
    private sealed class Sink : ILoggerProvider, ILogger
    {
        /// <summary>
        /// One object is both provider and logger, since categories make no difference to something
        /// that discards its lines.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
        }

        public void Dispose()
        {
        }
    }

    [Fact]
    public void Each_line_the_loggers_take_is_told_with_its_level_category_text_and_exception_until_the_listener_leaves()
    {
        var saved = EngineLog.Factory;
        var heard = new List<LogMessage>();
        void Hear(LogMessage message) => heard.Add(message);
        using var factory = LoggerFactory.Create(logging => logging.AddProvider(new Sink()).SetMinimumLevel(LogLevel.Information));
        EngineLog.Use(factory);
        EngineLog.MessageLogged += Hear;
        var failure = new InvalidOperationException("broken");
        try
        {
            var log = EngineLog.For("Shop");
            log.LogInformation("bought {Count}", 3);
            // Sink accepts any level, so it is the factory's Information minimum that keeps this
            // line from the listener.
            log.LogDebug("below the factory's level");
            EngineLog.Error(failure, "paying failed");
            EngineLog.MessageLogged -= Hear;
            log.LogWarning("after the listener left");
        }
        finally
        {
            // Removing a handler that is already gone does nothing, so this repeat is harmless on
            // success and still unsubscribes if a call above throws.
            EngineLog.MessageLogged -= Hear;
            EngineLog.Use(saved);
        }

        // The error logged directly on EngineLog carries the category "Engine", while the logger
        // made by For keeps "Shop".
        Assert.Equal(
            [new LogMessage(LogLevel.Information, "Shop", "bought 3", null), new LogMessage(LogLevel.Error, "Engine", "paying failed", failure)],
            heard);
    }
}
