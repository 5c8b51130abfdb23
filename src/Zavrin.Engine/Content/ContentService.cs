using System.Security.Cryptography;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Storage;

namespace Zavrin.Engine.Content;

/// <summary>
/// Downloadable content: fetches the catalogue from the content server (keeping the last good one for
/// an offline start), tells what is missing and how big it is, downloads into a hash-checked disk cache
/// and loads items by type. All work runs off the main thread; awaiting callers resume on their own
/// context, and progress reported through a <see cref="Progress{T}"/> made on the main thread arrives there.
/// </summary>
public sealed class ContentService
{
    private readonly ContentOptions _options;
    private readonly HttpClient _http;
    private readonly ContentCache _cache;
    private Dictionary<string, ContentEntry> _entries = new(StringComparer.Ordinal);

    /// <param name="options">Where the catalogue and the cache are.</param>
    /// <param name="http">The client to fetch with (e.g. one that trusts the local certificate authority); a plain one when null.</param>
    public ContentService(ContentOptions options, HttpClient? http = null)
    {
        if (!options.BaseUrl.IsAbsoluteUri || (options.BaseUrl.Scheme != Uri.UriSchemeHttp && options.BaseUrl.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException("The content address must be an absolute http or https address.", nameof(options));
        _options = options;
        _http = http ?? new HttpClient();
        _cache = new ContentCache(options.CacheFolder);
        BaseUrl = options.BaseUrl.AbsoluteUri.EndsWith('/') ? options.BaseUrl : new Uri(options.BaseUrl.AbsoluteUri + "/");
    }

    /// <summary>The content server's base address.</summary>
    public Uri BaseUrl { get; }

    /// <summary>The catalogue in use, or null before it is loaded.</summary>
    public ContentCatalog? Catalog { get; private set; }

    /// <summary>False when the catalogue came from disk because the server could not be reached.</summary>
    public bool IsOnline { get; private set; }

    /// <summary>How each content type is turned into an object.</summary>
    public ContentLoaders Loaders { get; } = new();

    private string SavedCatalogPath => Path.Combine(_options.CacheFolder, ContentCatalog.FileName);

    /// <summary>Fetches the catalogue; falls back to the last good one on disk. Throws when there is neither.</summary>
    public async Task<ContentCatalog> InitializeAsync(CancellationToken cancellation = default)
    {
        ContentCatalog catalog;
        try
        {
            var bytes = await _http.GetByteArrayAsync(new Uri(BaseUrl, ContentCatalog.FileName), cancellation).ConfigureAwait(false);
            catalog = ContentCatalog.Parse(bytes);
            DataFolder.EnsureDirectory(_options.CacheFolder);
            AtomicFile.WriteAllBytes(SavedCatalogPath, bytes);
            IsOnline = true;
        }
        catch (Exception e) when (e is HttpRequestException or InvalidDataException or TaskCanceledException && !cancellation.IsCancellationRequested)
        {
            EngineLog.Warning(e, "The content catalogue could not be fetched; using the saved one.");
            catalog = LoadSavedCatalog() ?? throw new ContentException("The content catalogue could not be fetched and none is saved.", e);
            IsOnline = false;
        }
        Catalog = catalog;
        _entries = catalog.Entries.ToDictionary(e => e.Key, StringComparer.Ordinal);
        return catalog;
    }

    /// <summary>Every key of the catalogue.</summary>
    public IReadOnlyCollection<string> Keys => _entries.Keys;

    /// <summary>Components that content scenes may name, by name; the game fills it.</summary>
    public Dictionary<string, Action<GameObject>> SceneComponents { get; } = new(StringComparer.Ordinal);

    /// <summary>The catalogue entry of a key, or null when there is none.</summary>
    public ContentEntry? Locate(string key) => _entries.GetValueOrDefault(key);

    /// <summary>Keys of the entries carrying a label.</summary>
    public IReadOnlyList<string> KeysWithLabel(string label) =>
        _entries.Values.Where(e => e.Labels.Contains(label)).Select(e => e.Key).Order(StringComparer.Ordinal).ToList();

    /// <summary>Bytes still to download for the keys and what they depend on; 0 when all are cached and intact.</summary>
    public Task<long> GetDownloadSizeAsync(string key, CancellationToken cancellation = default) => GetDownloadSizeAsync([key], cancellation);

    /// <summary>Bytes still to download for the keys and what they depend on; 0 when all are cached and intact.</summary>
    public async Task<long> GetDownloadSizeAsync(IEnumerable<string> keys, CancellationToken cancellation = default)
    {
        var entries = Resolve(keys);
        var missing = await MissingAsync(entries, cancellation).ConfigureAwait(false);
        return missing.Sum(e => e.Size);
    }

    /// <summary>Downloads one key and what it depends on; see the overload for many keys.</summary>
    public Task<DownloadStatus> DownloadAsync(string key, IProgress<DownloadStatus>? progress = null, CancellationToken cancellation = default) =>
        DownloadAsync([key], progress, cancellation);

    /// <summary>
    /// Downloads what is missing or damaged for the keys and their dependencies. Failures (an unknown key,
    /// the network, a file that does not match its hash) end in a Failed status rather than an exception.
    /// </summary>
    public async Task<DownloadStatus> DownloadAsync(IEnumerable<string> keys, IProgress<DownloadStatus>? progress = null, CancellationToken cancellation = default)
    {
        List<ContentEntry> missing;
        try
        {
            missing = await MissingAsync(Resolve(keys), cancellation).ConfigureAwait(false);
        }
        catch (ContentException e)
        {
            return Report(new DownloadStatus(0, 0, DownloadState.Failed, e.Message));
        }
        var total = missing.Sum(e => e.Size);
        var done = 0L;
        Report(new DownloadStatus(total, 0, DownloadState.Downloading));
        foreach (var entry in missing)
        {
            try
            {
                await FetchAsync(entry, read =>
                {
                    done += read;
                    Report(new DownloadStatus(total, done, DownloadState.Downloading));
                }, cancellation).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or ContentException or TaskCanceledException && !cancellation.IsCancellationRequested)
            {
                EngineLog.Warning(e, $"Downloading content '{entry.Key}' failed");
                return Report(new DownloadStatus(total, done, DownloadState.Failed, $"Downloading '{entry.Key}' failed: {e.Message}"));
            }
        }
        return Report(new DownloadStatus(total, done, DownloadState.Succeeded));

        DownloadStatus Report(DownloadStatus status)
        {
            progress?.Report(status);
            return status;
        }
    }

    /// <summary>Downloads the item when needed and reads it as <typeparamref name="T"/> (see <see cref="ContentLoaders"/>).</summary>
    public async Task<T> LoadAsync<T>(string key, CancellationToken cancellation = default)
    {
        var entry = Locate(key) ?? throw new ContentException($"There is no content '{key}'.");
        var status = await DownloadAsync([key], null, cancellation).ConfigureAwait(false);
        if (status.State != DownloadState.Succeeded)
            throw new ContentException(status.Error ?? $"Content '{key}' could not be downloaded.");
        var bytes = await File.ReadAllBytesAsync(_cache.PathOf(entry), cancellation).ConfigureAwait(false);
        return await Task.Run(() => Loaders.Load<T>(entry, bytes), cancellation).ConfigureAwait(false);
    }

    /// <summary>Loads a content scene (downloading it when needed) and loads it into the scene manager. Call on the main thread.</summary>
    public async Task<Scene> LoadSceneAsync(string key, LoadSceneMode mode = LoadSceneMode.Single, CancellationToken cancellation = default)
    {
        var description = await LoadAsync<SceneDescription>(key, cancellation);
        var scenes = EngineRuntime.Current.Scenes;
        description.Register(scenes, SceneComponents);
        var operation = scenes.LoadSceneAsync(description.Name, mode);
        return await operation.Task ?? throw new ContentException($"Scene '{description.Name}' of '{key}' did not load: {operation.Error}");
    }

    /// <summary>Loads a model (downloading it when needed) and builds it under a parent. Call on the main thread.</summary>
    public async Task<GameObject> InstantiateAsync(string key, Transform? parent = null, CancellationToken cancellation = default)
    {
        var model = await LoadAsync<ModelDescription>(key, cancellation);
        return model.Instantiate(key, parent);
    }

    /// <summary>Deletes every downloaded file; the saved catalogue stays for an offline start.</summary>
    public Task ClearCacheAsync() => Task.Run(_cache.Clear);

    private ContentCatalog? LoadSavedCatalog()
    {
        try
        {
            return File.Exists(SavedCatalogPath) ? ContentCatalog.Parse(File.ReadAllBytes(SavedCatalogPath)) : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            EngineLog.Warning(e, "The saved content catalogue is unreadable");
            return null;
        }
    }

    /// <summary>The entries of the keys and, depth first, of everything they depend on, each once.</summary>
    private List<ContentEntry> Resolve(IEnumerable<string> keys)
    {
        if (Catalog is null)
            throw new InvalidOperationException("The content service is not initialized.");
        var result = new List<ContentEntry>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<string>(keys.Reverse());
        while (pending.TryPop(out var key))
        {
            if (!seen.Add(key))
                continue;
            var entry = Locate(key) ?? throw new ContentException($"There is no content '{key}'.");
            result.Add(entry);
            foreach (var dependency in entry.Dependencies.Reverse())
                pending.Push(dependency);
        }
        return result;
    }

    private const int HashingFilesAtOnce = 4;

    private async Task<List<ContentEntry>> MissingAsync(List<ContentEntry> entries, CancellationToken cancellation)
    {
        // Two keys may name the same file.
        var distinct = entries.DistinctBy(e => e.Hash).ToList();
        var valid = new bool[distinct.Count];
        // Hashing the cached files is disk and processor work that small files finish without ever yielding:
        // it runs on the pool, a few files at once, never on the caller's thread (the frame loop at start-up).
        var options = new ParallelOptions { CancellationToken = cancellation, MaxDegreeOfParallelism = HashingFilesAtOnce };
        await Parallel.ForEachAsync(Enumerable.Range(0, distinct.Count), options,
            async (i, token) => valid[i] = await _cache.IsValidAsync(distinct[i], token).ConfigureAwait(false)).ConfigureAwait(false);
        return distinct.Where((_, i) => !valid[i]).ToList();
    }

    private async Task FetchAsync(ContentEntry entry, Action<int> onRead, CancellationToken cancellation)
    {
        var temporary = _cache.NewTemporaryPath();
        try
        {
            using var response = await _http.GetAsync(new Uri(BaseUrl, entry.File), HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            await using (var body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false))
            await using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 81920, useAsync: true))
            {
                using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
                var buffer = new byte[81920];
                long length = 0;
                int read;
                while ((read = await body.ReadAsync(buffer, cancellation).ConfigureAwait(false)) > 0)
                {
                    length += read;
                    if (length > entry.Size)
                        throw new ContentException($"'{entry.Key}' is larger than the catalogue says.");
                    hash.AppendData(buffer, 0, read);
                    await file.WriteAsync(buffer.AsMemory(0, read), cancellation).ConfigureAwait(false);
                    onRead(read);
                }
                if (length != entry.Size || Convert.ToHexStringLower(hash.GetHashAndReset()) != entry.Hash)
                    throw new ContentException($"'{entry.Key}' does not match its hash.");
            }
            _cache.Commit(temporary, entry);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }
}
