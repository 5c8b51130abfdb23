/*
 * Shows which mode a knock-out room is played in, as a coloured pill with the mode's name. Build
 * creates the pill hidden; Show then decides from the game type and the metadata whether it
 * appears, and ShowUIDerevudeKnockOut reads the mode from the metadata's JSON. The lobby row and
 * the join-room popup each own one and call Show whenever they are given a room.
 */
using System.Numerics;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The mode badge of a knock-out tournament room, in the room's row and in the join-room popup.</summary>
public sealed class EventStatusItemRoom : Behaviour
{
    public Image? imgEvent;
    public Text? txtEvent;
    // One look per mode: scored, then knock-out.
    public Color[] eventSprites = [UiTheme.Teal.Fill, UiTheme.Red.Fill];

    /// <summary>
    /// The badge is turned off for other game types and for empty metadata, so a reused row does
    /// not keep the previous room's badge.
    /// </summary>
    public void Show(GameType gameType, string? metadata)
    {
        if (gameType == GameType.DEREVUDE_KNOCKOUT && !string.IsNullOrEmpty(metadata))
        {
            GameObject.SetActive(true);
            ShowUIDerevudeKnockOut(metadata);
            return;
        }
        GameObject.SetActive(false);
    }

    public void ShowUIDerevudeKnockOut(string metadata)
    {
        DerevUdeMetadata? value;
        try
        {
            value = JsonSerializer.Deserialize<DerevUdeMetadata>(metadata);
        }
        catch (JsonException e)
        {
            // A room with unreadable metadata shows no mode.
            Debugger.Log("EventStatusItemRoom metadata " + e.Message, LogLevel.WARNING);
            // Show has already turned the badge on by this point, so it has to be turned off
            // again.
            GameObject.SetActive(false);
            return;
        }
        if (value is null)
            return;
        if (imgEvent is not null && GetImageEvent(value.GameMode) is { } colour)
            imgEvent.Color = colour;
        if (txtEvent is not null)
            txtEvent.Value = Utils.GetLocalizeGameMode(value.GameMode);
    }

    /// <summary>
    /// The index into eventSprites follows that array's order. A mode not listed gives null, and
    /// the pill then keeps the colour it had.
    /// </summary>
    public Color? GetImageEvent(GameModeEnums gameMode) => gameMode switch
    {
        GameModeEnums.NORMAL => eventSprites[0],
        GameModeEnums.KNOCK_OUT => eventSprites[1],
        _ => null,
    };

    public static EventStatusItemRoom Build(Transform parent, Vector2 anchor, Vector2 at, float width = 220)
    {
        var pill = UiFactory.Sliced(parent, "EventStatus", UiSprites.Pill, UiTheme.Red.Fill);
        UiFactory.Place(pill.RectTransform, anchor, at, new Vector2(width, 40));
        var badge = pill.GameObject.AddComponent<EventStatusItemRoom>();
        badge.imgEvent = pill;
        // The caption is 10 narrower than the pill: a width of 184 gives 174. Longer names may run
        // past that, because horizontal overflow is allowed below.
        badge.txtEvent = LobbyLook.Caption(pill.Transform, string.Empty, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width - 10, 36), UiTheme.SmallText,
            Color.White, TextAnchor.MiddleCenter, bold: true);
        badge.txtEvent.HorizontalOverflow = HorizontalWrapMode.Overflow;
        pill.GameObject.SetActive(false);
        return badge;
    }
}
