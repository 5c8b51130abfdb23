/*
 * Takes a popup from an opened code entry to an accepted code. A subclass builds the controls
 * through BuildCommon, sets sentTo and starts a countdown; confirm then asks the service and ends
 * in the subclass's Accepted, while resend stops the old countdown and starts one of the length
 * the service returns. The countdown and the click handlers write the same buttons and labels, so
 * the order of calls matters: ResetAll unlocks resend, and whoever needs it locked must lock it
 * afterwards.
 */
using System.Numerics;
using Zavrin.API;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// What the three one-time-code popups share: the code input, the validity countdown (one at a time, cancelled
/// whenever the popup hides), resend, and the check by the service. A wrong code and a failed call read differently.
/// </summary>
public abstract class OneTimeCodePopup : Behaviour
{
    /// <summary>
    /// Fixed length used when a popup opens its code entry; a resend uses the number in the
    /// service's reply instead.
    /// </summary>
    public const int FirstCountdownSeconds = 60;
    /// <summary>
    /// Resend unlocks once fewer seconds than this remain: from 60 that is at 29, after 31 s, while
    /// a countdown of 20 unlocks it at its first tick.
    /// </summary>
    public const int ResendFromSeconds = 30;

    public InputField ipfOTP = null!;
    public Button btnConfirm = null!, btnResend = null!, btnBack = null!;
    public Text txtNotice = null!, txtHieuluc = null!, txtErrror = null!;
    /// <summary>
    /// Source of the latest countdown. StopTimerAsync sets it to null, but a countdown that runs
    /// out leaves it in place, so a non-null value does not prove that one is running.
    /// </summary>
    public CancellationTokenSource? cts;

    /// <summary>The address the first code of this opening went to; resends go there too.</summary>
    protected string sentTo = string.Empty;

    public int SecondsLeft { get; private set; }

    protected void BuildCommon(RectTransform card)
    {
        txtNotice = ParentsKit.Line(card, string.Empty, new Vector2(0, 80), new Vector2(560, 60), UiTheme.BodyText, UiTheme.InkSoft);
        ipfOTP = UiFactory.InputField(card, ParentTerms.PARENT_enter_verification_code, new Vector2(360, 64), ContentType.IntegerNumber);
        UiFactory.Place(ipfOTP.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(360, 64));
        ipfOTP.CharacterLimit = 6;
        txtErrror = ParentsKit.Error(card, new Vector2(0, 222), 560);
        txtHieuluc = ParentsKit.Line(card, string.Empty, new Vector2(0, 256), new Vector2(560, 34), UiTheme.SmallText, UiTheme.InkSoft);
        btnConfirm = ParentsKit.Button(card, ParentTerms.PARENT_confirm, UiTheme.Green, new Vector2(130, 300), new Vector2(220, 64));
        btnResend = ParentsKit.Button(card, ParentTerms.PARENT_resend_code, UiTheme.Orange, new Vector2(-130, 300), new Vector2(220, 64));
        btnBack = ParentsKit.Back(card);
    }

    protected override void Start()
    {
        ipfOTP.OnValueChanged.AddListener(OnChangeOTP);
        ipfOTP.OnEndEdit.AddListener(OnEndEditOTP);
        btnConfirm.OnClick.AddListener(() => _ = OnClickConfirm());
        btnResend.OnClick.AddListener(OnClickResend);
        btnBack.OnClick.AddListener(OnClickBack);
    }

    protected override void OnDisable() => StopTimerAsync();

    /// <summary>Cancels the running countdown, if any.</summary>
    public void StopTimerAsync()
    {
        // Clearing the field makes a second stop harmless, as when Accepted stops the countdown
        // and OnDisable does so again.
        cts?.Cancel();
        cts = null;
    }

    /// <summary>A fresh countdown of <paramref name="seconds"/>, replacing the running one.</summary>
    protected void StartCountdown(int seconds)
    {
        StopTimerAsync();
        cts = new CancellationTokenSource();
        // Runs synchronously up to its first wait, so the notice is set and the input unlocked
        // before StartCountdown returns. The source is passed in because cts may point to a newer
        // countdown later.
        _ = CountdownSecond(cts, seconds);
    }

    public async Task CountdownSecond(CancellationTokenSource source, int seconds)
    {
        if (seconds < 1)
            return;
        try
        {
            while (true)
            {
                if (source.IsCancellationRequested)
                    return;
                txtNotice.Value = TextTerms.PARENT_new_verification_code_sent;
                ipfOTP.Interactable = true;
                // Lowered before the wait but shown after it: from 60, SecondsLeft is 59 at once
                // and the label reads 59 a second later. Expired follows the sixtieth wait.
                seconds--;
                SecondsLeft = seconds;
                await EngineRuntime.Current.Frames.Seconds(1, ignoreTimeScale: true, cancellationToken: source.Token);
                txtHieuluc.Value = TextTerms.Format(TextTerms.PARENT_code_expires_in, seconds);
                txtHieuluc.GameObject.SetActive(true);
                if (seconds < ResendFromSeconds)
                    btnResend.Interactable = true;
                if (seconds <= 0)
                {
                    Expired();
                    return;
                }
            }
        }
        catch (OperationCanceledException)
        {
            // A newer countdown or the popup's hiding took over.
        }
    }

    /// <summary>
    /// Locks code entry and leaves resend open. An override that wants its own expiry text must
    /// call this first, since it writes txtHieuluc too.
    /// </summary>
    protected virtual void Expired()
    {
        txtHieuluc.GameObject.SetActive(true);
        txtHieuluc.Value = TextTerms.PARENT_verification_code_expired;
        ipfOTP.Interactable = false;
        btnConfirm.Interactable = false;
        btnResend.Interactable = true;
    }

    public void OnChangeOTP(string text)
    {
        // Any non-empty text unlocks confirm; the length is not checked here, so a three-digit
        // entry also goes to the service.
        if (text.Length == 0)
        {
            btnConfirm.Interactable = false;
            return;
        }
        txtErrror.GameObject.SetActive(false);
        btnConfirm.Interactable = true;
    }

    public void OnEndEditOTP(string text)
    {
        if (text.Length == 0)
            btnConfirm.Interactable = false;
    }

    public async Task OnClickConfirm()
    {
        ParentArea.Sound();
        bool right;
        try
        {
            right = await APIMasterCall.ParentVerifyOtp(new VerifyOTPModel { otp = ipfOTP.Text }, ParentNotices.LineOrNotice(ShowError));
        }
        catch (RestCallException failure)
        {
            // Refused with a status: its line or notice is up. No answer at all is no verdict on the code.
            if (failure.WithoutReply)
                ParentNotices.ShowNetwork();
            return;
        }
        // The popup can be destroyed while the answer is on its way, and its controls must not be
        // touched then.
        if (GameObject.IsDestroyed)
            return;
        if (right)
            Accepted();
        else
            ShowError(TextTerms.WRONG_OTP);
    }

    private void ShowError(string text)
    {
        txtErrror.Value = text;
        txtErrror.GameObject.SetActive(true);
    }

    /// <summary>
    /// Runs once the service has said yes. Implementations stop the countdown, or Expired could
    /// still lock the controls later.
    /// </summary>
    protected abstract void Accepted();

    public void OnClickResend()
    {
        ResetAll();
        // Has to follow ResetAll, which unlocks the button; the next countdown unlocks it again.
        btnResend.Interactable = false;
        ParentArea.Sound();
        _ = CallAPIResend();
    }

    public virtual async Task CallAPIResend()
    {
        StopTimerAsync();
        // The reply is the length of the next countdown in seconds; the fallback 0 starts none.
        var seconds = await ParentNotices.OrDefault(APIMasterCall.ParentSendEmailVerify(new SendEmailModel { email = sentTo },
            ParentNotices.LogOrNotice("send-email-verify")), 0);
        if (seconds >= 1 && !GameObject.IsDestroyed)
            StartCountdown(seconds);
    }

    public abstract void OnClickBack();

    /// <summary>
    /// Leaves the countdown and txtNotice alone, so callers stop the timer and set the notice
    /// themselves.
    /// </summary>
    public virtual void ResetAll()
    {
        ipfOTP.Text = string.Empty;
        btnConfirm.Interactable = false;
        btnResend.Interactable = true;
        ipfOTP.Interactable = true;
        txtErrror.GameObject.SetActive(false);
        txtHieuluc.GameObject.SetActive(false);
    }

    public virtual void Hide() => GameObject.SetActive(false);
}
