using Zavrin.Engine.Storage;
using Zavrin.UIGlobal;

namespace Zavrin.MiniGames.Basketball;

/// <summary>Leaving the court, from the play screen or the result screen: asked first, then back beside the court in the city.</summary>
public static class BasketballLeave
{
    public static void Confirm(Action onConfirm) =>
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.COMMON_confirm_quit_game, TextTerms.COMMON_yes, TextTerms.COMMON_no,
            onConfirm, null, true);

    /// <summary>Stores the city spot the player comes back to, then returns to the city map.</summary>
    public static void Leave(BasketballData? data)
    {
        var spot = data?.positionPlayerBackToCityMap ?? default;
        DevicePrefs.SetFloat(World.MainPlayerPosition.KeyX, spot.X);
        DevicePrefs.SetFloat(World.MainPlayerPosition.KeyY, spot.Y);
        DevicePrefs.SetFloat(World.MainPlayerPosition.KeyZ, spot.Z);
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        new CityTrip().GoCityMapFrom(UIGlobalService.Scenes.Basketball);
    }
}
