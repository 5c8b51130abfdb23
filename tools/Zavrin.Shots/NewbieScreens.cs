using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Shots;

/// <summary>What the runs through the tutorials look for on the screen.</summary>
internal static class NewbieScreens
{
    /// <summary>The tutorial's dialog that shows now, if any.</summary>
    public static PopupDialogNewbie? Dialog =>
        Behaviour.FindObjectsByType<PopupDialogNewbie>().FirstOrDefault(d => d.GameObject.ActiveInHierarchy && !d.IsDestroyed);

    /// <summary>What the bag's veil lifts now, once the hand is on it.</summary>
    public static GameObject? Lifted =>
        ItemScreens.Inventory?.View is { handMovement.GameObject.ActiveInHierarchy: true } view ? view.overlaySorting?.PreviousLifted : null;

    /// <summary>The button the bag's guide points at: the lifted object's own, or the one inside it.</summary>
    public static Button? LiftedButton => Lifted is { } lifted ? lifted.GetComponent<Button>() ?? lifted.GetComponentInChildren<Button>() : null;
}
