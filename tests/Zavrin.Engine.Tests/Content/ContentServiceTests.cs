/*
 * Runs the content service against a real HTTP server on loopback, from reading the catalogue
 * through downloading and caching to finished textures, models and scenes. Each test has its own
 * pack, server and empty cache folder. Services made by NewService within a test share that cache,
 * so a second one stands for a restarted program. InitializeAsync must come before keys are
 * located or loaded, and the asynchronous work is awaited inside Host.Run. Several tests damage
 * files in the cache or the pack, or count requests, to see when the service fetches again and
 * when it fails.
 */
using Zavrin.Engine.Audio;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Tests.Storage;

namespace Zavrin.Engine.Tests.Content;

public class ContentServiceTests : EngineTest
{
    private readonly TempFolder _sources;
    private readonly TempFolder _pack;
    private readonly TempFolder _cache = new();
    private readonly TestContentServer _server;

    public ContentServiceTests()
    {
        (_sources, _pack) = ContentPackFixture.Build();
        _server = new TestContentServer(_pack.Path);
    }

    public override void Dispose()
    {
        // The server reads from the pack folder, so it is closed before that folder is removed.
        _server.Dispose();
        base.Dispose();
        _sources.Dispose();
        _pack.Dispose();
        _cache.Dispose();
    }

    private ContentService NewService(Uri? url = null) =>
        new(new ContentOptions { BaseUrl = url ?? _server.BaseUrl, CacheFolder = _cache.Path });

    /// <summary>
    /// Cached files are named by the hash in their catalogue entry, not by their key.
    /// </summary>
    private string CachedFileOf(ContentEntry entry) => Path.Combine(_cache.Path, "files", entry.Hash);

    [Fact]
    public void DownloadReportsProgressOnTheMainThreadAndACorruptCacheIsFetchedAgain()
    {
        var service = NewService();
        var mainThread = Environment.CurrentManagedThreadId;
        var reports = new List<DownloadStatus>();
        Host.Run(async () =>
        {
            await service.InitializeAsync();
            var map = service.Locate("maps/city")!;
            var coin = service.Locate("ui/coin")!;
            string[] keys = ["maps/city", "ui/coin"];
            Assert.Equal(map.Size + coin.Size, await service.GetDownloadSizeAsync(keys));

            // Progress captures the synchronization context when it is constructed, so it has to
            // be made inside Host.Run for its reports to arrive on the main thread.
            var progress = new Progress<DownloadStatus>(s =>
            {
                Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
                reports.Add(s);
            });
            var result = await service.DownloadAsync(keys, progress);
            // Progress posts its reports, so some may still be queued when the download returns.
            // Two frames let them run before the list is read.
            await Host.Runtime.Frames.Frames(2);

            Assert.Equal(new DownloadStatus(map.Size + coin.Size, map.Size + coin.Size, DownloadState.Succeeded), result);
            Assert.Equal(DownloadState.Downloading, reports[0].State);
            Assert.Equal(0, reports[0].DownloadedBytes);
            Assert.Equal(result, reports[^1]);
            // Pairs each report with the next one to check that the byte count never goes down.
            Assert.True(reports.Zip(reports.Skip(1)).All(p => p.First.DownloadedBytes <= p.Second.DownloadedBytes));
            Assert.Equal(0, await service.GetDownloadSizeAsync(keys));

            // Same length, different bytes: only the hash can tell.
            var cached = CachedFileOf(map);
            var bytes = await File.ReadAllBytesAsync(cached);
            bytes[0] ^= 0xFF;
            await File.WriteAllBytesAsync(cached, bytes);
            // Only the damaged map counts as missing, while the intact coin adds nothing.
            Assert.Equal(map.Size, await service.GetDownloadSizeAsync(keys));

            Assert.Equal("""{ "name": "city", "size": [40, 40] }""", await service.LoadAsync<string>("maps/city"));
            // The map was requested once by the download and once more by the load that found it
            // damaged. The coin came from the server just once.
            Assert.Equal(2, _server.RequestsFor(map.File));
            Assert.Equal(1, _server.RequestsFor(coin.File));
        });
    }

    [Fact]
    public void TruncatedCachedFileIsFetchedAgain()
    {
        var service = NewService();
        Host.Run(async () =>
        {
            await service.InitializeAsync();
            var clip = await service.LoadAsync<AudioClip>("sfx/click");
            Assert.Equal(0.25f, clip.Length, 3);

            var entry = service.Locate("sfx/click")!;
            // Cuts the cached file to 100 bytes. The size to download is then the full entry
            // again, not just the missing tail.
            File.WriteAllBytes(CachedFileOf(entry), File.ReadAllBytes(CachedFileOf(entry))[..100]);
            Assert.Equal(entry.Size, await service.GetDownloadSizeAsync("sfx/click"));
            Assert.Equal(0.25f, (await service.LoadAsync<AudioClip>("sfx/click")).Length, 3);
        });
    }

    [Fact]
    public void MissingKeysAndWrongTypesFailCleanly()
    {
        var service = NewService();
        Host.Run(async () =>
        {
            await service.InitializeAsync();
            Assert.Null(service.Locate("nope"));

            // One unknown key fails the whole batch before any file is requested, even for the
            // valid key beside it. Requests outside "files/" are left out of the check because
            // initializing makes some of its own.
            var status = await service.DownloadAsync(["ui/coin", "nope"]);
            Assert.Equal(DownloadState.Failed, status.State);
            Assert.Contains("nope", status.Error);
            Assert.DoesNotContain(_server.Requests.Keys, k => k.StartsWith("files/", StringComparison.Ordinal));

            await Assert.ThrowsAsync<ContentException>(() => service.LoadAsync<string>("nope"));
            // A key that exists but holds a picture fails with the same exception type as a
            // missing key.
            await Assert.ThrowsAsync<ContentException>(() => service.LoadAsync<AudioClip>("ui/coin"));
        });
    }

    [Fact]
    public void ServedFileNotMatchingItsHashFailsAndIsNotCached()
    {
        var service = NewService();
        Host.Run(async () =>
        {
            await service.InitializeAsync();
            var entry = service.Locate("terms/en")!;
            var served = Path.Combine(_pack.Path, entry.File);
            var tampered = File.ReadAllBytes(served);
            // Replacing the last byte keeps the length, so the size cannot give the change away
            // and the hash has to.
            tampered[^1] = (byte)'!';
            File.WriteAllBytes(served, tampered);

            var status = await service.DownloadAsync("terms/en");

            Assert.Equal(DownloadState.Failed, status.State);
            Assert.False(File.Exists(CachedFileOf(entry)));
            // An empty folder also rules out a partial or temporary file left behind by the failed
            // download.
            Assert.Empty(Directory.GetFiles(Path.Combine(_cache.Path, "files")));
        });
    }

    [Fact]
    public void DependenciesComeAlong()
    {
        var service = NewService();
        Host.Run(async () =>
        {
            await service.InitializeAsync();
            // The manifest lists the panel as a dependency of the crate, so the crate's download
            // size includes both.
            var expected = service.Locate("models/crate")!.Size + service.Locate("ui/panel")!.Size;
            Assert.Equal(expected, await service.GetDownloadSizeAsync("models/crate"));

            var model = await service.LoadAsync<ModelDescription>("models/crate");

            Assert.Equal("cube", Assert.Single(model.Parts).Shape);
            // Zero shows that loading the crate had already cached the panel, though nobody asked
            // for it by key.
            Assert.Equal(0, await service.GetDownloadSizeAsync("ui/panel"));
            // The panel is found under "ui" although its manifest item has no labels list.
            Assert.Equal(["ui/coin", "ui/panel"], service.KeysWithLabel("ui"));
        });
    }

    /// <summary>
    /// An empty component for the scene's "Spin" entry to be turned into.
    /// </summary>
    private sealed class Spin : Behaviour
    {
    }

    [Fact]
    public void LoadedItemsBecomeTexturesTemplatesAndScenes()
    {
        var service = NewService();
        Host.Run(async () =>
        {
            await service.InitializeAsync();

            var panel = await service.LoadAsync<Texture2D>("ui/panel");
            Assert.Equal((64, 32), (panel.Width, panel.Height));
            // The manifest's #204080 split into its three bytes, read close to a corner of the
            // picture.
            Assert.Equal(Color.FromBytes(0x20, 0x40, 0x80), panel.GetPixel(1, 1));

            var parent = new GameObject("shelf");
            var crate = await service.InstantiateAsync("models/crate", parent.Transform);
            Assert.Same(parent.Transform, crate.Transform.Parent);
            var cube = crate.Transform.GetChild(0);
            Assert.NotNull(cube.GameObject.GetComponent<MeshRenderer>());
            // The scale is the size given in the manifest, applied to the part's child object and
            // not to the crate's root.
            Assert.Equal(new System.Numerics.Vector3(1, 0.5f, 1), cube.LocalScale);

            // Scene files name components as plain text, and this table maps a name to the code
            // that adds it. It must be filled before the scene is loaded, or "Spin" has nothing to
            // resolve to.
            service.SceneComponents["Spin"] = go => go.AddComponent<Spin>();
            var yard = await service.LoadSceneAsync("scenes/yard.scene", LoadSceneMode.Additive);
            Assert.Equal("Yard", yard.Name);
            var tree = Assert.Single(yard.RootObjects);
            Assert.Equal(("Tree", new System.Numerics.Vector3(1, 0, 2)), (tree.Name, tree.Transform.Position));
            Assert.NotNull(tree.GetComponent<Spin>());
        });
    }

    [Fact]
    public void OfflineStartUsesTheLastGoodCatalogueAndTheCache()
    {
        Host.Run(async () =>
        {
            var online = NewService();
            await online.InitializeAsync();
            Assert.True(online.IsOnline);
            // Only the scene goes into the cache. That is why, once offline, the scene loads and
            // the map fails.
            await online.DownloadAsync("scenes/yard.scene");
            _server.Dispose();

            var offline = NewService();
            var catalog = await offline.InitializeAsync();
            Assert.False(offline.IsOnline);
            // With the server gone, the equal version shows that the catalogue saved by the first
            // service was used.
            Assert.Equal(online.Catalog!.Version, catalog.Version);
            var scene = await offline.LoadAsync<SceneDescription>("scenes/yard.scene");
            Assert.Equal("Tree", Assert.Single(scene.Objects).Name);
            Assert.Equal(DownloadState.Failed, (await offline.DownloadAsync("maps/city")).State);

            // The scene loaded a moment ago, so its failure after clearing shows that the cache
            // was its only source.
            await offline.ClearCacheAsync();
            Assert.Equal(DownloadState.Failed, (await offline.DownloadAsync("scenes/yard.scene")).State);
        });
    }

    [Fact]
    public void NoServerAndNothingSavedFailsToInitialize()
    {
        // Nothing is expected to listen on port 1, and the cache folder is still empty, so there
        // is neither a server nor a saved catalogue to fall back on.
        var service = NewService(new Uri("http://127.0.0.1:1/"));
        // Assert.Throws wants the exact type, so Host.Run has to pass on the task's own exception
        // without wrapping it.
        Assert.Throws<ContentException>(() => Host.Run(() => service.InitializeAsync()));
    }

    /// <summary>
    /// The address is checked in the constructor, so a wrong scheme throws before any request is
    /// made.
    /// </summary>
    [Theory]
    [InlineData("file:///tmp/content/")]
    [InlineData("ftp://127.0.0.1/content/")]
    public void OnlyWebAddressesAreAccepted(string url) =>
        Assert.Throws<ArgumentException>(() => NewService(new Uri(url)));
}
