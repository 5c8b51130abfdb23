using System.Globalization;
using System.Security.Authentication;
using Microsoft.Extensions.Configuration;
using Zavrin.Common;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Speech;
using Zavrin.SslSocket;

namespace Zavrin.App;

/// <summary>
/// Every setting of the app, from the command line (--NAME=value) or the environment (ZAVRIN_NAME), read once
/// here and handed down as the engine's and the game's options.
/// </summary>
public sealed class AppSettings
{
    public const string EnvironmentPrefix = "ZAVRIN_";

    /// <summary>The product's name: the window's title and the data folder's name.</summary>
    public const string ApplicationName = "Zavrin";

    /// <summary>Which servers to play against: "custom" starts the local world in this process.</summary>
    public string Environment { get; init; } = "custom";

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public int TargetFrameRate { get; init; } = 60;

    /// <summary>The 3D view's share of the window size, 0.5 to 1.</summary>
    public float RenderScale { get; init; } = 0.8f;

    public string LogLevel { get; init; } = "Information";

    /// <summary>The user-only data folder; null is the platform's usual place.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The TTF file of all text; null looks in the usual places.</summary>
    public string? Font { get; init; }

    public GameOptions Game { get; init; } = new();

    /// <summary>The speech model, whether the microphone may be used, and a WAV file to record from in its place.</summary>
    public SpeechOptions Speech { get; init; } = new();

    /// <summary>Whether the developer tools (the environment popup, F2) are on.</summary>
    public bool DeveloperTools { get; init; }

    /// <summary>Whether the in-app local world leads a new account through the intro and the newbie tutorial (off: straight to the city).</summary>
    public bool NewAccountTutorials { get; init; } = true;

    /// <summary>
    /// Whether such an account also has the house tutorial ahead; off, its house is built and only the other tutorials
    /// come.
    /// </summary>
    public bool NewAccountHouseTutorial { get; init; } = true;

    /// <summary>Seeds the in-app local world's draws of what a player gets or sees; none draws unseeded.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>The environment popup's presets, each "core;master;log" (https base URLs); empty ones cannot be chosen.</summary>
    public IReadOnlyList<string> Environments { get; init; } = ["", "", "", ""];

    /// <summary>The names of the four preset settings: development, test, staging, production.</summary>
    public static readonly IReadOnlyList<string> EnvironmentKeys = ["ENV_DEVELOPMENT", "ENV_TEST", "ENV_STAGING", "ENV_PRODUCTION"];

    public static AppSettings Load(string[] args) => From(new ConfigurationBuilder()
        .AddEnvironmentVariables(EnvironmentPrefix)
        .AddCommandLine(args.Where(a => a.Contains('=')).ToArray())
        .Build());

    /// <summary>The settings in <paramref name="configuration"/>, keyed by the names without the prefix; defaults for the rest.</summary>
    internal static AppSettings From(IConfiguration configuration)
    {
        var defaults = new AppSettings();
        var game = defaults.Game;
        var tls = game.Tls;
        return new AppSettings
        {
            Environment = configuration[nameof(Environment)] ?? defaults.Environment,
            WindowWidth = ReadInt(configuration, nameof(WindowWidth), defaults.WindowWidth),
            WindowHeight = ReadInt(configuration, nameof(WindowHeight), defaults.WindowHeight),
            TargetFrameRate = ReadInt(configuration, nameof(TargetFrameRate), defaults.TargetFrameRate),
            RenderScale = Math.Clamp(ReadFloat(configuration, nameof(RenderScale), defaults.RenderScale), 0.5f, 1f),
            LogLevel = configuration[nameof(LogLevel)] ?? defaults.LogLevel,
            DeveloperTools = bool.TryParse(configuration[nameof(DeveloperTools)], out var developer) && developer,
            NewAccountTutorials = !bool.TryParse(configuration[nameof(NewAccountTutorials)], out var tutorials) || tutorials,
            NewAccountHouseTutorial = !bool.TryParse(configuration[nameof(NewAccountHouseTutorial)], out var house) || house,
            RandomSeed = int.TryParse(configuration[nameof(RandomSeed)], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed) ? seed : null,
            Environments = EnvironmentKeys.Select(k => configuration[k] ?? string.Empty).ToList(),
            DataFolder = Text(configuration, "DATA_DIR"),
            Font = Text(configuration, "FONT"),
            Speech = new SpeechOptions
            {
                ModelFolder = Text(configuration, "SPEECH_MODEL") ?? defaults.Speech.ModelFolder,
                MicrophoneAllowed = !bool.TryParse(configuration["MICROPHONE_ALLOWED"], out var allowed) || allowed,
                CaptureFile = Text(configuration, "MICROPHONE_WAV"),
            },
            Game = new GameOptions
            {
                CoreUrl = Text(configuration, "COREURL") ?? game.CoreUrl,
                MasterUrl = Text(configuration, "MASTERURL") ?? game.MasterUrl,
                ActivityLogUrl = Text(configuration, "ACTIVITYLOGURL") ?? game.ActivityLogUrl,
                ContentHost = Text(configuration, "CONTENTHOST") ?? game.ContentHost,
                Pages = new PageAddresses
                {
                    CustomerCare = Text(configuration, "HELPURL") ?? game.Pages.CustomerCare,
                    Store = Text(configuration, "STOREURL") ?? game.Pages.Store,
                    Update = Text(configuration, "UPDATEURL") ?? game.Pages.Update,
                },
                SaveKey = Text(configuration, "SAVE_KEY") ?? game.SaveKey,
                ClientKey = Text(configuration, "SAVE_CLIENT_KEY") ?? game.ClientKey,
                LessonVideoPassword = Text(configuration, "LESSON_VIDEO_PASSWORD") ?? game.LessonVideoPassword,
                ParentPicker = Enum.TryParse<ParentPickerStyle>(configuration["PARENT_PICKER"], ignoreCase: true, out var picker) ? picker : game.ParentPicker,
                LessonVideoHosts = Text(configuration, "LESSON_VIDEO_HOSTS")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    ?? game.LessonVideoHosts,
                Tls = new RealtimeSettings
                {
                    ClientCertificatePath = Text(configuration, "REALTIME_CLIENT_CERT"),
                    ClientCertificatePassword = configuration["REALTIME_CLIENT_CERT_PASSWORD"] ?? tls.ClientCertificatePassword,
                    Protocols = Enum.TryParse<SslProtocols>(configuration["REALTIME_TLS_PROTOCOLS"], ignoreCase: true, out var protocols) ? protocols : tls.Protocols,
                    TrustedAuthorityPath = Text(configuration, "REALTIME_TRUSTED_CA"),
                },
            },
        };
    }

    /// <summary>
    /// The engine's options; <paramref name="xdgDataHome"/> places the default data folder on Linux and
    /// <paramref name="sessionBusAddress"/> tells whether the desktop keyring can be reached.
    /// </summary>
    public EngineOptions Engine(string? xdgDataHome, string? sessionBusAddress) => new()
    {
        ApplicationName = ApplicationName,
        DataFolder = DataFolder ?? Zavrin.Engine.Storage.DataFolder.PlatformDefault(ApplicationName, xdgDataHome),
        FontPath = Font,
        HasSessionBus = !string.IsNullOrEmpty(sessionBusAddress),
        Speech = Speech,
    };

    private static string? Text(IConfiguration configuration, string key) => configuration[key] is { Length: > 0 } value ? value : null;

    private static int ReadInt(IConfiguration configuration, string key, int fallback)
        => int.TryParse(configuration[key], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static float ReadFloat(IConfiguration configuration, string key, float fallback)
        => float.TryParse(configuration[key], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
