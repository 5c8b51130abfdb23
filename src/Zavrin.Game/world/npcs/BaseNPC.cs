/*
 * Runs an NPC's presence in a map: placement, overhead icon, tap detection and the action held in
 * OnClickNpc. Awake sets whom the detection area accepts, Initialize applies the data, and Start
 * attaches the enter, stay and exit handlers that drive the rest. A navigation walk is tracked in
 * GameManager by moveToNPCid and isMovingtoNPC; the NPC whose id matches ends the walk and runs
 * its action when the player is in its area. The icon depends on quest talk first and on the
 * player's presence second.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;

namespace Zavrin.MyHouse;

/// <summary>
/// An NPC standing in a map: its detection area notices the local player, its overhead icon shows whether it
/// has quest talk, a tap from inside the area (or arriving by a navigation walk sent to it) runs its action.
/// </summary>
public class BaseNPC : Behaviour, IProduct<NPCInfo>
{
    public ENPCType npcType;
    public List<Collider> colliderBlockPlayerMoves = new();
    public TriggerGameObject? triggerDetectPlayer;
    public TriggerStopNavmesh? triggerStopNavmesh;
    public AnimationUINPC? uiNPC;
    public NamePlate? npcTextName;
    public float distanceRaycast = 50f;
    public GameObject? iconHasQuest;
    public GameObject? iconNormal;
    private Camera? _mainCamera;
    private Ray _ray;
    private RaycastHit[] _hits = [];

    public ENPCType NpcType => npcType;

    public TriggerGameObject? TriggerDetectPlayer => triggerDetectPlayer;

    public Action? OnClickNpc { get; set; }

    public virtual NPCInfo Data { get; set; } = null!;

    /// <summary>
    /// Data is declared non-null but stays null until Initialize or a setter fills it, so the area
    /// handlers ask here first.
    /// </summary>
    public bool HasData => Data is not null;

    /// <summary>
    /// Looks up the main camera again once the cached one is no longer alive, and may still return
    /// null.
    /// </summary>
    public Camera? MainCamera => _mainCamera.IsAlive() ? _mainCamera : _mainCamera = Camera.Main;

    protected override void Awake()
    {
        if (triggerDetectPlayer is not null)
            triggerDetectPlayer.Condition = TriggerDetectMainPlayer.CheckMinePlayer;
    }

    public virtual void Initialize(NPCInfo data)
    {
        Data = data;
        SetPosNPC(data);
        SetName(data.name);
        triggerStopNavmesh?.SetId(data.npcId);
        ShowHideIconQuest();
    }

    protected override void Start()
    {
        if (triggerDetectPlayer is null)
            return;
        triggerDetectPlayer.OnEnter += OnEnterArea;
        triggerDetectPlayer.OnExit += OnExitArea;
        triggerDetectPlayer.OnStay += OnStayArea;
        // Comes after the subscriptions, so that anything it raises reaches the handlers.
        triggerDetectPlayer.RaiseDefaut();
    }

    public bool CheckNPCHasQuest()
    {
        var data = MasterManager.DataManager;
        // Needs both an entry for this type in NpcDetailsSO and a pending quest talk; before the
        // data manager exists the answer is false.
        return data is not null && data.NpcDetailsSO.TryGetValue(npcType, out _) && WorldApp.Current.HasQuestTalk(npcType);
    }

    /// <summary>
    /// Picks one of three states: quest talk shows the quest icon wherever the player is, no quest
    /// with the player in the area shows the normal icon, and otherwise the icon is hidden. With
    /// either icon unassigned nothing changes.
    /// </summary>
    public void ShowHideIconQuest()
    {
        if (iconHasQuest is null || iconNormal is null)
            return;
        if (CheckNPCHasQuest())
        {
            uiNPC?.Show();
            SetActiveIcon(true);
        }
        else if (triggerDetectPlayer?.InArea == true)
        {
            uiNPC?.Show();
            SetActiveIcon(false);
        }
        else
        {
            SetActiveIcon(false);
            uiNPC?.Hide();
        }
    }

    public void SetActiveIcon(bool active)
    {
        iconHasQuest?.SetActive(active);
        iconNormal?.SetActive(!active);
    }

    public void SetFalseTrigger()
    {
        uiNPC?.Hide();
        if (triggerDetectPlayer is null)
            return;
        triggerDetectPlayer.OnExit = OnExitArea;
        triggerDetectPlayer.GameObject.SetActive(false);
    }

    public void SetTrueTrigger()
    {
        uiNPC?.Show();
        triggerDetectPlayer?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Replaces the earlier action instead of adding to it; null leaves the NPC with none.
    /// </summary>
    public void SetOnClick(Action? onClick) => OnClickNpc = onClick;

    public void Raise() => OnClickNpc?.Invoke();

    public void SetName(string? name) => npcTextName?.SetName(name);

    public void SetPosNPC(NPCInfo info)
    {
        Transform.LocalPosition = info.GetPosition();
        Transform.LocalScale = info.GetScale();
        Transform.LocalRotation = MathUtil.FromEulerDegrees(0, info.rotateR, 0);
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Takes only the world position from the spawn point; the NPC's yaw is set to 180 degrees
    /// whatever the spawn's own rotation.
    /// </summary>
    public void SetPosNPC(Transform posSpawn)
    {
        GameObject.SetActive(true);
        Transform.Position = posSpawn.Position;
        Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 180, 0);
    }

    public void SetPosition(Transform pos) => Transform.Position = pos.Position;

    public void SetRotation(Vector3 rotate) => Transform.LocalRotation = MathUtil.FromEulerDegrees(rotate);

    /// <summary>
    /// Tells whether a screen point hits this NPC; it neither runs the action nor checks that the
    /// player is in the area. A point over a UI element never counts.
    /// </summary>
    public bool DectectClickNPC(Vector2 position)
    {
        if (Utils.IsPointerOverUIElement(new Vector3(position, 0)) || MainCamera is not { } camera)
            return false;
        _ray = camera.ScreenPointToRay(position);
        // The mask keeps only the NPC's own layer: layer 3 gives 1 << 3 = 8. All hits are
        // collected, so another NPC in front does not hide this one, and colliders on child
        // objects count through their parent.
        _hits = Physics.RaycastAll(_ray, distanceRaycast, 1 << GameObject.Layer);
        return _hits.Any(hit => hit.Collider.GetComponentInParent<BaseNPC>() == this);
    }

    public void DisableColliderBlockPlayerMove()
    {
        foreach (var collider in colliderBlockPlayerMoves)
            collider.Enabled = false;
    }

    public void EnableColliderBlockPlayerMove()
    {
        foreach (var collider in colliderBlockPlayerMoves)
            collider.Enabled = true;
    }

    private static UserDataVariable? Me => MasterManager.DataManager?.UserDataVariable;

    /// <summary>
    /// True only while a walk is under way and its target id equals this NPC's, so passing through
    /// another NPC's area does not end the walk.
    /// </summary>
    private bool ArrivedByWalk =>
        HasData && Data.npcId is { } id && GameManager.Instance.moveToNPCid == id && GameManager.Instance.isMovingtoNPC;

    /// <summary>
    /// Clears the flag and the id together, which makes ArrivedByWalk false and keeps the following
    /// stay events from running the action again. Callers do this before invoking the action, so a
    /// walk that the action starts is not wiped.
    /// </summary>
    private static void EndWalk()
    {
        EventManager.Instance.Notify(EventName.DISABLE_LINE_NAVIGATION);
        GameManager.Instance.isMovingtoNPC = false;
        GameManager.Instance.moveToNPCid = string.Empty;
    }

    private void OnEnterArea(Transform? other)
    {
        // Missing user data counts as a finished newbie phase.
        var complete = Me?.IsCompleteNewbie.Value ?? true;
        if (complete)
        {
            if (!HasData)
                return;
            if (ArrivedByWalk)
            {
                EndWalk();
                // The walk has ended either way; an open leaderboard only holds back the action.
                if (!GameManager.Instance.isShowLeaderBoradMiniGame)
                    OnClickNpc?.Invoke();
            }
        }
        else if (Me?.CurrentStepNewbie.Value is 1 or 2 or 5)
        {
            // In newbie steps 1, 2 and 5 entering the area is enough to run the action, with no
            // walk needed, so movement and the guide line are stopped first. Other steps, such as
            // 3, only update the icon.
            EventManager.Instance.Notify(EventName.StopMoveByInput);
            EventManager.Instance.Notify(EventName.DISABLE_LINE_NAVIGATION);
            OnClickNpc?.Invoke();
        }
        uiNPC?.Show();
        if (iconHasQuest is not null && iconNormal is not null)
            SetActiveIcon(CheckNPCHasQuest());
    }

    /// <summary>
    /// Catches a walk sent to this NPC while the player already stands in its area, when no new
    /// enter event would come.
    /// </summary>
    private void OnStayArea(Transform? other)
    {
        var game = GameManager.Instance;
        if (!(Me?.IsCompleteNewbie.Value ?? true) || (game.moveToNPCid.Length == 0 && !game.isMovingtoNPC) || !ArrivedByWalk)
            return;
        EndWalk();
        OnClickNpc?.Invoke();
        uiNPC?.Show();
    }

    private void OnExitArea(Transform? other)
    {
        if (iconHasQuest is null || iconNormal is null)
            return;
        // A quest icon stays visible after the player leaves; without quest talk the icon goes
        // away.
        if (CheckNPCHasQuest())
        {
            uiNPC?.Show();
            SetActiveIcon(true);
        }
        else
        {
            SetActiveIcon(false);
            uiNPC?.Hide();
        }
    }
}
