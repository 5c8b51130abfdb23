using System.Collections;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.MiniGame;
using Zavrin.TimerUtils;

namespace Zavrin.Shots;

/// <summary>The runs that play minigames from the city: the framework's features and the content's games.</summary>
internal static class MinigameShots
{
    /// <summary>
    /// <see cref="CityShotsRun.Run{TDirector}"/> with the game's services, its clock, the popup templates and the
    /// minigame framework on the showcase's content; <paramref name="registerGames"/> adds the looks of the games played.
    /// </summary>
    public static int Run<TDirector>(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log, string title, int maxFrames,
        Action<ContentService> registerGames) where TDirector : ShotDirectorBase, new() =>
        CityShotsRun.Run<TDirector>(settings, folder, loggers, log, title, maxFrames, (runtime, showcase) =>
        {
            RootScope.Current.Configure(GameComposition.AddGameServices);
            EngineObject.DontDestroyOnLoad(new GameObject(nameof(TimeManager)).AddComponent<TimeManager>().GameObject);
            FeatureTemplates.Register(runtime.Templates);
            ContentController.UseCatalogue(showcase.Content);
            // The showcase has checked the content and logged in: the app's start-up and its "Login" have no place here.
            ContentController.RunsStartUp = false;
            MinigameFeature.Register(showcase.Content);
            registerGames(showcase.Content);
        });
}

/// <summary>
/// A director that plays a game from the city in one routine, <see cref="Script"/>, kept across the scene changes,
/// and times the frames it is told to with <see cref="Timing"/>.
/// </summary>
internal abstract class PlayShotDirector : ShotDirectorBase
{
    protected ShotWaits Timing { get; } = new();

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartRoutine(Script());

    protected override void Update() => Timing.Tick();

    protected static IEnumerator Frames(int count) => ShotWaits.Frames(count);

    protected static IEnumerator Settled() => ShotWaits.Settled();

    /// <summary>The run: the steps and the shots, waiting on the game rather than on frame counts where it can.</summary>
    protected abstract IEnumerator Script();
}

/// <summary>
/// A shot run that plays one scripted walk through a game from the city: it lives across scene loads, starts its
/// script at once and times the frames while the script asks it to.
/// </summary>
internal abstract class ScriptedShotDirector : ShotDirectorBase
{
    protected readonly ShotWaits _timing = new();

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartRoutine(Script());

    protected override void Update() => _timing.Tick();

    protected static IEnumerator Frames(int count) => ShotWaits.Frames(count);

    protected abstract IEnumerator Script();
}
