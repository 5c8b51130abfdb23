using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>
/// A music player of its own (its own source at the stored music level); it also sets the listener volume to
/// the stored effects level. The latest one made is <see cref="Instance"/> and lives across scene loads.
/// </summary>
public sealed class BackgroundMusic : Behaviour
{
    private AudioSource? _source;

    public static BackgroundMusic? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<BackgroundMusic?> InstanceSlot = new();

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        _source = GetComponent<AudioSource>();
        var settings = MasterManager.SettingGeneralSO;
        if (_source is not null)
        {
            _source.IgnoreListenerVolume = true;
            try
            {
                _source.Volume = settings?.GetMusicSound(SettingGeneralSO.SOUND_MUSIC_ON) ?? 1f;
            }
            catch (Exception e)
            {
                Debugger.Log("The music setting is unreadable: " + e.Message, LogLevel.ERROR);
            }
        }
        try
        {
            AudioSystem.Current.ListenerVolume = settings?.GetSFXSound(SettingGeneralSO.SOUND_SFX_ON) ?? 1f;
        }
        catch (Exception e)
        {
            Debugger.Log("The sound-effect setting is unreadable: " + e.Message, LogLevel.ERROR);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void FadeIn() => Fade(0f, 1f);

    public void FadeOut() => Fade(1f, 0f);

    /// <summary>Fades only for the one music level the fades were made for (a quarter).</summary>
    private void Fade(float from, float to)
    {
        if (_source is null || DevicePrefs.GetFloat(SettingGeneralSO.SOUND_MUSIC_ON) != 0.25f)
            return;
        StartRoutine(Fading(_source, from, to, 1f));
    }

    private static IEnumerator Fading(AudioSource source, float from, float to, float time)
    {
        var progress = 0f;
        while (progress <= 1f)
        {
            var step = 1f / time * Time.DeltaTime;
            progress += step;
            source.Volume = Math.Clamp(from + (to - from) * progress, 0f, 1f);
            yield return new WaitForSeconds(step);
        }
    }
}
