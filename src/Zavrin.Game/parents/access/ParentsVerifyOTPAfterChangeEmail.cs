/*
 * Confirms the new address with the code sent to it and records that address as the parent e-mail.
 * ParentsChangeEmail activates the popup and calls EnableWhenOpen; from there the base class runs
 * the countdown, resend and check. Unlike the other code popups it stays open after success,
 * showing a panel whose close button ends the whole change.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The last step of an e-mail change: the code sent to the new address; once accepted every e-mail line reloads.</summary>
public sealed class ParentsVerifyOTPAfterChangeEmail : OneTimeCodePopup
{
    public GameObject popupChangeEmailSuccess = null!;
    public Button btnClosePopup = null!;

    public static ParentsVerifyOTPAfterChangeEmail Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Popup(parent, "VerifyNewEmail", ParentTerms.PARENT_change_email_confirm_new_email_title, new Vector2(720, 420));
        var popup = panel.AddComponent<ParentsVerifyOTPAfterChangeEmail>();
        popup.BuildCommon(card);
        // A child of the card, so hiding the popup hides the panel too.
        var note = UiFactory.Panel(card, new Vector2(600, 300), UiTheme.Mint, name: "Success");
        ParentsKit.Line(note, ParentTerms.PARENT_notice_change_email_success, new Vector2(0, 70), new Vector2(520, 80), UiTheme.BodyText + 2, UiTheme.Green.Fill, bold: true);
        popup.btnClosePopup = ParentsKit.Button(note, TextTerms.COMMON_button_close, UiTheme.Green, new Vector2(0, 190), new Vector2(220, 64));
        popup.popupChangeEmailSuccess = note.GameObject;
        note.GameObject.SetActive(false);
        panel.SetActive(false);
        return popup;
    }

    protected override void Start()
    {
        // Needed for the listeners of the input, confirm, resend and back.
        base.Start();
        btnClosePopup.OnClick.AddListener(OnClosePopupSuccess);
    }

    public void EnableWhenOpen(string address)
    {
        sentTo = address;
        ResetAll();
        // After ResetAll, which unlocks resend; the countdown unlocks it again below 30 s.
        btnResend.Interactable = false;
        btnConfirm.Interactable = false;
        StartCountdown(FirstCountdownSeconds);
    }

    protected override void Expired()
    {
        // Called first because it writes txtHieuluc, which is then replaced by this popup's own
        // text.
        base.Expired();
        txtNotice.Value = TextTerms.PARENT_verification_code_expired;
        txtHieuluc.Value = TextTerms.Format(TextTerms.PARENT_change_email_code_expired, 0);
    }

    protected override void Accepted()
    {
        popupChangeEmailSuccess.SetActive(true);
        txtHieuluc.GameObject.SetActive(false);
        EventManager.Instance.Notify(EventName.ON_CHANGE_EMAIL_SUCCEESS);
        // Without this the countdown would go on behind the success panel and end in Expired.
        StopTimerAsync();
        ipfOTP.Text = string.Empty;
        MasterManager.DataManager!.UserDataVariable.SetEmail(sentTo);
    }

    public void OnClosePopupSuccess()
    {
        ParentArea.Sound();
        // Closed separately, or the panel would still be showing at the next opening.
        popupChangeEmailSuccess.SetActive(false);
        GameObject.SetActive(false);
    }

    public override void OnClickBack()
    {
        ParentArea.Sound();
        StopTimerAsync();
        ResetAll();
        Hide();
    }
}
