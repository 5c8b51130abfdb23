using Zavrin.Common;

namespace Zavrin;

/// <summary>The new-version popup: its one button goes back to "Login" (with the per-login state reset) and opens the update page.</summary>
public static class PopupCheckingVersion
{
    public static void Show()
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.VERSION_update_message, TextTerms.COMMON_update, Update, true);

    public static void Update()
    {
        NetApp.Current.ResetToLogin();
        ExternalPage.Open(PageAddresses.Current.Update);
    }
}
