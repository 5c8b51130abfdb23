using System.Collections;
using Microsoft.Extensions.Logging;
using Zavrin.API;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.SslSocket;

namespace Zavrin.Common;

/// <summary>
/// The diagnostics overlay, kept across scenes: the app's version, a connection indicator fed by a speed test
/// every few seconds while online, and a tester's way to the log viewer (a circle drawn on screen reveals
/// three corner buttons; tapping them in order opens the viewer).
/// </summary>
public sealed partial class FPSCounter : Behaviour
{
    private const string VersionLabel = "Phiên bản ";
    private const string DefaultEnvironment = "PRODUCT";
    private const float RevealSeconds = 10f;

    private static readonly RegisteredInstance<FPSCounter> _instance = new();
    private static ILogger Log => EngineLog.For("Diagnostics");

    public float checkInterval = 5f;
    public float lastCheckTime = -5f;

    /// <summary>
    /// The address the speed test asks; unset, the core service's feature switches (small and anonymous) at the
    /// address the core service has at the time, which an environment switch may have changed.
    /// </summary>
    public string? speedTestUrl;

    private float _internetSpeed;
    private volatile bool _isConnectTcp = true;
    private Routine? _speedTest;
    private CancellationTokenSource? _speedCancel;
    private float _timeShowGesture;

    /// <summary>The registered overlay, or null while none is.</summary>
    public static FPSCounter? Instance => _instance.Value;

    /// <summary>The device is online and the realtime connection last reported itself connected (refreshed each frame).</summary>
    public bool connected { get; private set; }

    // The speed test's request; it completes when the answer has arrived and fails when there is none.
    private Func<CancellationToken, Task> _speedProbe;

    public FPSCounter() => _speedProbe = RequestSpeedTest;

    /// <summary>An overlay on its own interface object; <paramref name="speedProbe"/> replaces the speed test's request.</summary>
    public static FPSCounter Create(Func<CancellationToken, Task>? speedProbe = null)
    {
        var overlay = GameObject.CreateUI(nameof(FPSCounter)).AddComponent<FPSCounter>();
        if (speedProbe is not null)
            overlay._speedProbe = speedProbe;
        return overlay;
    }

    protected override void Awake() => BuildView();

    protected override void OnEnable() => TcpSocket.OnConnectStatusChanged += OnMainConnectionStatus;

    protected override void OnDisable()
    {
        TcpSocket.OnConnectStatusChanged -= OnMainConnectionStatus;
        StopSpeedTest();
    }

    protected override void Start()
    {
        // The frame rate is the player's setting and the app's (an unthrottled benchmark): the overlay leaves it.
        if (Instance is null)
        {
            _instance.Set(this);
            DontDestroyOnLoad(GameObject);
        }
        else
        {
            Destroy(GameObject);
            return;
        }
        versionText.Value = VersionLabel + DeviceInfo.AppVersion();
        enviromentText.Value = DefaultEnvironment;
        enviromentText.GameObject.SetActive(false);
        OnConnectStatusChanged(true);
        BindButtons();
    }

    protected override void Update()
    {
        var app = GameManager.Instance;
        if (!app.IsLogShown)
        {
            _timeShowGesture += Time.UnscaledDeltaTime;
        }
        if (_timeShowGesture > RevealSeconds)
        {
            _timeShowGesture = 0;
            app.ShowLog(true, false);
            SetCornerButtonsActive(false);
            ResetTapCounters();
            versionText.Color = Color.Black;
        }
        else if (CheckGesture())
        {
            // The reveal lasts its full time from here.
            _timeShowGesture = 0;
            versionText.Color = Color.Yellow;
            SetCornerButtonsActive(true);
        }
        OnConnectStatusChanged(app.HasInternet(false) && _isConnectTcp);
    }

    public void SetEnviroment(string soEnvName)
    {
        enviromentText.Value = soEnvName;
        enviromentText.GameObject.SetActive(true);
    }

    public void SetActiveOnOffConnect(bool isActive) => connectIndicator.SetActive(isActive);

    /// <summary>Offline: the indicator shows no connection. Online: a new speed test once <see cref="checkInterval"/> has passed.</summary>
    public void OnConnectStatusChanged(bool isConnected)
    {
        connected = isConnected;
        if (!isConnected)
        {
            StopSpeedTest();
            _internetSpeed = 0;
            UpdateNetworkStatus(0);
            return;
        }
        var now = (float)Time.TimeSinceStart;
        if (now - lastCheckTime >= checkInterval)
        {
            lastCheckTime = now;
            StopSpeedTest();
            _speedTest = StartRoutine(SpeedTest());
        }
    }

    /// <summary>The indicator level of a speed: 0 none, then 2 to 5 by thresholds 1, 3 and 6.</summary>
    public static int DetermineState(float speed) => speed switch
    {
        0 => 0,
        < 1 => 2,
        < 3 => 3,
        < 6 => 4,
        _ => 5,
    };

    /// <summary>The first status image alone (red) at level 0; otherwise as many bars as the level, yellow up to 3, green above.</summary>
    public void UpdateNetworkStatus(int networkValue)
    {
        if (statusImages.Count == 0)
        {
            return;
        }
        speedText.Value = $"{(int)_internetSpeed} Mbps";
        var level = Math.Clamp(networkValue, 0, statusImages.Count - 1);
        var applied = speedText.Color;
        statusImages[0].GameObject.SetActive(level == 0);
        if (level == 0)
        {
            statusImages[0].Color = applied = Color.Red;
        }
        for (var i = 1; i < statusImages.Count; i++)
        {
            statusImages[i].GameObject.SetActive(level >= i);
            if (level >= 1)
            {
                statusImages[i].Color = applied = level <= 3 ? Color.Yellow : Color.Green;
            }
        }
        speedText.Color = applied;
    }

    // Raised on the connection's network thread: only the flag is stored.
    private void OnMainConnectionStatus(bool isConnected) => _isConnectTcp = isConnected;

    private IEnumerator SpeedTest()
    {
        var started = Time.RealtimeSinceStartup;
        var cancel = _speedCancel = new CancellationTokenSource();
        var request = _speedProbe(cancel.Token);
        // The routine stops with the overlay (a scene change) while the request may still fail: observed here, the
        // failure is never left to the finalizer.
        _ = request.ContinueWith(static t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
        yield return request;
        int level;
        if (request.IsCompletedSuccessfully)
        {
            var elapsed = Math.Max(Time.RealtimeSinceStartup - started, 1e-3);
            _internetSpeed = (float)(1 / elapsed);
            level = DetermineState(_internetSpeed);
        }
        else
        {
            // Reading the failure also marks it observed.
            Log.NetworkRequestFailed(request.Exception?.GetBaseException().Message);
            _internetSpeed = 0;
            level = 0;
        }
        UpdateNetworkStatus(level);
        _speedTest = null;
    }

    private void StopSpeedTest()
    {
        StopRoutine(_speedTest);
        _speedTest = null;
        _speedCancel?.Cancel();
        _speedCancel?.Dispose();
        _speedCancel = null;
    }

    private async Task RequestSpeedTest(CancellationToken cancellation)
    {
        var core = ServicesManager.APIServices;
        using var client = new HttpClient(core.HandlerFactory(), disposeHandler: true) { Timeout = TimeSpan.FromSeconds(10) };
        using var reply = await client.GetAsync(speedTestUrl ?? core.BaseUrl + FeatureStatus.Url, cancellation).ConfigureAwait(false);
        reply.EnsureSuccessStatusCode();
    }
}
