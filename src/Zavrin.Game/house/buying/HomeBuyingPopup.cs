using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Scenes;

namespace Zavrin.Popups;

// The home-buying screen: the houses the user may buy or use, with the user's materials.
public static class HomeBuyingPopup
{
    /// <summary>The one tutorial house listed before the house tutorial is done.</summary>
    public const string TutorialHouseId = "house-garden";

    extension(PopupManager popups)
    {
        /// <summary>Lists the homes whose content exists (only the tutorial house before the house is completed), then opens the screen alone.</summary>
        public void ShowHomeBuying() => _ = ShowHomeBuyingAsync();

        /// <summary>Leaves the buying screen: the own house is read again and shown.</summary>
        public void HideHomeBuying() => MyHouse.NPCMyHouseInMap.GoHome().Forget("Back home");
    }

    private static async Task ShowHomeBuyingAsync()
    {
        try
        {
            var homes = APIMasterCall.GetHomes(APIMasterCall.OnErrorCallAPIDefault);
            var materials = APIMasterCall.GetMaterialItemUser(APIMasterCall.OnErrorCallAPIDefault);
            await Task.WhenAll(homes, materials);
            var data = MasterManager.DataManager!;
            var completed = data.UserDataVariable.HouseCompleted.Value;
            var content = ContentController.Instance;
            var listed = (await homes ?? [])
                .Where(h => h.HouseId is not null && (completed || h.HouseId == TutorialHouseId) && content.ContentResourceExists(h.HouseId))
                .ToList();
            data.HomesDataSO.SetData(listed);
            data.MaterialItemUserSO.SetData(await materials);
            SceneGameManager.Instance.LoadScene(SceneNameConfig.HOME_BUILDING, LoadSceneMode.Single, null, false);
        }
        catch (Exception e)
        {
            Debugger.Log("Home buying: " + e.Message, LogLevel.ERROR);
        }
    }
}
