/*
 * Lets the user enter one chosen room as player or viewer. Build assembles the controls once and
 * leaves them hidden; Show fills them for a room and reveals them. Both buttons end in Join, which
 * sends the room's id, the role and the password through TcpInitialized. Join neither waits for a
 * result nor closes the popup, so a refused password comes back through ShowWrongPassword and
 * closing goes through Hide.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Joins a room as player or viewer, with its password when it has one; the server checks the password.</summary>
public sealed class MutiplayerJoinRoomPopup : Behaviour
{
    public Text? txtTitle;
    public Text? txtError;
    public InputField? inputPassword;
    public GameObject? objPassword;
    public Button? btnPlay;
    public Button? btnWatch;
    private RoomModel? _room;
    /// <summary>
    /// Real time in seconds before which Join ignores taps. Show does not reset it, so the pause
    /// also covers another room opened within that second.
    /// </summary>
    private double _lockedUntil;

    public RoomModel? Room => _room;

    public static MutiplayerJoinRoomPopup Build(Transform parent)
    {
        var (card, title, close) = LobbyLook.Popup(parent, "JoinRoom", new Vector2(620, 420));
        // The component sits on the card's parent, so Show and Hide switch that whole object and
        // not just the card.
        var popup = card.Parent!.GameObject.AddComponent<MutiplayerJoinRoomPopup>();
        popup.txtTitle = title;
        close.OnClick.AddListener(popup.Hide);
        var password = UiFactory.Group(card, "Password", stretch: false);
        UiFactory.Place(password, new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(520, 110));
        popup.objPassword = password.GameObject;
        LobbyLook.Caption(password, LobbyTerms.ROOM_join_password, new Vector2(0, 0), Vector2.Zero, new Vector2(520, 36), bold: true);
        popup.inputPassword = UiFactory.InputField(password, LobbyTerms.ROOM_join_password, new Vector2(520, 64), ContentType.Password);
        UiFactory.Place(popup.inputPassword.GameObject.RectTransform!, new Vector2(0, 1), Vector2.Zero, new Vector2(520, 64));
        popup.txtError = LobbyLook.Caption(card, string.Empty, new Vector2(0.5f, 0), new Vector2(0, 222), new Vector2(540, 60), UiTheme.BodyText,
            UiTheme.Red.Fill, TextAnchor.MiddleCenter);
        var row = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(520, UiTheme.ButtonHeight), 24);
        popup.btnWatch = UiFactory.Button(row, LobbyTerms.ROOM_join_watch, UiTheme.Blue, () => popup.Join(viewer: true));
        popup.btnPlay = UiFactory.Button(row, LobbyTerms.ROOM_join_play, UiTheme.Green, () => popup.Join(viewer: false));
        popup.GameObject.SetActive(false);
        return popup;
    }

    public void Show(RoomModel room)
    {
        _room = room;
        if (txtTitle is not null)
            txtTitle.Value = Text.Escape(room.RoomInfo?.RoomName ?? LobbyTerms.ROOM_join_title);
        // The popup is reused from room to room, so the last error and password are emptied before
        // it appears.
        if (txtError is not null)
            txtError.Value = string.Empty;
        if (inputPassword is not null)
            inputPassword.Text = string.Empty;
        objPassword?.SetActive(room.HasPassword);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The server said the password is wrong: the popup stays, with a kind word.</summary>
    public void ShowWrongPassword()
    {
        if (txtError is not null)
            txtError.Value = LobbyTerms.ROOM_wrong_password;
    }

    private void Join(bool viewer)
    {
        // Repeated taps wait a moment for the server's answer.
        if (_room?.RoomInfo is not { } info || Engine.Timing.Time.RealtimeSinceStartup < _lockedUntil)
            return;
        // A tap at 10.0 s blocks both buttons until 11.0 s, since they share this field.
        _lockedUntil = Engine.Timing.Time.RealtimeSinceStartup + 1;
        // Spaces around the password are dropped, and a missing input field counts as an empty
        // password.
        TcpInitialized.Instance.OnPlayerJoinRoom(info.Id.ToString(), viewer, inputPassword?.Text.Trim() ?? string.Empty);
    }
}
