using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Storage;

namespace Zavrin.Learning;

/// <summary>A queued lesson video download: its address and its cache file name.</summary>
public sealed class VideoDownloadRequest(string url, string filename)
{
    public string Url { get; } = url;

    public string Filename { get; } = filename;
}

/// <summary>
/// Downloads lesson videos into the cache one at a time, in the order asked, in the background; the same file format
/// and names as the video screen, so a video fetched here plays from the cache. Made on first use and kept for the
/// whole run.
/// </summary>
public sealed class VideoDownloadManager : Behaviour
{
    private static readonly RuntimeLocal<VideoDownloadManager?> InstanceSlot = new();
    private readonly Queue<VideoDownloadRequest> _videoDownloadQueue = new();
    private bool _isDownloading;

    public static VideoDownloadManager Instance
    {
        get
        {
            if (InstanceSlot.Value.IsAlive())
                return InstanceSlot.Value!;
            var holder = new GameObject(nameof(VideoDownloadManager));
            DontDestroyOnLoad(holder);
            return InstanceSlot.Value = holder.AddComponent<VideoDownloadManager>();
        }
    }

    /// <summary>A worker is running.</summary>
    public bool IsDownloading => _isDownloading;

    public void EnqueueDownload(string url, string filename)
    {
        _videoDownloadQueue.Enqueue(new VideoDownloadRequest(url, filename));
        if (!_isDownloading)
            ProcessQueue().Forget("Lesson video queue");
    }

    public async Task ProcessQueue()
    {
        _isDownloading = true;
        try
        {
            while (_videoDownloadQueue.TryDequeue(out var request))
                await DownloadAndSaveVideo(request.Url, request.Filename);
        }
        finally
        {
            _isDownloading = false;
        }
    }

    /// <summary>An unsuccessful download is skipped quietly; a failure on the way is shown when online.</summary>
    public async Task DownloadAndSaveVideo(string url, string filename)
    {
        try
        {
            var body = await new LessonVideoDownload().Run(url, CancellationToken.None);
            var encrypted = await Task.Run(() => Encrypt(body, LessonVideoSettings.Password));
            await Task.Run(() => AtomicFile.WriteAllBytes(LessonVideoCache.EncryptedPath(filename), encrypted), CancellationToken.None);
        }
        catch (LessonVideoDownloadException e)
        {
            EngineLog.Info($"A queued lesson video was not downloaded: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(e, "A queued lesson video could not be stored");
            if (GameManager.Instance.HasInternet(true))
                PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_video_load_fail, TextTerms.COMMON_button_close, null, true);
        }
    }

    public static byte[] Encrypt(byte[] data, string key) => LessonVideoCache.Encrypt(data, key);
}
