/*
 * Drives the shop and inventory screens in a headless host, from opening to closing. A typical
 * test fills ItemScreens.ShopCache or InventoryCache, adds UIShop or UIInventory to a new object,
 * steps the host so that the screen can build itself, then clicks or raises events and reads the
 * views back. The cache has to be filled before the screen is added, because the opening tab and
 * choice come from it. The constructor logs in a player wearing a hat, shirt, trousers and shoes,
 * which the outfit tests build on. The scoring service and the pet panel are tested without a
 * whole screen.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Items;

public class ItemScreenTests : RestTest
{
    /// <summary>
    /// The name equals the id, so a card's title can be checked against the id. Gold is the price
    /// and amount is how many the player owns, with 0 meaning not owned.
    /// </summary>
    private static InventoryItemVariable Item(string id, ItemCategoryEnum category, ItemTypeEnum type, long gold = 100, long amount = 0)
        => InventoryItemVariable.Create(new InventoryItemModel { ItemId = id, Name = id, CategoryType = category, ItemType = type, Gold = gold, Amount = amount });

    public ItemScreenTests()
    {
        LogIn("kid");
        // This outfit is the baseline: the closing test expects these four ids, with a single
        // piece exchanged.
        Master.dataManager!.UserDataVariable.UpdateSkinPlayer(["hat", "shirt", "trousers", "shoes"]);
        Master.dataManager.ChangeStatusUserSO.Init(_ => { });
    }

    /// <summary>
    /// Puts the holders straight into the list without the catalogue merge, so the ids need not
    /// exist in the catalogue and a test can keep a reference to the very holder the screen uses.
    /// Clear comes first because the caches are static and may still hold another test's items.
    /// </summary>
    private static void Fill(CacheDataInventory cache, params InventoryItemVariable[] items)
    {
        cache.Clear();
        cache.inventorySO.InventoryData.AddRange(items);
    }

    /// <summary>
    /// Padding rows come out as null and stay in the result, so a test can check padding as well as
    /// order. A missing list gives an empty result.
    /// </summary>
    private static List<string?> Shown(LazyScroller.LazyScroller? list) =>
        list?.Data.Select(row => (row as InventoryItemVariable)?.Value.ItemId).ToList() ?? [];

    private static List<string> Events() => AnalyticsManager.Instance.Sent.Select(e => e.EventName).ToList();

    [Fact]
    public void The_shop_opens_on_clothes_with_its_first_tab_padded_to_twelve_and_is_in_shop_while_open()
    {
        Fill(ItemScreens.ShopCache, Item("cap", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, 300), Item("beret", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, 200),
            Item("tee", ItemCategoryEnum.Clothes, ItemTypeEnum.UPPER_BODY), Item("dog", ItemCategoryEnum.Pet, ItemTypeEnum.PET));
        var screen = new GameObject("Shop");
        var shop = screen.AddComponent<UIShop>();
        Host.Step();

        // Beret comes before cap because 200 is less than 300. The tee and the dog belong to other
        // tabs, so ten nulls fill the twelve places.
        Assert.Equal(["beret", "cap", .. Enumerable.Repeat<string?>(null, 10)], Shown(shop.ShopScrollView.Shown));
        Assert.Same(shop.ShopScrollView.lazyClothing, shop.ShopScrollView.Shown);
        // The open tab is the one that cannot be clicked.
        Assert.False(shop.Tabs.btnClothesHead.Interactable);
        Assert.False(shop.Tabs.btnClothesCombo.GameObject.ActiveSelf);
        Assert.False(shop.Tabs.btnCatagoryHouseWare.GameObject.ActiveSelf);
        Assert.Contains("ClickOutfit", Events());
        Assert.Equal(UserStatusEnum.IN_SHOP, Master.dataManager!.ChangeStatusUserSO.GetLastStatus());
        Assert.Equal(UserStatusEnum.IN_SHOP, Master.dataManager.ChangeStatusLocalSO.GetLastStatus());

        EngineObject.Destroy(screen);
        // The step lets the destroyed screen run its teardown, which has to take the status out
        // again.
        Host.Step();

        Assert.False(Master.dataManager.ChangeStatusUserSO.IsContains(UserStatusEnum.IN_SHOP));
    }

    /// <summary>
    /// A pet or an outfit is bought once: when owned it costs 0 and its buy button is gone.
    /// Furniture and pet food can be bought again, so the sofa and the fish still cost 1200 with 2
    /// and 3 owned. A null amount means the card shows no count.
    /// </summary>
    [Theory]
    [InlineData("sofa", ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE, 2L, "CardAmount", 1200L, "Đang có: 2", true)]
    [InlineData("bedroom", ItemCategoryEnum.HouseWare, ItemTypeEnum.COMBO, 0L, "CardPictureAmount", 1200L, "Đang có: 0", true)]
    [InlineData("fish", ItemCategoryEnum.PetFood, ItemTypeEnum.PET_FOOD, 3L, "CardPetItem", 1200L, "Đang có: 3", true)]
    [InlineData("ticket", ItemCategoryEnum.Other, ItemTypeEnum.Ticket, 0L, "CardPictureAmount", 1200L, "Đang có: 0", true)]
    [InlineData("dog", ItemCategoryEnum.Pet, ItemTypeEnum.PET, 0L, "CardPlain", 1200L, null, true)]
    [InlineData("owned-dog", ItemCategoryEnum.Pet, ItemTypeEnum.PET, 1L, "CardPlain", 0L, null, false)]
    [InlineData("bike", ItemCategoryEnum.Vehicle, ItemTypeEnum.VEHICLE, 0L, "CardPlain", 1200L, null, true)]
    [InlineData("school", ItemCategoryEnum.Clothes, ItemTypeEnum.COMBO, 0L, "CardPicture", 1200L, null, true)]
    [InlineData("owned-school", ItemCategoryEnum.Clothes, ItemTypeEnum.COMBO, 1L, "CardPicture", 0L, null, false)]
    public void The_shop_preview_shows_the_card_of_the_items_kind_with_what_it_costs_and_how_many_the_player_has(string id, ItemCategoryEnum category, ItemTypeEnum type,
        long owned, string card, long cost, string? amount, bool buyable)
    {
        // The caption is compared word for word, so its term is set here. The translations are
        // static, which is why they are cleared again at the end.
        TextTerms.SetTranslations(new Dictionary<string, string> { ["COMMON_parameter_having"] = "Đang có: {0}" });
        var shop = new GameObject("Shop").AddComponent<UIShop>();
        Host.Step();

        shop.Previews.SetData(Item(id, category, type, 1200, owned));
        Host.Step();

        var shown = shop.Previews.PreviewSelected!;
        Assert.Equal(card, shown.GameObject.Name);
        Assert.Equal(id, shown.InventoryItemView!.ItemModelView!.txtName!.Value);
        Assert.Equal(cost, shop.Previews.totalCostMustBy.Value);
        Assert.Equal(amount, shown.InventoryItemView.TxtAmount?.Value);
        Assert.Equal(buyable, shown.BtnShowDetail!.GameObject.ActiveSelf);
        // A house-ware combo shows the pet-item card under its own, as the shop always has.
        Assert.Equal(type == ItemTypeEnum.COMBO && category == ItemCategoryEnum.HouseWare ? 2 : 1, shop.Previews.ShownCards.Count);
        TextTerms.SetTranslations(null);
    }

    [Fact]
    public void The_previews_buy_button_is_blocked_while_the_gold_is_short_and_opens_the_cart_of_the_items_kind()
    {
        var shop = new GameObject("Shop").AddComponent<UIShop>();
        Host.Step();
        var gold = shop.GameObject.GetComponent<ShopDataService>()!.availableGold;
        // Gold is a watched value: the button must follow it at once, with no host step between
        // the change and the check. At a price of 1200, 500 is too little and exactly 1200 is
        // enough.
        gold.Value = 500;

        var sofa = Item("sofa", ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE, 1200);
        shop.Previews.SetData(sofa);
        Host.Step();
        var buy = shop.Previews.PreviewSelected!.BtnShowDetail!;

        Assert.False(buy.IsInteractable());
        gold.Value = 1200;
        Assert.True(buy.IsInteractable());
        buy.OnClick.Invoke();
        // Furniture is bought by number, so its button opens the amount cart, and the cart must
        // receive the previewed holder itself and not a copy.
        Assert.True(shop.AmountCart.GameObject.ActiveSelf);
        Assert.Same(sofa, shop.AmountCart.Data);
    }

    [Fact]
    public void A_tap_on_a_clothing_cell_tries_the_piece_on()
    {
        Fill(ItemScreens.ShopCache, Item("hat", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD), Item("shirt", ItemCategoryEnum.Clothes, ItemTypeEnum.UPPER_BODY),
            Item("trousers", ItemCategoryEnum.Clothes, ItemTypeEnum.LOWER_BODY), Item("shoes", ItemCategoryEnum.Clothes, ItemTypeEnum.FOOT),
            Item("cap", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, 300));
        var shop = new GameObject("Shop").AddComponent<UIShop>();
        // The cells need their place on screen before the click below, which aims at world
        // coordinates.
        Host.Step(2);
        var cap = shop.ShopScrollView.lazyClothing.Pooler.ExternalPool.OfType<LazyItemShop>().Single(c => c.Data?.Value.ItemId == "cap");

        // The click goes through the input system and not through the cell's own method, so it
        // also fails if something lies over the cell. The steps after it give the host time to
        // handle the press and the release.
        Host.Input.Click(cap.btn!.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(4);

        // Just the piece tried on is listed; the clothes already worn do not count as tried.
        Assert.Equal(["cap"], shop.ShopData.beingTriedClothes.GetItemModelCurrent()!.Select(h => h.Value.ItemId));
        Assert.Equal("cap", shop.Previews.PreviewSelected!.IdItem);
        Assert.True(shop.ClothesSetPreview.btnReload.GameObject.ActiveSelf);

        // The reload button ends the try-on and hides itself, since there is nothing left to undo.
        shop.ClothesSetPreview.btnReload.OnClick.Invoke();

        Assert.False(shop.ClothesSetPreview.btnReload.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pet_tab_puts_owned_pets_last_and_keeps_the_remembered_pet_across_tabs()
    {
        Fill(ItemScreens.ShopCache, Item("cap", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD), Item("owned-cat", ItemCategoryEnum.Pet, ItemTypeEnum.PET, 10, amount: 1),
            Item("dog", ItemCategoryEnum.Pet, ItemTypeEnum.PET, 500), Item("bunny", ItemCategoryEnum.Pet, ItemTypeEnum.PET, 400),
            Item("bone", ItemCategoryEnum.PetFood, ItemTypeEnum.PET_FOOD, 50));
        var shop = new GameObject("Shop").AddComponent<UIShop>();
        Host.Step();
        var chosen = new List<string?>();
        // Listening starts after the screen has opened, so the first choice on the clothes tab is
        // not recorded.
        shop.ShopScrollView.OnSelectedData += data => chosen.Add(data?.Value.ItemId);

        shop.Tabs.btnCategoryPet.OnClick.Invoke();
        // The cat is cheapest at 10 but owned, so it goes last; the other two follow by price, 400
        // before 500.
        Assert.Equal(["bunny", "dog", "owned-cat"], Shown(shop.ShopScrollView.Shown).Take(3));
        Assert.Equal("bunny", chosen.Last());

        Host.Step();
        var dog = shop.ShopScrollView.lazyPet.Pooler.ExternalPool.OfType<LazyItemShop>().Single(c => c.Data?.Value.ItemId == "dog");
        dog.Click();
        shop.Tabs.btnPetFood.OnClick.Invoke();
        shop.Tabs.btnPetPet.OnClick.Invoke();

        // Opening the pet tab chooses bunny, the click chooses dog and the food tab chooses bone.
        // Going back gives dog and not bunny, so the tab restores its remembered choice instead of
        // its first entry.
        Assert.Equal(["bunny", "dog", "bone", "dog"], chosen);
        Assert.Contains("ClickPet", Events());
    }

    [Fact]
    public void A_deep_link_moves_the_shop_to_its_category_and_item_type_and_a_missing_one_does_nothing()
    {
        Fill(ItemScreens.ShopCache, Item("cap", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD), Item("bone", ItemCategoryEnum.PetFood, ItemTypeEnum.PET_FOOD),
            Item("dog", ItemCategoryEnum.Pet, ItemTypeEnum.PET));
        var shop = new GameObject("Shop").AddComponent<UIShop>();
        Host.Step();

        // A category link lands on the category's opening tab, here the pets, and the item type
        // link then moves on to the food tab.
        shop.CategoryLinks.ClickWithTabCategory(ItemCategoryEnum.Pet);
        Assert.Equal("dog", Shown(shop.ShopScrollView.Shown)[0]);
        shop.ItemTypeLinks.ClickWithItemTab(ItemTypeEnum.PET_FOOD);
        Assert.Equal("bone", Shown(shop.ShopScrollView.Shown)[0]);

        // Neither link has anywhere to go in this shop, so the grid must stay on the pet food it
        // was showing.
        shop.CategoryLinks.ClickWithTabCategory(ItemCategoryEnum.Ingredient);
        shop.ItemTypeLinks.ClickWithItemTab(ItemTypeEnum.GOLD_BOX);
        Assert.Equal("bone", Shown(shop.ShopScrollView.Shown)[0]);
    }

    /// <summary>
    /// The bone has an amount of 3 and is there as a trap: food must not be counted as pets.
    /// Without a pet the event is still sent, with "0", but the pet tab itself is hidden.
    /// </summary>
    [Theory]
    [InlineData(2, "2")]
    [InlineData(0, "0")]
    public void The_pet_category_of_the_inventory_counts_the_pets_owned(int pets, string expected)
    {
        var items = new List<InventoryItemVariable> { Item("hat", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, amount: 1), Item("bone", ItemCategoryEnum.PetFood, ItemTypeEnum.PET_FOOD, amount: 3) };
        items.AddRange(Enumerable.Range(0, pets).Select(i => Item("pet" + i, ItemCategoryEnum.Pet, ItemTypeEnum.PET, amount: 1)));
        Fill(ItemScreens.InventoryCache, [.. items]);
        var inventory = new GameObject("Inventory").AddComponent<UIInventory>();
        Host.Step();

        inventory.TabInventoryView.btnCategoryPet.OnClick.Invoke();
        Host.Step();

        var sent = AnalyticsManager.Instance.Sent.Last(e => e.EventName == "ClickPetInventory");
        // Analytics parameters are compared as text, so the count is expected as a string.
        Assert.Equal(expected, sent.Parameters!["PetNumber"]);
        Assert.Equal(pets > 0, inventory.TabInventoryView.btnPetPet.GameObject.ActiveSelf);
        Assert.Equal(UserStatusEnum.IN_INVENTORY, Master.dataManager!.ChangeStatusLocalSO.GetLastStatus());
    }

    /// <summary>
    /// Both rows must start with the cat framed: once because it is the pet out, and once with no
    /// pet out, where it comes first in the grid at 100 against 200.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("cat")]
    public void A_tapped_pet_takes_the_chosen_frame_from_the_one_chosen_before(string? petOut)
    {
        Master.dataManager!.UserDataVariable.SetCurrentPetId(petOut);
        Fill(ItemScreens.InventoryCache, Item("hat", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, amount: 1),
            Item("cat", ItemCategoryEnum.Pet, ItemTypeEnum.PET, 100, amount: 1), Item("dog", ItemCategoryEnum.Pet, ItemTypeEnum.PET, 200, amount: 1));
        var inventory = new GameObject("Inventory").AddComponent<UIInventory>();
        Host.Step();
        inventory.TabInventoryView.btnCategoryPet.OnClick.Invoke();
        Host.Step();
        var pets = inventory.Grid.lazyPet;
        // The cell is looked up afresh on each call, because a pooled cell may show another item
        // after a step.
        LazyItemInventory Cell(string id) => pets.Pooler.ExternalPool.OfType<LazyItemInventory>().Single(c => c.Data?.Value.ItemId == id);
        bool Framed(string id) => Cell(id).objLastSelecteds[0].ActiveSelf;
        // Comparing both frames as a pair shows that the frame moves: a second frame left on the
        // old pet would fail just as a missing one would.
        Assert.Equal((true, false), (Framed("cat"), Framed("dog")));

        Cell("dog").Click();
        Host.Step();
        Assert.Equal((false, true), (Framed("cat"), Framed("dog")));
        Assert.True(inventory.InventoryPreviews.petPreview.GameObject.ActiveSelf);

        // Back to the cat, and the frame follows again.
        Cell("cat").Click();
        Host.Step();
        Assert.Equal((true, false), (Framed("cat"), Framed("dog")));
    }

    [Fact]
    public void The_use_button_of_a_chosen_box_opens_its_use_popup()
    {
        var box = Item("box", ItemCategoryEnum.Other, ItemTypeEnum.GIFT_BOX, amount: 2);
        Fill(ItemScreens.InventoryCache, Item("hat", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, amount: 1), box);
        var inventory = new GameObject("Inventory").AddComponent<UIInventory>();
        Host.Step();
        inventory.TabInventoryView.btnCategoryOther.OnClick.Invoke();
        Host.Step();

        // The box is the sole item of its category, so opening the category has already chosen it
        // and no tap is needed.
        var use = inventory.InventoryPreviews.previewHasImage.btnUse!;
        Assert.True(use.GameObject.ActiveInHierarchy);
        use.OnClick.Invoke();

        Assert.True(inventory.Boxes.UsePopup.ActiveInHierarchy);
        // The popup's kind follows from the item type: a GIFT_BOX opens as Type1.
        Assert.Equal(ChessKind.Type1, inventory.Boxes.Kind);
    }

    [Fact]
    public void No_tab_caption_of_the_bag_runs_under_its_red_dot()
    {
        Fill(ItemScreens.InventoryCache, Item("hat", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, amount: 1));
        var inventory = new GameObject("Inventory").AddComponent<UIInventory>();
        Host.Step();

        // Inactive tabs are included, so captions of categories that are hidden at the start are
        // checked as well.
        var tabs = inventory.GameObject.GetComponentsInChildren<DotTab>(includeInactive: true);
        Assert.NotEmpty(tabs);
        foreach (var tab in tabs)
        {
            var caption = tab.GameObject.GetComponentInChildren<Engine.UI.Typography.Text>(includeInactive: true)!;
            var (text, dot) = (caption.RectTransform.WorldRect, tab.objNotify!.RectTransform!.WorldRect);
            // A caption passes if it ends to the left of the dot or starts below the dot's lower
            // edge. Otherwise the message names the caption and gives both rectangles.
            Assert.True(text.XMax <= dot.X || text.Y >= dot.YMax, $"\"{caption.Value}\" reaches under its tab's dot: {text} over {dot}");
        }
    }

    [Fact]
    public void The_details_button_shows_only_while_an_item_is_shown()
    {
        Fill(ItemScreens.InventoryCache, Item("hat", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, amount: 1));
        var inventory = new GameObject("Inventory").AddComponent<UIInventory>();
        Host.Step();
        var details = inventory.GameObject.GetComponentInChildren<InventoryPreviewCharacterView>()!.btnShowDetail!.GameObject;
        Assert.True(details.ActiveInHierarchy);

        // The event is raised by hand, with null for no item chosen. Choosing an item afterwards
        // must bring the button back, so hiding it cannot be a one-way step.
        inventory.Grid.RaiseOnSelectedData(null);
        Assert.False(details.ActiveInHierarchy);
        inventory.Grid.RaiseOnSelectedData(ItemScreens.InventoryCache.Get("hat"));
        Assert.True(details.ActiveInHierarchy);
    }

    [Fact]
    public void Using_the_last_box_moves_to_the_next_tab_and_a_reward_list_told_twice_is_added_once()
    {
        var box = Item("box", ItemCategoryEnum.Other, ItemTypeEnum.GIFT_BOX, amount: 1);
        var potion = Item("potion", ItemCategoryEnum.Other, ItemTypeEnum.FOOD, amount: 2);
        Fill(ItemScreens.InventoryCache, Item("hat", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, amount: 1), box, potion);
        var inventory = new GameObject("Inventory").AddComponent<UIInventory>();
        Host.Step();
        inventory.TabInventoryView.btnCategoryOther.OnClick.Invoke();
        inventory.TabInventoryView.btnOtherOther.OnClick.Invoke();

        // The same model object goes into the data manager's inventory and the screen's cache, so
        // an amount added through one is seen in the other.
        Master.dataManager!.ItemInventoryDataSO.Data.Add(potion.Value);
        var rewards = new List<RewardItemModel> { new() { RewardType = (int)RewardTypeEnum.ITEM, ItemId = "potion", Amount = 3 } };
        // The same list object is sent twice on purpose: the amount must end at 2 + 3 = 5 and not
        // at 8.
        EventManager.Instance.Notify(EventName.UpdateRewardItemsInInventory, rewards);
        EventManager.Instance.Notify(EventName.UpdateRewardItemsInInventory, rewards);
        Assert.Equal(5, potion.Value.Amount);

        // The amount is lowered first and the reload is asked for afterwards, because the reload
        // handler looks at the amount: at 0 the box leaves the cache. Its tab is then empty, so
        // the grid moves on to the potion's tab.
        box.MinusAmount(1);
        EventManager.Instance.Notify(EventNameInventory.ReloadScrollerInventory, box);

        Assert.DoesNotContain(box, ItemScreens.InventoryCache.inventorySO.InventoryData);
        Assert.Equal("potion", Shown(inventory.Grid.Shown)[0]);
        // A null in the second place shows that the potion is alone there and the rest is padding.
        Assert.Null(Shown(inventory.Grid.Shown)[1]);
    }

    [Fact]
    public void Scores_add_up_over_an_outfit_and_random_attributes_stay_between_1_and_99()
    {
        // The point value is stored as a JsonElement, so the service has to read a number out of
        // JSON and not a plain int.
        static ItemModel Scored(string id, int luck) => new()
        {
            ItemId = id,
            CustomAttribute = new() { ["ItemLuckyPoint"] = System.Text.Json.JsonSerializer.SerializeToElement(luck) },
        };
        var data = new global::InventoryDataService(new FilterService());
        data.Items.AddRange([Scored("a", 3), Scored("b", 4)]);
        var scores = new InventoryUpgradedParameterItemService(data);

        Assert.Equal(7, scores.GetLucky(["a", "b"]));
        // The result is the first outfit's score minus the second's: (3 + 4) - 3 = 4. An empty
        // outfit scores 0 in the check below and does not fail.
        Assert.Equal(4, scores.CompareScore(["a", "b"], ["a"], InventoryUpgradedParameterItemService.STATS_LUCKY));
        Assert.Equal(0, scores.GetScoreInAllSkin([], InventoryUpgradedParameterItemService.STATS_LUCKY));
        // The values are random, so 200 draws are checked; both 1 and 99 are allowed.
        Assert.All(Enumerable.Range(0, 200).SelectMany(_ => global::InventoryDataService.RandomAttribute().Values), v => Assert.InRange(v, 1, 99));
    }

    /// <summary>
    /// The hat gets the clothing card and the character on the stage. Box and bone share the
    /// picture card, one with a use button and the other with an amount box. The dog gets none of
    /// these but has a preview of its own, checked by id in the test.
    /// </summary>
    [Theory]
    [InlineData("hat", true, false, false, false, true)]
    [InlineData("box", false, true, true, false, false)]
    [InlineData("bone", false, true, false, true, false)]
    [InlineData("dog", false, false, false, false, false)]
    public void A_choice_shows_the_card_of_its_kind(string id, bool clothingCard, bool pictureCard, bool useButton, bool amountBox, bool character)
    {
        Fill(ItemScreens.InventoryCache, Item("hat", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, amount: 1), Item("box", ItemCategoryEnum.Other, ItemTypeEnum.GIFT_BOX, amount: 2),
            Item("bone", ItemCategoryEnum.PetFood, ItemTypeEnum.PET_FOOD, amount: 3), Item("dog", ItemCategoryEnum.Pet, ItemTypeEnum.PET, amount: 1));
        var inventory = new GameObject("Inventory").AddComponent<UIInventory>();
        Host.Step();
        var previews = inventory.InventoryPreviews;

        previews.SetData(ItemScreens.InventoryCache.Get(id));

        Assert.Equal(clothingCard, previews.preview.GameObject.ActiveSelf);
        Assert.Equal(pictureCard, previews.previewHasImage.GameObject.ActiveSelf);
        // The button's own flag can stay on while the card around it is hidden, so it is counted
        // together with the picture card.
        Assert.Equal(useButton, previews.previewHasImage.btnUse!.GameObject.ActiveSelf && pictureCard);
        Assert.Equal(amountBox, previews.objAmount!.ActiveSelf);
        Assert.Equal(id == "dog", previews.petPreview.GameObject.ActiveSelf);
        Assert.Equal(character, inventory.Stage.ShowsCharacter);
    }

    /// <summary>
    /// Health is 50 in all three rows, so TypeHealth alone decides: 0 lets the pet come along and
    /// offers no medicine, 4 does the reverse. In the last row the dog is the pet out, and the
    /// button stays usable because it now calls the dog home.
    /// </summary>
    [Theory]
    [InlineData(0, null, true, false)]
    [InlineData(4, null, false, true)]
    [InlineData(0, "dog", true, false)]
    public void The_pet_panel_offers_what_the_pet_needs(int typeHealth, string? petOut, bool canTakeAlong, bool canTreat)
    {
        Master.dataManager!.UserDataVariable.SetCurrentPetId(petOut);
        var canvas = UiFactory.Canvas("Bag");
        var panel = PetInteractInventory.Build(UiFactory.Group(canvas.Transform, "Card"), canvas.Transform);
        var dog = Item("dog", ItemCategoryEnum.Pet, ItemTypeEnum.PET, amount: 1);
        (dog.Value.TypeHealth, dog.Value.Health) = (typeHealth, 50);

        panel.SetDataPet(dog);

        Assert.Equal(canTakeAlong, panel.btnSpawnPet!.Interactable);
        Assert.Equal(canTreat, panel.btnUseMedicine!.Interactable);
        // The pet out offers to call it home; another pet to take it along.
        Assert.Equal(petOut is not null, panel.IsSelected);
        Assert.Equal(petOut is not null, panel.txtUnSetPet!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tapped_set_is_tried_on_with_its_frame_and_a_second_tap_takes_it_off()
    {
        var cap = Item("cap", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, 300);
        var tee = Item("tee", ItemCategoryEnum.Clothes, ItemTypeEnum.UPPER_BODY, 200);
        (cap.Value.ClothesSetId, tee.Value.ClothesSetId) = ("school", "school");
        // Cap and tee are tied to the set by their ClothesSetId, which matches the Id of the set
        // model below. The hat has no set and must not turn up among the tried pieces.
        Fill(ItemScreens.ShopCache, cap, tee, Item("hat", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, amount: 1));
        Master.dataManager!.ClothesSetsSO.SetData([new ClothesSetModel { Id = "school", Name = "School" }]);
        var shop = new GameObject("Shop").AddComponent<UIShop>();
        Host.Step();

        shop.Tabs.btnClothesSet.OnClick.Invoke();
        Host.Step();
        // One set is defined, so Single also checks that just one set cell is filled.
        var cell = shop.ClothesSets.Pooler.ExternalPool.OfType<LazyItemClothesSet>().Single().cell;
        cell.Click();

        var setName = shop.ClothesSetPreview.clothesSetView.txtName!.GameObject;
        Assert.True(cell.objLastSelecteds[0].ActiveSelf);
        // One tap on the set tries on both of its pieces.
        Assert.Equal(["cap", "tee"], shop.ShopData.beingTriedClothes.GetItemModelCurrent()!.Select(h => h.Value.ItemId));
        Assert.True(setName.ActiveSelf);
        // The set can be bought from the preview: its price is what the pieces cost together.
        Assert.True(shop.Previews.Preview.BtnShowDetail!.GameObject.ActiveInHierarchy);
        // The cap's 300 and the tee's 200 add up to 500.
        Assert.Equal(500, shop.Previews.totalCostMustBy.Value);

        // The tap works as a switch: the second one on the same cell has to clear the frame, the
        // tried pieces and the set's name together.
        cell.Click();

        Assert.False(cell.objLastSelecteds[0].ActiveSelf);
        Assert.Empty(shop.ShopData.beingTriedClothes.GetItemModelCurrent()!);
        Assert.False(setName.ActiveSelf);
    }

    [Fact]
    public void Closing_the_inventory_sends_the_tried_outfit_and_a_refusal_keeps_the_screen_and_the_old_outfit()
    {
        // The four worn pieces are listed beside the cap, so the bag holds two items of type HEAD
        // that compete for one place.
        Fill(ItemScreens.InventoryCache, Item("hat", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, amount: 1), Item("cap", ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, 50, amount: 1),
            Item("shirt", ItemCategoryEnum.Clothes, ItemTypeEnum.UPPER_BODY, amount: 1), Item("trousers", ItemCategoryEnum.Clothes, ItemTypeEnum.LOWER_BODY, amount: 1),
            Item("shoes", ItemCategoryEnum.Clothes, ItemTypeEnum.FOOT, amount: 1));
        var inventory = new GameObject("Inventory").AddComponent<UIInventory>();
        Host.Step();
        Host.Step();
        inventory.Grid.lazyClothing.Pooler.ExternalPool.OfType<ItemCell>().Single(c => c.Data?.Value.ItemId == "cap").Click();
        // The reply is queued before the close, because closing is what sends the request. The
        // refusal is the body "false", which the screen has to read as a no.
        Server.Then(new Reply(Body: "false"));

        Host.Run(inventory.View.ClickClose);

        // The whole outfit is sent, not just the change: the cap takes the hat's place at the
        // front and the other three follow as they were.
        Assert.Equal(["cap", "shirt", "trousers", "shoes"], PurchaseTests.Json(Server.OnlyRequest().Body).GetProperty("ListItem").EnumerateArray().Select(e => e.GetString()));
        // After a refusal the stored outfit must still name the hat. The screen stays open and a
        // popup appears, so the player learns that the change was not kept.
        Assert.Equal(["hat", "shirt", "trousers", "shoes"], Master.dataManager!.UserDataVariable.Equipments.Value);
        Assert.False(inventory.IsDestroyed);
        Assert.NotEmpty(Popups);
    }
}
