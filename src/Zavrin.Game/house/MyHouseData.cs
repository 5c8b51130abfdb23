using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>The house being shown (the own one or another user's) and the house's view of the item catalogue.</summary>
public class MyHouseData
{
    public const string MyHouseScene = "MyHouse";
    public const string TutorialUpgradeHouseScene = "TutorialUpgradeHouse";

    public static MyHouseData Instance { get; } = new();

    /// <summary>The owner of the house shown.</summary>
    public string? IdUser;

    /// <summary>The loaded house; none until <see cref="GetMyHouse"/> succeeds.</summary>
    public HouseModel? CurrentHouseData;

    /// <summary>Completes a placed-furniture record with its catalogue size; fails when the record is absent.</summary>
    public UserHouseWareModel GetHouseWare(UserHouseWareModel data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var definition = data.ItemId is null ? null : Common.MasterManager.DataManager?.ItemDataSO.GetItemByItemID(data.ItemId);
        if (definition is not null)
            data.Size = [(int)(definition.itemConfig?.Width ?? 0), (int)(definition.itemConfig?.Length ?? 0)];
        return data;
    }

    /// <summary>Loads the own house; the task fails when the call fails.</summary>
    public async Task GetMyHouse(Action<APIException>? onError, APIOptions? options)
    {
        var house = await APIMasterCall.Get<HouseModel>(nameof(GetMyHouse), ZavrinEndPoint.GET_HOUSE_BUILDING, onError, options);
        CurrentHouseData = house;
        Common.MasterManager.DataManager?.SetHouseId(house?.Id ?? string.Empty);
    }

    /// <summary>
    /// Loads the house scene behind the loading screen: "MyHouse" once the user's house is completed,
    /// otherwise its upgrade tutorial. Nothing without loaded house data.
    /// </summary>
    public Task LoadSceneMyHouse(LoadSceneMode mode, Action? onDone)
    {
        if (CurrentHouseData is null)
            return Task.CompletedTask;
        var completed = Common.MasterManager.DataManager?.UserDataVariable.HouseCompleted.Value == true;
        if (completed)
            return SceneGameManager.Instance.LoadSceneWithLoading(MyHouseScene, mode, onDone, true, false);
        return SceneGameManager.Instance.LoadSceneWithLoading(TutorialUpgradeHouseScene, mode, () =>
        {
            Common.EventManager.Instance.Notify(Common.EventName.MYHOUSE_START_TUTORIAL);
            onDone?.Invoke();
        }, true, false);
    }
}
