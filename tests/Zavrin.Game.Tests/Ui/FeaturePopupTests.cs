/*
 * Checks how the popup manager opens, reuses, clears and hides feature popups. Popups are named by
 * strings: Entry turns a name into delegates that open the popup, count its live instances and
 * read what it shows, while Open opens one for the clean-screen cases and falls back on Entry. The
 * theories step frames between opening and checking. Counting goes through Alive, which leaves out
 * objects already marked for destruction, so a replaced popup does not count beside its successor.
 * The last tests cover short gold and the order of the events that the pet screen raises.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class FeaturePopupTests : GameTest
{
    private static List<T> Alive<T>() where T : Behaviour =>
        EngineObject.FindObjectsByType<T>().Where(p => !p.GameObject.IsPendingDestroy).ToList();

    // Each entry opens its popup twice; the manager keeps one live instance that shows the data of the last call.
    public static TheoryData<string> Entries => ["recall pet", "buy land", "pet interaction", "event reward", "exchange information"];

    /// <summary>
    /// Nothing opens until the first delegate is called. The third reads through Single, so it
    /// throws when no popup or more than one is alive; call it after the count has been checked.
    /// </summary>
    private static (Func<Behaviour?> open, Func<int> alive, Func<string?> shown) Entry(string name) => name switch
    {
        "recall pet" => (() => PopupManager.Instance.ShowPopupRecallPet("Mèo đã về nhà"),
            () => Alive<ViewPopRecallPet>().Count, () => Alive<ViewPopRecallPet>().Single().TxtContent!.Value),
        "buy land" => (() => PopupManager.Instance.ShowPopupConfirmBuyingLand(new LandItemModel { LandId = "l1", Gold = 1500 }, null),
            () => Alive<PopupConfirmBuyingLand>().Count, () => Alive<PopupConfirmBuyingLand>().Single().card!.Content.Value),
        "pet interaction" => (() => PopupManager.Instance.ShowPopupInteracPet(NewPet(), null),
            () => Alive<InteractPet>().Count, () => Alive<InteractPet>().Single().pet!.PetId),
        "event reward" => (() => PopupManager.Instance.ShowEventRewardPopup([new RewardItemModel { ItemId = "gem", Amount = 3 }], null, null),
            () => Alive<EventRewardPopup>().Count,
            () => Alive<EventRewardPopup>().Single() is var p ? p.title!.Value + "|" + p.Rewards.Single().ItemId : null),
        "exchange information" => (() => PopupManager.Instance.ShowExchangeEventPopupInformation(
                new ResourceConfigRespone { resourceConfigs = [Way(ExchangeEventActionTypeEnum.LEARN, 1), Way(ExchangeEventActionTypeEnum.MINIGAME, 0),
                    Way(ExchangeEventActionTypeEnum.ARENA, 1)] }, null),
            // A way without rewards keeps its row, and the rows after it are made.
            () => Alive<ExchangeEvent.ExchangeEventPopupInfomation>().Count, () => string.Join(",", Alive<ExchangeEvent.ExchangeEventPopupInfomation>().Single()
                .pooler.ExternalPool.Select(row => row.Data!.ActionType + ":" + row.txtProgressDrop!.Value))),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// With rewards at 0 the list is empty, not null, which gives the case of a row without
    /// progress text.
    /// </summary>
    private static ResourceConfigDTO Way(ExchangeEventActionTypeEnum action, int rewards) => new()
    {
        ActionType = action,
        Rewards = Enumerable.Range(0, rewards).Select(_ => new RewardItemModel { ItemId = "res-star", Rate = 100, LimitAmount = 0, Amount = 5 }).ToList(),
    };

    /// <summary>
    /// Called inside the open delegate, so each opening gets a fresh pet object under the same id.
    /// </summary>
    private static Pet NewPet()
    {
        var pet = new GameObject("Pet").AddComponent<Pet>();
        pet.PetId = "cat";
        return pet;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_entry_opens_one_live_popup_with_its_data(string name)
    {
        var (open, alive, shown) = Entry(name);
        Assert.NotNull(open());
        // The second opening follows without a frame in between, so the manager has to cope with
        // an instance that was made in the same frame.
        Assert.NotNull(open());
        Host.Step(2);

        Assert.Equal(1, alive());
        // The exchange row text is built from 0 and the reward's amount of 5; MINIGAME has no
        // reward, so nothing follows its colon. The pet case falls to the default arm.
        Assert.Equal(name switch
        {
            "recall pet" => "Mèo đã về nhà",
            "buy land" => string.Format(CultureInfo.InvariantCulture, PopupConfirmBuyingLand.FormatMoneyNotEnough, 0, Utils.FormatGold(1500)),
            "event reward" => TextTerms.ExchangeEvent_Title_Success + "|gem",
            "exchange information" => "LEARN:" + TextTerms.Format(TextTerms.EXCHANGE_today_limit, 0, 5) + ",MINIGAME:,ARENA:" + TextTerms.Format(TextTerms.EXCHANGE_today_limit, 0, 5),
            _ => "cat",
        }, shown());
    }

    // A clean screen drops the features' popups that must not outlast it; the others close themselves.
    public static TheoryData<string, bool> CleanScreen => new()
    {
        { "tool list", true }, { "pick-up cheer", true }, { "buy land", true }, { "recall pet", true }, { "pet interaction", true },
        { "npc dialog", true }, { "tutorial dialog", false }, { "tutorial mask", false }, { "event reward", false },
    };

    // Opens one popup of the kind, and counts its live ones.
    private static Func<int> Open(string name)
    {
        var popups = PopupManager.Instance;
        switch (name)
        {
            case "tool list":
                popups.ShowPopupSelectTools(null, [], null);
                return () => Alive<PopupSelectTools>().Count;
            case "pick-up cheer":
                popups.ShowPopupCongrationPickUpItem(new ItemPickUpData { Type = PickUpType.Wood, Amount = 3 });
                return () => Alive<PopupCongrationPickUpItem>().Count;
            case "npc dialog":
                popups.ShowPopupDialog(null, "Xin chào", "Cô Lan", null, null, null, null);
                return () => Alive<PopupDialog>().Count;
            case "tutorial dialog":
                popups.ShowPopupDialogTutorial(null, "Xin chào", "Zavibot", null, null);
                return () => Alive<PopupDialogNewbie>().Count;
            case "tutorial mask":
                popups.GetPopupMasking();
                return () => Alive<PopupMasking>().Count;
            default:
                // Names without a case of their own go to Entry, which throws
                // ArgumentOutOfRangeException for one it does not know.
                var (open, alive, _) = Entry(name);
                open();
                return alive;
        }
    }

    [Theory]
    [MemberData(nameof(CleanScreen))]
    public void A_clean_screen_drops_the_feature_popups_that_must_not_outlast_it(string name, bool dropped)
    {
        var alive = Open(name);
        Host.Step(2);
        // Proves that the popup was there first; otherwise a count of 0 after the clearing would
        // say nothing.
        Assert.Equal(1, alive());

        PopupManager.Instance.ClearAllPopupNew();
        Host.Step();

        Assert.Equal(dropped ? 0 : 1, alive());
    }

    [Fact]
    public void The_land_confirm_shows_short_gold_in_red_refuses_to_confirm_and_hiding_deactivates_it()
    {
        // The test itself adds no gold, and a price of 10 already counts as short.
        var popup = PopupManager.Instance.ShowPopupConfirmBuyingLand(new LandItemModel { LandId = "l1", Gold = 10 }, null)!;
        Host.Step(2);
        Assert.StartsWith("<color=red>", popup.card!.Content.Value, StringComparison.Ordinal);
        Assert.False(popup.btnConfirm!.Interactable);

        PopupManager.Instance.HidePopupConfirmBuyingLand();
        // Hiding keeps the cached object and only switches it off, at once and without a frame in
        // between.
        Assert.False(PopupManager.Instance.popupConfirmBuyingLand.CacheObject!.ActiveSelf);
    }

    [Fact]
    public void The_pet_screen_locks_the_world_while_open_and_gives_it_back_when_closed()
    {
        // One list takes all the topics, so the assertions check their order as well as their
        // presence.
        var topics = new List<string>();
        foreach (var topic in new[] { EventName.LockCamera, EventName.HideUIMyHouse, EventName.HideUIGlobal, EventName.ShowUIMyHouse, EventName.ShowUIGlobal })
            EventManager.Instance.AddEvent(topic, () => topics.Add(topic.Name));
        // This topic's handler takes an argument, so it cannot join the loop of parameterless
        // handlers above.
        EventManager.Instance.AddEvent(EventName.UnlockCamera, _ => topics.Add(EventName.UnlockCamera.Name));

        var popup = PopupManager.Instance.ShowPopupInteracPet(NewPet(), null)!;
        Host.Step(2);
        Assert.Equal([EventName.LockCamera.Name, EventName.HideUIMyHouse.Name, EventName.HideUIGlobal.Name], topics);

        popup.btnClose!.OnClick.Invoke();
        Host.Step(2);
        // Skips the three topics of the opening, so closing must add exactly the three reverse
        // ones, in this order.
        Assert.Equal([EventName.UnlockCamera.Name, EventName.ShowUIMyHouse.Name, EventName.ShowUIGlobal.Name], topics.Skip(3));
        Assert.Empty(Alive<InteractPet>());
    }
}
