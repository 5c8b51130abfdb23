using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Login.Profile;
using Zavrin.UiKit;

namespace Zavrin.Login.Creation;

/// <summary>
/// A strip of four cells, head to feet, under the chosen character: each shows the item chosen for its part over the
/// colour of the item's tier, so the child sees at a glance what the character wears.
/// </summary>
public sealed class ChoicePreviewCells
{
    private static readonly Vector2 CellSize = new(96, 96);
    private const float Gap = 10;

    private readonly LoadSkinAndItemPreviewService _service = new(new SOItemInfoTestData());
    private readonly List<ProfilePreviewItem> _cells = new();
    // The item each cell was last asked to show: a picture that arrives for an earlier choice is dropped, and the
    // choice a cell already shows is not loaded again.
    private readonly string?[] _shown = new string?[4];

    public ChoicePreviewCells(Transform parent, Vector2 topLeft)
    {
        for (var i = 0; i < 4; i++)
            _cells.Add(Cell(parent, topLeft + new Vector2(i * (CellSize.X + Gap), 0)));
    }

    /// <summary>The catalogue item's cell shows it; an id the catalogue lacks changes nothing.</summary>
    public void Show(string itemId)
    {
        if (MasterManager.DataManager?.ItemDataSO.GetItemByItemID(itemId) is not { } item)
            return;
        var info = new Profile.ItemInfo { itemId = itemId, name = item.Name, index = item.Index, itemType = (ItemType)item.ItemType, itemTier = (ItemTier)item.ItemTier };
        var index = LoadSkinAndItemPreviewService.ConvertTypeToIndexPos(info.itemType);
        if (index < 0 || index >= _cells.Count)
            return;
        if (_shown[index] != itemId)
        {
            _shown[index] = itemId;
            LoadPicture(_cells[index].imgItem!, itemId, () => _shown[index] == itemId).Forget("Chosen item's picture");
        }
        _service.ShowItemPreview(info, _cells);
    }

    private static ProfilePreviewItem Cell(Transform parent, Vector2 topLeft)
    {
        var root = UiFactory.Panel(parent, CellSize, name: "Cell");
        FormLayout.At(root, topLeft, CellSize);
        var cell = root.GameObject.AddComponent<ProfilePreviewItem>();
        foreach (var tier in Enum.GetValues<ItemTierEnum>())
        {
            var effect = GameObject.CreateUI("Tier " + tier, root).AddComponent<Image>();
            UiFactory.Place(effect.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, CellSize - new Vector2(14, 14));
            effect.Color = ImageTierSO.Default.Icons.Dictionary.TryGetValue(tier, out var colour) ? colour : UiTheme.Cloud;
            effect.RaycastTarget = false;
            effect.GameObject.SetActive(false);
            cell.bgEffects.Add(effect.GameObject);
        }
        var empty = GameObject.CreateUI("Empty", root).AddComponent<Image>();
        UiFactory.Place(empty.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
        empty.Color = UiTheme.PaperEdge;
        empty.RaycastTarget = false;
        cell.icon = empty.GameObject;
        var picture = GameObject.CreateUI("Item", root).AddComponent<Image>();
        UiFactory.Place(picture.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(78, 78));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Color = Color.Clear;
        picture.GameObject.SetActive(false);
        cell.imgItem = picture;
        return cell;
    }

    /// <summary>Puts the item's picture into the image once it has loaded, unless it is no longer wanted there.</summary>
    internal static async Task LoadPicture(Image picture, string itemId, Func<bool>? stillWanted = null)
    {
        var texture = await ItemContent.GetImageById(itemId);
        if (texture is null || picture.IsDestroyed || stillWanted?.Invoke() == false)
            return;
        picture.Sprite = new Sprite(texture);
        picture.Color = Color.White;
    }
}
