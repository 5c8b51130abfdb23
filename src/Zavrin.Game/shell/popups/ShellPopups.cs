namespace Zavrin.Popups;

// The shell's popups that the popup service opens: the rating and the splash.
public static class ShellPopups
{
    /// <summary>The time the splash takes to close onto the screen and to open again.</summary>
    public const float SplashSeconds = 0.35f;

    extension(PopupManager popups)
    {
        public CachePopup<PopupRating> popupRating => popups.Feature<ShellPopupRecords>().popupRating;

        public CachePopup<SplashScreen> splashScreen => popups.Feature<ShellPopupRecords>().splashScreen;

        /// <summary>
        /// The rating popup, new each time, on top of the popup canvas; an older one stays until it closes.
        /// The confirm action is kept by nobody: confirming sends the stars.
        /// </summary>
        public PopupRating ShowPopupRating(string tittle, string content, string confirm, Action? onConfirm)
        {
            var popup = PopupRating.Show(tittle, content, confirm, popups.canvas.Transform);
            popups.popupRating.Cache = popup;
            return popup;
        }

        /// <summary>Closes the splash onto the screen, waits until every progress is complete, opens it again, then runs <paramref name="onDone"/>.</summary>
        public void ShowSplashScreen(List<IProgress> progress, Action? onDone)
        {
            popups.splashScreen.TryDestroyObject();
            var splash = SplashScreen.Create(popups.panel, SplashSeconds);
            splash.GameObject.RectTransform!.StretchToParent();
            popups.splashScreen.Cache = splash;
            popups.StartRoutine(splash.IEShow(progress, onDone));
        }

        public void HideSplashScreen() => popups.splashScreen.TryDestroyObject();
    }
}

/// <summary>The rating's and the splash's live instances; a clean screen drops the rating.</summary>
internal sealed class ShellPopupRecords : FeaturePopups
{
    public CachePopup<PopupRating> popupRating = new(nameof(PopupRating));
    public CachePopup<SplashScreen> splashScreen = new(nameof(SplashScreen));

    public override IEnumerable<Action> ClearedByNew => [popupRating.TryDestroyObject];
}
