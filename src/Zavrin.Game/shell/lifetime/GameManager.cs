using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Device;
using Zavrin.Engine.Diagnostics.LogViewer;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// The app-lifetime service: reachability, focus and local reminders, the parents' play-time poll and
/// countdown, the version check and the server's feature switches, plus the flags several features share.
/// </summary>
public partial class GameManager : Singleton<GameManager>
{
    public DataStorage dataStorage = new();

    /// <summary>Set by the parents' play-time lock reported outside the city map; cleared once the out-of-time popup showed there.</summary>
    public bool isBlockParent;

    public string moveToNPCid = string.Empty;
    public bool isMovingtoNPC;
    public bool isShowLeaderBoradMiniGame;
    public bool playerInHouse;
    public bool isOpenLearnFromQuest;
    public bool isOpenMiniGameFromQuest;
    public bool isOpenFromQuest;
    public string currentInHouseVehicleId = string.Empty;

    // Read by the connections' threads when they drop.
    private volatile bool _hasInternet = true;
    private bool _tmp = true;
    private LogViewerOverlay? _reporter;
    private Reachability? _reachability;
    private AppFocus? _focus;
    private volatile bool _isCheckReconnectComplete;
    private volatile bool _isReconnect;

    /// <summary>The realtime side has asked the master service for its server (also when that failed); the login flow waits for it.</summary>
    public bool IsCheckReconnectComplete
    {
        get => _isCheckReconnectComplete;
        set => _isCheckReconnectComplete = value;
    }

    /// <summary>The master service asked for a reconnect to a kept session rather than a fresh connect.</summary>
    public bool IsReconnect
    {
        get => _isReconnect;
        set => _isReconnect = value;
    }

    private Routine? _currentCoroutine;

    /// <summary>The rolling up-coming notice's repeat; a new one stops the one before, and a logout stops it.</summary>
    public Routine? CurrentCoroutine
    {
        get => _currentCoroutine;
        set
        {
            StopCurrentCoroutine();
            _currentCoroutine = value;
        }
    }

    public DataStorage DataStorage => dataStorage;

    /// <summary>The offline queue of house calls, on this service's own object.</summary>
    public APIBackground APIBackground { get; private set; } = null!;

    /// <summary>The local reminders of the app.</summary>
    public LocalNotifications Notifications { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        APIBackground = GameObject.GetComponent<APIBackground>() ?? GameObject.AddComponent<APIBackground>();
        if (GameObject.GetComponent<AttPermissionRequest>() is null)
            GameObject.AddComponent<AttPermissionRequest>();
    }

    protected override void OnEnable()
    {
        MasterManager.DataManager?.Clear();
        // The engine's reachability checker feeds the internet flag; a run without one stays online.
        _reachability = EngineRuntime.Current.GetSystem<Reachability>();
        if (_reachability is not null)
        {
            _reachability.Changed += SetInternet;
            SetInternet(_reachability.IsReachable);
        }
        _focus = EngineRuntime.Current.Focus;
        _focus.Changed += OnApplicationFocus;
        EventManager.Instance.AddEvent(EventName.REAL_TIME_CHECKING_VERSION, CheckingVersion);
        EventManager.Instance.AddEvent(ShellEvents.HANDLE_CONFIG_TCP, ConfigOnOffTCP);
    }

    protected override void OnDisable()
    {
        if (_reachability is not null)
            _reachability.Changed -= SetInternet;
        _reachability = null;
        if (_focus is not null)
            _focus.Changed -= OnApplicationFocus;
        _focus = null;
        if (EventManager.Instance is { } events)
        {
            events.RemoveEvent(EventName.REAL_TIME_CHECKING_VERSION, CheckingVersion);
            events.RemoveEvent(ShellEvents.HANDLE_CONFIG_TCP, ConfigOnOffTCP);
        }
        StopTimerAsync();
        StopPolls();
    }

    protected override void Start() => StartRoutine(FindLogViewer());

    /// <summary>A change of the internet flag is logged once.</summary>
    protected override void Update()
    {
        if (_tmp != _hasInternet)
        {
            _tmp = _hasInternet;
            Debugger.Log("Internet: " + _hasInternet, LogLevel.NORMAL);
        }
    }

    /// <summary>The in-game log viewer is looked up once, after the first frame has built the start-up objects.</summary>
    private IEnumerator FindLogViewer()
    {
        yield return new WaitForEndOfFrame();
        _reporter = FindFirstObjectByType<LogViewerOverlay>();
    }

    /// <summary>True when the log viewer was found and is showing.</summary>
    public bool IsLogShown => _reporter.IsAlive() && _reporter.GameObject.ActiveInHierarchy && _reporter.IsVisible;

    /// <summary>Activates or deactivates the log viewer; it shows itself only when both are true. No viewer: nothing.</summary>
    public void ShowLog(bool active, bool show)
    {
        if (!_reporter.IsAlive())
            return;
        _reporter.GameObject.SetActive(active);
        _reporter.SetVisible(active && show);
    }

    /// <summary>Quiets the log down to the lines that carry an exception, each with its stack.</summary>
    public void SetStackTrace() => EngineLog.KeepOnlyExceptions();

    /// <summary>The internet flag of the network checks; offline with <paramref name="isShowPopup"/> shows the no-internet notice first.</summary>
    public bool HasInternet(bool isShowPopup)
    {
        if (!_hasInternet && isShowPopup)
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_network_connection, TextTerms.COMMON_button_close, null, true);
        return _hasInternet;
    }

    /// <summary>The network check's finding; a change raises "HAS_INTERNET" or "NO_INTERNET".</summary>
    public void SetInternet(bool available)
    {
        if (_hasInternet == available)
            return;
        _hasInternet = available;
        EventManager.Instance.Notify(available ? EventName.HAS_INTERNET : EventName.NO_INTERNET);
        if (available && MasterManager.DataManager?.IsLogged == true)
            EventManager.Instance.Notify(EventName.CALL_LIST_FRIEND_CHAT);
    }

    /// <summary>
    /// Each frame until online: then <paramref name="onHasInternet"/>. Past the time-out both run, the
    /// no-internet one first. Runs on the caller's component.
    /// </summary>
    public IEnumerator IeWaitHasInternet(float timeOut, Action? onHasInternet, Action? onHasNoInternet)
    {
        while (!HasInternet(false))
        {
            if (timeOut < 0)
            {
                onHasNoInternet?.Invoke();
                break;
            }
            timeOut -= Time.DeltaTime;
            yield return null;
        }
        Debugger.LogJson("HasInternet");
        onHasInternet?.Invoke();
    }

    public void AddAPIBackground(string Key, object obj) => APIBackground.AddQueueAPI(Key, obj);

    public void StopCurrentCoroutine()
    {
        StopRoutine(_currentCoroutine);
        _currentCoroutine = null;
    }

    public void ResetStatusReconnect()
    {
        IsCheckReconnectComplete = false;
        IsReconnect = false;
    }

    /// <summary>The open screens that need the pointer, which switch movement and camera input off.</summary>
    public readonly BlockCameraAndMove blockCameraAndMove = new();

    public BlockCameraAndMove BlockCameraAndMove => blockCameraAndMove;
}
