using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>
/// The user's own activity log: entries collect in memory and every 120 s are appended to a CSV file of the
/// logged-in user, which is uploaded with that user's token; the file is removed once an upload succeeded.
/// Nothing is written or sent while no one is logged in.
/// </summary>
public partial class SaveDataUserActivity : Singleton<SaveDataUserActivity>
{
    public const float PostSeconds = 120;
    public const string UploadEndpoint = "/activity/uploadLog";
    public const string FolderName = "activity";
    public const string TIME_CLICK_START = "TIME_CLICK_START";
    public const string TIME_END_GAME = "TIME_END_GAME";
    public const string LAST_USER_ID = "LAST_USER_ID";

    private TrackingTime trackingTime = null!;
    private TrackingCounter trackingCounter = null!;
    private SourceEnum _platform;
    private string _nameDevices = string.Empty;
    private string _appVersion = string.Empty;
    private string _idCurrent = string.Empty;
    private string? _bufferOwner;
    private string _path = string.Empty;
    private readonly List<ActivityLogBase> _activityLogBases = new();
    private readonly APIRequestActivity _api = new();
    private bool _uploading;

    public float timePostData = PostSeconds;

    public TrackingTime TrackingTime => trackingTime;

    public TrackingCounter TrackingCounter => trackingCounter;

    public APIRequestActivity Api => _api;

    /// <summary>Entries not yet written to a file.</summary>
    public IReadOnlyList<ActivityLogBase> Pending => _activityLogBases;

    /// <summary>The file of the last write.</summary>
    public string CurrentPath => _path;

    protected override void Awake()
    {
        base.Awake();
        trackingTime = GameObject.GetComponent<TrackingTime>() ?? GameObject.AddComponent<TrackingTime>();
        trackingCounter = GameObject.GetComponent<TrackingCounter>() ?? GameObject.AddComponent<TrackingCounter>();
    }

    protected override void Start()
    {
        _platform = OperatingSystem.IsAndroid() ? SourceEnum.ANDROID : OperatingSystem.IsIOS() ? SourceEnum.IOS : SourceEnum.NONE;
        _nameDevices = "\"" + Environment.MachineName.Replace("\"", string.Empty, StringComparison.Ordinal) + "\"";
        _appVersion = API.DeviceInfo.AppVersion();
    }

    protected override void OnDestroy() => _api.Dispose();

    // Losing the focus may be the end of the visit: its end is stamped, as each new entry does.
    protected override void OnEnable() => EngineRuntime.Current.Focus.Changed += OnFocus;

    protected override void OnDisable() => EngineRuntime.Current.Focus.Changed -= OnFocus;

    private static void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            StampEnd();
    }

    private static void StampEnd() => SaveSystem.Instance.SetInt(TIME_END_GAME, (int)Utils.ConvertTimeToSecond(DateTime.UtcNow));

    protected override void Update()
    {
        if (timePostData >= 0)
        {
            timePostData -= Time.DeltaTime;
            return;
        }
        timePostData = PostSeconds;
        _ = SendAPIActivity();
    }

    /// <summary>Adds an action; the metadata is quoted for the CSV file (inner quotes doubled).</summary>
    public void AddActionCommon(string actionContent, string? metadata)
    {
        AddData(new ActivityLogBase
        {
            Source = SourceEnum.ANDROID,
            ActionContent = actionContent,
            Metadata = "\"" + (metadata ?? string.Empty).Replace("\"", "\"\"", StringComparison.Ordinal) + "\"",
            CreatedAt = DateTime.UtcNow,
            ActionBy = (ActionByEnum)(MasterManager.DataManager?.UserDataVariable.Role.Value ?? 0),
        });
    }

    public void AddActionWithRole(string actionContent, int role)
    {
        Debugger.LogActivity(actionContent, role);
        ClaimBuffer();
        _activityLogBases.Add(new ActivityLogBase { Source = SourceEnum.ANDROID, ActionContent = actionContent, ActionBy = (ActionByEnum)role, CreatedAt = DateTime.UtcNow });
    }

    public void AddData(ActivityLogBase entry)
    {
        Debugger.LogActivity(entry.ActionContent, entry.Metadata);
        StampEnd();
        ClaimBuffer();
        _activityLogBases.Add(entry);
    }

    private static string? CurrentUserId => MasterManager.DataManager?.UserDataVariable.Value?.Id;

    /// <summary>
    /// The buffer belongs to the user who wrote its first line (lines written before any login go to the first
    /// user who logs in). When another user writes, the previous user's lines go to that user's own file first.
    /// </summary>
    private void ClaimBuffer()
    {
        var id = CurrentUserId;
        if (string.IsNullOrEmpty(id) || id == _bufferOwner)
            return;
        if (_activityLogBases.Count > 0 && _bufferOwner is not null)
            WriteBuffer(_bufferOwner);
        _bufferOwner = id;
    }

    /// <summary>The quick login starts a visit: the previous one's length is logged as "Quit".</summary>
    public void Login()
    {
        var save = SaveSystem.Instance;
        if (save.HasKey(TIME_CLICK_START) && save.HasKey(TIME_END_GAME))
        {
            var start = save.GetInt(TIME_CLICK_START, 0);
            var end = save.GetInt(TIME_END_GAME, 0);
            if (end >= start)
            {
                AddData(new ActivityLogBase
                {
                    Source = SourceEnum.ANDROID,
                    ActionContent = KeyAction.QUIT,
                    Metadata = "\"" + (end - start).ToString(CultureInfo.InvariantCulture) + "\"",
                    CreatedAt = DateTime.UtcNow,
                    ActionBy = ActionByEnum.NONE,
                });
            }
        }
        save.SetInt(TIME_CLICK_START, (int)Utils.ConvertTimeToSecond(DateTime.UtcNow));
    }

    /// <summary>Appends the collected entries to the logged-in user's file; false (entries kept) when no one or no valid id is logged in.</summary>
    public bool SaveData()
    {
        ClaimBuffer();
        var id = _bufferOwner ?? CurrentUserId;
        return !string.IsNullOrEmpty(id) && WriteBuffer(id);
    }

    /// <summary>Appends the buffered lines to <paramref name="id"/>'s file; false (lines kept) for an id that cannot name a file.</summary>
    private bool WriteBuffer(string id)
    {
        if (!IsValidUserId(id))
        {
            Debugger.Log("The activity log is not written for a user id it cannot name a file by.", LogLevel.ERROR);
            return false;
        }
        _idCurrent = id;
        var save = SaveSystem.Instance;
        if (save.GetString(LAST_USER_ID, null) != id)
            save.SetString(LAST_USER_ID, id);
        _path = PathFor(id);
        var text = new StringBuilder();
        foreach (var entry in _activityLogBases)
        {
            entry.Source = _platform;
            entry.Device = _nameDevices;
            entry.AppVersion = _appVersion;
            if (string.IsNullOrEmpty(entry.Metadata))
                entry.Metadata = "Metadata";
            entry.Tag = "Tag";
            text.Append(entry).Append(Environment.NewLine);
        }
        File.AppendAllText(_path, text.ToString(), new UTF8Encoding(false));
        _activityLogBases.Clear();
        return true;
    }

    /// <summary>Writes the entries and uploads the user's file with the user's own token; the file goes once the upload succeeded.</summary>
    public async Task SendAPIActivity()
    {
        if (_uploading)
            return;
        if (_activityLogBases.Count > 0 && !SaveData())
            return;
        // Only the logged-in user's own file goes, and only with that user's token.
        var id = MasterManager.DataManager?.UserDataVariable.Value?.Id;
        if (!IsValidUserId(id) || !File.Exists(PathFor(id!)))
            return;
        var token = SaveSystem.Instance.GetString(PlayerPrefsConst.ACCESSTOKEN, null);
        if (string.IsNullOrEmpty(token))
            return;
        _uploading = true;
        try
        {
            var path = PathFor(id!);
            _api.SetBearerHeader(token).Init();
            var length = new FileInfo(path).Length;
            if (await _api.SendFileAsync(UploadEndpoint, path))
                RemoveSent(path, length);
        }
        // The file stays until an upload succeeds: an unreachable or slow service loses nothing, the next cycle sends it.
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            EngineLog.For(Debugger.GameCategory).ActivityUploadFailed(e, e.Message);
        }
        catch (Exception e)
        {
            Debugger.LogException(e, "Activity upload failed");
        }
        finally
        {
            _uploading = false;
        }
    }

    private static string PathFor(string id)
        => SafePath.Inside(DataFolder.EnsureDirectory(Path.Combine(DataFolder.Path, FolderName)), id + ".csv");

    /// <summary>A GUID or letters, digits, '_' and '-' only: the id names a file.</summary>
    public static bool IsValidUserId(string? id)
        => !string.IsNullOrEmpty(id) && (Guid.TryParse(id, out _) || Regex.IsMatch(id, "^[A-Za-z0-9_-]{1,64}$"));

    /// <summary>Drops the uploaded bytes; lines appended while the upload ran stay for the next one.</summary>
    private static void RemoveSent(string path, long sentLength)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length <= sentLength)
        {
            File.Delete(path);
            return;
        }
        File.WriteAllBytes(path, bytes[(int)sentLength..]);
    }
}
