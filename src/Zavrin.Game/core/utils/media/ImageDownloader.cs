using Zavrin.Engine.Logging;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Storage;

namespace Zavrin.Common;

/// <summary>
/// Picture downloads with a file cache in the data folder's "Images", each picture re-encoded in the
/// format asked for. A cached file that does not decode is deleted and the picture downloaded again;
/// only a picture that decodes is cached.
/// </summary>
public static class ImageDownloader
{
    public const string FolderName = "Images";

    public static string ImageDirectory => Path.Combine(DataFolder.Path, FolderName);

    public static MediaCache Cache => new(ImageDirectory);

    /// <summary>The picture, or null when it cannot be downloaded or decoded.</summary>
    public static async Task<Texture2D?> DownloadImage(string url, string imageName, string imageFormat, bool isCacheImage)
    {
        if (!isCacheImage)
            return Decode(await MediaFetch.FetchAsync(url), url);
        var cache = Cache;
        var extension = "." + imageFormat.ToLowerInvariant();
        if (cache.Exists(imageName, extension))
        {
            var cached = Decode(await cache.ReadAsync(imageName, extension), imageName);
            if (cached is not null)
                return cached;
            cache.Delete(imageName, extension);
        }
        var texture = Decode(await MediaFetch.FetchAsync(url), url);
        if (texture is not null)
        {
            // The cache keeps the picture re-encoded in the asked format, whatever the server sent.
            ImageUtilties.DirectoryUtils.CheckDirectory(cache.Folder);
            await ImageUtilties.FileUtils.SaveImage(texture, cache.PathOf(imageName, extension), imageFormat);
        }
        return texture;
    }

    private static Texture2D? Decode(byte[]? bytes, string source)
    {
        if (bytes is null)
            return null;
        try
        {
            return ImageUtilties.FileUtils.GetTextureFromByteArray(bytes);
        }
        catch (FormatException e)
        {
            EngineLog.Info($"Error in downloading image : '{source}' is not a picture ({e.Message})");
            return null;
        }
    }
}
