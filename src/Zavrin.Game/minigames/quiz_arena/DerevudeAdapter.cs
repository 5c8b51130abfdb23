using System.Collections;
using Commons.Scripts.Utilities;
using Zavrin.Common;
using Zavrin.DerevUde;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>One downloaded picture of a question, by its place in the question's media list.</summary>
public sealed class DerevUdeImageCache(Texture2D texture, string url, int id)
{
    public Texture2D texture = texture;
    public string url = url;
    public int id = id;
}

/// <summary>
/// Downloads the media of the arena's questions (the next question's while the current one runs): pictures into a small
/// cache by position, a sound clip and a video file into holders, and which link of each kind came last, so that a view
/// can tell whether what is ready belongs to its question. Each video link has a file of its own, so a prefetched video
/// never overwrites the one playing; the files go when the arena ends.
/// </summary>
public sealed class DerevudeAdapter : Behaviour
{
    public const string Temp = "Temp";
    public const string VideoFolderName = "arena-videos";

    public DerevUdeQuestionImage? image;
    public DerevUdeQuestionVoice? voice;
    public DerevUdeQuestionVideo? video;

    private readonly HashSet<string> _videoFiles = new(StringComparer.Ordinal);

    public DerevUdeQuestionImage? Image => image;
    public DerevUdeQuestionVoice? Voice => voice;
    public DerevUdeQuestionVideo? Video => video;
    public Dictionary<int, DerevUdeImageCache> CacheImages { get; } = [];
    public string CurrentQuestionId { get; set; } = string.Empty;
    public string LastUrlImageDownload { get; set; } = Temp;
    public string LastUrlVoiceDownload { get; set; } = Temp;
    public string LastUrlVideoDownload { get; set; } = Temp;
    public List<Routine> ShowImagesRoutines { get; } = [];
    public List<Routine> DownloadImagesRoutines { get; } = [];

    public static string VideoFolder => Path.Combine(DataFolder.Path, VideoFolderName);

    /// <summary>The file a video link is kept in: one per link, named by the link's hash.</summary>
    public static string VideoPath(string url) => Path.Combine(VideoFolder, (MediaCache.NameFromUrl(url) ?? "video") + ".mp4");

    public void DownloadImage(string url, string? timeConfig, int id, int count) =>
        DownloadImagesRoutines.Add(StartRoutine(IEDownloadImage(url, id, count)));

    public void DownloadVoice(string url) => StartRoutine(IEDownloadVoice(url));

    public void DownloadVideo(string url) => StartRoutine(IEDownloadVideo(url));

    public IEnumerator IEDownloadImage(string url, int id, int count)
    {
        yield return new WaitForSeconds(id / 10f);
        var load = PictureFetch.LoadAsync(url);
        while (!load.IsCompleted)
            yield return null;
        if (load.ResultOrDefault() is not { } texture)
        {
            SaveDataUserActivity.Instance.AddActionCommon("LoadMediaFail", url);
            yield break;
        }
        CacheImages[id] = new DerevUdeImageCache(texture, url, id);
        if (count == id + 1)
            LastUrlImageDownload = url;
    }

    public IEnumerator IEDownloadVoice(string url)
    {
        yield return new WaitForEndOfFrame();
        var load = Utils.DownloadAudioAsync(url);
        while (!load.IsCompleted)
            yield return null;
        if (load.ResultOrDefault() is { } clip && voice?.AudioSource is { } holder)
        {
            holder.Clip = clip;
            LastUrlVoiceDownload = url;
        }
        else
        {
            SaveDataUserActivity.Instance.AddActionCommon("LoadMediaFail", url);
        }
    }

    public IEnumerator IEDownloadVideo(string url)
    {
        yield return new WaitForEndOfFrame();
        var path = VideoPath(url);
        var save = SaveVideo(url, path);
        while (!save.IsCompleted)
            yield return null;
        if (save.ResultOrDefault() && video?.VideoPlayer is { } holder)
        {
            holder.Url = path;
            LastUrlVideoDownload = url;
        }
    }

    private async Task<bool> SaveVideo(string url, string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                if (await MediaFetch.FetchAsync(url) is not { } bytes)
                    return false;
                Directory.CreateDirectory(VideoFolder);
                await File.WriteAllBytesAsync(path, bytes);
            }
            _videoFiles.Add(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debugger.Log("Video not saved " + e.Message, LogLevel.ERROR);
            return false;
        }
    }

    /// <summary>Removes the video files this arena downloaded.</summary>
    public void DeleteVideoFiles()
    {
        foreach (var path in _videoFiles)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debugger.Log("Video file not removed " + e.Message, LogLevel.ERROR);
            }
        }
        _videoFiles.Clear();
    }
}
