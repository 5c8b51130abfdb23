/*
 * Draws one lobby room as a tappable row and hands that room back to the row's owner when it is
 * tapped. Build makes the row once; it can then be reused by calling Show with a room, or Show
 * without arguments for an empty placeholder. The room on display is kept in info, which the tap
 * handler reads and which the asynchronous ticket step compares after its wait, so a picture that
 * arrives late is not put on another room's row. The static StatusOf holds the status rule that
 * the join-room popup also uses.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One row of the lobby: a room's name, players, password mark, status, ticket and mode badge, or an empty placeholder.</summary>
public sealed class ArenaRoomItem : Behaviour
{
    public const float RowHeight = 64;

    // The password mark's right edge from the row's left, and the mode badge's width in the gap before the status.
    private const float LockRight = 412;
    private const float BadgeWidth = 184;

    public Color roomWaitingColor = UiTheme.Green.Fill;
    public Color roomFullColor = UiTheme.Orange.Fill;
    public Color roomPlayingColor = UiTheme.Purple.Fill;
    public string? id;
    public RoomModel? info;
    public Button? btnSelect;
    public Text? txtName;
    public Text? txtClass;
    public Text? txtStatus;
    public Text? txtPlayers;
    public Text? txtTicket;
    public Image? imgStatus;
    public Image? imgTicket;
    public GameObject? objLock;
    public GameObject? objData;
    public GameObject? objTicket;
    public EventStatusItemRoom? eventStatus;
    /// <summary>
    /// Called with the room when the row is tapped. Null while the row is a placeholder.
    /// </summary>
    private Action<RoomModel>? _select;

    /// <summary>Shows the row as a placeholder, which does nothing when tapped.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        objData?.SetActive(false);
        _select = null;
        // Clearing info also makes a ticket picture still loading for the previous room fail its
        // check in ShowTicket, so it is dropped.
        info = null;
        id = null;
        btnSelect?.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Fills the row for a room and starts its ticket separately. A room without RoomInfo still
    /// gives a row: an empty name, a maximum of 0 and GameType.None for the badge.
    /// </summary>
    public void Show(RoomModel room, Action<RoomModel> select)
    {
        GameObject.SetActive(true);
        objData?.SetActive(true);
        _select = select;
        // The same row can be filled many times. Without this, listeners would pile up and one tap
        // would call the owner several times.
        btnSelect?.OnClick.RemoveAllListeners();
        btnSelect?.OnClick.AddListener(Select);
        // Must be set before ShowTicket starts, because that method compares info with its own
        // room after waiting.
        info = room;
        id = room.RoomInfo?.Id.ToString();
        eventStatus?.Show(room.RoomInfo?.GameType ?? GameType.None, room.RoomInfo?.Metadata);
        Debugger.Log("CreateRoom RoomModel " + SslSocket.Common.WireJson.Describe(room), LogLevel.NORMAL);
        SetText(txtName, Text.Escape(room.RoomInfo?.RoomName ?? string.Empty));
        SetText(txtClass, string.Empty);
        // With two players and a maximum of four the text reads "2/4". Without RoomInfo the
        // maximum is 0.
        var max = room.RoomInfo?.MaxPlayer ?? 0;
        SetText(txtPlayers, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", room.PlayerCount, max));
        objLock?.SetActive(room.HasPassword);
        if (StatusOf(room) is { } status)
        {
            SetText(txtStatus, status.Text);
            if (imgStatus is not null)
                imgStatus.Color = status.Colour;
        }
        // Not awaited, so the rest of the row is filled at once and the ticket's picture may
        // follow later.
        ShowTicket(room).Forget("A room's ticket");
    }

    /// <summary>The status a room shows: full or playing before waiting; a closed or finished room keeps what the row had.</summary>
    public (string Text, Color Colour)? StatusOf(RoomModel room) => StatusOf(room, roomWaitingColor, roomFullColor, roomPlayingColor);

    /// <summary>The status of <paramref name="room"/> in the given colours, as its row and the join-room popup show it.</summary>
    public static (string Text, Color Colour)? StatusOf(RoomModel room, Color waiting, Color full, Color playing)
    {
        // With four places, four players count as full and three do not. A missing RoomInfo makes
        // the limit 0, so even an empty room counts as full.
        var isFull = room.PlayerCount >= (room.RoomInfo?.MaxPlayer ?? 0);
        // The arms are tried from the top, so their order is the rule: a 4/4 room in play reads as
        // playing, and an open 4/4 room reads as full. A closed room that is full also reads as
        // full; null is left for a room that is neither full, open nor playing.
        return room.Status switch
        {
            RoomGameStatus.Playing => (TextTerms.DEREVUDE_room_status_playing, playing),
            _ when isFull => (TextTerms.DEREVUDE_room_status_full, full),
            RoomGameStatus.Open => (TextTerms.COMMON_waiting, waiting),
            _ => null,
        };
    }

    /// <summary>
    /// Shows what the room costs, or hides the ticket group if the room needs no configured ticket.
    /// The picture comes from the game type's configuration, but the number comes from the room
    /// itself.
    /// </summary>
    private async Task ShowTicket(RoomModel room)
    {
        var required = room.RoomInfo?.RequiredItem?.ToString();
        if (room.RoomInfo is not { } definition || !Utils.IsHasConfigTicket(required, definition.RequiredItemNumber))
        {
            objTicket?.SetActive(false);
            return;
        }
        objTicket?.SetActive(true);
        // Without a configured ticket id the built-in icon stays, and the cost is still written
        // below.
        if (RoomTicket.Config(definition.GameType) is { TicketId.Length: > 0 } config && imgTicket is not null)
        {
            var texture = await ContentController.Instance.GetImageById(config.TicketId);
            // During the wait the row may have been destroyed or given another room. Leaving here
            // also skips the cost text, which by then belongs to the newer room.
            if (IsDestroyed || info != room)
                return;
            // The picture replaces the tinted stand-in icon, so it is drawn in its own colours.
            if (texture is not null)
                (imgTicket.Sprite, imgTicket.Color) = (new Sprite(texture), Color.White);
        }
        // A cost of one ticket reads -1.
        SetText(txtTicket, (-definition.RequiredItemNumber).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The button's listener, added by the Show that takes a room. It does nothing when the row
    /// holds no room.
    /// </summary>
    public void Select()
    {
        Debugger.Log("ArenaRoomItem Select", LogLevel.NORMAL);
        if (info is { } room)
            _select?.Invoke(room);
    }

    /// <summary>
    /// Turns the row off but keeps its room and callback; either Show turns it on again.
    /// </summary>
    public void Hide() => GameObject.SetActive(false);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    public static ArenaRoomItem Build(Transform parent)
    {
        var button = UiFactory.Button(parent, string.Empty, new ButtonStyle(Color.White, UiTheme.Ink), null, new Vector2(1100, RowHeight));
        // The row draws its own texts, so the button's built-in caption is turned off.
        UiFactory.CaptionOf(button)?.GameObject.SetActive(false);
        var go = button.GameObject;
        // Tells the parent's layout how tall the row should be.
        go.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var item = go.AddComponent<ArenaRoomItem>();
        item.btnSelect = button;
        // The room's pieces hang under this one group, so a placeholder can hide them together
        // while the button's background stays visible.
        var data = UiFactory.Group(go.Transform, "Data");
        item.objData = data.GameObject;
        item.txtName = LobbyLook.Caption(data, string.Empty, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(340, 44), UiTheme.BodyText + 2, bold: true);
        item.txtClass = LobbyLook.Caption(data, string.Empty, new Vector2(0, 0.5f), new Vector2(370, 0), new Vector2(0, 44), UiTheme.SmallText);
        item.objLock = UiFactory.Icon(data, UiIcon.Lock, 36, UiTheme.Orange.Fill).GameObject;
        // The lock starts at 412 - 36 = 376 and is 36 wide, so it ends at LockRight; the mode
        // badge then starts at 424.
        UiFactory.Place(item.objLock.RectTransform!, new Vector2(0, 0.5f), new Vector2(LockRight - 36, 0), new Vector2(36, 36));
        // The mode badge follows the lock, in the space the status leaves, so neither covers the other.
        item.eventStatus = EventStatusItemRoom.Build(data, new Vector2(0, 0.5f), new Vector2(LockRight + 12, 0), BadgeWidth);
        // The status, players and ticket are anchored to the row's right edge, so their negative
        // offsets count inwards from there.
        var badge = UiFactory.Sliced(data, "Status", UiSprites.Pill, UiTheme.Green.Fill);
        UiFactory.Place(badge.RectTransform, new Vector2(1, 0.5f), new Vector2(-330, 0), new Vector2(170, 44));
        item.imgStatus = badge;
        item.txtStatus = LobbyLook.Caption(badge.Transform, string.Empty, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 40), UiTheme.SmallText,
            Color.White, TextAnchor.MiddleCenter, bold: true);
        item.txtPlayers = LobbyLook.Caption(data, string.Empty, new Vector2(1, 0.5f), new Vector2(-170, 0), new Vector2(130, 44), UiTheme.BodyText,
            UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        var ticket = UiFactory.Group(data, "Ticket", stretch: false);
        UiFactory.Place(ticket, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(120, 44));
        item.objTicket = ticket.GameObject;
        item.imgTicket = UiFactory.Icon(ticket, UiIcon.Ticket, 36, UiTheme.Pink.Fill);
        UiFactory.Place(item.imgTicket.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(36, 36));
        // The 36 wide icon on the left and this 76 wide text on the right take 112 of the group's
        // 120.
        item.txtTicket = LobbyLook.Caption(ticket, string.Empty, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(76, 44), UiTheme.BodyText,
            UiTheme.Pink.Fill, TextAnchor.MiddleRight, bold: true);
        return item;
    }
}
