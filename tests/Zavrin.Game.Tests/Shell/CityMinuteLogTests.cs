using Zavrin.Game.Tests.Core;
using MsLogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Zavrin.Game.Tests.Shell;

/// <summary>The log of an ordinary minute in the city reads as a person would want it: routine at Debug, nothing at Error.</summary>
public sealed class CityMinuteLogTests : Road.GameRoadTest
{
    [Fact]
    public void A_minute_in_the_city_logs_its_routine_at_debug_and_no_error()
    {
        EnterCity();
        using var log = new LogCapture();
        // The music plays its playlist, the realtime connection pings and is checked, the activity log is written.
        Host.StepSeconds(60);
        List<(MsLogLevel Level, string Message)> lines;
        List<(string Category, Exception? Exception)> sources;
        // Network threads log too: the lines and their sources are taken together.
        lock (log.Lines)
            (lines, sources) = (log.Lines.ToList(), log.Sources.ToList());
        var levels = lines.GroupBy(line => line.Level).ToDictionary(group => group.Key, group => group.Count());

        Assert.Empty(lines.Where(line => line.Level >= MsLogLevel.Error).Select(line => line.Message));
        // The red dots write each mark seen on the inventory channel, as often as the chat's unread counts change
        // (a count of none marks its dot seen): how many depends on when the chat's news comes, not on the minute.
        var information = lines.Where((line, i) => line.Level == MsLogLevel.Information && sources[i].Category != "Inventory")
            .Select(line => line.Message).ToList();
        Assert.True(information.Count <= 10, "a minute's lines at Information: " + string.Join(" | ", information));
        Assert.True(levels.GetValueOrDefault(MsLogLevel.Debug) > 0, "the minute's routine lines are kept at Debug");
        // Traffic, raw JSON and the playlist are routine: never above Debug.
        for (var i = 0; i < lines.Count; i++)
        {
            if (sources[i].Category is "TCP" or "UDP" or "Json" || lines[i].Message.Contains("audioClip", StringComparison.Ordinal)
                || lines[i].Message.Contains("Log-TCP", StringComparison.Ordinal))
                Assert.True(lines[i].Level <= MsLogLevel.Debug, lines[i].Message);
        }
        Settle();
    }
}
