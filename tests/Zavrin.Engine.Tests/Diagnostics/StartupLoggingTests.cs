/*
 * Checks logging and timing during startup, when loggers are needed before the real logger factory
 * exists. A deferred factory hands out loggers at once and keeps their lines until the task it was
 * given completes; the tests complete or fail that task by hand to choose the moment. The profile
 * test is separate and needs no logger: it formats a list of time marks into text.
 */
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Diagnostics;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Tests.Diagnostics;

public class StartupLoggingTests
{
    private sealed class Recorder : ILoggerProvider
    {
        public List<string> Lines { get; } = new();

        public ILogger CreateLogger(string categoryName) => new Line(this, categoryName);

        public void Dispose()
        {
        }

        private sealed class Line(Recorder recorder, string category) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => true;

            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
            {
                // Loggers may be called from several threads, and List is not safe for concurrent
                // adds.
                lock (recorder.Lines)
                    recorder.Lines.Add($"{category}: {formatter(state, exception)}");
            }
        }
    }

    [Fact]
    public void Lines_logged_before_the_factory_is_built_are_written_first_in_order_and_later_ones_follow()
    {
        var recorder = new Recorder();
        var building = new TaskCompletionSource<ILoggerFactory>();
        using var loggers = new DeferredLoggerFactory(building.Task);
        var window = loggers.CreateLogger("Window");
        var world = loggers.CreateLogger("World");

        window.LogInformation("opening");
        world.LogWarning("slow disk");
        // Kept like the others for now, as the minimum level is unknown until the factory is
        // built; it is then dropped on replay.
        window.LogDebug("filtered out by the built factory");
        Assert.Empty(recorder.Lines);

        building.SetResult(LoggerFactory.Create(l => l.AddProvider(recorder).SetMinimumLevel(LogLevel.Information)));
        window.LogInformation("open");

        Assert.Equal(["Window: opening", "World: slow disk", "Window: open"], recorder.Lines);
        // The logger was created before the factory, yet now answers with the built factory's
        // level.
        Assert.False(window.IsEnabled(LogLevel.Debug));
    }

    [Fact]
    public void A_factory_that_fails_to_build_drops_the_kept_lines_and_its_disposal_reports_the_failure()
    {
        var building = new TaskCompletionSource<ILoggerFactory>();
        // There is no using here because Dispose is expected to throw, and the last assertion
        // makes that call itself.
        var loggers = new DeferredLoggerFactory(building.Task);
        loggers.CreateLogger("Window").LogInformation("opening");

        building.SetException(new InvalidOperationException("no console"));
        // Logging after the failed build must not throw; the failure surfaces at disposal.
        loggers.CreateLogger("Window").LogInformation("after the failure");

        Assert.Equal("no console", Assert.Throws<InvalidOperationException>(loggers.Dispose).Message);
    }

    [Fact]
    public void The_profile_lists_steps_in_time_order_with_each_tracks_own_step_time()
    {
        // The plus column is the time since the previous mark on the same track, or since zero for
        // a track's first. Thus main shows 250, 400 - 250 = 150 and 1800 - 400 = 1400, while world
        // shows 900. The world mark is given first to show that the output is sorted by time.
        var text = StartupProfile.Format(
        [
            new StartupMark("world", "started", TimeSpan.FromMilliseconds(900)),
            new StartupMark("main", "window open", TimeSpan.FromMilliseconds(250)),
            new StartupMark("main", "first frame shown", TimeSpan.FromMilliseconds(400)),
            new StartupMark("main", "Login drawn", TimeSpan.FromMilliseconds(1800)),
        ]);

        Assert.Equal(
        [
            "    250 ms  main   +  250  window open",
            "    400 ms  main   +  150  first frame shown",
            "    900 ms  world  +  900  started",
            "   1800 ms  main   + 1400  Login drawn",
        ], text.TrimEnd('\n').Split('\n'));
    }
}
