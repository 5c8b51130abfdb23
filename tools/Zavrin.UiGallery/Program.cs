using System.Text.Json;
using Zavrin.Engine.Hosting;
using Zavrin.UiGallery;
using Zavrin;

// Shows one interface page in a real window and writes a screenshot of it:
//   Zavrin.UiGallery <page> <out.png> [WIDTHxHEIGHT] [frame of the shot, up to 90]
// or runs the lazy list's frame benchmark (10,000 rows scrolled in a 1280x720 window):
//   Zavrin.UiGallery --bench-scroller [frames]
LoadTerms("vi");
if (args.Length >= 1 && args[0] == "--bench-scroller")
    return ScrollerBench.Run(args.Length > 1 && int.TryParse(args[1], out var frames) ? frames : 600);
if (args.Length < 2 || !Pages.All.ContainsKey(args[0]))
{
    Console.Error.WriteLine("usage: Zavrin.UiGallery <page> <out.png> [WIDTHxHEIGHT]; pages: " + string.Join(", ", Pages.All.Keys));
    return 2;
}
var (width, height) = (1280, 720);
if (args.Length > 2 && args[2].Split('x') is [var w, var h])
    (width, height) = (int.Parse(w), int.Parse(h));
using var host = new WindowHost(new WindowOptions { Width = width, Height = height, MaxFrames = 95, Resizable = false, Title = "Zavrin UI gallery" });
GameComposition.Prepare(host.Runtime);
host.Runtime.Scenes.Register("Gallery", _ => Pages.All[args[0]]());
host.Runtime.Scenes.LoadScene("Gallery");
var shot = host.ScreenshotAsync(args[1], args.Length > 3 && int.TryParse(args[3], out var at) ? Math.Min(at, 90) : 90);
host.Run();
return shot.IsCompleted && shot.Result ? 0 : 1;

static void LoadTerms(string language)
{
    var folder = Path.Combine(AppContext.BaseDirectory, "terms");
    var terms = new Dictionary<string, string>();
    foreach (var file in Directory.GetFiles(folder, "*.json").Where(f => Path.GetFileName(f) == language + ".json" || f.EndsWith("." + language + ".json", StringComparison.Ordinal)))
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
        foreach (var term in doc.RootElement.GetProperty("terms").EnumerateObject())
            terms[term.Name] = term.Value.GetString() ?? string.Empty;
    }
    TextTerms.SetTranslations(terms);
}
