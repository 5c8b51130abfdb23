/*
 * Fills one cell from an inventory record through InitItemPet and reports taps through the action
 * callback. Start attaches the tap handler, and the amount decides whether the tap gets through.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>A small cell of one pet item: its picture and amount; a tap hands its pet id on unless it has none left.</summary>
public sealed class ViewPetItemInventory : Behaviour
{
    public Image? _imagePet;
    public Text? txtAmount;
    public string? PetId;
    public string? ItemID;
    public bool _isBlock;
    public Button? btn;
    public GameObject? BgSelect;
    public Action<string?>? action;

    protected override void Start() => btn?.OnClick.AddListener(OnClickItem);

    /// <summary>
    /// The amount matters only when isShowAmount is true: an amount of 0 then blocks the cell,
    /// while without it the same record stays tappable.
    /// </summary>
    public async Task InitItemPet(InventoryItemModel item, bool isShowAmount)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (isShowAmount)
        {
            if (txtAmount is not null)
                txtAmount.Value = item.Amount.ToString(CultureInfo.InvariantCulture);
            if (item.Amount < 1)
                _isBlock = true;
        }
        // Set before the picture is awaited, so a tap during the load already passes the right id.
        PetId = item.ItemId;
        if (item.ItemId is { } id)
            await ShopCommonFuntion.LoadImageContent(_imagePet is not null, _imagePet, id);
    }

    public void SelectItem(bool isSelect) => BgSelect?.SetActive(isSelect);

    public void OnClickItem()
    {
        if (!_isBlock)
            action?.Invoke(PetId);
    }
}
