/*
 * Runs the typing race's room screen, from filling in the player's data to asking for a game.
 * InitRoomGame stores the game type, loads its ticket and then shows the screen. Both play buttons
 * go through Play, which either sends the request at once or hands it to the ticket shop to follow
 * a purchase. Quick play asks TcpInitialized for opponents, while a room for friends is first
 * created through the web API and then joined. The ticket total follows the watched inventory
 * variable.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The typing race's own screen in the multiplayer scene: the player with level progress and tickets, and the two
/// ways to race, quick play (the world finds the opponents) and a room of the player's own for friends. Both cost
/// the game's tickets; without one the shop's cart opens and the race follows the purchase.
/// </summary>
public sealed class MutilplayerRoomGame : Behaviour
{
    public const string LoadingKey = "Loading";
    /// <summary>
    /// Time limit handed to the loading display by both ways to play.
    /// </summary>
    public const float LoadingTimeOut = 30;

    /// <summary>
    /// Game type used by the requests; it stays on the typing race until InitRoomGame sets another.
    /// </summary>
    private GameType _gametype = GameType.TypingRace;
    public RoomTicket ticket = new();
    public Text? txtTitle, txtTicketQuick, txtTicketFriend, txtTicketTotal, txtName, txtLevel;
    public Button? btnBack, btnAddTicket, btnPlayWithFriend, btnQuickPlay;
    public CartEquipmentView? cartEquipmentView;
    public AvatarDisplay? avatar;
    public Image? expBar;
    public Image? imgTicketQuick, imgTicketFriend, imgTicketTotal;
    public MutiplayerGameSelect? gameSelect;
    /// <summary>
    /// The inventory variable this screen listens to, kept so that the listener can be taken off
    /// when the ticket changes.
    /// </summary>
    private InventoryItemVariable? _watched;

    public GameType GameType => _gametype;

    // Bound once the built screen has its buttons.
    protected override void Start()
    {
        btnQuickPlay?.OnClick.AddListener(QuiclPlay);
        btnPlayWithFriend?.OnClick.AddListener(PlayWithFriend);
        btnAddTicket?.OnClick.AddListener(AddTicket);
        btnBack?.OnClick.AddListener(OnClickBack);
    }

    /// <summary>Fills the screen for <paramref name="gameType"/> and shows it once its ticket is known.</summary>
    public void InitRoomGame(GameType gameType) => Init(gameType).Forget("The typing race's room screen");

    private async Task Init(GameType gameType)
    {
        AnalyticsManager.Instance.LogEventWithParameter("JoinArenaLobby", new Dictionary<string, object?> { ["ArenaName"] = gameType.ToString() });
        // Stored before the wait, so later requests use the new game type.
        _gametype = gameType;
        var config = RoomTicket.Config(gameType);
        // The number taken off is shown: a TicketNumber of 1 reads "-1", and a game without a
        // ticket configuration reads "0".
        var cost = config is not null ? (-config.TicketNumber).ToString(CultureInfo.InvariantCulture) : "0";
        SetText(txtTicketQuick, cost);
        SetText(txtTicketFriend, cost);
        // The pictures load on their own and do not hold up the screen.
        if (config?.TicketId is { Length: > 0 } ticketId)
            RoomTicket.ShowPicture(ticketId, imgTicketQuick, imgTicketFriend, imgTicketTotal).Forget("The typing race's ticket pictures");
        SetText(txtTitle, Utils.GetLocalize(gameType.ToString()));
        // The owned amount is known only after this. The screen is activated at the very end, so
        // if this step fails it is not shown by this call.
        await ticket.InitTicket(gameType);
        if (IsDestroyed)
            return;
        // The screen can be filled more than once. Without removing the old listener, one change
        // would be handled repeatedly, or an earlier game's ticket would still be followed.
        if (_watched is not null)
            _watched.RemoveListener(OnNumberTicketChange);
        _watched = ticket.ticketSO;
        _watched?.AddListener(OnNumberTicketChange);
        // Called by hand because the listener reports later changes, while the present amount must
        // be shown now.
        OnNumberTicketChange();
        InitUserInfo();
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Shows 0 while there is no ticket variable or it holds no value.
    /// </summary>
    private void OnNumberTicketChange() => SetText(txtTicketTotal, (ticket.ticketSO?.Value?.Amount ?? 0).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Fills in the avatar first. Without user data it stops there, and name, level and bar keep
    /// what they show.
    /// </summary>
    public void InitUserInfo()
    {
        avatar?.InitMine();
        if (MasterManager.DataManager?.UserDataVariable.Value is not { } me)
            return;
        SetText(txtName, Text.Escape(me.DisplayName));
        SetText(txtLevel, "Lv " + me.Level.ToString(CultureInfo.InvariantCulture));
        // The cast keeps the fraction: 50 of 200 fills a quarter, and 250 of 200 is held at a full
        // bar. A next level of 0 or less gives an empty bar and avoids the division.
        if (expBar is not null)
            expBar.FillAmount = me.ExpToNextLevel > 0 ? Math.Clamp((float)me.TotalExp / me.ExpToNextLevel, 0, 1) : 0;
    }

    public bool ValidateTicket() => ticket.ValidateTicket();

    /// <summary>
    /// The plus button's listener: it opens the cart with no request to follow the purchase.
    /// </summary>
    public void AddTicket() => AddTicket(null);

    public void AddTicket(Action? action) => ticket.AddTicket(cartEquipmentView, action);

    public void QuiclPlay() => Play(CreateRoomWQuickPlay);

    public void PlayWithFriend() => Play(CreateRoomFriend);

    /// <summary>
    /// Shared gate of both play buttons. The request is passed as an action so that it can run now
    /// or be given to the cart when the ticket is missing.
    /// </summary>
    private void Play(Action request)
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        // A game without a configured ticket is free to enter, as in the lobby.
        if (!RoomTicket.Needed(_gametype) || ValidateTicket())
            request();
        else
            AddTicket(request);
    }

    /// <summary>
    /// Shows the loading display and asks for a quick game; the opponents are not chosen here.
    /// </summary>
    public void CreateRoomWQuickPlay()
    {
        PopupManager.Instance.ShowLoading(LoadingKey, null, LoadingTimeOut);
        TcpInitialized.Instance.OnPlayerQuickJoinRoomTimeOut(_gametype);
    }

    public void CreateRoomFriend()
    {
        PopupManager.Instance.ShowLoading(LoadingKey, null, LoadingTimeOut);
        CreateRoom().Forget("Creating a room for friends");
    }

    /// <summary>
    /// Creates a room on the server and then joins it. It can be left without a result, so each
    /// step below checks the previous one.
    /// </summary>
    private async Task CreateRoom()
    {
        try
        {
            if (!GameManager.Instance.HasInternet(true))
                return;
            Debugger.Log("CreateRoom CreateRoomRequest " + SslSocket.Common.WireJson.Describe(new CreateRoomRequest { GameType = _gametype }),
                LogLevel.NORMAL);
            // The game type is sent as its number. Errors go to the handler passed here, and a
            // null result ends the method.
            var room = await ServicesManager.APIServices.PostAsync<RoomInfo>(Commons.Scripts.API.ZavrinEndPoint.MULTIPLAYER_QUICK_CREATE_ROOM,
                (int)_gametype, APIMasterCall.OnErrorAPICreateRoomTypingRace, null, true, 3, null);
            if (room is null)
                return;
            // Checked first because joining goes through TcpInitialized.Instance. The room has
            // already been created on the server at this point.
            if (!TcpInitialized.IsActive)
            {
                Debugger.Log("CreateRoom TcpInitialized.Instance == null", LogLevel.ERROR);
                return;
            }
            // Joins as player, not viewer, with the password the server returned for the new room,
            // or an empty one if it has none.
            TcpInitialized.Instance.OnPlayerJoinRoom(room, false, room.Password ?? string.Empty);
        }
        catch (Exception e)
        {
            // A failure while creating or joining ends here as a log entry and does not reach the
            // caller.
            Debugger.Log("CreateRoom " + e.Message, LogLevel.ERROR);
        }
    }

    /// <summary>
    /// Hides this screen first, then has the scene's screen hide the lobby and show the game
    /// select.
    /// </summary>
    public void OnClickBack()
    {
        GameObject.SetActive(false);
        (MultiplayerGamesControler.Instance as MultiplayerGamesScreen)?.OpenMutiplayerGameSelect();
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    /// <summary>The screen in the kit's look, hidden, over the scene's canvas.</summary>
    public static MutilplayerRoomGame Build(Transform canvas)
    {
        var (card, back) = LobbyLook.Screen(canvas, "RoomGame", string.Empty);
        var holder = card.Parent!.GameObject;
        var screen = holder.AddComponent<MutilplayerRoomGame>();
        screen.btnBack = back;
        // Taken before any other text is added to the card, so that the heading made by
        // LobbyLook.Screen is the one found. Init fills it later.
        screen.txtTitle = card.GetComponentInChildren<Text>();

        // Down this 470 high panel the avatar takes 28 to 218, the name 232 to 276, the level 280
        // to 316, the progress bar 324 to 352 and the tickets 374 to 438.
        var me = UiFactory.Panel(card, new Vector2(420, 470), UiTheme.Cloud, UiTheme.Blue.Fill, "Player");
        UiFactory.Place(me, new Vector2(0, 0.5f), new Vector2(50, 30), new Vector2(420, 470));
        screen.avatar = AvatarBadge.Create(me, 190, withName: false);
        UiFactory.Place(screen.avatar.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(190, 190));
        screen.txtName = LobbyLook.Caption(me, string.Empty, new Vector2(0.5f, 0), new Vector2(0, 232), new Vector2(380, 44), UiTheme.TitleText, UiTheme.Title,
            Engine.UI.Core.TextAnchor.MiddleCenter, bold: true);
        screen.txtLevel = LobbyLook.Caption(me, string.Empty, new Vector2(0.5f, 0), new Vector2(0, 280), new Vector2(380, 36), UiTheme.BodyText, UiTheme.Ink,
            Engine.UI.Core.TextAnchor.MiddleCenter);
        var track = UiFactory.Sliced(me, "Exp", UiSprites.Pill, UiTheme.Paper);
        UiFactory.Place(track.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 324), new Vector2(340, 28));
        screen.expBar = UiFactory.Sliced(track.Transform, "ExpFill", UiSprites.Pill, UiTheme.Purple.Fill);
        // The fill covers the whole track, and InitUserInfo shows part of it through FillAmount.
        screen.expBar.RectTransform.StretchToParent();
        screen.expBar.Type = ImageType.Filled;
        screen.expBar.FillMethod = FillMethod.Horizontal;
        var tickets = UiFactory.Sliced(me, "Tickets", UiSprites.Pill, UiTheme.Gold);
        UiFactory.Place(tickets.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 374), new Vector2(260, 64));
        screen.imgTicketTotal = UiFactory.Icon(tickets.Transform, UiIcon.Ticket, 48, UiTheme.Title);
        UiFactory.Place(screen.imgTicketTotal.RectTransform, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(48, 48));
        screen.txtTicketTotal = LobbyLook.Caption(tickets.Transform, "0", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 56), UiTheme.TitleText,
            UiTheme.Ink, Engine.UI.Core.TextAnchor.MiddleCenter, bold: true);
        screen.btnAddTicket = UiFactory.IconButton(tickets.Transform, UiIcon.Plus, UiTheme.Green, null, 52);
        UiFactory.Place(screen.btnAddTicket.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(52, 52));

        (screen.btnQuickPlay, screen.txtTicketQuick, screen.imgTicketQuick) = PlayButton(card, TypingRaceTerms.TYPINGRACE_quick_play, UiTheme.Orange,
            new Vector2(-60, 150));
        (screen.btnPlayWithFriend, screen.txtTicketFriend, screen.imgTicketFriend) = PlayButton(card, TypingRaceTerms.TYPINGRACE_play_with_friend, UiTheme.Teal,
            new Vector2(-60, 370));
        // The cart needs the player's gold, so without a data manager none is built and
        // cartEquipmentView stays null.
        if (MasterManager.DataManager?.UserDataVariable is { } user)
            screen.cartEquipmentView = ShopPopups.EquipmentCart(canvas, user.TotalGold, withAmount: true);
        screen.cartEquipmentView?.GameObject.SetActive(false);
        // Stays hidden until Init has filled it in.
        holder.SetActive(false);
        return screen;
    }

    // A play button with what it costs in its corner: the ticket's picture and the count taken off.
    private static (Button Button, Text Cost, Image Ticket) PlayButton(RectTransform card, string caption, ButtonStyle style, Vector2 at)
    {
        var button = UiFactory.Button(card, caption, style, null, new Vector2(560, 150));
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(1, 0), at, new Vector2(560, 150));
        if (UiFactory.CaptionOf(button) is { } text)
            text.FontSize = 40;
        var costPill = UiFactory.Sliced(button.Transform, "Cost", UiSprites.Pill, UiTheme.Paper);
        UiFactory.Place(costPill.RectTransform, new Vector2(1, 0), new Vector2(-14, 12), new Vector2(124, 48));
        var icon = UiFactory.Icon(costPill.Transform, UiIcon.Ticket, 40, UiTheme.Pink.Fill);
        UiFactory.Place(icon.RectTransform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40));
        // The "-1" is what the button shows until Init writes the game's real cost.
        var cost = LobbyLook.Caption(costPill.Transform, "-1", new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(60, 40), UiTheme.ButtonText, UiTheme.Ink,
            Engine.UI.Core.TextAnchor.MiddleCenter, bold: true);
        return (button, cost, icon);
    }
}
