using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.UIGlobal;

namespace Zavrin.MyHouse;

/// <summary>The city's house guard: after his talk the player goes home.</summary>
public sealed class NPCMyHouseInMap : Behaviour
{
    public const string keyLoadingMyHouse = "keyLoadingMyHouse";

    public BaseNPC? baseNpc;

    protected override void Start()
    {
        if (baseNpc is not null)
            baseNpc.OnClickNpc = () => LoadSceneMyHouse(baseNpc.NpcType);
    }

    public static void LoadSceneMyHouse(ENPCType npcType) => NpcTalk.ShowPopupDialog(npcType, () => GoHome().Forget("Going home"), true);

    /// <summary>Loads the own house and goes there; a failed load leaves the player in the city with the notice, the overlay gone at once.</summary>
    public static async Task GoHome()
    {
        PopupManager.Instance.ShowLoading(keyLoadingMyHouse, null, 30f);
        try
        {
            var navigation = GameServices.Get<IFunctionCommonService>();
            await navigation.SetDataHouseInitForMine(null, null);
            await navigation.GoMyHouse();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Going home failed: " + e.Message, LogLevel.WARNING);
        }
        finally
        {
            PopupManager.Instance.HideLoading(keyLoadingMyHouse);
        }
    }
}

/// <summary>The way back to the city from the house: the house screen's button and the display's city button both end here.</summary>
public static class HouseExit
{
    public const string TimeInMyHouse = "TimeInMyHouse";

    public static void BackToCity()
    {
        var activity = SaveDataUserActivity.Instance;
        activity.TrackingTime.SetStartAtUTCNow(UIGlobalScreen.TimeLoadingCityFromMyHouse);
        activity.TrackingTime.GetEndAndClear(TimeInMyHouse, DateTime.UtcNow,
            seconds => activity.AddActionCommon(TimeInMyHouse, ((int)seconds).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        GameServices.Get<IFunctionCommonService>().GoCityMapFrom(UIGlobalService.Scenes.MyHouse, null);
    }
}

/// <summary>The butler inside the house: after his talk the child goes back to the city.</summary>
public sealed class NPCMyHouseInHouse : Behaviour
{
    public BaseNPC? baseNpc;

    protected override void Start()
    {
        if (baseNpc is not null)
            baseNpc.OnClickNpc = OnClickNPC;
    }

    public void OnClickNPC()
    {
        if (baseNpc is not null)
            NpcTalk.ShowPopupDialog(baseNpc.NpcType, HouseExit.BackToCity, true);
    }
}
