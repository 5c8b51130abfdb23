using System.Buffers.Binary;
using System.Diagnostics;

namespace Zavrin.Engine.Speech;

/// <summary>
/// Recorded sound from a PCM WAV file, in place of a microphone (tests, and machines without one). Any rate
/// and channel count of 16-bit PCM is turned into 16 kHz mono. Paced, it gives the sound no faster than it
/// would be spoken; unpaced, all at once.
/// </summary>
public sealed class WavCapture(string path, bool paced = true) : IAudioCapture
{
    private short[] _samples = [];
    private int _position;
    private readonly Stopwatch _clock = new();

    /// <summary>The file it reads.</summary>
    public string Path { get; } = path;

    /// <inheritdoc />
    public bool Ended => _position >= _samples.Length;

    /// <inheritdoc />
    public bool TryOpen(out string problem)
    {
        try
        {
            _samples = Decode(File.ReadAllBytes(Path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = "The recording file " + Path + " cannot be read: " + e.Message;
            return false;
        }
        _position = 0;
        _clock.Restart();
        problem = string.Empty;
        return true;
    }

    /// <inheritdoc />
    public int Read(Span<short> buffer)
    {
        var due = paced ? (int)Math.Min(_samples.Length, _clock.Elapsed.TotalSeconds * IAudioCapture.SampleRate) : _samples.Length;
        var count = Math.Min(buffer.Length, due - _position);
        if (count <= 0)
            return 0;
        _samples.AsSpan(_position, count).CopyTo(buffer);
        _position += count;
        return count;
    }

    /// <inheritdoc />
    public void Dispose() => _samples = [];

    /// <summary>The 16 kHz mono samples of a 16-bit PCM WAV file.</summary>
    public static short[] Decode(byte[] wav)
    {
        var bytes = wav.AsSpan();
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file");
        int channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> data = default;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.Slice(at, 4);
            // Streamed writers leave the sizes unset; the data then runs to the end of the file.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                if (BinaryPrimitives.ReadUInt16LittleEndian(body) != 1)
                    throw new InvalidDataException("only PCM WAV files can be read");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = body;
                break;
            }
            at += 8 + size + (size & 1);
        }
        if (bits != 16 || channels <= 0 || rate <= 0)
            throw new InvalidDataException("only 16-bit PCM WAV files can be read");
        var frames = data.Length / (2 * channels);
        var mono = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
                sum += BinaryPrimitives.ReadInt16LittleEndian(data.Slice((f * channels + c) * 2, 2));
            mono[f] = sum / channels;
        }
        return Resample(mono, rate);
    }

    // Linear interpolation: plenty for speech that a recognizer hears at 16 kHz.
    private static short[] Resample(float[] mono, int rate)
    {
        if (mono.Length == 0)
            return [];
        var length = (int)((long)mono.Length * IAudioCapture.SampleRate / rate);
        var result = new short[length];
        var step = (double)rate / IAudioCapture.SampleRate;
        for (var i = 0; i < length; i++)
        {
            var x = i * step;
            var left = (int)x;
            var right = Math.Min(left + 1, mono.Length - 1);
            var t = (float)(x - left);
            result[i] = (short)Math.Clamp(mono[left] + (mono[right] - mono[left]) * t, short.MinValue, short.MaxValue);
        }
        return result;
    }
}
