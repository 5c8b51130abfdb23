using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Content;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// The composition root: the one place that knows every feature. It starts the shell and registers the
/// features' services in each run's root scope, where they are resolved (<see cref="Common.GameServices"/>),
/// with the check that none the game needs is missing, and the features' popup templates and scenes.
/// </summary>
public static class GameComposition
{
    /// <summary>Starts the game in a runtime: the shell's start-up with every feature registered.</summary>
    public static void Start(EngineRuntime runtime, GameShellOptions options)
    {
        Prepare(runtime);
        GameShell.Start(runtime, options, RegisterFeatures);
    }

    /// <summary>
    /// What a runtime needs before the game's screens open in it, also where the start-up is skipped (benchmarks,
    /// galleries, tests): the core's, net's, the head-up display's, the shell's and the world's views of the app, the bag's
    /// subscription to net's news and the features' popup templates.
    /// </summary>
    public static void Prepare(EngineRuntime runtime)
    {
        if (runtime.GetSystem<CoreApp>() is null)
            runtime.AddSystem(new CoreApp(new GameCoreApp()));
        if (runtime.GetSystem<NetApp>() is null)
        {
            var net = new NetApp(new GameNetApp());
            runtime.AddSystem(net);
            OfflineBagUndo.Follow(net.News);
        }
        if (runtime.GetSystem<UiApp>() is null)
            runtime.AddSystem(new UiApp(new GameUiApp()));
        if (runtime.GetSystem<ShellApp>() is null)
            runtime.AddSystem(new ShellApp(new GameShellApp()));
        if (runtime.GetSystem<World.WorldApp>() is null)
            runtime.AddSystem(new World.WorldApp(new GameWorldApp()));
        FeatureTemplates.Register(runtime.Templates);
        // The world's NPC dialogs show the quests' talk and speak with the NPCs' voices, features that use the world.
        NpcDialogParts.QuestTalk = (popups, type, onDefaultAction) => popups.CheckNPCHasQuestAndShow(type, onDefaultAction);
        NpcDialogParts.Speak = (popups, key, voiceType) => popups.PlayAudioForNPC(key, voiceType);
        NpcDialogParts.Synthesize = (key, voiceType) => ZRNTextToSpeech.Instance.SynthesizeKey(key, voiceType);
    }

    /// <summary>The shell's scenes and the features', for hosts that start the content service themselves.</summary>
    public static void RegisterScenes(EngineRuntime runtime, ContentService content)
    {
        Prepare(runtime);
        GameShell.RegisterScenes(runtime);
        RegisterFeatures(runtime, content);
    }

    /// <summary>
    /// Registers the game's services in the runtime's root scope (failing when one the game needs is missing)
    /// and the features' scenes: the profile, the maps of the content (built with the
    /// world's components) and, unless the host brought its own, "Login".
    /// </summary>
    public static void RegisterFeatures(EngineRuntime runtime, ContentService content)
    {
        RootScope.Current.Configure(AddGameServices);
        Validate(RootScope.Current.Services);
        UpComingNotices.Create();
        // The player card of the head-up display shows the player's own avatar and frame.
        GameShell.RegisterHud(runtime, hud =>
        {
            HudAvatar.Attach(hud);
            InviteStatus.Attach(hud);
            QuestHud.Attach(hud);
            LimitTimePlayUiGlobal.Attach(hud);
            ParentRemainingTimeUI.Attach(hud);
            TrackingHintPopup.Attach(hud);
            ButtonEventRedDot.Attach(hud);
            Chat.HudChatNotice.Attach(hud, Common.GameServices.Get<Chat.ChatService>());
            World.HudPlateAreas.Attach(hud);
        });
        Login.Profile.ProfileScene.Register(runtime.Scenes);
        World.WorldStartup.Attach(content);
        MiniGame.MinigameFeature.Register(content);
        MiniGame.ClawToy.ClawMachineScene.Register(content);
        TypingRaceScene.Register(content);
        MiniGame.Jumpy.JumpyLook.Register(content);
        StickLook.Register(content);
        MiniGame.DontFall.DontFallLook.Register(content);
        MiniGame.MemoryCards.MemoryCardLook.Register(content);
        MiniGame.ThrowBall.ThrowBallLook.Register(content);
        MiniGame.MiceGrab.MiceGrabLook.Register(content);
        MiniGame.Dorovez.DorovezScene.Register(content);
        MiniGames.Basketball.BasketballScene.Register(content);
        MultiplayerGamesScene.Register(runtime.Scenes);
        DerevUdeScene.Register(runtime.Scenes);
        MyHouse.MyHouseScene.Register(runtime.Scenes);
        UIHomeBuying.Register(runtime.Scenes);
        Learning.LearningScene.Register(runtime, LearningTutorial.Attach);
        SocialFeature.Register(runtime);
        Chat.UIInviteDerevUdeChat.RegisterTemplate(runtime.Templates);
        QuestUIScreen.Register(runtime.Scenes);
        QuestLifetimeScope.Register(runtime);
        ParentController.Register(runtime.Scenes);
        EventController.Register(runtime.Scenes);
        TutorialScenes.Register(runtime, content);
        FriendScene.PlaceTutorial = FriendTutorial.Place;
        MyHouseParameterTutorial.Register(runtime.Scenes);
        VoiceStartup.Attach();
        if (!runtime.Scenes.IsRegistered(SceneNameConfig.LOGIN))
            Login.LoginScene.Register(runtime);
    }

    /// <summary>
    /// What the features resolve with <see cref="Common.GameServices.Get{T}"/>; a run without one of these
    /// fails at start-up instead of at the first tap that needs it.
    /// </summary>
    public static IReadOnlyList<Type> Required { get; } = [typeof(IFunctionCommonService), typeof(IItemScreenData), typeof(ILeaderBoardPopup),
        typeof(Chat.ChatService)];

    /// <summary>
    /// Registers the game's services. Not given in this build, and looked up with
    /// <see cref="Common.GameServices.Find{T}"/>: <see cref="IRemoteConfiguration"/> (an outside platform).
    /// </summary>
    public static void AddGameServices(IServiceCollection services)
    {
        services.AddSingleton<IFunctionCommonService, FunctionCommonService>();
        services.AddSingleton<IItemScreenData, ItemScreenData>();
        services.AddSingleton<ILeaderBoardPopup, MiniGame.LeaderBoardMiniGamePopup>();
        services.AddSingleton<Chat.ChatService>();
        services.AddSingleton<IEventScreenOpener, EventScreenOpener>();
        services.AddSingleton<IQuestService, QuestService>();
        // The quest service outlives scene changes and is made again after a logout, so each lookup takes the live one.
        services.AddTransient<IQuestStepTrigger>(_ => QuestManager.Instance);
        // The voice service is a scene singleton, made on first use and kept across scenes.
        services.AddTransient<MiniGame.IQuestionVoice>(_ => ZRNTextToSpeech.Instance);
    }

    /// <summary>Throws, naming the first missing one, unless every service of <see cref="Required"/> resolves.</summary>
    public static void Validate(IServiceProvider services)
    {
        foreach (var type in Required)
        {
            if (services.GetService(type) is null)
                throw new InvalidOperationException($"The start-up gives no {type.Name}; register it in {nameof(GameComposition)}.{nameof(AddGameServices)}.");
        }
    }
}
