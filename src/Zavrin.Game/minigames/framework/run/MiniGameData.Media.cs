using Zavrin.Common;

namespace Zavrin.MiniGame;

// The pictures and sounds of a run's questions and words. Items whose media came back empty are dropped.
public partial class MiniGameData
{
    /// <summary>Downloads the media of the first level, or of every level, then drops the items whose media failed.</summary>
    public async Task DownloadData(bool isDownloadAll)
    {
        try
        {
            List<GameLevelDTO> levels;
            if (isDownloadAll)
            {
                if (_data?.gameLevels is not { } all)
                    return;
                levels = all;
            }
            else
            {
                levels = _data?.gameLevels is { Count: > 0 } first ? [first[0]] : [];
            }
            await Task.WhenAll(levels.SelectMany(StartLevelDownloads));
            foreach (var level in _data?.gameLevels ?? [])
                DropFailed(level);
            questionDownloadFail.Clear();
            wordDownloadFail.Clear();
        }
        catch (Exception e)
        {
            Debugger.Log("Downloading the minigame's media failed: " + e.Message, LogLevel.WARNING);
        }
    }

    /// <summary>The newbie run fetches level by level, dropping each level's failures as it goes.</summary>
    private async Task DownloadNewbie(bool downloadAll)
    {
        if (_data?.gameLevels is not { Count: > 0 } levels)
            return;
        foreach (var level in downloadAll ? levels.ToList() : [levels[0]])
        {
            await Task.WhenAll(StartLevelDownloads(level));
            DropFailed(level);
            questionDownloadFail.Clear();
            wordDownloadFail.Clear();
        }
    }

    private void DropFailed(GameLevelDTO level)
    {
        level.questions?.RemoveAll(questionDownloadFail.Contains);
        level.words?.RemoveAll(wordDownloadFail.Contains);
    }

    /// <summary>
    /// Whether a run's link may be fetched: only over http(s), and only from the content host once one is known
    /// (a run's data is the server's, its media are the content pack's).
    /// </summary>
    public static bool IsContentLink(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return false;
        var content = ContentController.Catalogue?.BaseUrl;
        return content is null || string.Equals(uri.Host, content.Host, StringComparison.OrdinalIgnoreCase) && uri.Port == content.Port;
    }

    private List<Task> StartLevelDownloads(GameLevelDTO level)
    {
        var downloads = new List<Task>();
        foreach (var question in level.questions ?? [])
        {
            foreach (var url in question.pictures ?? [])
            {
                if (!IsContentLink(url))
                    questionDownloadFail.Add(question);
                else if (Utils.IsAudioUrl(url))
                    downloads.Add(DownloadAudioAsync(question, url));
                else if (Utils.IsVideoLink(url))
                    question.video = url;
                else
                    downloads.Add(DownloadImageAsync(question, url));
            }
        }
        foreach (var word in level.words ?? [])
        {
            if (new[] { word.audio, word.picture }.Any(link => !string.IsNullOrEmpty(link) && !IsContentLink(link)))
            {
                wordDownloadFail.Add(word);
                continue;
            }
            if (!string.IsNullOrEmpty(word.audio))
                downloads.Add(DownloadAudioAsync(word, word.audio));
            if (!string.IsNullOrEmpty(word.picture))
                downloads.Add(DownloadImageAsync(word, word.picture));
        }
        return downloads;
    }

    private Task DownloadAudioAsync(MiniGameQuestionDTO question, string url) =>
        Fetch(() => Utils.DownloadAudioAsync(url), clip => question.audioClip = clip, () => questionDownloadFail.Add(question));

    private Task DownloadAudioAsync(GameWordDTO word, string url) =>
        Fetch(() => Utils.DownloadAudioAsync(url), clip => word.audioClip = clip, () => wordDownloadFail.Add(word));

    private Task DownloadImageAsync(MiniGameQuestionDTO question, string url) =>
        Fetch(() => Utils.DownloadPNGImage(url, true), sprite => question.sprite = sprite, () => questionDownloadFail.Add(question));

    private Task DownloadImageAsync(GameWordDTO word, string url) =>
        Fetch(() => Utils.DownloadPNGImage(url, true), sprite => word.sprite = sprite, () => wordDownloadFail.Add(word));

    /// <summary>Stores what one download gave; an empty result marks the item failed, a raised error is swallowed.</summary>
    private static async Task Fetch<T>(Func<Task<T?>> download, Action<T?> store, Action markFailed) where T : class
    {
        T? result;
        try
        {
            result = await download();
        }
        catch (Exception e)
        {
            Debugger.Log("A minigame download failed: " + e.Message, LogLevel.WARNING);
            return;
        }
        store(result);
        if (result is null)
            markFailed();
    }
}
