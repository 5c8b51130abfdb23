using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.Road;

/// <summary>
/// A place the game cannot open never leaves the child in a dead end (a retry whose other button quits the
/// game): the child hears kindly why and is back where they were.
/// </summary>
public sealed class FailedLoadTests : GameRoadTest
{
    [Fact]
    public void A_town_whose_content_cannot_be_had_says_so_and_brings_the_child_back_to_the_city()
    {
        var city = EnterCity();
        // The world lost the seaside town's scene: it is listed, but its file is gone.
        LoseContent("MapSeaside.scene");
        EventManager.Instance.Notify(EventName.ON_OPEN_SELECT_MAP);
        city.MapSelection!.Slots.Single(s => s.GameObject.ActiveSelf && s.MapName is "Phố biển" or "Seaside Town").OnSelectMap();

        WaitFor(() => EngineObject.FindObjectsByType<NoticePopup>().Any(n => n.GameObject.ActiveInHierarchy && n.txtContent?.Value == TextTerms.SCENE_load_failed),
            "the notice that the town could not be opened");
        WaitFor(() => CitySetup.Current is { } back && back.GameObject.Scene.Name == SceneNameConfig.MapCityNew && !LoadingProcess.Instance.GameObject.ActiveSelf,
            "the child back in the city");
        Assert.False(LoadingProcess.Instance.RetryPopup.IsShown);
        Assert.Equal("city-zavrin", User.GetCurrentMapId());
        Assert.Equal([SceneNameConfig.UI_GLOBAL, SceneNameConfig.MapCityNew], SceneGameManager.Instance.Scenes);
        Settle();
    }

    private void LoseContent(string key)
    {
        var folder = Path.Combine(WorldFolder, "content");
        using var catalog = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "catalog.json")));
        var entry = catalog.RootElement.GetProperty("entries").EnumerateArray().Single(e => e.GetProperty("key").GetString() == key);
        File.Delete(Path.Combine(folder, entry.GetProperty("file").GetString()!));
    }
}
