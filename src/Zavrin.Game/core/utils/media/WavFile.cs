using System.Buffers.Binary;

namespace Zavrin.Common;

/// <summary>
/// 16-bit PCM WAV files: 44-byte header ("RIFF", size, "WAVE", a 16-byte "fmt " chunk, "data", size),
/// then the interleaved samples. Samples are scaled by 32767 and truncated; values outside [-1, 1]
/// keep only the low 16 bits, as the files have always been written.
/// </summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<float> samples, int channels, int frequency)
    {
        var bytes = new byte[HeaderSize + samples.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], bytes.Length - HeaderSize);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], unchecked((short)ToInt32(samples[i] * 32767f)));
        return bytes;
    }

    /// <summary>The samples of an 8-, 16-, 24- or 32-bit PCM file as floats, with its channel count and rate.</summary>
    public static (float[] Samples, int Channels, int Frequency) Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderSize || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");
        var channels = BinaryPrimitives.ReadInt16LittleEndian(file[22..]);
        var frequency = BinaryPrimitives.ReadInt32LittleEndian(file[24..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(file[34..]);
        var fmtSize = BinaryPrimitives.ReadInt32LittleEndian(file[16..]);
        var dataHeader = 20 + fmtSize;
        if (channels <= 0 || frequency <= 0 || fmtSize < 16 || dataHeader + 8 > file.Length || bits is not (8 or 16 or 24 or 32))
            throw new InvalidDataException("The WAV header is damaged.");
        var dataSize = Math.Min(BinaryPrimitives.ReadInt32LittleEndian(file[(dataHeader + 4)..]), file.Length - dataHeader - 8);
        var data = file.Slice(dataHeader + 8, Math.Max(dataSize, 0));
        var width = bits / 8;
        var samples = new float[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var at = data[(i * width)..];
            samples[i] = bits switch
            {
                8 => (at[0] - 128) / 127f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(at) / 32767f,
                24 => ((at[0] | (at[1] << 8) | ((sbyte)at[2] << 16))) / 8388607f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483647f,
            };
        }
        return (samples, channels, frequency);
    }

    // Truncation toward zero that saturates at the 32-bit limits; positive infinity and NaN give 0.
    private static int ToInt32(float value)
    {
        if (float.IsNaN(value) || float.IsPositiveInfinity(value))
            return 0;
        if (value >= int.MaxValue)
            return int.MaxValue;
        if (value <= int.MinValue)
            return int.MinValue;
        return (int)value;
    }
}
