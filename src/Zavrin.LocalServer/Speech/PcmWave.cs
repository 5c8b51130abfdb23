/*
 * Carries speech samples between byte form and arrays, in memory and without shared state.
 * EspeakSynthesizer passes the program's output through Read, Resample and Write in that order, so
 * the rate found by Read decides how far Resample stretches the samples. SpeechApi also calls
 * Write alone, with no samples, for a silent clip. Input that Read can't use ends in
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Zavrin.LocalServer.Speech;

/// <summary>Mono 16-bit PCM: read from the wave espeak-ng writes, brought to the clients' rate, written as a canonical wave.</summary>
internal static class PcmWave
{
    /// <summary>
    /// The 12-byte RIFF opening, a 24-byte format chunk and the 8-byte data chunk head: 12 + 24 + 8
    /// = 44.
    /// </summary>
    public const int HeaderSize = 44;

    /// <summary>
    /// The samples and rate of a mono 16-bit wave. A wave written to a pipe carries no real chunk sizes, so the data
    /// chunk is taken to run to the end of the bytes.
    /// </summary>
    public static (short[] Samples, int Rate) Read(ReadOnlySpan<byte> wave)
    {
        if (wave.Length < 12 || !wave[..4].SequenceEqual("RIFF"u8) || !wave[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a wave file.");
        var rate = 0;
        var at = 12;
        while (at + 8 <= wave.Length)
        {
            var id = wave.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(wave.Slice(at + 4, 4));
            at += 8;
            if (id.SequenceEqual("fmt "u8))
            {
                // The length test comes first, so the field reads after it stay inside the bytes.
                // The fields checked are the format tag (1 is PCM), the channel count and the bits
                // per sample.
                if (at + 16 > wave.Length || BinaryPrimitives.ReadInt16LittleEndian(wave.Slice(at, 2)) != 1
                    || BinaryPrimitives.ReadInt16LittleEndian(wave.Slice(at + 2, 2)) != 1 || BinaryPrimitives.ReadInt16LittleEndian(wave.Slice(at + 14, 2)) != 16)
                    throw new InvalidDataException("Not mono 16-bit PCM.");
                rate = BinaryPrimitives.ReadInt32LittleEndian(wave.Slice(at + 4, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (rate <= 0)
                    throw new InvalidDataException("The data comes before its format.");
                // The chunk's size field is ignored here, and this branch returns before the size
                // check below, so a made-up size does no harm. An odd last byte is dropped by the
                // halving.
                var data = wave[at..];
                var samples = new short[data.Length / 2];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2));
                return (samples, rate);
            }
            if (size < 0 || at + size > wave.Length)
                break;
            // RIFF chunks start on even offsets: a chunk of 5 bytes is followed by one pad byte,
            // so 6 are skipped.
            at += size + (size & 1);
        }
        throw new InvalidDataException("The wave has no data.");
    }

    /// <summary>Linear interpolation between neighbouring samples: speech has little above either rate's Nyquist limit.</summary>
    public static short[] Resample(short[] samples, int from, int to)
    {
        // The caller gets its own array back here, not a copy.
        if (from == to || samples.Length == 0)
            return samples;
        // The product is taken as a long because a few minutes of speech times 24,000 overflows an
        // int. One second at 22,050 Hz gives 22,050 * 24,000 / 22,050 = 24,000 samples.
        var length = (int)((long)samples.Length * to / from);
        var result = new short[length];
        var step = (double)from / to;
        for (var i = 0; i < length; i++)
        {
            var position = i * step;
            var left = (int)position;
            // The last sample has no right neighbour, so it is blended with itself.
            var right = Math.Min(left + 1, samples.Length - 1);
            var fraction = position - left;
            result[i] = (short)Math.Round(samples[left] + (samples[right] - samples[left]) * fraction);
        }
        return result;
    }

    public static byte[] Write(short[] samples, int rate)
    {
        var bytes = new byte[HeaderSize + samples.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte head.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        // Bytes per second: one channel of two bytes per sample.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], samples[i]);
        return bytes;
    }
}
