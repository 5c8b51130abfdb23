using Zavrin.Common;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Rendering;

namespace Zavrin.Popups;

// The house and pet popups the manager opens for those features.
public partial class PopupManager
{
    public CachePopup<ViewPopRecallPet> popupRecallPet = new(nameof(ViewPopRecallPet));
    public CachePopup<PopupConfirmBuyingLand> popupConfirmBuyingLand = new(nameof(PopupConfirmBuyingLand));
    public CachePopup<PopupInteracPet> popupInteracPet = new(nameof(PopupInteracPet));

    public ViewPopRecallPet? ShowPopupRecallPet(string content)
    {
        var popup = GetPopup(popupRecallPet, panel);
        popup?.SetContent(content);
        return popup;
    }

    public PopupConfirmBuyingLand? ShowPopupConfirmBuyingLand(LandItemModel landData, Action? onBoughtAction)
    {
        var popup = GetPopup(popupConfirmBuyingLand, panel);
        if (popup is null)
            return null;
        popup.animationPopup?.Show();
        popup.SetData(landData);
        popup.OnBoughtAction = onBoughtAction;
        return popup;
    }

    public void HidePopupConfirmBuyingLand() => popupConfirmBuyingLand.CacheObject?.SetActive(false);

    /// <summary>Opens the pet's screen at the scene root and hands it the camera; the world's camera and displays step aside.</summary>
    public PopupInteracPet? ShowPopupInteracPet(Pet pet, Camera? camera)
    {
        popupInteracPet.TryDestroyObject();
        popupInteracPet.Cache = null;
        var go = EngineRuntime.Current.Templates.Instantiate(popupInteracPet.Template, null, ui: true);
        var popup = go?.GetComponent<PopupInteracPet>();
        if (popup is null)
        {
            Debugger.Log("Popup template " + popupInteracPet.Template + " has no " + nameof(PopupInteracPet), LogLevel.ERROR);
            return null;
        }
        popupInteracPet.Cache = popup;
        popup.pet = pet;
        popup.SetCameraCanvas(camera);
        EventManager.Instance.Notify(EventName.LockCamera, this);
        EventManager.Instance.Notify(EventName.HideUIMyHouse);
        EventManager.Instance.Notify(EventName.HideUIGlobal);
        return popup;
    }
}
