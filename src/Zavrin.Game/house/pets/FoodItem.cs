/*
 * Shows one purchasable food as a tappable cell and reports the tap to the list's owner. Create
 * builds the cell, SetData fills it from a shop entry and the owner then sets action;
 * HandleUsePetFood does these three in a row for each food. The price is written at once while the
 * picture arrives later, so the cell can be tapped before its image has loaded. The highlight is
 * handled from two sides: a tap lights it here, and the owner puts it out on the other cells.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One food of the pet shop in the feeding panel: its picture and price; a tap chooses it.</summary>
public sealed class FoodItem : Behaviour
{
    public static readonly Vector2 Size = new(130, 160);

    public string? _buyId, ItemId, _name, _description;
    public int _stamina, _price;
    public Image? _imageItem;
    public Text? txtprice;
    public Button? btn;
    public GameObject? BgSelect;

    /// <summary>Called with (shop id, item id, name, description, stamina, price) on a tap.</summary>
    public Action<string, string, string, string, int, int>? action;

    public static FoodItem Create(Transform parent)
    {
        var button = UiFactory.Button(parent, string.Empty, new ButtonStyle(UiTheme.Paper, UiTheme.Ink), null, Size);
        var cell = button.GameObject.AddComponent<FoodItem>();
        cell.btn = button;
        var select = UiFactory.Sliced(button.Transform, "Select", UiSprites.Button, UiTheme.Orange.Fill with { A = 0.35f });
        select.RectTransform.StretchToParent();
        select.RaycastTarget = false;
        cell.BgSelect = select.GameObject;
        cell.BgSelect.SetActive(false);
        cell._imageItem = GameObject.CreateUI("Picture", button.Transform).AddComponent<Image>();
        UiFactory.Place(cell._imageItem.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(96, 96));
        cell._imageItem.PreserveAspect = true;
        cell._imageItem.RaycastTarget = false;
        // Transparent until SetData has a texture, so no blank square shows while the picture
        // loads or when there is none.
        cell._imageItem.Color = Color.Clear;
        cell.txtprice = UiFactory.Label(button.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, bold: true);
        UiFactory.Place(cell.txtprice.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(120, 36));
        return cell;
    }

    // Added before its button is known, the cell binds it from its first start on.
    private bool _started;

    protected override void Start()
    {
        _started = true;
        btn?.OnClick.AddListener(OnClickItem);
    }

    /// <summary>
    /// Restores the tap handler that OnDisable removed; before Start it does nothing, so the
    /// handler is not added twice on the first run.
    /// </summary>
    protected override void OnEnable()
    {
        if (_started)
            btn?.OnClick.AddListener(OnClickItem);
    }

    protected override void OnDisable() => btn?.OnClick.RemoveAllListeners();

    public async Task SetData(PetItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _buyId = item.id;
        ItemId = item.itemId;
        _name = item.name;
        _description = item.description;
        // A food without a config counts as 0 stamina, which HandheldButton turns into a locked
        // plus button.
        _stamina = item.customConfig?.receivedValue ?? 0;
        _price = item.price;
        if (txtprice is not null)
            txtprice.Value = _price.ToString(CultureInfo.InvariantCulture);
        // The cell can be destroyed during the load, since InitFoodPet rebuilds the list, so the
        // image is checked after the await.
        if (item.itemId is null || await ItemContent.LoadImageContent(item.itemId) is not { } texture || _imageItem is null || _imageItem.IsDestroyed)
            return;
        _imageItem.Sprite = new Sprite(texture);
        _imageItem.Color = Color.White;
    }

    public void OnClickItem()
    {
        // The owner goes first: HandheldButton sets the highlight of each cell by item id, and the
        // next step then lights this one whatever that comparison gave.
        action?.Invoke(_buyId ?? string.Empty, ItemId ?? string.Empty, _name ?? string.Empty, _description ?? string.Empty, _stamina, _price);
        BgSelect?.SetActive(true);
        AnalyticsManager.Instance.LogEvent("ChoosePetFood");
    }
}
