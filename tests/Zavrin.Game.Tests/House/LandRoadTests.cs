using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// The land in front of the house as a child walks it, against the local world: a plot bought with gold, an obstacle
/// cleared with a tool to a gift the server gives once, and materials gathered once per press within what was issued.
/// </summary>
public sealed class LandRoadTests : GameRoadTest
{
    private BuildingAdventure GoOutside()
    {
        EnterCity();
        Host.Run(() => NPCMyHouseInMap.GoHome());
        WaitFor(() => MyHouse.MyHouse.Instance is { Furnished.IsCompleted: true } && !LoadingProcess.Instance.GameObject.ActiveSelf, "the house");
        var house = MyHouse.MyHouse.Instance!;
        // The child comes home onto the house's ground, where the land lies.
        Assert.True(house.Land.GameObject.ActiveSelf);
        WaitFor(() => house.Land.Loaded.IsCompleted, "the land");
        return house.Land;
    }

    private static void WalkTo(Vector3 spot) => MyHouse.MyHouse.Instance!.Player.PlaceAt(spot);

    private static ItemLand Plot(BuildingAdventure land, string id) =>
        land.buyingLandManager!.SingleSelectQueueCollison.SingleItems.Elements.Single(l => (string)l.GetKey() == id);

    private static Vector3 At(BuildingAdventure land, string plot, int x, int z) => land.GetPositionMutil(land.GetIndex(plot, x, z));

    [Fact]
    public void A_plot_is_offered_where_the_child_stands_and_bought_with_gold()
    {
        var land = GoOutside();
        // The free plot and the owned one show their grass; the two for sale their locked soil.
        Assert.Equal([true, true, false, false], new[] { "land-1", "land-2", "land-3", "land-4" }.Select(id => Plot(land, id).ownerObjects[0].ActiveSelf));
        // Standing on an owned plot offers nothing.
        WalkTo(At(land, "land-1", 7, 7));
        FramesUntil(() => land.landReferenceInScene.TriggerCollectionPlayer.Triggers.Contains(Plot(land, "land-1").Transform), "the child on the first plot", TimeSpan.FromSeconds(10));
        Assert.False(Plot(land, "land-1").popupBuyingLand!.GameObject.ActiveSelf);

        // The dearest plot costs more than the child has: the gold shows red and cannot be confirmed.
        WalkTo(At(land, "land-4", 7, 7));
        WaitFor(() => Plot(land, "land-4").popupBuyingLand!.GameObject.ActiveSelf, "the dear plot offered");
        Assert.True(Plot(land, "land-4").hightlightObject!.ActiveSelf);
        Plot(land, "land-4").popupBuyingLand!.buttonClickBuy!.OnClick.Invoke();
        var confirm = EngineObject.FindFirstObjectByType<PopupConfirmBuyingLand>()!;
        Assert.Equal("<color=red>1000</color>/1500", confirm.textMoney!.Value);
        Assert.False(confirm.btnConfirm!.Interactable);
        confirm.btnExits[0].OnClick.Invoke();
        Assert.False(confirm.GameObject.ActiveSelf);

        WalkTo(At(land, "land-3", 7, 7));
        WaitFor(() => Plot(land, "land-3").popupBuyingLand!.GameObject.ActiveSelf && !Plot(land, "land-4").hightlightObject!.ActiveSelf, "the plot for 600 offered");
        Plot(land, "land-3").popupBuyingLand!.buttonClickBuy!.OnClick.Invoke();
        confirm = EngineObject.FindObjectsByType<PopupConfirmBuyingLand>().Single(p => p.GameObject.ActiveSelf);
        Assert.Equal("1000/600", confirm.textMoney!.Value);
        confirm.btnConfirm!.OnClick.Invoke();
        Run(() => confirm.Buying);
        Assert.Equal(400, User.TotalGold.Value);
        Assert.True(Plot(land, "land-3").ownerObjects[0].ActiveSelf);
        Assert.False(Plot(land, "land-3").popupBuyingLand!.GameObject.ActiveSelf);
        Assert.True(Await(APIMasterCall.GetAllLand(User.Value!.Id!)).Single(l => l.LandId == "land-3").IsOwn);
        Assert.Equal(400, Await(APIMasterCall.GetMaterialItemUser()).Gold);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Over_the_plots_the_buy_button_of_the_plot_at_hand_stays_clear_of_the_displays_reward_clock(int width, int height)
    {
        Host.Resize(width, height);
        var land = GoOutside();
        WalkTo(At(land, "land-3", 7, 7));
        var offer = Plot(land, "land-3").popupBuyingLand!;
        WaitFor(() => offer.GameObject.ActiveSelf, "the plot offered");
        land.popupBuidingAdventure!.OpenArrangeFurniture();
        Host.StepSeconds(3);

        var clock = Zavrin.UIGlobal.UIGlobalScreen.Instance!.objOnlineReward!;
        Assert.True(clock.ActiveInHierarchy);
        var button = offer.buttonClickBuy!.GameObject.RectTransform!.WorldRect;
        var screen = new Engine.Core.RectF(0, 0, width, height);
        Assert.True(screen.Contains(button.Center), $"the buy button {button} is off the {width}x{height} screen");
        Assert.False(button.Overlaps(clock.RectTransform!.WorldRect), $"the reward clock {clock.RectTransform.WorldRect} covers the buy button {button}");
    }

    [Fact]
    public void An_obstacle_is_cleared_with_a_tool_on_a_countdown_and_its_gift_claimed_once_after_a_refused_claim()
    {
        var land = GoOutside();
        var clean = land.cleanHouseManager!;
        // The seeded log is being cleared: its countdown runs; the finished bush waits as a gift; the taken rock is gone.
        Assert.NotNull(clean.ItemProgress);
        Assert.Equal("obstacle-log", clean.ItemProgress!.Data!.ItemId);
        Assert.True(clean.ItemProgress.popupTimeCountDown!.GameObject.ActiveSelf);
        Assert.Matches(@"^0[01]:\d\d$", clean.ItemProgress.popupTimeCountDown.Text);
        Assert.Single(clean.Gifts);
        // No other obstacle offers its button while one is being cleared, nor does the world start another: end the
        // log's countdown on both first.
        var log = clean.ItemProgress;
        WorldClock.Skip(TimeSpan.FromSeconds(90));
        log.popupTimeCountDown.Counter!.SetRemainingTime(0);
        WaitFor(() => !clean.IsHasItemProgress && clean.Gifts.Count == 2, "the log turned into a gift");

        var bush = clean.Obstacles.Single(o => o.Data!.ItemId == "obstacle-bush");
        WalkTo(bush.Transform.Position + new Vector3(0, 0, -0.8f));
        WaitFor(() => bush.popupCollectObstaclesItem!.GameObject.ActiveSelf, "the bush's button");
        Assert.Equal("SCISSORS", bush.popupCollectObstaclesItem!.PreviewKey);
        bush.popupCollectObstaclesItem.btn!.OnClick.Invoke();
        PopupSelectTools? tools = null;
        WaitFor(() => (tools = EngineObject.FindObjectsByType<PopupSelectTools>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy)) is { Cells.Count: 1 }, "the tool list");
        Assert.Equal(("tool-scissors", 2, "30s"), (tools!.Cells[0].Data!.ItemId, tools.Cells[0].Data!.exist, tools.Cells[0].textTime!.Value));
        // From here the world's clock moves only when the test says: on a slow machine the tool's 30 s would
        // otherwise run out on the server before the device's early claim.
        WorldClock.Hold();
        tools.Cells[0].btn!.OnClick.Invoke();
        WaitFor(() => clean.ItemProgress == bush, "the cleaning started");
        Assert.Equal(1, Await(APIMasterCall.GetCleanToolInObstaclesItem("obstacle-bush"))[0].exist);

        // The countdown ends on the device before the server's: the claim is refused and the gift stays to be pressed again.
        bush.popupTimeCountDown!.Counter!.SetRemainingTime(0);
        WaitFor(() => clean.Gifts.Any(g => g.Data == bush.Data), "the bush's gift");
        var gift = clean.Gifts.Single(g => g.Data == bush.Data);
        WalkTo(gift.Transform.Position + new Vector3(0, 0, -0.5f));
        WaitFor(() => gift.claimButton!.GameObject.ActiveSelf, "the claim button");
        var gold = Await(APIMasterCall.GetMaterialItemUser()).Gold;
        gift.claimButton!.btnConfirm!.OnClick.Invoke();
        Assert.True(gift.IsReceived);
        WaitFor(() => !gift.IsReceived, "the refused claim");
        Assert.True(gift.IsAlive());
        Assert.Equal(gold, Await(APIMasterCall.GetMaterialItemUser()).Gold);

        // Once the server's countdown has run out, two presses claim it once.
        WorldClock.Skip(TimeSpan.FromSeconds(31));
        gift.claimButton.btnConfirm.OnClick.Invoke();
        gift.claimButton.btnConfirm.OnClick.Invoke();
        WaitFor(() => !gift.IsAlive(), "the gift claimed");
        Assert.Equal(gold + 150, Await(APIMasterCall.GetMaterialItemUser()).Gold);
        // The display shows the world's gold at once; the reward popup is left unclaimed.
        WaitFor(() => User.TotalGold.Value == gold + 150, "the gift's gold on the display");
        Assert.Equal(StatusTask.DONE, Await(APIMasterCall.GetObjectOnLand(User.Value!.Id!, ["land-1"])).Single(o => o.PositionId == bush.Data!.PositionId).Status);
    }

    [Fact]
    public void One_press_gathers_once_and_a_refused_gathering_leaves_the_pick_up_and_its_button()
    {
        var land = GoOutside();
        var wood = land.pickUpIngredients!.materialSpawnerWood!;
        WaitFor(() => wood.Items.Count == 3, "the first turn's wood");
        Assert.Equal(2, land.pickUpIngredients.materialSpawnerStone!.Items.Count);
        // Each pick-up stands on its own taken cell.
        Assert.All(wood.Items, i => Assert.True(land.GridData.CheckEmpty(new LandCell(i.Index.x * 2, i.Index.y * 2))));

        // Gathered elsewhere up to what the turns have issued, the world refuses the next: the pick-up stays, lit again.
        var max = Master.dataManager!.PickUpSpwanConfigSO.Data[0].MaxValue;
        Run(async () =>
        {
            for (var refused = false; !refused;)
            {
                try
                {
                    await APIMasterCall.GatherItem("wood-plank", max);
                }
                catch (Zavrin.API.RestCallException)
                {
                    refused = true;
                }
            }
        });
        var item = wood.Items[0];
        WalkTo(item.Transform.Position + new Vector3(0, 0, -0.3f));
        WaitFor(() => item.popupCollectionItemPickUp!.IsLit, "the lit bubble");
        var before = Await(APIMasterCall.GetMaterialItemUser()).Wood;
        item.popupCollectionItemPickUp!.btnConfirm!.OnClick.Invoke();
        Assert.False(item.popupCollectionItemPickUp.IsLit);
        WaitFor(() => !item.IsCollecting, "the refused gathering");
        Assert.True(item.IsAlive());
        Assert.True(item.popupCollectionItemPickUp.IsLit);
        Assert.Equal(before, Await(APIMasterCall.GetMaterialItemUser()).Wood);

        // A turn later the world takes it: two presses gather once.
        WorldClock.Skip(TimeSpan.FromSeconds(Master.dataManager.PickUpSpwanConfigSO.Data[0].TimeToRespawn));
        item.popupCollectionItemPickUp.btnConfirm.OnClick.Invoke();
        item.popupCollectionItemPickUp.btnConfirm.OnClick.Invoke();
        WaitFor(() => !item.IsAlive(), "the pick-up gathered");
        Assert.Equal(before + item.Data!.Amount, Await(APIMasterCall.GetMaterialItemUser()).Wood);
        Assert.Equal(2, wood.Items.Count);
    }

    [Fact]
    public void The_inspection_views_mark_each_free_or_each_taken_fine_cell_and_only_those()
    {
        var land = GoOutside();
        var grid = land.gridMultiplication!;
        var taken = land.GridData.GetHasDataIndexs().ToList();
        var free = land.GridData.GetEmptyIndexs();
        Assert.NotEmpty(taken);
        Assert.NotEmpty(free);

        land.ShowHasDataCell();
        Assert.Equal(taken.Select(grid.GetPositionAtIndex).Order(ByPlace).ToList(), Marks(land));
        // The second view takes the first one's marks back first.
        land.ShowEmptyCell();
        Assert.Equal(free.Select(grid.GetPositionAtIndex).Order(ByPlace).ToList(), Marks(land));
    }

    private static readonly Comparer<Vector3> ByPlace = Comparer<Vector3>.Create((a, b) => (a.X, a.Y, a.Z).CompareTo((b.X, b.Y, b.Z)));

    private static List<Vector3> Marks(BuildingAdventure land) =>
        land.poolerCube.ExternalPool.Where(c => c.GameObject.ActiveSelf).Select(c => c.Transform.Position).Order(ByPlace).ToList();
}
