/*
 * Plays the sound clip of a question and keeps the progress bar, the clock and the buttons in step
 * with it. Begin starts the Init routine, which waits for a clip in the voice holder shared
 * through the controller's adapter, moves it to this component's own audio source, requests the
 * next media and calls StartPlay. From there the timer decides when playback is over: its
 * OnTimeOver runs EndVoice. Audio, progress tween and timer run independently, so pausing or
 * continuing has to act on all three.
 */
using System.Collections;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.DerevUde;

/// <summary>
/// The sound of a question: waits for its clip (fetching it again when the prefetched one belongs to another question),
/// plays it once by itself with a progress bar and the time, and lets the player play it again, pause it and set its
/// volume.
/// </summary>
public sealed class DerevUdeQuestionVoice : Behaviour
{
    public bool isBindingAtStart = true;
    public AudioSource? audioSource;
    public DerevUdeTimer? timer;
    public Button? btnPlay;
    public Button? btnPause;
    public Button? btnReplay;
    public Slider? sliderTime;
    public Slider? sliderVolume;
    public Button? muteBtn;
    public Button? unMuteBtn;
    public SpriteEnableStatus? btPlayEnableStatus;

    private Routine? _routine;
    private float _oldVolume = 1f;
    private Tweener<float>? _progress;
    private bool _bound;

    public AudioSource? AudioSource => audioSource;

    protected override void OnEnable()
    {
        // Activating the object runs this again, so _bound keeps the listeners from being added
        // twice; a second StartPlay listener would start the clip twice per click.
        if (_bound || !isBindingAtStart)
            return;
        _bound = true;
        btnPlay?.OnClick.AddListener(StartPlay);
        btnReplay?.OnClick.AddListener(StartPlay);
        btnPause?.OnClick.AddListener(OnClickPause);
        sliderVolume?.OnValueChanged.AddListener(OnVolumeChange);
        if (timer is not null)
            timer.OnTimeOver += EndVoice;
        muteBtn?.OnClick.AddListener(OnClickMute);
        unMuteBtn?.OnClick.AddListener(OnClickUnMute);
    }

    public void Begin(string voiceUrl, string currentQuestionId, List<string>? listNext, string? timeConfig)
    {
        // An Init still waiting for an earlier question's clip is stopped first, or it would take
        // the clip meant for this one.
        StopRoutine(_routine);
        GameObject.SetActive(true);
        _routine = StartRoutine(Init(voiceUrl, currentQuestionId, listNext, timeConfig));
    }

    public IEnumerator Init(string voiceUrl, string currentQuestionId, List<string>? listNext, string? timeConfig)
    {
        sliderTime?.SetValueWithoutNotify(0);
        timer?.SetTimer(0);
        DisableAllBtn();
        ShowBtnPlay();
        if (DerevUdeController.Instance is not { Adapter: { } adapter } arena || adapter.Voice?.AudioSource is not { } holder)
            yield break;
        // A recorded download for another address means that the holder has, or will get, the
        // wrong clip. It is emptied before the new request so that the wait below cannot accept
        // the old one.
        if (adapter.LastUrlVoiceDownload.Length > 0 && adapter.LastUrlVoiceDownload != voiceUrl)
        {
            holder.Clip = null;
            arena.DownloadMediaResources([voiceUrl], timeConfig);
        }
        while (holder.Clip is null)
            yield return null;
        if (audioSource is not null)
            audioSource.Clip = holder.Clip;
        // Emptying the holder marks the clip as taken. It must happen before the next media are
        // requested, so that the next Init waits for a new clip instead of replaying this one.
        holder.Clip = null;
        arena.DownloadMediaResources(listNext, string.Empty);
        // OnClickUnMute writes _oldVolume to the source and the slider, so setting it to 1 first
        // starts each question at full volume, whatever was chosen before.
        _oldVolume = 1f;
        OnClickUnMute();
        sliderTime?.SetValueWithoutNotify(0);
        EnableAllBtn();
        StartPlay();
    }

    public void StartPlay()
    {
        if (audioSource?.Clip is not { } clip)
            return;
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        _progress?.Kill();
        sliderTime?.SetValueWithoutNotify(0);
        // The tween drives the bar linearly from 0 to 1 over the clip's length: 4 seconds into an
        // 8-second clip it stands at 0.5.
        float value = 0;
        _progress = Tweens.To(() => value, v =>
        {
            value = v;
            sliderTime?.SetValueWithoutNotify(v);
        }, 1f, clip.Length).SetEase(Ease.Linear);
        // The total must be set before the countdown is switched on below; with a total of 0 the
        // timer's first tick would already report the end.
        timer?.SetTimer(clip.Length);
        btnPlay?.GameObject.SetActive(true);
        if (btnPlay is not null)
            btnPlay.Interactable = false;
        btPlayEnableStatus?.SwapSprite(false);
        audioSource.Stop();
        audioSource.Play();
        if (timer is not null)
            timer.IsStartCountDown = true;
    }

    /// <summary>
    /// Resumes from where OnClickPause stopped, unlike StartPlay, which rewinds the audio, the bar
    /// and the timer.
    /// </summary>
    public void ContinuePlay()
    {
        audioSource?.UnPause();
        ShowBtnPause();
        _progress?.Play();
        if (timer is not null)
            timer.IsStartCountDown = true;
    }

    public void OnClickPause()
    {
        _progress?.Pause();
        audioSource?.Pause();
        if (timer is not null)
            timer.IsStartCountDown = false;
        ShowBtnPlay();
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
    }

    /// <summary>The clip reached its end: the bar full, and a player may play it again.</summary>
    public void EndVoice()
    {
        _progress?.Kill();
        _progress = null;
        sliderTime?.SetValueWithoutNotify(1);
        // A viewer's play button stays disabled, as StartPlay left it. Without a controller the
        // user counts as a player.
        if (DerevUdeController.Instance?.IsViewer() != true)
        {
            btnPlay?.GameObject.SetActive(true);
            if (btnPlay is not null)
                btnPlay.Interactable = true;
            btPlayEnableStatus?.SwapSprite(true);
            btnPause?.GameObject.SetActive(false);
        }
        if (audioSource?.Clip is { } clip)
        {
            timer?.SetTimer(clip.Length);
            if (timer is not null)
                timer.IsStartCountDown = false;
            audioSource.Stop();
        }
    }

    public void OnClickMute()
    {
        muteBtn?.GameObject.SetActive(false);
        unMuteBtn?.GameObject.SetActive(true);
        // The volume is read from the source before it is silenced: muting at 0.4 stores 0.4,
        // which OnClickUnMute puts back.
        _oldVolume = audioSource?.Volume ?? 1f;
        sliderVolume?.SetValueWithoutNotify(0);
        if (audioSource is not null)
            audioSource.Volume = 0;
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
    }

    public void OnClickUnMute()
    {
        muteBtn?.GameObject.SetActive(true);
        unMuteBtn?.GameObject.SetActive(false);
        sliderVolume?.SetValueWithoutNotify(_oldVolume);
        if (audioSource is not null)
            audioSource.Volume = _oldVolume;
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
    }

    public void OnVolumeChange(float value)
    {
        if (audioSource is not null)
            audioSource.Volume = value;
        // Dragging the slider to exactly 0 counts as muting, so the buttons swap here as well.
        muteBtn?.GameObject.SetActive(value != 0);
        unMuteBtn?.GameObject.SetActive(value == 0);
    }

    public void ShowBtnPlay()
    {
        btnPlay?.GameObject.SetActive(true);
        btnPause?.GameObject.SetActive(false);
        btnReplay?.GameObject.SetActive(false);
    }

    public void ShowBtnPause()
    {
        btnPause?.GameObject.SetActive(true);
        btnPlay?.GameObject.SetActive(false);
        btnReplay?.GameObject.SetActive(false);
    }

    public void ShowBtnReplay()
    {
        btnReplay?.GameObject.SetActive(true);
        btnPlay?.GameObject.SetActive(false);
        btnPause?.GameObject.SetActive(false);
    }

    public void DisableAllBtn() => SetControls(false);

    public void EnableAllBtn() => SetControls(true);

    private void SetControls(bool interactable)
    {
        foreach (var selectable in new Selectable?[] { btnPlay, btnPause, btnReplay, sliderTime, sliderVolume })
        {
            if (selectable is not null)
                selectable.Interactable = interactable;
        }
    }

    public void Clear()
    {
        DisableAllBtn();
        EndVoice();
        // Stopping the routine keeps an Init that is still waiting from starting playback after
        // the clear.
        StopRoutine(_routine);
        _routine = null;
    }
}
