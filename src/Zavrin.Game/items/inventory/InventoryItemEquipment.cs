using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// An item cell of a selectable list: the first cell shown while nothing is chosen selects itself; a tap
/// toggles it and the shared choice follows.
/// </summary>
public class InventoryItemEquipment : Behaviour, ISetDatable
{
    public InventoryItemView inventoryItemView = null!;
    public ElementSelectableSwapObjects elementSelectableSwap = null!;
    public InventoryItemVariable lastSelected = InventoryItemVariable.Create(new InventoryItemModel());
    public Button? btn;
    private InventoryItemModel? _data;

    public ElementSelectableSwapObjects ElementSelectableSwap => elementSelectableSwap;

    protected override void Start() => btn?.OnClick.AddListener(Click);

    public virtual void SetData(object?[] args)
    {
        _data = args.Length > 0 ? args[0] as InventoryItemModel : null;
        // The card shows holders; a holder over the bare model lets it draw the item.
        inventoryItemView.SetData([_data is null ? null : InventoryItemVariable.Create(_data)]);
        if (!lastSelected.HasItem)
            Click();
    }

    public void Click()
    {
        elementSelectableSwap.SwapStatus();
        lastSelected.Value = elementSelectableSwap.IsSelected && _data is not null ? _data : new InventoryItemModel();
    }
}
