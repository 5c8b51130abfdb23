using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Starts a scene's theme music when the scene (or a screen kept between uses) is shown: the clip given, or
/// else the generated clip of <see cref="themeMusicKey"/>. With <see cref="backToCityMusic"/> the city
/// playlist takes over again when the screen closes over a map.
/// </summary>
public sealed class MainGameMusicStarter : Behaviour
{
    public AudioClip? themeMusic;

    /// <summary>The content key of the theme ("sounds/…"), used when no clip is set.</summary>
    public string themeMusicKey = string.Empty;

    public bool backToCityMusic;

    private bool _started;

    protected override void Start()
    {
        _started = true;
        Play().Forget("Theme music");
    }

    // A screen kept between uses plays its theme each time it is shown again.
    protected override void OnEnable()
    {
        if (_started)
            Play().Forget("Theme music");
    }

    protected override void OnDisable()
    {
        if (backToCityMusic && SoundManager.IsActive && SceneGameManager.Instance.ContainScene(SceneNameConfig.UI_GLOBAL))
            SoundManager.Instance.PlayMainCityBGM();
    }

    private async Task Play()
    {
        var sound = SoundManager.Instance;
        sound.LoadSetting();
        sound.Configure();
        if (themeMusic is null && themeMusicKey.Length > 0 && ContentController.Catalogue is not null)
        {
            await ContentController.Instance.InitializeCatalogue();
            themeMusic = await ContentController.Instance.Get<AudioClip>(themeMusicKey);
        }
        if (themeMusic is null || !this.IsAlive() || !GameObject.ActiveInHierarchy)
            return;
        sound.StopPlayBGMMainCity();
        sound.PlayMusic(themeMusic, true, false);
    }
}
