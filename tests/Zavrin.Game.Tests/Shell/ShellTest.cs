using System.Net;
using System.Text.Json;
using Zavrin.ContentBuilding;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Shell;

/// <summary>
/// A loaded game with both REST services on a recording server, a content pack served from memory, and a
/// stand-in "Login" scene; frames are run until a condition holds, with the other threads given time.
/// </summary>
public abstract class ShellTest : RestTest
{
    protected const string LoginMarker = "test-login";

    /// <summary>The nine kinds' keys, as the content pack of these tests holds them.</summary>
    protected static readonly string[] ProbeKeys = ContentController._listAsset.Select(k => k.Key).ToArray();

    protected ShellTest()
    {
        Host.Runtime.Scenes.Register(SceneNameConfig.LOGIN, scene => _ = new GameObject(LoginMarker));
        Server.Default = new Reply(200, ConfigJson);
    }

    protected string ContentFolder => Path.Combine(DataFolderPath, "pack");

    protected PackHandler? Pack { get; private set; }

    /// <summary>A small configuration reply of the core service.</summary>
    protected static string ConfigJson => JsonSerializer.Serialize(new
    {
        Maps = new[] { new { Id = "city" } },
        listItemSo = Array.Empty<string>(),
        ZaviConfig = new { AndroidNoticeOfflinePeriod = new[] { 30, 90 }, IosNoticeOfflinePeriod = new[] { 5 }, DailyCheckinModeAndroid = 1 },
        AndroidMinVersion = "0.1.0",
        IosMinVersion = "0.1.0",
        BanChatConfig = new { BlockWordDtos = Array.Empty<object>(), BadMessageLimit = 5 },
        limitTimePlayConfigDto = new { LimitTimePlay = 60, Enable = false },
    });

    /// <summary>Builds a pack of the given generated items (every probe key as a short tone unless told otherwise) and points the catalogue at it.</summary>
    protected PackHandler UsePack(IEnumerable<string>? keys = null, IEnumerable<(string File, string Text)>? texts = null)
    {
        var source = Path.Combine(DataFolderPath, "pack-source");
        Directory.CreateDirectory(source);
        // Each a different tone, so that no two share a file.
        var items = (keys ?? ProbeKeys).Select((k, i) => new { key = k, kind = "sound", frequency = 300 + 40 * i, duration = 0.5, volume = 0.3 });
        File.WriteAllText(Path.Combine(source, GenerateManifest.FileName), JsonSerializer.Serialize(new { items }));
        foreach (var (file, text) in texts ?? [])
        {
            var path = Path.Combine(source, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        ContentBuilder.Build(source, ContentFolder);
        Pack = new PackHandler(ContentFolder);
        Seam(ContentController.UseCatalogue(new ContentService(new ContentOptions
        {
            BaseUrl = new Uri("https://content.test/"),
            CacheFolder = Path.Combine(DataFolderPath, "content-cache"),
        }, new HttpClient(Pack))));
        return Pack;
    }

    /// <summary>Starts the whole game as the app does, against this test's server; the caller stops it with <see cref="GameShell.Stop"/>.</summary>
    protected void StartGame()
    {
        var terms = Path.Combine(DataFolderPath, "terms");
        Directory.CreateDirectory(terms);
        GameComposition.Start(Host.Runtime, new GameShellOptions
        {
            ContentBaseUrl = new Uri(Server.BaseUrl),
            ActivityLogBaseUrl = Server.BaseUrl,
            TermsFolder = terms,
        });
    }

    /// <summary>Runs frames until the condition holds or ten real seconds pass.</summary>
    protected void Until(Func<bool> condition, string what) => FramesUntil(condition, what);

    /// <summary>Runs frames for some game time, giving other threads a moment every few frames.</summary>
    protected void Pass(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Host.FixedDeltaTime);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            if (i % 20 == 0)
                Host.Runtime.Context.WaitForWork(TimeSpan.FromMilliseconds(1));
        }
    }

    protected bool LoginLoaded => Host.Runtime.Scenes.IsLoaded(SceneNameConfig.LOGIN);

    protected static IEnumerable<PopupRequest> Notices(string content) => PopupManager.Instance.Shown.Where(p => p.Content == content);

    /// <summary>
    /// The topic bus outlives the runtime: every object of this run is destroyed first, so its components
    /// stop listening before the next test raises the same topics.
    /// </summary>
    public override void Dispose()
    {
        if (EngineRuntime.HasCurrent)
        {
            foreach (var behaviour in EngineObject.FindObjectsByType<Behaviour>())
                EngineObject.DestroyImmediate(behaviour.GameObject);
        }
        base.Dispose();
    }
}

/// <summary>Serves a content pack folder; can refuse the files (not the catalogue) and counts what it served.</summary>
public sealed class PackHandler(string folder) : HttpMessageHandler
{
    private int _files;

    private volatile bool _failFiles;

    public bool FailFiles
    {
        get => _failFiles;
        set => _failFiles = value;
    }

    public int FilesServed => _files;

    private int _catalogues;

    public int CataloguesServed => Volatile.Read(ref _catalogues);

    private readonly TaskCompletionSource _filesGo = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool _holdFiles;

    /// <summary>Files wait for <see cref="ReleaseFiles"/>: a test sees the download under way, however fast the files come.</summary>
    public void HoldFiles() => _holdFiles = true;

    public void ReleaseFiles() => _filesGo.TrySetResult();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (_holdFiles && request.RequestUri!.AbsolutePath.StartsWith("/files/", StringComparison.Ordinal))
            await _filesGo.Task.WaitAsync(cancellationToken);
        return Serve(request);
    }

    private HttpResponseMessage Serve(HttpRequestMessage request)
    {
        var path = Path.Combine(folder, request.RequestUri!.AbsolutePath.TrimStart('/'));
        var isFile = request.RequestUri.AbsolutePath.StartsWith("/files/", StringComparison.Ordinal);
        if (isFile && FailFiles || !File.Exists(path))
            return new HttpResponseMessage(HttpStatusCode.InternalServerError);
        if (isFile)
            Interlocked.Increment(ref _files);
        else if (request.RequestUri.AbsolutePath == "/" + ContentCatalog.FileName)
            Interlocked.Increment(ref _catalogues);
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(File.ReadAllBytes(path)) };
    }
}
