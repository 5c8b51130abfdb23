/*
 * Downloads a question's video into one shared file, plays it once the quiz is ready, and rations
 * replays. SetDataQuestion starts InitVideo, which runs IEDownloadVideo, prepares the player and
 * then starts WaitPlayVideo; each stage checks the failed flag, so a failure from either the
 * download or the player ends the chain. The slider holds a fraction of the video's length, and
 * its Interactable flag decides whether a move by the child may seek. The subclass adds the
 * question's text and changes the look through the virtual hooks alone.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Storage;
using Zavrin.Engine.Async;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.Video;

namespace Zavrin.Learning;

/// <summary>
/// The video panel of a question: the question's first video is downloaded to the one quiz video file, plays by
/// itself once the quiz is ready, and may be replayed as often as the question allows. After a full view a question
/// without a replay limit lets the child drag the timeline freely. It pauses with the quiz's pause topics. A video
/// that cannot be fetched or played tells the child so and leaves the question to be answered without it.
/// </summary>
public class QuizReadingVideo : LearningQuestionChild
{
    /// <summary>The quiz video file, in the data folder, rewritten by every video question.</summary>
    public const string CacheFileName = "cacheVideo.mp4";

    private const float PanelMargin = 50f;

    public VideoPlayer videoPlayer = null!;
    public RawImage rawImage = null!;
    public Text? tmpTimer;
    public Text? tmpNumberReplay;
    public Slider sliderTime = null!;
    public GameObject? noData;
    public Button? btnReplay;
    public SpriteEnableStatus? btRePlayEnableStatus;
    /// <summary>
    /// Replays still allowed: 0 means none, and a negative number means no limit.
    /// </summary>
    private int _numberReplay;
    /// <summary>
    /// Length in seconds, 0 until the player has prepared the video. Update divides by it and so
    /// does nothing while it is 0.
    /// </summary>
    private float _lengthVideoClip;
    private Routine? _coroutineWait;
    /// <summary>
    /// Whether the slider was unlocked when the quiz paused; null when no pause is waiting to be
    /// undone.
    /// </summary>
    private bool? _stateSliderBeforePause;
    private bool _failed;

    public int ReplaysLeft => _numberReplay;

    /// <summary>The video could not be fetched or played: the child answers without it.</summary>
    public bool Failed => _failed;

    public static string CacheVideoPath => Path.Combine(DataFolder.Path, CacheFileName);

    protected override void Awake()
    {
        // The slider stays locked during the first view, and OnVideoEnd unlocks it only for a
        // question without a replay limit.
        sliderTime.Interactable = false;
        var press = sliderTime.GameObject.AddComponent<PointerDownElement>();
        press.OnPointerDownAction = OnSliderPointerDown;
        press.OnPointerUpAction = OnSliderPointerUp;
    }

    protected override void Start()
    {
        btnReplay?.OnClick.AddListener(ReplayVideo);
        videoPlayer.Prepared += OnVideoPrepared;
        sliderTime.OnValueChanged.AddListener(OnSliderValueChanged);
        videoPlayer.Finished += OnVideoEnd;
        videoPlayer.ErrorReceived += OnVideoError;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The pause topics are followed only while the panel is enabled; OnDisable must remove the
        // same two handlers.
        EventManager.Instance.AddEvent(EventName.ON_QUIZ_PAUSE_VIDEO, PauseVideo);
        EventManager.Instance.AddEvent(EventName.ON_QUIZ_UNPAUSE_VIDEO, UnPauseVideo);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.Instance.RemoveEvent(EventName.ON_QUIZ_PAUSE_VIDEO, PauseVideo);
        EventManager.Instance.RemoveEvent(EventName.ON_QUIZ_UNPAUSE_VIDEO, UnPauseVideo);
    }

    protected override void OnDestroy()
    {
        videoPlayer.Finished -= OnVideoEnd;
        videoPlayer.ErrorReceived -= OnVideoError;
        Clear();
    }

    public override void SetDataQuestion(LearningQuestionModel questionData)
    {
        base.SetDataQuestion(questionData);
        // A pause left over from the previous question must not set the slider state of this one.
        _stateSliderBeforePause = null;
        _numberReplay = questionData.replayMediaTimes;
        var counter = tmpNumberReplay?.Transform.Parent?.GameObject;
        // A negative count means no limit, so there is no number worth showing and the counter's
        // parent object is hidden.
        counter?.SetActive(_numberReplay >= 0);
        SetLabel(tmpNumberReplay, _numberReplay.ToString(CultureInfo.InvariantCulture));
        // Replay stays off until the first view ends, whatever the count.
        DisableButtonReplay();
        if (questionData.videos is { Count: > 0 } videos)
        {
            StartRoutine(InitVideo(videos[0]));
        }
        else if (ShowsNoVideo)
        {
            SetLabel(tmpNumberReplay, "0");
            SetLabel(tmpTimer, "00:00");
        }
    }

    /// <summary>Whether a question without a video resets the counter and the timer.</summary>
    protected virtual bool ShowsNoVideo => true;

    public IEnumerator InitVideo(string url)
    {
        // Clears the previous question's picture and position and shows the no-data object, which
        // stays up until the new video is prepared.
        rawImage.Texture = null;
        sliderTime.SetValueWithoutNotify(0);
        sliderTime.Interactable = false;
        noData?.SetActive(true);
        OnDownloadStarted();
        yield return IEDownloadVideo(url);
        // Fail has already told the child by now, so the routine only has to end.
        if (_failed)
            yield break;
        videoPlayer.Prepare();
        // A player error raises OnVideoError, which sets the failed flag; without that test in the
        // loop, a video that cannot be prepared would be waited for without end.
        while (!videoPlayer.IsPrepared && !_failed)
            yield return null;
        if (_failed)
            yield break;
        SetTimeAudioClip();
        noData?.SetActive(false);
        OnPrepared();
        // An earlier wait may still be running, and two of them would each start playback.
        StopRoutine(_coroutineWait);
        _coroutineWait = StartRoutine(WaitPlayVideo());
    }

    /// <summary>A plain download of the video into the quiz video file, which the player then reads.</summary>
    public IEnumerator IEDownloadVideo(string url)
    {
        // The routine waits on the task itself, and a task that ended without bytes is handled as
        // a failed download.
        var fetch = new LessonVideoDownload().Run(url, CancellationToken.None);
        yield return fetch;
        if (fetch.ResultOrDefault() is not { } bytes)
        {
            EngineLog.Error("failed to download video with error - " + fetch.Exception?.InnerException?.Message);
            Fail();
            yield break;
        }
        // Written beside and moved in, so a player still reading the previous question's video keeps its file.
        var write = Task.Run(() => AtomicFile.WriteAllBytes(CacheVideoPath, bytes));
        // The write runs on a worker thread, and the routine resumes when it is done, so the
        // player is given the path only after the file is complete.
        yield return write;
        if (!write.IsCompletedSuccessfully)
        {
            EngineLog.Error("failed to download video with error - " + write.Exception?.InnerException?.Message);
            Fail();
            yield break;
        }
        videoPlayer.Url = CacheVideoPath;
        // Logs the size in bytes and in units of 1024 × 1024 bytes, so 5242880 bytes reads as 5.00
        // MB.
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "Kích thước video: {0} byte (~{1:F2} MB)", bytes.Length, bytes.Length / 1048576.0));
    }

    public IEnumerator WaitPlayVideo()
    {
        // Waits only while a quiz manager exists and is not ready; with no current manager the
        // video starts at once.
        while (LearningQuizManager.Current is { isQuizReady: false })
            yield return null;
        SetSizeVideo();
        PlayVideo();
    }

    public void PlayVideo()
    {
        sliderTime.SetValueWithoutNotify(0);
        SoundManager.Instance.SetVolumeVideoLearning();
        // The video takes the volume of the sound effects source, read anew at each start.
        videoPlayer.Volume = SoundManager.Instance.SfxSource.Volume;
        // A player that has reached its end is moved back to the start before it plays again.
        if (videoPlayer.IsEnded)
            videoPlayer.Seek(0);
        videoPlayer.Play();
    }

    public void ReplayVideo()
    {
        if (_numberReplay == 0 || _failed)
            return;
        // With a limit of 2 the count goes 2, 1, 0 and then stops further replays. Without a limit
        // it starts below zero and moves further away from it, so the zero test above lets each
        // replay through.
        _numberReplay--;
        SetLabel(tmpNumberReplay, _numberReplay.ToString(CultureInfo.InvariantCulture));
        // With a limit, the button is off during the replay and OnVideoEnd turns it on again if
        // any replays remain. Without a limit it stays on.
        if (Question.replayMediaTimes >= 0)
            DisableButtonReplay();
        PlayVideo();
    }

    /// <summary>The picture as large as the panel's video area allows, keeping the video's shape, less a margin.</summary>
    public void SetSizeVideo()
    {
        rawImage.Texture = videoPlayer.Texture;
        var (w, h) = (videoPlayer.Width, videoPlayer.Height);
        // A video without a known size, or a picture without a panel, keeps its present size; the
        // check also keeps zero out of the divisions below.
        if (w <= 0 || h <= 0 || (rawImage.RectTransform.ParentRect ?? GameObject.RectTransform) is not { } panel)
            return;
        // Takes the smaller of the panel's width and the width that would fill its height. For a
        // 1600 × 900 video in an 800 × 600 panel these are 800 and about 1067, so the width is 800
        // - 50 = 750 and the height about 422.
        var width = MathF.Min(panel.Size.X, panel.Size.Y / h * w) - PanelMargin;
        rawImage.RectTransform.SizeDelta = new Vector2(width, width / w * h);
    }

    public void SetTimeAudioClip()
    {
        _lengthVideoClip = (float)videoPlayer.Length;
        SetLabel(tmpTimer, FormatTime(0) + "/" + FormatTime(_lengthVideoClip));
    }

    public static string FormatTime(float timeInSeconds) => QuizReadingAudio.FormatTime(timeInSeconds);

    public void EnableButtonReplay()
    {
        if (btnReplay is null)
            return;
        btnReplay.Interactable = true;
        btRePlayEnableStatus?.SwapSprite(true);
    }

    public void DisableButtonReplay()
    {
        if (btnReplay is null)
            return;
        btnReplay.Interactable = false;
        btRePlayEnableStatus?.SwapSprite(false);
    }

    protected override void Update()
    {
        if (_lengthVideoClip == 0 || !videoPlayer.IsPlaying)
            return;
        var value = (float)(videoPlayer.Time / _lengthVideoClip);
        // Set without notifying, because a notified change on an unlocked slider would make
        // OnSliderValueChanged seek the video that is being followed here.
        sliderTime.SetValueWithoutNotify(value);
        SetLabel(tmpTimer, FormatTime(value * _lengthVideoClip) + "/" + FormatTime(_lengthVideoClip));
    }

    public void PauseVideo()
    {
        // Before the quiz is ready the video has not been started by WaitPlayVideo, so there is
        // nothing to pause or resume.
        if (LearningQuizManager.Current is not { isQuizReady: true })
            return;
        videoPlayer.Pause();
        // The state is read before the slider is locked, so that UnPauseVideo can give back what
        // the child had.
        _stateSliderBeforePause = sliderTime.Interactable;
        sliderTime.Interactable = false;
    }

    public void UnPauseVideo()
    {
        if (LearningQuizManager.Current is not { isQuizReady: true })
            return;
        // A video that had finished is held at its end, since playing it here would give the child
        // a view that was not counted as a replay.
        if (IsAtEnd(sliderTime.Value))
            videoPlayer.Seek(_lengthVideoClip);
        else if (videoPlayer.IsPrepared)
            videoPlayer.Play();
        if (_stateSliderBeforePause is { } state)
        {
            sliderTime.Interactable = state;
            _stateSliderBeforePause = null;
        }
    }

    /// <summary>
    /// With a maximum of 1, the slider's value times the length gives the time in seconds.
    /// </summary>
    public void OnVideoPrepared(VideoPlayer player) => sliderTime.MaxValue = 1;

    public void OnVideoEnd(VideoPlayer player)
    {
        sliderTime.Value = 1;
        SetLabel(tmpTimer, FormatTime(_lengthVideoClip) + "/" + FormatTime(_lengthVideoClip));
        // The test reads the question's own limit, not the running count: only an unlimited
        // question lets the child drag the timeline.
        if (Question.replayMediaTimes < 0)
            sliderTime.Interactable = true;
        if (_numberReplay != 0)
            EnableButtonReplay();
    }

    public void OnSliderValueChanged(float value)
    {
        // While the slider is locked its changes come from code, and they must not seek.
        if (!sliderTime.Interactable)
            return;
        videoPlayer.Seek(value * _lengthVideoClip);
        SetLabel(tmpTimer, FormatTime(value * _lengthVideoClip) + "/" + FormatTime(_lengthVideoClip));
    }

    public void OnSliderPointerDown()
    {
        // Pausing also stops Update from moving the handle, which would otherwise pull it away
        // from the child's finger.
        if (sliderTime.Interactable)
            videoPlayer.Pause();
    }

    /// <summary>Released within 0.01 s of the end, the video stays at its end; elsewhere it plays on from there.</summary>
    public void OnSliderPointerUp()
    {
        if (!sliderTime.Interactable)
            return;
        var t = sliderTime.Value * _lengthVideoClip;
        if (!IsAtEnd(sliderTime.Value))
        {
            videoPlayer.Seek(t);
            if (!videoPlayer.IsPlaying)
                videoPlayer.Play();
        }
        else
        {
            videoPlayer.Seek(_lengthVideoClip);
        }
        SetLabel(tmpTimer, FormatTime(t) + "/" + FormatTime(_lengthVideoClip));
    }

    public void Clear() => videoPlayer.Stop();

    protected virtual void OnDownloadStarted()
    {
    }

    protected virtual void OnPrepared()
    {
    }

    /// <summary>
    /// Compares seconds, not fractions: in a 10 s video 0.9995 lies 0.005 s from the end and
    /// counts, while 0.99 lies 0.1 s away and does not. While the length is still 0, any value
    /// counts as the end.
    /// </summary>
    private bool IsAtEnd(float sliderValue) => MathF.Abs(sliderValue * _lengthVideoClip - _lengthVideoClip) <= 0.01f;

    private void OnVideoError(VideoPlayer player, string message)
    {
        EngineLog.Error("The quiz video does not play: " + message);
        Fail();
    }

    /// <summary>Stops waiting for the video: the child is told, and answers without it.</summary>
    private void Fail()
    {
        // The download, the file write and the player can each report a failure; the flag lets
        // only the first one show the notice.
        if (_failed)
            return;
        _failed = true;
        StopRoutine(_coroutineWait);
        noData?.SetActive(true);
        DisableButtonReplay();
        SetLabel(tmpNumberReplay, "0");
        SetLabel(tmpTimer, "00:00");
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_video_load_fail, TextTerms.COMMON_button_close, null, true);
    }
}

/// <summary>The video panel with the question's text beside it.</summary>
public sealed class QuizReadingTextVideo : QuizReadingVideo
{
    public Text? tmpContent;

    public override void SetDataQuestion(LearningQuestionModel questionData)
    {
        // The text is escaped so that characters in the question are not read as markup; a null
        // content leaves the label as it was.
        if (questionData.content is not null)
            SetLabel(tmpContent, Text.Escape(questionData.content));
        base.SetDataQuestion(questionData);
    }

    /// <summary>
    /// Without a video this panel keeps the labels as the base method set them, instead of
    /// resetting them to zero.
    /// </summary>
    protected override bool ShowsNoVideo => false;

    /// <summary>
    /// The picture object is hidden during the download and comes back in OnPrepared, once the
    /// player has a texture to show.
    /// </summary>
    protected override void OnDownloadStarted() => rawImage.GameObject.SetActive(false);

    protected override void OnPrepared()
    {
        rawImage.Texture = videoPlayer.Texture;
        rawImage.GameObject.SetActive(true);
    }
}
