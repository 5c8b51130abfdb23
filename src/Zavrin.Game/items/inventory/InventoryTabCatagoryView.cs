using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>The buttons of a category tab bar (clothes, furniture, food, materials, other), for a presenter to bind.</summary>
public class InventoryTabCatagoryView : Behaviour
{
    public Button? btnClothes;
    public Button? btnFurniture;
    public Button? btnFood;
    public Button? btnMaterials;
    public Button? btnOther;

    public Button? BtnClothes => btnClothes;

    public Button? BtnFurniture => btnFurniture;

    public Button? BtnFood => btnFood;

    public Button? BtnMaterials => btnMaterials;

    public Button? BtnOther => btnOther;
}
