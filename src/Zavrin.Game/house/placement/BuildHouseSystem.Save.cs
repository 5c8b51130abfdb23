/*
 * Carries the picked piece through its save, move or storage. OnClickSave and OnClickStorage enter
 * the CallingApi state, which shows the loading overlay and makes further taps on them return
 * early. Each request then ends in a Done method, which updates the placed pieces and lets go of
 * the picked one, or in a Fail method, which keeps it picked. Offline, the request is queued and
 * the Done method runs at once. All of them work on _changeHouseItem, which must stay set until
 * the outcome has been handled.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Storage;

namespace Zavrin.MyHouse;

// Saving, moving and storing furniture: at once on the server, or queued with the local result when offline.
public sealed partial class BuildHouseSystem
{
    /// <summary>Saves the picked piece where it stands now: a new piece is placed, a placed one moved.</summary>
    public async Task OnClickSave()
    {
        // _valid comes from the last CheckValid, so a piece on a red cursor is not sent. The null
        // test is also what allows SaveChangeItem to use the picked piece unchecked.
        if (_changeHouseItem is null || !_valid || _state == BuildHouseSystemState.CallingApi)
            return;
        HideCursorAndButtons();
        await SaveChangeItem();
    }

    public async Task SaveChangeItem()
    {
        var item = _changeHouseItem!;
        SetState(BuildHouseSystemState.CallingApi);
        var parent = item.Transform.Parent;
        // Saved relative to the parent as a plain difference of positions; the parent's rotation
        // and scale do not enter.
        var local = parent is null ? item.Transform.Position : item.Transform.Position - parent.Position;
        // A fresh record, so a failed save leaves the piece's own record untouched.
        var record = new UserHouseWareModel
        {
            Id = item.userHouseWareModel?.Id,
            ItemId = item.userHouseWareModel?.ItemId,
            Config = item.userHouseWareModel?.Config,
            PositionX = myHouseConfigSo.ConvertPositionToPositionAPI(local.X),
            PositionY = myHouseConfigSo.ConvertPositionToPositionAPI(local.Y),
            PositionZ = myHouseConfigSo.ConvertPositionToPositionAPI(local.Z),
            Rotate = Yaw(item),
        };
        // Only a piece that has been placed has an id; one just taken from the panel has none and
        // is sent as a new placement.
        if (item.id is not null)
        {
            AnalyticsManager.Instance.LogEventWithParameter("ArrangeItem", new Dictionary<string, object?> { ["Type"] = "Move" });
            await SendUpdateItem(record);
        }
        else
        {
            record.HouseId = _houseData?.Id;
            AnalyticsManager.Instance.LogEventWithParameter("ArrangeItem", new Dictionary<string, object?> { ["Type"] = "Add" });
            await SendPlaceItem(record);
        }
    }

    /// <summary>The piece's turn about the vertical axis, in whole degrees in [0, 360).</summary>
    private static double Yaw(HouseItem item)
    {
        // C# keeps the sign in %, hence the added 360: -90 gives -90, then 270. An angle of 359.7
        // rounds to 360 and ends as 0.
        var degrees = Math.Round(item.Transform.LocalEulerAngles.Y);
        return ((degrees % 360) + 360) % 360;
    }

    public async Task SendPlaceItem(UserHouseWareModel record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!GameManager.Instance.HasInternet(true))
        {
            // The placeholder is the queued body's id until the queue learns the server's.
            record.Id = NewPlaceholder();
            // The id has to be in the record before it is queued. OnPlaceDone then files the piece
            // under that placeholder, and OnChangeId moves the entry to the server's id later.
            GameManager.Instance.AddAPIBackground(CacheAPIMyHouse.PlaceFurnitureEndpoint, record);
            // Leaving CallingApi is what closes the loading overlay.
            SetState(BuildHouseSystemState.None);
            OnPlaceDone(record);
            return;
        }
        UserHouseWareModel reply;
        try
        {
            reply = await APIMasterCall.PlaceFurniture(record);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Placing furniture failed: " + e.Message, LogLevel.WARNING);
            OnPlaceFail();
            return;
        }
        // The house may have been closed while the request ran; the pieces must not be touched
        // then.
        if (IsDestroyed)
            return;
        OnPlaceDone(MyHouseData.Instance.GetHouseWare(reply));
        // One flag per user on this device: for user id "42" the key is
        // "42FIRST_CHANGE_WAREHOUSE". The activity is reported only once, and only after an online
        // placement, as the offline branch has returned by now.
        var key = MasterManager.DataManager?.UserDataVariable.Value?.Id + FirstChangeWareHouse;
        if (!DevicePrefs.HasKey(key))
        {
            DevicePrefs.SetInt(key, 1);
            SaveDataUserActivity.Instance.AddActionCommon("FirstChaneWareHouse", "1");
        }
    }

    /// <summary>A placeholder id no placed piece or waiting placement has: decimal, below 10000000.</summary>
    private string NewPlaceholder() =>
        (cacheAPIMyHouse ?? throw new InvalidOperationException("The house scene gives the placement its offline queue."))
            .NewTemporaryId(_items.ContainsKey);

    /// <summary>
    /// Turns the picked piece into a placed one. It needs _changeHouseItem still set, and record.Id
    /// becomes its key in _items, where CheckFree looks for overlaps.
    /// </summary>
    public void OnPlaceDone(UserHouseWareModel record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var item = _changeHouseItem!;
        item.userHouseWareModel = record;
        item.id = record.Id;
        if (record.Id is { } id)
            _items[id] = item;
        // Snaps to half cells. With a cell size of 1 and the house at the origin, x = 1.3 gives
        // 2.6, rounds to pivot 3 and lands on 1.5.
        item.SetPivot(GetPivotFromPosition(item.Transform.Position));
        SetPosition(item);
        // Until this is cleared, picking another piece or adding one from the panel is ignored.
        _changeHouseItem = null;
        SetState(BuildHouseSystemState.None);
        lastSelectedVariable.HideSelected();
        // Takes the piece out of the owner's stock; AddFurnitureItem in OnStorageDone is the
        // counterpart.
        if (record.ItemId is { } itemId)
            MyHouseData.RemoveFurnitureItem(itemId);
        uiMyHouse?.ShowPanelSelectItem();
        SetState(BuildHouseSystemState.SelectItem);
        // Raised last, so listeners find _items and the piece's position final.
        FurnitureChanged?.Invoke();
    }

    /// <summary>A refused or failed change: the piece stays picked where the player left it.</summary>
    public void OnPlaceFail()
    {
        // Brings back what HideCursorAndButtons hid before the request. _changeHouseItem is left
        // set, so the player can try again, move it or cancel.
        _cursorIndicator?.SetActive(true);
        SetActiveUI(true);
        SetState(BuildHouseSystemState.SelectItem);
    }

    public void OnUpdateFail() => OnPlaceFail();

    /// <summary>The place request alone, its reply unread: a failure leaves the piece picked.</summary>
    public void APISendPlaceItem(UserHouseWareModel record) => SendOnly(APIMasterCall.PlaceFurniture(record), OnPlaceFail).Forget("Place furniture");

    /// <summary>The move request alone, its reply unread: a failure leaves the piece picked.</summary>
    public void APISendUpdateItem(UserHouseWareModel record) => SendOnly(APIMasterCall.UpdateFurniture(record), OnUpdateFail).Forget("Move furniture");

    /// <summary>
    /// The request is already running when it arrives here. Success changes nothing locally and the
    /// state is not set to CallingApi, so no overlay appears.
    /// </summary>
    private async Task SendOnly(Task<UserHouseWareModel> call, Action onFail)
    {
        try
        {
            await call;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Furniture request failed: " + e.Message, LogLevel.WARNING);
            if (!IsDestroyed)
                onFail();
        }
    }

    public async Task SendUpdateItem(UserHouseWareModel record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!GameManager.Instance.HasInternet(true))
        {
            GameManager.Instance.AddAPIBackground(CacheAPIMyHouse.UpdateFurnitureEndpoint, record);
            SetState(BuildHouseSystemState.None);
            OnUpdateDone(record);
            return;
        }
        UserHouseWareModel reply;
        try
        {
            reply = await APIMasterCall.UpdateFurniture(record);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Moving furniture failed: " + e.Message, LogLevel.WARNING);
            OnUpdateFail();
            return;
        }
        if (!IsDestroyed)
            OnUpdateDone(MyHouseData.Instance.GetHouseWare(reply));
    }

    /// <summary>
    /// The piece keeps its id and was already out of storage, so _items and the stock stay as they
    /// are and only its pivot and position are settled.
    /// </summary>
    public void OnUpdateDone(UserHouseWareModel record)
    {
        var item = _changeHouseItem!;
        item.SetPivot(GetPivotFromPosition(item.Transform.Position));
        SetPosition(item);
        _changeHouseItem = null;
        SetState(BuildHouseSystemState.None);
        uiMyHouse?.ShowPanelSelectItem();
        SetState(BuildHouseSystemState.SelectItem);
        FurnitureChanged?.Invoke();
    }

    /// <summary>Takes the picked placed piece back to storage; decoration cannot be left meanwhile.</summary>
    public void OnClickStorage()
    {
        // A piece without an id was never placed and cannot be stored. _valid is not asked, so a
        // piece on a red spot can still be put away.
        if (_changeHouseItem is not { id: { } id } item || _state == BuildHouseSystemState.CallingApi)
            return;
        // Both OnStorageDone and OnStorageFail set this back to true; any further outcome has to
        // do the same.
        MyHouseData.Instance.IsCanBack = false;
        HideCursorAndButtons();
        SendStorageItem(id, item.userHouseWareModel?.ItemId ?? string.Empty).Forget("Store furniture");
    }

    /// <summary>
    /// The online call needs only idPlaced; itemId travels in the queued body when offline.
    /// </summary>
    public async Task SendStorageItem(string idPlaced, string itemId)
    {
        SetState(BuildHouseSystemState.CallingApi);
        if (!GameManager.Instance.HasInternet(true))
        {
            GameManager.Instance.AddAPIBackground(CacheAPIMyHouse.StorageFurnitureEndpoint, new UserHouseWareStorageModel { UserHouseWareId = idPlaced, itemId = itemId });
            SetState(BuildHouseSystemState.None);
            OnStorageDone();
            return;
        }
        try
        {
            await APIMasterCall.StorageFurniture(idPlaced);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Storing furniture failed: " + e.Message, LogLevel.WARNING);
            OnStorageFail();
            return;
        }
        if (!IsDestroyed)
            OnStorageDone();
    }

    public void OnStorageDone()
    {
        var item = _changeHouseItem!;
        // An entry left in _items would keep blocking its cells in CheckFree after the piece is
        // gone.
        if (item.id is { } id)
            _items.Remove(id);
        Destroy(item.GameObject);
        lastSelectedVariable.HideSelected();
        if (item.userHouseWareModel?.ItemId is { } itemId)
            MyHouseData.AddFurnitureItem(itemId);
        // Follows the stock change, so the reloaded tab can take the returned piece into account.
        uiMyHouse?.ReloadTab();
        HideCursorAndButtons();
        _changeHouseItem = null;
        uiMyHouse?.ShowPanelSelectItem();
        SetState(BuildHouseSystemState.SelectItem);
        MyHouseData.Instance.IsCanBack = true;
        FurnitureChanged?.Invoke();
    }

    public void OnStorageFail()
    {
        _cursorIndicator?.SetActive(true);
        SetActiveUI(true);
        SetState(BuildHouseSystemState.SelectItem);
        MyHouseData.Instance.IsCanBack = true;
    }
}
