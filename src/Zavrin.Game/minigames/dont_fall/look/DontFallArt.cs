using Zavrin.Engine.Locals;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.DontFall;

/// <summary>Don't Fall's pictures and sounds in the content, by name.</summary>
public static class DontFallArt
{
    public const string Folder = "minigames/dont_fall/";

    // Per runtime: what is loading, and the images waiting for it, belong to one runtime's content.
    private static readonly RuntimeLocal<MiniGameArt> ArtSlot = new(() => new(Folder, ["sky", "balloon", "bird", "crack", "patch", "smoke", "title", "hand", "confetti", "cell"]));
    private static MiniGameArt Art => ArtSlot.Value;

    private static readonly string[] Effects =
    [
        "SFX_DontFall_Magic_Correct", "SFX_DontFall_Magic_Correct2", "SFX_DontFall_Finish", "SFX_DontFall_Firework2",
        "SFX_DontFall_Transition_4", "explode", "lose", "win", "lv1", "lv2", "lv3", "lv4", "lv5",
    ];

    public static void Bind(Image image, string name) => Art.Bind(image, name);

    public static Image Picture(string name, Zavrin.Engine.Core.Transform parent, System.Numerics.Vector2 size, string art, Zavrin.Engine.Core.Color fallback) =>
        Art.Picture(name, parent, size, art, fallback);

    public static void StartLoading(MiniGameSound sound) => Art.StartLoading(sound, Effects, "warning", "music", null);
}

/// <summary>Don't Fall's own words (the "minigames" term tables).</summary>
public static class DontFallTerms
{
    public static string DONTFALL_intro => TextTerms.Localize(nameof(DONTFALL_intro));

    public static string DONTFALL_play => TextTerms.Localize(nameof(DONTFALL_play));

    public static string DONTFALL_emoji_right => TextTerms.Localize(nameof(DONTFALL_emoji_right));

    public static string DONTFALL_emoji_wrong => TextTerms.Localize(nameof(DONTFALL_emoji_wrong));
}
