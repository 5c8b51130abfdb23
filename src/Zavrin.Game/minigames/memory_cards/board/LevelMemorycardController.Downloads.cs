using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.MemoryCards;

// The pictures and sounds of the levels after the first, fetched while the first is played. A word whose
// medium fails is listed in the run's failures and is no longer dealt from the next level change on.
public sealed partial class LevelMemorycardController
{
    private void CheckDownloadAsset()
    {
        foreach (var word in _dataAllLevel.Skip(1).SelectMany(level => level.words ?? []))
        {
            if (word.contentType is GameContentType.TEXT_IMG or GameContentType.IMG_AUDIO && word.sprite is null && !string.IsNullOrEmpty(word.picture))
                StartDownloadSprite(word, sprite => word.sprite = sprite);
            if (MemoryCardDeck.Deals(word) && word.audioClip is null && !string.IsNullOrEmpty(word.audio))
                StartDownloadAudio(word, clip => word.audioClip = clip);
        }
    }

    public void StartDownloadSprite(GameWordDTO word, Action<Sprite?> store) =>
        Download(word, word.picture, () => Utils.DownloadPNGImage(word.picture, true), store).Forget("Downloading a card's picture");

    public void StartDownloadAudio(GameWordDTO word, Action<AudioClip?> store) =>
        Download(word, word.audio, () => Utils.DownloadAudioAsync(word.audio), store).Forget("Downloading a card's sound");

    /// <summary>One medium of a word, only from the content host; a failure lists the word and leaves it without that medium.</summary>
    private async Task Download<T>(GameWordDTO word, string? url, Func<Task<T?>> fetch, Action<T?> store) where T : class
    {
        T? result = null;
        string? error = null;
        if (!MiniGameData.IsContentLink(url))
            error = "not a content link";
        else
        {
            try
            {
                result = await fetch();
                error = result is null ? "no data" : null;
            }
            catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException or InvalidDataException)
            {
                error = e.Message;
            }
        }
        if (IsDestroyed)
            return;
        store(result);
        if (error is null)
            return;
        _controller?.Data.wordDownloadFail.Add(word);
        Debugger.Log("Download failed: " + error, LogLevel.WARNING);
    }
}
