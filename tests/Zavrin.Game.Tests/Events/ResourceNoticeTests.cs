/*
 * Opens the reward popup with two resources passed as ordinary item rewards, steps the host so its
 * cells are filled, then reads the cells back from the popup's item group to check their order,
 * pictures and hidden gold and experience icons.
 */
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Events;

/// <summary>The notice of resources earned shows each resource's picture, though resources are not items of the shop.</summary>
public sealed class ResourceNoticeTests : GameTest
{
    [Fact]
    public void Each_resource_earned_gets_its_picture_and_amount()
    {
        var popup = PopupManager.Instance.ShowExchangeEventPopupReward(
            [new RewardItemModel { RewardType = (int)RewardTypeEnum.ITEM, ItemId = "res-star", Amount = 2 },
             new RewardItemModel { RewardType = (int)RewardTypeEnum.ITEM, ItemId = "res-leaf", Amount = 1 }], "for the event")!;
        Host.Step(2);

        var cells = popup.groupItemView!.GameObject.GetComponentsInChildren<RewardItemView>();
        // This also proves that there are two cells; the checks below would pass on an empty list.
        Assert.Equal(["res-star", "res-leaf"], cells.Select(c => c.Data!.ItemId));
        Assert.All(cells, cell => Assert.True(cell.imgIcon!.GameObject.ActiveSelf, cell.Data!.ItemId + " has no picture"));
        Assert.All(cells, cell => Assert.False(cell.imgGold!.GameObject.ActiveSelf || cell.imgExp!.GameObject.ActiveSelf));
    }
}
