using Zavrin.Common;
using System.Numerics;
using Zavrin.API;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The lobby of one quiz-arena game: its rooms page by page, a search by name, quick play and a new room.</summary>
public sealed class MutiplayerLobby : Behaviour
{
    public const int PageSize = 20;

    public Transform? content;
    public InputField? inputSearch;
    public Text? txtPage;
    public MutiplayerJoinRoomPopup? joinPopup;
    public MutiplayerCreateRoomPopup? createPopup;
    public MutiplayerGameSelect? gameSelect;
    private readonly List<MutiplayerRoomItem> _rows = [];
    private GameType _gameType;
    private string? _eventId;
    private bool _isViewer;
    private int _page = 1;
    private int _totalPages = 1;

    public IReadOnlyList<MutiplayerRoomItem> Rows => _rows;

    public GameType GameType => _gameType;

    public void Show(GameType gameType, string? eventId, bool isViewer)
    {
        (_gameType, _eventId, _isViewer, _page) = (gameType, eventId, isViewer, 1);
        GameObject.SetActive(true);
        AnalyticsManager.Instance.LogEvent("JoinArenaLobby");
        Refresh();
    }

    public void Hide()
    {
        joinPopup?.Hide();
        createPopup?.Hide();
        GameObject.SetActive(false);
    }

    public void Back()
    {
        Hide();
        gameSelect?.Show();
    }

    public void Refresh() => Load(_page).Forget("Listing the rooms");

    public void Search()
    {
        _page = 1;
        Refresh();
    }

    public void NextPage()
    {
        if (_page < _totalPages)
            Load(_page + 1).Forget("Listing the rooms");
    }

    public void PreviousPage()
    {
        if (_page > 1)
            Load(_page - 1).Forget("Listing the rooms");
    }

    public void QuickJoin() => TcpInitialized.Instance.OnPlayerQuickJoinRoom(_gameType, _eventId);

    public void OpenCreate() => createPopup?.Show(_gameType);

    public void OnPlayerJoinRoomPasswordFail() => joinPopup?.ShowWrongPassword();

    private async Task Load(int page)
    {
        GetRoomsReply reply;
        try
        {
            // The search text goes as a query value, escaped.
            reply = await APIMasterCall.MultiplayerGetListRoom(_gameType, page, PageSize, _eventId, inputSearch?.Text.Trim());
        }
        catch (RestCallException)
        {
            return;
        }
        if (IsDestroyed)
            return;
        _page = page;
        _totalPages = Math.Max(1, reply.TotalPages);
        if (txtPage is not null)
            txtPage.Value = TextTerms.Format(LobbyTerms.ROOM_lobby_page, _page, _totalPages);
        var rooms = reply.RoomInfo ?? [];
        var ticket = TicketCost();
        for (var i = 0; i < rooms.Count; i++)
        {
            if (i >= _rows.Count)
                _rows.Add(MutiplayerRoomItem.Build(content!));
            _rows[i].GameObject.SetActive(true);
            _rows[i].onSelect = SelectRoomCallBack;
            _rows[i].Init(rooms[i], ticket);
        }
        for (var i = rooms.Count; i < _rows.Count; i++)
            _rows[i].GameObject.SetActive(false);
    }

    /// <summary>The tickets a room of this game costs: none unless the game's configuration names a ticket.</summary>
    private int TicketCost() =>
        MasterManager.DataManager?.GetRealtimeGameConfig<DerevUdeConfigDto>(_gameType) is { TicketId.Length: > 0, TicketNumber: > 0 } config ? config.TicketNumber : 0;

    public void SelectRoomCallBack(RoomModel room) => joinPopup?.Show(room);

    public static MutiplayerLobby Build(Transform parent)
    {
        var (card, back) = LobbyLook.Screen(parent, "Lobby", TextTerms.DEREVUDE_title);
        var lobby = card.Parent!.GameObject.AddComponent<MutiplayerLobby>();
        back.OnClick.AddListener(lobby.Back);
        lobby.inputSearch = UiFactory.InputField(card, LobbyTerms.ROOM_lobby_search, new Vector2(420, 60));
        UiFactory.Place(lobby.inputSearch.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(40, 96), new Vector2(420, 60));
        var tools = UiFactory.Row(card, "Tools", new Vector2(1, 0), new Vector2(-30, 94), new Vector2(700, UiTheme.ButtonHeight), 14);
        UiFactory.Button(tools, LobbyTerms.ROOM_lobby_search, UiTheme.Blue, lobby.Search, new Vector2(160, UiTheme.ButtonHeight));
        UiFactory.Button(tools, LobbyTerms.ROOM_lobby_refresh, UiTheme.Teal, lobby.Refresh, new Vector2(160, UiTheme.ButtonHeight));
        UiFactory.Button(tools, LobbyTerms.ROOM_lobby_quick_join, UiTheme.Orange, lobby.QuickJoin, new Vector2(170, UiTheme.ButtonHeight));
        UiFactory.Button(tools, LobbyTerms.ROOM_lobby_create, UiTheme.Green, lobby.OpenCreate, new Vector2(180, UiTheme.ButtonHeight));
        var (_, list) = UiScroll.Vertical(card, "Rooms", new Vector2(0.5f, 0), new Vector2(0, 172), new Vector2(1120, 390), 8);
        lobby.content = list;
        var pager = UiFactory.Row(card, "Pager", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(600, 64), 20);
        UiFactory.Button(pager, "<", UiTheme.Blue, lobby.PreviousPage, new Vector2(90, UiTheme.ButtonHeight));
        var page = UiFactory.Label(pager, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        page.RectTransform.SizeDelta = new Vector2(220, 50);
        lobby.txtPage = page;
        UiFactory.Button(pager, ">", UiTheme.Blue, lobby.NextPage, new Vector2(90, UiTheme.ButtonHeight));
        lobby.joinPopup = MutiplayerJoinRoomPopup.Build(card.Parent!);
        lobby.createPopup = MutiplayerCreateRoomPopup.Build(card.Parent!);
        lobby.GameObject.SetActive(false);
        return lobby;
    }
}
