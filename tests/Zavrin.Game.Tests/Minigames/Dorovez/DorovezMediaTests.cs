/*
 * Sets up the sound and video players by hand and gives each two questions in a row, as a run
 * does. Stepped time and the counters for ends, starts and plays then show that the second
 * question replaces the first and that one replay press acts once.
 */
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.Video;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame.Dorovez;

namespace Zavrin.Game.Tests.Minigames.Dorovez;

/// <summary>The question's sound and video parts: their replay buttons, bound once however many questions use them.</summary>
public sealed class DorovezMediaTests : GameTest
{
    [Fact]
    public void The_sound_ends_after_its_length_rounded_up_and_one_replay_press_plays_it_once_after_two_questions()
    {
        var holder = new GameObject("Voice");
        var voice = holder.AddComponent<VoicePlayerController>();
        voice.audioSource = holder.AddComponent<AudioSource>();
        voice.btnReplay = new GameObject("Replay", holder.Transform).AddComponent<Button>();
        // 2.3 s of samples at 8000 Hz; rounded up, the sound ends at 3 s, between the two checks
        // at 2.9 and 3.2.
        var clip = AudioClip.Create("story", (int)(2.3 * 8000), 1, 8000);
        voice.Init(clip);
        voice.Init(clip);
        Host.StepSeconds(2.9);
        Assert.Equal(0, voice.Ended);
        Host.StepSeconds(0.3);
        // One end, not two: the second Init replaced the first one's wait.
        Assert.Equal(1, voice.Ended);
        Assert.True(voice.btnReplay.Interactable);

        voice.btnReplay.OnClick.Invoke();
        Host.StepSeconds(3.2);
        // A replay handler added by each Init could count this press twice.
        Assert.Equal(2, voice.Ended);
    }

    [Fact]
    public void One_replay_press_starts_the_video_once_after_two_questions()
    {
        var holder = new GameObject("Video");
        var video = holder.AddComponent<VideoPlayerController>();
        video.videoPlayer = holder.AddComponent<VideoPlayer>();
        video.btnReplay = new GameObject("Replay", holder.Transform).AddComponent<Button>();
        var started = 0;
        video.Init("https://content.invalid/a.mp4", () => started++);
        video.Init("https://content.invalid/b.mp4", () => started++);
        // Never prepared: the question on screen still starts, once, after the wait (5 s of frame time summed at 0.02-s checks).
        Host.StepSeconds(VideoPlayerController.PrepareWait * 2.5);
        // Both callbacks raise the same counter, so 1 means only one question started.
        Assert.Equal(1, started);
        // Taken as a baseline, so the check measures only what the press adds.
        var plays = video.Plays;
        video.btnReplay.OnClick.Invoke();
        Assert.Equal(plays + 1, video.Plays);
    }
}
