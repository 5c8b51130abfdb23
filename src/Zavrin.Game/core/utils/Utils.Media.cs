using System.Collections;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Common;

// Picture front-ends: sprites from URLs, with or without the file cache.
public static partial class Utils
{
    /// <summary>A sprite of the whole picture, named in the cache after the URL's file name; null on any failure.</summary>
    public static async Task<Sprite?> DownloadPNGImage(string? url, bool isCacheImage)
    {
        try
        {
            var name = MediaCache.NameFromUrl(url);
            if (string.IsNullOrEmpty(url) || name is null)
                return null;
            var texture = await ImageDownloader.DownloadImage(url, name, ImageUtilties.FileFormat.PNG, isCacheImage);
            return texture is null ? null : WholeSprite(texture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    public static Task<Texture2D?> DownloadJPGImage(string url, string imgName) => ImageDownloader.DownloadImage(url, imgName, ImageUtilties.FileFormat.JPG, true);

    /// <summary>Shows the picture in <paramref name="img"/>, fading it in over <paramref name="fadeTime"/> seconds of game time; a failed download keeps the old picture.</summary>
    public static async Task DownloadImage(string url, Image img, float fadeTime, Action? onDone)
    {
        var sprite = await DownloadPNGImage(url, true);
        if (sprite is not null && img.IsAlive())
            img.Sprite = sprite;
        if (fadeTime > 0 && img.IsAlive())
        {
            var target = img.Color.A;
            img.Color = img.Color with { A = 0 };
            var start = Time.TimeSinceStart;
            var alpha = 0f;
            while (alpha < target)
            {
                await EngineRuntime.Current.Frames.NextFrame();
                alpha = target * Math.Clamp((float)((Time.TimeSinceStart - start) / fadeTime), 0f, 1f);
                if (img.IsAlive())
                    img.Color = img.Color with { A = alpha };
            }
        }
        onDone?.Invoke();
    }

    /// <summary>Shows the picture without caching it; a failure is logged and the image left as it was.</summary>
    public static async Task LoadImageFromUrl(string url, Image image)
    {
        var bytes = await MediaFetch.FetchAsync(url);
        var texture = bytes is null ? null : TryDecode(bytes);
        if (texture is null)
        {
            EngineLog.Error("Error loading image: " + url);
            return;
        }
        if (image.IsAlive())
            image.Sprite = WholeSprite(texture);
    }

    /// <summary>A routine that downloads a picture without caching it; on failure it logs and does not call back.</summary>
    public static IEnumerator IEDownloadImage(string url, Action<Texture2D>? onDone)
    {
        var download = MediaFetch.FetchAsync(url);
        yield return download;
        var texture = download.ResultOrDefault() is { } bytes ? TryDecode(bytes) : null;
        if (texture is null)
        {
            EngineLog.Error("Failed to download image: " + url);
            yield break;
        }
        onDone?.Invoke(texture);
    }

    private static Sprite WholeSprite(Texture2D texture) => new(texture, new RectF(0, 0, texture.Width, texture.Height));

    private static Texture2D? TryDecode(byte[] bytes)
    {
        try
        {
            return ImageUtilties.FileUtils.GetTextureFromByteArray(bytes);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
