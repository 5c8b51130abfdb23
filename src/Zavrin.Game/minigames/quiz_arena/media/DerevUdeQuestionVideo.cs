/*
 * Loads one question's video and runs its playback controls. Begin starts Init, which waits for
 * the address in the adapter's hidden holder, prepares its own player with it, requests the next
 * question's media and calls StartPlay. From then on the player, the slider tween and the timer
 * run side by side, so starting, pausing and ending must each act on all three. Clear ends
 * playback and any load still waiting.
 */
using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.Video;

namespace Zavrin.DerevUde;

/// <summary>
/// The video of a question: waits for its file (fetching it again when the prefetched one belongs to another question),
/// plays it by itself with a progress bar, the time, large play and pause buttons, and a volume.
/// </summary>
public sealed class DerevUdeQuestionVideo : Behaviour
{
    /// <summary>
    /// Set to false on the adapter's holder, which only stores an address and needs no listeners.
    /// </summary>
    public bool isBindingAtStart = true;
    public VideoPlayer? videoPlayer;
    public Button? btnPlay;
    public Button? btnPause;
    public Button? btnReplay;
    public Button? bigPlayBtn;
    public Button? bigPauseBtn;
    public Button? bigReplayBtn;
    public Slider? sliderTime;
    public Slider? sliderVolume;
    public DerevUdeTimer? timer;
    public RawImage? rawImage;
    public Button? muteBtn;
    public Button? unMuteBtn;
    public SpriteEnableStatus? btPlayEnableStatus;
    public GameObject? controlBar;
    public GameObject? noData;

    private Routine? _routine;
    /// <summary>
    /// The level that unmuting brings back: saved by OnClickMute and reset to 1 by Init for each
    /// video.
    /// </summary>
    private float _oldVolume = 1f;
    /// <summary>
    /// Moves the slider by its own clock, not by the player's position.
    /// </summary>
    private Tweener<float>? _progress;
    /// <summary>
    /// OnEnable runs on every activation; this keeps the listeners from being added twice, which
    /// would make one click act twice.
    /// </summary>
    private bool _bound;

    public VideoPlayer? VideoPlayer => videoPlayer;

    protected override void OnEnable()
    {
        if (_bound || !isBindingAtStart)
            return;
        _bound = true;
        sliderVolume?.OnValueChanged.AddListener(OnVolumeChange);
        btnPlay?.OnClick.AddListener(() =>
        {
            SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
            StartPlay();
        });
        // The big buttons pass the click on to their small partners, so sound and action are
        // defined once; without the small button the big one does nothing.
        bigPlayBtn?.OnClick.AddListener(() => btnPlay?.OnClick.Invoke());
        btnPause?.OnClick.AddListener(OnClickPause);
        bigPauseBtn?.OnClick.AddListener(() => btnPause?.OnClick.Invoke());
        btnReplay?.OnClick.AddListener(() =>
        {
            SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
            StartPlay();
        });
        bigReplayBtn?.OnClick.AddListener(() => btnReplay?.OnClick.Invoke());
        if (videoPlayer is not null)
        {
            videoPlayer.Finished += OnVideoEnd;
            videoPlayer.ErrorReceived += OnVideoErrorReceived;
        }
        muteBtn?.OnClick.AddListener(OnClickMute);
        unMuteBtn?.OnClick.AddListener(() =>
        {
            SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
            OnClickUnMute();
        });
    }

    public void Begin(string videoUrl, string currentQuestionId, List<string>? listNext, string? timeConfig)
    {
        // Ends a load still waiting for an earlier question, so that two routines never compete
        // for the same player.
        StopRoutine(_routine);
        GameObject.SetActive(true);
        _routine = StartRoutine(Init(videoUrl, currentQuestionId, listNext, timeConfig));
    }

    public IEnumerator Init(string videoUrl, string currentQuestionId, List<string>? listNext, string? timeConfig)
    {
        noData?.SetActive(true);
        rawImage?.GameObject.SetActive(false);
        controlBar?.SetActive(false);
        DisableAll();
        sliderTime?.SetValueWithoutNotify(0);
        sliderVolume?.SetValueWithoutNotify(1);
        if (videoPlayer is not null)
            videoPlayer.Volume = 1;
        timer?.SetTimer(0);
        if (DerevUdeController.Instance is not { Adapter: { } adapter } arena || adapter.Video?.VideoPlayer is not { } holder || videoPlayer is null)
            yield break;
        // A recorded address that differs means the prefetch was for another question. The holder
        // is emptied before the new request, or the wait below would accept the old video.
        if (adapter.LastUrlVideoDownload.Length > 0 && adapter.LastUrlVideoDownload != videoUrl)
        {
            holder.Url = null;
            arena.DownloadMediaResources([videoUrl], timeConfig);
        }
        while (string.IsNullOrEmpty(holder.Url))
            yield return null;
        videoPlayer.Url = holder.Url;
        videoPlayer.Prepare();
        while (!videoPlayer.IsPrepared)
            yield return null;
        // The address has been copied to this view's player, so the holder is freed before the
        // next question's media is requested; the next Init then waits for a new address instead
        // of finding this one.
        holder.Url = null;
        arena.DownloadMediaResources(listNext, string.Empty);
        EnableAll();
        noData?.SetActive(false);
        if (rawImage is not null)
        {
            rawImage.Texture = videoPlayer.Texture;
            rawImage.GameObject.SetActive(true);
        }
        controlBar?.SetActive(true);
        timer?.SetTimer((float)videoPlayer.Length);
        // Must come before OnClickUnMute, which applies this value; otherwise a level saved during
        // the last video would carry over.
        _oldVolume = 1f;
        OnClickUnMute();
        StartPlay();
    }

    /// <summary>
    /// Starts from the beginning each time, for the first play as well as for play and replay
    /// clicks. Does nothing until the player is prepared, because the length is needed for the
    /// slider and the timer.
    /// </summary>
    public void StartPlay()
    {
        if (videoPlayer is not { IsPrepared: true } player)
            return;
        var length = (float)player.Length;
        _progress?.Kill();
        sliderTime?.SetValueWithoutNotify(0);
        timer?.SetTimer(length);
        float value = 0;
        // Runs from 0 to 1 over the video's length at an even pace: in a 20 second video the
        // slider stands at 0.25 after 5 seconds. The old tween is killed above so that two do not
        // pull at the slider.
        _progress = Tweens.To(() => value, v =>
        {
            value = v;
            sliderTime?.SetValueWithoutNotify(v);
        }, 1f, length).SetEase(Ease.Linear);
        player.Seek(0);
        player.Play();
        // Stays unclickable during playback until OnVideoEnd releases it.
        if (btnPlay is not null)
            btnPlay.Interactable = false;
        btPlayEnableStatus?.SwapSprite(false);
        if (timer is not null)
            timer.IsStartCountDown = true;
    }

    /// <summary>
    /// Resumes the player and the tween where they stopped, unlike StartPlay, which seeks back to
    /// 0.
    /// </summary>
    public void ContinuePlay()
    {
        _progress?.Play();
        videoPlayer?.Play();
        ContinuePlayLook();
        if (timer is not null)
            timer.IsStartCountDown = true;
    }

    public void OnClickPause()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        videoPlayer?.Pause();
        btnPause?.GameObject.SetActive(false);
        _progress?.Pause();
        if (timer is not null)
            timer.IsStartCountDown = false;
        ShowBtnPlay();
    }

    /// <summary>
    /// Also called by Clear, so it must work for a video cut short: the slider is set to 1 wherever
    /// the tween had got to.
    /// </summary>
    public void OnVideoEnd(VideoPlayer player)
    {
        _progress?.Kill();
        _progress = null;
        sliderTime?.SetValueWithoutNotify(1);
        if (timer is not null)
            timer.IsStartCountDown = false;
        // A missing controller counts as not being a viewer, so the play button comes back in that
        // case too.
        if (DerevUdeController.Instance?.IsViewer() != true)
        {
            foreach (var other in new[] { btnPause, bigPlayBtn, btnReplay, bigPauseBtn, bigReplayBtn })
                other?.GameObject.SetActive(false);
            btnPlay?.GameObject.SetActive(true);
            if (btnPlay is not null)
                btnPlay.Interactable = true;
            btPlayEnableStatus?.SwapSprite(true);
        }
        // Puts the full length back on the timer, ready for another play.
        timer?.SetTimer((float)player.Length);
    }

    public void OnVideoErrorReceived(VideoPlayer player, string message)
    {
        Debugger.Log("OnVideoErrorReceived vp.url " + player.Url + " " + message, LogLevel.ERROR);
        SaveDataUserActivity.Instance.AddActionCommon("LoadMediaFail", player.Url);
    }

    public void OnClickMute()
    {
        muteBtn?.GameObject.SetActive(false);
        unMuteBtn?.GameObject.SetActive(true);
        // Read before the volume is set to 0, or unmuting would restore silence.
        _oldVolume = videoPlayer?.Volume ?? 1f;
        sliderVolume?.SetValueWithoutNotify(0);
        if (videoPlayer is not null)
            videoPlayer.Volume = 0;
    }

    public void OnClickUnMute()
    {
        muteBtn?.GameObject.SetActive(true);
        unMuteBtn?.GameObject.SetActive(false);
        sliderVolume?.SetValueWithoutNotify(_oldVolume);
        if (videoPlayer is not null)
            videoPlayer.Volume = _oldVolume;
    }

    /// <summary>
    /// Leaves _oldVolume alone, since OnClickMute takes the level from the player: drag to 0.3,
    /// mute, unmute, and 0.3 returns. The other methods move the slider without notifying, so they
    /// do not end up here.
    /// </summary>
    public void OnVolumeChange(float value)
    {
        if (videoPlayer is not null)
            videoPlayer.Volume = value;
        muteBtn?.GameObject.SetActive(value != 0);
        unMuteBtn?.GameObject.SetActive(value == 0);
    }

    public void ShowBtnPlay()
    {
        btnPlay?.GameObject.SetActive(true);
        bigPlayBtn?.GameObject.SetActive(true);
        foreach (var other in new[] { btnPause, bigPauseBtn, btnReplay, bigReplayBtn })
            other?.GameObject.SetActive(false);
    }

    public void ShowBtnPause() => ContinuePlayLook();

    public void ShowBtnRepLay()
    {
        btnReplay?.GameObject.SetActive(true);
        bigReplayBtn?.GameObject.SetActive(true);
        foreach (var other in new[] { btnPlay, bigPlayBtn, btnPause, bigPauseBtn })
            other?.GameObject.SetActive(false);
    }

    private void ContinuePlayLook()
    {
        btnPause?.GameObject.SetActive(true);
        bigPauseBtn?.GameObject.SetActive(true);
        foreach (var other in new[] { btnPlay, bigPlayBtn, btnReplay, bigReplayBtn })
            other?.GameObject.SetActive(false);
    }

    public void DisableAll() => SetControls(false);

    public void EnableAll() => SetControls(true);

    private void SetControls(bool interactable)
    {
        foreach (var selectable in new Selectable?[] { btnPlay, btnPause, btnReplay, bigPlayBtn, bigPauseBtn, bigReplayBtn, sliderTime, sliderVolume })
        {
            if (selectable is not null)
                selectable.Interactable = interactable;
        }
    }

    public void Clear()
    {
        if (videoPlayer is not null)
        {
            // The end handling reads the length, so it runs only for a prepared player and before
            // Stop.
            if (videoPlayer.IsPrepared)
                OnVideoEnd(videoPlayer);
            videoPlayer.Stop();
        }
        // Has to follow OnVideoEnd, which can make the play button clickable again.
        DisableAll();
        StopRoutine(_routine);
        _routine = null;
    }
}
