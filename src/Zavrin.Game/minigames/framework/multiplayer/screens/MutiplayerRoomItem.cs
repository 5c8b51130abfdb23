/*
 * Builds one clickable row of the room list and fills it from a RoomModel. Build creates the
 * widgets in code and keeps them in the fields; Init then writes a room into them and can be
 * called again to show another room in the same row. The two meet in info, which Init stores and
 * the click handler from Build reads. A caller therefore builds the row, sets onSelect and calls
 * Init, in any order after Build.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One room of the lobby: name, state, players, a lock for a password and the ticket it costs.</summary>
public sealed class MutiplayerRoomItem : Behaviour
{
    public string? id;
    public RoomModel? info;
    public Text? txtName;
    public Text? txtStatus;
    public Text? txtPlayers;
    public Text? txtTicket;
    public GameObject? objLock;
    public Image? imgStatus;
    public Action<RoomModel>? onSelect;

    public static MutiplayerRoomItem Build(Transform parent)
    {
        var button = UiFactory.Button(parent, string.Empty, new ButtonStyle(Color.White, UiTheme.Ink), null, new Vector2(1100, 72));
        // The row draws its own captions, so the button's empty one is switched off.
        UiFactory.CaptionOf(button)?.GameObject.SetActive(false);
        var go = button.GameObject;
        go.AddComponent<LayoutElement>().PreferredHeight = 72;
        var item = go.AddComponent<MutiplayerRoomItem>();
        // Both fields are read at click time, so a click before Init does nothing and a later Init
        // changes which room is reported.
        button.OnClick.AddListener(() => { if (item.info is { } room) item.onSelect?.Invoke(room); });
        item.txtName = LobbyLook.Caption(go.Transform, string.Empty, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(520, 44), UiTheme.BodyText + 2, bold: true);
        item.objLock = UiFactory.Icon(go.Transform, UiIcon.Settings, 36, UiTheme.Orange.Fill).GameObject;
        UiFactory.Place(item.objLock.RectTransform!, new Vector2(0, 0.5f), new Vector2(560, 0), new Vector2(36, 36));
        // Badge, player count and ticket share the anchor x of 1, with offsets -330, -150 and -20;
        // check the neighbours before widening one.
        var badge = UiFactory.Sliced(go.Transform, "Status", UiSprites.Pill, UiTheme.Green.Fill);
        UiFactory.Place(badge.RectTransform, new Vector2(1, 0.5f), new Vector2(-330, 0), new Vector2(170, 44));
        item.imgStatus = badge;
        item.txtStatus = LobbyLook.Caption(badge.Transform, string.Empty, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 40), UiTheme.SmallText,
            Color.White, TextAnchor.MiddleCenter, bold: true);
        item.txtPlayers = LobbyLook.Caption(go.Transform, string.Empty, new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(140, 44), UiTheme.BodyText,
            UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        item.txtTicket = LobbyLook.Caption(go.Transform, string.Empty, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(110, 44), UiTheme.BodyText,
            UiTheme.Pink.Fill, TextAnchor.MiddleRight, bold: true);
        return item;
    }

    public void Init(RoomModel room, int ticketCost)
    {
        info = room;
        // Stays null when the room carries no RoomInfo.
        id = room.RoomInfo?.Id.ToString();
        if (txtName is not null)
            txtName.Value = Text.Escape(room.RoomInfo?.RoomName ?? string.Empty);
        objLock?.SetActive(room.HasPassword);
        var max = room.RoomInfo?.MaxPlayer ?? 0;
        // Full is derived, not a status: 4 of 4 in an Open room counts, 4 of 4 while Playing does
        // not. A missing or zero maximum never counts as full.
        var full = max > 0 && room.PlayerCount >= max && room.Status == RoomGameStatus.Open;
        // Full wins over the Open label, and a status without its own case reads as open.
        var (text, colour) = full ? (LobbyTerms.ROOM_full, UiTheme.Orange.Fill) : room.Status switch
        {
            RoomGameStatus.Playing => (LobbyTerms.ROOM_status_playing, UiTheme.Purple.Fill),
            RoomGameStatus.Close => (LobbyTerms.ROOM_status_close, UiTheme.Gray.Fill),
            RoomGameStatus.Finish => (LobbyTerms.ROOM_status_finish, UiTheme.Gray.Fill),
            _ => (LobbyTerms.ROOM_status_open, UiTheme.Green.Fill),
        };
        if (txtStatus is not null)
            txtStatus.Value = text;
        if (imgStatus is not null)
            imgStatus.Color = colour;
        if (txtPlayers is not null)
            txtPlayers.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", room.PlayerCount, max);
        // A cost of one ticket reads -1.
        if (txtTicket is not null)
            txtTicket.Value = ticketCost > 0 ? "-" + ticketCost.ToString(CultureInfo.InvariantCulture) : string.Empty;
    }
}
