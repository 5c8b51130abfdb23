using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// The use popup of one kind of item: the item with its amount choice and, for a box, its likeliest drops (and
/// for the lucky box its bonus drops). A finger resting on a drop asks for its hint bubble.
/// </summary>
public sealed class PopupInventoryOpenChessView : Behaviour
{
    public InventoryItemView? inventoryItemView;
    public Button? btnUse;
    public bool hasItemReceivedRateScroller;
    public RectTransform? itemReceivedRateRows;
    public RectTransform? bonusItemsRows;
    public GroupChangeAmount? groupChangeAmount;
    public List<GameObject> objBonusItems = new();
    public List<GameObject> objReceivedRateItems = new();

    /// <summary>The bars of the drop lists that scroll; each list opens at its start.</summary>
    public List<Scrollbar> scrollbars = new();

    private InventoryItemVariable? _data;
    private bool _isListening;

    public Action? OnHideDialog { get; set; }

    /// <summary>Whether the bubble goes on the left, the drop, and where the bubble attaches.</summary>
    public Action<bool, ItemReceivedRateModel, RectTransform>? OnShowDialog { get; set; }

    public Action<InventoryItemVariable, int, int>? OnUse { get; set; }

    public InventoryItemVariable? Data => _data;

    protected override void Start() => btnUse?.OnClick.AddListener(ClickUse);

    protected override void OnDisable() => StopListening();

    public void SetData(InventoryItemVariable data)
    {
        StopListening();
        GameObject.SetActive(true);
        _data = data;
        data.AddListener(ResetAmount);
        _isListening = true;
        ResetAmount();
        inventoryItemView?.SetData([data]);
    }

    public void SetItemReceivedRateScroller()
    {
        if (!hasItemReceivedRateScroller || itemReceivedRateRows is null)
            return;
        var drops = OpenChessAdapter.TopDrops(_data?.Value);
        foreach (var shown in objReceivedRateItems)
            shown.SetActive(drops.Count > 0);
        Fill(itemReceivedRateRows, drops);
    }

    public void SetBonusItemsScroller()
    {
        if (bonusItemsRows is null)
            return;
        var drops = OpenChessAdapter.BonusDrops(_data?.Value);
        foreach (var shown in objBonusItems)
            shown.SetActive(drops.Count > 0);
        Fill(bonusItemsRows, drops);
    }

    public void ResetAllScroll()
    {
        foreach (var bar in scrollbars)
            bar.Value = 1;
    }

    /// <summary>No drop stays marked once its bubble has closed.</summary>
    public void HideSelectedItems()
    {
        foreach (var row in GameObject.GetComponentsInChildren<ItemReceivedRateOpenChess>())
            row.objSelected?.SetActive(false);
    }

    public void ClickUse()
    {
        GameObject.SetActive(false);
        if (_data is not null && groupChangeAmount is not null)
            OnUse?.Invoke(_data, groupChangeAmount.CurrentAmount, -1);
    }

    /// <summary>A drop in the screen's right half gets the bubble on its left, and the other way round.</summary>
    public void OnPointerDownItem(ItemReceivedRateOpenChess row)
    {
        if (row.Data is not { } drop)
            return;
        var screen = ((RectTransform)Transform.Root).WorldRect;
        var rect = row.GameObject.RectTransform!.WorldRect;
        var left = rect.X + rect.Width / 2 > screen.X + screen.Width / 2;
        OnShowDialog?.Invoke(left, drop, (left ? row.dialogPositionLeft : row.dialogPositionRight) ?? row.GameObject.RectTransform!);
    }

    public void OnPointerExitItem() => OnHideDialog?.Invoke();

    private void Fill(RectTransform rows, List<ItemReceivedRateModel> drops)
    {
        ShopPopups.Clear(rows);
        foreach (var drop in drops)
        {
            var row = BoxPopup.DropRow(rows, choosable: false);
            row.OnPointerDownAction = OnPointerDownItem;
            row.OnPointerExitAction = OnPointerExitItem;
            row.SetData([drop]);
        }
    }

    private void ResetAmount() => groupChangeAmount?.SetData(1, (int)Math.Clamp(_data?.Value?.Amount ?? 0, 0, int.MaxValue));

    private void StopListening()
    {
        if (_isListening)
            _data?.RemoveListener(ResetAmount);
        _isListening = false;
    }
}

/// <summary>The pick-a-gift box's choice: the child picks the one drop they want; use stays off until a pick.</summary>
public sealed class PopupSingleOpenChessView : Behaviour
{
    public RectTransform? itemReceivedRateRows;
    public Button? btnUse;

    private InventoryItemVariable? _data;
    private int _amount;
    private ItemReceivedRateModel? _selected;

    public Action<InventoryItemVariable, int, int>? OnUse { get; set; }

    protected override void Start() => btnUse?.OnClick.AddListener(ClickUse);

    protected override void OnEnable()
    {
        if (btnUse is not null)
            btnUse.Interactable = false;
    }

    public void SetData(InventoryItemVariable data, int amount, int selectedIs)
    {
        (_data, _amount) = (data, amount);
        GameObject.SetActive(true);
        if (itemReceivedRateRows is null)
            return;
        ShopPopups.Clear(itemReceivedRateRows);
        var group = new List<Button>();
        foreach (var drop in OpenChessAdapter.TopDrops(data.Value))
        {
            var row = BoxPopup.DropRow(itemReceivedRateRows, choosable: true);
            row.SetData([drop]);
            var button = row.itemReceivedRateModelView!.btn!;
            group.Add(button);
            button.OnClick.AddListener(() => Choose(drop));
        }
        foreach (var button in group)
            button.OnClick.AddListener(() => ItemsUi.Choose(group, button));
    }

    public void ClickUse()
    {
        if (_data is null || _selected is null)
            return;
        GameObject.SetActive(false);
        OnUse?.Invoke(_data, _amount, _selected.Id);
    }

    private void Choose(ItemReceivedRateModel drop)
    {
        _selected = drop;
        if (btnUse is not null)
            btnUse.Interactable = true;
    }
}
