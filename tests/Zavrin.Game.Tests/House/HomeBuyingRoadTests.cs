using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// The house buying screen against the local world: the house stands under its part of the screen and turns with a
/// drag, a purchase and a move each end with their happy notice, and a buy or move the server refuses changes
/// nothing on the screen and shows no success.
/// </summary>
public sealed class HomeBuyingRoadTests : HouseTest
{
    private UIHomeBuying OpenBuying()
    {
        var house = GoHome();
        house.Screen.btnBuyHouse!.OnClick.Invoke();
        UIHomeBuying? screen = null;
        WaitFor(() => (screen = EngineObject.FindFirstObjectByType<UIHomeBuying>()) is { view.Data: not null }, "the house buying screen");
        return screen!;
    }

    private void Show(UIHomeBuying screen, string houseId)
    {
        var index = Master.dataManager!.HomesDataSO.Data.FindIndex(h => h.Value.HouseId == houseId);
        screen.loopItemDisplay!.LoadItemAtIndex(index);
    }

    private static bool Noticed(string content) => PopupManager.Instance.Shown.Any(p => p.Content == content);

    [Fact]
    public void The_house_stands_under_its_part_of_the_screen_turns_with_a_drag_and_is_bought_and_moved_into_with_a_notice_each()
    {
        var screen = OpenBuying();
        // The ray from the camera through the middle of the free part of the screen set the stand on the lawn there.
        var camera = Camera.Main!;
        var onScreen = camera.WorldToScreenPoint(screen.rootHouse3D!.Position);
        var middle = screen.positionHouseCanvas!.WorldRect.Center;
        Assert.InRange(Vector2.Distance(new Vector2(onScreen.X, onScreen.Y), middle), 0, 2);
        Assert.Equal(0, screen.rootHouse3D.Position.Y, 0.01);

        Show(screen, "house-garden");
        WaitFor(() => screen.preview!.Shown?.Name == "Model house-garden", "the garden house's model");
        // Each material of the price shows its own picture.
        Zavrin.Engine.UI.Images.Sprite? Picture(GameObject? row) => row?.GetComponentsInChildren<Zavrin.Engine.UI.Images.Image>(includeInactive: true).FirstOrDefault(i => i.GameObject.Name.StartsWith("Icon ", StringComparison.Ordinal))?.Sprite;
        Assert.Equal(new[] { UiIcons.Get(UiIcon.Wood), UiIcons.Get(UiIcon.Stone) }, new[] { Picture(screen.view!.objectWood), Picture(screen.view.objectStone) });
        Assert.Single(screen.preview!.Transform.Children, c => c.GameObject.Name.StartsWith("Model ", StringComparison.Ordinal));
        // Pressed at a quarter turn and dragged 100 pixels left, at half a degree a pixel: 50 degrees more.
        var turn = screen.rotationObject!;
        turn.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        turn.SaveRotation();
        turn.Change(new Vector3(-100, 0, 0));
        Assert.Equal(80, turn.Transform.LocalEulerAngles.Y, 0.5);

        var view = screen.view!;
        var garden = view.Data!.Value;
        var wood = Master.dataManager!.MaterialItemUserSO.TotalWood.Value;
        Run(view.SendBoughtHomeAsync);
        Assert.Equal(EHomeStatus.Owner, view.status);
        Assert.Equal(wood - garden.Wood, Master.dataManager.MaterialItemUserSO.TotalWood.Value);
        Assert.True(Noticed(TextTerms.Format(TextTerms.HOUSE_notice_buy_success, garden.Name)));

        Run(view.SendChangeHomeAsync);
        Assert.Equal(EHomeStatus.Using, view.status);
        Assert.True(Noticed(TextTerms.HOUSE_notice_change_house_success));
        Assert.Equal("house-garden", ServerHouse().Id);
    }

    public static TheoryData<string, string, bool> Refusals => new()
    {
        { "a house short of stone", "house-stone", true },
        { "the house already owned", "house-cottage", true },
        { "moving into a house not owned", "house-stone", false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_buy_or_move_the_server_refuses_changes_nothing_and_shows_no_success(string what, string houseId, bool buy)
    {
        var screen = OpenBuying();
        Show(screen, houseId);
        var view = screen.view!;
        var house = view.Data!.Value;
        var data = Master.dataManager!;
        var before = (data.UserDataVariable.TotalGold.Value, data.MaterialItemUserSO.TotalWood.Value, data.MaterialItemUserSO.TotalStone.Value,
            data.MaterialItemUserSO.TotalSteel.Value, data.GetHouseId(), house.IsOwn, view.status);

        Run(buy ? view.SendBoughtHomeAsync : view.SendChangeHomeAsync);

        Assert.Equal(before, (data.UserDataVariable.TotalGold.Value, data.MaterialItemUserSO.TotalWood.Value, data.MaterialItemUserSO.TotalStone.Value,
            data.MaterialItemUserSO.TotalSteel.Value, data.GetHouseId(), house.IsOwn, view.status));
        Assert.False(Noticed(TextTerms.Format(TextTerms.HOUSE_notice_buy_success, house.Name)), what);
        Assert.False(Noticed(TextTerms.HOUSE_notice_change_house_success), what);
        Assert.Equal("house-cottage", ServerHouse().Id);
    }
}
