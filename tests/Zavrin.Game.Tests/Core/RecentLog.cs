using Microsoft.Extensions.Logging;
using Zavrin.Engine.Logging;

namespace Zavrin.Game.Tests.Core;

/// <summary>
/// Keeps the last lines the game and the engine logged while a test runs, so that a wait which times out can say
/// what the game was doing: a failure on a busy machine is often seen once and never again.
/// </summary>
public sealed class RecentLog : IDisposable, ILoggerProvider
{
    /// <summary>How many lines a timed-out wait reports.</summary>
    public const int Kept = 40;

    private readonly LinkedList<string> _lines = new();
    private string? _lastMessage;
    private string _lastLine = string.Empty;
    private int _repeats;
    private readonly ILoggerFactory _saved = EngineLog.Factory;
    private readonly ILoggerFactory _own;

    public RecentLog()
    {
        _own = LoggerFactory.Create(builder => builder.SetMinimumLevel(Microsoft.Extensions.Logging.LogLevel.Information).AddProvider(this));
        EngineLog.Use(_own);
    }

    /// <summary>The kept lines, oldest first.</summary>
    public string Text()
    {
        lock (_lines)
            return string.Join(Environment.NewLine, _lines);
    }

    /// <summary>The same exception with the recent lines after its message.</summary>
    public TimeoutException Explain(TimeoutException timeout) =>
        new(timeout.Message + Environment.NewLine + "The game's last log lines:" + Environment.NewLine + Text(), timeout);

    public ILogger CreateLogger(string categoryName) => new Sink(categoryName, this);

    public void Dispose()
    {
        // A test that put its own factory in since then has put it back already, or keeps it.
        if (ReferenceEquals(EngineLog.Factory, _own))
            EngineLog.Use(_saved);
        _own.Dispose();
    }

    // A message logged again and again (a retry loop) takes one line with its count, so it does not push out what
    // came before it.
    private void Add(string at, string message)
    {
        lock (_lines)
        {
            if (message == _lastMessage && _lines.Count > 0)
            {
                _repeats++;
                _lines.RemoveLast();
                _lines.AddLast(_lastLine + $" (again {_repeats} times, last at {at})");
                return;
            }
            _lastMessage = message;
            _repeats = 0;
            _lastLine = at + " " + message;
            _lines.AddLast(_lastLine);
            while (_lines.Count > Kept)
                _lines.RemoveFirst();
        }
    }

    private sealed class Sink(string category, RecentLog log) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(Microsoft.Extensions.Logging.LogLevel logLevel) => logLevel >= Microsoft.Extensions.Logging.LogLevel.Information;

        public void Log<TState>(Microsoft.Extensions.Logging.LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            var message = formatter(state, exception);
            // Long replies are cut: the line says what happened, the test's own message says what was awaited.
            if (message.Length > 300)
                message = message[..300] + "…";
            log.Add($"{DateTime.UtcNow:HH:mm:ss.fff}", $"{logLevel} {category}: {message}" + (exception is null ? "" : " (" + exception.GetType().Name + ": " + exception.Message + ")"));
        }
    }
}
