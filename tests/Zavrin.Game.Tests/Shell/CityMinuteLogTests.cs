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
        Assert.InRange(levels.GetValueOrDefault(MsLogLevel.Information), 0, 10);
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
