using Microsoft.Extensions.Logging;
using Zavrin.LocalServer.Hosting;

namespace Zavrin.LocalServer.Tests;

public sealed class StandaloneLoggingTests
{
    [Theory]
    // The web hosts' line per request is Information: routine at the usual level, written once Debug is asked for.
    [InlineData(LogLevel.Information, false, true)]
    [InlineData(LogLevel.Debug, true, true)]
    [InlineData(LogLevel.Warning, false, false)]
    public void Request_lines_are_written_only_at_debug_while_the_worlds_own_lines_follow_the_level(LogLevel level, bool requests, bool world)
    {
        using var loggers = StandaloneLogging.Create(level);
        Assert.Equal(requests, loggers.CreateLogger("Microsoft.AspNetCore.Hosting.Diagnostics").IsEnabled(LogLevel.Information));
        Assert.True(loggers.CreateLogger("Microsoft.AspNetCore.Server.Kestrel").IsEnabled(LogLevel.Warning));
        Assert.Equal(world, loggers.CreateLogger("Realtime").IsEnabled(LogLevel.Information));
    }
}
