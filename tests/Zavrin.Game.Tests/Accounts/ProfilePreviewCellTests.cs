/*
 * Checks two pieces of the profile screen without logging in or loading a scene: how an item
 * preview picks its cell and backdrop, and how drags turn the character model. The preview test
 * hands hand-built cells to the service and then inspects each one, so a wrongly lit neighbour
 * fails as well. The rotation test drives the component's methods directly, where the order of
 * changing and saving matters.
 */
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
        // Four cells give indices 0 to 3. The ticket row expects -1, which no index equals, so
        // each cell must then keep its icon and light no backdrop.
        var cells = Enumerable.Range(0, 4).Select(_ => Cell()).ToList();

        new LoadSkinAndItemPreviewService().ShowItemPreview(new ProfileItem { itemId = "x", itemType = type, itemTier = tier }, cells);

        for (var i = 0; i < cells.Count; i++)
        {
            var shown = i == cell;
            Assert.Equal(shown, cells[i].imgItem!.GameObject.ActiveSelf);
            Assert.Equal(!shown, cells[i].icon!.ActiveSelf);
            // Collects the indices of the lit backdrops: EPIC in a cell would need exactly its own
            // enum number, and a cell without an item an empty list.
            Assert.Equal(shown ? [(int)tier] : [], cells[i].bgEffects.Select((e, n) => (e, n)).Where(p => p.e.ActiveSelf).Select(p => p.n));
        }
        Assert.Equal(2, LoadSkinAndItemPreviewService.ConvertBodyPosToIndex(BodyPositionEnum.LOWER_BODY));
    }

    [Fact]
    public void A_second_drag_turns_the_character_on_from_where_the_first_left_it()
    {
        var turn = new GameObject("Stage").AddComponent<ProfileListenRotation>();
        turn.model = new GameObject("Character").Transform;

        turn.Change(new System.Numerics.Vector2(40, 0));
        turn.Change(new System.Numerics.Vector2(60, 0));
        turn.SaveRotation();
        // Within one drag the offset replaces the former one, so 60 counts and not 40 + 60. Saving
        // makes that the base, and -20 then gives 0.5 * 40 = 20 degrees. The vertical 9 has no
        // effect.
        turn.Change(new System.Numerics.Vector2(-20, 9));

        var expected = MathUtil.FromEulerDegrees(new System.Numerics.Vector3(0, 0.5f * (60 - 20), 0));
        // The absolute size of a quaternion dot product nears 1 as two rotations agree, which
        // tolerates rounding.
        Assert.True(System.Numerics.Quaternion.Dot(expected, turn.model.LocalRotation) > 0.9999f);
    }

    /// <summary>
    /// Image and backdrops start hidden and the icon is left as created, so a shown item has to
    /// switch all three.
    /// </summary>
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
