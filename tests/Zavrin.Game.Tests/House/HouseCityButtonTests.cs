namespace Zavrin.Game.Tests.House;

/// <summary>The head-up display's way to the city from the house.</summary>
public sealed class HouseCityButtonTests : HouseTest
{
    [Fact]
    public void One_press_on_the_city_button_inside_the_house_takes_the_child_to_the_city_with_all_its_buttons()
    {
        GoHome(inside: true);
        var city = UIGlobal.UIGlobalScreen.Instance!.btnMapcity!;
        WaitFor(() => city.GameObject.ActiveInHierarchy, "the city button");

        PointerTap(city);

        WaitFor(() => IsLoaded(SceneNameConfig.MapCityNew) && !IsLoaded(MyHouseData.MyHouseScene) && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
        // Back in the city the display is laid out by the world's feature switches: the arena's button, which the
        // first arrival showed, is there again.
        var hud = UIGlobal.UIGlobalScreen.Instance!;
        WaitFor(() => hud.btnMiniGame!.GameObject.ActiveInHierarchy, "the city's buttons");
        Assert.True(hud.btnMutiplayer!.GameObject.ActiveInHierarchy, "the arena's button gone");
    }
}
