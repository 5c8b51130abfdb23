namespace Zavrin.LocalServer.Hosting;

/// <summary>
/// The loggers of the world run alone: a line per event on the console. The request-by-request lines of the web
/// hosts are routine traffic, written only with a log level of Debug or finer, as in the app.
/// </summary>
public static class StandaloneLogging
{
    public static ILoggerFactory Create(LogLevel minimum) => LoggerFactory.Create(logging => logging
        .AddSimpleConsole(console => console.SingleLine = true)
        .AddFilter("Microsoft.AspNetCore", minimum <= LogLevel.Debug ? minimum : LogLevel.Warning)
        .SetMinimumLevel(minimum));
}
