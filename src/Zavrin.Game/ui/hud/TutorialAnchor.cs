using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>An element of an open screen that the tutorial overlay and hand look up by what it is.</summary>
public enum TutorialAnchorKind
{
    /// <summary>The inventory's clothing list: its first cell in use is lifted and pointed at.</summary>
    InventoryClothing,

    /// <summary>The button row of an NPC's talk dialog.</summary>
    DialogButtons,
}

/// <summary>
/// Marks an element of a screen of some feature for the tutorial pieces, which sit below the features and so find
/// it in the scene rather than by its type.
/// </summary>
public sealed class TutorialAnchor : Behaviour
{
    public TutorialAnchorKind kind;

    public static TutorialAnchor Mark(GameObject element, TutorialAnchorKind kind)
    {
        var anchor = element.AddComponent<TutorialAnchor>();
        anchor.kind = kind;
        return anchor;
    }

    /// <summary>The shown element of that kind, or null when no such screen is open.</summary>
    public static GameObject? Find(TutorialAnchorKind kind) =>
        FindObjectsByType<TutorialAnchor>().FirstOrDefault(a => a.kind == kind && a.GameObject.ActiveInHierarchy && !a.GameObject.IsPendingDestroy)?.GameObject;

    /// <summary>The first cell in use of the inventory's clothing list open in the scene.</summary>
    public static GameObject? FirstInventoryClothing() =>
        Find(TutorialAnchorKind.InventoryClothing)?.GetComponent<LazyScroller.LazyScroller>()?.FirstInUse?.GameObject;
}
