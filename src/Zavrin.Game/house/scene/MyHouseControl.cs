using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MyHouse;

/// <summary>
/// A house model: its anchors (where the player, the pet, the butler and the builder camera stand), what shows only
/// inside or only outside, the door's two world buttons, and the walls decoration hides. The door buttons show while
/// the player stands in the door's trigger; a tap on the one facing the camera goes in or out.
/// </summary>
public sealed class MyHouseControl : Behaviour
{
    /// <summary>The most a door button may turn away from the camera and still take a tap.</summary>
    public const float MaxDoorAngle = 85f;

    public GameObject? objInHouse;
    public List<GameObject> objInOutsides = [];
    public List<GameObject> objInsides = [];
    public Transform? posSpawnPlayer, posPlayerInOutside, posPlayerInHome, posSpawnFriend, posCamBuilder, posCamOnWall;
    public Transform? posPetInHouse, posPetOutside, posPetDefault, posNPC;
    public List<GameObject> wallChange = [];
    public GameObject? navMeshSurface;
    public Text? txtName, txtCountLike;
    public GameObject? btnGoOutside, btnGoHome;
    public List<HouseItem> lockRegion = [];
    public Action? OnClickGoOutside, OnClickGoHome;

    public Transform? PosSpawnPlayer => posSpawnPlayer;

    public Transform? PosPlayerInOutside => posPlayerInOutside;

    public Transform? PosPlayerInHome => posPlayerInHome;

    public Transform? PosCamBuilder => posCamBuilder;

    public Transform? PosCamOnWall => posCamOnWall;

    public Transform? PosSpawnFriend => posSpawnFriend;

    public Transform? PosPetInHouse => posPetInHouse;

    public Transform? PosSpawnNPC => posNPC;

    public Transform? PosPetOutside => posPetOutside;

    public Transform? PosPetDefault => posPetDefault;

    public IReadOnlyList<GameObject> WallChange => wallChange;

    public GameObject? NavMeshSurface => navMeshSurface;

    protected override void OnEnable()
    {
        EventManager.Instance.AddEvent(EventName.ON_TRIGGER_DOOR, OnShowButton);
        btnGoHome?.SetActive(false);
        btnGoOutside?.SetActive(false);
    }

    protected override void OnDisable() => EventManager.Instance.RemoveEvent(EventName.ON_TRIGGER_DOOR, OnShowButton);

    public void ShowInHouse()
    {
        foreach (var shown in objInOutsides)
            shown.SetActive(false);
        objInHouse?.SetActive(true);
        SetActiceInside(true);
    }

    public void ShowInOutside()
    {
        objInHouse?.SetActive(false);
        SetActiceInside(false);
        foreach (var shown in objInOutsides)
            shown.SetActive(true);
    }

    public void SetActiceInside(bool active)
    {
        foreach (var shown in objInsides)
            shown.SetActive(active);
    }

    /// <summary>How long the outer shell takes to grow in when the house is built.</summary>
    public const float BuildEffectSeconds = 1.35f;

    /// <summary>The house goes up: its outer shell grows from nothing to its own size.</summary>
    public void PlayBuildEffect()
    {
        if (objInOutsides.Count == 0)
            return;
        var shell = objInOutsides[0].Transform;
        // A second play starts from the whole shell, not from a size halfway through the first.
        shell.KillTweens(complete: true);
        var scale = shell.LocalScale;
        shell.LocalScale = Vector3.Zero;
        shell.ScaleTo(scale, BuildEffectSeconds).SetEase(Ease.InOutBack);
    }

    /// <summary>The outer shell stands: the player is outside.</summary>
    public bool IsInOutSide() => objInOutsides.Count > 0 && objInOutsides[0].ActiveInHierarchy;

    public void InitCountLike(long count)
    {
        if (txtCountLike is not null)
            txtCountLike.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void InitDisplayName(string? name)
    {
        if (txtName is not null)
            txtName.Value = name ?? string.Empty;
    }

    /// <summary>In the door's trigger the button of the way through shows; the own house opens only once it is finished.</summary>
    public void OnShowButton(bool atDoor)
    {
        var unfinished = MasterManager.DataManager is { } d && d.MyHouseInitSO.IsMine && !d.UserDataVariable.HouseCompleted.Value;
        if (!atDoor || unfinished)
        {
            btnGoHome?.SetActive(false);
            btnGoOutside?.SetActive(false);
            return;
        }
        var outside = IsInOutSide();
        btnGoHome?.SetActive(outside);
        btnGoOutside?.SetActive(!outside);
    }

    /// <summary>
    /// A tap's hits: a door button answers only when it faces the camera (from outside the way in looks back at the
    /// camera, from inside the way out looks away along it).
    /// </summary>
    public void CheckClickButton(RaycastHit[] hits)
    {
        if (Camera.Main is not { } camera || IsOverUI())
            return;
        var forward = camera.Transform.Forward;
        foreach (var hit in hits)
        {
            if (!hit.Collider.GameObject.CompareTag(DoorButtonTag))
                continue;
            if (IsInOutSide())
            {
                if (btnGoHome is not { ActiveInHierarchy: true } home || Angle(-forward, home.Transform.Forward) > MaxDoorAngle)
                    continue;
                OnClickGoHome?.Invoke();
                home.SetActive(false);
                return;
            }
            if (btnGoOutside is not { ActiveInHierarchy: true } way || Angle(forward, way.Transform.Forward) > MaxDoorAngle)
                continue;
            OnClickGoOutside?.Invoke();
            way.SetActive(false);
            return;
        }
    }

    /// <summary>The pointer is over an ordinary interface element, which takes the tap instead of the door.</summary>
    public static bool IsOverUI() => Utils.IsPointerOverUIElement();

    /// <summary>Some interface element under the pointer lies on the house walls' layer.</summary>
    public static bool IsPointerOverHouseWallElement()
        => Utils.GetEventSystemRaycastResults(new Vector3(GameInput.PointerPosition, 0)).Any(hit => hit.GameObject.Layer == BuildHouseInput.LAYER_HOUSE_WALL);

    /// <summary>The same test as <see cref="IsPointerOverHouseWallElement"/>.</summary>
    public static bool IsOverHouseWallUI() => IsPointerOverHouseWallElement();

    public const string DoorButtonTag = "ButtonDoor";
    public const string DoorTag = "Door";

    /// <summary>Degrees between two directions; a zero direction counts as none apart.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        if (a.LengthSquared() == 0 || b.LengthSquared() == 0)
            return 0;
        var cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
