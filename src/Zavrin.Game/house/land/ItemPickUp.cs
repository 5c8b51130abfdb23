using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One material pick-up on the land: its model turning in place, its area, its collect bubble and its record.</summary>
public sealed class ItemPickUp : Behaviour
{
    public MyHouse.TriggerDetectPlayer? triggerDetectPlayer;
    public Transform? positionToShowUI;
    public PickUpMovement? movement;
    public ItemPickUpAnimation? itemPickUpAnimation;
    public PopupCollectionItemPickUp? popupCollectionItemPickUp;
    private Vector3 _startPosition;
    private ItemPickUpData? data;

    /// <summary>The pool's return companion: its return callback is how the pick-up leaves the land.</summary>
    public readonly AutoReturnToPooler<ItemPickUp> autoReturnToPooler = new();

    public ItemPickUpData? Data => data;

    public LandCell Index { get; set; }

    public Transform? PositionToShowUI => positionToShowUI;

    public PickUpMovement? Movement => movement;

    /// <summary>A gathering of this pick-up is on its way to the server.</summary>
    public bool IsCollecting { get; set; }

    public Action<ItemPickUp>? OnReturnPoolAuto { get; set; }
    public Action<ItemPickUp>? OnPlayerExitAreaAction { get; set; }
    public Action<ItemPickUp>? OnPlayerEnterAreaAction { get; set; }

    /// <summary>A pick-up of <paramref name="type"/> with its bubble on <paramref name="canvas"/>.</summary>
    public static ItemPickUp Create(Transform parent, Transform canvas, PickUpType type)
    {
        var root = new GameObject("PickUp" + type, parent);
        var item = root.AddComponent<ItemPickUp>();
        item.itemPickUpAnimation = root.AddComponent<ItemPickUpAnimation>();
        item.movement = root.AddComponent<PickUpMovement>();
        item.itemPickUpAnimation.model = LandModels.Material(root.Transform, type).Transform;
        item.triggerDetectPlayer = LandModels.Area(root, new Vector3(0, 0.5f, 0), new Vector3(1.6f, 1f, 1.6f), PickUpIngredients.AreaTag);
        item.positionToShowUI = new GameObject("UI", root.Transform).Transform;
        item.positionToShowUI.LocalPosition = new Vector3(0, 1.3f, 0);
        item.popupCollectionItemPickUp = PopupCollectionItemPickUp.CreateOnScreen(canvas, item.positionToShowUI, UiIcon.Hand);
        return item;
    }

    protected override void Awake() => autoReturnToPooler.OnReturnPool = OnReturnPool;

    protected override void Start()
    {
        if (triggerDetectPlayer is null)
            return;
        triggerDetectPlayer.OnPlayerEnterArea = OnPlayerEnterArea;
        triggerDetectPlayer.OnPlayerExitArea = OnPlayerExitArea;
        // A pick-up that appears where the player stands is within reach at once.
        if (triggerDetectPlayer.PlayerInArea)
            OnPlayerEnterArea(null);
    }

    protected override void OnDestroy()
    {
        autoReturnToPooler.StopWait();
        if (popupCollectionItemPickUp.IsAlive())
            Destroy(popupCollectionItemPickUp!.GameObject);
    }

    public void SetData(ItemPickUpData newData)
    {
        data = newData;
        itemPickUpAnimation?.Rotation();
    }

    public void RememberStartPosition() => _startPosition = Transform.Position;

    public Vector3 StartPosition => _startPosition;

    public void ShowPopupCollectionItemPickUp(Action action)
    {
        if (popupCollectionItemPickUp is null)
            return;
        popupCollectionItemPickUp.GameObject.SetActive(true);
        popupCollectionItemPickUp.UnBuble();
        SetActionConfirm(action);
    }

    /// <summary>Dims the bubble; it stays in sight.</summary>
    public void HidePopupCollectionItemPickUp() => popupCollectionItemPickUp?.Buble();

    public void SetActionConfirm(Action action)
    {
        if (popupCollectionItemPickUp is not null)
            popupCollectionItemPickUp.OnConfirm = action;
    }

    /// <summary>Collected: the bubble dims, the cheer shows, the model shrinks away, then the pick-up leaves the land.</summary>
    public void PickUp()
    {
        popupCollectionItemPickUp?.Buble();
        if (data is not null)
            PopupManager.Instance.ShowPopupCongrationPickUpItem(data);
        if (itemPickUpAnimation is null)
        {
            Done();
            return;
        }
        itemPickUpAnimation.PickUp(Done);

        void Done()
        {
            autoReturnToPooler.OnReturnPool?.Invoke();
            if (!IsDestroyed)
                Destroy(GameObject);
        }
    }

    public void OnReturnPool() => OnReturnPoolAuto?.Invoke(this);

    public void OnPlayerEnterArea(Transform? player) => OnPlayerEnterAreaAction?.Invoke(this);

    public void OnPlayerExitArea(Transform? player) => OnPlayerExitAreaAction?.Invoke(this);
}
