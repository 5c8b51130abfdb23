namespace Zavrin.Popups;

// The tutorials' mask above the popups.
public static class MaskingPopup
{
    extension(PopupManager popups)
    {
        public CachePopup<PopupMasking> popupMasking => popups.Feature<MaskingPopupRecord>().popupMasking;

        /// <summary>A fresh mask on the popup panel, replacing one made before.</summary>
        public PopupMasking? GetPopupMasking() => popups.GetPopup(popups.popupMasking, popups.panel);

        public void HidePopupMasking() => popups.popupMasking.TryDestroyObject();
    }
}

/// <summary>The live mask.</summary>
internal sealed class MaskingPopupRecord : FeaturePopups
{
    public CachePopup<PopupMasking> popupMasking = new(nameof(PopupMasking));
}
