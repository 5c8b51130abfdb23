namespace Zavrin.Popups;

// The tutorials' mask above the popups.
public partial class PopupManager
{
    public CachePopup<PopupMasking> popupMasking = new(nameof(PopupMasking));

    /// <summary>A fresh mask on the popup panel, replacing one made before.</summary>
    public PopupMasking? GetPopupMasking() => GetPopup(popupMasking, panel);

    public void HidePopupMasking() => popupMasking.TryDestroyObject();
}
