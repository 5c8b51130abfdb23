using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Locals;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Skeletal;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>The memory-cards game's pictures, mascot and sounds in the content, by name.</summary>
public static class MemoryCardArt
{
    public const string Folder = "minigames/memory_cards/";
    public const string Mascot = Folder + "mascot";

    // Per runtime: what is loading, and the images waiting for it, belong to one runtime's content.
    private static readonly RuntimeLocal<MiniGameArt> ArtSlot = new(() => new(Folder, ["backdrop", "back", "face", "sound", "waiting", "title", "hand", "sparkle", "confetti", "clock"]));
    private static MiniGameArt Art => ArtSlot.Value;

    private static readonly string[] Effects =
    [
        "Button - Low", "SFX_Correct", "wrong", "SFX_Rustling", "SFX_LevelUp", "SFX_Transition", "SFX_Click", "win", "lose",
        "lv1", "lv2", "lv3", "lv4", "lv5",
    ];

    public static void Bind(Image image, string name) => Art.Bind(image, name);

    public static Image Picture(string name, Zavrin.Engine.Core.Transform parent, System.Numerics.Vector2 size, string art, Zavrin.Engine.Core.Color fallback,
        Zavrin.Engine.Core.Color? tint = null) => Art.Picture(name, parent, size, art, fallback, tint);

    public static Sprite? Get(string name) => Art.Get(name);

    public static void StartLoading(MiniGameSound sound) => Art.StartLoading(sound, Effects, "warning", "music", null);

    /// <summary>Puts the mascot's skeleton into the graphics once it has loaded; a missing one leaves them empty and is logged.</summary>
    public static async Task LoadMascot(params SkeletonGraphic[] graphics)
    {
        SkeletonData? data;
        try
        {
            data = await ContentController.Instance.Get<SkeletonData>(Mascot);
        }
        catch (ContentException failure)
        {
            Debugger.Log("The memory-cards mascot: " + failure.Message, LogLevel.WARNING);
            return;
        }
        if (data is null)
            return;
        foreach (var graphic in graphics.Where(g => !g.IsDestroyed))
            graphic.SkeletonData = data;
    }
}

/// <summary>The memory-cards game's own words (the "minigames" term tables).</summary>
public static class MemoryCardTerms
{
    public static string MEMORYCARD_intro => TextTerms.Localize(nameof(MEMORYCARD_intro));

    public static string MEMORYCARD_play => TextTerms.Localize(nameof(MEMORYCARD_play));

    public static string MEMORYCARD_time_up => TextTerms.Localize(nameof(MEMORYCARD_time_up));
}
