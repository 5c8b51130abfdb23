/*
 * Prepares a temporary folder, the content, a local server and the client's services, texts and
 * data assets, in that order, before any window opens. The main flow then stays in host.Run while
 * the local function Run, started by the Gallery scene, logs in, plays the page, takes the
 * screenshot and quits the host. The two share result, which stays 1 until a screenshot succeeds;
 * wrong arguments return 2.
 */
using System.Text.Json;
using Zavrin.API;
using Microsoft.Extensions.Logging.Abstractions;
using Zavrin;
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.ContentBuilding;
using Zavrin.Engine.Security;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Storage;
using Zavrin.ItemsGallery;
using Zavrin.LocalServer.Hosting;

// Plays one items page against a real local world in a real window and writes a screenshot of it:
//   Zavrin.ItemsGallery <page> <out.png> [WIDTHxHEIGHT]
var size = args.Length > 2 ? args[2].Split('x') : ["1280", "720"];
// The order of the tests matters: args[0] and both parts of size are read only after their lengths
// have been checked. "1280x720" splits into two numbers, while "1280" alone ends in the usage
// text.
if (args.Length < 2 || !Pages.All.ContainsKey(args[0]) || size.Length != 2 || !int.TryParse(size[0], out var width) || !int.TryParse(size[1], out var height))
{
    Console.Error.WriteLine("usage: Zavrin.ItemsGallery <page> <out.png> [WIDTHxHEIGHT]; pages: " + string.Join(", ", Pages.All.Keys));
    return 2;
}
var folder = Path.Combine(Path.GetTempPath(), "zavrin-items-gallery-" + Guid.NewGuid().ToString("N"));
DataFolder.Use(Path.Combine(folder, "client"));
var options = new LocalWorldOptions { DataFolder = Path.Combine(folder, "world"), PasswordIterations = 1000, StartingGold = 50000, NewAccountTutorials = false };
var source = Path.Combine(AppContext.BaseDirectory, "content");
ContentBuilder.Build(source, Path.Combine(options.DataFolder, "content"));
await using var world = new LocalWorld(options, NullLoggerFactory.Instance);
var endpoints = await world.StartAsync();
ServicesManager.APIServices.SetBaseUrl(endpoints.CoreBaseUrl.AbsoluteUri.TrimEnd('/'));
ServicesManager.APIMasterServices.SetBaseUrl(endpoints.MasterBaseUrl.AbsoluteUri.TrimEnd('/'));
// The authority belongs to the world just started, so this cannot move above StartAsync.
ServicesManager.SetHandlerFactory(HttpHandlers.For(new PinnedAuthority(endpoints.CertificateAuthority)));
LoadTerms(Path.Combine(source, "terms"), "vi");
DataAssetLoader.LoadFolder(DataAssetLoader.DefaultFolder);
MasterManager.SettingGeneralSO?.SetLanguageSO("vi");

var result = 1;
using (var host = new WindowHost(new WindowOptions { Width = width, Height = height, FitToScreen = false, MaxFrames = 3000, Resizable = false, Title = "Zavrin items gallery" }))
{
    GameComposition.Prepare(host.Runtime);
    host.Runtime.Scenes.Register("Gallery", scene =>
    {
        // Not awaited, so the scene callback returns and the host's loop can carry the page
        // forward.
        _ = Run();
    });
    host.Runtime.Scenes.LoadScene("Gallery");
    host.Run();

    async Task Run()
    {
        try
        {
            var http = new HttpClient(HttpHandlers.For(new PinnedAuthority(endpoints.CertificateAuthority))());
            // Disposed when the try block ends, so the catalogue stays in use through the page and
            // its screenshot.
            using var catalogue = ContentController.UseCatalogue(new ContentService(new ContentOptions { BaseUrl = endpoints.ContentBaseUrl, CacheFolder = Path.Combine(folder, "cache") }, http));
            await ContentController.Instance.InitializeCatalogue();
            await ContentController.Instance.GetConfigs();
            // Waits at most 100 times 50 ms, about five seconds, and then goes on whether or not
            // the data is ready.
            for (var i = 0; i < 100 && !MasterManager.DataManager!.SkinDataSO.IsReady; i++)
                await Task.Delay(50);
            var data = MasterManager.DataManager!;
            data.ItemDataSO = data.itemDataSOVN;
            await Pages.LogIn();
            await Pages.All[args[0]]();
            for (var i = 0; i < 30; i++)
                await Task.Yield();
            // Asks for a frame 40 ahead of the current one, which gives the page more time to
            // settle.
            result = await host.ScreenshotAsync(args[1], host.Runtime.Clock.FrameCount + 40) ? 0 : 1;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
        }
        // Outside the try, so a page that throws also ends host.Run, with result still 1.
        host.Quit();
    }
}
Directory.Delete(folder, recursive: true);
return result;

static void LoadTerms(string folder, string language)
{
    var terms = new Dictionary<string, string>();
    // For "vi" this takes "vi.json" and "shop.vi.json" but not "shop.en.json". A term found in
    // several files keeps the value read last.
    foreach (var file in Directory.GetFiles(folder, "*.json").Where(f => Path.GetFileName(f) == language + ".json" || f.EndsWith("." + language + ".json", StringComparison.Ordinal)))
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
        foreach (var term in doc.RootElement.GetProperty("terms").EnumerateObject())
            terms[term.Name] = term.Value.GetString() ?? string.Empty;
    }
    TextTerms.SetTranslations(terms);
}
