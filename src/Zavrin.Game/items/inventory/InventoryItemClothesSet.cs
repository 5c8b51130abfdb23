using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// A clothes-set cell of a selectable list: it comes up selected when the worn outfit is its set, or else when
/// its set was the last chosen one; a tap toggles it and the shared choice follows.
/// </summary>
public class InventoryItemClothesSet : Behaviour, ISetDatable
{
    public ClothesSetView clothesSetView = null!;
    public ElementSelectableSwapObjects elementSelectableSwap = null!;
    public Button? btn;
    public ClothesSetModelVariable lastSelected = new();
    public InventoryItemVariableCollection currentlyWornClothes = new();
    private ClothesSetModel? _data;

    public ElementSelectableSwapObjects ElementSelectableSwap => elementSelectableSwap;

    protected override void Start() => btn?.OnClick.AddListener(Click);

    public virtual void SetData(object?[] args)
    {
        _data = args.Length > 0 ? args[0] as ClothesSetModel : null;
        clothesSetView.Initialized(_data);
        if (currentlyWornClothes.CheckInOneClothesSet(out var wornSetId))
        {
            if (wornSetId == _data?.Id)
                Click();
        }
        else if (!ShopCommonFuntion.CheckNullClothesSetModel(lastSelected.Value) && lastSelected.Value.Id == _data?.Id)
            Click();
    }

    public void Click()
    {
        elementSelectableSwap.SwapStatus();
        lastSelected.Value = elementSelectableSwap.IsSelected && _data is not null ? _data : new ClothesSetModel();
    }
}
