using Microsoft.Extensions.Configuration;

namespace Zavrin.App;

/// <summary>The app's settings, from the command line (--Name=value) or the environment (ZAVRIN_NAME).</summary>
public sealed class AppSettings
{
    public const string EnvironmentPrefix = "ZAVRIN_";

    /// <summary>Which servers to play against: "custom" starts the local world in this process.</summary>
    public string Environment { get; init; } = "custom";

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public int TargetFrameRate { get; init; } = 60;

    /// <summary>The 3D view's share of the window size, 0.5 to 1.</summary>
    public float RenderScale { get; init; } = 0.8f;

    public string LogLevel { get; init; } = "Information";

    public static AppSettings Load(string[] args)
    {
        var configuration = new ConfigurationBuilder()
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(args.Where(a => a.Contains('=')).ToArray())
            .Build();
        var settings = new AppSettings();
        return new AppSettings
        {
            Environment = configuration[nameof(Environment)] ?? settings.Environment,
            WindowWidth = ReadInt(configuration, nameof(WindowWidth), settings.WindowWidth),
            WindowHeight = ReadInt(configuration, nameof(WindowHeight), settings.WindowHeight),
            TargetFrameRate = ReadInt(configuration, nameof(TargetFrameRate), settings.TargetFrameRate),
            RenderScale = Math.Clamp(ReadFloat(configuration, nameof(RenderScale), settings.RenderScale), 0.5f, 1f),
            LogLevel = configuration[nameof(LogLevel)] ?? settings.LogLevel,
        };
    }

    private static int ReadInt(IConfiguration configuration, string key, int fallback)
        => int.TryParse(configuration[key], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static float ReadFloat(IConfiguration configuration, string key, float fallback)
        => float.TryParse(configuration[key], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
