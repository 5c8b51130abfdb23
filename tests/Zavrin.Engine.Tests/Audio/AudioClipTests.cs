/*
 * Exercises audio clips purely in memory: filled from sample arrays, decoded from encoded bytes,
 * or refused when the bytes are no sound. Sample arrays are interleaved, while clip sizes and
 * offsets count frames, so one stereo frame takes two floats.
 */
using Zavrin.Engine.Audio;
using Zavrin.ContentBuilding;

namespace Zavrin.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void PcmClipLengthIsFramesOverFrequencyAndDataRoundTrips()
    {
        // 22050 frames at 44100 per second last 0.5 s.
        var clip = AudioClip.Create("beep", 22050, 2, 44100);
        Assert.Equal(0.5f, clip.Length, 5);

        // 200 floats are 100 stereo frames, written to frames 100 to 199.
        var data = Enumerable.Range(0, 200).Select(i => i / 200f).ToArray();
        Assert.True(clip.SetData(data, 100));
        var back = new float[200];
        Assert.True(clip.GetData(back, 100));
        Assert.Equal(data, back);
        // Ten floats need five frames, but only frame 22049 is left.
        Assert.False(clip.SetData(new float[10], 22049), "data past the end must be refused");
    }

    [Fact]
    public void DecodesWavBytesWithoutAnAudioDevice()
    {
        var samples = new float[8000 * 2];
        for (var i = 0; i < 8000; i++)
            samples[2 * i] = samples[2 * i + 1] = MathF.Sin(i * 0.1f) * 0.5f;

        var clip = AudioClip.Decode("tone", WavWriter.Encode(samples, 2, 8000), ".wav");

        Assert.Equal((8000, 2, 8000), (clip.Samples, clip.Channels, clip.Frequency));
        Assert.Equal(1f, clip.Length, 5);
        var back = new float[samples.Length];
        clip.GetData(back);
        Assert.Equal(samples[123], back[123], 3);
    }

    [Theory]
    [InlineData(".wav")]
    [InlineData(".ogg")]
    public void GarbageBytesFailToDecode(string extension) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("bad", "not a sound"u8.ToArray(), extension));
}
