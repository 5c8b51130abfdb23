/*
 * Checks that a changed four-piece outfit is sent to the server and that local state follows only
 * a reply of true. The constructor logs in and stores hat, shirt, trousers and shoes in the user
 * record. Tests that expect a request queue its reply first, run the game code through Host.Run,
 * then compare the request with the worn clothes or the record. Some go through the congratulation
 * popup's ClickWear, the others through SaveCurrentlyWornClothes.Save.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Items;

public class OutfitTests : RestTest
{
    private static InventoryItemVariable Piece(string id, ItemTypeEnum type, long amount = 1)
        => InventoryItemVariable.Create(new InventoryItemModel { ItemId = id, CategoryType = ItemCategoryEnum.Clothes, ItemType = type, Amount = amount });

    /// <summary>
    /// The fields run head, upper body, lower body, foot, the order in which the assertions expect
    /// the ids. xUnit builds a new instance of the class for each test, so no test sees pieces
    /// changed by another.
    /// </summary>
    private readonly InventoryItemVariable _hat = Piece("hat", ItemTypeEnum.HEAD);
    private readonly InventoryItemVariable _shirt = Piece("shirt", ItemTypeEnum.UPPER_BODY);
    private readonly InventoryItemVariable _trousers = Piece("trousers", ItemTypeEnum.LOWER_BODY);
    private readonly InventoryItemVariable _shoes = Piece("shoes", ItemTypeEnum.FOOT);

    public OutfitTests()
    {
        LogIn("kid");
        // Same ids as the four fields, so the record and the worn collections start out in
        // agreement.
        Master.dataManager!.UserDataVariable.UpdateSkinPlayer(["hat", "shirt", "trousers", "shoes"]);
    }

    /// <summary>
    /// Reads the variable on each access, so an assertion made after a save sees the list held at
    /// that moment.
    /// </summary>
    private List<string> Equipment => Master.dataManager!.UserDataVariable.Equipments.Value;

    /// <summary>
    /// The popup gets a shop whose worn outfit is already complete, so ClickWear has four pieces
    /// into which the bought ones are merged by item type.
    /// </summary>
    private PopupCongratutionClothing Congratulation(params InventoryItemVariable[] bought)
    {
        var shop = new ShopDataSO();
        shop.currentlyWornClothes.SetItems([_hat, _shirt, _trousers, _shoes]);
        var popup = new GameObject("Congratulation").AddComponent<PopupCongratutionClothing>();
        popup.shopDataSo = shop;
        popup.Show([.. bought]);
        return popup;
    }

    [Fact]
    public void Wearing_bought_clothes_sends_the_four_ids_in_part_order_and_notifies_once()
    {
        Server.Then(new Reply(Body: "true"));
        // The boots are passed before the cap, yet the request must start with cap and end with
        // boots: the order comes from the body part, not from the purchase.
        var popup = Congratulation(Piece("boots", ItemTypeEnum.FOOT), Piece("cap", ItemTypeEnum.HEAD));
        var changes = 0;
        // Subscribed after the helper has filled the collection, so only changes made by ClickWear
        // count. Two replaced pieces must still raise a single event.
        popup.shopDataSo.currentlyWornClothes.CollectionChanged += () => changes++;

        Host.Run(popup.ClickWear);

        var body = PurchaseTests.Json(Server.OnlyRequest().Body);
        Assert.Equal("/Account/equipment", Server.Requests.Single().Target);
        Assert.Equal(["cap", "shirt", "trousers", "boots"], body.GetProperty("ListItem").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(9, body.GetProperty("Age").GetInt32());
        Assert.Equal(["cap", "shirt", "trousers", "boots"], popup.shopDataSo.currentlyWornClothes.GetItemModelCurrent()!.Select(h => h.Value.ItemId));
        Assert.Equal(1, changes);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A status of 200 is not enough for success: a body of false is a refusal and must leave the
    /// same state as a 500.
    /// </summary>
    [Theory]
    [InlineData(200, "false")]
    [InlineData(500, """{"StatusCode":500,"Message":"SERVER_ERROR"}""")]
    public void A_refused_or_failed_outfit_change_keeps_the_old_outfit_and_tells_the_player(int status, string reply)
    {
        Server.Then(new Reply(status, reply));
        var popup = Congratulation(Piece("cap", ItemTypeEnum.HEAD));

        Host.Run(popup.ClickWear);

        Assert.Equal(["hat", "shirt", "trousers", "shoes"], popup.shopDataSo.currentlyWornClothes.GetItemModelCurrent()!.Select(h => h.Value.ItemId));
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Single(Popups);
    }

    [Fact]
    public void Closing_the_inventory_saves_the_tried_pieces_over_the_worn_ones()
    {
        Server.Then(new Reply(Body: "true"));
        var worn = Collection(_hat, _shirt, _trousers, _shoes);
        var tried = Collection(Piece("cap", ItemTypeEnum.HEAD, 1));
        var changed = 0;
        Master.dataManager!.UserDataVariable.UserDataEvent += _ => changed++;

        Host.Run(() => new SaveCurrentlyWornClothes().Save(worn, tried));

        Assert.Equal(["cap", "shirt", "trousers", "shoes"], PurchaseTests.Json(Server.OnlyRequest().Body).GetProperty("ListItem").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(["cap", "shirt", "trousers", "shoes"], Equipment);
        // The variable and the model beneath it must hold the same list instance, not merely equal
        // contents, so reading either gives the same outfit.
        Assert.Same(Equipment, Master.dataManager.UserDataVariable.Value!.Equipments);
        Assert.Equal(1, changed);
    }

    /// <summary>
    /// An empty tried collection must end the save before any request, which is why no reply is
    /// queued.
    /// </summary>
    [Fact]
    public void Nothing_tried_sends_nothing_and_keeps_the_record()
    {
        Host.Run(() => new SaveCurrentlyWornClothes().Save(Collection(_hat, _shirt, _trousers, _shoes), Collection()));

        Assert.Empty(Server.Requests);
        Assert.Equal(["hat", "shirt", "trousers", "shoes"], Equipment);
    }

    [Theory]
    [InlineData(200, "false")]
    [InlineData(500, """{"StatusCode":500,"Message":"SERVER_ERROR"}""")]
    public void A_refused_or_failed_save_fails_and_the_record_keeps_the_old_outfit(int status, string reply)
    {
        Server.Then(new Reply(status, reply));
        Exception? failure = null;

        Host.Run(async () =>
        {
            // The exception is caught inside the delegate and kept, so the test can go on to check
            // the record and the popups after the failure.
            try
            {
                await new SaveCurrentlyWornClothes().Save(Collection(_hat, _shirt, _trousers, _shoes), Collection(Piece("cap", ItemTypeEnum.HEAD)));
            }
            catch (Exception e)
            {
                failure = e;
            }
        });

        Assert.NotNull(failure);
        Assert.Equal(["hat", "shirt", "trousers", "shoes"], Equipment);
        Assert.NotEmpty(Popups);
    }

    private static InventoryItemVariableCollection Collection(params InventoryItemVariable[] items)
    {
        var collection = new InventoryItemVariableCollection();
        collection.SetItems([.. items]);
        return collection;
    }
}
