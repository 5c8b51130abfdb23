/*
 * Turns a lesson video's address into playback and handles the buttons around it. OnEnable resets
 * the screen, and OpenVideoWithUrl then either downloads and plays or shows a paused preview that
 * waits for OnPlay. Both routes end in LoadVideo, which decrypts the cache file, writes a plain
 * copy and gives its path to the player; _openFile records that copy so that CloseMedia can delete
 * it. OnVideoCanSkip and OnVideoEnd unlock the buttons and report the watch. Damaged or unplayable
 * cache files go through Replace, and other load failures end in a notice that leads back to the
 * unit.
 */
using System.Security.Cryptography;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.Video;

namespace Zavrin.Learning;

/// <summary>
/// The lesson video screen. The video comes from the encrypted cache, or is downloaded into it first, and plays
/// under the lesson's rules: Skip only after the required time (unless the video was watched before or needs no
/// time), backward-only seeking until then, the watch reported at the required time and at the end, and Next to
/// the quiz or, without one, to the lesson's win popup.
/// </summary>
public sealed class LearningVideoController : Behaviour, ILessonVideoPlayer
{
    public const string LoadingKey = "OpenVideoWithUrl";
    private const float LoadingTimeOut = 300f;
    private static readonly TimeSpan ProgressStep = TimeSpan.FromMilliseconds(100);

    public VideoPlayer mediaPlayer = null!;
    public ZavrinMediaPlayerUI zavrinMediaPlayerUI = null!;
    public Button btnBack = null!;
    public Button btnSkip = null!;
    public Button btnNext = null!;
    public Button btnReplay = null!;
    public Button btnPlay = null!;
    public string popupWinLosePrefab = LearningLook.WinLose;
    public Slider? sliderProgress;
    private Transform? _canvasTransform;
    /// <summary>
    /// Kept after opening because OnPlay and Replace start a download later and have no address of
    /// their own.
    /// </summary>
    private string _currentActivityURL = string.Empty;
    private bool _isPressedPlay;
    /// <summary>
    /// True once a preview has been handed to the player, which lets OnPlay start it without
    /// loading again. Replace clears it when the file behind the preview is deleted.
    /// </summary>
    public bool isVideoLoadedFirstSecond;
    public bool isWatchedVideo;
    public bool isPlayed;
    public int activityStatus;
    /// <summary>
    /// Zero or less makes Skip available as soon as the video is opened.
    /// </summary>
    public double requiredDuration;
    public bool isCanDrag;
    public bool isVideoEnd;
    public List<RewardItemModel> listReward = [];
    /// <summary>
    /// Belongs to the latest download; a newer download or OnDestroy cancels and disposes it.
    /// </summary>
    private CancellationTokenSource? _cancellationTokenSource;

    // The cache file the player has open, whether it came from the cache rather than a fresh download, and whether
    // that file was already replaced once because it would not play.
    private string? _openFile;
    private bool _openedFromCache;
    private bool _redownloaded;
    /// <summary>
    /// Tells OnPlayerError whether the failed file was only a preview, in which case it is removed
    /// but not fetched until Play is pressed.
    /// </summary>
    private bool _previewOnly;

    public Button BtnBack => btnBack;

    public Button BtnNext => btnNext;

    GameObject ILessonVideoPlayer.GameObject => GameObject;

    private static LearningDataSO Learning => MasterManager.DataManager!.LearningDataSO;

    protected override void Awake()
    {
        // The win popup is parented to this canvas; when no canvas carries the tag,
        // ShowWinLosePopup falls back to this object's own parent.
        _canvasTransform = FindObjectsByType<Canvas>().FirstOrDefault(c => c.GameObject.CompareTag(LearningQuizManager.CanvasTag))?.Transform;
        // Subscribed for the object's whole life and released in OnDestroy, unlike the button
        // listeners, which OnEnable adds and OnDisable removes in pairs so that a reopened screen
        // does not handle one press twice.
        mediaPlayer.ErrorReceived += OnPlayerError;
    }

    protected override void OnEnable()
    {
        _currentActivityURL = string.Empty;
        isCanDrag = isVideoEnd = _isPressedPlay = isVideoLoadedFirstSecond = isWatchedVideo = isPlayed = false;
        // Gives each showing of the screen its own single retry for a cached file that will not
        // play.
        _redownloaded = false;
        btnSkip.GameObject.SetActive(true);
        btnSkip.Interactable = false;
        btnNext.GameObject.SetActive(false);
        btnPlay.GameObject.SetActive(false);
        btnBack.OnClick.AddListener(OnBackButtonPressed);
        btnSkip.OnClick.AddListener(OnSkip);
        btnNext.OnClick.AddListener(CloseVideoAndCreateQuiz);
        btnReplay.OnClick.AddListener(OnReplay);
        btnPlay.OnClick.AddListener(OnPlay);
        sliderProgress?.SetValueWithoutNotify(0);
        // Starting values from the current activity; OpenVideoWithUrl overwrites both when the
        // lesson was opened from a quest.
        activityStatus = Learning.currentActivity.status;
        requiredDuration = Learning.currentActivity.requiredDuration;
        if (activityStatus is 1 or 2)
            isCanDrag = true;
    }

    protected override void OnDisable()
    {
        btnBack.OnClick.RemoveListener(OnBackButtonPressed);
        btnSkip.OnClick.RemoveListener(OnSkip);
        btnNext.OnClick.RemoveListener(CloseVideoAndCreateQuiz);
        btnReplay.OnClick.RemoveListener(OnReplay);
        btnPlay.OnClick.RemoveListener(OnPlay);
        CloseMedia();
    }

    protected override void OnDestroy()
    {
        mediaPlayer.ErrorReceived -= OnPlayerError;
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
        CloseMedia();
    }

    void ILessonVideoPlayer.OpenVideoWithUrl(string url, int status) => OpenVideoWithUrl(url, status).Forget("Lesson video");

    public async Task OpenVideoWithUrl(object obj, int status)
    {
        // Anything but a string becomes an empty address, which the load methods ignore.
        _currentActivityURL = obj as string ?? string.Empty;
        if (GameManager.Instance.isOpenLearnFromQuest)
        {
            activityStatus = Learning.currentActivityDetail.status;
            requiredDuration = Learning.currentActivityDetail.requiredDuration;
        }
        // With status 1, or with a required duration of 0, Skip is enabled and the preview
        // requested before anything has been played.
        if (activityStatus is 1 or 2 || requiredDuration <= 0)
            OnVideoDoneWatch(true);
        // Status 1 or 2 stops here and leaves the start to the Play button; any other status, such
        // as 0, loads and plays straight away.
        if (status is not (1 or 2))
            await DownloadAndPlayVideo(_currentActivityURL);
    }

    /// <summary>
    /// Enables Skip in both cases. Only the call made while opening (true) goes on to offer Play
    /// and the preview; the call from OnVideoCanSkip (false) must not, because the video is already
    /// running.
    /// </summary>
    public void OnVideoDoneWatch(bool isFromStartCheck)
    {
        btnSkip.GameObject.SetActive(true);
        btnSkip.Interactable = true;
        if (!isFromStartCheck)
            return;
        if (!_isPressedPlay)
            btnPlay.GameObject.SetActive(true);
        OpenVideoInSecond(_currentActivityURL, 1).Forget("Lesson video preview");
    }

    public void OnPlay()
    {
        btnPlay.GameObject.SetActive(false);
        _isPressedPlay = true;
        // A prepared preview only needs to be started. Without one, because the video was not
        // cached or its file was dropped, the full load runs and downloads if necessary.
        if (isVideoLoadedFirstSecond)
        {
            // Cleared before playing so that a later player error counts as a failure of the real
            // showing and may trigger a new download.
            _previewOnly = false;
            PlayMedia();
        }
        else
        {
            DownloadAndPlayVideo(_currentActivityURL).Forget("Lesson video");
        }
    }

    public void OnVideoCanSkip()
    {
        // From here the child may drag freely and skip, and the watch is reported without waiting
        // for the answer.
        isWatchedVideo = true;
        isCanDrag = true;
        OnVideoDoneWatch(false);
        ReportWatched().Forget("Lesson video watched");
    }

    /// <summary>
    /// Swaps Skip for Next. OnSkip also comes through here, so a skipped video is reported just
    /// like one played to its end.
    /// </summary>
    public void OnVideoEnd()
    {
        isVideoEnd = true;
        btnSkip.Interactable = false;
        btnSkip.GameObject.SetActive(false);
        btnNext.GameObject.SetActive(true);
        ReportWatched().Forget("Lesson video watched");
    }

    public void OnSkip()
    {
        btnSkip.Interactable = false;
        btnPlay.GameObject.SetActive(false);
        zavrinMediaPlayerUI.ShowControls(false);
        OnVideoEnd();
        mediaPlayer.Seek(mediaPlayer.Length);
        // Set without notifying, so the slider's listeners do not take this move for a drag by the
        // child. The slider is optional, hence the null check.
        sliderProgress?.SetValueWithoutNotify(1);
    }

    public void OnReplay()
    {
        sliderProgress?.SetValueWithoutNotify(0);
        mediaPlayer.Seek(0);
        PlayMedia();
    }

    public void CloseVideoAndCreateQuiz()
    {
        GameObject.SetActive(false);
        // With a quiz the event hands over and nothing more happens here; without one this screen
        // finishes the lesson itself, with the popup first and the analytics entry after it.
        if (Learning.currentActivityDetail.hasQuiz)
        {
            EventManager.Instance.Notify(EventName.ON_OPEN_QUIZ);
            return;
        }
        ShowWinLosePopup();
        AnalyticsManager.Instance.LogEventActivity(false);
    }

    public void ShowWinLosePopup()
    {
        var popup = EngineRuntime.Current.Templates.Instantiate<LearningPopupWinLose>(popupWinLosePrefab, _canvasTransform ?? Transform.Parent, ui: true);
        popup?.SetData(listReward);
    }

    public void OnBackButtonPressed()
    {
        // Offline the press does nothing further, and the child stays on this screen.
        if (!GameManager.Instance.HasInternet(true))
            return;
        if (GameManager.Instance.isOpenLearnFromQuest)
        {
            EventManager.Instance.Notify(EventName.BACK_CITY_MAP_FROM_LEARNG);
            return;
        }
        GameObject.SetActive(false);
        EventManager.Instance.Notify(EventNameLearning.ON_OPEN_UNIT, null);
        AnalyticsManager.Instance.LogEventLeaveActivity();
    }

    /// <summary>
    /// Runs when the child closes the notice from ShowLoadFailure, and returns to the unit.
    /// </summary>
    public void OnConfirmLoadVideoError()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        GameObject.SetActive(false);
        EventManager.Instance.Notify(EventNameLearning.ON_OPEN_UNIT, null);
        AnalyticsManager.Instance.LogEventLeaveActivity();
    }

    /// <summary>From the cache, or downloaded into it first; opened and played at once.</summary>
    public async Task DownloadAndPlayVideo(string url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        PopupManager.Instance.ShowLoading(LoadingKey, null, LoadingTimeOut);
        try
        {
            var name = LessonVideoCache.FileName(url);
            // A cached file is played without touching the network. Otherwise any earlier download
            // is cancelled before a new token source replaces it.
            if (File.Exists(LessonVideoCache.EncryptedPath(name)))
            {
                await LoadVideo(name, 0);
                return;
            }
            _cancellationTokenSource?.Cancel();
            _cancellationTokenSource?.Dispose();
            _cancellationTokenSource = new CancellationTokenSource();
            // Marked fresh so that a file which fails right after its download is reported rather
            // than fetched again, which would loop.
            if (await DownloadAndSaveVideo(url, name, _cancellationTokenSource.Token))
                await LoadVideo(name, 0, fresh: true);
        }
        finally
        {
            // In a finally block so that the loading cover goes away on early return, failure and
            // success alike.
            PopupManager.Instance.HideLoading(LoadingKey);
        }
    }

    /// <summary>Opens a cached video paused on its preview frame; nothing is downloaded.</summary>
    public async Task OpenVideoInSecond(string url, int seconds)
    {
        if (string.IsNullOrEmpty(url))
            return;
        PopupManager.Instance.ShowLoading(LoadingKey, null, LoadingTimeOut);
        try
        {
            var name = LessonVideoCache.FileName(url);
            // When the video is not cached nothing is opened and isVideoLoadedFirstSecond stays
            // false, so OnPlay takes the download route.
            if (File.Exists(LessonVideoCache.EncryptedPath(name)))
                await LoadVideo(name, seconds);
        }
        finally
        {
            PopupManager.Instance.HideLoading(LoadingKey);
        }
    }

    public Task LoadVideo(string filename, int secondsToOpen) => LoadVideo(filename, secondsToOpen, fresh: false);

    /// <summary>
    /// Only zero or non-zero matters in secondsToOpen: 0 plays at once, while 1 prepares the player
    /// and leaves it waiting.
    /// </summary>
    private async Task LoadVideo(string filename, int secondsToOpen, bool fresh)
    {
        try
        {
            var encrypted = await File.ReadAllBytesAsync(LessonVideoCache.EncryptedPath(filename));
            // Decryption of a whole video is heavy, so it runs on the thread pool.
            var plain = await Task.Run(() => Decrypt(encrypted, LessonVideoSettings.Password));
            // The previous copy is closed only after decryption has succeeded, and before the new
            // one is written, because both may have the same path.
            CloseMedia();
            await LessonVideoCache.WritePlainAsync(filename, plain);
            // The screen may have been destroyed during the awaits. OnDestroy has then already
            // done its cleaning and knows nothing of this copy, so it is deleted here.
            if (!this.IsAlive())
            {
                LessonVideoCache.DeletePlain(filename);
                return;
            }
            (_openFile, _openedFromCache) = (filename, !fresh);
            // Assigned only once the plain copy is completely written, since the player reads from
            // that path.
            mediaPlayer.Url = LessonVideoCache.PlainPath(filename);
            _previewOnly = secondsToOpen != 0;
            if (_previewOnly)
            {
                isVideoLoadedFirstSecond = true;
                mediaPlayer.Prepare();
            }
            else
            {
                PlayMedia();
            }
        }
        catch (CryptographicException e) when (!fresh)
        {
            // Damaged, or written with another password: it is downloaded again.
            EngineLog.Warning($"A cached lesson video does not decrypt ({e.Message}); it is downloaded again.");
            await Replace(filename, preview: secondsToOpen != 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            EngineLog.Error(e, "The lesson video could not be opened");
            ShowLoadFailure();
        }
    }

    /// <summary>Downloads the video and keeps it encrypted; false when it did not arrive (the child was told).</summary>
    public async Task<bool> DownloadAndSaveVideo(string url, string filename, CancellationToken token)
    {
        var download = new LessonVideoDownload();
        var running = download.Run(url, token);
        try
        {
            while (!running.IsCompleted && !token.IsCancellationRequested)
            {
                // Wakes every 100 ms, or sooner when the download ends, to publish progress as a
                // percentage: 0.25 is sent as 25. WhenAny does not throw for a cancelled delay, so
                // cancellation is handled after the loop.
                await Task.WhenAny(running, Task.Delay(ProgressStep, token));
                EventManager.Instance.Notify(EventName.ON_DOWNLOAD_VIDEO_PROGRESS, download.Progress * 100f);
            }
            if (token.IsCancellationRequested)
            {
                PopupManager.Instance.HideLoading(LoadingKey);
                if (this.IsAlive())
                    GameObject.SetActive(false);
                EventManager.Instance.Notify(EventNameLearning.ON_OPEN_UNIT, null);
                AnalyticsManager.Instance.LogEventLeaveActivity();
                return false;
            }
            // Already finished at this point; awaiting it yields the bytes or rethrows the
            // download's exception into the catch blocks below.
            var body = await running;
            var encrypted = await Task.Run(() => Encrypt(body, LessonVideoSettings.Password));
            // Written whole or not at all, so a cut download never leaves a file.
            await Task.Run(() => AtomicFile.WriteAllBytes(LessonVideoCache.EncryptedPath(filename), encrypted), CancellationToken.None);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (LessonVideoDownloadException e)
        {
            EngineLog.Error("failed to download video with error - " + e.Message);
            isVideoEnd = true;
            ShowLoadFailure();
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(e, "The lesson video could not be stored");
            // A storage failure marks the video as ended and shows the notice only while online.
            if (GameManager.Instance.HasInternet(true))
            {
                isVideoEnd = true;
                ShowLoadFailure();
            }
            return false;
        }
    }

    public static byte[] Encrypt(byte[] data, string key) => LessonVideoCache.Encrypt(data, key);

    public static byte[] Decrypt(byte[] data, string key) => LessonVideoCache.Decrypt(data, key);

    private void PlayMedia()
    {
        SoundManager.Instance.SetVolumeVideoLearning();
        // Taken from the effects source on each start, after the sound manager has applied its
        // lesson video setting.
        mediaPlayer.Volume = SoundManager.Instance.SfxSource.Volume;
        mediaPlayer.Play();
    }

    private void CloseMedia()
    {
        // Stopped before the delete so that the player no longer holds the file. Calling this
        // again is harmless: _openFile is then null and DeletePlain returns at once.
        mediaPlayer.Stop();
        LessonVideoCache.DeletePlain(_openFile);
        _openFile = null;
    }

    /// <summary>A file that will not play is deleted; a cached one is fetched again once, a fresh one is reported.</summary>
    private void OnPlayerError(VideoPlayer player, string message)
    {
        EngineLog.Warning("The lesson video does not play: " + message);
        // Both values are copied first because CloseMedia clears _openFile.
        var file = _openFile;
        var fromCache = _openedFromCache;
        CloseMedia();
        // With no file open, the error belongs to nothing that could be deleted or replaced.
        if (file is null)
            return;
        File.Delete(LessonVideoCache.EncryptedPath(file));
        // Traced for a bad cached file: the first error deletes it and Replace downloads it anew,
        // and that load sets _openedFromCache to false. A second error therefore skips this branch
        // and shows the notice.
        if (fromCache && !_redownloaded)
        {
            Replace(file, _previewOnly).Forget("Lesson video download");
            return;
        }
        isVideoEnd = true;
        ShowLoadFailure();
    }

    private async Task Replace(string filename, bool preview)
    {
        File.Delete(LessonVideoCache.EncryptedPath(filename));
        isVideoLoadedFirstSecond = false;
        // A preview does not download: the file is fetched when Play is pressed.
        if (preview)
            return;
        // Set before the download so that an error from the new file already sees the retry as
        // used.
        _redownloaded = true;
        await DownloadAndPlayVideo(_currentActivityURL);
    }

    private void ShowLoadFailure()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        isVideoEnd = true;
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_video_load_fail, TextTerms.COMMON_button_close,
            OnConfirmLoadVideoError, true);
    }

    /// <summary>The rewards of the call that completed the activity are kept: later calls return none.</summary>
    private async Task ReportWatched()
    {
        // Without an activity id there is nothing to report against.
        if (string.IsNullOrEmpty(Learning.currentActivityDetail.id))
            return;
        try
        {
            var rewards = await APIMasterCall.PutWatchedVideo(Learning.currentActivityDetail.id);
            // An empty answer leaves listReward alone, so the report at the end cannot wipe
            // rewards received at the required time.
            if (rewards is { Count: > 0 })
                listReward = rewards;
        }
        catch (RestCallException e)
        {
            // Only logged: a failed report does not keep the child from going on to the quiz or
            // popup.
            EngineLog.Warning("The watched lesson video was not reported: " + e.Message);
        }
    }
}
