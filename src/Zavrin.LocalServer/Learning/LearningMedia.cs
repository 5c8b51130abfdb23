using System.Text.Json;

namespace Zavrin.LocalServer.Learning;

/// <summary>
/// Where the pictures and sounds of lessons are served. The seed names each by its content key with the file's
/// extension ("learning/pictures/apples-3.png"); the content pack stores it under its hash, so the address is
/// looked up in the pack's catalogue, and a name the pack lacks is served from the content folder as it stands.
/// </summary>
internal sealed class LearningMedia(string contentFolder)
{
    private Dictionary<string, string> _files = [];
    private DateTime _read;

    public Uri? ContentBaseUrl { get; set; }

    public string Url(string? path)
    {
        if (string.IsNullOrEmpty(path) || Uri.TryCreate(path, UriKind.Absolute, out _) || ContentBaseUrl is null)
            return path ?? string.Empty;
        var relative = path.TrimStart('/');
        var key = Path.ChangeExtension(relative, null).Replace('\\', '/');
        var file = Files().GetValueOrDefault(key, relative);
        return new Uri(ContentBaseUrl, file).AbsoluteUri;
    }

    /// <summary>True when the pack (or the content folder as it stands) holds the named media.</summary>
    public bool Holds(string path)
    {
        var relative = path.TrimStart('/');
        return Files().ContainsKey(Path.ChangeExtension(relative, null).Replace('\\', '/'))
            || !relative.Contains("..", StringComparison.Ordinal) && File.Exists(Path.Combine(contentFolder, relative));
    }

    private Dictionary<string, string> Files()
    {
        var catalog = Path.Combine(contentFolder, "catalog.json");
        var written = File.Exists(catalog) ? File.GetLastWriteTimeUtc(catalog) : DateTime.MinValue;
        if (written == _read)
            return _files;
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        if (written != DateTime.MinValue)
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(catalog));
            foreach (var entry in document.RootElement.GetProperty("entries").EnumerateArray())
            {
                if (entry.TryGetProperty("key", out var k) && entry.TryGetProperty("file", out var f) && k.GetString() is { } key && f.GetString() is { } name)
                    files[key] = name;
            }
        }
        (_files, _read) = (files, written);
        return files;
    }
}
