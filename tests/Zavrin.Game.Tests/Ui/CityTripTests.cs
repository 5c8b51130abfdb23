/*
 * Sends the player on a trip to the city map, once with the city downloaded and once offline
 * without it, and judges it by loaded scenes, raised events, notices and sent analytics.
 * CityOnTheDevice builds a small content pack, serves it through an in-process HTTP handler and
 * downloads it, and must run before the trip that expects the city. The trip runs on after
 * GoCityMapFrom returns, so the tests drive the host with Until or Pass before they assert.
 */
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.ContentBuilding;
using Zavrin.Engine.Scenes;
using Zavrin.Game.Tests.Shell;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Ui;

public sealed class CityTripTests : ShellTest
{
    /// <summary>
    /// Keeps the order of sending, which the tests compare as a sequence.
    /// </summary>
    private static IEnumerable<string> Events() => AnalyticsManager.Instance.Sent.Select(e => e.EventName);

    /// <summary>A content pack whose city map is a small generated town, already on the device.</summary>
    private void CityOnTheDevice()
    {
        var source = Path.Combine(DataFolderPath, "city-source");
        Directory.CreateDirectory(source);
        var items = new object[] { new { key = CityTrip.CityKey, kind = "town", theme = "sunny", seed = 3, mapId = "city" } };
        // The manifest must be on disk before the build, which takes the source folder as its
        // input and fills the folder PackHandler serves.
        File.WriteAllText(Path.Combine(source, GenerateManifest.FileName), JsonSerializer.Serialize(new { items }));
        ContentBuilder.Build(source, ContentFolder);
        Seam(ContentController.UseCatalogue(new ContentService(new ContentOptions
        {
            BaseUrl = new Uri("https://content.test/"),
            CacheFolder = Path.Combine(DataFolderPath, "content-cache"),
        }, new HttpClient(new PackHandler(ContentFolder)))));
        Host.Run(async () =>
        {
            // The catalogue is initialised before the city is asked for by its key.
            await ContentController.Instance.InitializeCatalogue();
            await ContentController.Catalogue!.DownloadAsync(CityTrip.CityKey);
        });
    }

    [Fact]
    public void From_the_house_with_the_city_on_the_device_the_house_closes_and_the_map_loads_with_the_city_layout()
    {
        CityOnTheDevice();
        // An empty scene stands for the house: the trip needs something loaded to close, not its
        // contents.
        Host.Runtime.Scenes.Register("MyHouse", _ => { });
        Host.Runtime.Scenes.LoadScene("MyHouse", LoadSceneMode.Additive);
        Host.Step();
        var input = new List<bool>();
        var layout = 0;
        EventManager.Instance.AddEvent(EventName.ReceiveInputChange, input.Add);
        EventManager.Instance.AddEvent(EventName.ON_HIDE_UI_MYHOUSE, () => layout++);
        var done = 0;

        new CityTrip().GoCityMapFrom(UIGlobalService.Scenes.MyHouse, () => done++);
        // Waits for the callback and the end event together, so the test does not depend on which
        // of them comes first.
        Until(() => done == 1 && Events().Contains("LoadingCityEnd"), "the city map");

        Assert.False(Host.Runtime.Scenes.IsLoaded("MyHouse"));
        Assert.True(Host.Runtime.Scenes.IsLoaded(SceneNameConfig.MapCityNew));
        // One false and nothing after it: input is switched off once and has not been switched on
        // again by the time the city is reached.
        Assert.Equal([false], input);
        Assert.Equal(1, layout);
        Assert.False(LoadingProcess.Instance.GameObject.ActiveSelf);
        var end = AnalyticsManager.Instance.Sent.Single(e => e.EventName == "LoadingCityEnd");
        Assert.IsType<double>(end.Parameters!["time"]);
        Assert.Equal(["LoadingCityStart", "FirstLoadingCityStart", "LoadingCityEnd", "FirstLoadingCityEnd"],
            Events().Where(e => e.Contains("LoadingCity", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_the_city_and_offline_the_trip_shows_the_network_notice_and_ends_there()
    {
        GameManager.Instance.SetInternet(false);
        var done = 0;

        new CityTrip().GoCityMapFrom(UIGlobalService.Scenes.MyHouse, () => done++);
        // A second trip shows what repeats: each trip gives a notice and a LoadingCityStart, while
        // FirstLoadingCityStart is sent for the first trip alone.
        new CityTrip().GoCityMapFrom(UIGlobalService.Scenes.MyHouse, () => done++);
        Pass(0.2);

        Assert.Equal(0, done);
        Assert.Equal(2, Notices(TextTerms.ERROR_network_connection).Count());
        Assert.Equal(["LoadingCityStart", "FirstLoadingCityStart", "LoadingCityStart"], Events().Where(e => e.Contains("LoadingCity", StringComparison.Ordinal)));
    }
}
