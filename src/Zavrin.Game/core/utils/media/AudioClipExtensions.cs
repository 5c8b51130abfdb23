using Zavrin.Engine.Audio;

namespace Zavrin.Common;

public static class AudioClipExtensions
{
    /// <summary>The bytes of a 16-bit PCM WAV file of the whole clip.</summary>
    public static byte[] ToWav(this AudioClip clip)
    {
        var samples = new float[clip.Samples * clip.Channels];
        clip.GetData(samples);
        return WavFile.Encode(samples, clip.Channels, clip.Frequency);
    }
}
