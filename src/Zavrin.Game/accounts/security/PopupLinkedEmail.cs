/*
 * Runs the first step of linking an e-mail: the player types an address, the server mails a code
 * to it, and the code form takes over. Each change of the field goes through OnChangeEmail to
 * ValidateEmail, which sets the Link button and writes a well-formed address to the shared
 * ResetPWSO.linkedemail. OnClickLinked posts that stored address, not the field's text, so the two
 * agree only because the button is enabled by the same check that stores it. The owner sets
 * popupConfirmEmail after construction; while it is null, a successful request just closes this
 * form.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>Takes the address to link and asks the server to mail a code to it; the code form takes the code.</summary>
public sealed partial class PopupLinkedEmail
{
    public PopupLinkedEmail(Transform parent)
    {
        Popup = new AccountPopup(parent, nameof(PopupLinkedEmail), TextTerms.Localize("EMAIL_title"), new Vector2(600, 380));
        ipfEmail = FormLayout.Input(Popup.Card, TextTerms.Localize("EMAIL_placeholder"), new Vector2(70, 110), new Vector2(460, 62));
        txtError = FormLayout.ErrorLine(Popup.Card, new Vector2(76, 176), 450);
        btnLinked = FormLayout.Button(Popup.Card, TextTerms.Localize("EMAIL_link"), new Vector2(150, 250), new Vector2(300, 72), UiTheme.Green);
        ipfEmail.OnValueChanged.AddListener(OnChangeEmail);
        ipfEmail.OnEndEdit.AddListener(OnEndEditEmail);
        btnLinked.OnClick.AddListener(() => _ = OnClickLinked());
        Popup.X.OnClick.AddListener(OnClickBack);
        Popup.CloseBig.OnClick.AddListener(OnClickBack);
        Popup.Keys.Fields.Add(ipfEmail);
        Popup.Keys.Confirm = btnLinked;
        btnLinked.Interactable = false;
    }

    public AccountPopup Popup { get; }
    public InputField ipfEmail { get; }
    public Text txtError { get; }
    public Button btnLinked { get; }
    public bool isValidatedEmail { get; private set; }
    public PopupConfirmEmail? popupConfirmEmail { get; set; }

    public bool IsShown => Popup.IsShown;

    /// <summary>Opens the form empty.</summary>
    public void Show()
    {
        ResetAll();
        Popup.Show();
    }

    public void ResetAll()
    {
        // Set without notifying, so ValidateEmail does not run here; that is why the error line,
        // the flag and the button are reset by hand below. The address stored in ResetPWSO stays
        // as it was.
        ipfEmail.SetTextWithoutNotify(string.Empty);
        txtError.GameObject.SetActive(false);
        isValidatedEmail = false;
        btnLinked.Interactable = false;
    }

    public void OnChangeEmail(string text)
    {
        var noBlanks = PopupLogin.RemoveBlanks(text);
        if (noBlanks != text)
        {
            // Writing the cleaned text back raises the change event again, and that second pass,
            // now free of blanks, does the validation; hence the return.
            ipfEmail.Text = noBlanks;
            return;
        }
        ValidateEmail();
    }

    /// <summary>Leaving the field checks the address once more, as typing does.</summary>
    public void OnEndEditEmail(string text) => ValidateEmail();

    /// <summary>A well-formed address enables Link and is kept for the code form; anything else disables it quietly.</summary>
    public void ValidateEmail()
    {
        var address = ipfEmail.Text.Trim();
        isValidatedEmail = EmailPattern().IsMatch(address);
        btnLinked.Interactable = isValidatedEmail;
        if (isValidatedEmail)
        {
            txtError.GameObject.SetActive(false);
            // Stored only when valid: after an edit that breaks the address, the last good one
            // remains here while the disabled button keeps it from being sent.
            MasterManager.DataManager!.ResetPWSO.linkedemail = address;
        }
    }

    public void SetErrorText(string text)
    {
        txtError.Value = text;
        txtError.GameObject.SetActive(true);
    }

    public async Task OnClickLinked()
    {
        var email = MasterManager.DataManager!.ResetPWSO.linkedemail;
        try
        {
            // A refusal shows the message from the server's reply, any other failure the
            // exception's own; both pass through Localize.
            await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.LINK_EMAIL, new LinkedEmailModel { email = email },
                ex => SetErrorText(TextTerms.Localize(AccountErrors.IsRefusal(ex) ? AccountErrors.Body(ex)?.Message : ex.Message)), null, true, 3, null);
        }
        catch (RestCallException)
        {
            // The error callback has already put the message on the form, which stays open with
            // its text for another try.
            return;
        }
        Hide();
        popupConfirmEmail?.EnableWhenOpen();
    }

    public void OnClickBack() => Hide();

    public void Hide() => Popup.Hide();

    /// <summary>
    /// The part before the last dot may itself hold dots, so a domain ending in .com.vn passes. The
    /// ending must be one of those listed, in lower case: .io and .COM both fail.
    /// </summary>
    [GeneratedRegex(@"^[a-zA-Z0-9._%+-]+@[a-zA-Z0-9.-]+\.(com|org|net|edu|gov|info|me|vn)$")]
    private static partial Regex EmailPattern();
}
