/*
 * Fetches the stick game's clips one after another and puts each under its key in both mode tables
 * and in the sound part, so study and training share the same clip.
 */
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>The stick game's sounds from the content pack, the same in both modes.</summary>
public static class StickSounds
{
    public const string Folder = "minigames/stickninja/sfx/";

    public static readonly IReadOnlyList<string> Keys =
    [
        StickNameClip.BGMSGPlayGame, StickNameClip.SFXSGStickGrow, StickNameClip.SFXSGFallDown, StickNameClip.SFXSGRun, StickNameClip.SFXSGCakeAppear,
    ];

    public const string Warning = "Warning";

    public static async Task Load(SoundMiniGameConfigSO table, MiniGameSound sound)
    {
        foreach (var key in Keys)
        {
            // A clip that comes back null is skipped, so its key keeps whatever the tables already
            // held.
            if (await ContentController.Instance.GetAudioContent(Folder + key) is not { } clip)
                continue;
            table.study[key] = clip;
            table.training[key] = clip;
            sound.AddSoundEffect(key, clip);
        }
        // The warning has its own slot instead of a key, and here a null result is assigned too.
        if (sound.soundWarning is not null)
            sound.soundWarning.Clip = await ContentController.Instance.GetAudioContent(Folder + Warning);
    }
}
