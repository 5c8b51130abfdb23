using Zavrin.Engine.Locals;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>The game's pictures and sounds from the content, loaded once per runtime.</summary>
public static class MiceGrabArt
{
    public static readonly IReadOnlyList<string> Effects =
        ["correctMouse", "failMouse", "drag", "bagricemovedone", "Smoke", "TimeBonus", "Strength", "win", "lose", "lv1", "lv2", "lv3", "lv4", "lv5"];

    // Per runtime: what is loading, and the images waiting for it, belong to one runtime's content.
    private static readonly RuntimeLocal<MiniGameArt> ArtSlot = new(() => new("minigames/mice_grab/",
    [
        "field", "title", "crane", "cabin", "man_idle", "man_release", "man_pull", "man_happy", "man_strong",
        "hook", "hand", "link", "coil",
        "mouse_run_l", "mouse_run_r", "mouse_cry_l", "mouse_cry_r", "mouse_grab_l", "mouse_grab_r",
        "bag_short", "bag_long", "bag_cabin", "support_bag", "rock1", "rock2", "smoke", "glow",
        "sp_time", "sp_strong", "sp_collect", "sp_swap", "car", "confetti", "star", "happy", "sad",
    ]));
    public static MiniGameArt Art => ArtSlot.Value;
}
