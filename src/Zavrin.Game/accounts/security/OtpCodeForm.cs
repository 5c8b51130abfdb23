/*
 * Runs the life of a one-time code for the forms derived from it. EnableWhenOpen resets the
 * controls, shows the popup and starts a countdown, which in turn decides when resending is
 * allowed and when the input locks. Confirm and resend go through the abstract requests, and an
 * accepted code ends in OnSuccess. The token source in _cts ties it together: a running countdown
 * holds one, and hiding, resending or restarting cancels it.
 */
using System.Numerics;
using System.Text.Json;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>
/// A one-time-code form: it counts the code's 300 seconds down, lets the player ask for a new code once 239 or
/// fewer remain, locks the input at 0, and sends the code. The members differ in their requests and success step.
/// </summary>
public abstract class OtpCodeForm
{
    public const int CodeSeconds = 300;
    /// <summary>
    /// The comparison is strict: the button comes on when 239 seconds show, which is 61 seconds
    /// after the start.
    /// </summary>
    public const int ResendBelow = 240;
    public static readonly Color Orange = UiTheme.Orange.Fill;

    /// <summary>
    /// Belongs to the latest countdown. It stays here after a cancel, and Restart disposes it when
    /// it puts a new one in its place.
    /// </summary>
    private CancellationTokenSource? _cts;

    protected OtpCodeForm(Transform parent, string name, string title)
    {
        Popup = new AccountPopup(parent, name, title, PopupForgotPW.FormSize);
        var card = Popup.Card;
        txtEmail = FormLayout.Label(card, string.Empty, new Vector2(40, 76), new Vector2(520, 56), 22, UiTheme.Ink, TextAnchor.MiddleCenter);
        ipfOTP = FormLayout.Input(card, TextTerms.Localize("OTP_placeholder"), new Vector2(120, 146), new Vector2(360, 66));
        ipfOTP.CharacterLimit = 6;
        txtError = FormLayout.ErrorLine(card, new Vector2(120, 216), 400);
        txtHieuLuc = FormLayout.Label(card, string.Empty, new Vector2(40, 250), new Vector2(520, 36), 22, Orange, TextAnchor.MiddleCenter);
        btnResend = FormLayout.Button(card, TextTerms.Localize("OTP_resend"), new Vector2(60, 330), new Vector2(220, 70), UiTheme.Blue);
        btnConfirm = FormLayout.Button(card, TextTerms.Localize("OTP_confirm"), new Vector2(320, 330), new Vector2(220, 70), UiTheme.Green);
        ipfOTP.OnValueChanged.AddListener(OnChangeOTP);
        ipfOTP.OnEndEdit.AddListener(OnEndEditOTP);
        btnConfirm.OnClick.AddListener(() => _ = OnClickConfirm());
        btnResend.OnClick.AddListener(() => _ = OnClickResend());
        Popup.X.OnClick.AddListener(Close);
        Popup.CloseBig.OnClick.AddListener(Close);
        Popup.Keys.Fields.Add(ipfOTP);
        Popup.Keys.Confirm = btnConfirm;
        btnConfirm.Interactable = false;
        btnResend.Interactable = false;
    }

    public AccountPopup Popup { get; }
    public InputField ipfOTP { get; }
    public Button btnConfirm { get; }
    public Button btnResend { get; }
    public Text txtError { get; }
    public Text txtHieuLuc { get; }
    public Text txtEmail { get; }

    /// <summary>The seconds left on the code, as last shown.</summary>
    public int SecondsLeft { get; private set; }

    /// <summary>
    /// Carries the user name, addresses and token from one form to the next; DataManager must exist
    /// before a form uses it.
    /// </summary>
    protected static ResetPWSO Shared => MasterManager.DataManager!.ResetPWSO;

    /// <summary>Sends the code; a non-null reply means accepted.</summary>
    protected abstract Task<JsonElement?> ConfirmRequest(string code, Action<APIException> onError);

    /// <summary>Asks for a new code.</summary>
    protected abstract Task<JsonElement?> ResendRequest(Action<APIException> onError);

    /// <summary>
    /// Called once the reply has been accepted. The override has to hide the form and take the flow
    /// onward.
    /// </summary>
    protected abstract void OnSuccess(JsonElement reply);

    /// <summary>What a refused code shows.</summary>
    protected virtual string RefusedText(APIException ex) => TextTerms.Localize("ERROR_incorrect_verification_code");

    /// <summary>What a refused resend shows on the error line (nothing: only the log).</summary>
    protected virtual string? ResendRefusedText(APIException ex) => null;

    /// <summary>
    /// Whether ResetAll hides the line with the remaining time.
    /// </summary>
    protected virtual bool ResetHidesValidity => true;

    /// <summary>Shows the form and starts a new 300-second countdown.</summary>
    public void EnableWhenOpen()
    {
        ResetAll();
        // Must follow ResetAll, which enables resending; a fresh code has to wait for the
        // countdown.
        btnResend.Interactable = false;
        btnConfirm.Interactable = false;
        Popup.Show();
        Restart();
        FormKeys.Focus(ipfOTP);
    }

    /// <summary>
    /// Stops the countdown too, or it would go on changing the controls of a hidden form.
    /// </summary>
    public void Hide()
    {
        StopTimerAsync();
        Popup.Hide();
    }

    /// <summary>
    /// Cancels without waiting for the countdown to end; before the first start there is nothing to
    /// cancel. Repeated calls do no harm.
    /// </summary>
    public void StopTimerAsync() => _cts?.Cancel();

    /// <summary>
    /// Empties the input without notifying and returns the controls to an unlocked state, with
    /// resending enabled. Callers that must block resending do so afterwards.
    /// </summary>
    public void ResetAll()
    {
        ipfOTP.SetTextWithoutNotify(string.Empty);
        btnConfirm.Interactable = false;
        btnResend.Interactable = true;
        ipfOTP.Interactable = true;
        SetError(string.Empty);
        if (ResetHidesValidity)
            txtHieuLuc.GameObject.SetActive(false);
    }

    /// <summary>Counts down once a second of real time until the code expires or the countdown is cancelled.</summary>
    public async Task CountdownSecond(CancellationTokenSource source, int seconds)
    {
        // A countdown without a full second to run changes nothing.
        if (seconds < 1)
            return;
        while (!source.IsCancellationRequested)
        {
            // Undoes the lock that an expired countdown put on the input.
            ipfOTP.Interactable = true;
            seconds--;
            try
            {
                // Real time keeps the count going while the game is paused, and the token ends the
                // wait as soon as the countdown is cancelled.
                await EngineRuntime.Current.Frames.Seconds(1, ignoreTimeScale: true, source.Token);
            }
            catch (OperationCanceledException)
            {
                Debugger.Log("CountdownSecond was canceled", LogLevel.NORMAL);
                return;
            }
            // Updated after the wait, so the first value shown is 299, one second after the start.
            SecondsLeft = seconds;
            txtHieuLuc.GameObject.SetActive(true);
            txtHieuLuc.Value = TextTerms.Format(TextTerms.Localize("ACCOUNT_forgot_password_code_expire_in"), seconds);
            txtHieuLuc.Color = Orange;
            if (seconds < ResendBelow)
                btnResend.Interactable = true;
            if (seconds == 0)
            {
                // The expired text replaces the "0 seconds" line just written, and asking for a
                // new code is the one action left besides closing.
                txtHieuLuc.Value = TextTerms.Format(TextTerms.Localize("ACCOUNT_forgot_password_code_expire"), 0);
                txtHieuLuc.Color = UiTheme.Red.Fill;
                ipfOTP.Interactable = false;
                btnConfirm.Interactable = false;
                btnResend.Interactable = true;
                return;
            }
        }
    }

    protected void SetError(string text)
    {
        txtError.Value = text;
        txtError.GameObject.SetActive(text.Length > 0);
    }

    /// <summary>
    /// Any character enables the button, since the server judges the code. An emptied field
    /// disables it but leaves the last error in view.
    /// </summary>
    private void OnChangeOTP(string text)
    {
        if (text.Length == 0)
        {
            btnConfirm.Interactable = false;
            return;
        }
        SetError(string.Empty);
        btnConfirm.Interactable = true;
    }

    private void Restart()
    {
        // The countdown of the old source sees the cancellation before it would touch the source again.
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = new CancellationTokenSource();
        // Set here because the countdown doesn't write it until its first second has passed.
        SecondsLeft = CodeSeconds;
        // Not awaited: it runs beside the form, and its cancellation is caught inside.
        _ = CountdownSecond(_cts, CodeSeconds);
    }

    private async Task OnClickConfirm()
    {
        JsonElement? reply;
        try
        {
            // The callback picks where the message goes: a refusal on the error line, where the
            // code can be corrected, another error in a notice.
            reply = await ConfirmRequest(ipfOTP.Text, ex =>
            {
                if (AccountErrors.IsRefusal(ex))
                {
                    Debugger.Log("Refused: " + ex.Content, LogLevel.NORMAL);
                    SetError(RefusedText(ex));
                }
                else
                {
                    AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
                }
            });
        }
        catch (Exception e) when (e is RestCallException or JsonException)
        {
            // Leaves the form open and the countdown running, so the player can try again while
            // the code lasts.
            return;
        }
        // A missing reply and a JSON null both count as a wrong code. Any other kind, such as an
        // object or true, passes and is handed to OnSuccess.
        if (reply is not { ValueKind: not JsonValueKind.Null } accepted)
        {
            SetError(TextTerms.Localize("ERROR_incorrect_verification_code"));
            return;
        }
        OnSuccess(accepted);
        // An OnSuccess that calls Hide has already cancelled the countdown; cancelling again has
        // no effect.
        StopTimerAsync();
    }

    /// <summary>Leaving the code empty leaves nothing to confirm.</summary>
    public void OnEndEditOTP(string text)
    {
        if (text.Length == 0)
            btnConfirm.Interactable = false;
    }

    private async Task OnClickResend()
    {
        ResetAll();
        // ResetAll has just enabled the button, so this line must come after it. It blocks a
        // second request until the new countdown drops below ResendBelow.
        btnResend.Interactable = false;
        // The 300 seconds begin anew when the request has gone through, not at the press.
        if (await CallAPIResend())
            Restart();
    }

    /// <summary>Stops the countdown and asks for a new code; true when one was sent.</summary>
    public async Task<bool> CallAPIResend()
    {
        // The old countdown would otherwise keep ticking over the cleared form and could lock it
        // during the request.
        StopTimerAsync();
        try
        {
            await ResendRequest(ex =>
            {
                if (AccountErrors.IsRefusal(ex))
                {
                    Debugger.Log("Refused: " + ex.Content, LogLevel.NORMAL);
                    // A null text keeps the refusal in the log; a derived form chooses by
                    // overriding ResendRefusedText.
                    if (ResendRefusedText(ex) is { } text)
                        SetError(text);
                }
                else
                {
                    AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
                }
            });
        }
        catch (Exception e) when (e is RestCallException or JsonException)
        {
            return false;
        }
        return true;
    }

    /// <summary>
    /// Leaving by hand also clears the typed code and the error.
    /// </summary>
    private void Close()
    {
        ResetAll();
        Hide();
    }
}
