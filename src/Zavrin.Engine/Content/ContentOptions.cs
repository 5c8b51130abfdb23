using Zavrin.Engine.Storage;

namespace Zavrin.Engine.Content;

/// <summary>Where content comes from and where it is kept.</summary>
public sealed record ContentOptions
{
    /// <summary>The cache's folder under the data folder unless told otherwise.</summary>
    public const string DefaultCacheFolderName = "content-cache";

    /// <summary>The content server's base address (http or https); the catalogue and files lie under it.</summary>
    public required Uri BaseUrl { get; init; }

    /// <summary>The folder for the last good catalogue and the downloaded files.</summary>
    public required string CacheFolder { get; init; }

    /// <summary>Options with the cache in the data folder.</summary>
    public static ContentOptions InDataFolder(Uri baseUrl) =>
        new() { BaseUrl = baseUrl, CacheFolder = Path.Combine(DataFolder.Path, DefaultCacheFolderName) };
}
