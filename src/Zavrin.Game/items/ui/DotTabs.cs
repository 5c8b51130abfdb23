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

    /// <summary>Gives the tab its dot in its corner.</summary>
    public static T Attach<T>(Transform tab) where T : DotTab, new()
    {
        var badge = UiFactory.Badge(tab);
        badge.RectTransform.AnchoredPosition = new Vector2(0, 2);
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
