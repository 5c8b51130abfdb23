namespace Zavrin.Game.Tests.House;

/// <summary>The head-up display's way to the city from the house.</summary>
public sealed class HouseCityButtonTests : HouseTest
{
    [Fact]
    public void One_press_on_the_city_button_inside_the_house_takes_the_child_to_the_city()
    {
        GoHome(inside: true);
        var city = UIGlobal.UIGlobalScreen.Instance!.btnMapcity!;
        WaitFor(() => city.GameObject.ActiveInHierarchy, "the city button");

        PointerTap(city);

        WaitFor(() => IsLoaded(SceneNameConfig.MapCityNew) && !IsLoaded(MyHouseData.MyHouseScene) && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
    }
}
