namespace Zavrin.Engine.Content;

/// <summary>How a download stands.</summary>
public enum DownloadState
{
    /// <summary>Not started.</summary>
    None,
    /// <summary>Fetching files.</summary>
    Downloading,
    /// <summary>Every file is in the cache and intact.</summary>
    Succeeded,
    /// <summary>A file could not be fetched or did not match its hash.</summary>
    Failed,
}

/// <summary>Progress of a download: bytes to fetch (0 when everything was cached), bytes fetched, and how it stands.</summary>
public readonly record struct DownloadStatus(long TotalBytes, long DownloadedBytes, DownloadState State, string? Error = null)
{
    /// <summary>The share fetched, from 0 to 1; 1 for a download that needed nothing.</summary>
    public float Percent => TotalBytes <= 0 ? (State == DownloadState.Succeeded ? 1f : 0f) : (float)DownloadedBytes / TotalBytes;

    /// <summary>Whether the download has ended, well or not.</summary>
    public bool IsDone => State is DownloadState.Succeeded or DownloadState.Failed;
}

/// <summary>Content could not be found, fetched or read.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);
