using Zavrin.Common;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin.Popups;

// The pet popups the manager opens for the house: the recall notice and the pet's play screen.
public static class PetPopups
{
    extension(PopupManager popups)
    {
        public CachePopup<ViewPopRecallPet> popupRecallPet => popups.Feature<PetPopupRecords>().popupRecallPet;

        public CachePopup<InteractPet> popupInteracPet => popups.Feature<PetPopupRecords>().popupInteracPet;

        public ViewPopRecallPet? ShowPopupRecallPet(string content)
        {
            var popup = popups.GetPopup(popups.popupRecallPet, popups.panel);
            popup?.SetContent(content);
            return popup;
        }

        /// <summary>Destroys the recall notice once it is closed; the next recall makes a new one.</summary>
        public void ClearPopupRecallPet()
        {
            popups.popupRecallPet.TryDestroyObject();
            popups.popupRecallPet.Cache = null;
        }

        /// <summary>Destroys the pet's play screen (a recall while it is open).</summary>
        public void ClearPopupInteracPet()
        {
            popups.popupInteracPet.TryDestroyObject();
            popups.popupInteracPet.Cache = null;
        }

        /// <summary>Opens the pet's screen over the world on the popup layer and hands it the camera; the world's camera and displays step aside.</summary>
        public InteractPet? ShowPopupInteracPet(Pet pet, Camera? camera)
        {
            popups.popupInteracPet.TryDestroyObject();
            popups.popupInteracPet.Cache = null;
            var go = EngineRuntime.Current.Templates.Instantiate(popups.popupInteracPet.Template, popups.panel, ui: true);
            var popup = go?.GetComponent<InteractPet>();
            if (popup is null)
            {
                Debugger.Log("Popup template " + popups.popupInteracPet.Template + " has no " + nameof(InteractPet), LogLevel.ERROR);
                return null;
            }
            popups.popupInteracPet.Cache = popup;
            popup.pet = pet;
            pet.isInteractPet = true;
            popup.SetCameraCanvas(camera);
            EventManager.Instance.Notify(EventName.LockCamera);
            EventManager.Instance.Notify(EventName.HideUIMyHouse);
            EventManager.Instance.Notify(EventName.HideUIGlobal);
            return popup;
        }
    }
}

/// <summary>The live instances of the pet popups, both dropped by a clean screen.</summary>
internal sealed class PetPopupRecords : FeaturePopups
{
    public CachePopup<ViewPopRecallPet> popupRecallPet = new(nameof(ViewPopRecallPet));
    public CachePopup<InteractPet> popupInteracPet = new(nameof(InteractPet));

    public override IEnumerable<Action> ClearedByNew => [popupInteracPet.TryDestroyObject, popupRecallPet.TryDestroyObject];
}
