using System.Text.Json;
using Zavrin.Engine.Security;
using Zavrin.Common;
using Zavrin.Game.Tests.Core;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.LocalServer.Hosting;
using Zavrin.Login;
using Zavrin.Engine.Core;
using Zavrin.Engine.Content;
using Zavrin.Engine.Storage.Secrets;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Game.Tests.Accounts;

/// <summary>The account screens against a real local world in a fresh data folder, in the headless engine.</summary>
public abstract class AccountsTest : GameTest
{
    private readonly FreshWorld _world;
    private readonly InFlightRequests _requests = new();

    protected AccountsTest()
    {
        Master = LoadMaster();
        _world = FreshWorld.Take(NewAccountTutorials);
        if (WorldFollowsFrames)
            _world.Time.Follow(Host.Runtime.Clock);
        Endpoints = _world.Endpoints;
        Seam(UseServicesForTestServers());
        ServicesManager.APIServices.SetBaseUrl(Endpoints.CoreBaseUrl.ToString().TrimEnd('/'));
        ServicesManager.APIMasterServices.SetBaseUrl(Endpoints.MasterBaseUrl.ToString().TrimEnd('/'));
        ServicesManager.SetHandlerFactory(_requests.Track(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler));
        SecretStores.Current = new AesGcmSecretStore(DataFolderPath);
        foreach (var scene in (string[])[LoginService.IntroScene, LoginService.TutorialScene, LoginService.UIGlobalScene])
            Host.Runtime.Scenes.Register(scene, _ => { });
        LoginScene.Register(Host.Runtime);
    }

    protected MasterManager Master { get; }

    /// <summary>Whether the world's new accounts start the intro and the tutorials; the others' go straight to the city.</summary>
    protected virtual bool NewAccountTutorials => false;

    /// <summary>Lets the game take the maps from the world's content server, as it does after start-up.</summary>
    protected void ServeMaps()
    {
        // The content service is already up after start-up: made now, without a catalogue, it does not run the
        // start-up again (which would end on "Login") when the city trip first asks for it.
        _ = ContentController.Instance;
        Host.Step();
        Seam(ContentController.UseCatalogue(new ContentService(new ContentOptions
        {
            BaseUrl = Endpoints.ContentBaseUrl,
            CacheFolder = Path.Combine(DataFolderPath, "content-cache"),
        }, new HttpClient(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler()))));
        CityScene.Register(ContentController.Catalogue!);
    }

    protected LocalWorldEndpoints Endpoints { get; }

    /// <summary>The running local world, for what only its operator changes (features, maintenance).</summary>
    protected LocalWorld World => _world.World;

    /// <summary>The local world's data folder.</summary>
    protected string WorldFolder => _world.Folder;

    protected string Outbox => Path.Combine(WorldFolder, "outbox", "codes.jsonl");

    protected UserDataVariable User => Master.dataManager!.UserDataVariable;

    /// <summary>
    /// The world's content, as after start-up: the maps, the item catalogue of both languages and the look
    /// catalogue, loaded the way the game loads them.
    /// </summary>
    protected void UseStarterClothes()
    {
        ServeMaps();
        async Task Load()
        {
            await ContentController.Catalogue!.InitializeAsync();
            await ContentController.Instance.LoadDataFromJson(["catalogues/items_vi", "catalogues/items_en"]);
            await ItemsStartup.Apply(null, ContentController.Catalogue);
        }
        Run(Load);
        Master.dataManager!.ItemDataSO = Master.dataManager.itemDataSOVN;
    }

    /// <summary>The mesh of a look option, to check what a part wears.</summary>
    protected Mesh? LookOf(string itemId, ItemTypeEnum part) => Master.dataManager!.SkinDataSO.GetOptions(part).Single(o => o.Id == itemId).Mesh;

    /// <summary>Opens the login scene and returns its presenter.</summary>
    protected LoginPresenter OpenLogin()
    {
        Host.Runtime.Scenes.LoadScene(LoginScene.Name);
        Host.Step();
        return EngineObject.FindFirstObjectByType<LoginPresenter>() ?? throw new InvalidOperationException("No login presenter.");
    }

    protected bool IsLoaded(string scene) => Host.Runtime.Scenes.IsLoaded(scene);

    /// <summary>
    /// Whether the world's clock keeps up with the frames stepped, for tests whose play the world times (a lesson
    /// video's required time); otherwise it is the real clock, which the world's timers keep to.
    /// </summary>
    protected virtual bool WorldFollowsFrames => false;

    /// <summary>The world's clock, which a test may hold and move on.</summary>
    protected GameClockTime WorldClock => _world.Time;

    /// <summary>Runs work on the main thread and steps frames, in real time, until it is done; its failure is thrown here.</summary>
    protected void Run(Func<Task> work)
    {
        Task? running = null;
        Host.Run(() =>
        {
            running = work();
            return Task.CompletedTask;
        });
        WaitFor(() => running!.IsCompleted, "the work");
        running!.GetAwaiter().GetResult();
    }

    /// <summary>Steps frames until the condition holds, for the REST replies that come back on other threads.</summary>
    protected void WaitFor(Func<bool> condition, string what) => FramesUntil(condition, what);

    /// <summary>The last one-time code the world mailed.</summary>
    protected string LastCode()
    {
        var line = File.ReadAllLines(Outbox).Last();
        return JsonDocument.Parse(line).RootElement.GetProperty("Code").GetString()!;
    }

    /// <summary>
    /// Runs frames until the work a login started without waiting (the notices, the realtime connection) is done:
    /// no request unanswered and no main-thread work queued, for some frames in a row. A test that logs in ends with
    /// it: the test framework waits for every continuation the test left queued, and after the test only these frames
    /// run them.
    /// </summary>
    protected void Settle()
    {
        var quiet = 0;
        FramesUntil(() =>
        {
            quiet = _requests.Count == 0 && Host.Runtime.Context.Pending == 0 ? quiet + 1 : 0;
            return quiet >= QuietFrames;
        }, "the login's work to settle");
    }

    /// <summary>Frames in a row, each with a poll's wait for work from other threads, that count as quiet.</summary>
    private const int QuietFrames = 25;

    public override void Dispose()
    {
        // Closing the scenes unhooks their topics and loading screen from the process-wide event bus.
        foreach (var root in Host.Runtime.Scenes.LoadedScenes.Append(Host.Runtime.Scenes.PersistentScene).SelectMany(scene => scene.RootObjects).ToList())
            EngineObject.DestroyImmediate(root);
        SecretStores.Reset();
        // A login starts the realtime connection; it must not outlive the world it talks to.
        if (TcpInitialized.IsActive)
            Host.Run(() => SocketManager.CloseAll(true));
        // A manager destroyed with its scene may not have its background queue any more.
        if (GameManager.IsActive && GameManager.Instance.APIBackground is { } background)
            background.Enabled = false;
        _world.Stop();
        base.Dispose();
    }
}
