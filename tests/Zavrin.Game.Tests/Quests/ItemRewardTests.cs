/*
 * Fills a single reward cell and reads the result from which of its objects are active, not from
 * its data. The constructor loads the master data, seeds one item and builds the cell on its own
 * canvas; xUnit makes a new instance for each case, so no case sees another's cell. The tests then
 * call Init and compare amount text, pictures and tier background.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The result screens' reward cell: which picture and background it shows, and how it writes its amount.</summary>
public sealed class ItemRewardTests : GameTest
{
    private readonly ItemReward _cell;

    public ItemRewardTests()
    {
        LoadMaster();
        // An id with an entry takes its tier from here; one without, such as not-in-catalogue, is
        // expected on the COMMON background.
        MasterManager.DataManager!.ItemDataSO.SetData([new ItemModel { ItemId = "hat-epic", Name = "Mũ", ItemTier = ItemTierEnum.EPIC }]);
        _cell = ItemReward.Create(UiFactory.Canvas("Result").Transform, new Vector2(150, 84));
    }

    /// <summary>
    /// Shortening cuts and does not round: 2,750,000 reads x2M, not x3M. A null text means a hidden
    /// amount object, expected for 0 and 1 but not for -5.
    /// </summary>
    [Theory]
    [InlineData(0L, null)]
    [InlineData(1L, null)]
    [InlineData(2L, "x2")]
    [InlineData(99_999L, "x99999")]
    [InlineData(150_000L, "x150K")]
    [InlineData(2_750_000L, "x2M")]
    [InlineData(3_000_000_000L, "x3B")]
    [InlineData(-5L, "x-5")]
    public void The_amount_shows_from_two_up_and_shortens_from_a_hundred_thousand(long amount, string? text)
    {
        _cell.Init(new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = amount });

        Assert.Equal(text, _cell.txtAmount!.GameObject.ActiveSelf ? _cell.txtAmount.Value : null);
    }

    [Theory]
    [InlineData(RewardTypeEnum.GOLD, null, "gold", ItemTierEnum.COMMON)]
    [InlineData(RewardTypeEnum.EXP, null, "exp", ItemTierEnum.COMMON)]
    [InlineData(RewardTypeEnum.ITEM, "hat-epic", "item", ItemTierEnum.EPIC)]
    [InlineData(RewardTypeEnum.ITEM, "not-in-catalogue", "item", ItemTierEnum.COMMON)]
    [InlineData(RewardTypeEnum.AVATAR_FRAME, "frame", null, ItemTierEnum.COMMON)]
    public void Each_kind_shows_its_one_picture_on_its_tier_background(RewardTypeEnum kind, string? itemId, string? picture, ItemTierEnum tier)
    {
        // Refilled from an item, so that whatever the last fill showed must go.
        _cell.Init(new RewardItemModel { RewardType = (int)RewardTypeEnum.ITEM, ItemId = "hat-epic", Amount = 3 });
        _cell.Init(new RewardItemModel { RewardType = (int)kind, ItemId = itemId, Amount = 3 });

        var pictures = new Dictionary<string, Zavrin.Engine.UI.Images.Image?> { ["gold"] = _cell.imgGold, ["exp"] = _cell.imgExp, ["item"] = _cell.imgItem };
        Assert.Equal(picture is null ? [] : [picture], pictures.Where(p => p.Value!.GameObject.ActiveSelf).Select(p => p.Key));
        // The backgrounds are indexed by the tier's number, so the one active index must equal
        // (int)tier.
        Assert.Equal([(int)tier], _cell.backgrounds.Select((b, i) => (b, i)).Where(p => p.b.ActiveSelf).Select(p => p.i));
    }
}
