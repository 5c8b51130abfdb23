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

    private static (Func<Behaviour?> open, Func<int> alive, Func<string?> shown) Entry(string name) => name switch
    {
        "recall pet" => (() => PopupManager.Instance.ShowPopupRecallPet("Mèo đã về nhà"),
            () => Alive<ViewPopRecallPet>().Count, () => Alive<ViewPopRecallPet>().Single().card!.Content.Value),
        "buy land" => (() => PopupManager.Instance.ShowPopupConfirmBuyingLand(new LandItemModel { LandId = "l1", Gold = 1500 }, null),
            () => Alive<PopupConfirmBuyingLand>().Count, () => Alive<PopupConfirmBuyingLand>().Single().card!.Content.Value),
        "pet interaction" => (() => PopupManager.Instance.ShowPopupInteracPet(NewPet(), null),
            () => Alive<PopupInteracPet>().Count, () => Alive<PopupInteracPet>().Single().pet!.PetId),
        "event reward" => (() => PopupManager.Instance.ShowEventRewardPopup([new RewardItemModel { ItemId = "gem", Amount = 3 }], null, null),
            () => Alive<RewardPopup>().Count,
            () => Alive<RewardPopup>().Single() is var p ? p.txtTitle!.Value + "|" + p.Rewards.Single().ItemId : null),
        "exchange information" => (() => PopupManager.Instance.ShowExchangeEventPopupInformation(
                new ResourceConfigRespone { resourceConfigs = [new() { Name = "Lá" }, new() { Name = null }, new() { Name = "Hoa" }] }, null),
            () => Alive<ExchangeEventPopupInfomation>().Count, () => Alive<ExchangeEventPopupInfomation>().Single().card!.Content.Value),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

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
        Assert.NotNull(open());
        Host.Step(2);

        Assert.Equal(1, alive());
        Assert.Equal(name switch
        {
            "recall pet" => "Mèo đã về nhà",
            "buy land" => "1500",
            "event reward" => TextTerms.ExchangeEvent_Title_Success + "|gem",
            "exchange information" => "Lá, Hoa",
            _ => "cat",
        }, shown());
    }

    [Fact]
    public void Confirming_the_land_runs_the_buying_action_once_and_hiding_deactivates_it()
    {
        var bought = 0;
        var popup = PopupManager.Instance.ShowPopupConfirmBuyingLand(new LandItemModel { Gold = 10 }, () => bought++)!;
        Host.Step(2);
        popup.card!.Action.OnClick.Invoke();
        Assert.Equal(1, bought);

        PopupManager.Instance.ShowPopupConfirmBuyingLand(new LandItemModel { Gold = 10 }, null);
        PopupManager.Instance.HidePopupConfirmBuyingLand();
        Assert.False(PopupManager.Instance.popupConfirmBuyingLand.CacheObject!.ActiveSelf);
    }

    [Fact]
    public void The_pet_screen_locks_the_world_while_open_and_gives_it_back_when_closed()
    {
        var topics = new List<string>();
        foreach (var topic in new[] { EventName.LockCamera, EventName.HideUIMyHouse, EventName.HideUIGlobal, EventName.UnlockCamera, EventName.ShowUIMyHouse, EventName.ShowUIGlobal })
            EventManager.Instance.AddEvent(topic, _ => topics.Add(topic));

        var popup = PopupManager.Instance.ShowPopupInteracPet(NewPet(), null)!;
        Host.Step(2);
        Assert.Equal([EventName.LockCamera, EventName.HideUIMyHouse, EventName.HideUIGlobal], topics);

        popup.card!.Action.OnClick.Invoke();
        Host.Step(2);
        Assert.Equal([EventName.UnlockCamera, EventName.ShowUIMyHouse, EventName.ShowUIGlobal], topics.Skip(3));
        Assert.Empty(Alive<PopupInteracPet>());
    }
}
