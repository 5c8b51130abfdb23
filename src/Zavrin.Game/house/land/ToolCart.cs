using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The template of the cleaning-tool cart: the shop's amount cart, whose heading names the tools.</summary>
public static class ToolCart
{
    public const string Template = "ToolCart";

    public static void Build(GameObject root)
    {
        root.RectTransform!.StretchToParent();
        var gold = MasterManager.DataManager?.UserDataVariable.TotalGold ?? new ValueAsset<long>();
        var cart = ShopPopups.EquipmentCart(root.Transform, gold, withAmount: true);
        // The shop's cart heading is its first text; the tool cart titles it itself.
        cart.textTittle = cart.GameObject.GetComponentInChildren<Text>(includeInactive: true);
    }

    /// <summary>The cart inside a live instance of the template.</summary>
    public static CartEquipmentView? CartOf(GameObject? root) => root?.GetComponentInChildren<CartEquipmentView>(includeInactive: true);
}
