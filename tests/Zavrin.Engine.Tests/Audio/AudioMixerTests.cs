/*
 * Checks the conversion between linear levels and decibels, and how volumes set by name carry down
 * the group tree.
 */
using Zavrin.Engine.Audio;

namespace Zavrin.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    public void LevelToDecibels(float level, float decibels)
    {
        // 0.1 gives -20 dB. A level of 0 is held at 0.0001, or -80 dB, and so converts back to
        // 0.0001, not 0.
        Assert.Equal(decibels, AudioMixer.LevelToDecibels(level), 3);
        Assert.Equal(Math.Max(level, 0.0001f), AudioMixer.DecibelsToLevel(decibels), 5);
    }

    [Fact]
    public void ExposedVolumesScaleTheirGroupAndChildren()
    {
        var mixer = new AudioMixer();
        var sfx = mixer.FindGroup("SFX")!;
        Assert.Same(mixer.Master, sfx.Parent);

        Assert.True(mixer.SetFloat("MasterVolume", -20f));
        Assert.True(mixer.SetFloat("SFXVolume", AudioMixer.LevelToDecibels(0.5f)));
        // Master at 0.1 times SFX at 0.5 gives 0.05. Music, still at full level, gets the master's
        // 0.1.
        Assert.Equal(0.05f, sfx.EffectiveLevel, 4);
        Assert.Equal(0.1f, mixer.FindGroup("Music")!.EffectiveLevel, 4);

        Assert.True(mixer.SetFloat("MusicVolume", -200f));
        Assert.True(mixer.GetFloat("MusicVolume", out var music));
        Assert.Equal(-80f, music);
        Assert.False(mixer.SetFloat("Nope", 0f));
        Assert.False(mixer.GetFloat("Nope", out _));
    }
}
