using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Physics;
using Zavrin.Model;

namespace Zavrin.MyHouse;

/// <summary>
/// The child's character in the house: dressed and on the vehicle from the logged-in record (again whenever it
/// changes), placed at the house model's anchors, and telling the house when it steps into or out of the door.
/// </summary>
public sealed class MyHousePlayer : MainPlayer, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>The field of view the house's follow camera goes back to after decoration.</summary>
    public const float CameraFieldOfView = 40f;

    public static MyHousePlayer? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<MyHousePlayer?> InstanceSlot = new();

    private static UserDataVariable? Me => MasterManager.DataManager?.UserDataVariable;

    protected override void Awake()
    {
        Instance = this;
        if (Me is { } me)
            me.UserDataEvent += OnUserChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Me is { } me)
            me.UserDataEvent -= OnUserChanged;
        if (Instance == this)
            Instance = null;
    }

    private void OnUserChanged(UserModel? user)
    {
        if (user is null || !this.IsAlive())
            return;
        skin?.InitSkin(user.Equipments);
        vehicleManager?.SetVehicle(user.vehicleId ?? string.Empty).Forget("Vehicle");
    }

    /// <summary>At the anchor, dressed as the logged-in child, shown.</summary>
    public void Init(Transform anchor)
    {
        InitPlayer(anchor);
        if (Me?.Value is { } me)
            Init(me);
        GameObject.SetActive(true);
        InitMyPlayerHouse();
    }

    /// <summary>The vehicle the child came in on stays under them in the house.</summary>
    public void InitMyPlayerHouse()
    {
        if (Me?.Value is not { } me)
            return;
        UserId = me.Id;
        var inHouse = GameManager.Instance.currentInHouseVehicleId;
        vehicleManager?.SetVehicle(string.IsNullOrEmpty(inHouse) ? me.vehicleId ?? string.Empty : inHouse).Forget("Vehicle");
    }

    public void InitPlayer(Transform anchor) => SetDataPlayer(anchor, 0, 0, 0);

    public void SetDataPlayer(Transform anchor, float x, float y, float z)
    {
        SetRotation(x, y, z);
        SetPosition(anchor);
    }

    public void SetRotation(float x, float y, float z) => Transform.LocalRotation = MathUtil.FromEulerDegrees(x, y, z);

    public void SetPosition(Transform anchor) => PlaceAt(anchor.Position);

    public void OnCamera()
    {
        if (vCamera is not null)
            vCamera.FollowEnabled = true;
    }

    public void OffCamera()
    {
        if (vCamera is not null)
            vCamera.FollowEnabled = false;
    }

    public static float GetCameraFieldOfView() => CameraFieldOfView;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(MyHouseControl.DoorTag))
            EventManager.Instance.Notify(EventName.ON_TRIGGER_DOOR, true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(MyHouseControl.DoorTag))
            EventManager.Instance.Notify(EventName.ON_TRIGGER_DOOR, false);
    }
}

/// <summary>Where a chat bubble sits over the house player's head; it holds nothing of its own.</summary>
public sealed class BubbleChat : Behaviour
{
}
