using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Common;

/// <summary>
/// The city's input: the joystick (or WASD and the arrow keys) and the jump button (or Space) move the local
/// player every physics step relative to the camera, the pointer on the right two thirds of the screen
/// orbits the camera, and taps on the city go down the chain of detectors. Counted popups hide the controls.
/// </summary>
public sealed class InputManager : Behaviour
{
    public DetectNearestObjectByRaycast detectNearestObjectByRaycast = new();
    public NPCDetector npcDetector = new();
    // The features' things in the city are tapped through their own detectors.
    public IDetectObjectByRaycast petDetector = WorldApp.Current.PetDetector();
    public IDetectObjectByRaycast letterPickUpDetector = WorldApp.Current.LetterPickUpDetector();
    public IDetectObjectByRaycast leaderBoardDetector = WorldApp.Current.LeaderBoardDetector();
    public IDetectObjectByRaycast sessionalItemDetector = WorldApp.Current.SessionalItemDetector();
    public PointerDownElementUI? pointerDownElementUIMove;
    public PointerDownElementUI? pointerDownElementUIJump;
    public DynamicCamera? area;
    public Joystick? joystick;
    public DynamicButton? jumpButton;
    public Key jumpInput = Key.Space;
    private OtherInfoDetector _otherInfoDetector = new();
    private MainPlayerMovement? _player;
    private FollowCamera? _cameraFreeForm;
    private Vector3 _camForward;
    private Vector3 _move;
    private bool _jump;
    private bool _isReceiveInput = true;
    private bool _hasLoggedAnalyticsMove;
    private bool _hasLoggedAnalyticsMove3;
    private bool _hasLoggedAnalyticsMove5;
    private readonly List<IDetectObjectByRaycast> _detectObjectByRaycasts = new();
    private static readonly RuntimeLocal<int> NumberPopupShowSlot = new();

    public static Action<bool>? OnPopupChangeAction { get => OnPopupChangeActionSlot.Value; set => OnPopupChangeActionSlot.Value = value; }
    private static readonly RuntimeLocal<Action<bool>?> OnPopupChangeActionSlot = new();

    public static Action? SetIdlePlayerAction { get => SetIdlePlayerActionSlot.Value; set => SetIdlePlayerActionSlot.Value = value; }
    private static readonly RuntimeLocal<Action?> SetIdlePlayerActionSlot = new();

    /// <summary>The other character whose profile is being opened; null when none.</summary>
    public static OtherInfo? OtherInfo { get => OtherInfoSlot.Value; set => OtherInfoSlot.Value = value; }
    private static readonly RuntimeLocal<OtherInfo?> OtherInfoSlot = new();

    public static bool _isShowInput => NumberPopupShowSlot.Value == 0;

    public static bool CanShowPopupOtherInfo => NumberPopupShowSlot.Value == 0 && OtherInfo is null;

    public static int NumberPopupShow => NumberPopupShowSlot.Value;

    public OtherInfoDetector OtherInfoDetector => _otherInfoDetector;

    public IReadOnlyList<IDetectObjectByRaycast> Detectors => _detectObjectByRaycasts;

    public bool IsReceiveInput => _isReceiveInput;

    public MainPlayerMovement? Player => _player;

    public Vector3 LastMove => _move;

    protected override void OnEnable()
    {
        FollowPopups();
        OnPopupChangeAction = OnPopupChange;
    }

    protected override void Start()
    {
        if (pointerDownElementUIMove is not null)
            pointerDownElementUIMove.OnDown = StopMoveByNavmesh;
        if (pointerDownElementUIJump is not null)
            pointerDownElementUIJump.OnDown = StopMoveByNavmesh;
        // The controls are bound after the manager is enabled.
        FollowPopups();
        Register();
        detectNearestObjectByRaycast.OnDetectSuccess = OnDetectNearestObjectByRaycastSuccess;
        detectNearestObjectByRaycast.OnMouseUp = OnNearestObjectOnMouseUp;
        _detectObjectByRaycasts.Clear();
        _detectObjectByRaycasts.Add(npcDetector);
        _detectObjectByRaycasts.Add(petDetector);
        _detectObjectByRaycasts.Add(_otherInfoDetector);
        _detectObjectByRaycasts.Add(letterPickUpDetector);
        _detectObjectByRaycasts.Add(leaderBoardDetector);
        _detectObjectByRaycasts.Add(sessionalItemDetector);
        SetIdlePlayerAction = SetMoveToZero;
        ShowDragAreaForNewbie();
        if (area is not null)
            area.OnPointerUpCam += LogAnalyticsDrag;
    }

    private static UserDataVariable? Me => MasterManager.DataManager?.UserDataVariable;

    private static bool IsCompleteNewbie => Me?.IsCompleteNewbie.Value != false;

    private void ShowDragAreaForNewbie() => area?.GameObject.SetActive(!IsCompleteNewbie);

    protected override void OnDestroy()
    {
        Unregister();
        if (area.IsAlive())
        {
            ShowDragAreaForNewbie();
            area!.OnPointerUpCam -= LogAnalyticsDrag;
        }
        // Popups opened after the city is gone must not count on a destroyed manager.
        if (OnPopupChangeAction == OnPopupChange)
            OnPopupChangeAction = null;
        if (SetIdlePlayerAction == SetMoveToZero)
            SetIdlePlayerAction = null;
        // The other character belongs to the map that is going away.
        OtherInfo = null;
    }

    public void Register()
    {
        var events = EventManager.Instance;
        events.AddEvent(EventName.ReceiveInputChange, OnReceiveInputChange);
        events.AddEvent(EventName.ReceiveInputChangeCamera, OnReceiveInputChangeCamera);
        events.AddEvent(EventNameNet.DefineInputTarget, DefineTargetTopic);
        events.AddEvent(EventName.ActiveOtherInfoDetector, SetActiveOtherInfoDetector);
    }

    public void Unregister()
    {
        var events = EventManager.Instance;
        events.RemoveEvent(EventName.ReceiveInputChange, OnReceiveInputChange);
        events.RemoveEvent(EventName.ReceiveInputChangeCamera, OnReceiveInputChangeCamera);
        events.RemoveEvent(EventNameNet.DefineInputTarget, DefineTargetTopic);
        events.RemoveEvent(EventName.ActiveOtherInfoDetector, SetActiveOtherInfoDetector);
    }

    private void DefineTargetTopic(ICityCharacter? player) => DefineTarget(player as MainPlayer);

    public void DefineTarget(MainPlayer? data)
    {
        _player = data?.vInput;
        var camera = Engine.Rendering.Camera.Main;
        if (camera is null)
        {
            Debugger.Log("InputManager: there is no main camera", LogLevel.ERROR);
            return;
        }
        if (camera.GetComponent<FollowCamera>() is { } orbit)
            _cameraFreeForm = orbit;
        else
            Debugger.Log("InputManager: the camera " + camera.GameObject.Name + " has no orbit camera", LogLevel.ERROR);
    }

    public void OnReceiveInputChange(bool on) => _isReceiveInput = on;

    public void OnReceiveInputChangeCamera(bool on)
    {
        if (_cameraFreeForm is not null)
            _cameraFreeForm.OrbitEnabled = on;
    }

    public void SetActiveOtherInfoDetector(bool on) => _otherInfoDetector.Enabled = on;

    /// <summary>
    /// A counted popup opened or closed. Counted whether or not a map's manager listens: a popup opened in one map
    /// (the teacher's dialog that leads to the lessons) may close while no map is loaded, and the next map's
    /// controls must not stay hidden for it.
    /// </summary>
    public static void PopupChanged(bool open)
    {
        NumberPopupShowSlot.Value = Math.Max(0, NumberPopupShowSlot.Value + (open ? 1 : -1));
        OnPopupChangeAction?.Invoke(open);
    }

    public void OnPopupChange(bool isActive) => FollowPopups();

    /// <summary>
    /// Shows the controls only while no counted popup is open. The pad and the jump button belong to the head-up
    /// display and outlive maps, so each map's manager sets them as the popups say, whatever the last map left.
    /// </summary>
    private void FollowPopups()
    {
        if (joystick is null)
            return;
        SetControlsShown(NumberPopupShowSlot.Value == 0);
        joystick.ResetInput();
    }

    public void SetMoveToZero()
    {
        if (_player is null)
            return;
        _move = Vector3.Zero;
        _player.Move(Vector3.Zero, false, false);
        joystick?.ResetInput();
    }

    /// <summary>A press on the joystick or the jump button ends a navigation walk (its guide line stays).</summary>
    public void StopMoveByNavmesh()
    {
        switch (Me?.CurrentStepNewbie.Value)
        {
            case 1:
                LogAnalyticsCheckJoyStick();
                break;
            case 2 when !IsCompleteNewbie:
                LogAnalyticsCheckJoyStick3();
                break;
            case 5 when !IsCompleteNewbie:
                LogAnalyticsCheckJoyStick5();
                break;
        }
        EventManager.Instance.Notify(EventName.StopMoveByInputUser);
    }

    /// <summary>The first joystick press of newbie step 1, once per city visit.</summary>
    public void LogAnalyticsCheckJoyStick() => LogOnce(ref _hasLoggedAnalyticsMove, "Newbie1Joystick");

    public void LogAnalyticsCheckJoyStick3() => LogOnce(ref _hasLoggedAnalyticsMove3, "Newbie3Joystick");

    public void LogAnalyticsCheckJoyStick5() => LogOnce(ref _hasLoggedAnalyticsMove5, "Newbie7Joystick");

    /// <summary>A swipe on the drag area let go in newbie step 1; every one counts.</summary>
    public void LogAnalyticsDrag()
    {
        if (Me?.CurrentStepNewbie.Value == 1)
            AnalyticsManager.Instance.LogEvent("Newbie1Swipe");
    }

    private static void LogOnce(ref bool logged, string name)
    {
        if (logged)
            return;
        logged = true;
        AnalyticsManager.Instance.LogEvent(name);
    }

    public void OnDetectNearestObjectByRaycastSuccess(RaycastHit hit)
    {
        foreach (var detector in _detectObjectByRaycasts)
        {
            if (detector.Condition(hit))
            {
                detector.Excute(hit);
                return;
            }
        }
    }

    public void OnNearestObjectOnMouseUp()
    {
        foreach (var detector in _detectObjectByRaycasts)
            detector.OnMouseUpHandle();
    }

    protected override void Update()
    {
        detectNearestObjectByRaycast.Tick();
        if (!_isReceiveInput)
            return;
        var input = EngineRuntime.Current.Input;
        var keyJump = input.GetKeyDown(jumpInput);
        if (!_jump && (jumpButton?.OnPressed == true || keyJump))
        {
            if (keyJump)
                StopMoveByNavmesh();
            _jump = true;
        }
        if (joystick is not null && joystick.Direction != Vector2.Zero && (joystick.IsDragging || KeysSteer(input)) && !_steering)
        {
            _steering = true;
            StopMoveByNavmesh();
        }
        else if (joystick is null || joystick.Direction == Vector2.Zero)
            _steering = false;
        if (_cameraFreeForm is not null)
            _cameraFreeForm.OrbitEnabled = OrbitsNow(input);
        PhysicsStep(Time.DeltaTime);
    }

    private bool _steering;

    /// <summary>
    /// In newbie step 1 the camera turns only while the drag area is held; otherwise a drag on the right two
    /// thirds of the screen turns it.
    /// </summary>
    private bool OrbitsNow(InputSystem input)
    {
        var dragStep = !IsCompleteNewbie && Me?.CurrentStepNewbie.Value == 1;
        area?.GameObject.SetActive(dragStep);
        if (dragStep && area is not null)
            return area.IsPressed;
        return input.PointerPosition.X > Screen.Width / 3f && !(joystick?.IsDragging ?? false);
    }

    private static bool KeysSteer(InputSystem input) => KeyAxes.Read(input) != Vector2.Zero;

    /// <summary>One step of movement: the joystick's axes turned by the camera onto the ground.</summary>
    public void PhysicsStep(float deltaTime)
    {
        try
        {
            if (!_player.IsAlive())
                return;
            var axes = joystick?.Direction ?? Vector2.Zero;
            Vector3 forward;
            Vector3 right;
            if (_cameraFreeForm is not null)
            {
                _camForward = _cameraFreeForm.FlatForward;
                forward = _camForward;
                right = _cameraFreeForm.Right with { Y = 0 };
            }
            else
            {
                // Without a camera, up on the stick walks along -Z, the way characters face.
                forward = -Vector3.UnitZ;
                right = Vector3.UnitX;
            }
            _move = axes.Y * forward + axes.X * right;
            _player!.Move(_move, false, _jump, deltaTime);
            _jump = false;
        }
        catch (Exception failure)
        {
            Debugger.Log("Input step: " + failure.Message, LogLevel.WARNING);
        }
    }

    private void SetControlsShown(bool shown)
    {
        joystick?.GameObject.SetActive(shown);
        jumpButton?.GameObject.SetActive(shown);
    }
}
