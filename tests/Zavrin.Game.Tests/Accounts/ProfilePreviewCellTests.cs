using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Game.Tests.Core;
using Zavrin.Login.Profile;
using ProfileItem = Zavrin.Login.Profile.ItemInfo;

namespace Zavrin.Game.Tests.Accounts;

/// <summary>Worn items go to the preview cell of their body part, over the backdrop of their tier.</summary>
public sealed class ProfilePreviewCellTests : GameTest
{
    [Theory]
    [InlineData(ItemType.HEAD, ItemTier.RARE, 0)]
    [InlineData(ItemType.UPPER_BODY, ItemTier.COMMON, 1)]
    [InlineData(ItemType.SHOES, ItemTier.LEGENDARY, 3)]
    [InlineData(ItemType.TICKET, ItemTier.EPIC, -1)]
    public void An_item_shows_in_the_cell_of_its_part_with_its_tiers_backdrop_alone(ItemType type, ItemTier tier, int cell)
    {
        var cells = Enumerable.Range(0, 4).Select(_ => Cell()).ToList();

        new LoadSkinAndItemPreviewService().ShowItemPreview(new ProfileItem { itemId = "x", itemType = type, itemTier = tier }, cells);

        for (var i = 0; i < cells.Count; i++)
        {
            var shown = i == cell;
            Assert.Equal(shown, cells[i].imgItem!.GameObject.ActiveSelf);
            Assert.Equal(!shown, cells[i].icon!.ActiveSelf);
            Assert.Equal(shown ? [(int)tier] : [], cells[i].bgEffects.Select((e, n) => (e, n)).Where(p => p.e.ActiveSelf).Select(p => p.n));
        }
        Assert.Equal(2, LoadSkinAndItemPreviewService.ConvertBodyPosToIndex(BodyPositionEnum.LOWER_BODY));
    }

    private static ProfilePreviewItem Cell()
    {
        var cell = GameObject.CreateUI("Cell").AddComponent<ProfilePreviewItem>();
        cell.imgItem = GameObject.CreateUI("Item", cell.Transform).AddComponent<Image>();
        cell.imgItem.GameObject.SetActive(false);
        cell.icon = GameObject.CreateUI("Icon", cell.Transform);
        for (var i = 0; i < 6; i++)
        {
            var effect = GameObject.CreateUI("Tier" + i, cell.Transform);
            effect.SetActive(false);
            cell.bgEffects.Add(effect);
        }
        return cell;
    }
}
