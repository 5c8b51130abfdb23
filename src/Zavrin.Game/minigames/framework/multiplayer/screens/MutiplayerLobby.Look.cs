/*
 * Builds the lobby's controls in code and stores them in the fields that the rest of the class
 * works with. Build lays out the card from top to bottom, leaving the ticket counter to TicketCell
 * and the paging row to Pager, then adds the popups and the cart. The component is added to an
 * inactive holder and activated briefly at the end, so that Awake finds its buttons already
 * assigned. The caller receives a hidden lobby, which ShowAsync later opens.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin;

// The lobby's screen in the kit's look: search, tickets and tools above the room list, paging and the room popups.
public sealed partial class MutiplayerLobby
{
    /// <summary>The rooms the list shows whole before it scrolls: it is cut to whole rows, so none shows half under the pager.</summary>
    public const int VisibleRows = 5;
    private const float RowSpacing = 8;
    /// <summary>
    /// Five rows have four gaps between them, so the height is 5 * RowHeight + 4 * 8, that is 32
    /// more than the rows alone.
    /// </summary>
    private const float ListHeight = VisibleRows * ArenaRoomItem.RowHeight + (VisibleRows - 1) * RowSpacing;

    public static MutiplayerLobby Build(Transform parent)
    {
        var (card, back) = LobbyLook.Screen(parent, "Lobby", TextTerms.DEREVUDE_title);
        var holder = card.Parent!.GameObject;
        // Switched off before the component is added: otherwise Awake could run while the button
        // fields are still null, and its null-conditional calls would skip the listeners without
        // any error.
        holder.SetActive(false);
        var lobby = holder.AddComponent<MutiplayerLobby>();
        lobby.btnBack = back;
        lobby.inputSearch = UiFactory.InputField(card, LobbyTerms.ROOM_lobby_search, new Vector2(360, 60));
        UiFactory.Place(lobby.inputSearch.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(40, 96), new Vector2(360, 60));
        lobby.btnClearSearch = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Gray, null, 48);
        // Lies inside the search field's right end: the field spans 40 to 400, and this button
        // spans 346 to 394.
        UiFactory.Place(lobby.btnClearSearch.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(346, 102), new Vector2(48, 48));
        var search = UiFactory.IconButton(card, UiIcon.Target, UiTheme.Blue, null, 60);
        UiFactory.Place(search.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(410, 96), new Vector2(60, 60));
        // The search button has no field of its own, so it is wired here and not in Awake. It
        // reads the text at the moment of the tap.
        search.OnClick.AddListener(() => lobby.SearchRoom(lobby.inputSearch.Text));
        lobby.btnRefresh = UiFactory.IconButton(card, UiIcon.Refresh, UiTheme.Teal, null, 60);
        // The tools follow the field with gaps of 10: search starts at 410 (400 + 10) and refresh
        // at 480 (410 + 60 + 10).
        UiFactory.Place(lobby.btnRefresh.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(480, 96), new Vector2(60, 60));
        TicketCell(card, lobby);
        // For the two game types that ShowButtonsOf handles, at most two of these three buttons
        // show at once, taking 190 + 14 + 190 = 394 of the row's 560. All three together would
        // need 598.
        var tools = UiFactory.Row(card, "Tools", new Vector2(1, 0), new Vector2(-30, 94), new Vector2(560, UiTheme.ButtonHeight), 14);
        lobby._btQuickPlay = UiFactory.Button(tools, LobbyTerms.ROOM_lobby_quick_join, UiTheme.Orange, null, new Vector2(190, UiTheme.ButtonHeight));
        lobby.btnCreateRoom = UiFactory.Button(tools, LobbyTerms.ROOM_lobby_create, UiTheme.Green, null, new Vector2(190, UiTheme.ButtonHeight));
        // Runs the same CreateRoom as the green button; ShowButtonsOf picks which of the two is
        // visible for the game type.
        lobby.btnCreateRoomEvent = UiFactory.Button(tools, LobbyTerms.ROOM_lobby_create, UiTheme.Red, null, new Vector2(190, UiTheme.ButtonHeight));
        var require = UiFactory.Row(card, "TicketRequire", new Vector2(1, 0), new Vector2(-30, 166), new Vector2(160, 40), 6);
        lobby.objTicketRequire = require.GameObject;
        // Starts with the kit's ticket icon in a tint. ShowTicketPicture later replaces it when
        // the ticket's own picture can be loaded.
        lobby.imgTicketRequire = UiFactory.Icon(require, UiIcon.Ticket, 36, UiTheme.Pink.Fill);
        lobby.txtTicketRequire = UiFactory.Label(require, string.Empty, UiTheme.BodyText, UiTheme.Pink.Fill, TextAnchor.MiddleLeft, bold: true);
        lobby.txtTicketRequire.RectTransform.SizeDelta = new Vector2(80, 40);
        var (scroll, list) = UiScroll.Vertical(card, "Rooms", new Vector2(0.5f, 0), new Vector2(0, 212), new Vector2(1120, ListHeight), RowSpacing);
        (lobby.scrollView, lobby.content) = (scroll, list);
        var notFound = UiFactory.Panel(card, new Vector2(620, 120), UiTheme.Cloud, UiTheme.Blue.Fill, "NotFound");
        UiFactory.Place(notFound, new Vector2(0.5f, 0), new Vector2(0, 320), new Vector2(620, 120));
        lobby.objNotFound = notFound.GameObject;
        lobby.txtNotFound = LobbyLook.Caption(notFound, string.Empty, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580, 100), UiTheme.TitleText,
            UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        lobby.txtTicketNotice = LobbyLook.Caption(card, string.Empty, new Vector2(0, 1), new Vector2(40, -30), new Vector2(300, 40), UiTheme.SmallText,
            UiTheme.Red.Fill);
        // Hidden until GetListRoom gets no rooms, which also writes the text.
        notFound.GameObject.SetActive(false);
        Pager(card, lobby);
        // Both popups hang under the lobby's holder, beside the card, so they disappear with the
        // lobby.
        lobby.joinPopup = JoinRoomPopup.Build(card.Parent!);
        lobby.createPopup = MutiplayerCreateRoomPopup.Build(card.Parent!);
        // The join popup gets a reference back to the lobby that opens it.
        lobby.joinPopup.lobby = lobby;
        // The cart needs the user's gold. Without user data the field stays null, so code that
        // uses the cart must allow for that.
        if (MasterManager.DataManager?.UserDataVariable is { } user)
            lobby.cartEquipmentView = ShopPopups.EquipmentCart(parent, user.TotalGold, withAmount: true);
        lobby.cartEquipmentView?.GameObject.SetActive(false);
        // Runs Awake once with the fields assigned, which attaches the click listeners, then hides
        // the lobby again. Controls wired in Awake must therefore be created above this line.
        holder.SetActive(true);
        holder.SetActive(false);
        return lobby;
    }

    private static void TicketCell(RectTransform card, MutiplayerLobby lobby)
    {
        var pill = UiFactory.Sliced(card, "Tickets", UiSprites.Pill, UiTheme.Gold);
        UiFactory.Place(pill.RectTransform, new Vector2(1, 0), new Vector2(-30, 18), new Vector2(220, 60));
        lobby.imgTicketTotal = UiFactory.Icon(pill.Transform, UiIcon.Ticket, 40, UiTheme.Title);
        UiFactory.Place(lobby.imgTicketTotal.RectTransform, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(40, 40));
        lobby.txtTicketAmount = LobbyLook.Caption(pill.Transform, "0", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 52), UiTheme.TitleText,
            UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        lobby.btnAddTicket = UiFactory.IconButton(pill.Transform, UiIcon.Plus, UiTheme.Green, null, 48);
        UiFactory.Place(lobby.btnAddTicket.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(48, 48));
        // The cell's own amount and owner parts are switched off; the count on the pill is written
        // by OnNumberTicketChange into txtTicketAmount.
        var cell = pill.GameObject.AddComponent<InventoryItemView>();
        (cell.hasTxtAmount, cell.hasObjectOwner) = (false, false);
        lobby.ticketCell = cell;
    }

    private static void Pager(RectTransform card, MutiplayerLobby lobby)
    {
        // Each arrow is followed by a grey twin in the row. ShowPagingButtons shows one of each
        // pair, so the layout keeps the same width.
        var pager = UiFactory.Row(card, "Pager", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(600, 64), 20);
        lobby.btnPreviousPage = UiFactory.Button(pager, "<", UiTheme.Blue, null, new Vector2(90, UiTheme.ButtonHeight));
        lobby.btnPreviousPageDisable = Disabled(pager, "<");
        // Same text as PageInfo gives while no page is loaded.
        var page = UiFactory.Label(pager, "--/--", UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        page.RectTransform.SizeDelta = new Vector2(220, 50);
        lobby.txtPage = page;
        lobby.btnNextPage = UiFactory.Button(pager, ">", UiTheme.Blue, null, new Vector2(90, UiTheme.ButtonHeight));
        lobby.btnNextPageDisable = Disabled(pager, ">");
        lobby.btnNextPageDisable.Transform.SetAsLastSibling();
        // The row starts with the working arrows visible and the twins hidden.
        lobby.btnPreviousPageDisable.GameObject.SetActive(false);
        lobby.btnNextPageDisable.GameObject.SetActive(false);
    }

    private static Button Disabled(Transform parent, string caption)
    {
        // Gets no click action, so the twin serves as a picture of an arrow that cannot be used.
        var button = UiFactory.Button(parent, caption, UiTheme.Gray, null, new Vector2(90, UiTheme.ButtonHeight));
        button.Interactable = false;
        return button;
    }
}
