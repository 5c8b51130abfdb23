using System.Collections;
using Microsoft.Extensions.Logging;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.MiniGame;
using Zavrin.Popups;
using Zavrin.TimerUtils;
using Zavrin.UiKit;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the minigame framework in the city into a folder: the selection opened by the game master's
/// button, the leaderboard board by the arena, the weekly leaderboard popup in both weeks, a run's result popup
/// and its leaderboard panel after a run played against the local world.
/// </summary>
internal static class MinigameShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log) =>
        CityShotsRun.Run<MinigameShotDirector>(settings, folder, loggers, log, "Zavrin minigames", 3600, (runtime, showcase) =>
        {
            RootScope.Current.Configure(GameComposition.AddGameServices);
            EngineObject.DontDestroyOnLoad(new GameObject(nameof(TimeManager)).AddComponent<TimeManager>().GameObject);
            FeatureTemplates.Register(runtime.Templates);
            // The avatars of the boards and popups come from the game's own content, as in the app.
            ContentController.UseCatalogue(showcase.Content);
            ContentController.RunsStartUp = false;
            MinigameFeature.Register(showcase.Content);
            MultiplayerGamesScene.Register(runtime.Scenes);
        });
}

/// <summary>
/// Stages each screen in turn, waits until it shows, and photographs it; each picture is named after what it holds.
/// A shot is read back when its frame is drawn, so the next screen is staged a few frames later.
/// </summary>
internal sealed class MinigameShotDirector : ShotDirectorBase
{
    private ShotGame? _game;

    // The run goes on into the multiplayer scene, which replaces the city.
    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartRoutine(Script());

    private static IEnumerator Frames(int count) => ShotWaits.Frames(count);

    private static bool Shows<T>() where T : Behaviour => FindFirstObjectByType<T>() is { GameObject.ActiveInHierarchy: true };

    private IEnumerator Script()
    {
        yield return Until(() => CitySetup.Current is not null);
        var city = CitySetup.Current!;
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        city.Player.PlaceAt(new Vector3(17, 0, 14));
        city.Camera.Yaw = 20;
        city.Camera.Pitch = 16;
        yield return Frames(35);
        // What the game master's button does.
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        yield return Until(() => Shows<MiniGameSelect>());
        yield return Settled();
        Shot("selection-from-the-game-master");
        yield return Frames(5);

        FindFirstObjectByType<MiniGameSelect>()?.Back();
        city.Player.PlaceAt(new Vector3(12.6f, 0, 17.5f));
        city.Player.Transform.Rotation = MathUtil.FromEulerDegrees(0, 180, 0);
        city.Camera.Yaw = 180;
        city.Camera.Pitch = 8;
        city.Camera.Distance = 5;
        yield return Until(() => !Shows<MiniGameSelect>());
        yield return Frames(120);
        // Standing right in front of it, the board gives way to the child.
        Shot("leaderboard-board-behind-the-child");
        yield return Frames(5);
        // A step to the side, the child reads it.
        city.Player.PlaceAt(new Vector3(8.6f, 0, 17.5f));
        yield return Frames(60);
        Shot("leaderboard-board-by-the-arena");
        yield return Frames(5);

        FindFirstObjectByType<LeaderBoardMiniGame3DController>()?.ClickLeaderBoard();
        yield return Until(() => Shows<LeaderBoardMiniGameController>());
        yield return Settled();
        Shot("weekly-leaderboard-this-week");
        yield return Frames(5);
        FindFirstObjectByType<LeaderBoardMiniGameController>()?.OnClickPreviousWeek();
        yield return Settled();
        Shot("weekly-leaderboard-last-week");
        yield return Frames(5);

        FindFirstObjectByType<LeaderBoardMiniGameController>()?.OnClickBack();
        _game = ShotGame.Create();
        _game.Play();
        yield return Until(() => _game.Loaded);
        // The world pays only for the time a run lasted, so the run lasts a while before it ends.
        yield return Frames(60 * 12);
        _game.End();
        yield return Until(() => _game.Shown);
        yield return Settled();
        Shot("run-result-popup");
        yield return Frames(5);
        _game.ResultPopup?.btnRanking?.OnClick.Invoke();
        yield return Settled();
        yield return Frames(30);
        Shot("run-leaderboard");
        yield return Frames(5);

        InviteFriendRoomManager.Instance.AddInvite(new InviteRoomResponse
        {
            SenderId = "bot-an", SenderName = "An", RoomId = Guid.NewGuid().ToString(), RoomName = "Đố vui Toán 4",
            GameType = GameType.DerevUde, MaxPlayer = 6, NumberQuestion = 10, RequiredItemNumber = 1, Subject = 1, Grade = 4,
        });
        PopupManager.Instance.ShowPopupNoticeInviteRoom();
        yield return Settled();
        yield return Frames(30);
        Shot("invitation-card");
        yield return Frames(5);
        yield return Multiplayer();
        Host.Quit();
    }

    private static IEnumerator Settled() => ShotWaits.Settled();

    private static async Task ApplyConfiguration()
    {
        var reply = await ServicesManager.APIServices.GetAsync<GetConfigsResponseModel>(Commons.Scripts.API.ZavrinEndPoint.GET_CONFIGS, null, null, true, 3, null);
        MasterManager.DataManager!.SetRealtimeGameConfigs(reply.RealtimeGameConfigs ?? []);
    }

    private IEnumerator Multiplayer()
    {
        // The invitation is answered by closing it, as a child who does not want to join.
        PopupManager.Instance.HidePopupNoticeInviteRoom();
        SceneGameManager.Instance.LoadScene(SceneNameConfig.MultiplayerGames, Zavrin.Engine.Scenes.LoadSceneMode.Single,
            () => MultiplayerGamesControler.Instance?.OpenMutiplayerGameSelect(), false);
        yield return Frames(5);
        // The configuration the start-up applies, with the games' room conditions.
        ApplyConfiguration().Forget("Fetching the configuration");
        yield return Until(() => MultiplayerGamesControler.Instance is MultiplayerGamesScreen);
        yield return Settled();
        yield return Frames(60);
        Shot("multiplayer-game-select");
        yield return Frames(5);
        var games = (MultiplayerGamesScreen)MultiplayerGamesControler.Instance!;
        games.OpenMutiplayerLobby(GameType.DerevUde, null, false);
        yield return Until(() => games.MutiplayerLobby is { GameObject.ActiveInHierarchy: true });
        yield return Settled();
        yield return Frames(60);
        Shot("multiplayer-lobby");
        yield return Frames(5);
        var lobby = games.MutiplayerLobby!;
        // A child without a ticket meets the ticket's cart first, and the new room's form after the purchase.
        lobby.CreateRoom();
        yield return Settled();
        yield return Frames(30);
        Shot("lobby-ticket-cart");
        yield return Frames(5);
        lobby.cartEquipmentView?.btnBuy?.OnClick.Invoke();
        yield return Until(() => lobby.createPopup is { GameObject.ActiveSelf: true });
        yield return Settled();
        yield return Frames(30);
        Shot("create-room-popup");
        yield return Frames(5);
        lobby.createPopup?.Hide();
        // The managers' knock-out form (no account of the local world is one: the client is told so for the
        // picture), the second mode and the viewer box chosen.
        var user = MasterManager.DataManager!.UserDataVariable.Value!;
        var role = user.UserRole;
        user.UserRole = Model.UserRole.ADMIN;
        var create = lobby.createPopup!;
        create.Show(GameType.DEREVUDE_KNOCKOUT);
        yield return Settled();
        create.gameModeRows[1].toggle!.IsOn = true;
        create.toggleViewer!.IsOn = true;
        yield return Frames(30);
        Shot("create-room-knockout");
        yield return Frames(5);
        create.Hide();
        user.UserRole = role;
        lobby.SearchRoom("không có phòng này");
        yield return Until(() => lobby.objNotFound is { ActiveSelf: true });
        yield return Settled();
        yield return Frames(30);
        Shot("lobby-no-room-found");
        yield return Frames(5);
        lobby.SearchRoom("Bạn thân");
        yield return Until(() => lobby.Rows.Count == MutiplayerLobby.FewestRows);
        yield return Settled();
        yield return Frames(30);
        Shot("lobby-search-with-placeholders");
        yield return Frames(5);
        lobby.Hide();
        games.OpenMutiplayerLobby(GameType.DEREVUDE_KNOCKOUT, null, true);
        yield return Until(() => lobby.Rows.Count > 0);
        yield return Settled();
        yield return Frames(30);
        Shot("knock-out-lobby-as-viewer");
        yield return Frames(5);
        lobby.Hide();
        games.OpenMutiplayerLobby(GameType.DerevUde, null, false);
        yield return Until(() => lobby.Rows.Count > 0);
        if (lobby.Rows.FirstOrDefault(row => row.info?.HasPassword == true)?.info is { } locked)
            lobby.SelectRoomCallBack(locked);
        lobby.OnPlayerJoinRoomPasswordFail();
        yield return Settled();
        yield return Frames(30);
        Shot("locked-room-wrong-password");
        yield return Frames(5);
    }
}

/// <summary>A run of the claw machine's server data played straight to its end, to show the framework's result screens.</summary>
internal sealed class ShotGame : MiniGameController
{
    /// <summary>True once the world has sent the run's data.</summary>
    public bool Loaded { get; private set; }

    /// <summary>True once the result popup shows the world's reply to the run's end.</summary>
    public bool Shown { get; private set; }

    public static ShotGame Create()
    {
        var canvas = UiFactory.Canvas("ShotGame", 35);
        canvas.GameObject.SetActive(false);
        var game = canvas.GameObject.AddComponent<ShotGame>();
        game._resultPopup = MiniGameLooks.ResultPopup<MiniGameResultPopup>(canvas.Transform);
        game._ranking = MiniGameLooks.Ranking(canvas.Transform, GameType.ClawMachine);
        game._resultPopup.GameObject.SetActive(false);
        canvas.GameObject.SetActive(true);
        return game;
    }

    public void Play()
    {
        Loaded = Shown = false;
        Data.LoadDataMiniGame((int)GameType.ClawMachine, this, () => Loaded = true, true, null, 30);
    }

    /// <summary>Ends the run with a claimed score; the popup shows what the world kept of it.</summary>
    public void End() =>
        Data.SendEndGame(new MiniGameResultRequestDTO { gameType = GameType.ClawMachine, score = 480, correctAnswerCount = 8, timePlay = 12, isWinGame = true },
            () => { }, reply =>
            {
                if (reply is null)
                    return;
                ResultPopup!.GameObject.SetActive(true);
                ResultPopup.SetData(reply);
                Shown = true;
            });

    public override void Initialize() => MODE = MiniGameMode.Training;

    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose)
    {
    }

    public override void ReStartGame() => Play();

    public override void ShowRanking() => Data.GetLeaderBoard((int)GameType.ClawMachine, () => { }, board => Ranking?.ShowRanking(board));
}
