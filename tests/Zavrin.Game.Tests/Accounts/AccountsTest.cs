using System.Text.Json;
using Zavrin.API;
using Zavrin.Engine.Security;
using Zavrin.Common;
using Zavrin.Game.Tests.Core;
using Zavrin.LocalServer.Hosting;
using Zavrin.Login;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage.Secrets;
using Zavrin.Engine.Content;
using Zavrin.Engine.Content.Building;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Game.Tests.Shell;

namespace Zavrin.Game.Tests.Accounts;

/// <summary>The account screens against a real local world in a fresh data folder, in the headless engine.</summary>
public abstract class AccountsTest : GameTest
{
    private readonly string _worldFolder = Path.Combine(Path.GetTempPath(), "zavrin-accounts-lw-" + Guid.NewGuid().ToString("N"));
    private readonly LocalWorld _world;

    protected AccountsTest()
    {
        Master = LoadMaster();
        _world = new LocalWorld(new LocalWorldOptions { DataFolder = _worldFolder, PasswordIterations = 100_000 });
        Endpoints = Task.Run(() => _world.StartAsync()).GetAwaiter().GetResult();
        ServicesManager.APIServices = new APIServices();
        ServicesManager.APIMasterServices = new APIMasterServices();
        ServicesManager.APIServices.SetBaseUrl(Endpoints.CoreBaseUrl.ToString().TrimEnd('/'));
        ServicesManager.APIMasterServices.SetBaseUrl(Endpoints.MasterBaseUrl.ToString().TrimEnd('/'));
        ServicesManager.SetHandlerFactory(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler);
        SecretStores.Current = new AesGcmSecretStore(DataFolderPath);
        foreach (var scene in (string[])[LoginService.IntroScene, LoginService.TutorialScene, LoginService.UIGlobalScene, LoginService.CityScene])
            Host.Runtime.Scenes.Register(scene, _ => { });
        LoginScene.Register(Host.Runtime);
    }

    protected MasterManager Master { get; }

    protected LocalWorldEndpoints Endpoints { get; }

    protected string Outbox => Path.Combine(_worldFolder, "outbox", "codes.jsonl");

    protected UserDataVariable User => Master.dataManager!.UserDataVariable;

    /// <summary>
    /// The shipped item catalogue in both languages, downloadable content for every starter item but the given
    /// ones, and a look of its own (a cube mesh) for each starter item, the index-0 item of each part first.
    /// </summary>
    protected void UseStarterClothes(params string[] withoutContent)
    {
        var data = Master.dataManager!;
        data.itemDataSOVN.SetData(Catalogue("vi"));
        data.itemDataSOEN.SetData(Catalogue("en"));
        data.ItemDataSO = data.itemDataSOVN;
        var starters = data.itemDataSOVN.ListItemData.Where(i => i.IsInitCharacterItem).ToList();

        var source = Path.Combine(DataFolderPath, "pack-source");
        var pack = Path.Combine(DataFolderPath, "pack");
        Directory.CreateDirectory(source);
        var items = starters.Where(i => !withoutContent.Contains(i.ItemId)).Select((i, n) => new { key = i.ItemId, kind = "sound", frequency = 300 + 20 * n, duration = 0.1, volume = 0.3 });
        File.WriteAllText(Path.Combine(source, GenerateManifest.FileName), JsonSerializer.Serialize(new { items }));
        ContentBuilder.Build(source, pack);
        ContentController.Catalogue = new ContentService(new ContentOptions { BaseUrl = new Uri("https://content.test/"), CacheFolder = Path.Combine(DataFolderPath, "content-cache") },
            new HttpClient(new PackHandler(pack)));
        Host.Run(() => ContentController.Catalogue.InitializeAsync());

        List<MaterialOptionModel> Looks(ItemTypeEnum part) => starters.Where(i => i.ItemType == part).OrderBy(i => i.Index)
            .Select(i => new MaterialOptionModel { Id = i.ItemId, Mesh = PrimitiveMeshes.Cube(), Materials = [new Material()] }).ToList();
        var skins = data.SkinDataSO;
        skins.headOptions = Looks(ItemTypeEnum.HEAD);
        skins.upperBodyOptions = Looks(ItemTypeEnum.UPPER_BODY);
        skins.lowerBodyOptions = Looks(ItemTypeEnum.LOWER_BODY);
        skins.footOptions = Looks(ItemTypeEnum.FOOT);
        skins.Clear();
    }

    /// <summary>The mesh of a look option, to check what a part wears.</summary>
    protected Mesh? LookOf(string itemId, ItemTypeEnum part) => Master.dataManager!.SkinDataSO.GetOptions(part).Single(o => o.Id == itemId).Mesh;

    private static List<ItemModel> Catalogue(string language)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Zavrin.slnx")))
            root = root.Parent!;
        return JsonSerializer.Deserialize<List<ItemModel>>(File.ReadAllText(Path.Combine(root.FullName, "content", "catalogues", $"items_{language}.json")), GameJson.Options)!;
    }

    /// <summary>Opens the login scene and returns its presenter.</summary>
    protected LoginPresenter OpenLogin()
    {
        Host.Runtime.Scenes.LoadScene(LoginScene.Name);
        Host.Step();
        return EngineObject.FindFirstObjectByType<LoginPresenter>() ?? throw new InvalidOperationException("No login presenter.");
    }

    protected bool IsLoaded(string scene) => Host.Runtime.Scenes.IsLoaded(scene);

    /// <summary>Steps frames until the condition holds, for the REST replies that come back on other threads.</summary>
    protected void WaitFor(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "Timed out waiting for " + what);
            Host.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>The last one-time code the world mailed.</summary>
    protected string LastCode()
    {
        var line = File.ReadAllLines(Outbox).Last();
        return JsonDocument.Parse(line).RootElement.GetProperty("Code").GetString()!;
    }

    /// <summary>
    /// Runs frames until the work a login started without waiting (the notices, the realtime connection) is done.
    /// A test that logs in ends with it: the test framework waits for every continuation the test left queued, and
    /// after the test only these frames run them.
    /// </summary>
    protected void Settle()
    {
        var quiet = 0;
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (quiet < 200 && DateTime.UtcNow < deadline)
        {
            Host.Step();
            quiet = Host.Runtime.Context.Pending == 0 ? quiet + 1 : 0;
            Thread.Sleep(2);
        }
    }

    public override void Dispose()
    {
        // Closing the scenes unhooks their topics and loading screen from the process-wide event bus.
        foreach (var root in Host.Runtime.Scenes.LoadedScenes.Append(Host.Runtime.Scenes.PersistentScene).SelectMany(scene => scene.RootObjects).ToList())
            EngineObject.DestroyImmediate(root);
        SecretStores.Reset();
        ContentController.Catalogue = null;
        // A login starts the realtime connection; it must not outlive the world it talks to.
        if (TcpInitialized.IsActive)
            Host.Run(() => SocketManager.CloseAll(true));
        if (GameManager.IsActive)
            GameManager.Instance.APIBackground.Enabled = false;
        Task.Run(() => _world.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        base.Dispose();
        if (Directory.Exists(_worldFolder))
            Directory.Delete(_worldFolder, recursive: true);
    }
}
