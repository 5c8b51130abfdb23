/*
 * Builds the waiting room in code and hands back a DerevUdeWaitingUI whose fields already point at
 * the finished widgets. Build creates the layer first, then the top bar, the waiting group, the
 * start button and badges, and last the popups, with RoomInfo and PlayerCard using Row and Stat
 * for their caption and value pairs. Only the text that changes later is stored on the components,
 * while fixed captions are written here and forgotten. Nothing here reacts to clicks; the buttons
 * are only placed and assigned. The back button is the one part passed through static state
 * instead of the returned object.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The waiting room's layer over the stage: its top bar, the start button, the countdown and its popups.</summary>
internal static class ArenaWaitingLook
{
    /// <summary>The arena's back button, made with the waiting room.</summary>
    public static Button? Back { get => BackSlot.Value; private set => BackSlot.Value = value; }
    /// <summary>
    /// Filled only by Build and replaced by each further Build, so Back must be read after the call
    /// whose button is wanted, as DerevUdeScene.Build does.
    /// </summary>
    private static readonly RuntimeLocal<Button?> BackSlot = new();

    /// <summary>
    /// Offsets count from the anchor with y growing downwards: anchor (0.5, 0) is the top centre,
    /// and a negative y under (0.5, 1) climbs from the bottom edge. The layer is returned inactive,
    /// so whoever owns it has to switch it on.
    /// </summary>
    public static DerevUdeWaitingUI Build(Transform parent)
    {
        var layer = UiFactory.Group(parent, "WaitingRoom");
        var ui = layer.GameObject.AddComponent<DerevUdeWaitingUI>();
        var top = UiFactory.Group(layer, "Top");
        ui.top = top.GameObject;
        var bar = ArenaLook.Box(top, "Bar", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1280, 100));
        ArenaLook.Fill(bar, "Shade", UiTheme.HudBar.WithAlpha(0.55f), UiSprites.Pill);
        Back = ArenaLook.IconButton(top, UiIcon.Back, UiTheme.Blue, new Vector2(0, 0), new Vector2(16, 12));
        // Pill returns the text inside the pill, not the pill itself. Writing goes to the returned
        // text, while hiding the whole pill or adding a component to it goes through
        // Transform.Parent, as further down.
        ui.txtRoomName = ArenaLook.Pill(top, "RoomName", new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(560, 64), UiTheme.Title,
            fontSize: UiTheme.TitleText);
        var viewers = ArenaLook.Pill(top, "Viewers", new Vector2(1, 0), new Vector2(-210, 24), new Vector2(150, 52), UiTheme.Teal.Fill);
        // The eye belongs to the pill, so it is attached to the parent of the text.
        ArenaLook.Picture(viewers.Transform.Parent!, "Eye", UiIcons.Get(UiIcon.Friends), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(36, 36));
        // Makes room for the eye: the text gets 150 - 60 = 90 units and is moved 20 to the right,
        // which keeps the number clear of the icon that covers 10 to 46.
        viewers.RectTransform.SizeDelta = new Vector2(-60, 0);
        viewers.RectTransform.AnchoredPosition = new Vector2(20, 0);
        ui.txtViewerCount = viewers;
        ui.btRoomInfo = ArenaLook.IconButton(top, UiIcon.Book, UiTheme.Purple, new Vector2(1, 0), new Vector2(-110, 12));
        ui.btChat = ArenaLook.IconButton(top, UiIcon.Chat, UiTheme.Orange, new Vector2(1, 0), new Vector2(-16, 12));
        ui.noticeMessageChat = UiFactory.Badge(ui.btChat.Transform).GameObject;
        ui.noticeMessageChat.SetActive(false);

        // The hint and the countdown share this group, so switching waitingPlayerJoin hides or
        // shows both at once; the start button hangs on the layer and is not affected.
        var waiting = UiFactory.Group(layer, "Waiting");
        ui.waitingPlayerJoin = waiting.GameObject;
        // The bottom stack is spaced by hand: the start button covers 24 to 104 above the edge,
        // the hint 112 to 168 and the countdown 176 to 236, with gaps of 8. Changing one height
        // means moving those above it.
        var hint = ArenaLook.Pill(waiting, "Hint", new Vector2(0.5f, 1), new Vector2(0, -112), new Vector2(620, 56), UiTheme.HudBar.WithAlpha(0.85f));
        hint.Value = ArenaTerms.ARENA_waiting_owner;
        ui.waitingHint = hint;
        ui.txtTimeWaitStart = ArenaLook.Pill(waiting, "StartIn", new Vector2(0.5f, 1), new Vector2(0, -176), new Vector2(360, 60), ArenaLook.Pink,
            fontSize: UiTheme.TitleText);
        ui.btStart = ArenaLook.Button(layer, ArenaTerms.ARENA_start, UiTheme.Green, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(320, 80));
        var notify = ArenaLook.Pill(layer, "OwnerOnly", new Vector2(0.5f, 1), new Vector2(0, -178), new Vector2(560, 52), UiTheme.Red.Fill);
        notify.Value = ArenaTerms.ARENA_only_owner_starts;
        // Keeps the pill rather than its text, so that toggling notify also takes the red
        // background away.
        ui.notify = notify.Transform.Parent!.GameObject;
        var knockOut = ArenaLook.Pill(layer, "KnockOutBadge", new Vector2(0, 1), new Vector2(24, -30), new Vector2(260, 52), UiTheme.Violet.Fill);
        knockOut.Value = TextTerms.DEREVUDE_mode_knockout;
        ui.objBGResultQuestionKnockOut = knockOut.Transform.Parent!.GameObject;
        ui.toastChat = Toast(layer);
        ui.popupRoomInfo = RoomInfo(layer);
        ui.popupDetailPlayer = PlayerCard(layer);
        ui.popupInviteFriend = PopupInviteFriend.Build(layer, GameType.DerevUde);
        layer.GameObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// The component sits on the pill and writes to the text inside it. The text is assigned before
    /// the pill is hidden, so the toast is complete when it is first shown.
    /// </summary>
    private static Toast Toast(Transform parent)
    {
        var text = ArenaLook.Pill(parent, "Toast", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(700, 60), UiTheme.HudBar.WithAlpha(0.92f));
        var toast = text.Transform.Parent!.GameObject.AddComponent<Toast>();
        toast.txtContent = text;
        toast.GameObject.SetActive(false);
        return toast;
    }

    /// <summary>
    /// The popup component goes on the holder, while its widgets are children of the card. Texts
    /// made with an empty string are the ones the popup fills; the captions stay as written here.
    /// </summary>
    private static PopupRoomInfo RoomInfo(Transform parent)
    {
        var (holder, card) = ArenaLook.Modal(parent, "RoomInfo", new Vector2(720, 480));
        var popup = holder.AddComponent<PopupRoomInfo>();
        ArenaLook.Label(card, ArenaTerms.ARENA_room_info_title, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(560, 48), UiTheme.TitleText,
            UiTheme.Title, bold: true);
        popup.btClose = ArenaLook.IconButton(card, UiIcon.Close, UiTheme.Red, new Vector2(1, 0), new Vector2(-12, 12));
        var picture = GameObject.CreateUI("Picture", card).AddComponent<RawImage>();
        UiFactory.Place(picture.RectTransform, new Vector2(0, 0), new Vector2(40, 110), new Vector2(180, 180));
        popup.icon = picture;
        popup.txtRoomName = ArenaLook.Label(card, string.Empty, new Vector2(0, 0), new Vector2(250, 100), new Vector2(430, 50), UiTheme.TitleText,
            UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        // The rows are 50 high and start 50 apart, at 160, 210 and 260, so the ticket box at 310
        // continues the column.
        popup.txtRoomInfo = Row(card, ArenaTerms.ARENA_room_info_subject, 160);
        popup.txtQuestionNumber = Row(card, ArenaTerms.ARENA_room_info_questions, 210);
        popup.txtMaxPlayer = Row(card, ArenaTerms.ARENA_room_info_players, 260);
        // The ticket line needs an icon between caption and number, so it is built by hand instead
        // of through Row: caption 0 to 220, icon 230 to 274, number 284 to 404, inside a box 430
        // wide.
        var ticket = ArenaLook.Box(card, "Ticket", new Vector2(0, 0), new Vector2(250, 310), new Vector2(430, 50));
        ArenaLook.Label(ticket, ArenaTerms.ARENA_room_info_ticket, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(220, 50), UiTheme.BodyText,
            UiTheme.InkSoft, TextAnchor.MiddleLeft);
        var ticketIcon = GameObject.CreateUI("TicketIcon", ticket).AddComponent<RawImage>();
        UiFactory.Place(ticketIcon.RectTransform, new Vector2(0, 0.5f), new Vector2(230, 0), new Vector2(44, 44));
        popup.iconItemRequire = ticketIcon;
        popup.txtNumberItemRequire = ArenaLook.Label(ticket, string.Empty, new Vector2(0, 0.5f), new Vector2(284, 0), new Vector2(120, 50),
            UiTheme.TitleText, UiTheme.Red.Fill, TextAnchor.MiddleLeft, bold: true);
        popup.eventStatusItemRoom = ArenaLook.Pill(card, "Mode", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(320, 52), UiTheme.Violet.Fill);
        return popup;
    }

    /// <summary>
    /// Writes the caption at once and returns only the empty value text beside it. The caption
    /// covers 250 to 450 and the value 450 to 700, which just fits the card's 720.
    /// </summary>
    private static Text Row(Transform card, string caption, float y)
    {
        ArenaLook.Label(card, caption, new Vector2(0, 0), new Vector2(250, y), new Vector2(200, 50), UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        return ArenaLook.Label(card, string.Empty, new Vector2(0, 0), new Vector2(450, y), new Vector2(250, 50), UiTheme.BodyText, UiTheme.Ink,
            TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>
    /// Shared by the card and the friend row, whose width of CardWidth - 60 = 640 leaves 30 free on
    /// each side.
    /// </summary>
    private const float CardWidth = 700;

    /// <summary>
    /// Fills the card from the top down: avatar 22 to 132, name from 134, level 180 to 210, stats
    /// 222 to 332, friend row from 344. The buttons hang from the bottom edge instead, so a change
    /// of the card's height moves them against the rest.
    /// </summary>
    private static PopupDetailPlayer PlayerCard(Transform parent)
    {
        var (holder, card) = ArenaLook.Modal(parent, "PlayerCard", new Vector2(CardWidth, 590));
        var popup = holder.AddComponent<PopupDetailPlayer>();
        popup.btClose = ArenaLook.IconButton(card, UiIcon.Close, UiTheme.Red, new Vector2(1, 0), new Vector2(-12, 12));
        popup.avatarDisplay = FriendCard.AvatarWithOutline(card, 110);
        UiFactory.Place(popup.avatarDisplay.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(110, 110));
        popup.txtDisplayName = ArenaLook.Label(card, string.Empty, new Vector2(0.5f, 0), new Vector2(0, 134), new Vector2(520, 50), UiTheme.TitleText,
            UiTheme.Title, bold: true);
        popup.txtLevel = ArenaLook.Label(card, string.Empty, new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(200, 30), UiTheme.SmallText, UiTheme.InkSoft);
        popup.txtTotalMatch = Stat(card, ArenaTerms.ARENA_player_played, -130);
        popup.txtTotalWin = Stat(card, ArenaTerms.ARENA_player_won, 130);
        // The profile and the request are the card's own buttons; the row carries presence and what the relation allows.
        popup.itemFriendView = FriendRowLook.Build(card, CardWidth - 60, FriendRowParts.Online | FriendRowParts.Remove | FriendRowParts.AnswerRequest
            | FriendRowParts.WithdrawRequest);
        UiFactory.Place(popup.itemFriendView.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 344), new Vector2(CardWidth - 60, FriendRowLook.Height));
        popup.itemFriendView.GameObject.SetActive(false);
        // The three buttons need 180 + 170 + 170 plus two gaps of 16, which is 552 of the 580
        // given here; a wider button or a fourth one needs a wider row.
        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(580, UiTheme.ButtonHeight), 16);
        popup.btAddFriend = UiFactory.Button(buttons, ArenaTerms.ARENA_player_add_friend, UiTheme.Green, null, new Vector2(180, UiTheme.ButtonHeight));
        popup.btnProfile = UiFactory.Button(buttons, ArenaTerms.ARENA_player_profile, UiTheme.Blue, null, new Vector2(170, UiTheme.ButtonHeight));
        popup.btKick = UiFactory.Button(buttons, ArenaTerms.ARENA_player_kick, UiTheme.Red, null, new Vector2(170, UiTheme.ButtonHeight));
        // Over the stats, where it covers no button.
        var toast = ArenaLook.Pill(card, "Toast", new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(600, 48), UiTheme.HudBar.WithAlpha(0.92f),
            fontSize: UiTheme.SmallText);
        popup.toastNotify = toast.Transform.Parent!.GameObject.AddComponent<Toast>();
        popup.toastNotify.txtContent = toast;
        popup.toastNotify.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Returns the empty number under the caption. The x is the offset of the box from the card's
    /// centre: -130 and 130 with boxes 220 wide leave a gap of 40 between the two.
    /// </summary>
    private static Text Stat(Transform card, string caption, float x)
    {
        var box = ArenaLook.Box(card, caption, new Vector2(0.5f, 0), new Vector2(x, 222), new Vector2(220, 110));
        ArenaLook.Fill(box, "Back", UiTheme.Cloud);
        ArenaLook.Label(box, caption, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(200, 36), UiTheme.BodyText, UiTheme.InkSoft);
        return ArenaLook.Label(box, string.Empty, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(200, 50), UiTheme.HeroText, UiTheme.Title, bold: true);
    }
}
