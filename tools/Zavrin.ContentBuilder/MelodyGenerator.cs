namespace Zavrin.ContentBuilding;

/// <summary>One note of a generated melody: pitch in hertz (0 is a rest), length in seconds, loudness 0 to 1.</summary>
public sealed record MelodyNote
{
    /// <summary>Pitch in hertz; 0 is a rest.</summary>
    public float Frequency { get; init; }

    /// <summary>Length in seconds.</summary>
    public float Duration { get; init; } = 0.2f;

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Seconds after the previous note's start; the previous note's length when not given (notes may overlap).</summary>
    public float? At { get; init; }
}

/// <summary>
/// Soft tunes from notes: each note a sine with a little of its octave and fifth (a "bell" adds a bright,
/// fast-fading overtone), shaped by a quick attack and a smooth decay so nothing clicks, mixed and kept
/// below clipping. Used for button clicks, rewards and background music.
/// </summary>
internal static class MelodyGenerator
{
    private const float Attack = 0.008f;

    public static byte[] Generate(GenerateItem item)
    {
        var notes = item.Notes ?? throw new InvalidDataException($"Melody '{item.Key}' has no notes.");
        if (notes.Count == 0 || notes.Count > 4096)
            throw new InvalidDataException($"Melody '{item.Key}' needs 1 to 4096 notes.");
        var rate = ContentGenerator.SoundFrequency;
        var starts = new float[notes.Count];
        var time = 0f;
        var end = 0f;
        for (var i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            if (note.Duration is <= 0 or > 30 || note.Frequency < 0 || note.Frequency > 8000)
                throw new InvalidDataException($"Melody '{item.Key}': note {i} needs a length up to 30 s and a pitch up to 8000 Hz.");
            if (i > 0)
                time += note.At ?? notes[i - 1].Duration;
            starts[i] = time;
            end = Math.Max(end, time + note.Duration);
        }
        if (end > 60)
            throw new InvalidDataException($"Melody '{item.Key}' is longer than 60 s.");
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(end * rate))];
        var bell = string.Equals(item.Wave, "bell", StringComparison.Ordinal);
        for (var i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            if (note.Frequency <= 0)
                continue;
            var first = (int)(starts[i] * rate);
            var count = (int)(note.Duration * rate);
            for (var s = 0; s < count && first + s < samples.Length; s++)
            {
                var t = s / (float)rate;
                var envelope = Math.Min(1f, t / Attack) * MathF.Exp(-3.2f * t / note.Duration) * Math.Min(1f, (count - s) / (rate * 0.01f));
                var phase = 2f * MathF.PI * note.Frequency * t;
                var tone = MathF.Sin(phase) + 0.25f * MathF.Sin(2 * phase) + 0.1f * MathF.Sin(1.5f * phase);
                if (bell)
                    tone += 0.35f * MathF.Sin(3.01f * phase) * MathF.Exp(-14f * t);
                samples[first + s] += note.Volume * envelope * tone;
            }
        }
        var peak = samples.Max(MathF.Abs);
        var gain = peak > 0 ? Math.Clamp(item.Volume, 0f, 1f) * 0.9f / peak : 0f;
        for (var s = 0; s < samples.Length; s++)
            samples[s] *= gain;
        return WavWriter.Encode(samples, 1, rate);
    }
}
