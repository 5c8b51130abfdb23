using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// The newbie step in the bag: on the tutorial's word it puts the mask above the inventory screen, the spotlight and
/// the hand on the first piece of clothing (then on the close button), and lets only that button take the press.
/// </summary>
public sealed class NewbieInventoryGuide : Behaviour
{
    /// <summary>The spotlight's opening around the button: about three times the mask's unit size.</summary>
    public const float SpotlightScale = 3f;

    private readonly List<TopicObserver> _observers = new();
    private Func<Button?>? _find;

    /// <summary>The button the guide points at now, once it is on screen; null between presses.</summary>
    public Button? Target { get; private set; }

    public PopupMasking? Mask { get; private set; }

    protected override void Awake()
    {
        Listen(EventName.HANDLE_CLICK_ITEM_INVENTORY, () => FirstClothing()?.btn);
        Listen(EventName.HANDLE_CLICK_BACK_INVENTORY, () => ItemScreens.Inventory is { } inventory && inventory.GameObject.ActiveInHierarchy ? inventory.View.btnClose : null);
    }

    private void Listen(Topic topic, Func<Button?> find)
    {
        var observer = topic.Observer(() => _find = find);
        _observers.Add(observer);
        EventManager.Instance.AddEvent(observer);
    }

    /// <summary>The clothing cell drawn first (top row, then leftmost) that holds an item.</summary>
    private static LazyItemInventory? FirstClothing()
    {
        if (ItemScreens.Inventory is not { } inventory || !inventory.GameObject.ActiveInHierarchy)
            return null;
        return EngineObject.FindObjectsByType<LazyItemInventory>()
            .Where(c => c.GameObject.ActiveInHierarchy && c.Data is { HasItem: true } && c.btn is not null)
            .OrderByDescending(c => c.Transform.Position.Y).ThenBy(c => c.Transform.Position.X)
            .FirstOrDefault();
    }

    // The finder stays until its button is pressed: the bag redraws its reused cells as items arrive, and a cell
    // pointed at can leave the screen, so the guide moves to the one that shows the piece now.
    protected override void Update()
    {
        if (_find is null || Target is { GameObject.ActiveInHierarchy: true } || _find() is not { } button)
            return;
        Point(button, _find);
    }

    private void Point(Button button, Func<Button?> finder)
    {
        Target = button;
        Mask = PopupManager.Instance.GetPopupMasking();
        if (Mask is null)
            return;
        Mask.SetActiveBackground();
        Mask.SetOneAlphaImageBackground();
        Mask.SetActiveMasking();
        Mask.SetPositionAtTransform(button.Transform);
        Mask.Animation_ZoomIn(new System.Numerics.Vector3(SpotlightScale), null);
        Mask.SetActiveHand();
        var gate = Mask.GameObject.GetComponent<RaycastButtonTutorial>() ?? Mask.GameObject.AddComponent<RaycastButtonTutorial>();
        gate.Init(button, () =>
        {
            // The press may already have asked for the next button.
            if (_find == finder)
                _find = null;
            Target = null;
            PopupManager.Instance.HidePopupMasking();
            Mask = null;
        }, null);
    }

    protected override void OnDestroy()
    {
        foreach (var observer in _observers)
            EventManager.Instance.RemoveEvent(observer);
        if (Mask.IsAlive())
            PopupManager.Instance.HidePopupMasking();
    }
}
