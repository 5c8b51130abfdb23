using Zavrin.Engine.Core;

namespace Zavrin.Login.Security;

/// <summary>
/// The account tab's e-mail forms, built together and linked: linking an address and removing it, each confirmed by
/// a mailed code; each success notice leads to the opposite entry form.
/// </summary>
public sealed class EmailLinkForms
{
    public EmailLinkForms(Transform parent)
    {
        Link = new PopupLinkedEmail(parent);
        Remove = new PopupRemoveEmail(parent);
        LinkCode = new PopupConfirmEmail(parent);
        UnlinkCode = new PopupConfirmRemoveEmail(parent);
        Link.popupConfirmEmail = LinkCode;
        Remove.popupLinkedEmail = Link;
        Remove.popupConfirmRemoveEmail = UnlinkCode;
        LinkCode.popupRemoveEmail = Remove;
        UnlinkCode.popupLinkedEmail = Link;
    }

    public PopupLinkedEmail Link { get; }
    public PopupRemoveEmail Remove { get; }
    public PopupConfirmEmail LinkCode { get; }
    public PopupConfirmRemoveEmail UnlinkCode { get; }

    /// <summary>The entry from the settings.</summary>
    public Task CheckLinkedEmail() => Remove.CheckLinkedEmail();
}
