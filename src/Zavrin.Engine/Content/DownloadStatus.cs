namespace Zavrin.Engine.Content;

public enum DownloadState
{
    None,
    Downloading,
    Succeeded,
    Failed,
}

/// <summary>Progress of a download: bytes to fetch (0 when everything was cached), bytes fetched, and how it stands.</summary>
public readonly record struct DownloadStatus(long TotalBytes, long DownloadedBytes, DownloadState State, string? Error = null)
{
    public float Percent => TotalBytes <= 0 ? (State == DownloadState.Succeeded ? 1f : 0f) : (float)DownloadedBytes / TotalBytes;

    public bool IsDone => State is DownloadState.Succeeded or DownloadState.Failed;
}

/// <summary>Content could not be found, fetched or read.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);
