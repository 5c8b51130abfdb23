using System.Net;
using System.Runtime.CompilerServices;
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Device;
using Zavrin.Engine.Diagnostics;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Localization;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Storage;
using Zavrin.Engine.UI.Still;
using Zavrin.TimerUtils;

namespace Zavrin;

/// <summary>Where the game finds its servers and files when it starts.</summary>
public sealed record GameShellOptions
{
    /// <summary>The content server's base address.</summary>
    public required Uri ContentBaseUrl { get; init; }

    /// <summary>The log service's base address.</summary>
    public required string ActivityLogBaseUrl { get; init; }

    /// <summary>Makes the message handlers of the content and log clients (the app's trust rules).</summary>
    public Func<HttpMessageHandler> HandlerFactory { get; init; } = () => new HttpClientHandler();

    /// <summary>The folder of term tables; every *.json in it is loaded.</summary>
    public required string TermsFolder { get; init; }

    /// <summary>The servers whose reachability means "online".</summary>
    public IReadOnlyList<DnsEndPoint> Servers { get; init; } = [];

    /// <summary>The folder of the downloaded content.</summary>
    public string? ContentCacheFolder { get; init; }

    /// <summary>The name of the servers the game starts with.</summary>
    public string EnvironmentName { get; init; } = "custom";

    /// <summary>Whether the developer tools (the environment popup) are in this build.</summary>
    public bool DeveloperTools { get; init; }

    /// <summary>The environments the developer tools offer: development, test, staging and production.</summary>
    public IReadOnlyList<EnvironmentConfigSO> Environments { get; init; } = [];
}

/// <summary>Starts the game in a runtime: data, terms, the services' settings, the scenes, then "ContentLoading".</summary>
public static class GameShell
{
    public const string FIRST_OPEN_APP = "FIRST_OPEN_APP";

    /// <summary>Raised once, on the first frame drawn after "Login" loaded, with the time since the process started.</summary>
    public static event Action<TimeSpan>? LoginFirstFrame { add => LoginFirstFrameSlot.Value += value; remove => LoginFirstFrameSlot.Value -= value; }
    private static readonly RuntimeLocal<Action<TimeSpan>?> LoginFirstFrameSlot = new();

    // Each started runtime's connections to its content server: the app ends them once its window, and with it its
    // runtime, has closed.
    private static readonly ConditionalWeakTable<EngineRuntime, Connection> Connections = new();
    private static readonly RuntimeLocal<(Localizer Terms, string Folder)?> TermsLoadedSlot = new();
    private static readonly RuntimeLocal<WeakReference<EngineRuntime>?> DataLoadedInSlot = new();

    /// <summary>When the splash card first showed (unscaled seconds since the runtime started); null when it has not, or the start-up scene took over.</summary>
    internal static double? SplashShownAt { get => SplashShownAtSlot.Value; set => SplashShownAtSlot.Value = value; }
    private static readonly RuntimeLocal<double?> SplashShownAtSlot = new();

    /// <summary>
    /// Shows the splash in the window's first frame, while the servers and the content are still being
    /// prepared on other threads: <paramref name="show"/> draws and shows its still picture at once, then the
    /// card itself is built, which draws the same from the next frame on. <see cref="Start"/> takes over from
    /// it with the start-up scene's own card.
    /// </summary>
    public static void ShowSplash(TermFolder terms, Action<StillPicture> show)
    {
        LoadTerms(terms);
        StartupProfile.Mark(StartupProfile.MainTrack, "terms loaded");
        show(ContentLoadingScene.SplashPicture());
        SplashShownAt = Time.RealtimeSinceStartup;
        ContentLoadingScene.SplashCard();
        StartupProfile.Mark(StartupProfile.MainTrack, "splash built");
    }

    /// <summary>Compiles the splash's code on a worker thread while the window opens.</summary>
    public static Task WarmSplash() => StartupWarmup.Start(typeof(GameShell), typeof(ContentLoadingScene), typeof(LoadingLook), typeof(UiKit.UiSprites));

    /// <summary>
    /// Loads the game's data assets into <paramref name="runtime"/> once. The start-up does it while the splash
    /// shows and the servers start, so <see cref="Start"/> finds them there; a runtime of its own loads them again.
    /// </summary>
    public static void LoadData(EngineRuntime runtime)
    {
        if (DataLoadedInSlot.Value is not null && DataLoadedInSlot.Value.TryGetTarget(out var loaded) && ReferenceEquals(loaded, runtime))
            return;
        DataAssetLoader.LoadFolder(DataAssetLoader.DefaultFolder);
        DataLoadedInSlot.Value = new WeakReference<EngineRuntime>(runtime);
        StartupProfile.Mark(StartupProfile.MainTrack, "game data loaded");
    }

    /// <summary>
    /// Builds the loading screen under the splash while the servers start: its first drawing (the atlases of its
    /// text sizes) is done by the time the start-up scene shows it.
    /// </summary>
    public static void PrepareLoadingScreen()
    {
        LoadingProcess.Instance.SetActive(true);
        StartupProfile.Mark(StartupProfile.MainTrack, "loading screen built");
    }

    private static void LoadTerms(string folder)
    {
        if (TermsLoadedSlot.Value is var (terms, loaded) && ReferenceEquals(terms, Localizer.Current) && loaded == folder)
            return;
        LoadTerms(TermFolder.Read(folder));
    }

    private static void LoadTerms(TermFolder read)
    {
        Localizer.Current.LoadFolder(read);
        TermsLoadedSlot.Value = (Localizer.Current, read.Path);
    }

    /// <summary>
    /// Ends the game's open connections to its servers (before a local world in the same process stops): the current
    /// runtime's, or outside any runtime every started one's.
    /// </summary>
    public static void Stop()
    {
        IEnumerable<EngineRuntime> started = EngineRuntime.HasCurrent ? [EngineRuntime.Current] : Connections.Select(c => c.Key).ToList();
        foreach (var runtime in started)
        {
            if (!Connections.TryGetValue(runtime, out var open))
                continue;
            Connections.Remove(runtime);
            open.Http.Dispose();
            open.Catalogue.Dispose();
        }
    }

    private sealed record Connection(HttpClient Http, Swap Catalogue);

    /// <summary>
    /// Starts the shell, then has <paramref name="registerFeatures"/> (the composition root's) register the
    /// features' services, templates and scenes once the content service is made.
    /// </summary>
    public static void Start(EngineRuntime runtime, GameShellOptions options, Action<EngineRuntime, ContentService> registerFeatures)
    {
        LoadData(runtime);
        EngineObject.DontDestroyOnLoad(new GameObject(nameof(MainThreadQueue)).AddComponent<MainThreadQueue>().GameObject);
        EngineObject.DontDestroyOnLoad(new GameObject(nameof(TimeManager)).AddComponent<TimeManager>().GameObject);
        LoadTerms(options.TermsFolder);
        ApplyStoredSettings();
        if (options.Servers.Count > 0 && runtime.GetSystem<Reachability>() is null)
            runtime.AddSystem(new Reachability(options.Servers));
        var cache = options.ContentCacheFolder ?? Path.Combine(DataFolder.Path, ContentOptions.DefaultCacheFolderName);
        var http = new HttpClient(options.HandlerFactory());
        Connections.AddOrUpdate(runtime, new Connection(http,
            ContentController.UseCatalogue(new ContentService(new ContentOptions { BaseUrl = options.ContentBaseUrl, CacheFolder = cache }, http))));
        // The catalogue's first request goes out now, beside the features' registration and the frames before the content check.
        ContentController.InitializeAhead();
        var activity = SaveDataUserActivity.Instance.Api;
        activity.HandlerFactory = options.HandlerFactory;
        activity.SetBaseUrl(options.ActivityLogBaseUrl);
        EnvironmentSwitch.Configure(options.DeveloperTools, options.Environments, new EnvironmentConfigSO
        {
            EnvName = options.EnvironmentName,
            EndpointAPI = Params.UrlParams.URL_BASE,
            EndpointMaster = Params.UrlParams.URL_API_MASTER,
            EndpointActivityLog = options.ActivityLogBaseUrl,
        });
        if (options.DeveloperTools)
            EngineObject.DontDestroyOnLoad(new GameObject(nameof(EnvironmentPopupKey)).AddComponent<EnvironmentPopupKey>().GameObject);
        ContentLoadingScene.Register(runtime.Scenes);
        RegisterScenes(runtime);
        registerFeatures(runtime, ContentController.Catalogue!);
        // Made once the root scope has the features' services, which the socket scope's container builds on.
        SocketLifetimeScope.Create();
        EngineObject.DontDestroyOnLoad(FPSCounter.Create().GameObject);
        WatchLoginFirstFrame(runtime);
        runtime.Scenes.LoadScene(SceneNameConfig.CONTENT);
        StartupProfile.Mark(StartupProfile.MainTrack, "shell started");
    }

    /// <summary>The shell's own scenes after start-up: settings and the head-up display.</summary>
    public static void RegisterScenes(EngineRuntime runtime)
    {
        SettingScene.Register(runtime.Scenes);
        RegisterHud(runtime);
    }

    /// <summary>
    /// The head-up display's scene: each display gets its tap sounds and follows the server's feature switches, then
    /// gets what <paramref name="finish"/> adds (the features' parts).
    /// </summary>
    public static void RegisterHud(EngineRuntime runtime, Action<UIGlobal.UIGlobalScreen>? finish = null) =>
        UIGlobal.UIGlobalScene.Register(runtime.Scenes, hud =>
        {
            hud.GameObject.AddComponent<ListSoundSFX>().listSFXBtn = [.. hud.TapButtons()];
            CommonHideFuntion.AttachTo(hud);
            finish?.Invoke(hud);
        });

    /// <summary>
    /// A later start applies the player's frame rate; the first start is left to the login, which writes the defaults
    /// (nothing is stored to read before it has).
    /// </summary>
    internal static void ApplyStoredSettings()
    {
        var settings = MasterManager.SettingGeneralSO;
        if (settings is null)
            return;
        if (DevicePrefs.HasKey(FIRST_OPEN_APP))
        {
            try
            {
                Time.TargetFrameRate = (int)settings.GetFPS(SettingGeneralSO.FPS_DEVICE);
            }
            catch (Exception e)
            {
                Debugger.Log("The stored frame rate is unreadable: " + e.Message, LogLevel.WARNING);
            }
        }
        settings.SetLanguageSO(Localizer.Current.CurrentCode);
    }

    private static void WatchLoginFirstFrame(EngineRuntime runtime)
    {
        void OnLoaded(Scene scene, LoadSceneMode mode)
        {
            if (scene.Name != SceneNameConfig.LOGIN)
                return;
            runtime.Scenes.SceneLoaded -= OnLoaded;
            StartupProfile.Mark(StartupProfile.MainTrack, "Login loaded");
            _ = runtime.Frames.NextFrame().ContinueWith(_ =>
            {
                StartupProfile.Mark(StartupProfile.MainTrack, "Login drawn");
                LoginFirstFrameSlot.Value?.Invoke(StartupProfile.SinceProcessStart);
            }, TaskScheduler.FromCurrentSynchronizationContext());
        }
        runtime.Scenes.SceneLoaded += OnLoaded;
    }
}
