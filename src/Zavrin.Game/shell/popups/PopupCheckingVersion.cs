using Zavrin.Engine.Device;

namespace Zavrin;

/// <summary>The new-version popup: its one button goes back to "Login" (with the per-login state reset) and opens the store page.</summary>
public static class PopupCheckingVersion
{
    /// <summary>The app's store page; a deployment setting.</summary>
    public static string StoreUrl { get; set; } = "https://zavrin.invalid/store";

    public static void Show()
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.VERSION_update_message, TextTerms.COMMON_update, Update, true);

    public static void Update()
    {
        NetApp.Current.ResetToLogin();
        UrlOpener.Default.Open(StoreUrl);
    }
}
