using Zavrin.Engine.Async;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.World;

/// <summary>
/// The inventory's call and recall buttons of a vehicle. The choice goes to the core service; only when it
/// says yes do the user's vehicle and the buttons change, otherwise the child is told it did not work.
/// </summary>
public sealed class VehicleController : Behaviour
{
    public Button? btnCallVehicle;
    public Button? btnRecallVehicle;
    public string cacheVehicleId = string.Empty;
    private InventoryItemModel? _data;

    /// <summary>The core service's vehicle calls (use, then unuse); true when the server took the change.</summary>
    public Func<string, Task<bool>> PutUseVehicle { get; set; } = id => APIMasterCall.PutUseVehicle(id, APIMasterCall.OnErrorCallAPIDefault);

    public Func<Task<bool>> PutUnUseVehicle { get; set; } = () => APIMasterCall.PutUnUseVehicle(APIMasterCall.OnErrorCallAPIDefault);

    public bool CallEnabled => btnCallVehicle?.Interactable ?? false;

    public bool RecallEnabled => btnRecallVehicle?.Interactable ?? false;

    private static UserDataVariable? Me => MasterManager.DataManager?.UserDataVariable;

    protected override void Awake()
    {
        cacheVehicleId = Me?.Value?.vehicleId ?? string.Empty;
        EventManager.Instance.AddEvent(EventNameNet.ON_INVENTORY_SELECT_VEHICLE, SetDataInventoryItem);
    }

    // The screen that builds the buttons gives them after adding the component, so they are wired at start.
    protected override void Start()
    {
        btnCallVehicle?.OnClick.AddListener(() => ClickCallVehicle().Forget("Call vehicle"));
        btnRecallVehicle?.OnClick.AddListener(() => ClickRecallVehicle().Forget("Recall vehicle"));
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveEvent(EventNameNet.ON_INVENTORY_SELECT_VEHICLE, SetDataInventoryItem);

    public void SetDataInventoryItem(InventoryItemModel? item)
    {
        _data = item;
        if (_data?.CategoryType == ItemCategoryEnum.Vehicle)
            SetButtonVehicle();
    }

    public void SetButtonVehicle()
    {
        var inUse = cacheVehicleId.Length > 0 && _data?.ItemId == cacheVehicleId;
        SetButtons(call: !inUse);
    }

    public async Task ClickCallVehicle()
    {
        if (!GameManager.Instance.HasInternet(false) || string.IsNullOrEmpty(_data?.ItemId))
            return;
        var id = _data.ItemId;
        if (!await PutUseVehicle(id))
        {
            Failed();
            return;
        }
        Analytics("UseVehicle");
        if (Me is { } me)
        {
            me.VehicleId.Value = id;
            if (me.Value is { } record)
                record.vehicleId = id;
        }
        cacheVehicleId = id;
        SetButtons(call: false);
        ShowOnCharacter(id);
    }

    public async Task ClickRecallVehicle()
    {
        if (!GameManager.Instance.HasInternet(false))
            return;
        if (!await PutUnUseVehicle())
        {
            Failed();
            return;
        }
        Analytics("RecallVehicle");
        if (Me is { } me)
        {
            me.VehicleId.Value = string.Empty;
            if (me.Value is { } record)
                record.vehicleId = string.Empty;
        }
        cacheVehicleId = string.Empty;
        SetButtons(call: true);
        ShowOnCharacter(string.Empty);
    }

    /// <summary>
    /// The world's notice of the new record mounts or dismounts the local character, but it comes only over the
    /// realtime connection, which may be down or not in the map yet; so the accepted change is applied here the
    /// way that notice applies it (the directory's copy of the record, then "ChangeUserInfo"). A notice that
    /// comes later finds the character already on what it says.
    /// </summary>
    private static void ShowOnCharacter(string vehicleId)
    {
        if (Me?.Value?.Id is not { } userId)
            return;
        if (SocketDataManager.Instance.Users.TryGetValue(userId, out var cached))
            cached.vehicleId = vehicleId;
        EventManager.Instance.Notify(EventName.ChangeUserInfo, userId);
    }

    private void SetButtons(bool call)
    {
        if (btnCallVehicle is not null)
            btnCallVehicle.Interactable = call;
        if (btnRecallVehicle is not null)
            btnRecallVehicle.Interactable = !call;
    }

    /// <summary>The server said no: nothing changes, and a notice says so.</summary>
    private static void Failed() =>
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, Utils.GetLocalize("WORLD_vehicle_failed"), TextTerms.COMMON_button_close, null, true);

    private static void Analytics(string name) => AnalyticsManager.Instance.LogEvent(name);
}
