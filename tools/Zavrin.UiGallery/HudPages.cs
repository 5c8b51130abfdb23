/*
 * Fills the shared player data with a sample user, builds the global UI over the backdrop, then
 * announces a layout topic; City and House differ only in the topic they pass to Show.
 */
using Zavrin.Common;
using Zavrin.Engine.Tweening;
using Zavrin.Model;
using Zavrin.UIGlobal;

namespace Zavrin.UiGallery;

/// <summary>The head-up display with a logged-in player, in the city or the house layout.</summary>
internal static class HudPages
{
    public static void City() => Show(EventName.ON_HIDE_UI_MYHOUSE);

    public static void House() => Show(EventName.UI_GLOBAL_MY_HOUSE);

    private static void Show(Topic layoutTopic)
    {
        DataAssetLoader.LoadFolder(DataAssetLoader.DefaultFolder);
        var data = MasterManager.DataManager!;
        data.UserDataVariable.SetData(new UserModel { Id = "u1", DisplayName = "Bé Na", Level = 7, TotalExp = 340, ExpToNextLevel = 500, TotalGold = 12500 }, true);
        data.UpdateConfigSO.ListFeatureEnum = Enum.GetValues<FeatureEnum>().ToList();
        data.RemainTime.Value = 25;
        Pages.Backdrop();
        UIGlobalScreen.Create();
        // Sent 0.1 s after the UI is created and on unscaled time, so a stopped time scale does
        // not hold it back.
        Tweens.DelayedCall(0.1f, () => EventManager.Instance.Notify(layoutTopic), ignoreTimeScale: true);
    }
}
