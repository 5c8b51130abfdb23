/*
 * Plays a question's sound and drives its replay button, remaining-time label and progress slider.
 * LoadAudio starts Load, which downloads the clip behind a loading overlay, holds it until the
 * quiz is ready and plays it once; ReplayAudio then spends the replays held in replayCount. Update
 * follows the audio source frame by frame and is where the button comes back on after playback
 * stops. Pause and resume arrive as global events, listened to only while the component is
 * enabled.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>
/// The sound of a question: it plays once after "START!", then as many replays as <see cref="replayCount"/> allows
/// (negative: no limit). A sound that does not download leaves the button off and costs no replay.
/// </summary>
public sealed class QuizAudioController : Behaviour
{
    public const string LoadingKey = "Learning LoadAudio";
    private const float LoadingTimeOut = 30;

    public AudioSource? audioSource;
    public Button? btnReplay;
    public Slider? audioSlider;
    public Text? tmpAudio;
    public Text? tmpAudioReplay;
    public GameObject? objectAudioReplay;
    public int replayCount;

    protected override void OnEnable()
    {
        if (audioSlider is not null)
            audioSlider.Value = 0;
        SetText(tmpAudio, "00:00");
        btnReplay?.OnClick.AddListener(ReplayAudio);
        EventManager.Instance.AddEvent(EventName.ON_QUIZ_PAUSE_AUDIO, PauseAudio);
        EventManager.Instance.AddEvent(EventName.ON_QUIZ_UNPAUSE_AUDIO, ResumeAudio);
    }

    /// <summary>
    /// Undoes each subscription of OnEnable, so enabling the component again does not make one tap
    /// or event run its handler twice.
    /// </summary>
    protected override void OnDisable()
    {
        btnReplay?.OnClick.RemoveListener(ReplayAudio);
        EventManager.Instance.RemoveEvent(EventName.ON_QUIZ_PAUSE_AUDIO, PauseAudio);
        EventManager.Instance.RemoveEvent(EventName.ON_QUIZ_UNPAUSE_AUDIO, ResumeAudio);
    }

    public void LoadAudio(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        Load(url).Forget("Question sound");
    }

    private async Task Load(string url)
    {
        SetReplayButton(false);
        PopupManager.Instance.ShowLoading(LoadingKey, null, LoadingTimeOut);
        var clip = await DownloadAudioAsync(url);
        // Comes before the checks below, so the overlay goes away even when the download gave
        // nothing or this component was destroyed meanwhile.
        PopupManager.Instance.HideLoading(LoadingKey);
        if (clip is null || !this.IsAlive() || audioSource is null)
            return;
        audioSource.Clip = clip;
        if (audioSlider is not null)
            audioSlider.MaxValue = clip.Length;
        // Polls every 0.1 seconds of unscaled time, so a time scale of 0 cannot stall the wait.
        // The pattern does not match null, so a missing quiz manager ends the wait at once.
        while (LearningQuizManager.Current is { isQuizReady: false })
            await EngineRuntime.Current.Frames.Seconds(0.1, ignoreTimeScale: true);
        // The component may have been destroyed during the wait, so it is checked again before its
        // parts are used.
        if (!this.IsAlive())
            return;
        audioSource.Play();
        objectAudioReplay?.SetActive(replayCount > 0);
        SetText(tmpAudioReplay, replayCount >= 1 ? replayCount.ToString(CultureInfo.InvariantCulture) : string.Empty);
    }

    public static async Task<AudioClip?> DownloadAudioAsync(string url)
    {
        var clip = await Utils.DownloadAudioAsync(url);
        if (clip is null)
            EngineLog.Warning("Failed to download audio " + url);
        return clip;
    }

    /// <summary>A sprite of the whole picture at <paramref name="url"/>, not cached; null, and logged, when it cannot be had.</summary>
    public static async Task<Sprite?> DownloadSprite(string url)
    {
        var sprite = await Utils.DownloadPNGImage(url, false);
        if (sprite is null)
            EngineLog.Warning("Download Image failed: " + url);
        return sprite;
    }

    /// <summary>
    /// With replayCount 2, the first tap leaves 1 and the second leaves 0, after which the method
    /// returns at once. A negative count skips the countdown and stays as it is.
    /// </summary>
    public void ReplayAudio()
    {
        if (replayCount == 0 || audioSource?.Clip is null)
            return;
        if (replayCount > 0)
        {
            replayCount--;
            SetText(tmpAudioReplay, replayCount.ToString(CultureInfo.InvariantCulture));
        }
        audioSource.Stop();
        audioSource.Play();
        // Update re-enables the button only while replayCount is not 0, so after the last replay
        // it stays off.
        if (replayCount == 0)
            SetReplayButton(false);
        objectAudioReplay?.SetActive(replayCount > 0);
    }

    protected override void Update()
    {
        if (LearningQuizManager.Current is not { isQuizReady: true } || audioSource?.Clip is not { } clip)
            return;
        if (audioSource.IsPlaying)
        {
            // The label counts down while the slider counts up in seconds: 3 seconds into a
            // 10-second clip they show 00:07 and 3.
            SetText(tmpAudio, FormatTime(clip.Length - audioSource.Time));
            if (audioSlider is not null)
                audioSlider.Value = audioSource.Time;
            SetReplayButton(false);
        }
        else if (replayCount != 0)
        {
            SetReplayButton(true);
        }
    }

    public void PauseAudio()
    {
        if (GameObject.ActiveInHierarchy && audioSource is { IsPlaying: true })
            audioSource.Pause();
    }

    public void ResumeAudio()
    {
        if (GameObject.ActiveInHierarchy && audioSource is { IsPaused: true })
            audioSource.UnPause();
    }

    /// <summary>
    /// Drops the fraction, then splits the seconds: 75.9 becomes 75, giving 1 and 15, shown as
    /// "01:15". Minutes do not roll over into hours, so 3600 gives "60:00".
    /// </summary>
    public static string FormatTime(float time)
    {
        var t = (int)time;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t / 60, t % 60);
    }

    private void SetReplayButton(bool on)
    {
        if (btnReplay is not null)
            btnReplay.Interactable = on;
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
            label.Value = text;
    }
}
