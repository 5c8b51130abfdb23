using System.Text.Json.Nodes;
using Zavrin.Engine.Content;
using Zavrin.Engine.Content.Building;
using System.Text.Json;
using Zavrin.API;
using Zavrin.Engine.Security;
using Zavrin.Common;
using Zavrin.Game.Tests.Core;
using Zavrin.Game.Tests.World.Support;
using Zavrin.LocalServer.Hosting;
using Zavrin.Login;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage.Secrets;
using Zavrin.Engine.Rendering.Meshes;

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
        foreach (var scene in (string[])[LoginService.IntroScene, LoginService.TutorialScene, LoginService.UIGlobalScene])
            Host.Runtime.Scenes.Register(scene, _ => { });
        // The content service starts before its catalogue is set, so it does not run the app's start-up when
        // the login scene's pictures first ask it for something.
        _ = ContentController.Instance;
        Host.Step();
        // The city comes from the world's content server, as it does in the game.
        CityContent.Serve(_worldFolder, Endpoints, DataFolderPath, town: false);
        LoginScene.Register(Host.Runtime);
    }

    protected MasterManager Master { get; }

    protected LocalWorldEndpoints Endpoints { get; }

    /// <summary>The local world's data folder.</summary>
    protected string WorldFolder => _worldFolder;

    protected string Outbox => Path.Combine(_worldFolder, "outbox", "codes.jsonl");

    protected UserDataVariable User => Master.dataManager!.UserDataVariable;

    /// <summary>
    /// The starter clothes as content of the world, loaded the way the game loads them after start-up: the item
    /// catalogue of both languages, and each starter item's picture and look (the look catalogue lists only them).
    /// </summary>
    protected void UseStarterClothes()
    {
        var repository = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(repository.FullName, "Zavrin.slnx")))
            repository = repository.Parent!;
        var content = Path.Combine(repository.FullName, "content");
        var starters = JsonSerializer.Deserialize<List<ItemModel>>(File.ReadAllText(Path.Combine(content, "catalogues", "items_vi.json")), GameJson.Options)!
            .Where(item => item.IsInitCharacterItem).OrderBy(item => item.Index).ToList();
        var source = Path.Combine(DataFolderPath, "starter-source");
        Directory.CreateDirectory(Path.Combine(source, "catalogues"));
        Directory.CreateDirectory(Path.Combine(source, "skins"));
        foreach (var language in (string[])["vi", "en"])
            File.Copy(Path.Combine(content, "catalogues", $"items_{language}.json"), Path.Combine(source, "catalogues", $"items_{language}.json"));
        List<string?> Part(ItemTypeEnum part) => starters.Where(item => item.ItemType == part).Select(item => item.ItemId).ToList();
        File.WriteAllText(Path.Combine(source, "skins", "catalog.json"), JsonSerializer.Serialize(new
        {
            Head = Part(ItemTypeEnum.HEAD), UpperBody = Part(ItemTypeEnum.UPPER_BODY), LowerBody = Part(ItemTypeEnum.LOWER_BODY), Foot = Part(ItemTypeEnum.FOOT),
        }));
        var figures = JsonNode.Parse(File.ReadAllText(Path.Combine(content, "items.generate.json")))!["Items"]!.AsArray()
            .Where(item => starters.Any(s => item!["Key"]!.GetValue<string>() == "figure/" + s.ItemId)).Select(item => item!.DeepClone()).ToArray();
        File.WriteAllText(Path.Combine(source, "items.generate.json"), new JsonObject { ["Items"] = new JsonArray(figures) }.ToJsonString());
        // The city scene stays served beside them.
        File.WriteAllText(Path.Combine(source, SceneNameConfig.MapCityNew + SceneDescription.FileExtension + ".json"), """{ "name": "MapCityNew", "objects": [] }""");
        ContentBuilder.Build(source, Path.Combine(WorldFolder, "content"));
        var catalogue = ContentController.Catalogue!;
        async Task Load()
        {
            await catalogue.InitializeAsync();
            await ContentController.Instance.LoadDataFromJson(["catalogues/items_vi", "catalogues/items_en"]);
            await ItemsStartup.Apply(null, catalogue);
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
