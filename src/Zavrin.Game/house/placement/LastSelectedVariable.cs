using Zavrin.Common;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.MyHouse;

/// <summary>The change event of the furniture panel's choice, with the item chosen (or the one last chosen).</summary>
public sealed class LastSelectedEvent : TypedEvent<InventoryItemModel?>;

/// <summary>
/// The furniture panel's chosen cell, with the model and record placement needs. The placement clears it when the
/// piece it gave is placed, stored or dropped; the item itself stays, so the cells can tell whose mark to hide.
/// </summary>
public sealed class LastSelectedVariable
{
    public LastSelectedEvent Changed { get; } = new();

    public InventoryItemModel? Value { get; private set; }

    public bool IsSelected { get; private set; }

    public (Mesh Mesh, Texture2D? Texture)? Template { get; private set; }

    public UserHouseWareModel? HouseWare { get; private set; }

    public void SetData(InventoryItemModel item, (Mesh Mesh, Texture2D? Texture)? template, UserHouseWareModel? houseWare)
    {
        IsSelected = true;
        Template = template;
        HouseWare = houseWare;
        Value = item;
        Changed.Invoke(item);
    }

    public void HideSelected()
    {
        IsSelected = false;
        Template = null;
        HouseWare = null;
        Changed.Invoke(Value);
    }
}
