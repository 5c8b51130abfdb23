using System.Numerics;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Creation;

/// <summary>One cell of the outfit grid: the item's picture and name on a tier-coloured card, with a chosen mark.</summary>
public sealed class CreateSkinItem
{
    public static readonly Vector2 Size = new(140, 150);

    private readonly Image _background;
    private readonly Image _imgItem;
    private readonly Image _imgDefault;
    private readonly Text _name;
    private Action<CreateSkinItem>? _onClickItem;
    private int _loads;

    public CreateSkinItem(Transform parent)
    {
        Root = GameObject.CreateUI("Cell", parent).RectTransform!;
        Root.SizeDelta = Size;
        var selected = UiFactory.Sliced(Root, "Selected", UiSprites.Panel, UiTheme.Green.Fill);
        selected.RectTransform.StretchToParent();
        objSelected = selected.GameObject;
        // The chosen mark is a frame inside the cell, so the grid's edge never cuts it.
        _background = UiFactory.Sliced(Root, "Background", UiSprites.Panel, TierColour(ItemTierEnum.COMMON));
        _background.RectTransform.StretchToParent();
        _background.RectTransform.SizeDelta = new Vector2(-12, -12);
        _background.RaycastTarget = true;
        btnSelect = Root.GameObject.AddComponent<Button>();
        btnSelect.TargetGraphic = _background;
        btnSelect.OnClick.AddListener(() => _onClickItem?.Invoke(this));
        _imgDefault = UiFactory.Icon(Root, UiIcon.Bag, 64, UiTheme.InkSoft.WithAlpha(0.5f));
        UiFactory.Place(_imgDefault.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(64, 64));
        _imgItem = GameObject.CreateUI("Icon", Root).AddComponent<Image>();
        UiFactory.Place(_imgItem.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(96, 96));
        _imgItem.PreserveAspect = true;
        _imgItem.RaycastTarget = false;
        _name = UiFactory.Label(Root, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(_name.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(Size.X - 10, 44));
        _name.HorizontalOverflow = HorizontalWrapMode.Wrap;
        _name.LineSpacing = 0.95f;
        _name.ResizeTextForBestFit = true;
        _name.ResizeTextMinSize = 17;
        _name.ResizeTextMaxSize = (int)UiTheme.SmallText;
        objNullItem = UiFactory.Sliced(Root, "Empty", UiSprites.Panel, UiTheme.Cloud.WithAlpha(0.6f)).GameObject;
        objNullItem.RectTransform!.StretchToParent();
        objNullItem.RectTransform.SizeDelta = new Vector2(-12, -12);
        objNullItem.SetActive(false);
        objSelected.SetActive(false);
        SetActiveImageIcon(false);
    }

    public RectTransform Root { get; }
    public Button btnSelect { get; }
    public GameObject objSelected { get; }

    /// <summary>The look of a cell past the last item.</summary>
    public GameObject objNullItem { get; }

    public bool isNullItem { get; private set; }
    public ItemModel? ItemData { get; private set; }
    public bool IsSelected => objSelected.ActiveSelf;

    /// <summary>Shows an item: the placeholder until its picture is loaded, the background coloured by its tier.</summary>
    public void Init(ItemModel data, Action<CreateSkinItem> onClickItem)
    {
        ResetToDefault();
        ItemData = data;
        _onClickItem = onClickItem;
        _name.Value = data.Name ?? string.Empty;
        LoadBackground(data.ItemTier);
        btnSelect.Interactable = true;
        SetActiveImageIcon(false);
        Root.GameObject.SetActive(true);
        LoadImage().Forget("Outfit picture");
    }

    /// <summary>Loads the item's picture; a cell given another item meanwhile keeps the newer one.</summary>
    public async Task LoadImage()
    {
        var load = ++_loads;
        var id = ItemData?.ItemId;
        if (id is null)
            return;
        var texture = await ItemContent.GetImageById(id);
        if (load != _loads || ItemData is null || texture is null || _imgItem.IsDestroyed)
            return;
        _imgItem.Sprite = new Sprite(texture);
        SetActiveImageIcon(true);
    }

    /// <summary>The card shows in the colour of the item's tier.</summary>
    public void LoadBackground(ItemTierEnum tier)
    {
        _background.GameObject.SetActive(true);
        _background.Color = TierColour(tier);
    }

    public void SetActiveImageIcon(bool isActive)
    {
        _imgItem.GameObject.SetActive(isActive);
        _imgDefault.GameObject.SetActive(!isActive);
    }

    public void SetActiveSelect(bool isActive) => objSelected.SetActive(isActive && ItemData is not null && !isNullItem);

    /// <summary>An empty place of the grid: no item, nothing to tap, only the empty look.</summary>
    public void SetNullItem()
    {
        _loads++;
        (ItemData, isNullItem) = (null, true);
        _name.Value = string.Empty;
        _background.GameObject.SetActive(false);
        _imgItem.GameObject.SetActive(false);
        _imgDefault.GameObject.SetActive(false);
        objSelected.SetActive(false);
        objNullItem.SetActive(true);
        btnSelect.Interactable = false;
        Root.GameObject.SetActive(true);
    }

    /// <summary>A cell as the pool hands it out: no item, not empty, its button working.</summary>
    public void ResetToDefault()
    {
        (ItemData, isNullItem) = (null, false);
        objNullItem.SetActive(false);
        btnSelect.Interactable = true;
        SetActiveImageIcon(false);
    }

    /// <summary>Takes the cell off the grid, back to the pool.</summary>
    public void Release()
    {
        _loads++;
        Root.GameObject.SetActive(false);
        objSelected.SetActive(false);
        ItemData = null;
    }

    private static Color TierColour(ItemTierEnum tier)
        => ImageTierSO.Default.Icons.Dictionary.TryGetValue(tier, out var colour) ? colour : ImageTierSO.Default.Icons.Dictionary[ItemTierEnum.COMMON];
}
