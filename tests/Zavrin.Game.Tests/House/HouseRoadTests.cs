using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Rendering;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// The house as a child reaches it from the city, against the local world: the guard's talk leads home, the house
/// stands as the server keeps it, decoration places, moves and stores pieces where the grid allows, and a visitor
/// likes another child's house.
/// </summary>
public sealed class HouseRoadTests : HouseTest
{
    [Fact]
    public void The_guard_takes_the_child_home_where_every_piece_stands_at_its_cell_and_the_pet_follows()
    {
        // The sounds load from the content as the game starts, long before a child walks home.
        WaitFor(() => SoundManager.Instance.GetHouseBGM().Count > 0, "the house music loaded");
        var house = GoHome();

        Assert.True(IsLoaded(MyHouseData.MyHouseScene));
        Assert.False(IsLoaded(SceneNameConfig.MapCityNew));
        // The house plays its own music.
        Assert.Contains(SoundManager.Instance.MusicSource.Clip, SoundManager.Instance.GetHouseBGM());
        // Whose house it is over the room, and one way to the city: the display's, the house's own standing aside.
        Assert.Equal(TextTerms.Format(HouseTerms.HOUSE_owner, User.Value!.DisplayName!), house.Screen.txtOwner!.Value);
        Assert.Equal(ServerHouse().likedCount.ToString(System.Globalization.CultureInfo.InvariantCulture), house.Screen.txtLikes!.Value);
        Assert.True(UIGlobal.UIGlobalScreen.Instance!.btnMapcity!.GameObject.ActiveInHierarchy);
        Assert.False(house.Screen.btnExit!.GameObject.ActiveInHierarchy);
        var records = ServerHouse().ListFurniture!;
        Assert.Equal(records.Count, house.Placement.Items.Count);
        var half = house.Placement.myHouseConfigSo.CellSize * 0.5f;
        foreach (var record in records)
        {
            var item = house.Placement.Items[record.Id!];
            Assert.Equal(new Vector3Int((int)record.PositionX, (int)record.PositionY, (int)record.PositionZ), item.data!.pivot);
            Assert.Equal(new Vector3((float)record.PositionX, (float)record.PositionY, (float)record.PositionZ) * half, item.Transform.Position);
        }
        // The chair was saved turned three quarters: its footprint turned with it (one half cell each way either way).
        var chair = house.Placement.Items.Values.Single(i => i.userHouseWareModel!.ItemId == "chair-wood");
        Assert.Equal(270, MathF.Round((MathUtil.ToEulerDegrees(chair.Transform.Rotation).Y % 360 + 360) % 360));
        Assert.NotNull(NavigationSystem.Current.Active);

        // The house's cat comes along. The room is smaller than its following distance: the child walks to the far
        // side of it, a few steps from the cat, and the cat stays where it is, neither running nor jumping after it.
        var pet = house.Pet!;
        Assert.Equal(User.Value!.Id, pet.PetPlayerId);
        var start = pet.Transform.Position;
        float Apart(Vector3 p) => new Vector2(p.X - start.X, p.Z - start.Z).Length();
        var way = new NavMeshPath();
        var spot = Enumerable.Range(-12, 25).SelectMany(x => Enumerable.Range(-12, 25).Select(z => new Vector3(x * 0.25f, 0, z * 0.25f)))
            .Where(p => NavigationSystem.Current.Active!.CalculatePath(start, p, way) && way.Status == NavMeshPathStatus.PathComplete)
            .MaxBy(Apart);
        Assert.InRange(Apart(spot), pet.distanceMinMove + 0.2f, pet.distanceToMove);
        house.Player.PlaceAt(spot);
        Host.Step((int)(3 / Host.FixedDeltaTime));
        Assert.Equal(start, pet.Transform.Position);
        Assert.NotEqual(AnimState.Run, pet.State);
    }

    public static TheoryData<string, Vector3Int, bool> ChairSpots => new()
    {
        // The room reaches six half cells either side in x and five in z; a chair reaches one each way.
        { "against the right wall", new(5, 0, 4), true },
        { "one half cell through the right wall", new(6, 0, 4), false },
        { "one half cell through the front", new(5, 0, 5), false },
        { "over the round table", new(1, 0, 1), false },
        { "in front of the round table, touching it", new(0, 0, 3), true },
        { "on the rug by the window (rugs lie under furniture)", new(4, 0, 3), true },
    };

    [Fact]
    public void Decoration_shows_each_spot_green_or_red_and_saves_moves_and_stores_on_the_server()
    {
        var house = GoHome();
        Run(() => house.Screen.OnBuildHouse());
        Assert.True(MyHouseData.Instance.IsShowUIBuilder);
        var placement = house.Placement;
        var storedChairs = Owned("chair-wood");
        Run(() => placement.AddNewItemFromInventory(null, new UserHouseWareModel("chair-wood", 1, 1,
            new ItemConfigModel { Height = 2, PositionSetFurniture = PositionSetFurnitureEnum.PUT })));
        WaitFor(() => placement.Selected is not null, "the new chair");
        var half = placement.myHouseConfigSo.CellSize * 0.5f;
        foreach (var (what, spot, valid) in ChairSpots.Select(r => ((string)r[0], (Vector3Int)r[1], (bool)r[2])))
        {
            placement.DetectPosition(spot.ToVector3() * half);
            Assert.True(valid == placement.IsValid, what);
            Assert.Equal(valid ? BuildHouseSystem.Valid : BuildHouseSystem.Invalid, placement.cursorIndicatorRendererFloor!.Material.Color);
            Assert.Equal(valid, placement.uIBuildHouseSystem!.btnPlaceItem!.Interactable);
        }
        // A new piece cannot go to storage; saved where it may stand, it is the server's with its id, one fewer in the bag.
        Assert.False(placement.uIBuildHouseSystem!.btnStorage!.Interactable);
        placement.DetectPosition(new Vector3(5, 0, 4) * half);
        Run(placement.OnClickSave);
        var placed = ServerHouse().ListFurniture!.Single(r => r.ItemId == "chair-wood" && r.PositionX == 5 && r.PositionZ == 4);
        Assert.Same(placement.Items[placed.Id!], EngineObject.FindObjectsByType<HouseItem>().Single(i => i.id == placed.Id));
        Assert.Equal(storedChairs - 1, Owned("chair-wood"));

        // Picked again, turned a quarter and moved, it is saved where it now stands.
        var chair = placement.Items[placed.Id!];
        placement.SelectItemToChange(chair);
        placement.OnClickRotate();
        placement.DetectPosition(new Vector3(-1, 0, 4) * half);
        Assert.True(placement.IsValid);
        Run(placement.OnClickSave);
        var moved = ServerHouse().ListFurniture!.Single(r => r.Id == placed.Id);
        Assert.Equal((-1d, 4d), (moved.PositionX, moved.PositionZ));
        Assert.Equal(90, moved.Rotate, 0.5);

        // Stored, it leaves the house and comes back to the bag.
        placement.SelectItemToChange(chair);
        placement.OnClickStorage();
        WaitFor(() => !placement.Items.ContainsKey(placed.Id!) && MyHouseData.Instance.IsCanBack, "the chair to be stored");
        Assert.DoesNotContain(ServerHouse().ListFurniture!, r => r.Id == placed.Id);
        Assert.Equal(storedChairs, Owned("chair-wood"));

        house.Screen.OnClickEndBuild();
        Assert.False(MyHouseData.Instance.IsShowUIBuilder);
    }

    [Fact]
    public void A_chair_placed_and_moved_offline_is_saved_when_the_connection_returns_under_the_servers_id()
    {
        var house = GoHome();
        Run(() => house.Screen.OnBuildHouse());
        var placement = house.Placement;
        var half = placement.myHouseConfigSo.CellSize * 0.5f;
        var before = ServerHouse().ListFurniture!.Select(r => r.Id).ToHashSet();
        var queued = GameManager.Instance.APIBackground.Count;

        GameManager.Instance.SetInternet(false);
        Run(() => placement.AddNewItemFromInventory(null, new UserHouseWareModel("chair-wood", 1, 1,
            new ItemConfigModel { Height = 2, PositionSetFurniture = PositionSetFurnitureEnum.PUT })));
        placement.DetectPosition(new Vector3(5, 0, 4) * half);
        Run(placement.OnClickSave);
        // Placed at once under a placeholder id: a decimal below ten million that no piece has.
        var temporary = placement.Items.Keys.Single(k => !before.Contains(k));
        Assert.InRange(long.Parse(temporary, System.Globalization.CultureInfo.InvariantCulture), 0, CacheAPIMyHouse.TemporaryIdBound - 1);
        var chair = placement.Items[temporary];
        placement.SelectItemToChange(chair);
        placement.DetectPosition(new Vector3(-1, 0, 4) * half);
        Run(placement.OnClickSave);
        Assert.Equal(queued + 2, GameManager.Instance.APIBackground.Count);

        GameManager.Instance.SetInternet(true);
        WaitFor(() => GameManager.Instance.APIBackground.Count == queued && !placement.Items.ContainsKey(temporary), "the queue to be sent");
        var saved = ServerHouse().ListFurniture!.Single(r => !before.Contains(r.Id));
        Assert.Equal(("chair-wood", -1d, 4d), (saved.ItemId, saved.PositionX, saved.PositionZ));
        Assert.Same(chair, placement.Items[saved.Id!]);
        Assert.Equal(saved.Id, chair.id);
    }

    [Fact]
    public void A_visitor_sees_another_childs_house_and_likes_it_once()
    {
        EnterCity();
        var owner = Await(NewOwner());
        var screen = VisitHouse(owner.Id).Screen;
        Settle();
        Assert.False(screen.btnDecorate!.GameObject.ActiveSelf);
        Assert.True(screen.btnLike!.GameObject.ActiveSelf);
        // The title names the house's owner, not the visitor, with its likes.
        Assert.Equal(TextTerms.Format(HouseTerms.HOUSE_owner, "Bạn Gấu"), screen.txtOwner!.Value);
        Assert.Equal("0", screen.txtLikes!.Value);
        Assert.NotEmpty(MyHouse.MyHouse.Instance!.Placement.Items);

        // The like, tapped: a "+1" rises from the count and fades.
        var addLike = screen.likeHouse!.animationAddLikeCount!;
        Assert.False(addLike.GameObject.ActiveInHierarchy);
        var at = addLike.RectTransform.AnchoredPosition;
        PointerTap(screen.btnLike);
        WaitFor(() => screen.txtLikes!.Value == "1", "the like counted");
        Assert.True(addLike.GameObject.ActiveInHierarchy);
        Host.StepSeconds(LikeHouseButtons.AddLikeSeconds / 2);
        Assert.True(addLike.RectTransform.AnchoredPosition.Y > at.Y && addLike.Alpha < 1, "the +1 rises and fades");
        GameTimeUntil(() => !addLike.GameObject.ActiveInHierarchy, "the +1 to go", LikeHouseButtons.AddLikeSeconds + 1);
        Assert.Equal(at, addLike.RectTransform.AnchoredPosition);
        Assert.False(screen.btnLike.Interactable);
        Assert.Equal(1, ServerHouse(owner.Id).likedCount);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_pet_screen_leaves_the_middle_of_the_screen_open_where_the_pet_stands_and_acts(int width, int height)
    {
        Host.Resize(width, height);
        var house = GoHome();
        var popup = PopupManager.Instance.ShowPopupInteracPet(house.Pet!, null)!;
        WaitFor(() => popup.handleUsePetFood!.item.Count > 0, "the pet screen");
        popup.ShowTakeCarePet();
        Settle();
        Assert.True(popup.IsActionRowOpen);
        // A tap on the pet in the city stands it in the middle of the screen, in front of the camera.
        var middle = new Vector2(width / 2f, height / 2f);
        var covering = popup.GetComponentsInChildren<Engine.UI.Images.Image>()
            .Where(image => image.GameObject.ActiveInHierarchy && image.Color.A > 0 && image.RectTransform.WorldRect.Contains(middle))
            .Select(image => image.GameObject.Name).ToList();
        Assert.True(covering.Count == 0, "the pet screen hides the pet under " + string.Join(", ", covering));
        Assert.All(popup.btnAnimInteract.Append(popup.btnClose!), button => Assert.True(button.GameObject.ActiveInHierarchy));

        // While it shows, the local status says the child is with the pet; closing it takes the status away.
        var status = Master.dataManager!.ChangeStatusLocalSO;
        Assert.Equal(UserStatusEnum.IN_PET, status.GetLastStatus());
        PointerTap(popup.btnClose!);
        WaitFor(() => popup.IsDestroyed || !popup.GameObject.ActiveInHierarchy, "the pet screen to close");
        Assert.NotEqual(UserStatusEnum.IN_PET, status.GetLastStatus());
    }

    [Fact]
    public void The_pet_is_fed_with_food_bought_with_gold_up_to_what_it_can_eat()
    {
        var house = GoHome();
        var gold = User.TotalGold.Value;
        var popup = PopupManager.Instance.ShowPopupInteracPet(house.Pet!, null)!;
        var feeding = popup.handleUsePetFood!;
        WaitFor(() => feeding.item.Count == 2 && feeding.petId == "pet-cat-orange" && feeding.txtStamina!.Value.Length > 0, "the foods and the pet");
        // The cat came home at 80 and has been getting hungry by the server's clock since.
        var health = Master.dataManager!.MyPetHealth.Value;
        Assert.Equal(80, health, 0.5);
        Assert.Equal((int)MathF.Floor(health) + "/ 100", feeding.txtStamina!.Value);
        popup.ShowPopupInteractPet();
        Settle();
        Assert.True(feeding.GameObject.ActiveSelf);
        // Well over the hungry mark, the popup says the cat is full.
        Assert.Equal("Bé no rồi!", feeding.txtDescriptionStatusPet!.Value);

        // Fish gives 15: two portions are the most that still help a pet at 80; minus is locked at one.
        feeding.item.Single(f => f.ItemId == "food-fish").OnClickItem();
        Assert.True(feeding.popupUse!.ActiveSelf);
        Assert.Equal((1, 2), (feeding.Quantity, feeding.maxQuantity));
        Assert.False(feeding.btnReduce!.Interactable);
        feeding.IncreaseQuantity();
        Assert.False(feeding.btnIncrease!.Interactable);
        Assert.Equal("80", feeding.txtPriceFood!.Value);

        Run(feeding.BuyAndUseItem);
        Assert.Equal(gold - 80, User.TotalGold.Value);
        Assert.Equal(100, Master.dataManager.MyPetHealth.Value, 0.5);
        Assert.Equal("+ 30", feeding.txtPlusStamina!.Value);
        Assert.True(feeding.popupNodata!.ActiveSelf);
        // The use button rests after feeding.
        Assert.False(feeding.isUse);
        var server = Await(APIMasterCall.GetPetInformation());
        Assert.Equal(100, server.Health, 0.5);
    }

    [Fact]
    public void The_garden_house_is_bought_with_wood_then_moved_into()
    {
        var house = GoHome();
        WaitFor(() => house.Map.CurrentHouseControl is not null, "the cottage's model");
        Assert.Equal("house-cottage", house.Map.CurrentHouseId);
        var cottageWalls = house.Map.CurrentHouseControl!.Transform.Find("BackWall")!.GetComponent<MeshRenderer>()!.Material.Texture;
        house.Screen.btnBuyHouse!.OnClick.Invoke();
        UIHomeBuying? screen = null;
        WaitFor(() => (screen = EngineObject.FindFirstObjectByType<UIHomeBuying>()) is { view.Data: not null }, "the house buying screen");
        var view = screen!.view!;
        // The current house comes first, in use.
        Assert.Equal(("house-cottage", EHomeStatus.Using), (view.Data!.Value.HouseId, view.status));
        screen.loopItemDisplay!.ClickNext();
        Assert.Equal(("house-garden", EHomeStatus.EnoughToBuy), (view.Data!.Value.HouseId, view.status));
        Assert.Equal("<color=#087E1B>40</color>/30", view.textWood!.Value);
        Assert.False(view.objectGold!.ActiveSelf);
        screen.loopItemDisplay.ClickNext();
        Assert.Equal(("house-stone", EHomeStatus.NotEnoughToBuy), (view.Data!.Value.HouseId, view.status));
        Assert.StartsWith("<color=red>", view.textStone!.Value, StringComparison.Ordinal);
        Assert.False(view.buttonBuyHome!.Interactable);
        screen.loopItemDisplay.ClickPrevious();

        Run(view.SendBoughtHomeAsync);
        Assert.Equal(EHomeStatus.Owner, view.status);
        Assert.Equal(10, Master.dataManager!.MaterialItemUserSO.TotalWood.Value);
        Run(view.SendChangeHomeAsync);
        Assert.Equal(EHomeStatus.Using, view.status);
        Assert.Equal("house-garden", ServerHouse().Id);

        // Back home, the house around the child is the garden house: one model, papered with its own pattern.
        screen.ClickClose();
        WaitFor(() => MyHouse.MyHouse.Instance is { Furnished.IsCompleted: true, Map.CurrentHouseControl: not null } home && home != house, "the garden house");
        var garden = MyHouse.MyHouse.Instance!.Map;
        Assert.Equal("house-garden", garden.CurrentHouseId);
        Assert.Equal(1, garden.transHouse!.ChildCount);
        var gardenWalls = garden.CurrentHouseControl!.Transform.Find("BackWall")!.GetComponent<MeshRenderer>()!.Material.Texture;
        Assert.NotNull(gardenWalls);
        Assert.NotSame(cottageWalls, gardenWalls);
    }
}
