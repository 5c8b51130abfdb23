using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>The house being shown (the own one or another user's) and the house's view of the item catalogue.</summary>
public class MyHouseData
{
    public const string MyHouseScene = "MyHouse";
    public const string TutorialUpgradeHouseScene = "TutorialUpgradeHouse";
    public const string PlayTimeLimited = "PLAY_TIME_IS_REACH_LIMITED";

    public static MyHouseData Instance => InstanceSlot.Value;
    private static readonly RuntimeLocal<MyHouseData> InstanceSlot = new(() => new());

    /// <summary>The owner of the house shown.</summary>
    public string? IdUser;

    /// <summary>The loaded house; none until a load succeeds.</summary>
    public HouseModel? CurrentHouseData;

    /// <summary>Decoration is on; the placement input reacts only then.</summary>
    public bool IsShowUIBuilder;

    /// <summary>Decoration may be left; false while a piece is on its way back to storage.</summary>
    public bool IsCanBack = true;

    /// <summary>Whether the house shown belongs to the logged-in user.</summary>
    public bool IsOwnHouse => !string.IsNullOrEmpty(IdUser) && MasterManager.CheckIsMine(IdUser);

    /// <summary>Completes a furniture record with its catalogue configuration; a piece the catalogue lacks keeps the server's.</summary>
    public UserHouseWareModel GetHouseWare(UserHouseWareModel data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var definition = data.ItemId is null ? null : MasterManager.DataManager?.ItemDataSO.GetItemByItemID(data.ItemId);
        if (definition?.itemConfig is { } config)
            data.Config = config;
        return data;
    }

    /// <summary>Loads the own house; the task fails when the call fails (the notice is up by then).</summary>
    public async Task GetMyHouse(Action<APIException>? onError, APIOptions? options)
    {
        var house = await APIMasterCall.Get<HouseModel>(nameof(GetMyHouse), ZavrinEndPoint.GET_HOUSE_BUILDING, e => OnLoadError(e, onError), null);
        CurrentHouseData = house;
        MasterManager.DataManager?.SetHouseId(house?.Id ?? string.Empty);
    }

    /// <summary>A failed house load: no internet hides the loading screen at once; the play-time lock shows nothing of its own.</summary>
    public static void OnLoadError(APIException failure, Action<APIException>? onError)
    {
        ArgumentNullException.ThrowIfNull(failure);
        if (failure.StatusCode == HttpCode.NoInternet)
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_network_connection, TextTerms.COMMON_button_close, null, true);
            LoadingProcess.Instance.SetActive(false);
            onError?.Invoke(failure);
            return;
        }
        var message = APIMasterCall.ReadErrorBody(failure.Content)?.Message;
        if (message == PlayTimeLimited)
            return;
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Translate(message), TextTerms.COMMON_button_close, null, true);
        onError?.Invoke(failure);
    }

    /// <summary>
    /// Loads the house scene behind the loading screen: "MyHouse" once the user's house is completed,
    /// otherwise its upgrade tutorial. Nothing without loaded house data.
    /// </summary>
    public Task LoadSceneMyHouse(LoadSceneMode mode, Action? onDone)
    {
        if (CurrentHouseData is null)
            return Task.CompletedTask;
        var completed = MasterManager.DataManager?.UserDataVariable.HouseCompleted.Value == true;
        if (completed)
            return SceneGameManager.Instance.LoadSceneWithLoading(MyHouseScene, mode, onDone, true, false);
        return SceneGameManager.Instance.LoadSceneWithLoading(TutorialUpgradeHouseScene, mode, () =>
        {
            EventManager.Instance.Notify(EventName.MYHOUSE_START_TUTORIAL);
            onDone?.Invoke();
        }, true, false);
    }

    /// <summary>Another user's house: read, made the one shown, then its scene opened; nothing when the read gives no house.</summary>
    public async Task LoadSceneFriendHouse(string idFriend, LoadSceneMode mode, Action? onLoadUIGlobal, Action<HouseModel>? onDone)
    {
        var house = await APIMasterCall.GetHouseInfomation(idFriend);
        CurrentHouseData = house;
        SetHouseId(idFriend, house?.Id ?? string.Empty);
        if (CurrentHouseData is null)
            return;
        onLoadUIGlobal?.Invoke();
        await SceneGameManager.Instance.LoadSceneWithLoading(MyHouseScene, mode, () => onDone?.Invoke(house!), true, false);
    }

    public void SetHouseId(string friendId, string houseId)
    {
        IdUser = friendId;
        MasterManager.DataManager?.SetHouseId(houseId);
    }

    /// <summary>The item's 3D model with its id; nothing when the content has none (the content service logs why).</summary>
    public static async Task<(string Id, (Engine.Rendering.Meshes.Mesh Mesh, Engine.Rendering.Texture2D? Texture) Model)?> GetTemplatesItem(string id)
        => await FurnitureModels.Get(id) is { } model ? (id, model) : null;

    public static void AddFurnitureItem(string itemId) => MasterManager.DataManager?.InventoryDataSo.AddItem(itemId, 1);

    public static void RemoveFurnitureItem(string itemId) => MasterManager.DataManager?.InventoryDataSo.RemoveItem(itemId, 1);

    /// <summary>Whether <paramref name="petId"/> is the logged-in user's pet in use; an empty pet in use never is.</summary>
    public static bool IsUsePet(string? petId) =>
        MasterManager.DataManager?.UserDataVariable.GetCurrentPetId() is { Length: > 0 } current && current == petId;

    /// <summary>A saved position as a point of the world's single precision.</summary>
    public static System.Numerics.Vector3 ConvertPosition(double x, double y, double z) => new((float)x, (float)y, (float)z);

    /// <summary>A saved grid position as a grid point on the floor, each axis truncated toward zero.</summary>
    public static Vector3Int ConvertGridPosition(double x, double y, double z) => new((int)x, 0, (int)z);

    /// <summary>A saved grid position as a grid point on all three axes, each truncated toward zero.</summary>
    public static Vector3Int ConverGridPositionInWall(double x, double y, double z) => new((int)x, (int)y, (int)z);

    /// <summary>False only for wall pieces.</summary>
    public static bool IsPlaceGround(UserHouseWareModel? record) => record?.Config?.PositionSetFurniture != PositionSetFurnitureEnum.HANG_ON_THE_WALL;
}
