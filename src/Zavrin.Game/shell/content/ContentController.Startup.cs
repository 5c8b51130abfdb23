using System.Globalization;
using System.Runtime.ExceptionServices;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Diagnostics;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;

namespace Zavrin;

// The start-up sequence: every kind of content on the device, then the configuration, then "Login".
public partial class ContentController
{
    public const string FIRST_LOADING_START = "FIRST_LOADING_START";
    public const string FIRST_LOADING_END = "FIRST_LOADING_END";
    public const string FIRST_DOWNLOAD_ASSET = "FIRST_DOWNLOAD_ASSET";
    public const int QueueRetryStepMs = 1000;
    public const int QueueRetryLimitMs = 5000;
    public const int SingleRetryWaitMs = 2000;

    /// <summary>The download that runs now, or ran last.</summary>
    public Task<DownloadStatus>? downloadHandle;

    private Queue<(AssetType Kind, string Key)> _downloadQueue = new(_listAsset);
    private readonly int _queueCount = _listAsset.Count;
    private DateTime _timeStart = DateTime.UtcNow;
    private CancellationTokenSource cancellationDownloadQueueToken = new();
    private int _waitTime = 2000;

    /// <summary>The pause before the next queue retry, in milliseconds.</summary>
    public int WaitTime => _waitTime;

    /// <summary>Kinds still waiting in the start-up queue.</summary>
    public int QueuedKinds => _downloadQueue.Count;

    /// <summary>Raised once the start-up has asked for the "Login" scene.</summary>
    public event Action? StartUpFinished;

    /// <summary>Runs the start-up sequence; without a configured catalogue (a build or test without content) there is none.</summary>
    protected override void Start()
    {
        if (Catalogue is not null && RunsStartUp)
            RunStartUp();
    }

    private void RunStartUp() => _ = RunStartUpAsync();

    private async Task RunStartUpAsync()
    {
        try
        {
            if (isClearCache && Catalogue is not null)
                await Catalogue.ClearCacheAsync();
            EngineRuntime.Current.Screen.NeverSleep = true;
            // The configuration does not depend on the content: it is asked now, beside the content check, and
            // applied once the content is there.
            _configurationAhead = FetchConfigsAhead();
            _ = InitializeCatalogue().ContinueWith(t => Debugger.Log("Content catalogue: " + t.Exception?.InnerException?.Message, LogLevel.WARNING),
                TaskContinuationOptions.OnlyOnFaulted);
            var save = SaveSystem.Instance;
            if (!save.HasKey(FIRST_DOWNLOAD_ASSET))
                SaveDataUserActivity.Instance.TrackingTime.SetStartAtUTCNow(KeyAction.TIME_DOWNLOAD_ASSET);
            AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.LOADING_START);
            if (!save.HasKey(FIRST_LOADING_START))
            {
                AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.FIRST_LOADING_START);
                save.SetString(FIRST_LOADING_START, "True");
            }
            _timeStart = DateTime.UtcNow;
            cancellationDownloadQueueToken = new CancellationTokenSource();
            await RunDownloadQueueAsync(false, cancellationDownloadQueueToken.Token);
        }
        catch (Exception e)
        {
            Debugger.Log("Start-up failed: " + e, LogLevel.ERROR);
        }
    }

    public async Task RunDownloadQueueAsync(bool isWaiting, CancellationToken cancellationToken)
    {
        if (_downloadQueue.Count > 0)
        {
            if (cancellationToken.IsCancellationRequested)
                return;
            if (isWaiting)
            {
                try
                {
                    await Frames.Seconds(_waitTime / 1000.0, cancellationToken: cancellationToken);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
            }
            if (_presentKeys is null)
            {
                _presentKeys = await PresentKeysAsync();
                StartupProfile.Mark(StartupProfile.MainTrack, "content on the device checked");
            }
            if (cancellationToken.IsCancellationRequested)
                return;
            if (TakePresentRun() is { } run)
            {
                // The kinds already on the device pass together, in one sweep of their share of the bar.
                LoadingProcess.Instance.SetCheckedBar(run.First, run.Last, _queueCount, () => _ = RunDownloadQueueAsync(false, cancellationToken));
                return;
            }
            var pair = _downloadQueue.Dequeue();
            var position = IndexOfKind(pair.Kind) + 1;
            UserLog.LogAPI(UserLogEnum.DOWNLOAD_BUNDLE, "Check download: " + pair.Key);
            await DownloadAssetsAsync(position, pair, false, null);
            return;
        }
        await FinishStartUpAsync();
    }

    // The configuration asked at the start, beside the content check; taken by the end of the start-up.
    private Task<(GetConfigsResponseModel? Reply, Exception? Failure)>? _configurationAhead;

    /// <summary>
    /// The configuration's fetch at the start. Its failure is kept, not thrown, so that it counts at the end of
    /// the start-up (the retry there asks again) and is never left unobserved when the content check fails first.
    /// </summary>
    private static async Task<(GetConfigsResponseModel? Reply, Exception? Failure)> FetchConfigsAhead()
    {
        try
        {
            return (await FetchConfigs(), null);
        }
        catch (Exception e)
        {
            return (null, e);
        }
    }

    // Keys of the start-up kinds found complete on the device when the queue (re)started.
    private HashSet<string>? _presentKeys;

    /// <summary>The start-up kinds whose content is all on the device, asked together; a kind that cannot be asked counts as absent.</summary>
    private async Task<HashSet<string>> PresentKeysAsync()
    {
        async Task<string?> Present(string key)
        {
            try
            {
                return await IsAssetBundleDownloaded(key) ? key : null;
            }
            catch (Exception e)
            {
                // The kind's own turn finds the fault again and offers the retry.
                Debugger.Log("Content check of " + key + ": " + e.Message, LogLevel.WARNING);
                return null;
            }
        }
        var found = await Task.WhenAll(_downloadQueue.Select(k => Present(k.Key)));
        return found.OfType<string>().ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>Takes the kinds at the head of the queue that are already present; their first and last positions, or none.</summary>
    private (int First, int Last)? TakePresentRun()
    {
        (int First, int Last)? run = null;
        while (_downloadQueue.TryPeek(out var next) && _presentKeys!.Contains(next.Key))
        {
            _downloadQueue.Dequeue();
            var position = IndexOfKind(next.Kind) + 1;
            UserLog.LogAPI(UserLogEnum.DOWNLOAD_BUNDLE, "Already downloaded: " + next.Key);
            run = (run?.First ?? position, position);
        }
        return run;
    }

    /// <summary>The end of the start-up: the first-check timing, the configuration, then "Login".</summary>
    private async Task FinishStartUpAsync()
    {
        IconDrawings.LoadAsync(this).Forget("The icons' drawings");
        var save = SaveSystem.Instance;
        if (!save.HasKey(FIRST_DOWNLOAD_ASSET))
        {
            SaveDataUserActivity.Instance.TrackingTime.GetEndAndClear(KeyAction.TIME_DOWNLOAD_ASSET, DateTime.UtcNow, seconds =>
            {
                SaveDataUserActivity.Instance.AddActionCommon(KeyAction.TIME_DOWNLOAD_ASSET, ((int)seconds).ToString(System.Globalization.CultureInfo.InvariantCulture));
                save.SetBool(FIRST_DOWNLOAD_ASSET, false);
            });
        }
        try
        {
            var ahead = _configurationAhead;
            _configurationAhead = null;
            var (reply, failure) = ahead is null ? (await FetchConfigs(), null) : await ahead;
            if (failure is not null)
                ExceptionDispatchInfo.Throw(failure);
            if (reply is not null)
                Apply(reply);
            StartupProfile.Mark(StartupProfile.MainTrack, "configuration applied");
        }
        catch (Exception e)
        {
            // The configuration never leaves the loading screen up without a way on.
            Debugger.Log("The game configuration could not be fetched: " + e.Message, LogLevel.ERROR);
            ShowFailure(() => _ = FinishStartUpAsync());
            return;
        }
        // The configuration is often there before the bar's last sweep ends: the full bar is drawn once before the screen goes.
        await Frames.NextFrame();
        // The loading screen stays until "Login" is in, so the frames while it loads are not empty.
        SceneGameManager.Instance.LoadScene(SceneNameConfig.LOGIN, LoadSceneMode.Single, () => LoadingProcess.Instance.SetActive(false), false);
        var time = (DateTime.UtcNow - _timeStart).TotalSeconds;
        var parameter = new Dictionary<string, object?> { ["time"] = time };
        AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.LOADING_END, parameter);
        if (!save.HasKey(FIRST_LOADING_END))
        {
            AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.FIRST_LOADING_END, parameter);
            save.SetString(FIRST_LOADING_END, "True");
        }
        StartUpFinished?.Invoke();
    }

    /// <summary>Makes sure the content of one key is on the device. Never fails: a failure offers a retry.</summary>
    public async Task DownloadAssetsAsync(int index, (AssetType Kind, string Key) assetType, bool isSingle, Action? callback)
    {
        try
        {
            var loading = LoadingProcess.Instance;
            if (await IsAssetBundleDownloaded(assetType.Key))
            {
                UserLog.LogAPI(UserLogEnum.DOWNLOAD_BUNDLE, "Already downloaded: " + assetType.Key);
                if (isSingle)
                {
                    callback?.Invoke();
                    return;
                }
                var token = cancellationDownloadQueueToken.Token;
                loading.SetDownloadBar(ProgressType.CHECKING, index, _queueCount, () => _ = RunDownloadQueueAsync(false, token));
                return;
            }
            // A download has a bar of its own, from 0; kinds already present share one sweep.
            loading.SetDownloadBar(ProgressType.DOWNLOAD, index, isSingle ? 1 : _queueCount, null);
            Debugger.Log("Start download: " + assetType.Key, LogLevel.NORMAL);
            UserLog.LogAPI(UserLogEnum.DOWNLOAD_BUNDLE, "Start download: " + assetType.Key);
            var progress = new LatestStatus();
            downloadHandle = Catalogue!.DownloadAsync(assetType.Key, progress);
            while (!downloadHandle.IsCompleted)
            {
                // The last status can arrive a frame before the download ends; it is told once, below. Until the
                // first status the sizes are not known, and the bar keeps its "0%" rather than reading "0 Byte/0 Byte".
                if (progress.Value is { State: DownloadState.Downloading } running)
                    EventManager.Instance.Notify(EventName.DownloadAssetsProgressEvent, running);
                await Frames.NextFrame();
            }
            var status = await downloadHandle;
            EventManager.Instance.Notify(EventName.DownloadAssetsProgressEvent, status);
            if (status.State != DownloadState.Succeeded)
            {
                if (isSingle)
                    ShowRetryPopup(true, assetType, callback);
                else
                    FailQueue();
                return;
            }
            // The full bar with the kind's sizes stays for a frame, so that a download quicker than a frame is seen.
            await Frames.NextFrame();
            // The text returns to "0%"; the bar goes back with it, so a full bar never reads "0%".
            loading.ResetDownloadBar();
            UserLog.LogAPI(UserLogEnum.DOWNLOAD_BUNDLE, "Done download: " + assetType.Key);
            StartupProfile.Mark(StartupProfile.MainTrack, "downloaded " + assetType.Key);
            if (isSingle)
                callback?.Invoke();
            else
                _ = RunDownloadQueueAsync(false, cancellationDownloadQueueToken.Token);
        }
        catch (Exception e)
        {
            // An unknown key, an unreadable catalogue or a broken cache: offer the retry instead of stopping silently.
            Debugger.Log("Content check of " + assetType.Key + " failed: " + e.Message, LogLevel.ERROR);
            if (isSingle)
                ShowRetryPopup(true, assetType, callback);
            else
                FailQueue();
        }
    }

    /// <summary>True when the key's content is all on the device.</summary>
    public async Task<bool> IsAssetBundleDownloaded(string assetKey)
    {
        await InitializeCatalogue();
        return await Catalogue!.GetDownloadSizeAsync(assetKey) == 0;
    }

    /// <summary>An in-game download given up: the child stays in the scene they were in, as after a failed scene load.</summary>
    private static void StayWhereYouWere()
    {
        LoadingProcess.Instance.SetActive(false);
        EventManager.Instance.Notify(EventName.ReceiveInputChange, true);
    }

    public void ShowRetryPopup(bool isSingle, (AssetType Kind, string Key) assetType, Action? callback)
    {
        var popup = LoadingProcess.Instance.RetryPopup;
        popup.Show();
        if (isSingle)
        {
            popup.SetAction(async () =>
            {
                Debugger.Log("Retry download: " + assetType.Key, LogLevel.WARNING);
                await Frames.Seconds(SingleRetryWaitMs / 1000.0);
                await DownloadAssetsAsync(1, assetType, true, callback);
            }, StayWhereYouWere);
            return;
        }
        popup.SetAction(() =>
        {
            _downloadQueue = new Queue<(AssetType, string)>(_listAsset);
            _presentKeys = null;
            cancellationDownloadQueueToken = new CancellationTokenSource();
            if (_waitTime <= QueueRetryLimitMs)
                _waitTime += QueueRetryStepMs;
            _ = RunDownloadQueueAsync(true, cancellationDownloadQueueToken.Token);
        }, AppQuit.Request);
    }

    /// <summary>The sum of the download sizes of every kind, as a message.</summary>
    public async Task<string> SumTotalDownloadSize()
    {
        long total = 0;
        foreach (var (_, key) in _listAsset)
            total += await Catalogue!.GetDownloadSizeAsync(key);
        return string.Format(CultureInfo.CurrentCulture, "Zavrin needs to download content. Total download size: {0} MB.", (float)(total * Math.Pow(2, -20)));
    }

    private void FailQueue()
    {
        cancellationDownloadQueueToken.Cancel();
        if (!GameManager.Instance.HasInternet(false))
        {
            ShowErrorInternet();
            return;
        }
        ShowRetryPopup(false, default, null);
    }

    /// <summary>Offline: the no-connection notice; online: the retry popup running <paramref name="retry"/>.</summary>
    private static void ShowFailure(Action retry)
    {
        if (!GameManager.Instance.HasInternet(false))
        {
            ShowErrorInternet();
            return;
        }
        var popup = LoadingProcess.Instance.RetryPopup;
        popup.Show();
        popup.SetAction(retry, AppQuit.Request);
    }

    private static int IndexOfKind(AssetType kind)
    {
        for (var i = 0; i < _listAsset.Count; i++)
        {
            if (_listAsset[i].Kind == kind)
                return i;
        }
        return -1;
    }

    /// <summary>Keeps the newest status the download reported, from whatever thread reports it.</summary>
    private sealed class LatestStatus : IProgress<DownloadStatus>
    {
        private DownloadStatus _value;
        private readonly Lock _lock = new();

        public DownloadStatus Value
        {
            get
            {
                lock (_lock)
                    return _value;
            }
        }

        public void Report(DownloadStatus value)
        {
            lock (_lock)
                _value = value;
        }
    }
}
