using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// The furniture panel against the local world: each tab lists the owned house items its kind keeps with their
/// counts, the row never shows fewer than twelve cells, and a piece placed to the last one leaves a placeholder that
/// the piece takes back when it is stored.
/// </summary>
public sealed class BuildHousePanelRoadTests : HouseTest
{
    // In storage at the start: two wooden chairs, a bookshelf, a round rug, a clock and a moon lamp (furniture),
    // and a potted plant (decoration); nothing hangs outdoors or counts as other.
    public static TheoryData<string, string[]> TabLists => new()
    {
        { nameof(TabButtonBuildHouse.OnClickAll), ["bookshelf-wood", "chair-wood", "clock-round", "lamp-moon", "plant-pot", "rug-round-blue"] },
        { nameof(TabButtonBuildHouse.OnClickFurniture), ["bookshelf-wood", "chair-wood", "clock-round", "lamp-moon", "rug-round-blue"] },
        { nameof(TabButtonBuildHouse.OnClickDecorate), ["plant-pot"] },
        { nameof(TabButtonBuildHouse.OnClickOutdoorFurniture), [] },
        { nameof(TabButtonBuildHouse.OnClickTabOther), [] },
    };

    [Theory]
    [MemberData(nameof(TabLists))]
    public void Each_tab_lists_the_owned_items_of_its_kind_with_their_counts_and_placeholders_up_to_twelve(string tab, string[] expected)
    {
        var house = GoHome();
        Run(house.Screen.OnClickOpenInventory);
        var panel = house.Screen.UIBuildHouse!;
        var tabs = panel.TabButtonBuildHouse!;
        Assert.Same(tabs.btnTabAll, tabs.btnDisableService.GetSelectedButton());
        var button = tab switch
        {
            nameof(TabButtonBuildHouse.OnClickAll) => tabs.btnTabAll,
            nameof(TabButtonBuildHouse.OnClickFurniture) => tabs.btnFurniture,
            nameof(TabButtonBuildHouse.OnClickDecorate) => tabs.btnDecorate,
            nameof(TabButtonBuildHouse.OnClickOutdoorFurniture) => tabs.btnOutdoorFurniture,
            _ => tabs.btnTabOther,
        };
        // From another tab first, so the list shown is the tab's own and not what the panel opened on.
        (button == tabs.btnDecorate ? tabs.btnFurniture : tabs.btnDecorate)!.OnClick.Invoke();
        button!.OnClick.Invoke();
        WaitFor(() => panel.Cells.Select(Id).Order().SequenceEqual(expected) && panel.Cells.All(c => c.IsReady), "the tab's cells");
        Assert.Same(button, tabs.btnDisableService.GetSelectedButton());

        foreach (var cell in panel.Cells)
            Assert.Equal(Owned(Id(cell)).ToString(System.Globalization.CultureInfo.InvariantCulture), cell.txtAmount!.Value);
        Assert.Equal(UIBuildHouse.NUMBERITEMVIEW, panel.EmptyCells.Count);
        Assert.Equal(UIBuildHouse.NUMBERITEMVIEW - expected.Length, panel.EmptyCells.Count(c => c.GameObject.ActiveSelf));

        // Opened again, the panel is back on everything whatever tab was chosen.
        house.Screen.OnClickEndBuild();
        Run(house.Screen.OnClickOpenInventory);
        Assert.Same(tabs.btnTabAll, tabs.btnDisableService.GetSelectedButton());
        WaitFor(() => panel.Cells.Count == 6, "everything again");
    }

    [Fact]
    public void The_last_plant_placed_leaves_a_placeholder_and_comes_back_to_its_cell_when_stored()
    {
        var house = GoHome();
        // The decorate button leads into decoration on everything in storage.
        house.Screen.btnDecorate!.OnClick.Invoke();
        var panel = house.Screen.UIBuildHouse!;
        WaitFor(() => MyHouseData.Instance.IsShowUIBuilder && panel.Cells.Count == 6, "decoration on everything");
        panel.TabButtonBuildHouse!.btnDecorate!.OnClick.Invoke();
        WaitFor(() => panel.Cells.Count == 1 && panel.Cells[0].IsReady, "the plant's cell");
        var plant = panel.Cells[0];
        Assert.Equal(UIBuildHouse.NUMBERITEMVIEW - 1, panel.NumberEmptyItem);

        // The cell follows its holder: none left hides it behind a placeholder, one back shows it again.
        plant.InventoryItemVariable!.MinusAmount(1);
        Assert.False(plant.GameObject.ActiveSelf);
        Assert.Equal(UIBuildHouse.NUMBERITEMVIEW, panel.EmptyCells.Count(c => c.GameObject.ActiveSelf));
        plant.InventoryItemVariable.AddAmount(1);
        Assert.True(plant.GameObject.ActiveSelf);
        Assert.Equal(UIBuildHouse.NUMBERITEMVIEW - 1, panel.EmptyCells.Count(c => c.GameObject.ActiveSelf));

        // The tap hands the plant to the placement with its model, and marks the cell chosen.
        plant.btnSelect!.OnClick.Invoke();
        var placement = house.Placement;
        WaitFor(() => placement.Selected is not null, "the plant to be picked");
        Assert.Equal("plant-pot", placement.Selected!.userHouseWareModel!.ItemId);
        Assert.True(placement.lastSelectedVariable is { IsSelected: true, Template: not null });
        Assert.True(plant.objSelected!.ActiveSelf);
        Assert.Same(UiKit.UiSprites.Button, plant.imgBackground!.Sprite);

        var before = ServerHouse().ListFurniture!.Select(r => r.Id).ToHashSet();
        var half = placement.myHouseConfigSo.CellSize * 0.5f;
        placement.DetectPosition(new System.Numerics.Vector3(5, 0, 4) * half);
        Run(placement.OnClickSave);
        var placed = ServerHouse().ListFurniture!.Single(r => !before.Contains(r.Id));
        Assert.Equal("plant-pot", placed.ItemId);
        WaitFor(() => panel.Cells.Count == 1 && !panel.Cells[0].GameObject.ActiveSelf, "the plant's cell to hide");
        Assert.Equal(0, panel.Cells[0].InventoryItemVariable!.Value.Amount);
        Assert.False(panel.Cells[0].objSelected!.ActiveSelf);
        Assert.Equal(UIBuildHouse.NUMBERITEMVIEW, panel.NumberEmptyItem);
        Assert.Equal(UIBuildHouse.NUMBERITEMVIEW, panel.EmptyCells.Count(c => c.GameObject.ActiveSelf));

        placement.SelectItemToChange(placement.Items[placed.Id!]);
        placement.OnClickStorage();
        WaitFor(() => MyHouseData.Instance.IsCanBack && panel.Cells.Count == 1 && panel.Cells[0].GameObject.ActiveSelf, "the plant back in storage");
        Assert.Equal("1", panel.Cells[0].txtAmount!.Value);
        Assert.Equal(UIBuildHouse.NUMBERITEMVIEW - 1, panel.EmptyCells.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_cell_given_another_piece_forgets_the_last_ones_model_and_takes_no_tap_until_the_new_one_has_its_own()
    {
        var house = GoHome();
        Run(house.Screen.OnClickOpenInventory);
        var panel = house.Screen.UIBuildHouse!;
        panel.TabButtonBuildHouse!.btnDecorate!.OnClick.Invoke();
        WaitFor(() => panel.Cells.Count == 1 && panel.Cells[0].IsReady, "the plant's cell");
        var cell = panel.Cells[0];
        Assert.NotNull(cell.Templates);

        // Reused as the pool does for a piece whose picture exists but whose model never comes (a medicine's).
        var noModel = InventoryItemVariable.Create(new InventoryItemModel
        {
            ItemId = "medicine-cold", CategoryType = ItemCategoryEnum.HouseWare, ItemType = ItemTypeEnum.HOUSE_BUILDING_DECORATION, Amount = 1,
        });
        cell.ResetToDefault();
        Assert.Null(cell.Templates);
        Run(() => cell.Init(noModel));
        WaitFor(() => cell.imgItem!.GameObject.ActiveSelf, "the medicine's picture");
        Assert.Null(cell.Templates);
        Assert.False(cell.IsReady);
        cell.btnSelect!.OnClick.Invoke();
        Settle();
        Assert.False(house.Placement.lastSelectedVariable.IsSelected);
        Assert.Null(house.Placement.Selected);
    }

    [Fact]
    public void On_the_pet_list_only_the_pet_out_wears_the_mark_and_it_moves_when_another_goes_out()
    {
        var house = GoHome();
        WaitFor(() => house.Pet is { PetId: "pet-cat-orange" }, "the cat");
        Run(house.Screen.OnClickOpenPet);
        var panel = house.Screen.UIBuildHouse!;
        WaitFor(() => panel.IsPetTab && panel.Cells.Count == 2 && panel.Cells.All(c => c.IsReady), "the pet cells");
        Assert.Null(panel.TabButtonBuildHouse!.btnDisableService.GetSelectedButton());
        UIBuildHouseItem Cell(string pet) => panel.Cells.Single(c => Id(c) == pet);
        Assert.True(Cell("pet-cat-orange").objSelected!.ActiveSelf);
        Assert.False(Cell("pet-dog-brown").objSelected!.ActiveSelf);

        // The pet record names the dog now: the mark follows the home pet's holder.
        User.SetCurrentPetId("pet-dog-brown");
        Master.dataManager!.PetSelectedVariable.SetPet("pet-dog-brown");
        Assert.False(Cell("pet-cat-orange").objSelected!.ActiveSelf);
        Assert.True(Cell("pet-dog-brown").objSelected!.ActiveSelf);
    }

    private static string Id(UIBuildHouseItem cell) => cell.InventoryItemVariable!.Value.ItemId!;
}
