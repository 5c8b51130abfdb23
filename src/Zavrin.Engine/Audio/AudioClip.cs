using Raylib_cs;

namespace Zavrin.Engine.Audio;

/// <summary>
/// Decoded sound in memory: interleaved float samples in [-1, 1]. Decoding runs on the CPU (no audio
/// device needed), so clips can be made on any thread and in headless runs.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    private AudioClip(string name, int samples, int channels, int frequency, float[] data)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        _data = data;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Samples { get; }

    /// <summary>Interleaved channels: 1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>Bumped by <see cref="SetData"/> so that an output can drop what it made from old samples.</summary>
    internal int Version { get; private set; }

    internal ReadOnlySpan<float> Data => _data;

    /// <summary>A silent clip to fill with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lengthSamples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        return new AudioClip(name, lengthSamples, channels, frequency, new float[checked(lengthSamples * channels)]);
    }

    /// <summary>Copies interleaved samples in from the given sample frame on; false when they do not fit.</summary>
    public bool SetData(float[] data, int offsetSamples = 0)
    {
        var start = (long)offsetSamples * Channels;
        if (offsetSamples < 0 || start + data.Length > _data.Length)
            return false;
        data.CopyTo(_data, (int)start);
        Version++;
        return true;
    }

    /// <summary>Copies interleaved samples out from the given sample frame on; false when the range is outside the clip.</summary>
    public bool GetData(float[] data, int offsetSamples = 0)
    {
        var start = (long)offsetSamples * Channels;
        if (offsetSamples < 0 || start + data.Length > _data.Length)
            return false;
        _data.AsSpan((int)start, data.Length).CopyTo(data);
        return true;
    }

    /// <summary>Decodes WAV, OGG or MP3 bytes; the format is named by its extension (".wav", ".ogg", ".mp3").</summary>
    public static unsafe AudioClip Decode(string name, byte[] bytes, string extension)
    {
        var type = extension.StartsWith('.') ? extension.ToLowerInvariant() : "." + extension.ToLowerInvariant();
        if (type is not (".wav" or ".ogg" or ".mp3"))
            throw new NotSupportedException($"Sound format '{extension}' is not supported.");
        if (bytes.Length == 0)
            throw new InvalidDataException($"Sound '{name}' is empty.");
        // Raylib names the frame count SampleCount.
        var wave = Raylib.LoadWaveFromMemory(type, bytes);
        try
        {
            if (wave.SampleCount == 0 || wave.Channels == 0 || wave.SampleRate == 0)
                throw new InvalidDataException($"Sound '{name}' could not be decoded as {type}.");
            var count = checked((int)wave.SampleCount * (int)wave.Channels);
            var samples = Raylib.LoadWaveSamples(wave);
            try
            {
                var data = new ReadOnlySpan<float>(samples, count).ToArray();
                return new AudioClip(name, (int)wave.SampleCount, (int)wave.Channels, (int)wave.SampleRate, data);
            }
            finally
            {
                Raylib.UnloadWaveSamples(samples);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    /// <summary>Decodes a sound file by its extension.</summary>
    public static AudioClip Load(string path) =>
        Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), Path.GetExtension(path));

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";
}
