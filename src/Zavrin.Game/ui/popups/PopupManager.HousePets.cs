using Zavrin.Common;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin.Popups;

// The house and pet popups the manager opens for those features.
public partial class PopupManager
{
    public CachePopup<ViewPopRecallPet> popupRecallPet = new(nameof(ViewPopRecallPet));
    public CachePopup<PopupConfirmBuyingLand> popupConfirmBuyingLand = new(nameof(PopupConfirmBuyingLand));
    public CachePopup<InteractPet> popupInteracPet = new(nameof(InteractPet));

    public ViewPopRecallPet? ShowPopupRecallPet(string content)
    {
        var popup = GetPopup(popupRecallPet, panel);
        popup?.SetContent(content);
        return popup;
    }

    /// <summary>Destroys the recall notice once it is closed; the next recall makes a new one.</summary>
    public void ClearPopupRecallPet()
    {
        popupRecallPet.TryDestroyObject();
        popupRecallPet.Cache = null;
    }

    /// <summary>Destroys the pet's play screen (a recall while it is open).</summary>
    public void ClearPopupInteracPet()
    {
        popupInteracPet.TryDestroyObject();
        popupInteracPet.Cache = null;
    }

    public PopupConfirmBuyingLand? ShowPopupConfirmBuyingLand(LandItemModel landData, Action? onBoughtAction)
    {
        var popup = GetPopup(popupConfirmBuyingLand, panel);
        if (popup is null)
            return null;
        popup.GameObject.SetActive(true);
        popup.Popup?.Show();
        popup.SetData(landData);
        popup.OnBoughtAction = onBoughtAction;
        return popup;
    }

    public void HidePopupConfirmBuyingLand() => popupConfirmBuyingLand.CacheObject?.SetActive(false);

    /// <summary>Opens the pet's screen over the world on the popup layer and hands it the camera; the world's camera and displays step aside.</summary>
    public InteractPet? ShowPopupInteracPet(Pet pet, Camera? camera)
    {
        popupInteracPet.TryDestroyObject();
        popupInteracPet.Cache = null;
        var go = EngineRuntime.Current.Templates.Instantiate(popupInteracPet.Template, panel, ui: true);
        var popup = go?.GetComponent<InteractPet>();
        if (popup is null)
        {
            Debugger.Log("Popup template " + popupInteracPet.Template + " has no " + nameof(InteractPet), LogLevel.ERROR);
            return null;
        }
        popupInteracPet.Cache = popup;
        popup.pet = pet;
        pet.isInteractPet = true;
        popup.SetCameraCanvas(camera);
        EventManager.Instance.Notify(EventName.LockCamera);
        EventManager.Instance.Notify(EventName.HideUIMyHouse);
        EventManager.Instance.Notify(EventName.HideUIGlobal);
        return popup;
    }
}
