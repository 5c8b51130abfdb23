namespace Zavrin.Engine.Audio;

/// <summary>
/// Volume groups in a tree ("Master" with "Music" and "SFX" under it) whose volumes are exposed by
/// name in decibels. A source's level is the product of its group's level and every parent's.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The quietest volume; silence (level 0) maps to it.</summary>
    public const float MinDecibels = -80f;

    /// <summary>The loudest boost a group accepts.</summary>
    public const float MaxDecibels = 20f;

    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    /// <summary>A mixer with only its master group.</summary>
    public AudioMixer()
    {
        Master = AddGroup("Master", null, "MasterVolume");
        AddGroup("Music", Master, "MusicVolume");
        AddGroup("SFX", Master, "SFXVolume");
    }

    /// <summary>The group every other group ends in.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the master included.</summary>
    public IReadOnlyCollection<AudioMixerGroup> Groups => _groups.Values;

    /// <summary>The group of that name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>Sets an exposed volume in decibels (clamped to -80..20); false for an unknown name.</summary>
    public bool SetFloat(string exposedName, float decibels)
    {
        if (!_exposed.TryGetValue(exposedName, out var group) || float.IsNaN(decibels))
            return false;
        group.VolumeDecibels = Math.Clamp(decibels, MinDecibels, MaxDecibels);
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false when no group exposes that name.</summary>
    public bool GetFloat(string exposedName, out float decibels)
    {
        decibels = _exposed.TryGetValue(exposedName, out var group) ? group.VolumeDecibels : 0f;
        return group is not null;
    }

    /// <summary>20·log10(level); 0.0001 and anything quieter (including 0) give -80 dB.</summary>
    public static float LevelToDecibels(float level) =>
        level <= 0.0001f || float.IsNaN(level) ? MinDecibels : 20f * MathF.Log10(level);

    /// <summary>The inverse of <see cref="LevelToDecibels"/>: 10^(dB/20), with -80 dB and below giving 0.0001.</summary>
    public static float DecibelsToLevel(float decibels) => MathF.Pow(10f, Math.Max(decibels, MinDecibels) / 20f);

    private AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent, string exposedName)
    {
        var group = new AudioMixerGroup(name, parent);
        _groups.Add(name, group);
        _exposed.Add(exposedName, group);
        return group;
    }
}

/// <summary>One group of a mixer; sources route their output to it.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    /// <summary>The group's name.</summary>
    public string Name { get; }

    /// <summary>The group this one feeds into; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels (0 is unchanged).</summary>
    public float VolumeDecibels { get; internal set; }

    /// <summary>Linear gain of this group and all its parents.</summary>
    public float EffectiveLevel => AudioMixer.DecibelsToLevel(VolumeDecibels) * (Parent?.EffectiveLevel ?? 1f);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
