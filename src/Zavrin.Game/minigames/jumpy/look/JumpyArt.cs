using Zavrin.Engine.Locals;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>Jumpy's pictures and sounds in the content, by name.</summary>
public static class JumpyArt
{
    public const string Folder = "minigames/jumpy/";

    // Per runtime: what is loading, and the images waiting for it, belong to one runtime's content.
    private static readonly RuntimeLocal<MiniGameArt> ArtSlot = new(() => new(Folder,
    [
        "background", "waves", "log", "bridge", "bank", "finish", "jumper_idle", "jumper_jump", "jumper_splash",
        "jumper_search", "confetti", "hand", "title",
    ]));
    private static MiniGameArt Art => ArtSlot.Value;

    private static readonly string[] Effects =
    [
        "Jumpy", "SFX_Jumpy_JumpGround", "Fall", "SFX_Jumpy_Wrong", "Bridge", "SFX_Jumpy_Firework", "win", "lose", "Go",
        "lv1", "lv2", "lv3", "lv4", "lv5",
    ];

    public static Sprite? Get(string name) => Art.Get(name);

    public static void Bind(Image image, string name) => Art.Bind(image, name);

    public static void StartLoading(MiniGameSound sound) => Art.StartLoading(sound, Effects, "warning", "music_main", "music_play");
}
