using Zavrin.Common;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Runtime;

namespace Zavrin.World;

/// <summary>What a tap that opens a full-screen interaction (a pet's, a leaderboard's) does to the world first.</summary>
public static class TapInteraction
{
    /// <summary>Stops the camera and hides the house and city displays; the interaction's close brings them back.</summary>
    public static void HideWorld()
    {
        var events = EventManager.Instance;
        events.Notify(EventName.LockCamera);
        events.Notify(EventName.HideUIMyHouse);
        events.Notify(EventName.HideUIGlobal);
    }
}

/// <summary>A tap on an NPC from inside its area runs the NPC's tap action; from outside it falls through.</summary>
public sealed class NPCDetector : IDetectObjectByRaycast
{
    private BaseNPC? _npc;

    public int layerOther = WorldLayers.Mask(WorldLayers.Npc);

    public BaseNPC? Npc => _npc;

    public bool Condition(RaycastHit hit)
    {
        if (!Utils.LayerMask_Check(hit.Collider.GameObject, layerOther))
            return false;
        _npc = hit.Collider.GetComponentInParent<BaseNPC>();
        return _npc is not null && _npc.TriggerDetectPlayer is { InArea: true };
    }

    public void Excute(RaycastHit hit) => _npc?.OnClickNpc?.Invoke();

    public void OnMouseUpHandle()
    {
    }
}

/// <summary>A press on another player selects them; the release opens their info panel.</summary>
public sealed class OtherInfoDetector : IDetectObjectByRaycast
{
    private OtherInfo? _currentInfo;
    private bool _isClickInfo;

    public int layerOther = WorldLayers.Mask(WorldLayers.OtherPlayer);
    public string? idInfo = string.Empty;

    public bool Enabled { get; set; } = true;

    public bool IsSelecting => _isClickInfo;

    public bool Condition(RaycastHit hit) => Enabled && Utils.LayerMask_Check(hit.Collider.GameObject, layerOther);

    public void Excute(RaycastHit hit)
    {
        if (InputManager.OtherInfo is not null)
            return;
        _currentInfo = hit.Collider.GameObject.GetComponent<OtherInfo>();
        if (_currentInfo is null)
            return;
        idInfo = GetID(_currentInfo);
        if (idInfo is not null)
            _isClickInfo = true;
    }

    public void OnMouseUpHandle()
    {
        if (!_isClickInfo)
            return;
        if (!InputManager.CanShowPopupOtherInfo)
        {
            // The release went to a popup: the press is spent, not kept for a later release.
            ForgetSelection();
            return;
        }
        _isClickInfo = false;
        if (idInfo is null)
            return;
        InputManager.OtherInfo = _currentInfo;
        _currentInfo = null;
        EventManager.Instance.Notify(EventName.ClickUserInfo, idInfo);
    }

    /// <summary>A release that a popup consumed forgets the selection, so a later release opens nothing by surprise.</summary>
    public void ForgetSelection()
    {
        _isClickInfo = false;
        _currentInfo = null;
    }

    public static string GetID(OtherInfo other) => other.Bot?.UserId ?? other.MainPlayer?.UserId ?? string.Empty;

    public void InitIdInfo(OtherInfo other) => idInfo = GetID(other);

    public void ResetIdInfo() => idInfo = null;
}

/// <summary>
/// Casts the tap's ray through the city up to 50 units and offers only the nearest hit to the chain; taps
/// over the interface are ignored. Only the layers of things a detector takes are cast against: scenery (the
/// default layer) standing between the camera and an NPC would otherwise be the nearest hit and take the tap.
/// </summary>
public sealed class DetectNearestObjectByRaycast
{
    public const float MaxDistance = 50f;

    public int layerMaskDetect = WorldLayers.Mask(WorldLayers.Npc, WorldLayers.OtherPlayer, WorldLayers.Pet,
        WorldLayers.Letter, WorldLayers.LeaderBoard);

    public RaycastHit[] hits = [];

    public Ray ray;

    public Action<RaycastHit>? OnDetectSuccess { get; set; }

    public Action? OnMouseUp { get; set; }

    public void Tick()
    {
        var camera = Engine.Rendering.Camera.Main;
        if (camera is null)
            return;
        var input = EngineRuntime.Current.Input;
        if (input.GetButtonDown(0))
        {
            if (Utils.IsPointerOverUIElement())
                return;
            ray = camera.ScreenPointToRay(input.PointerPosition);
            hits = Physics.RaycastAll(ray, MaxDistance, layerMaskDetect);
            // Nearest to the camera first.
            var eye = camera.Transform.Position;
            Array.Sort(hits, (a, b) => System.Numerics.Vector3.Distance(eye, a.Point).CompareTo(System.Numerics.Vector3.Distance(eye, b.Point)));
            if (hits.Length > 0)
                OnDetectSuccess?.Invoke(hits[0]);
        }
        if (input.GetButtonUp(0))
            OnMouseUp?.Invoke();
    }
}
