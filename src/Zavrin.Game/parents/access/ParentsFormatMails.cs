/*
 * Checks an address, has a code sent to it and opens the code popup with that same address. Typing
 * removes spaces and switches the button, while the pattern decides on the click whether anything
 * is sent. IsEmail is static because the form for changing the address applies the same rule.
 * Moving on only deactivates this form, so the address is still in the field when the parent comes
 * back from the code popup.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The e-mail entry form a parent sees first: the address gets a one-time code; it becomes the parent e-mail only
/// once that code is accepted. An address that fails the pattern is not sent.
/// </summary>
public sealed partial class ParentsFormatMails : Behaviour
{
    public const string EmailPattern = "^[a-zA-Z0-9._%+-]+@[a-zA-Z0-9.-]+\\.[a-zA-Z]{2,}$";

    public InputField ipfEmail = null!;
    public Text txtError = null!;
    public Button btnConfirm = null!, btnBack = null!;
    public ParentsVerifyOTP parentsVerifyOTP = null!;
    public bool isValidatedEmail;

    [GeneratedRegex(EmailPattern)]
    private static partial Regex Pattern();

    /// <summary>Whether the trimmed text is a whole e-mail address.</summary>
    public static bool IsEmail(string text) => Pattern().IsMatch(text.Trim());

    public static ParentsFormatMails Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Screen(parent, "EmailForm", ParentTerms.PARENT_title);
        var form = panel.AddComponent<ParentsFormatMails>();
        ParentsKit.Line(card, ParentTerms.PARENT_reg_email_enter_first_time, new Vector2(0, 120), new Vector2(760, 90), UiTheme.BodyText + 2);
        form.ipfEmail = UiFactory.InputField(card, ParentTerms.PARENT_enter_your_mail, new Vector2(600, 64), ContentType.EmailAddress);
        UiFactory.Place(form.ipfEmail.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(600, 64));
        form.ipfEmail.CharacterLimit = 100;
        form.txtError = ParentsKit.Error(card, new Vector2(0, 326), 640);
        form.btnConfirm = ParentsKit.Button(card, ParentTerms.PARENT_send_code, UiTheme.Green, new Vector2(0, 380), new Vector2(280, 70));
        form.btnBack = ParentsKit.Back(card);
        panel.SetActive(false);
        return form;
    }

    protected override void Start()
    {
        ipfEmail.OnEndEdit.AddListener(OnEndEditEmail);
        ipfEmail.OnValueChanged.AddListener(OnChangeEmail);
        btnConfirm.OnClick.AddListener(() => _ = OnClickConfirm());
        btnBack.OnClick.AddListener(OnClickBack);
        // Taken from the field and not simply set to false, so text already present keeps the
        // button usable.
        btnConfirm.Interactable = ipfEmail.Text.Length > 0;
    }

    public void OnChangeEmail(string text)
    {
        var bare = text.Replace(" ", string.Empty, StringComparison.Ordinal);
        // Assigned only when a space was removed; otherwise the field would be rewritten on every
        // keystroke.
        if (bare != text)
            ipfEmail.Text = bare;
        if (bare.Length == 0)
            txtError.GameObject.SetActive(false);
        btnConfirm.Interactable = bare.Length > 0;
    }

    public void OnEndEditEmail(string text)
    {
        isValidatedEmail = IsEmail(ipfEmail.Text);
        // A failed check shows nothing yet; the error line waits for the click.
        if (isValidatedEmail)
        {
            txtError.GameObject.SetActive(false);
            // Remembers the address as typed; the user record gets it only after ParentsVerifyOTP
            // has had the code accepted.
            MasterManager.DataManager!.ParentsSO.currentEmail = ipfEmail.Text.Trim();
        }
        btnConfirm.Interactable = text.Length > 0;
    }

    public async Task OnClickConfirm()
    {
        ParentArea.Sound();
        var address = ipfEmail.Text.Trim();
        if (!IsEmail(address))
        {
            ShowError(TextTerms.Localize("INVALID_EMAIL"));
            return;
        }
        var seconds = await ParentNotices.OrDefault(APIMasterCall.ParentSendEmailVerify(new SendEmailModel { email = address },
            ParentNotices.LineOrNotice(ShowError)), 0);
        // 0 is the fallback of a failed send, so the form stays open with its error or notice.
        if (seconds <= 0 || GameObject.IsDestroyed)
            return;
        parentsVerifyOTP.GameObject.SetActive(true);
        // Given the local copy, so code, resends and the recorded e-mail all concern the address
        // that was sent.
        parentsVerifyOTP.EnableWhenOpen(address);
        GameObject.SetActive(false);
        // Logged when a code has been sent; the code itself is checked later, in the popup.
        AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.PARENT_MAIL_VERIFIED);
    }

    private void ShowError(string text)
    {
        txtError.Value = text;
        txtError.GameObject.SetActive(true);
    }

    public void OnClickBack()
    {
        ParentArea.Sound();
        ParentArea.Leave();
    }
}
