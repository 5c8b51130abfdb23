/*
 * Shows one game as a card and reports a tap on it. Build makes the button and its parts, then
 * Show fills them from a GameTypeData and keeps the callback that Select invokes. The picture
 * arrives later through a download routine, so a card is usable before its image is there. A
 * locked game still gets a card, but its taps go no further than the click sound.
 */
using System.Globalization;
using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One game of the game select: its picture, name and players, a lock when it is closed, and the tournament badge.</summary>
public sealed class MutiplayerGameItem : Behaviour
{
    private Button? _btSelect;
    public Image? imgIcon;
    public GameObject? objLock, objEmpty, objData, objPlayerCount, objEvent;
    public Text? txtName, txtPlayerCount;
    /// <summary>
    /// Both stay null until Show; Select relies on that and does nothing for a card that has no
    /// game yet.
    /// </summary>
    private GameTypeData? _info;
    private Action<GameTypeData>? _select;

    public Button? BtSelect => _btSelect;

    public GameTypeData? Info => _info;

    /// <summary>
    /// Needs a card whose parts are set, as Build does; a missing part is skipped. The object is
    /// activated before the download routine is started on it.
    /// </summary>
    public void Show(GameTypeData info, Action<GameTypeData> select)
    {
        objEmpty?.SetActive(false);
        objData?.SetActive(true);
        GameObject.SetActive(true);
        (_info, _select) = (info, select);
        objEvent?.SetActive(info.GameType == GameType.DEREVUDE_KNOCKOUT);
        if (!string.IsNullOrEmpty(info.Image))
            StartRoutine(DownloadImageUtils.DownloadImage(info.Image, ShowPicture));
        // Falls back to the raw name when the localized text is empty, and to an empty string when
        // there is no name at all.
        if (txtName is not null)
            txtName.Value = Utils.GetLocalize(info.Name ?? string.Empty) is { Length: > 0 } name ? name : info.Name ?? string.Empty;
        objLock?.SetActive(info.IsLock);
        // The lock and the player count exclude each other; the count's text is left alone for a
        // locked game because its row is hidden.
        objPlayerCount?.SetActive(!info.IsLock);
        if (txtPlayerCount is not null && !info.IsLock)
            txtPlayerCount.Value = info.PlayerCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Runs when the download finishes, which may be after the list was cleared and this card
    /// destroyed, so it checks for that before touching the image.
    /// </summary>
    private void ShowPicture(Texture2D texture)
    {
        if (imgIcon is null || IsDestroyed)
            return;
        imgIcon.Sprite = new Sprite(texture);
        imgIcon.Color = Color.White;
    }

    public void Select()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON_LOW);
        // Stops when no game is set or the game is locked. The sound has already played by then,
        // so a locked card still answers the tap.
        if (_info is not { IsLock: false } info)
            return;
        // The callback may close the list and destroy this card; the log line after it uses only
        // the local info, not the card's own fields.
        _select?.Invoke(info);
        AnalyticsManager.Instance.LogEventWithParameter("ClickGameArena", new Dictionary<string, object?> { ["ArenaName"] = info.GameType.ToString() });
    }

    /// <summary>
    /// Makes the card without a game; the caller must follow with Show, which sets the name, lock,
    /// count and badge. The trophy stands as the picture until a download replaces it, and stays
    /// when the game has no image.
    /// </summary>
    public static MutiplayerGameItem Build(Transform parent, ButtonStyle style)
    {
        var button = UiFactory.Button(parent, string.Empty, style, null, new Vector2(330, 380));
        // The button's own caption is hidden because the card draws its name in a separate label.
        UiFactory.CaptionOf(button)?.GameObject.SetActive(false);
        var go = button.GameObject;
        var item = go.AddComponent<MutiplayerGameItem>();
        item._btSelect = button;
        button.OnClick.AddListener(item.Select);
        // This group gets no content here, and Show turns it off in favour of the data group.
        var empty = UiFactory.Group(go.Transform, "Empty");
        item.objEmpty = empty.GameObject;
        var data = UiFactory.Group(go.Transform, "Data");
        item.objData = data.GameObject;
        item.imgIcon = UiFactory.Icon(data, UiIcon.Trophy, 160, Color.White);
        item.imgIcon.PreserveAspect = true;
        UiFactory.Place(item.imgIcon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(160, 160));
        item.txtName = LobbyLook.Caption(data, string.Empty, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(300, 60), UiTheme.TitleText, Color.White,
            TextAnchor.MiddleCenter, bold: true);
        var count = UiFactory.Row(data, "PlayerCount", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(200, 40), 8);
        item.objPlayerCount = count.GameObject;
        UiFactory.Icon(count, UiIcon.Friends, 32, Color.White);
        item.txtPlayerCount = UiFactory.Label(count, "0", UiTheme.BodyText, Color.White, TextAnchor.MiddleLeft, bold: true);
        item.txtPlayerCount.RectTransform.SizeDelta = new Vector2(80, 40);
        // Only the object is kept, since Show just switches it on or off.
        item.objLock = UiFactory.Icon(data, UiIcon.Lock, 48, Color.White).GameObject;
        UiFactory.Place(item.objLock.RectTransform!, new Vector2(1, 0), new Vector2(-16, 16), new Vector2(48, 48));
        var badge = UiFactory.Sliced(data, "Event", UiSprites.Pill, UiTheme.Red.Fill);
        // Astride the tile's top edge, above the game's picture, which it would otherwise cover.
        UiFactory.Place(badge.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -20), new Vector2(200, 40));
        LobbyLook.Caption(badge.Transform, TextTerms.DEREVUDE_mode_knockout, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 36), UiTheme.SmallText,
            Color.White, TextAnchor.MiddleCenter, bold: true).HorizontalOverflow = HorizontalWrapMode.Overflow;
        item.objEvent = badge.GameObject;
        return item;
    }
}
