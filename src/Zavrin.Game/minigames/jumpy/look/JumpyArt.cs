using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>
/// Jumpy's pictures and sounds in the content, by name. Pictures load once; an image bound before its
/// picture has arrived gets it when it does, and keeps its plain colour meanwhile.
/// </summary>
public static class JumpyArt
{
    public const string Folder = "minigames/jumpy/";

    public static readonly string[] Pictures =
    [
        "background", "waves", "log", "bridge", "bank", "finish", "jumper_idle", "jumper_jump", "jumper_splash",
        "jumper_search", "jump_button", "confetti", "hand", "title",
    ];

    public static readonly string[] Effects =
    [
        "Jumpy", "SFX_Jumpy_JumpGround", "Fall", "SFX_Jumpy_Wrong", "Bridge", "SFX_Jumpy_Firework", "win", "lose", "Go",
        "lv1", "lv2", "lv3", "lv4", "lv5",
    ];

    public const string Warning = "warning";
    public const string MusicMain = "music_main";
    public const string MusicPlay = "music_play";

    private static readonly Dictionary<string, Sprite> Loaded = new(StringComparer.Ordinal);
    private static readonly List<(Image Image, string Name)> Waiting = [];
    private static Task? _loading;

    public static Sprite? Get(string name) => Loaded.GetValueOrDefault(name);

    /// <summary>Gives the image its picture now or as soon as it has loaded.</summary>
    public static void Bind(Image image, string name)
    {
        if (Loaded.TryGetValue(name, out var sprite))
        {
            image.Sprite = sprite;
            image.Color = Color.White;
        }
        else
            Waiting.Add((image, name));
    }

    /// <summary>Starts loading every picture once; later calls share the first load.</summary>
    public static Task LoadAsync() => _loading ??= LoadAll();

    private static async Task LoadAll()
    {
        foreach (var name in Pictures)
        {
            if (await ContentController.Instance.GetImageById(Folder + name) is not { } texture)
                continue;
            var sprite = new Sprite(texture);
            Loaded[name] = sprite;
            foreach (var (image, _) in Waiting.Where(w => w.Name == name && !w.Image.IsDestroyed).ToList())
            {
                image.Sprite = sprite;
                image.Color = Color.White;
            }
            Waiting.RemoveAll(w => w.Name == name || w.Image.IsDestroyed);
        }
    }

    /// <summary>Loads the game's effects and music into its sound service.</summary>
    public static async Task LoadSoundsAsync(MiniGameSound sound)
    {
        foreach (var name in Effects)
        {
            if (await ContentController.Instance.GetAudioContent(Folder + "sfx/" + name) is { } clip)
                sound.AddSoundEffect(name, clip);
        }
        if (sound.soundWarning is not null)
            sound.soundWarning.Clip = await ContentController.Instance.GetAudioContent(Folder + "sfx/" + Warning);
        if (sound.soundBGMain is not null)
            sound.soundBGMain.Clip = await ContentController.Instance.GetAudioContent(Folder + "sfx/" + MusicMain);
        if (sound.soundBGSub is not null)
            sound.soundBGSub.Clip = await ContentController.Instance.GetAudioContent(Folder + "sfx/" + MusicPlay);
    }

    public static void StartLoading(MiniGameSound sound)
    {
        LoadAsync().Forget("Loading Jumpy's pictures");
        LoadSoundsAsync(sound).Forget("Loading Jumpy's sounds");
    }
}
