using Microsoft.Extensions.Logging;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Localization;
using Zavrin.Engine.Scenes;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the shell's screens into a folder: the settings tabs in Vietnamese and in English, and the
/// environment popup with its presets, its address fields and a refused address. The developer tools are on
/// for this run.
/// </summary>
internal static class ShellShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
    {
        Directory.CreateDirectory(folder);
        var (world, options) = GameStart.PrepareAsync(settings, loggers, log).GetAwaiter().GetResult();
        try
        {
            using var host = new WindowHost(new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = 3600, Title = "Zavrin shell" });
            GameShell.LoginFirstFrame += _ =>
            {
                var director = new GameObject("ShellShots").AddComponent<ShellShotDirector>();
                director.Host = host;
                director.Folder = folder;
                EngineObject.DontDestroyOnLoad(director.GameObject);
            };
            GameComposition.Start(host.Runtime, options with { DeveloperTools = true });
            // The splash, then the loading screen while the content check runs.
            _ = host.ScreenshotAsync(Path.Combine(folder, "start-splash.png"), 3);
            _ = host.ScreenshotAsync(Path.Combine(folder, "start-loading.png"), 40);
            host.Run();
            log.LogInformation("Shell screenshots in {Folder}", folder);
            return 0;
        }
        finally
        {
            GameStart.Stop(world);
        }
    }
}

/// <summary>Stages each screen in turn and photographs it some frames later.</summary>
internal sealed class ShellShotDirector : Behaviour
{
    private const int Step = 40;
    private int _frame;
    private PopupChangeEnvironment? _environment;

    public WindowHost Host { get; set; } = null!;

    public string Folder { get; set; } = "";

    /// <summary>One step every <see cref="Step"/> frames: a staging, then its photograph, never both in one frame.</summary>
    private Action[] Steps => [
        () => Open("vi"), () => Shot("settings-vi-setting"),
        () => Settings()?.ShowTab(1), () => Shot("settings-vi-sound"),
        () => Settings()?.ShowTab(2), () => Shot("settings-vi-account"),
        () => SceneGameManager.Instance.RemoveScene(SceneNameConfig.SETTING), () => Open("en"), () => Shot("settings-en-setting"),
        () => Settings()?.ShowTab(1), () => Shot("settings-en-sound"),
        () => Settings()?.ShowTab(2), () => Shot("settings-en-account"),
        () => SceneGameManager.Instance.RemoveScene(SceneNameConfig.SETTING),
        () =>
        {
            Localizer.Current.SetLanguage("vi");
            _environment = Popups.PopupManager.Instance.ShowPopupChangeEnvironment();
        },
        () => Shot("environment-presets"),
        () => _environment?.OpenCustom(), () => Shot("environment-custom"),
        () =>
        {
            if (_environment is null)
                return;
            _environment.ipfMaster.Text = "http://example.test/";
            _environment.StartCustom();
        },
        () => Shot("environment-refused"),
        () => _environment?.ChangeEnvironment(0),
        () => Shot("environment-switched"),
        () =>
        {
            LoadingProcess.Instance.SetActive(true);
            LoadingProcess.Instance.SetSliderValue(0.4f, "40%");
            LoadingProcess.Instance.RetryPopup.Show();
        },
        () => Shot("loading-retry"),
        () =>
        {
            LoadingProcess.Instance.RetryPopup.Hide();
            LoadingProcess.Instance.SetActive(false);
            PopupRating.Show(TextTerms.RATE_US, TextTerms.RATE_US_DESCRIPTION, TextTerms.CONFIRM);
        },
        () => Shot("rating"),
        () => PopupRating.Instance?.Hide(),
        () => Host.Quit(),
    ];

    protected override void Update()
    {
        _frame++;
        var steps = Steps;
        if (_frame % Step == 0 && _frame / Step - 1 < steps.Length)
            steps[_frame / Step - 1]();
    }

    private static void Open(string language)
    {
        Localizer.Current.SetLanguage(language);
        SceneGameManager.Instance.LoadScene(SceneNameConfig.SETTING, LoadSceneMode.Additive, null, false);
    }

    private static SettingScreen? Settings() => FindObjectsByType<SettingScreen>().LastOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private void Shot(string name) => _ = Host.ScreenshotAsync(Path.Combine(Folder, name + ".png"), EngineRuntime.Current.Clock.FrameCount + 1);
}
