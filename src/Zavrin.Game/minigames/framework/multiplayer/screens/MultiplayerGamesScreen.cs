/*
 * Builds the multiplayer scene and moves the player between its game select, its lobby and the
 * typing race's room screen. Build creates the three on one canvas, links them to each other and
 * only then attaches the tutorial, which reaches them through this class. Awake makes the newest
 * screen the shared Instance and listens for refused room passwords, which are passed on to the
 * lobby; OnDestroy undoes both.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The owner of the "MultiplayerGames" scene: it switches between the game select and the lobby.</summary>
public sealed class MultiplayerGamesScreen : MultiplayerGamesControler, IDerevUdeTutorialScreens
{
    /// <summary>
    /// These three are filled by Build after the component has been added, so code that may run
    /// earlier has to allow for null.
    /// </summary>
    private MutiplayerGameSelect? _select;
    private MutiplayerLobby? _lobby;
    private MutilplayerRoomGame? _roomGame;

    public MutilplayerRoomGame? RoomGame => _roomGame;

    public MutiplayerGameSelect? MutiplayerGameSelect => _select;

    public MutiplayerLobby? MutiplayerLobby => _lobby;

    public static GameObject Build()
    {
        var canvas = UiFactory.Canvas(SceneNameConfig.MultiplayerGames, 20);
        var sky = canvas.GameObject.AddComponent<Engine.UI.Images.Image>();
        sky.Color = UiTheme.Cloud;
        var screen = canvas.GameObject.AddComponent<MultiplayerGamesScreen>();
        var (card, back) = LobbyLook.Screen(canvas.Transform, "GameSelect", LobbyTerms.ROOM_games_title);
        back.OnClick.AddListener(LeaveToCity);
        var select = card.Parent!.GameObject.AddComponent<MutiplayerGameSelect>();
        select.ItemParent = UiFactory.Row(card, "Games", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(1100, 400), 40);
        var lobby = MutiplayerLobby.Build(canvas.Transform);
        // The game select and the lobby need each other, so the links are set once both exist.
        lobby.gameSelect = select;
        select.Lobby = lobby;
        screen._select = select;
        screen._lobby = lobby;
        screen._roomGame = MutilplayerRoomGame.Build(canvas.Transform);
        select.RoomGame = screen._roomGame;
        // Must come last: the tutorial's setters use _select and _lobby without a null check.
        DerevUdeTutorial.Attach(canvas.Transform).InitIfNeed(screen);
        return canvas.GameObject;
    }

    /// <summary>
    /// The source this screen subscribed to. It is kept so that unsubscribing reaches the same
    /// object even if NetNews.Current has changed since.
    /// </summary>
    private NetNews? _news;

    protected override void Awake()
    {
        // A newer scene takes over from an earlier one still alive. The earlier screen stops
        // listening at once, without waiting for its own OnDestroy, so a refusal is not handled
        // twice.
        if (Instance is { } earlier && earlier != this && !earlier.IsDestroyed)
        {
            (earlier as MultiplayerGamesScreen)?.StopHearingRooms();
            Destroy(earlier.GameObject);
        }
        Instance = this;
        _news = NetNews.Current;
        _news.RoomPasswordRefused += OnPlayerJoinRoomPasswordFail;
    }

    protected override void OnDestroy()
    {
        StopHearingRooms();
        // A replaced screen may be destroyed after its successor has registered, so Instance is
        // cleared only if it is still this one.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Can run twice for a replaced screen, from the successor's Awake and from OnDestroy. Setting
    /// _news to null makes the second call do nothing.
    /// </summary>
    private void StopHearingRooms()
    {
        if (_news is { } news)
            news.RoomPasswordRefused -= OnPlayerJoinRoomPasswordFail;
        _news = null;
    }

    public override void OpenMutiplayerGameSelect()
    {
        _lobby?.Hide();
        _select?.Show();
    }

    /// <summary>
    /// Hides the game select and starts loading the lobby; the event id and viewer flag are passed
    /// on unchanged.
    /// </summary>
    public void OpenMutiplayerLobby(GameType gameType, string? eventId, bool isViewer)
    {
        _select?.Hide();
        _lobby?.ShowAsync(gameType, eventId, isViewer);
    }

    /// <summary>The typing race's room screen over the game select (the end of a race comes back here).</summary>
    public void OpenMultiplayerGame(GameType gameType) => _select?.ShowRoomGame(gameType);

    public void InitRoomGame(GameType gameType) => _roomGame?.InitRoomGame(gameType);

    Action? IDerevUdeTutorialScreens.OnShowGameItem
    {
        set => _select!.OnShowGameItem = value;
    }

    Action? IDerevUdeTutorialScreens.OnLoadedLobby
    {
        set => _lobby!.OnLoadedLobby = value;
    }

    /// <summary>
    /// Gives the buttons of live entries for that game type. Entries without a button are left out,
    /// and with no game select the result is empty, not null.
    /// </summary>
    IEnumerable<Engine.UI.Controls.Button> IDerevUdeTutorialScreens.GameSelectButtons(GameType gameType) =>
        _select?.Entries.Where(entry => !entry.IsDestroyed && entry.Info?.GameType == gameType).Select(entry => entry.BtSelect).OfType<Engine.UI.Controls.Button>() ?? [];

    Engine.UI.Controls.Button? IDerevUdeTutorialScreens.QuickPlayButton => _lobby?.BtQuickPlay;

    public override void OnPlayerJoinRoomPasswordFail() => _lobby?.OnPlayerJoinRoomPasswordFail();

    /// <summary>Back to the city with the head-up display, the scene this one replaced.</summary>
    private static void LeaveToCity()
    {
        var scenes = SceneGameManager.Instance;
        // The order matters: the first load is Single and replaces this scene, while the city is
        // Additive and joins what is there. The events are sent from the callback, once the city
        // has loaded.
        scenes.LoadScene(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false);
        scenes.LoadSceneContentWithLoading(SceneNameConfig.MapCityNew + SceneDescription.FileExtension, LoadSceneMode.Additive, () =>
        {
            EventManager.Instance.Notify(EventName.UnlockCamera, true);
            EventManager.Instance.Notify(EventName.INIT_PLAYER_AND_CAMERA);
            EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        }).Forget("Returning to the city");
    }
}
