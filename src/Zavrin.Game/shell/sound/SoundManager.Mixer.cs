using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Storage;

namespace Zavrin;

// The mixer's three levels (kept in the default save file) and the settings-file switches.
public partial class SoundManager
{
    public const string DefaultSaveFile = "default";

    private static SaveFile DefaultFile => StorageSystem.Current.SaveFiles.Open(DefaultSaveFile);

    /// <summary>
    /// The three exposed levels from the stored values, each silenced while its group is muted: a mute holds
    /// when a slider moves and after a restart.
    /// </summary>
    public void Configure()
    {
        foreach (var name in (string[])[MasterVolume, MusicVolume, SFXVolume])
            audioMixer.SetFloat(name, MutedOrDecibels(name));
    }

    public void SetVolume(string name, float level)
    {
        var file = DefaultFile;
        file.SetFloat(name, level);
        file.Save();
        audioMixer.SetFloat(name, MutedOrDecibels(name));
    }

    /// <summary>The mute of a mixer group's level: "MusicVolume" is muted by "MusicMute" and so on.</summary>
    private static string MuteOf(string volumeName) => volumeName switch
    {
        MasterVolume => MasterMute,
        MusicVolume => MusicMute,
        SFXVolume => SFXMute,
        _ => string.Empty,
    };

    private float MutedOrDecibels(string volumeName)
        => MuteOf(volumeName) is { Length: > 0 } mute && GetMute(mute) ? AudioMixer.MinDecibels : Decibels(volumeName);

    /// <summary>The stored level; 1 for the three mixer names and 0 for others when nothing is stored.</summary>
    public float GetVolume(string name) => DefaultFile.HasKey(name) ? DefaultFile.GetFloat(name) : IsMixerName(name) ? 1f : 0f;

    public void SetMute(string muteName, string volumeName, bool isMute)
    {
        audioMixer.SetFloat(volumeName, isMute ? AudioMixer.MinDecibels : Decibels(volumeName));
        var file = DefaultFile;
        file.SetBool(muteName, isMute);
        file.Save();
    }

    public bool GetMute(string muteName) => DefaultFile.HasKey(muteName) && DefaultFile.GetBool(muteName);

    /// <summary>20·log10 of the stored level (unstored: 1 for the mixer names); 0 and below count as 0.0001 (-80 dB).</summary>
    public float Decibels(string name)
    {
        var level = DefaultFile.HasKey(name) ? DefaultFile.GetFloat(name) : IsMixerName(name) ? 1f : 0.0001f;
        if (level <= 0f)
            level = 0.0001f;
        return volumeLog10Multiplier * MathF.Log10(level);
    }

    /// <summary>Applies the music and effects switches of the settings file to the sources.</summary>
    public void LoadSetting()
    {
        audioSourceMusic.IgnoreListenerVolume = true;
        if (StoredMusic() is { } music)
            audioSourceMusic.Mute = music == 0f;
        else
            Debugger.Log("The music setting is unreadable", LogLevel.ERROR);
        if (StoredSfx() is { } sfx)
            audioSourceSFX.Mute = sfx == 0f;
        else
            Debugger.Log("The sound-effect setting is unreadable", LogLevel.ERROR);
    }

    private static bool IsMixerName(string name) => name is MasterVolume or MusicVolume or SFXVolume;
}
