/*
 * Enters the city through quick play, leaves the game idle and tallies log entries by level. One
 * counter instance is both added to the logger factory and handed to the director, so loggers feed
 * what the director reports. The director queues its steps in order: reach the city, close the
 * news popup, start the counter, wait out the window, write the report and take a picture.
 */
using Microsoft.Extensions.Logging;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Five minutes of game time in the city from quick play on, idle, with the log's lines counted per level over that
/// window into levels.txt: what a person reading the log of an ordinary session sees.
/// </summary>
internal static class CityLogRun
{
    /// <summary>
    /// Also scales the second argument of the director's wait, 300 * 60 = 18,000; the 40000 passed
    /// in Run does not follow it.
    /// </summary>
    public const double WindowSeconds = 300;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
    {
        var counting = new LevelCounter();
        loggers.AddProvider(counting);
        return ShotScript.RunGame<CityLogDirector>(settings, folder, loggers, log, "Zavrin city log", 40000, "city log",
            director => director.Counter = counting);
    }
}

internal sealed class CityLogDirector : ShotScript
{
    public LevelCounter Counter { get; set; } = null!;

    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    protected override void Start()
    {
        QuickPlay();
        Until(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf && UIGlobalScreen.Instance is not null);
        // The pattern also fails on null, so this waits for the popup to appear as well as to
        // load.
        Until(() => News is { Loading.IsCompleted: true });
        Do(() => News!.OnClickClose());
        Do(() => Counter.Start());
        // Created at the first poll, so the time spent loading the city does not use up the
        // window.
        Func<bool>? window = null;
        Until(() => (window ??= ShotWaits.After(CityLogRun.WindowSeconds))(), (int)(CityLogRun.WindowSeconds * 60));
        Do(() => File.WriteAllText(Path.Combine(Folder, "levels.txt"), Counter.Report()));
        Shot("city-after-five-minutes");
        End();
    }
}

/// <summary>Counts the log's entries per level, and keeps them, from the moment it is started.</summary>
internal sealed class LevelCounter : ILoggerProvider
{
    private readonly Dictionary<LogLevel, int> _counts = [];
    private readonly List<string> _lines = [];
    /// <summary>
    /// Read outside the lock by whichever thread logs, hence volatile.
    /// </summary>
    private volatile bool _counting;

    public void Start() => _counting = true;

    public string Report()
    {
        // This one lock guards both the counts and the lines.
        lock (_counts)
        {
            // Levels without entries are still listed, with 0.
            var levels = string.Join('\n', Enum.GetValues<LogLevel>().Where(l => l != LogLevel.None)
                .Select(l => $"{l}: {_counts.GetValueOrDefault(l)}"));
            return levels + "\n\n" + string.Join('\n', _lines) + "\n";
        }
    }

    public ILogger CreateLogger(string categoryName) => new Counting(this, categoryName);

    public void Dispose() { }

    private sealed class Counting(LevelCounter owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!owner._counting)
                return;
            lock (owner._counts)
            {
                owner._counts[logLevel] = owner._counts.GetValueOrDefault(logLevel) + 1;
                var message = formatter(state, exception);
                // A 200-character message keeps its first 160 plus an ellipsis.
                owner._lines.Add($"{logLevel}: {category}: {(message.Length > 160 ? message[..160] + "…" : message)}");
            }
        }
    }
}
