namespace Zavrin.LocalServer.Learning;

/// <summary>
/// Where the pictures and sounds of lessons are served: the seed names them by their path in the content
/// folder, and replies carry them as addresses of the content server, known once it listens.
/// </summary>
internal sealed class LearningMedia
{
    public Uri? ContentBaseUrl { get; set; }

    public string Url(string? path)
    {
        if (string.IsNullOrEmpty(path) || Uri.TryCreate(path, UriKind.Absolute, out _) || ContentBaseUrl is null)
            return path ?? string.Empty;
        return new Uri(ContentBaseUrl, path.TrimStart('/')).AbsoluteUri;
    }
}
