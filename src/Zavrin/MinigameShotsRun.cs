/*
 * Photographs the minigame screens by a script keyed to frame numbers. Run passes the director and
 * a set-up callback to the shared city run; the director's Update then counts frames and performs
 * the step listed for each number. Frames up to 874 play in the city, and from 875 on Multiplayer
 * drives the multiplayer scene until frame 1160 quits the host. ShotGame, created at frame 365,
 * supplies the result and ranking screens by sending a finished score to the server.
 */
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

namespace Zavrin.App;

/// <summary>
/// Screenshots of the minigame framework in the city into a folder: the selection opened by the game master's
/// button, the leaderboard board by the arena, the weekly leaderboard popup in both weeks, a run's result popup
/// and its leaderboard panel after a run played against the local world.
/// </summary>
internal static class MinigameShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log) =>
        CityShotsRun.Run<MinigameShotDirector>(settings, folder, loggers, log, "Zavrin minigames", 1800, (runtime, showcase) =>
        {
            RootScope.Current.Configure(GameComposition.AddGameServices);
            // Kept across scene loads, because the run later replaces the city with the
            // multiplayer scene.
            EngineObject.DontDestroyOnLoad(new GameObject(nameof(TimeManager)).AddComponent<TimeManager>().GameObject);
            FeatureTemplates.Register(runtime.Templates);
            MinigameFeature.Register(showcase.Content);
            MultiplayerGamesScene.Register(runtime.Scenes);
        });
}

/// <summary>
/// Stages each screen in turn and photographs it a few frames later. A shot is read back when its frame is drawn,
/// after every update of that frame, so the next screen is staged on a later frame than the shot.
/// </summary>
internal sealed class MinigameShotDirector : ShotDirectorBase
{
    /// <summary>
    /// Counts updates, the first being 1. It also advances while no city stands, and a step whose
    /// number passes meanwhile is not made up later.
    /// </summary>
    private int _frame;
    /// <summary>
    /// Null until frame 365, which is why later steps reach it with null checks.
    /// </summary>
    private ShotGame? _game;

    // The run goes on into the multiplayer scene, which replaces the city.
    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        _frame++;
        // Tested before the city lookup, so the multiplayer steps don't depend on a city that
        // their own scene load replaces.
        if (_frame >= 875)
        {
            Multiplayer();
            return;
        }
        var city = CitySetup.Current;
        if (city is null)
            return;
        switch (_frame)
        {
            case 5:
                EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
                city.Player.PlaceAt(new Vector3(17, 0, 14));
                city.Camera.Yaw = 20;
                city.Camera.Pitch = 16;
                break;
            case 40:
                // What the game master's button does.
                GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
                break;
            // The usual rhythm of a step: opened at 40, photographed at 90 after 50 frames to
            // settle, and closed at 95, safely after the shot's frame is drawn.
            case 90:
                Shot("minigame-select");
                break;
            case 95:
                // The selection is closed before the player and camera turn to the board, which
                // then has 125 frames until its shot.
                FindFirstObjectByType<MiniGameSelect>()?.Back();
                city.Player.PlaceAt(new Vector3(10.8f, 0, 17.5f));
                city.Player.Transform.Rotation = MathUtil.FromEulerDegrees(0, 180, 0);
                city.Camera.Yaw = 180;
                city.Camera.Pitch = 8;
                city.Camera.Distance = 5;
                break;
            case 220:
                Shot("city-board");
                break;
            case 225:
                FindFirstObjectByType<LeaderBoardMiniGame3DController>()?.ClickLeaderBoard();
                break;
            case 300:
                Shot("weekly-leaderboard");
                break;
            case 305:
                FindFirstObjectByType<LeaderBoardMiniGameController>()?.OnClickPreviousWeek();
                break;
            case 360:
                Shot("weekly-leaderboard-last-week");
                break;
            case 365:
                FindFirstObjectByType<LeaderBoardMiniGameController>()?.OnClickBack();
                _game = ShotGame.Create();
                _game.Play();
                break;
            // The run has had 335 frames for its server calls. A missing game counts as not shown
            // too, and the failure is only recorded: the shot is still taken and the later steps
            // go on.
            case 700:
                if (_game?.Shown != true)
                    Failure = "The run did not reach its result";
                Shot("run-result");
                break;
            case 705:
                _game?.ResultPopup?.btnRanking?.OnClick.Invoke();
                break;
            case 800:
                Shot("run-ranking");
                break;
            case 810:
                // The invitation is made up here and added directly, so the card needs no other
                // player. It stays up until frame 875 hides it.
                InviteFriendRoomManager.Instance.AddInvite(new InviteRoomResponse
                {
                    SenderId = "bot-an", SenderName = "An", RoomId = Guid.NewGuid().ToString(), RoomName = "Đố vui Toán 4",
                    GameType = GameType.DerevUde, MaxPlayer = 6, NumberQuestion = 10, RequiredItemNumber = 1,
                });
                PopupManager.Instance.ShowPopupNoticeInviteRoom();
                break;
            case 870:
                Shot("invitation-card");
                break;
        }
    }

    /// <summary>
    /// Fetches the configurations and hands the realtime games' part to the data manager; a reply
    /// without that part sets an empty list.
    /// </summary>
    private static async Task ApplyConfiguration()
    {
        var reply = await ServicesManager.APIServices.GetAsync<GetConfigsResponseModel>(Commons.Scripts.API.ZavrinEndPoint.GET_CONFIGS, null, null, true, 3, null);
        MasterManager.DataManager!.SetRealtimeGameConfigs(reply.RealtimeGameConfigs ?? []);
    }

    private void Multiplayer()
    {
        switch (_frame)
        {
            case 875:
                PopupManager.Instance.HidePopupNoticeInviteRoom();
                // The selection is opened from the load's callback, and the controller is looked
                // up inside it, so the instance used is the one present after the load.
                SceneGameManager.Instance.LoadScene(SceneNameConfig.MultiplayerGames, Zavrin.Engine.Scenes.LoadSceneMode.Single,
                    () => MultiplayerGamesControler.Instance?.OpenMutiplayerGameSelect(), false);
                break;
            case 880:
                // The configuration the start-up applies, with the games' room conditions.
                ApplyConfiguration().Forget("Fetching the configuration");
                break;
            case 960:
                Shot("multiplayer-game-select");
                break;
            // The cast gives null for a missing controller or another type, and the step then does
            // nothing.
            case 970:
                (MultiplayerGamesControler.Instance as MultiplayerGamesScreen)?.OpenMutiplayerLobby(GameType.DerevUde, null, false);
                break;
            case 1050:
                Shot("lobby");
                break;
            case 1055:
                var lobby = (MultiplayerGamesControler.Instance as MultiplayerGamesScreen)?.MutiplayerLobby;
                lobby?.OpenCreate();
                break;
            case 1100:
                Shot("create-room");
                break;
            case 1105:
                var screen = (MultiplayerGamesControler.Instance as MultiplayerGamesScreen)?.MutiplayerLobby;
                // The create popup from frame 1055 is hidden first, so it doesn't stay over the
                // join screen.
                screen?.createPopup?.Hide();
                // Selects the first listed room that has a password. Without one the selection is
                // skipped, but the password failure below is still raised, directly and with no
                // password sent.
                if (screen?.Rows.FirstOrDefault(row => row.info?.HasPassword == true)?.info is { } locked)
                    screen.SelectRoomCallBack(locked);
                screen?.OnPlayerJoinRoomPasswordFail();
                break;
            case 1150:
                Shot("join-room");
                break;
            case 1160:
                Host.Quit();
                break;
        }
    }
}

/// <summary>A run of the claw machine's server data played straight to its end, to show the framework's result screens.</summary>
internal sealed class ShotGame : MiniGameController
{
    /// <summary>
    /// True only once the server has answered the end of the run. The director reads it at frame
    /// 700 to tell a real result from the substitute one.
    /// </summary>
    public bool Shown { get; private set; }

    public static ShotGame Create()
    {
        var canvas = UiFactory.Canvas("ShotGame", 35);
        // The canvas is inactive while the component and its popups are put together, so the game
        // becomes active only when both fields are set.
        canvas.GameObject.SetActive(false);
        var game = canvas.GameObject.AddComponent<ShotGame>();
        game._resultPopup = MiniGameLooks.ResultPopup<MiniGameResultPopup>(canvas.Transform);
        game._ranking = MiniGameLooks.Ranking(canvas.Transform, GameType.ClawMachine);
        canvas.GameObject.SetActive(true);
        return game;
    }

    /// <summary>
    /// Loads the game's data and, only in that call's callback, sends a fixed result: a win with
    /// score 480 and 8 correct answers in a timePlay of 40. No round is played in between.
    /// </summary>
    public void Play() => Data.LoadDataMiniGame((int)GameType.ClawMachine, this, () =>
    {
        Data.SendEndGame(new MiniGameResultRequestDTO { gameType = GameType.ClawMachine, score = 480, correctAnswerCount = 8, timePlay = 40, isWinGame = true },
            () => { }, reply =>
            {
                ResultPopup!.GameObject.SetActive(true);
                // A null reply still fills the popup, with the same score and a currentRank of -1,
                // but leaves Shown false.
                ResultPopup.SetData(reply ?? new MiniGameResultResponseDTO { score = 480, correctAnswerCount = 8, currentRank = -1 });
                Shown = reply is not null;
            });
    }, true, null, 30);

    public override void Initialize() => MODE = MiniGameMode.Training;

    /// <summary>
    /// Empty, so the staged run logs no analytics event of its own here.
    /// </summary>
    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose)
    {
    }

    /// <summary>
    /// Loads and sends the same fixed result again. Shown keeps its earlier value until the new
    /// reply arrives.
    /// </summary>
    public override void ReStartGame() => Play();

    /// <summary>
    /// Asks the server for the board and fills the panel when it arrives; without a panel the board
    /// is dropped.
    /// </summary>
    public override void ShowRanking() => Data.GetLeaderBoard((int)GameType.ClawMachine, () => { }, board => Ranking?.ShowRanking(board));
}
