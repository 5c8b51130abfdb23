namespace Zavrin.Engine.Content;

/// <summary>Where content comes from and where it is kept.</summary>
public sealed record ContentOptions
{
    /// <summary>The content server's base address (http or https); the catalogue and files lie under it.</summary>
    public required Uri BaseUrl { get; init; }

    /// <summary>The folder for the last good catalogue and the downloaded files.</summary>
    public required string CacheFolder { get; init; }
}
