/*
 * Opens the right e-mail form for the account and starts the removal of a linked address.
 * CheckLinkedEmail is the way in: it reads the account from the server, then shows either the link
 * form or this one with the address filled in. Confirming asks the server for a code, closes this
 * form and hands the full address to the confirm form. Both neighbouring forms are set from
 * outside after construction, and a null one is skipped.
 */
using System.Numerics;
using System.Text.Json;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>Shows the linked address, masked, and asks the server to mail a code that removes it.</summary>
public sealed class PopupRemoveEmail
{
    /// <summary>
    /// The full address, kept because txtLinked holds only the masked text and the confirm form
    /// needs the real one; null until InitEmail has run.
    /// </summary>
    private string? _linked;

    public PopupRemoveEmail(Transform parent)
    {
        Popup = new AccountPopup(parent, nameof(PopupRemoveEmail), TextTerms.Localize("EMAIL_remove_title"), new Vector2(600, 340));
        txtLinked = FormLayout.Label(Popup.Card, string.Empty, new Vector2(40, 100), new Vector2(520, 50), 26, UiTheme.Ink, Engine.UI.Core.TextAnchor.MiddleCenter);
        btnRemoveEmail = FormLayout.Button(Popup.Card, TextTerms.Localize("EMAIL_remove"), new Vector2(150, 220), new Vector2(300, 72), UiTheme.Red);
        btnRemoveEmail.OnClick.AddListener(() => _ = OnClickRemoveEmail());
        Popup.X.OnClick.AddListener(OnClickBack);
        Popup.CloseBig.OnClick.AddListener(OnClickBack);
    }

    public AccountPopup Popup { get; }

    /// <summary>The linked address, masked; the player cannot edit it.</summary>
    public Text txtLinked { get; }
    public Button btnRemoveEmail { get; }
    public PopupLinkedEmail? popupLinkedEmail { get; set; }
    public PopupConfirmRemoveEmail? popupConfirmRemoveEmail { get; set; }

    public bool IsShown => Popup.IsShown;

    /// <summary>The entry from the settings: the link form without a linked address, this form with one.</summary>
    public async Task CheckLinkedEmail()
    {
        UserModel account;
        try
        {
            // Asked anew at each opening, so the choice below follows the account's present state
            // and not an earlier answer. If the call fails, neither form opens.
            account = await ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO);
        }
        catch (RestCallException)
        {
            return;
        }
        if (string.IsNullOrEmpty(account.Email2))
        {
            popupLinkedEmail?.Show();
            return;
        }
        InitEmail(account.Email2);
        Popup.Show();
    }

    public void InitEmail(string linked)
    {
        _linked = linked;
        txtLinked.Value = FormatEmail(linked);
    }

    public async Task OnClickRemoveEmail()
    {
        try
        {
            // The request carries no address. This form has no error line, so failures go to a
            // notice instead, and the form stays open.
            await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.UNLINK_EMAIL, new UnLinkEmailModel(), ex =>
                AccountErrors.ShowNotice(TextTerms.Localize(AccountErrors.IsRefusal(ex) ? AccountErrors.Body(ex)?.Message : ex.Message)), null, true, 3, null);
        }
        catch (RestCallException)
        {
            return;
        }
        Hide();
        // The address goes in before the confirm form is enabled, so it is there when that form
        // opens.
        popupConfirmRemoveEmail?.InitEmail(_linked);
        popupConfirmRemoveEmail?.EnableWhenOpen();
    }

    public void OnClickBack() => Hide();

    public void Hide() => Popup.Hide();

    /// <summary>Masks an address as the password reset's code form does.</summary>
    public static string FormatEmail(string? email) => PopupInputPWOTP.FormatEmail(email);
}
