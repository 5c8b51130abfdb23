using System.Text.Json;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Device;
using Zavrin.Engine.Storage;
using Zavrin;

namespace SDK;

/// <summary>
/// The one way features send analytics events. Events logged before the analytics service is ready wait
/// in order and go out once it is. Also registers the push token and holds the remote volume settings.
/// </summary>
public class AnalyticsManager : Singleton<AnalyticsManager>
{
    public const string FIRST_CLICK_BUTTON = "FIRST_CLICK_BUTTON";
    public const string UnreadNotificationCount = "UnreadNotificationCount";
    public const string UseDeviceUrl = "/account/users/use-device";
    public const string StubToken = "stubtoken";

    private readonly Lock _gate = new();
    private readonly Queue<CustomEvent> _customEvents = new();
    private readonly List<CustomEvent> _sent = new();
    private bool _isAnalyticsInitialized;
    private string _analyticsToken = string.Empty;
    private ConfigListVolume _configList = new();

    /// <summary>The remote-configuration key of the volume settings.</summary>
    public const string RemoteVolumeKey = "ConfigListVolume";

    /// <summary>Where events go: a file of JSON lines in the run's data folder, from the start on.</summary>
    public AnalyticsSink? Sink { get; private set; }

    /// <summary>The events sent so far in this run, oldest first.</summary>
    public IReadOnlyList<CustomEvent> Sent
    {
        get
        {
            lock (_gate)
                return _sent.ToList();
        }
    }

    public bool IsReady
    {
        get
        {
            lock (_gate)
                return _isAnalyticsInitialized;
        }
    }

    /// <summary>The service becomes ready when the component starts; the remote volumes are read then.</summary>
    protected override void Start()
    {
        Debugger.Log("Analytics starting", LogLevel.NORMAL);
        Sink ??= new AnalyticsSink(Path.Combine(DataFolder.Path, AnalyticsSink.DefaultFileName));
        Sink.Initialize();
        MarkReady();
        ReadVolumeSettings(GameServices.Find<IRemoteConfiguration>()?.GetString(RemoteVolumeKey));
    }

    public void MarkReady()
    {
        List<CustomEvent> queued;
        lock (_gate)
        {
            _isAnalyticsInitialized = true;
            queued = _customEvents.ToList();
            _customEvents.Clear();
        }
        foreach (var e in queued)
            Send(e);
    }

    public void LogEvent(string eventName) => Log(new CustomEvent(eventName, null));

    /// <summary>The logged-in user the following events belong to.</summary>
    public void SetUserId(string? userId)
    {
        Sink ??= new AnalyticsSink(Path.Combine(DataFolder.Path, AnalyticsSink.DefaultFileName));
        Sink.UserId = userId;
    }

    public void LogEventWithParameter(string eventName, IReadOnlyDictionary<string, object?> parameters) => Log(new CustomEvent(eventName, parameters));

    public void LogEventClick(string name) => LogEvent("Click" + name);

    /// <summary>The event, and the first time on this installation (remembered under <paramref name="key"/>) its first-time twin too.</summary>
    public void LogEventWithFirstTime(string eventName, string firstEventName, string key, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        Log(new CustomEvent(eventName, parameters));
        var save = SaveSystem.Instance;
        if (save.HasKey(key))
            return;
        Log(new CustomEvent(firstEventName, parameters));
        save.SetString(key, "True");
    }

    public void LogEventFail(string eventName, string parameterValue)
        => LogEventWithParameter(eventName, new Dictionary<string, object?> { ["Reason"] = parameterValue });

    /// <summary>"FirstClick" once per installation.</summary>
    public void LogFirstClickButton(string paremeterValue)
    {
        if (DevicePrefs.HasKey(FIRST_CLICK_BUTTON))
            return;
        LogEventWithParameter(AnalyticsNameEvent.FIST_CLICK, new Dictionary<string, object?> { ["ClickType"] = paremeterValue });
        DevicePrefs.SetString(FIRST_CLICK_BUTTON, "true");
        DevicePrefs.Save();
    }

    public void LogEventActivity(bool isStart) => LogLearning(isStart ? AnalyticsNameEvent.ACTIVITY_START : AnalyticsNameEvent.ACTIVITY_END);

    public void LogEventLeaveActivity() => LogLearning(AnalyticsNameEvent.LEAVE_ACTIVITY);

    public void LogEventDev(string nameEvent) => LogEvent("Z_" + nameEvent);

    public void LogEventWithParameterDev(string nameEvent, IReadOnlyDictionary<string, object?> parameters) => LogEventWithParameter("Z_" + nameEvent, parameters);

    /// <summary>Whether the service is ready; when it is not, the event waits for it.</summary>
    public bool IsInitialized(string eventName, IReadOnlyDictionary<string, object?>? parameters)
    {
        lock (_gate)
        {
            if (_isAnalyticsInitialized)
                return true;
            _customEvents.Enqueue(new CustomEvent(eventName, parameters));
            return false;
        }
    }

    public bool HasKeyConfig(VolumeConfig nameConfig) => _configList.ConfigList?.ContainsKey(nameConfig.ToString()) == true;

    public float GetValueConfigVolume(VolumeConfig nameConfig)
    {
        if (!HasKeyConfig(nameConfig))
            Debugger.Log("No remote volume for " + nameConfig, LogLevel.WARNING);
        return _configList.ConfigList![nameConfig.ToString()];
    }

    /// <summary>Reads the remote volume settings; an empty value keeps the ones before.</summary>
    public void ReadVolumeSettings(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            Debugger.Log("No remote volume settings", LogLevel.WARNING);
            return;
        }
        try
        {
            _configList = JsonSerializer.Deserialize<ConfigListVolume>(value) ?? new ConfigListVolume();
            foreach (var (key, volume) in _configList.ConfigList ?? [])
                Debugger.Log(key + "_" + volume, LogLevel.NORMAL);
        }
        catch (JsonException e)
        {
            Debugger.Log("Remote volume settings unreadable: " + e.Message, LogLevel.ERROR);
        }
    }

    /// <summary>The messaging service's new token; kept, never logged.</summary>
    public virtual void OnTokenReceived(object? sender, string token) => _analyticsToken = token ?? string.Empty;

    /// <summary>A received push message counts towards the app badge.</summary>
    public virtual void OnMessageReceived(object? sender, object? message)
    {
        var count = DevicePrefs.GetInt(UnreadNotificationCount) + 1;
        DevicePrefs.SetInt(UnreadNotificationCount, count);
        DevicePrefs.Save();
        Debugger.Log("Badge count " + count, LogLevel.NORMAL);
    }

    /// <summary>Registers this device's push token with the core service; nothing without a real token.</summary>
    public async Task PushToken()
    {
        if (string.IsNullOrEmpty(_analyticsToken) || string.Equals(_analyticsToken, StubToken, StringComparison.OrdinalIgnoreCase))
            return;
        try
        {
            var device = Zavrin.Engine.Device.DeviceInfo.Load(DataFolder.Path);
            var model = new UserDeviceModel(device.DeviceUniqueIdentifier, _analyticsToken, device.DeviceName, string.Empty, device.DeviceUniqueIdentifier);
            // The token and the device ids stay out of the log.
            var accepted = await ServicesManager.APIServices.PostAsync<bool>(UseDeviceUrl, model, LogRegistrationError, null, true, 3, null);
            Debugger.Log("Push token registered: " + accepted, LogLevel.NORMAL);
        }
        catch (Exception e)
        {
            Debugger.Log("Push token with call API error: " + e.Message, LogLevel.ERROR);
        }
    }

    private static void LogRegistrationError(APIException error)
    {
        if ((int)error.StatusCode is 500 or 417)
            Debugger.Log("ERROR: " + error.Content, LogLevel.ERROR);
    }

    private void LogLearning(string eventName)
    {
        try
        {
            LogEventWithParameter(eventName, ShellApp.Current.LearningParameters());
        }
        catch (Exception e)
        {
            Debugger.Log(e.Message, LogLevel.ERROR);
        }
    }

    private void Log(CustomEvent e)
    {
        if (IsInitialized(e.EventName, e.Parameters))
            Send(e);
    }

    private void Send(CustomEvent e)
    {
        lock (_gate)
            _sent.Add(e);
        Sink?.LogEvent(e.EventName, e.Parameters);
    }

    /// <summary>One event: its name and parameters (none for a plain event).</summary>
    public sealed record CustomEvent(string EventName, IReadOnlyDictionary<string, object?>? Parameters);

    /// <summary>The remote volume settings: {"ConfigList":{"MainGame":0.5,...}}.</summary>
    public sealed class ConfigListVolume
    {
        public Dictionary<string, float>? ConfigList { get; set; } = new();
    }
}

/// <summary>The names of the remote volume settings.</summary>
public enum VolumeConfig
{
    None = 0,
    MainGame = 1,
    Effect = 2,
    MiniGame = 3,
    VideoLearning = 4,
    Audio = 5,
}
