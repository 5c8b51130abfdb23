/*
 * Supplies the requests and success steps of the two e-mail code forms, one linking an address and
 * one removing it, on top of OtpCodeForm, which runs the countdown and the buttons. After an
 * accepted code, each form hides itself, updates the linked address in the user data and shows a
 * notice whose button leads to the opposite form. The linking form takes its address from the
 * shared reset data, which must be filled before it opens.
 */
using System.Text.Json;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Login.Security;

/// <summary>The code that links the address the link form took; the success notice leads to the removal form.</summary>
public sealed class PopupConfirmEmail : OtpCodeForm
{
    public PopupConfirmEmail(Transform parent) : base(parent, nameof(PopupConfirmEmail), TextTerms.Localize("OTP_title"))
    {
    }

    /// <summary>
    /// Set after construction, because the e-mail forms refer to each other in a circle and can't
    /// all be passed to constructors.
    /// </summary>
    public PopupRemoveEmail? popupRemoveEmail { get; set; }

    /// <summary>
    /// Sends the address along with the code, so both must belong to the same request for a code.
    /// </summary>
    protected override async Task<JsonElement?> ConfirmRequest(string code, Action<APIException> onError)
        => await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.LINK_EMAIL_VERIFICATION,
            new LinkedEmailOTPModel { email = Shared.linkedemail, otp = code }, onError, null, true, 3, null);

    /// <summary>
    /// Posts the shared address to LINK_EMAIL, so the new code goes to the address being linked.
    /// </summary>
    protected override async Task<JsonElement?> ResendRequest(Action<APIException> onError)
        => await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.LINK_EMAIL, new LinkedEmailModel { email = Shared.linkedemail },
            onError, null, true, 3, null);

    protected override string RefusedText(APIException ex) => TextTerms.Localize(AccountErrors.Body(ex)?.Message);

    /// <summary>
    /// The base gives null here, which keeps a refused resend off the error line; this form shows
    /// the server's message.
    /// </summary>
    protected override string? ResendRefusedText(APIException ex) => TextTerms.Localize(AccountErrors.Body(ex)?.Message);

    protected override void OnSuccess(JsonElement reply)
    {
        Hide();
        // Stored before the notice opens, so the form its button leads to finds the new address.
        MasterManager.DataManager!.UserDataVariable.SetLinkedEmail(Shared.linkedemail);
        EmailNotice.Show("LINK_EMAIL_NOTICE_LINK_SUCESS", () => _ = popupRemoveEmail?.CheckLinkedEmail());
    }
}

/// <summary>The code that removes the linked address; the success notice leads to the link form.</summary>
public sealed class PopupConfirmRemoveEmail : OtpCodeForm
{
    public PopupConfirmRemoveEmail(Transform parent) : base(parent, nameof(PopupConfirmRemoveEmail), TextTerms.Localize("OTP_title"))
    {
    }

    public PopupLinkedEmail? popupLinkedEmail { get; set; }

    /// <summary>
    /// ResetAll leaves the validity line visible, so after a resend it keeps its last text until
    /// the first tick of the new countdown.
    /// </summary>
    protected override bool ResetHidesValidity => false;

    /// <summary>The address the code removes, masked.</summary>
    public void InitEmail(string? linked) => txtEmail.Value = PopupRemoveEmail.FormatEmail(linked);

    /// <summary>
    /// Carries the code alone, with no address, unlike the linking request.
    /// </summary>
    protected override async Task<JsonElement?> ConfirmRequest(string code, Action<APIException> onError)
        => await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.UNLINK_EMAIL_VERIFICATION, new UnlinkEmailOTPModel { otp = code },
            onError, null, true, 3, null);

    protected override async Task<JsonElement?> ResendRequest(Action<APIException> onError)
        => await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.UNLINK_EMAIL, new UnLinkEmailModel(), onError, null, true, 3, null);

    protected override void OnSuccess(JsonElement reply)
    {
        Hide();
        // Null records that no address is linked any more.
        MasterManager.DataManager!.UserDataVariable.SetLinkedEmail(null);
        // The property is read when the button is pressed, not now.
        EmailNotice.Show("SETTING_account_notice_unlink_email_success", () => popupLinkedEmail?.Show());
    }
}

/// <summary>The success notice of the e-mail forms; its button opens the opposite entry form, its X nothing.</summary>
internal static class EmailNotice
{
    public static void Show(string term, Action next) => PopupManager.Instance.ShowPopupResetPW(TextTerms.COMMON_notification, TextTerms.Localize(term),
        TextTerms.COMMON_button_close, next, false, EButtonType.Rectangle_Blue);
}
