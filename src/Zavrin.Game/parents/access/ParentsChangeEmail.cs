/*
 * Collects the new address, asks the service to send a code to it and hands the same address to
 * the next popup. Editing only tidies the text and switches the button; the check that decides is
 * made on the click. Hide clears the form, so every path that leaves through it makes the next
 * opening start blank.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The second step of an e-mail change: the new address, which gets a code of its own; one failing the pattern is not sent.</summary>
public sealed class ParentsChangeEmail : Behaviour
{
    public InputField ipfEmailConfirm = null!;
    public Text txtErrorConfirm = null!;
    public Button btnConfirm = null!, btnBack = null!;
    /// <summary>
    /// Result of the check at the last end of editing; OnClickConfirm runs the check again on the
    /// current text instead of relying on it.
    /// </summary>
    public bool isValidatedEmail;
    public ParentsVerifyOTPAfterChangeEmail parentsVerifyOTPAfterChangeEmail = null!;

    public static ParentsChangeEmail Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Popup(parent, "NewEmail", ParentTerms.PARENT_change_email_enter_new, new Vector2(720, 380));
        var form = panel.AddComponent<ParentsChangeEmail>();
        form.ipfEmailConfirm = UiFactory.InputField(card, ParentTerms.PARENT_enter_your_mail, new Vector2(560, 64), ContentType.EmailAddress);
        UiFactory.Place(form.ipfEmailConfirm.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(560, 64));
        form.ipfEmailConfirm.CharacterLimit = 100;
        form.txtErrorConfirm = ParentsKit.Error(card, new Vector2(0, 186), 600);
        form.btnConfirm = ParentsKit.Button(card, ParentTerms.PARENT_send_code, UiTheme.Green, new Vector2(0, 250), new Vector2(260, 64));
        form.btnBack = ParentsKit.Back(card);
        panel.SetActive(false);
        return form;
    }

    protected override void Start()
    {
        ipfEmailConfirm.OnValueChanged.AddListener(OnChangeEmailConfirm);
        ipfEmailConfirm.OnEndEdit.AddListener(OnEndEditEmailConfirm);
        btnConfirm.OnClick.AddListener(() => _ = OnClickConfirm());
        btnBack.OnClick.AddListener(OnClickBack);
        btnConfirm.Interactable = false;
    }

    public void OnChangeEmailConfirm(string text)
    {
        var bare = text.Replace(" ", string.Empty, StringComparison.Ordinal);
        if (bare != text)
            ipfEmailConfirm.Text = bare;
        // An error stays up while the parent corrects the address; it goes when the field is
        // emptied or a valid address is finished.
        if (bare.Length == 0)
            txtErrorConfirm.GameObject.SetActive(false);
        btnConfirm.Interactable = bare.Length > 0;
    }

    public void OnEndEditEmailConfirm(string text)
    {
        isValidatedEmail = ParentsFormatMails.IsEmail(ipfEmailConfirm.Text);
        if (isValidatedEmail)
        {
            txtErrorConfirm.GameObject.SetActive(false);
            MasterManager.DataManager!.ParentsSO.currentEmail = ipfEmailConfirm.Text.Trim();
        }
        // Any text unlocks the button, valid or not, so that a click can explain what is wrong.
        btnConfirm.Interactable = text.Length > 0;
    }

    public async Task OnClickConfirm()
    {
        ParentArea.Sound();
        // Kept in a local because the field can change during the call and Hide empties it, while
        // the next popup needs the address the code went to.
        var address = ipfEmailConfirm.Text.Trim();
        if (!ParentsFormatMails.IsEmail(address))
        {
            ShowError(TextTerms.Localize("INVALID_EMAIL"));
            return;
        }
        var seconds = await ParentNotices.OrDefault(APIMasterCall.ParentSendEmailVerify(new SendEmailModel { email = address },
            ParentNotices.LineOrNotice(ShowError)), 0);
        // The number only tells whether a code was sent; the next popup opens with its own fixed
        // countdown.
        if (seconds <= 0 || GameObject.IsDestroyed)
            return;
        parentsVerifyOTPAfterChangeEmail.GameObject.SetActive(true);
        parentsVerifyOTPAfterChangeEmail.EnableWhenOpen(address);
        Hide();
    }

    private void ShowError(string text)
    {
        txtErrorConfirm.Value = text;
        txtErrorConfirm.GameObject.SetActive(true);
    }

    public void ResetAll()
    {
        txtErrorConfirm.Value = string.Empty;
        txtErrorConfirm.GameObject.SetActive(false);
        ipfEmailConfirm.Text = string.Empty;
        btnConfirm.Interactable = false;
    }

    public void Hide()
    {
        ResetAll();
        GameObject.SetActive(false);
    }

    public void OnClickBack()
    {
        ParentArea.Sound();
        Hide();
    }
}
