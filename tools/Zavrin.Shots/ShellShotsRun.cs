using Microsoft.Extensions.Logging;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Localization;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the shell's screens into a folder: the settings tabs in Vietnamese and in English, the
/// environment popup with its presets, its address fields and a refused address, and, from quick play on, the
/// rating request the world sends after its time online and the maintenance popup the world answers with. The
/// developer tools are on for this run.
/// </summary>
internal static class ShellShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
    {
        Directory.CreateDirectory(folder);
        // The world's clock, moved on past the time online after which it asks for a rating.
        var clock = new ShiftedClock();
        var (world, options) = GameStart.PrepareAsync(settings, loggers, log, worldTime: clock).GetAwaiter().GetResult();
        try
        {
            using var host = new WindowHost(new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = 12000, Title = "Zavrin shell" });
            ShellShotDirector? director = null;
            GameShell.LoginFirstFrame += _ =>
            {
                director = new GameObject("ShellShots").AddComponent<ShellShotDirector>();
                director.Host = host;
                director.Folder = folder;
                director.World = world;
                director.Clock = clock;
                EngineObject.DontDestroyOnLoad(director.GameObject);
            };
            GameComposition.Start(host.Runtime, options with { DeveloperTools = true });
            // The splash, then the loading screen while the content check runs.
            _ = host.ScreenshotAsync(Path.Combine(folder, "start-splash.png"), 3);
            _ = host.ScreenshotAsync(Path.Combine(folder, "start-loading.png"), 40);
            host.Run();
            if (director is not { Finished: true })
            {
                log.LogError("The shell screenshots did not finish (step {Step})", director?.Step ?? -1);
                return 1;
            }
            log.LogInformation("Shell screenshots in {Folder}", folder);
            return 0;
        }
        finally
        {
            GameStart.Stop(world);
        }
    }
}

/// <summary>Stages each screen in turn and photographs it.</summary>
internal sealed class ShellShotDirector : ShotScript
{
    private PopupChangeEnvironment? _environment;

    public ShiftedClock Clock { get; set; } = new();

    private static bool Settled => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static PopupMaintance? Maintenance => FindObjectsByType<PopupMaintance>().FirstOrDefault(p => p.IsAlive() && p.GameObject.ActiveInHierarchy);

    private static PopupRating? Rating => PopupRating.Instance is { } popup && popup.IsAlive() && popup.GameObject.ActiveInHierarchy ? popup : null;

    protected override void Start()
    {
        Settings("vi");
        Settings("en");
        Do(() =>
        {
            Localizer.Current.SetLanguage("vi");
            _environment = Popups.PopupManager.Instance.ShowPopupChangeEnvironment();
        });
        Wait(40);
        Shot("environment-presets");
        Do(() => _environment?.OpenCustom());
        Wait(40);
        Shot("environment-custom");
        Do(() =>
        {
            if (_environment is null)
                return;
            _environment.ipfMaster.Text = "http://example.test/";
            _environment.StartCustom();
        });
        Wait(40);
        Shot("environment-refused");
        Do(() => _environment?.ChangeEnvironment(0));
        Wait(40);
        Shot("environment-switched");
        Do(() =>
        {
            LoadingProcess.Instance.SetActive(true);
            LoadingProcess.Instance.SetSliderValue(0.4f, "40%");
            LoadingProcess.Instance.RetryPopup.Show();
        });
        Wait(40);
        Shot("loading-retry");
        Do(() =>
        {
            LoadingProcess.Instance.RetryPopup.Hide();
            LoadingProcess.Instance.SetActive(false);
        });

        // What only the world starts: into the city, then the world's clock past its time online.
        QuickPlay();
        Until(() => Settled && UIGlobalScreen.Instance is not null);
        CloseWelcome();
        Do(() => Clock.Offset += TimeSpan.FromMinutes(21));
        Until(() => Rating is not null);
        Wait(40);
        Shot("rating", typeof(PopupRating));
        Do(() => Rating!.btnClose.OnClick.Invoke());
        Until(() => Rating is null);

        // The world goes into maintenance; the next call the child makes meets it.
        Do(() => World!.Maintenance = new LocalServer.Shell.MaintenanceNotice("Bảo trì hệ thống", "Thế giới đang được nâng cấp, bé quay lại sau nhé.", "14:00 - 15:00"));
        Do(() => UIGlobalScreen.Instance!.btnMailBox!.OnClick.Invoke());
        Until(() => Maintenance is not null);
        Wait(40);
        Shot("maintenance");
        Do(() =>
        {
            World!.Maintenance = null;
            Maintenance!.notice!.btnConfirm!.OnClick.Invoke();
        });
        Until(() => Login is not null && !EngineRuntime.Current.Scenes.IsLoaded(SceneNameConfig.MapCityNew) && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Wait(60);
        Shot("maintenance-back-to-login");
        End();
    }

    private void Settings(string language)
    {
        Do(() => Open(language));
        Wait(40);
        Shot($"settings-{language}-setting");
        Do(() => Screen()?.ShowTab(1));
        Wait(40);
        Shot($"settings-{language}-sound");
        Do(() => Screen()?.ShowTab(2));
        Wait(40);
        Shot($"settings-{language}-account");
        Do(() => SceneGameManager.Instance.RemoveScene(SceneNameConfig.SETTING));
    }

    private static void Open(string language)
    {
        Localizer.Current.SetLanguage(language);
        SceneGameManager.Instance.LoadScene(SceneNameConfig.SETTING, LoadSceneMode.Additive, null, false);
    }

    private static SettingScreen? Screen() => FindObjectsByType<SettingScreen>().LastOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);
}
