using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>A tab's red dot: refreshed on every change of the red-dot store while the tab is enabled.</summary>
public abstract class DotTab : Behaviour
{
    public GameObject? objNotify;

    protected static RedDotSO? Store => MasterManager.DataManager?.RedDotSo;

    // How far the dot stands out past the tab's top right corner, so that it covers less of the tab.
    private const float DotOut = 8;

    /// <summary>Gives the tab its dot on its top right corner; the tab's caption keeps clear of it.</summary>
    public static T Attach<T>(Transform tab) where T : DotTab, new()
    {
        var caption = tab.GameObject.GetComponentInChildren<Engine.UI.Typography.Text>();
        var badge = UiFactory.Badge(tab);
        badge.RectTransform.AnchoredPosition = new Vector2(DotOut, -DotOut);
        if (caption is not null)
        {
            // The caption's right edge stops where the dot begins: a long word shrinks rather than run under it.
            // The caption stretches over the tab: its gap to the tab's right edge is half its width's shortfall less its shift.
            var rect = caption.RectTransform;
            var gap = -(rect.SizeDelta.X / 2 + rect.AnchoredPosition.X);
            var clear = Math.Max(0, badge.RectTransform.SizeDelta.X - DotOut - gap);
            rect.SizeDelta -= new Vector2(clear, 0);
            rect.AnchoredPosition -= new Vector2(clear / 2, 0);
        }
        var dot = tab.GameObject.AddComponent<T>();
        dot.objNotify = badge.GameObject;
        dot.OnChange();
        return dot;
    }

    public void OnChange() => objNotify?.SetActive(Store is { } store && Shows(store));

    protected abstract bool Shows(RedDotSO store);

    protected override void OnEnable()
    {
        if (Store is { } store)
            store.OnChange += OnChange;
        OnChange();
    }

    protected override void OnDisable()
    {
        if (Store is { } store)
            store.OnChange -= OnChange;
    }
}

/// <summary>An inventory category tab's dot: shown while the category lists a new item.</summary>
public sealed class DotTabCatagoryInInventory : DotTab
{
    public ItemCategoryEnum catagory;

    protected override bool Shows(RedDotSO store) => store.GetStatusTabCatagoryInInventory(catagory);
}

/// <summary>An inventory item-type tab's dot: shown while an item new in its category is of one of its types.</summary>
public sealed class DotTabItemTypeInInventory : DotTab
{
    public ConfigTabItemTypeSO configTabItemTypeSo = new();

    protected override bool Shows(RedDotSO store) => store.GetStatusTabItemTypeInInventory(configTabItemTypeSo.Category, configTabItemTypeSo.ItemTypes);
}

/// <summary>A shop item-type tab's dot: shown while an item new in its category is of one of its types.</summary>
public sealed class DotTabItemTypeInShop : DotTab
{
    public ConfigTabItemTypeSO configTabItemTypeSo = new();

    protected override bool Shows(RedDotSO store) => store.GetStatusTabItemTypeInShop(configTabItemTypeSo.Category, configTabItemTypeSo.ItemTypes);
}
