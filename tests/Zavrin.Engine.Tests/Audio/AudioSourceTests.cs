/*
 * Plays clips on audio sources by stepping the headless host through simulated time, then reads
 * back playing state, position and volume. Each test makes its source with NewSource, on a game
 * object of its own, and its clips with Clip, at 1000 mono frames per second. Nothing advances
 * between steps, so expected positions are plain sums of the steps taken while playing.
 */
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Tests.Audio;

public class AudioSourceTests : EngineTest
{
    private static AudioClip Clip(float seconds) => AudioClip.Create("c", (int)(seconds * 1000), 1, 1000);

    private static AudioSource NewSource(AudioClip? clip = null)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void PlayPauseResumeAndStopDriveStateAndPosition()
    {
        var source = NewSource(Clip(2f));
        source.Play();
        Host.StepSeconds(0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);

        source.Pause();
        Host.StepSeconds(0.5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);

        source.UnPause();
        Host.StepSeconds(0.25);
        Assert.Equal(0.75f, source.Time, 2);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void ClipEndsUnlessLoopingAndPositionIgnoresTimeScale()
    {
        var once = NewSource(Clip(0.5f));
        var looping = NewSource(Clip(0.5f));
        looping.Loop = true;
        once.Play();
        looping.Play();
        // Stops scaled game time, so the positions below can only advance on unscaled time.
        Host.Runtime.Clock.TimeScale = 0f;

        Host.StepSeconds(0.7);

        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        // 0.7 s into a 0.5 s loop wraps round to 0.2 s.
        Assert.Equal(0.2f, looping.Time, 2);
    }

    [Fact]
    public void OneShotsOverlapAndEndAfterTheirLength()
    {
        var source = NewSource();
        source.PlayOneShot(Clip(0.3f));
        Host.StepSeconds(0.1);
        source.PlayOneShot(Clip(0.3f));
        Assert.Equal(2, source.PlayingOneShots);

        // This brings the time to 0.35 s: the first one-shot ended at 0.3 s, while the second,
        // begun at 0.1 s, lasts until 0.4 s.
        Host.StepSeconds(0.25);
        Assert.Equal(1, source.PlayingOneShots);
        Assert.True(source.IsPlaying);

        Host.StepSeconds(0.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotWhilePausedResumesEverything()
    {
        var source = NewSource(Clip(2f));
        source.Play();
        source.PlayOneShot(Clip(1f));
        Host.StepSeconds(0.5);
        source.Pause();
        Host.StepSeconds(0.5);

        // A new one-shot lifts the pause for the whole source, so the clip goes on from 0.5 s and
        // reaches 1.1 s after the next step. The half second spent paused counts for nothing.
        source.PlayOneShot(Clip(1f));
        Host.StepSeconds(0.6);

        Assert.True(source.IsPlaying);
        Assert.Equal(1.1f, source.Time, 2);
        Assert.Equal(1, source.PlayingOneShots); // the first one-shot ended after its remaining half second
    }

    [Fact]
    public void DisablingStopsAndDisabledSourcesDoNotPlay()
    {
        var source = NewSource(Clip(1f));
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // Calls on a disabled source are ignored without an exception.
        source.Play();
        source.PlayOneShot(Clip(1f));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void EffectiveVolumeCombinesListenerMixerAndMute()
    {
        var source = NewSource(Clip(1f));
        var mixer = AudioSystem.Current.Mixer;
        source.OutputAudioMixerGroup = mixer.FindGroup("Music");
        source.Volume = 0.5f;
        AudioListener.Volume = 0.5f;
        mixer.SetFloat("MasterVolume", -20f);
        // Source 0.5 times listener 0.5 times master 0.1 gives 0.025.
        Assert.Equal(0.025f, source.EffectiveVolume, 4);

        // Takes only the listener's factor out: 0.5 times 0.1 is 0.05. The mixer still applies.
        source.IgnoreListenerVolume = true;
        Assert.Equal(0.05f, source.EffectiveVolume, 4);
        source.Mute = true;
        Assert.Equal(0f, source.EffectiveVolume);
    }
}
