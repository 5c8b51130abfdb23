/*
 * Shows one room's details and sends the request to enter it, as player or as viewer. Build
 * creates the popup hidden with its listeners bound, Show fills it for a room and sets which
 * buttons can be used, and ClickJoin or ClickViewer passes the room stored by Show to
 * TcpInitialized. The password field drives the buttons through OnPasswordChange. The popup stays
 * open after a request is sent, so OnPlayerJoinRoomPasswordFail can put its notice under the field
 * and the player can try again.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Presents a room of the lobby and lets the child in as player (for a ticket) or as viewer; a room with a password
/// asks for it first, and the server's wrong-password answer is shown under the field.
/// </summary>
public sealed class JoinRoomPopup : Behaviour
{
    /// <summary>
    /// How long a button stays locked after its request, in real seconds.
    /// </summary>
    public const float ButtonLockSeconds = 1;

    /// <summary>
    /// The room on display, set by Show and read by both click handlers when they run.
    /// </summary>
    public RoomModel? roomModel;
    /// <summary>
    /// Supplies the ticket check before joining as player. When it is null, ClickJoin sends the
    /// request without that check.
    /// </summary>
    public MutiplayerLobby? lobby;
    public Color roomWaitingColor = UiTheme.Green.Fill;
    public Color roomFullColor = UiTheme.Orange.Fill;
    public Color roomPlayingColor = UiTheme.Purple.Fill;
    public Text? txtRoomName, txtRoomInfo, txtPlayers, txtStatus, txtTicket, txtPasswordNotice;
    public Image? imgStatus, imgTicket;
    public GameObject? objLock, objTicket, objPassword;
    public EventStatusItemRoom? eventStatus;
    public InputField? inputPassword;
    public Toggle? toggleShowPassword;
    public RectTransform? roomInfoGroup;
    public Button? btnClose, btnJoin, btnViewer;

    /// <summary>
    /// Binds the controls once. The fields must be filled before this runs, because a control that
    /// is null here gets no listener; Build arranges that order.
    /// </summary>
    protected override void Awake()
    {
        btnClose?.OnClick.AddListener(ButtonClose);
        btnJoin?.OnClick.AddListener(ClickJoin);
        btnViewer?.OnClick.AddListener(ClickViewer);
        inputPassword?.OnValueChanged.AddListener(OnPasswordChange);
        toggleShowPassword?.OnValueChanged.AddListener(ShowTextPassword);
    }

    /// <summary>
    /// Fills and opens the popup for a room. The popup is reused, so what an earlier room may have
    /// changed, such as a hidden join button, typed text or an old notice, is reset here.
    /// </summary>
    public void Show(RoomModel room, string? eventId, bool isViewer)
    {
        roomModel = room;
        if (inputPassword is not null)
            inputPassword.Text = string.Empty;
        SetUsable(true);
        GameObject.SetActive(true);
        // An earlier room may have hidden this button; the check at the end of the method hides it
        // again if needed.
        btnJoin?.GameObject.SetActive(true);
        eventStatus?.Show(room.RoomInfo?.GameType ?? GameType.None, room.RoomInfo?.Metadata);
        var max = room.RoomInfo?.MaxPlayer ?? 0;
        SetText(txtPlayers, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", room.PlayerCount, max));
        objLock?.SetActive(room.HasPassword);
        if (ArenaRoomItem.StatusOf(room, roomWaitingColor, roomFullColor, roomPlayingColor) is { } status)
        {
            SetText(txtStatus, status.Text);
            if (imgStatus is not null)
                imgStatus.Color = status.Colour;
        }
        ShowTicket(room.RoomInfo?.GameType ?? GameType.None).Forget("The room's ticket");
        SetText(txtRoomName, Text.Escape(room.RoomInfo?.RoomName ?? string.Empty));
        SetText(txtRoomInfo, string.Empty);
        SetText(txtPasswordNotice, string.Empty);
        // The password group, with its field, toggle and notice, appears for a room that has a
        // password.
        objPassword?.SetActive(room.HasPassword);
        // With a password the room's texts stand left above the field, and nothing can be sent before one is typed.
        var alignment = room.HasPassword ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        foreach (var text in new[] { txtRoomName, txtRoomInfo })
        {
            if (text is not null)
                text.Alignment = alignment;
        }
        // Comes after the field is cleared, so it has the last word on both buttons: usable at
        // once without a password, otherwise locked until OnPasswordChange sees some text.
        SetUsable(!room.HasPassword);
        // Joining as player is not offered in a running game, in a full room such as 4/4, or to a
        // viewer who came through an event. A viewer without an event id keeps the button. A
        // missing RoomInfo gives a maximum of 0, which also counts as full. The watch button is
        // left visible in all these cases.
        if (room.Status == RoomGameStatus.Playing || room.PlayerCount >= max || (isViewer && eventId is not null))
        {
            btnJoin?.GameObject.SetActive(false);
            Debugger.Log(string.Format(CultureInfo.InvariantCulture, "roomModel.Status {0} roomModel.PlayerCount {1} maxPlayer {2} eventId {3} isViewer {4}",
                room.Status, room.PlayerCount, max, eventId, isViewer), LogLevel.NORMAL);
        }
    }

    /// <summary>
    /// The cost comes from the game type's ticket configuration, whereas the lobby row takes its
    /// number from the room's own RequiredItemNumber.
    /// </summary>
    private Task ShowTicket(GameType gameType) => RoomTicket.ShowCost(RoomTicket.Config(gameType), objTicket, txtTicket, imgTicket);

    public void Hide() => GameObject.SetActive(false);

    public void ButtonClose()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        Hide();
    }

    /// <summary>
    /// Runs on each change of the field, so emptying it locks both buttons again.
    /// </summary>
    public void OnPasswordChange(string value) => SetUsable(!string.IsNullOrEmpty(value));

    /// <summary>
    /// Switches how the typed text is displayed: plain when the toggle is on, as a password when it
    /// is off.
    /// </summary>
    public void ShowTextPassword(bool status)
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (inputPassword is not null)
            inputPassword.ContentType = status ? ContentType.Standard : ContentType.Password;
    }

    /// <summary>
    /// Asks to enter as player. Without internet or a room nothing is sent; otherwise the lobby's
    /// ticket check comes first.
    /// </summary>
    public void ClickJoin()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (!GameManager.Instance.HasInternet(true) || roomModel?.RoomInfo is not { } info)
            return;
        // Read once here, so Join keeps this password even if it runs after the field has changed
        // or been cleared.
        var pass = Password();
        void Join() => TcpInitialized.Instance.OnPlayerJoinRoom(info, false, pass);
        // Join is handed to the check as well as called below. When the check fails, the popup
        // closes and this method sends nothing itself.
        if (lobby is not null && !lobby.ValidateTicket(Join))
        {
            Hide();
            return;
        }
        Lock(btnJoin);
        Join();
    }

    /// <summary>
    /// Asks to enter as viewer, which the true argument stands for. Unlike ClickJoin it makes no
    /// ticket check.
    /// </summary>
    public void ClickViewer()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (!GameManager.Instance.HasInternet(true) || roomModel?.RoomInfo is not { } info)
            return;
        var pass = Password();
        Lock(btnViewer);
        TcpInitialized.Instance.OnPlayerJoinRoom(info, true, pass);
    }

    /// <summary>
    /// Reached through the scene's screen and the lobby when the server refuses the password. The
    /// notice stays until Show clears it.
    /// </summary>
    public void OnPlayerJoinRoomPasswordFail() => SetText(txtPasswordNotice, TextTerms.COMMON_incorrect_password);

    /// <summary>
    /// Spaces around the typed password are removed. A room without a password gets an empty
    /// string, whatever the field holds.
    /// </summary>
    private string Password() => roomModel is { HasPassword: true } ? inputPassword?.Text.Trim() ?? string.Empty : string.Empty;

    /// <summary>A join is sent at most once a second from each button; the server's answer takes the child on.</summary>
    private static void Lock(Button? button)
    {
        if (button is null)
            return;
        button.Interactable = false;
        // Time scale is ignored so that a paused or slowed game does not keep the button locked.
        // The popup may be gone after that second, hence the check for a destroyed button.
        Tweens.DelayedCall(ButtonLockSeconds, () => { if (!button.IsDestroyed) button.Interactable = true; }, ignoreTimeScale: true);
    }

    private void SetUsable(bool usable)
    {
        if (btnJoin is not null)
            btnJoin.Interactable = usable;
        if (btnViewer is not null)
            btnViewer.Interactable = usable;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    /// <summary>
    /// Builds the popup from code and returns it hidden. Down the card, the room's texts and facts
    /// take 84 to 214, the password group 226 to 356, and the buttons sit 28 above the bottom edge.
    /// </summary>
    public static JoinRoomPopup Build(Transform parent)
    {
        var (card, title, close) = LobbyLook.Popup(parent, "JoinRoom", new Vector2(680, 500));
        title.Value = LobbyTerms.ROOM_join_title;
        var holder = card.Parent!.GameObject;
        // Turned off before the component is added, so that Awake waits until the fields below are
        // set.
        holder.SetActive(false);
        var popup = holder.AddComponent<JoinRoomPopup>();
        popup.btnClose = close;
        var info = UiFactory.Group(card, "RoomInfo", stretch: false);
        UiFactory.Place(info, new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(600, 130));
        popup.roomInfoGroup = info;
        popup.txtRoomName = LobbyLook.Caption(info, string.Empty, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(600, 44), UiTheme.TitleText, UiTheme.Title,
            TextAnchor.MiddleCenter, bold: true);
        popup.txtRoomInfo = LobbyLook.Caption(info, string.Empty, new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(600, 30), UiTheme.SmallText,
            UiTheme.InkSoft, TextAnchor.MiddleCenter);
        var facts = UiFactory.Row(info, "Facts", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 48), 14);
        popup.objLock = UiFactory.Icon(facts, UiIcon.Lock, 36, UiTheme.Orange.Fill).GameObject;
        popup.txtPlayers = UiFactory.Label(facts, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        popup.txtPlayers.RectTransform.SizeDelta = new Vector2(90, 44);
        var badge = UiFactory.Sliced(facts, "Status", UiSprites.Pill, UiTheme.Green.Fill);
        badge.RectTransform.SizeDelta = new Vector2(170, 44);
        popup.imgStatus = badge;
        popup.txtStatus = LobbyLook.Caption(badge.Transform, string.Empty, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 40), UiTheme.SmallText,
            Color.White, TextAnchor.MiddleCenter, bold: true);
        popup.eventStatus = EventStatusItemRoom.Build(facts, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var ticket = UiFactory.Row(facts, "Ticket", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 44), 4);
        popup.objTicket = ticket.GameObject;
        popup.imgTicket = UiFactory.Icon(ticket, UiIcon.Ticket, 36, UiTheme.Pink.Fill);
        popup.txtTicket = UiFactory.Label(ticket, string.Empty, UiTheme.BodyText, UiTheme.Pink.Fill, TextAnchor.MiddleLeft, bold: true);
        popup.txtTicket.RectTransform.SizeDelta = new Vector2(56, 44);
        var password = UiFactory.Group(card, "Password", stretch: false);
        UiFactory.Place(password, new Vector2(0.5f, 0), new Vector2(0, 226), new Vector2(560, 130));
        popup.objPassword = password.GameObject;
        LobbyLook.Caption(password, LobbyTerms.ROOM_join_password, new Vector2(0, 0), Vector2.Zero, new Vector2(560, 36), bold: true);
        // Within the 130 high group the caption takes 0 to 36, the field 38 to 98 and the notice
        // 100 to 130.
        popup.inputPassword = UiFactory.InputField(password, LobbyTerms.ROOM_join_password, new Vector2(480, 60), ContentType.Password);
        UiFactory.Place(popup.inputPassword.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(0, 38), new Vector2(480, 60));
        var show = GameObject.CreateUI("ShowPassword", password).AddComponent<Toggle>();
        UiFactory.Place(show.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(0, 38), new Vector2(UiTheme.MinTarget, UiTheme.MinTarget));
        var eye = UiFactory.Icon(show.Transform, UiIcon.Camera, 34, UiTheme.InkSoft);
        // The icon is the toggle's only graphic, so it has to receive the taps itself.
        eye.RaycastTarget = true;
        show.TargetGraphic = eye;
        popup.toggleShowPassword = show;
        popup.txtPasswordNotice = LobbyLook.Caption(password, string.Empty, new Vector2(0, 0), new Vector2(0, 100), new Vector2(560, 30), UiTheme.SmallText,
            UiTheme.Red.Fill);
        var row = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(560, UiTheme.ButtonHeight), 24);
        popup.btnViewer = UiFactory.Button(row, LobbyTerms.ROOM_join_watch, UiTheme.Blue);
        popup.btnJoin = UiFactory.Button(row, LobbyTerms.ROOM_join_play, UiTheme.Green);
        // Turning the holder on once lets Awake bind the listeners now that the controls exist; it
        // is then hidden until Show.
        holder.SetActive(true);
        holder.SetActive(false);
        return popup;
    }
}
