/*
 * Proves access to the current e-mail before a new one may be entered, in two steps on one card.
 * EnableWhenOpen shows only the send button; OnClickSendCode swaps it for the code controls and
 * requests the code. The address is read from the service before each send, so no caller passes it
 * in. An accepted code opens ParentsChangeEmail and changes nothing in the user record.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The first step of an e-mail change: a code sent to the current parent e-mail proves the parent still reads it.</summary>
public sealed class ParentsVerifyOTPBeforeChangeEmail : OneTimeCodePopup
{
    public Button btnSendCode = null!;
    public ParentsChangeEmail parentsChangeEmail = null!;

    public static ParentsVerifyOTPBeforeChangeEmail Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Popup(parent, "VerifyCurrentEmail", ParentTerms.PARENT_verify_current_email, new Vector2(720, 420));
        var popup = panel.AddComponent<ParentsVerifyOTPBeforeChangeEmail>();
        popup.BuildCommon(card);
        // Sits in the same row as confirm and resend, which is why the two steps swap their
        // visibility.
        popup.btnSendCode = ParentsKit.Button(card, ParentTerms.PARENT_send_code, UiTheme.Green, new Vector2(0, 300), new Vector2(260, 64));
        panel.SetActive(false);
        return popup;
    }

    protected override void Start()
    {
        base.Start();
        btnSendCode.OnClick.AddListener(OnClickSendCode);
    }

    /// <summary>Back to the send-code step: only the send button, no input.</summary>
    public void EnableWhenOpen()
    {
        // A countdown left running would write its notice and unlock the hidden input again.
        StopTimerAsync();
        btnResend.GameObject.SetActive(false);
        txtNotice.Value = TextTerms.PARENT_verify_current_email_click_send_code;
        btnSendCode.GameObject.SetActive(true);
        btnConfirm.GameObject.SetActive(false);
        ipfOTP.GameObject.SetActive(false);
        txtHieuluc.GameObject.SetActive(false);
        txtErrror.GameObject.SetActive(false);
        btnResend.Interactable = false;
        btnConfirm.Interactable = false;
    }

    /// <summary>Starts the 60-s countdown for a code just sent to the current e-mail.</summary>
    public void EnableSendCode()
    {
        btnResend.Interactable = false;
        btnConfirm.Interactable = false;
        StartCountdown(FirstCountdownSeconds);
    }

    public void OnClickSendCode()
    {
        ParentArea.Sound();
        btnResend.GameObject.SetActive(true);
        btnConfirm.GameObject.SetActive(true);
        btnSendCode.GameObject.SetActive(false);
        ipfOTP.GameObject.SetActive(true);
        // Its first step puts up the notice and unlocks the input at once. CallAPIResend below
        // then cancels this countdown and starts one with the length from the service's reply.
        EnableSendCode();
        ResetAll();
        // ResetAll has just unlocked it.
        btnResend.Interactable = false;
        _ = CallAPIResend();
    }

    /// <summary>The code goes to the address of the user record as it is now.</summary>
    public override async Task CallAPIResend()
    {
        StopTimerAsync();
        var user = await ParentNotices.OrDefault(APIMasterCall.GetParentUser(ParentNotices.LogRefusal("account/users")), null!);
        // Covers a failed call, a missing e-mail and an empty one; in each case no code is sent.
        if (user?.Email is not { Length: > 0 } current || GameObject.IsDestroyed)
            return;
        sentTo = current;
        // Sends to sentTo, so the address must be set before. A click on resend arrives here as
        // well, through the base class.
        await base.CallAPIResend();
    }

    protected override void Expired()
    {
        base.Expired();
        txtNotice.Value = TextTerms.PARENT_verification_code_expired;
        txtHieuluc.Value = TextTerms.Format(TextTerms.PARENT_change_email_code_expired, 0);
    }

    protected override void Accepted()
    {
        StopTimerAsync();
        // Opened before Hide, and given no address, since the parent types the new one there.
        parentsChangeEmail.GameObject.SetActive(true);
        ResetAll();
        Hide();
    }

    public override void OnClickBack()
    {
        // Plays no sound itself, because Hide does so in this popup.
        StopTimerAsync();
        ResetAll();
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        ParentArea.Sound();
    }
}
