/*
 * Checks the shop's purchase flow: how many items the gold allows, what goes to /item/buy, and how
 * the reply changes owned amounts, gold, popups and analytics. Offer and Cart build an item and a
 * single-item cart; a test then calls SetData, may change the quantity, and runs ClickBuy against
 * a queued reply. Clothes take another path, where CartClothesView buys the pieces held in the
 * shop's beingTriedClothes. A successful reply carries the remaining gold, which becomes the new
 * balance, while a refusal leaves gold and amounts alone.
 */
using System.Text.Json;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Items;

public class PurchaseTests : RestTest
{
    /// <summary>
    /// Id and ItemId differ on purpose of the assertions: the purchase request must carry the
    /// "offer-" id as MarketPlaceId. Amount is the quantity already owned, so the default of 0
    /// means the player does not have the item yet.
    /// </summary>
    private static InventoryItemVariable Offer(string id, long gold, ItemCategoryEnum category, ItemTypeEnum type, long amount = 0)
        => InventoryItemVariable.Create(new InventoryItemModel { Id = "offer-" + id, ItemId = id, Name = id, Gold = gold, CategoryType = category, ItemType = type, Amount = amount });

    /// <summary>
    /// The gold given here belongs to the cart alone. A test that also compares the user record's
    /// TotalGold has to set that separately. Pass controls as false for items bought singly, such
    /// as pets.
    /// </summary>
    private static CartEquipmentView Cart(long gold, bool controls = true)
    {
        var cart = new GameObject("Cart").AddComponent<CartEquipmentView>();
        cart.hasControllNumberAmount = controls;
        cart.availableGold.Value = gold;
        return cart;
    }

    /// <summary>
    /// 950 / 100 rounds down to 9. The quantity starts at 1, so adding 10 gives 11 and is cut to 9,
    /// costing 900; taking 10 away gives -1 and is raised to 1. Minus is off at the lower end and
    /// plus at the upper.
    /// </summary>
    [Fact]
    public void With_950_gold_a_price_of_100_allows_at_most_9_and_the_steps_clamp()
    {
        var cart = Cart(950);
        cart.SetData(Offer("chair", 100, ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE));

        Assert.Equal(9, cart.MaxCountCanBuy);
        Assert.Equal((1, false, true, true), (cart.CurrentAmount, cart.CanMinus, cart.CanAdd, cart.CanBuy));
        cart.AddAmount(10);
        Assert.Equal((9, true, false, 900L), (cart.CurrentAmount, cart.CanMinus, cart.CanAdd, cart.totalCost.Value));
        cart.AddAmount(-10);
        Assert.Equal(1, cart.CurrentAmount);
    }

    /// <summary>
    /// The limit stays between 1 and 100. A million gold at price 1 still gives 100; 50 gold at
    /// price 100 affords none, so the limit stays 1 and the buy button is off; a free item gives
    /// 100 and can be bought with no gold.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 1, 100, true)]
    [InlineData(50, 100, 1, false)]
    [InlineData(0, 0, 100, true)]
    public void The_most_that_can_be_bought_and_the_buy_button_follow_the_gold(long gold, long price, int most, bool canBuy)
    {
        var cart = Cart(gold);
        cart.SetData(Offer("thing", price, ItemCategoryEnum.Other, ItemTypeEnum.FOOD));

        Assert.Equal((most, canBuy), (cart.MaxCountCanBuy, cart.CanBuy));
    }

    [Fact]
    public void A_quantity_purchase_sends_its_line_and_the_reply_sets_the_owned_amount_and_both_golds()
    {
        LogIn("kid");
        Master.dataManager!.UserDataVariable.TotalGold.Value = 950;
        // The reply is the gold left after the purchase: 950 - 7 * 100 = 250.
        Server.Then(new Reply(Body: "250"));
        var chair = Offer("chair", 100, ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE, amount: 2);
        var cart = Cart(950);
        (InventoryItemVariable, int)? completed = null;
        cart.OnCompleteBuyItems = (holder, amount, _) => completed = (holder, amount);
        cart.SetData(chair);
        // Added to the starting quantity of 1, so 7 are bought.
        cart.AddAmount(6);

        Host.Run(cart.ClickBuy);

        var request = Server.OnlyRequest();
        Assert.Equal(("POST", "/item/buy"), (request.Method, request.Target));
        // Compared as raw text, so property names, their order and the spacing all matter.
        Assert.Equal("""{"listItem":[{"MarketPlaceId":"offer-chair","Amount":7}]}""", request.Body);
        // The bought quantity is added to what was owned, 2 + 7 = 9, whereas the completion
        // callback receives only the 7.
        Assert.Equal(9, chair.Value.Amount);
        Assert.Equal((chair, 7), completed);
        // The cart's gold, the user variable and the model beneath it must all take the server's
        // figure.
        Assert.Equal(250, cart.availableGold.Value);
        Assert.Equal(250, Master.dataManager.UserDataVariable.TotalGold.Value);
        Assert.Equal(250, Master.dataManager.UserDataVariable.Value!.TotalGold);
        // A successful purchase puts the quantity back to 1 and closes the cart.
        Assert.Equal(1, cart.CurrentAmount);
        Assert.False(cart.GameObject.ActiveSelf);
    }

    [Fact]
    public void Four_buy_presses_in_a_row_buy_once()
    {
        LogIn("kid");
        Server.Then(new Reply(Body: "850"));
        var lamp = Offer("lamp", 100, ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE);
        var cart = Cart(950);
        cart.btnBuy = new GameObject("Buy").AddComponent<Button>();
        Host.Step();
        cart.SetData(lamp);

        cart.SpawnButtonBuy();
        // SpawnButtonBuy is called directly instead of through Host.Run, so frames are stepped
        // until the owned amount shows that the purchase has arrived; only then are the requests
        // counted.
        FramesUntil(() => lamp.Value.Amount == 1, "the lamp is bought");

        Assert.Single(Server.Requests);
        Assert.Equal(850, cart.availableGold.Value);
    }

    /// <summary>
    /// The popup must show the Message field of the error reply as it stands, and the cart stays
    /// open after the refusal.
    /// </summary>
    [Fact]
    public void A_refused_purchase_changes_neither_gold_nor_amount_and_shows_the_server_message()
    {
        LogIn("kid");
        Server.Then(new Reply(417, """{"StatusCode":417,"Message":"USER_NOT_ENOUGH_GOLD"}"""));
        var pet = Offer("cat", 5000, ItemCategoryEnum.Pet, ItemTypeEnum.PET);
        var cart = Cart(100, controls: false);
        cart.SetData(pet);

        Host.Run(cart.ClickBuy);

        Assert.Equal((0L, 100L), (pet.Value.Amount, cart.availableGold.Value));
        Assert.Equal("USER_NOT_ENOUGH_GOLD", Assert.Single(Popups).Content);
        Assert.True(cart.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Clothes, houseware, pets and vehicles each send a start event followed by a success or fail
    /// event. A purchase in the Other category succeeds without sending any Buy event.
    /// </summary>
    [Theory]
    [InlineData(ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, false, new[] { "BuyOutfit", "BuyOutfitSuccess" })]
    [InlineData(ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, true, new[] { "BuyOutfit", "BuyOutfitFail" })]
    [InlineData(ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE, false, new[] { "BuyFurniture", "BuyFurnitureSuccess" })]
    [InlineData(ItemCategoryEnum.Pet, ItemTypeEnum.PET, true, new[] { "BuyPet", "BuyPetFail" })]
    [InlineData(ItemCategoryEnum.Vehicle, ItemTypeEnum.VEHICLE, false, new[] { "BuyVehicle", "BuyVehicleSuccess" })]
    [InlineData(ItemCategoryEnum.Other, ItemTypeEnum.Ticket, false, new string[0])]
    public void A_purchase_sends_its_start_and_its_outcome_to_the_analytics(ItemCategoryEnum category, ItemTypeEnum type, bool refused, string[] expected)
    {
        LogIn("kid");
        Server.Then(refused ? new Reply(417, """{"StatusCode":417,"Message":"USER_NOT_ENOUGH_GOLD"}""") : new Reply(Body: "100"));
        var offer = Offer("thing", 400, category, type);
        var analytics = AnalyticsManager.Instance;
        // The analytics instance may already hold events, so the count is noted here and only
        // later ones are compared. The filter on "Buy" then drops events unrelated to purchases.
        var before = analytics.Sent.Count;
        // Clothes are bought through the tried collection of a shop, so they need CartClothesView;
        // the other categories use the single-item cart.
        if (category == ItemCategoryEnum.Clothes)
        {
            var shop = new ShopDataSO();
            shop.beingTriedClothes.SetItems([offer]);
            var clothes = new GameObject("Clothes").AddComponent<CartClothesView>();
            clothes.shopDataSo = shop;
            Host.Run(clothes.ClickBuy);
        }
        else
        {
            var cart = Cart(5000);
            cart.SetData(offer);
            Host.Run(cart.ClickBuy);
        }

        Assert.Equal(expected, analytics.Sent.Skip(before).Select(e => e.EventName).Where(n => n.StartsWith("Buy", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_clothes_cart_buys_every_tried_piece_not_owned_once_each()
    {
        LogIn("kid");
        Server.Then(new Reply(Body: "300"));
        var shop = new ShopDataSO();
        var hat = Offer("hat", 400, ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD);
        var boots = Offer("boots", 300, ItemCategoryEnum.Clothes, ItemTypeEnum.FOOT);
        var ownedShirt = Offer("shirt", 200, ItemCategoryEnum.Clothes, ItemTypeEnum.UPPER_BODY, amount: 1);
        // The tried order is boots, shirt, hat. PiecesToBuy must list hat before boots, while the
        // request and the callback keep boots before hat. The shirt has an amount of 1, so it is
        // left out of all three and stays at 1.
        shop.beingTriedClothes.SetItems([boots, ownedShirt, hat]);
        var cart = new GameObject("Clothes").AddComponent<CartClothesView>();
        cart.shopDataSo = shop;
        List<InventoryItemVariable>? bought = null;
        cart.OnCompleteBuyItems = list => bought = list;

        Assert.Equal([hat, boots], cart.PiecesToBuy());
        Host.Run(cart.ClickBuy);

        Assert.Equal("""{"listItem":[{"MarketPlaceId":"offer-boots","Amount":1},{"MarketPlaceId":"offer-hat","Amount":1}]}""", Server.OnlyRequest().Body);
        Assert.Equal([boots, hat], bought);
        Assert.Equal((1L, 1L, 1L), (hat.Value.Amount, boots.Value.Amount, ownedShirt.Value.Amount));
        Assert.Equal(300, Master.dataManager!.UserDataVariable.TotalGold.Value);
    }

    /// <summary>
    /// For loose pieces each row has a cancel button that removes its piece from the tried clothes.
    /// For a set the buttons are hidden, so the test ends once that is checked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rows_cancel_button_takes_its_piece_off_and_a_set_is_sold_whole(bool wholeSet)
    {
        var shop = new ShopDataSO { configTabItemTypeSo = new ConfigTabItemTypeSO { Category = ItemCategoryEnum.Clothes, ItemTypes = [ItemTypeEnum.HEAD] } };
        var (hat, boots) = (Offer("hat", 400, ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD), Offer("boots", 300, ItemCategoryEnum.Clothes, ItemTypeEnum.FOOT));
        (shop.head, shop.foot) = (hat, boots);
        // Called after head and foot are assigned, since the tried pieces are worked out from
        // those parts.
        shop.CaculatorPartClothes();
        var cart = ShopPopups.ClothesCart(UiKit.UiFactory.Canvas("Shop").Transform, shop, new Common.ValueAsset<long>(5000));
        if (wholeSet)
            cart.SetClothesSet();
        cart.SetData(null);
        Host.Step();
        var rows = cart.GameObject.GetComponentsInChildren<CartClothesItemView>();

        Assert.Equal([hat, boots], rows.Select(r => r.Data));
        Assert.All(rows, r => Assert.Equal(!wholeSet, r.btnCancel!.GameObject.ActiveSelf));
        if (wholeSet)
            return;
        rows[0].btnCancel!.OnClick.Invoke();

        Assert.Equal([boots], shop.beingTriedClothes.GetItemModelCurrent());
        Assert.True(cart.GameObject.ActiveSelf);
        // A frame passes before the rows are searched again, so that Single finds just the boots
        // row. Cancelling that last piece must close the cart.
        Host.Step();
        cart.GameObject.GetComponentsInChildren<CartClothesItemView>().Single().btnCancel!.OnClick.Invoke();
        Assert.False(cart.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Houseware opens the cart with quantity controls, pets the one without, and clothes their
    /// own. Food opens none.
    /// </summary>
    [Theory]
    [InlineData(ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, "clothes")]
    [InlineData(ItemCategoryEnum.Pet, ItemTypeEnum.PET, "single")]
    [InlineData(ItemCategoryEnum.HouseWare, ItemTypeEnum.COMBO, "amount")]
    [InlineData(ItemCategoryEnum.Food, ItemTypeEnum.FOOD, "none")]
    public void Each_kind_of_item_opens_its_cart(ItemCategoryEnum category, ItemTypeEnum type, string expected)
    {
        var carts = new GameObject("Carts").AddComponent<Carts>();
        carts.cartClothes = new GameObject("Clothes").AddComponent<CartClothesView>();
        carts.cartEquipmentControlAmount = Cart(1000);
        carts.cartEquipmentNonControlAmount = Cart(1000, controls: false);
        // The carts are closed first; otherwise one that SetData never touched could still be
        // active and be counted as opened.
        foreach (var cart in new Behaviour[] { carts.cartClothes, carts.cartEquipmentControlAmount, carts.cartEquipmentNonControlAmount })
            cart.GameObject.SetActive(false);

        carts.SetData(Offer("x", 10, category, type));

        // Collects the names of all active carts, so a second cart left open fails the test as
        // surely as a missing one.
        var open = new (string Name, Behaviour Cart)[] { ("clothes", carts.cartClothes), ("amount", carts.cartEquipmentControlAmount), ("single", carts.cartEquipmentNonControlAmount) }
            .Where(c => c.Cart.GameObject.ActiveSelf).Select(c => c.Name).ToList();
        Assert.Equal(expected == "none" ? [] : [expected], open);
    }

    [Fact]
    public void The_equipment_congratulation_names_the_amount_only_above_one()
    {
        Assert.Equal("Ghế", PopupCongratutionEquipment.AmountText("Ghế", 1));
        Assert.Equal("Ghế x2", PopupCongratutionEquipment.AmountText("Ghế", 2));
    }

    /// <summary>
    /// Also used by OutfitTests to read request bodies. The document is not disposed, because the
    /// returned element reads from it and would throw afterwards.
    /// </summary>
    internal static JsonElement Json(string body) => JsonDocument.Parse(body).RootElement;
}
