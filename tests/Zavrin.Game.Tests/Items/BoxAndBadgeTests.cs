/*
 * Covers gift boxes, avatar frames and titles, from the plain rules up to the popup buttons. Box
 * tests build their data with Drop and Box, then either ask the static functions or pass the box
 * to an OpenChessAdapter, which UsePopups joins to a BoxPopup. Frame and title tests log in first
 * and read the outcome from the user variables held by Master. Replies are queued on Server before
 * the call that uses them, in request order, and the recorded requests are checked afterwards.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Items;

public class BoxAndBadgeTests : RestTest
{
    /// <summary>
    /// The chance is x out of y, so Drop(1, 1, 4) stands for 25%. The item id follows from the
    /// number (drop 7 carries i7), and the type starts as ITEM; tests that need gold or exp
    /// overwrite it afterwards.
    /// </summary>
    private static ItemReceivedRateModel Drop(int id, int x, int y, int min = 1, int max = 1)
        => new() { Id = id, RateX = x, RateY = y, MinAmount = min, MaxAmount = max, Type = RewardTypeEnum.ITEM, ItemId = "i" + id };

    /// <summary>
    /// The item type stays GIFT_BOX and only the sub type varies, so the sub type is what picks the
    /// popup here. Drops keep the order they are passed in, which plays the part of the server's
    /// order.
    /// </summary>
    private static InventoryItemVariable Box(ItemSubTypeEnum kind, long amount, params ItemReceivedRateModel[] drops)
        => InventoryItemVariable.Create(new InventoryItemModel
        {
            ItemId = "box", CategoryType = ItemCategoryEnum.Other, ItemType = ItemTypeEnum.GIFT_BOX, Amount = amount,
            itemConfig = new ItemConfigModel { itemSubType = kind, ReceivedRateItems = [.. drops] },
        });

    [Fact]
    public void The_four_likeliest_drops_are_listed_and_the_bonus_list_is_the_server_order_after_four()
    {
        // The chances are 0.1, 0.5, 0.25, 0.05, 0.33 and 0.5 for drops 1 to 6.
        var box = Box(ItemSubTypeEnum.GIFT_BOX_TYPE_3, 1, Drop(1, 1, 10), Drop(2, 1, 2), Drop(3, 1, 4), Drop(4, 1, 20), Drop(5, 1, 3), Drop(6, 1, 2)).Value;

        // Drops 2 and 6 tie at 0.5 and keep their given order, then come 5 (0.33) and 3 (0.25); 1
        // and 4 fall outside the four.
        Assert.Equal([2, 6, 5, 3], OpenChessAdapter.TopDrops(box).Select(d => d.Id));
        // The bonus list ignores chance: it skips the first four as given and takes the rest, so 5
        // and 6 appear in both lists.
        Assert.Equal([5, 6], OpenChessAdapter.BonusDrops(box).Select(d => d.Id));
        Assert.Equal(ChessKind.Type3, OpenChessAdapter.KindOf(box));
    }

    /// <summary>
    /// Equal ends collapse to one number, so a fixed amount does not read as 2-2.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "1-3")]
    [InlineData(2, 2, "2")]
    public void A_drop_shows_its_range_or_its_single_amount(int min, int max, string text)
        => Assert.Equal(text, ItemReceivedRateText.Amount(Drop(1, 1, 2, min, max)));

    /// <summary>
    /// 1 of 3 is cut to 33.3%, while a whole result drops its decimal: 1 of 2 reads 50%, not 50.0%.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "33.3%")]
    [InlineData(1, 40, "2.5%")]
    [InlineData(1, 2, "50%")]
    public void A_drop_chance_reads_in_per_cent_to_one_decimal(int x, int y, string text)
        => Assert.Equal(text, ItemReceivedRateText.Percent(Drop(1, x, y)));

    /// <summary>
    /// Rows with a null sub type leave itemConfig null, so KindOf must settle those by item type
    /// alone. GOLD_BOX and GIFT_BOX rows are told apart by their sub type.
    /// </summary>
    [Theory]
    [InlineData(ItemTypeEnum.MATERIAL, null, ChessKind.Normal)]
    [InlineData(ItemTypeEnum.MINI_GAME_TICKET, null, ChessKind.NormalNotUse)]
    [InlineData(ItemTypeEnum.GOLD_BOX, ItemSubTypeEnum.GIFT_BOX_TYPE_1, ChessKind.Type1)]
    [InlineData(ItemTypeEnum.GIFT_BOX, ItemSubTypeEnum.GIFT_BOX_TYPE_2, ChessKind.Type2)]
    [InlineData(ItemTypeEnum.GIFT_BOX, ItemSubTypeEnum.GIFT_BOX_TYPE_4, ChessKind.Type4)]
    [InlineData(ItemTypeEnum.HEAD, null, ChessKind.None)]
    public void An_item_opens_the_popup_of_its_kind(ItemTypeEnum type, ItemSubTypeEnum? kind, ChessKind expected)
        => Assert.Equal(expected, OpenChessAdapter.KindOf(new ItemModel { ItemType = type, itemConfig = kind is { } k ? new ItemConfigModel { itemSubType = k } : null }));

    [Fact]
    public void The_amount_choice_clamps_to_the_owned_amount_and_reads_in_two_digits()
    {
        var group = new GameObject("Amount").AddComponent<GroupChangeAmount>();
        // The choice starts at 1 with 12 owned, so the first step of 10 lands on 11.
        group.SetData(1, 12);
        group.ChangeAmount(group.CurrentAmount + 10);
        Assert.Equal(11, group.CurrentAmount);
        group.ChangeAmount(group.CurrentAmount + 10);
        // 11 + 10 would be 21 and is held at 12. At that top a further step up is refused while a
        // step down is still allowed.
        Assert.Equal((12, false, true), (group.CurrentAmount, group.CanStep(1), group.CanStep(-1)));
        group.SetData(1, 1);
        // With a single item owned there is no room either way: the amount can neither pass 1 nor
        // fall to 0.
        Assert.Equal((false, false), (group.CanStep(10), group.CanStep(-1)));
        Assert.Equal(("+10", "-1"), (ButtonAmount.StepLabel(10), ButtonAmount.StepLabel(-1)));
    }

    [Theory]
    [InlineData(RewardTypeEnum.ITEM, true, false, false)]
    [InlineData(RewardTypeEnum.GOLD, false, true, false)]
    [InlineData(RewardTypeEnum.EXP, false, false, true)]
    public void A_box_popups_drop_shows_the_picture_of_its_kind_with_its_amount_and_chance(RewardTypeEnum type, bool picture, bool coin, bool star)
    {
        // The amounts differ and the chance is 1 in 4, which gives the texts 2-5 and 25% checked
        // below.
        var drop = Drop(1, 1, 4, min: 2, max: 5);
        drop.Type = type;
        var adapter = new GameObject("Open").AddComponent<OpenChessAdapter>();
        // The popup is joined to the adapter before SetData, since it is the popup's own views
        // that are searched after the box is handed over.
        var popup = BoxPopup.Create(Zavrin.UiKit.UiFactory.Canvas("Boxes").Transform, adapter);

        adapter.SetData(Box(ItemSubTypeEnum.GIFT_BOX_TYPE_1, 3, drop));
        // The box holds one drop, so Single also proves that no spare row is left in the popup.
        var view = popup.UsePopup.GetComponentsInChildren<ItemReceivedRateModelView>().Single();

        Assert.Same(drop, view.Data);
        // The three icons share one view, and exactly one may be active for a given reward type.
        Assert.Equal((picture, coin, star), (view.icon!.GameObject.ActiveSelf, view.iconGold!.GameObject.ActiveSelf, view.iconExp!.GameObject.ActiveSelf));
        Assert.Equal(("2-5", "25%"), (view.txtAmount!.Value, view.txtPercentReceived!.Value));

        // A reward is a drop of exactly its amount, without a chance.
        popup.ShowRewards([new RewardItemModel { RewardType = (int)type, ItemId = "i1", Amount = 200 }]);
        // The search covers the whole popup, which still contains the drop's view; that one is
        // taken out so that what remains must be the single reward row.
        var reward = popup.GameObject.GetComponentsInChildren<ItemReceivedRateModelView>().Except([view]).Single();
        Assert.Equal(("200", string.Empty), (reward.txtAmount!.Value, reward.txtPercentReceived!.Value));
    }

    [Fact]
    public void Using_the_last_box_lowers_it_to_zero_shows_the_rewards_and_tells_the_list()
    {
        // Reward type 0 is credited as gold and type 1 as exp in the sums at the end.
        Server.Then(new Reply(Body: """[{"RewardType":0,"Amount":200},{"RewardType":1,"Amount":30}]"""));
        var user = Master.dataManager!.UserDataVariable;
        (user.TotalGold.Value, user.TotalExp.Value) = (1000, 5);
        var box = Box(ItemSubTypeEnum.GIFT_BOX_TYPE_1, 1, Drop(1, 1, 2));
        var adapter = new GameObject("Open").AddComponent<OpenChessAdapter>();
        List<RewardItemModel>? shown = null;
        adapter.ShowReward = rewards => shown = rewards;
        InventoryItemVariable? reloaded = null;
        // The observer is kept in a variable because the same delegate is needed again to remove
        // it.
        EventManager.CallBackObserver<InventoryItemVariable> observer = data => reloaded = data;
        EventManager.Instance.AddEvent(EventNameInventory.ReloadScrollerInventory, observer);

        // The -1 means that no drop was picked; the request body below therefore has no
        // selectedId.
        Host.Run(() => adapter.OnUseNormal(box, 1, -1));
        // The event manager is a shared instance, so the observer is taken off again or it would
        // go on hearing later events.
        EventManager.Instance.RemoveEvent(EventNameInventory.ReloadScrollerInventory, observer);

        Assert.Equal("""{"itemId":"box","amount":1}""", Server.OnlyRequest().Body);
        // The amount is lowered on the very variable passed in, from 1 to 0, and the list is told
        // with that same object rather than a copy.
        Assert.Equal(0, box.Value.Amount);
        Assert.Equal([200L, 30L], shown!.Select(r => (long)r.Amount));
        Assert.Same(box, reloaded);
        // The world has given the gold and exp already: what the child sees counts them at once.
        Assert.Equal((1200L, 35L), (user.TotalGold.Value, user.TotalExp.Value));
    }

    /// <summary>
    /// Makes an adapter and a box popup on its own canvas. The adapter has to exist first because
    /// Create takes it; tests then drive the adapter and look at the popup.
    /// </summary>
    private static (OpenChessAdapter Adapter, BoxPopup Popup) UsePopups()
    {
        var adapter = new GameObject("Open").AddComponent<OpenChessAdapter>();
        return (adapter, BoxPopup.Create(Zavrin.UiKit.UiFactory.Canvas("Boxes").Transform, adapter));
    }

    /// <summary>
    /// With six drops the top four are 6, 5, 4 and 3. A bonus needs both the TYPE_3 box and more
    /// than four drops: three drops give none, and neither does a TYPE_1 box with six. The empty
    /// TYPE_4 box checks that a popup with no drops still opens.
    /// </summary>
    [Theory]
    [InlineData(ItemSubTypeEnum.GIFT_BOX_TYPE_3, 6, new[] { 6, 5, 4, 3 }, new[] { 5, 6 })]
    [InlineData(ItemSubTypeEnum.GIFT_BOX_TYPE_3, 3, new[] { 3, 2, 1 }, new int[0])]
    [InlineData(ItemSubTypeEnum.GIFT_BOX_TYPE_1, 6, new[] { 6, 5, 4, 3 }, new int[0])]
    [InlineData(ItemSubTypeEnum.GIFT_BOX_TYPE_4, 0, new int[0], new int[0])]
    public void A_box_popup_lists_its_likeliest_drops_and_only_the_lucky_box_its_bonus_drops(ItemSubTypeEnum kind, int drops, int[] listed, int[] bonus)
    {
        // Drop i has the chance i/10, so the likeliest come last in the server's order.
        var box = Box(kind, 2, [.. Enumerable.Range(1, drops).Select(i => Drop(i, i, 10))]);
        var (adapter, popup) = UsePopups();

        adapter.SetData(box);
        // Shown is set by SetData, so it can be read only after the box has been handed over.
        var shown = adapter.Shown!;
        Host.Step();

        Assert.Equal(listed, shown.itemReceivedRateRows!.GetComponentsInChildren<ItemReceivedRateOpenChess>().Select(r => r.Data!.Id));
        // The section around the rows is hidden when there is nothing to list, instead of standing
        // empty.
        Assert.Equal(listed.Length > 0, shown.objReceivedRateItems.Single().ActiveSelf);
        // The bonus parts may be absent from a popup altogether, so a missing part counts the same
        // as an empty or hidden one.
        Assert.Equal(bonus, shown.bonusItemsRows?.GetComponentsInChildren<ItemReceivedRateOpenChess>().Select(r => r.Data!.Id) ?? []);
        Assert.Equal(bonus.Length > 0, shown.objBonusItems.SingleOrDefault()?.ActiveSelf ?? false);
        Assert.Same(popup.UsePopup, shown.GameObject);
    }

    [Fact]
    public void A_tickets_use_button_only_closes_its_popup_and_a_drops_hint_opens_on_the_other_half()
    {
        var (adapter, popup) = UsePopups();
        // A ticket has no drops and no itemConfig, unlike the boxes that Box makes.
        var ticket = InventoryItemVariable.Create(new InventoryItemModel { ItemId = "ticket", CategoryType = ItemCategoryEnum.Other, ItemType = ItemTypeEnum.Ticket, Amount = 1 });
        Host.Step();

        adapter.SetData(ticket);
        Host.Step();
        var shown = adapter.Shown!;
        shown.btnUse!.OnClick.Invoke();

        Assert.False(shown.GameObject.ActiveSelf);
        // No reply was queued, and none is needed: the button must not reach the server for a
        // ticket.
        Assert.Empty(Server.Requests);

        var gold = Drop(1, 1, 2);
        gold.Type = RewardTypeEnum.GOLD;
        // The same adapter is reused after its popup was closed, so this also shows that a closed
        // popup can open again with other data.
        adapter.SetData(Box(ItemSubTypeEnum.GIFT_BOX_TYPE_1, 1, gold));
        Host.Step();
        var row = adapter.Shown!.itemReceivedRateRows!.GetComponentsInChildren<ItemReceivedRateOpenChess>().Single();
        // The drop row sits in the screen's left half: its bubble opens on the right.
        adapter.Shown.OnPointerDownItem(row);
        Host.Step(2);
        // One bubble at a time: opening the right one leaves the left one hidden, and OnHideDialog
        // closes the open one.
        Assert.True(adapter.dialogContentRight!.GameObject.ActiveSelf);
        Assert.False(adapter.dialogContentLeft!.GameObject.ActiveSelf);
        adapter.OnHideDialog();
        Assert.False(adapter.dialogContentRight.GameObject.ActiveSelf);
    }

    [Fact]
    public void Using_a_pick_a_gift_box_opens_the_choice_whose_use_waits_for_a_pick()
    {
        var (adapter, popup) = UsePopups();
        // The link from the adapter to the choice popup is made by hand here; through it the
        // adapter passes the TYPE_2 box on instead of using it straight away.
        adapter.OnUseType2Action = popup.Choice.SetData;
        (InventoryItemVariable Box, int Amount, int Selected)? used = null;
        // OnUse is replaced by a recorder, so the test sees what the choice would send without a
        // server call.
        popup.Choice.OnUse = (box, amount, selected) => used = (box, amount, selected);
        // The ids are 1 and 7, so that the picked drop's id cannot be mistaken for its place in
        // the list.
        var box = Box(ItemSubTypeEnum.GIFT_BOX_TYPE_2, 3, Drop(1, 1, 2), Drop(7, 1, 3));
        Host.Step();

        adapter.SetData(box);
        Host.Step();
        adapter.Shown!.btnUse!.OnClick.Invoke();
        Host.Step();

        Assert.True(popup.Choice.GameObject.ActiveSelf);
        // Use stays locked until a drop is picked, so the choice cannot be confirmed without a
        // selected id.
        Assert.False(popup.Choice.btnUse!.Interactable);
        var seven = popup.Choice.itemReceivedRateRows!.GetComponentsInChildren<ItemReceivedRateOpenChess>().Single(r => r.Data!.Id == 7);
        seven.itemReceivedRateModelView!.btn!.OnClick.Invoke();
        popup.Choice.btnUse.OnClick.Invoke();

        // The amount is 1 although three boxes are owned, since nothing raised it, and 7 is the
        // picked drop's id.
        Assert.Equal((box, 1, 7), used);
        Assert.False(popup.Choice.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pick_a_gift_box_sends_the_chosen_drop_and_a_failed_use_changes_nothing()
    {
        // The first use takes the success with an empty reward list, the second takes the 417.
        Server.Then(new Reply(Body: "[]"), new Reply(417, """{"StatusCode":417,"Message":"ITEM_NOT_ENOUGH"}"""));
        var box = Box(ItemSubTypeEnum.GIFT_BOX_TYPE_2, 3, Drop(1, 1, 2), Drop(7, 1, 3));
        var adapter = new GameObject("Open").AddComponent<OpenChessAdapter>();

        Host.Run(() => adapter.OnUseNormal(box, 1, 7));
        Fails(() => adapter.OnUseNormal(box, 1, 7));

        // A picked drop adds selectedId to the body, in contrast to the -1 case, where the field
        // is left out.
        Assert.Equal("""{"itemId":"box","amount":1,"selectedId":7}""", Server.Requests.First().Body);
        // Three boxes less the one successful use; the refused call must not lower the amount to
        // 1.
        Assert.Equal(2, box.Value.Amount);
        // The server's message reaches the player as the content of exactly one popup.
        Assert.Equal("ITEM_NOT_ENOUGH", Assert.Single(Popups).Content);
    }

    [Fact]
    public void Frames_list_owned_first_the_worn_one_cannot_be_changed_to_and_a_change_is_kept_on_the_device()
    {
        LogIn("kid");
        var user = Master.dataManager!.UserDataVariable;
        // The worn frame is known by its unique name, not by its record id, and must be set before
        // the frames are ordered or chosen.
        user.SetAvatarFrameID("F_WORN");
        var frames = AvatarFrameChoice.Order(
        [
            new AvatarFrameModel { Id = "a", UniqueName = "F_A" },
            new AvatarFrameModel { Id = "b", UniqueName = "F_B" },
            new AvatarFrameModel { Id = "w", UniqueName = "F_WORN", IsOwner = true },
            new AvatarFrameModel { Id = "c", UniqueName = "F_C", IsOwner = true },
        ]);
        // The owned w and c move ahead of a and b, and within each group the given order stays.
        Assert.Equal(["w", "c", "a", "b"], frames.Select(f => f.Id));

        var choice = new AvatarFrameChoice();
        choice.Select(frames[0]);
        // This is the worn frame: it is owned, yet changing to it would do nothing.
        Assert.False(choice.CanChange);
        choice.Select(frames[2]);
        // Index 2 is frame a, which is not owned; index 1 below is c, owned and not worn, the one
        // case that may be changed to.
        Assert.False(choice.CanChange);
        choice.Select(frames[1]);
        Assert.True(choice.CanChange);

        Server.Then(new Reply(Body: "\"F_C\""));
        Assert.True(Host.Run(choice.Change));

        var request = Server.OnlyRequest();
        // The address carries the record id c, while the reply and the user's variable carry the
        // unique name F_C.
        Assert.Equal(("PUT", "/account/users/avatar-frame/c"), (request.Method, request.Target));
        Assert.Equal("F_C", user.AvatarFrameUniqueName.Value);
        // The selection is still c, but c is now the worn frame, so the same choice is no longer a
        // change.
        Assert.False(choice.CanChange);
        // The name is also written to a save file, so it can be read back without asking the
        // server.
        Assert.Equal("F_C", StorageSystem.Current.SaveFiles.Open(WornAvatarFrame.FileName).GetString(WornAvatarFrame.Key));
    }

    [Fact]
    public void The_frame_popup_opens_on_the_worn_frame_offers_no_change_for_a_frame_not_owned_and_wears_an_owned_one()
    {
        LogIn("kid");
        var user = Master.dataManager!.UserDataVariable;
        user.SetAvatarFrameID("F_WORN");
        // The first reply answers the loading of the list, the second the change made near the
        // end.
        Server.Then(
            new Reply(Body: """[{"Id":"a","UniqueName":"F_A"},{"Id":"w","UniqueName":"F_WORN","IsOwner":true},{"Id":"c","UniqueName":"F_C","IsOwner":true}]"""),
            new Reply(Body: "\"F_C\""));
        var popup = PopupAvatar.Create(Zavrin.UiKit.UiFactory.Canvas("Frames", 50).Transform);
        Host.Run(popup.InitDataAvatarFrame);
        NextFrame();
        // The reply lists a, w, c; the cells stand as w, c, a, so these indexes rely on the
        // ordering checked just below.
        var (worn, owned, locked) = (popup.Cells[0], popup.Cells[1], popup.Cells[2]);
        bool Lit(ItemAvatar cell) => cell.BgSelectedOb!.ActiveSelf;

        Assert.Equal(["F_WORN", "F_C", "F_A"], popup.Cells.Select(c => c.AvatarFrameModel!.UniqueName));
        Assert.Same(worn, popup.Selected);
        Assert.True(Lit(worn));
        // On the worn frame the button is visible but disabled; on a frame not owned it is hidden
        // and the notOwn notice takes its place.
        Assert.False(popup.btnChangeAvatar.Interactable);
        Assert.True(locked.goLock!.ActiveSelf);

        locked.BtnItem!.OnClick.Invoke();
        Assert.False(popup.btnChangeAvatar.GameObject.ActiveSelf);
        Assert.True(popup.notOwn.ActiveSelf);
        Assert.Equal((false, true), (Lit(worn), Lit(locked)));

        owned.BtnItem!.OnClick.Invoke();
        Assert.True(popup.btnChangeAvatar.GameObject.ActiveSelf && popup.btnChangeAvatar.Interactable);
        popup.btnChangeAvatar.OnClick.Invoke();
        // The click only starts the request, so frames have to pass until the new name shows up on
        // the user.
        FramesUntil(() => user.AvatarFrameUniqueName.Value == "F_C", "the new frame worn");

        Assert.Equal(("PUT", "/account/users/avatar-frame/c"), (Server.Requests.Last().Method, Server.Requests.Last().Target));
        Assert.False(popup.btnChangeAvatar.Interactable);
        // The highlight stays on the frame just worn, and the button is disabled again because
        // selected and worn are now the same.
        Assert.Equal((false, true, false), (Lit(worn), Lit(owned), Lit(locked)));
    }

    [Fact]
    public void A_player_whose_record_has_no_frame_wears_the_default_one_and_is_not_offered_to_change_to_it()
    {
        LogIn("kid");
        // The default frame is second in the reply, so taking the first entry received would
        // select the wrong one. No frame is set on the user beforehand.
        Server.Then(new Reply(Body: $$"""[{"Id":"f5","UniqueName":"F_5","IsOwner":true},{"Id":"f1","UniqueName":"{{SOAvatar.DefaultAvatarFrame}}","IsOwner":true}]"""));
        var popup = PopupAvatar.Create(Zavrin.UiKit.UiFactory.Canvas("Frames", 50).Transform);
        Host.Run(popup.InitDataAvatarFrame);

        Assert.Equal(SOAvatar.DefaultAvatarFrame, popup.Selected!.AvatarFrameModel!.UniqueName);
        Assert.False(popup.btnChangeAvatar.Interactable);
    }

    /// <summary>
    /// Thirty hours read as 1 day, as only whole days count. A time already past stays in hours
    /// with its minus sign.
    /// </summary>
    [Theory]
    [InlineData(5, "5 LEADERBOARD_duration_hours_left")]
    [InlineData(30, "1 LEADERBOARD_duration_days_left")]
    [InlineData(-3, "-3 LEADERBOARD_duration_hours_left")]
    public void The_time_a_title_has_left_reads_in_hours_under_a_day_else_in_days(int hours, string text)
    {
        var now = new DateTime(2026, 12, 26, 10, 0, 0, DateTimeKind.Utc);

        // The same moment is given as UTC, without a kind, and as local time. All three must read
        // alike, so a time without a kind is taken as UTC and a local one is converted first.
        Assert.Equal(text, TitleChoice.TimeLeft(now.AddHours(hours), now));
        Assert.Equal(text, TitleChoice.TimeLeft(DateTime.SpecifyKind(now.AddHours(hours), DateTimeKind.Unspecified), now));
        Assert.Equal(text, TitleChoice.TimeLeft(now.AddHours(hours).ToLocalTime(), now));
        // The smallest date stands for no end time and gives no text at all.
        Assert.Null(TitleChoice.TimeLeft(DateTime.MinValue, now));
    }

    [Fact]
    public void Tapping_titles_wears_takes_off_and_a_failed_call_puts_the_choice_back()
    {
        LogIn("kid");
        var user = Master.dataManager!.UserDataVariable;
        var star = new TitleMiniGameDTO { TitleId = "star", Name = "TITLE_star" };
        var choice = new TitleChoice();
        // One reply for each tap: two succeed and the third fails with a 500.
        Server.Then(new Reply(Body: "true"), new Reply(Body: "true"), new Reply(500, """{"StatusCode":500,"Message":"X"}"""));

        Host.Run(() => choice.Tap(star));
        Assert.Equal(("star", "TITLE_star"), (user.TitleId.Value, user.Title.Value));
        // Tapping the title already worn takes it off, which is sent as a null titleId and leaves
        // empty strings on the user.
        Host.Run(() => choice.Tap(star));
        Assert.Equal(("", ""), (user.TitleId.Value, user.Title.Value));
        Host.Run(() => choice.Tap(star));

        // The third tap tried to wear star again; after the failure the user is back at the state
        // before that tap, which was no title.
        Assert.Equal(("", ""), (user.TitleId.Value, user.Title.Value));
        Assert.Equal(["""{"titleId":"star"}""", """{"titleId":null}""", """{"titleId":"star"}"""], Server.Requests.Select(r => r.Body));
    }
}
