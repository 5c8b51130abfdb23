/*
 * Changes the PIN through three rows that share one flow: typed digits are copied into results, a
 * full row triggers ValidateCode, and the action button unlocks only when the rows are full and
 * the new entries match. A wrong current PIN clears all the rows, a mismatch only the two new
 * ones. On success a toast shows, then the screen leaves by the same path as the back button,
 * which resets this screen and brings the PIN pad, itemFillController, back up.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The PIN change screen: the current PIN (checked by the service once its row is full), then the new PIN twice.
/// The two new entries are compared whenever either row fills and again on the action.
/// </summary>
public sealed class ParentsChangeVerifyCode : PinRowsScreen
{
    private const string SamePinTerm = "DO_NOT_USE_SAME_AS_OLD_PIN";
    /// <summary>
    /// How long the success toast stays, and with it how long the back button is locked.
    /// </summary>
    private const double ToastSeconds = 2;

    public Text toastNotify = null!;

    public static ParentsChangeVerifyCode Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Screen(parent, "ChangePin", ParentTerms.PARENT_change_pin);
        var screen = panel.AddComponent<ParentsChangeVerifyCode>();
        screen.AddRow(card, TypeCode.Old, ParentTerms.PARENT_change_pin_enter_current_pin, 120);
        screen.AddRow(card, TypeCode.New, ParentTerms.PARENT_change_enter_new_pin, 250);
        screen.AddRow(card, TypeCode.Confirm, ParentTerms.PARENT_re_enter_new_pin, 380);
        screen.BuildCommon(card, null, (type, value, button) => ItemNumberVerifyInput.Attach(button, type, value, screen));
        screen.actionButton = ParentsKit.Button(card, ParentTerms.PARENT_change_pin, UiTheme.Green, new Vector2(-140, 520), new Vector2(260, 70));
        screen.toastNotify = ParentsKit.Line(card, ParentTerms.PARENT_notice_change_pin_success, new Vector2(-140, 595), new Vector2(500, 40), UiTheme.BodyText, UiTheme.Green.Fill, bold: true);
        screen.toastNotify.GameObject.SetActive(false);
        panel.SetActive(false);
        return screen;
    }

    protected override void Start()
    {
        ResetAllValue();
        btnBack.OnClick.AddListener(OnClickBack);
        selectors[TypeCode.Old].OnClick.AddListener(OnClickBtnOld);
        selectors[TypeCode.New].OnClick.AddListener(OnClickBtnNew);
        selectors[TypeCode.Confirm].OnClick.AddListener(OnClickBtnConfirm);
        actionButton.OnClick.AddListener(OnClickChangePIN);
        btnChangeEmail.OnClick.AddListener(OnClickChangeEmail);
        foreach (var (code, toggle) in toggles)
        {
            // Each pass of the loop has its own code variable, so every listener acts on its own
            // row. Changing a toggle also moves typing to that row.
            toggle.OnValueChanged.AddListener(on =>
            {
                Select(code);
                SetTypeText(code, on);
            });
        }
        _ = InitEmail();
        SetTypeText(TypeCode.New, false);
        SetTypeText(TypeCode.Confirm, false);
        SetTypeText(TypeCode.Old, false);
        // Comes last so that typing starts at the current PIN.
        Select(TypeCode.Old);
    }

    public void OnClickBtnConfirm() => Select(TypeCode.Confirm);

    public override void ResetAllValue()
    {
        foreach (var code in rows.Keys)
            ClearRow(code);
        foreach (var code in rows.Keys)
            results[code] = string.Empty;
        Select(TypeCode.Old);
        SetDisableButton();
    }

    public void SetDisableButton() => ParentsKit.Usable(actionButton, false);

    /// <summary>
    /// Works on the digits recorded before the pause. The current PIN goes to the service, while
    /// the new rows are compared locally.
    /// </summary>
    public override async Task ValidateCode(TypeCode typeCode)
    {
        RecordResults();
        await Pause();
        // The screen may be gone after the pause, and again after the service call below.
        if (GameObject.IsDestroyed)
            return;
        if (typeCode == TypeCode.Old)
        {
            var right = await ParentNotices.OrDefault(APIMasterCall.ParentVerifyPin(new VerifyPINModel { pin = results[TypeCode.Old] },
                error => { if (!ParentNotices.IsRefusal(error)) ParentNotices.Show(error); }), false);
            if (GameObject.IsDestroyed)
                return;
            if (!right)
            {
                ShowError(TypeCode.Old, TextTerms.PARENT_incorrect_pin);
                ShowErrorBackground(TypeCode.Old, true);
                ResetAllValue();
                return;
            }
        }
        else if (!NewEntriesAgree())
        {
            return;
        }
        // Reached from any row, so the order of filling does not matter: with 1234 in both new
        // rows and the current row empty the button stays locked until that row is filled and
        // accepted.
        ParentsKit.Usable(actionButton, AllFull() && results[TypeCode.New] == results[TypeCode.Confirm]);
    }

    /// <summary>With both new rows full and different: the mismatch line, both cleared, typing back at the new row.</summary>
    private bool NewEntriesAgree()
    {
        // True also means "nothing to compare yet": 1234 against 12 passes, 1234 against 1243 does
        // not. Callers must therefore ask AllFull as well before acting.
        if (results[TypeCode.New].Length < 4 || results[TypeCode.Confirm].Length < 4 || results[TypeCode.New] == results[TypeCode.Confirm])
            return true;
        ShowError(TypeCode.New, TextTerms.PARENT_change_pin_message_new_pin_not_match);
        ShowErrorBackground(TypeCode.New, true);
        ClearNewRows();
        SetDisableButton();
        return false;
    }

    private void ClearNewRows()
    {
        ClearRow(TypeCode.New);
        ClearRow(TypeCode.Confirm);
        results[TypeCode.New] = results[TypeCode.Confirm] = string.Empty;
        Select(TypeCode.New);
    }

    public void OnClickChangePIN()
    {
        // Recorded afresh, since the rows may have changed since the last ValidateCode.
        RecordResults();
        if (NewEntriesAgree() && AllFull())
            _ = CallAPIChangePIN();
    }

    public async Task CallAPIChangePIN()
    {
        ParentArea.Sound();
        // The confirm entry serves as the new PIN; OnClickChangePIN has just found it equal to the
        // other one. The old PIN travels in the same request.
        var changed = await ParentNotices.OrDefault(APIMasterCall.ParentUpdatePin(
            new ChangePINModel { oldPin = results[TypeCode.Old], newPin = results[TypeCode.Confirm] }, OnChangeRefused), false);
        if (!changed || GameObject.IsDestroyed)
            return;
        SetDisableButton();
        // Locked during the toast so the parent cannot leave early and have OnClickBack run a
        // second time after the wait.
        btnBack.Interactable = false;
        toastNotify.GameObject.SetActive(true);
        // Real time, so the toast also ends when game time is slowed or stopped.
        await EngineRuntime.Current.Frames.Seconds(ToastSeconds, ignoreTimeScale: true);
        if (GameObject.IsDestroyed)
            return;
        toastNotify.GameObject.SetActive(false);
        btnBack.Interactable = true;
        OnClickBack();
        itemFillController.SetTextError(false);
        itemFillController.ShowErrorBackground(false);
    }

    private void OnChangeRefused(Zavrin.API.APIException error)
    {
        // Anything but a refusal says nothing about the PIN, so it becomes a notice and the typed
        // digits stay.
        if (!ParentNotices.IsRefusal(error))
        {
            ParentNotices.Show(error);
            return;
        }
        ShowError(TypeCode.New, ParentNotices.Reason(error));
        ShowErrorBackground(TypeCode.New, true);
        SetDisableButton();
        // Only a PIN equal to the old one empties the new rows; after other refusals the digits
        // stay while the button is locked.
        if (error.Content.Contains(SamePinTerm, StringComparison.Ordinal))
            ClearNewRows();
    }

    public override void OnClickBack()
    {
        ParentArea.Sound();
        foreach (var line in listTxtError)
            line.GameObject.SetActive(false);
        ResetAllValue();
        itemFillController.GameObject.SetActive(true);
        itemFillController.ResetAllValue();
        foreach (var code in rows.Keys)
            ShowErrorBackground(code, false);
        _ = itemFillController.InitEmail();
        Hide();
        // Old comes last so that it ends up selected. The toggles are set without notifying, as
        // their listener would select the row and set its text again.
        foreach (var code in new[] { TypeCode.Confirm, TypeCode.New, TypeCode.Old })
        {
            Select(code);
            SetTypeText(code, false);
            toggles[code].SetIsOnWithoutNotify(false);
        }
    }
}
