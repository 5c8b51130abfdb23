using System.Numerics;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame;

/// <summary>
/// A game's pictures and sounds in the content, under one folder, by name. Pictures load once; an image bound
/// before its picture has arrived gets it when it does and keeps its plain colour meanwhile.
/// </summary>
public sealed class MiniGameArt(string folder, IReadOnlyList<string> pictures)
{
    private readonly Dictionary<string, Sprite> _loaded = new(StringComparer.Ordinal);
    private readonly List<(Image Image, string Name, Color Tint)> _waiting = [];
    private Task? _loading;

    public string Folder => folder;

    public Sprite? Get(string name) => _loaded.GetValueOrDefault(name);

    /// <summary>A centred image of <paramref name="size"/> that shows the picture <paramref name="art"/>, plain <paramref name="fallback"/> until it arrives.</summary>
    public Image Picture(string name, Transform parent, Vector2 size, string art, Color fallback, Color? tint = null)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = fallback;
        image.RaycastTarget = false;
        Bind(image, art, tint);
        return image;
    }

    /// <summary>Shows the picture in the image, tinted (white: as drawn), now or once it has loaded.</summary>
    public void Bind(Image image, string name, Color? tint = null)
    {
        if (name.Length == 0)
            return;
        if (_loaded.TryGetValue(name, out var sprite))
            Show(image, sprite, tint ?? Color.White);
        else
            _waiting.Add((image, name, tint ?? Color.White));
    }

    /// <summary>Starts loading the pictures (once) and the effects and music into the game's sound service.</summary>
    public void StartLoading(MiniGameSound sound, IEnumerable<string> effects, string? warning, string? music, string? playMusic)
    {
        (_loading ??= LoadPictures()).Forget("Loading a minigame's pictures");
        LoadSounds(sound, effects, warning, music, playMusic).Forget("Loading a minigame's sounds");
    }

    private async Task LoadPictures()
    {
        foreach (var name in pictures)
        {
            if (await ContentController.Instance.GetImageById(folder + name) is not { } texture)
                continue;
            var sprite = new Sprite(texture);
            _loaded[name] = sprite;
            foreach (var (image, _, tint) in _waiting.Where(w => w.Name == name && !w.Image.IsDestroyed).ToList())
                Show(image, sprite, tint);
            _waiting.RemoveAll(w => w.Name == name || w.Image.IsDestroyed);
        }
    }

    private async Task LoadSounds(MiniGameSound sound, IEnumerable<string> effects, string? warning, string? music, string? playMusic)
    {
        foreach (var name in effects)
        {
            if (await Clip(name) is { } clip)
                sound.AddSoundEffect(name, clip);
        }
        if (sound.soundWarning is not null && warning is not null)
            sound.soundWarning.Clip = await Clip(warning);
        if (sound.soundBGMain is not null && music is not null)
            sound.soundBGMain.Clip = await Clip(music);
        if (sound.soundBGSub is not null && playMusic is not null)
            sound.soundBGSub.Clip = await Clip(playMusic);
    }

    private Task<Zavrin.Engine.Audio.AudioClip?> Clip(string name) => ContentController.Instance.GetAudioContent(folder + "sfx/" + name);

    private static void Show(Image image, Sprite sprite, Color tint)
    {
        image.Sprite = sprite;
        image.Color = tint;
    }
}
