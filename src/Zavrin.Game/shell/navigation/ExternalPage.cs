using Zavrin.Engine.Device;
using Zavrin.Engine.Locals;

namespace Zavrin.Common;

/// <summary>
/// Opens a web page the game points to (customer care, the store) in the system browser, or says kindly why
/// it cannot: a child who taps a button always sees something happen.
/// </summary>
public static class ExternalPage
{
    /// <summary>What opens the address; tests give their own.</summary>
    public static UrlOpener Opener { get => OpenerSlot.Value; set => OpenerSlot.Value = value; }
    private static readonly RuntimeLocal<UrlOpener> OpenerSlot = RuntimeLocal.Setting<UrlOpener>(UrlOpener.Default);

    /// <summary>
    /// True when the browser took the address; otherwise a notice tells the child what to do instead. Any https
    /// address opens; plain http only when it is one of the configured pages (the local world's, on loopback).
    /// </summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || !(uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && PageAddresses.Current.Contains(uri))))
        {
            Debugger.Log("The page address is neither https nor a configured page: " + address, LogLevel.WARNING);
            Notice(TextTerms.Localize("COMMON_page_not_available"));
            return false;
        }
        if (Opener.Open(uri.AbsoluteUri))
            return true;
        Notice(Utils.LocalizeWithFormat(TextTerms.Localize("COMMON_page_cannot_open"), uri.AbsoluteUri));
        return false;
    }

    private static void Notice(string text)
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, text, TextTerms.COMMON_button_close, null, true);
}
