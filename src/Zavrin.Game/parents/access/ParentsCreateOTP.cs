/*
 * Creates the first PIN from two matching entries. The rows reuse the type codes of the PIN change
 * screen: Old holds the first entry and New its repetition, so no earlier PIN is involved. A full
 * row leads to ValidateCode, which unlocks the action or shows the mismatch; the click compares
 * again, sends the PIN and then swaps this screen for itemFillController.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The PIN creation screen: the parent types the new PIN twice; the service stores it and the PIN pad follows.</summary>
public sealed class ParentsCreateOTP : PinRowsScreen
{
    public ParentsFormatMails parentsFormatMails = null!;

    public static ParentsCreateOTP Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Screen(parent, "CreatePin", ParentTerms.PARENT_create_pin);
        var screen = panel.AddComponent<ParentsCreateOTP>();
        screen.AddRow(card, TypeCode.Old, ParentTerms.PARENT_create_pin, 150);
        screen.AddRow(card, TypeCode.New, ParentTerms.PARENT_re_enter_pin, 310);
        screen.BuildCommon(card, null, (type, value, button) => ItemNumberVerifyInput.Attach(button, type, value, screen));
        screen.actionButton = ParentsKit.Button(card, ParentTerms.PARENT_confirm, UiTheme.Green, new Vector2(-140, 480), new Vector2(260, 70));
        panel.SetActive(false);
        return screen;
    }

    protected override void Start()
    {
        ResetAllValue();
        Select(TypeCode.Old);
        btnBack.OnClick.AddListener(OnClickBack);
        actionButton.OnClick.AddListener(OnClickCreate);
        selectors[TypeCode.Old].OnClick.AddListener(OnClickBtnOld);
        selectors[TypeCode.New].OnClick.AddListener(OnClickBtnNew);
        btnChangeEmail.OnClick.AddListener(OnClickChangeEmail);
        toggles[TypeCode.Old].OnValueChanged.AddListener(on => SetTypeTextWithSound(TypeCode.Old, on));
        toggles[TypeCode.New].OnValueChanged.AddListener(on => SetTypeTextWithSound(TypeCode.New, on));
        _ = InitEmail();
        SetTypeTextWithSound(TypeCode.New, false);
        SetTypeTextWithSound(TypeCode.Old, false);
    }

    private void SetTypeTextWithSound(TypeCode code, bool isPass)
    {
        ParentArea.Sound();
        SetTypeText(code, isPass);
    }

    /// <summary>
    /// Also removes the error marks, so a mismatch must not be followed by this reset or its
    /// message would vanish.
    /// </summary>
    public override void ResetAllValue()
    {
        ClearRow(TypeCode.Old);
        ClearRow(TypeCode.New);
        results[TypeCode.Old] = results[TypeCode.New] = string.Empty;
        ParentsKit.Usable(actionButton, false);
        RemoveError(TypeCode.Old);
        RemoveError(TypeCode.New);
        Select(TypeCode.Old);
    }

    /// <summary>Either row full: both full enables the action, unless the two differ, which is said at once.</summary>
    public override async Task ValidateCode(TypeCode typeCode)
    {
        // Only the repetition waits before it is judged; the first entry is recorded at once.
        if (typeCode == TypeCode.New)
            await Pause();
        RecordResults();
        var bothFull = AllFull();
        // Two empty entries are equal as well, so this counts only together with bothFull.
        var same = results[TypeCode.Old] == results[TypeCode.New];
        if (bothFull && !same)
            ShowMismatch();
        // After a mismatch the digits stay in place and only the button is locked: 1234 and 1243
        // both remain for correction.
        ParentsKit.Usable(actionButton, bothFull && same);
    }

    public void OnClickCreate()
    {
        RecordResults();
        if (AllFull() && results[TypeCode.Old] == results[TypeCode.New])
            _ = CallAPICreatePIN();
        else
            ShowMismatch();
    }

    private void ShowMismatch()
    {
        ShowError(TypeCode.New, TextTerms.NEW_PIN_DOES_NOT_MATCH);
        // The message belongs to the repeated entry, but the background marks whichever row is
        // selected at the moment.
        ShowErrorBackground(_currentTypeCode, true);
    }

    private async Task CallAPICreatePIN()
    {
        // Either entry would do, as OnClickCreate has just found them equal.
        var created = await ParentNotices.OrDefault(APIMasterCall.ParentCreatePin(new CreatePINModel { pin = results[TypeCode.New] },
            ParentNotices.LogOrNotice("create-pin")), false);
        // A failed call falls back to false and leaves the typed digits, so the parent can press
        // the button again.
        if (!created || GameObject.IsDestroyed)
            return;
        ResetAllValue();
        itemFillController.GameObject.SetActive(true);
        Hide();
        AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.PARENT_PIN_CREATED);
    }

    public override void OnClickBack() => _ = Back();

    private async Task Back()
    {
        ParentArea.Sound();
        // The reply is not used here, and the null fallback lets a failed call still leave the
        // area.
        await ParentNotices.OrDefault(APIMasterCall.GetParentUser(), null!);
        ParentArea.Leave();
        ResetAllValue();
        SetTypeText(TypeCode.New, false);
        // Set without notifying, because the listener would play the sound once more; the row text
        // is set directly instead.
        toggles[TypeCode.New].SetIsOnWithoutNotify(false);
        SetTypeText(TypeCode.Old, false);
        toggles[TypeCode.Old].SetIsOnWithoutNotify(false);
        ParentArea.RecheckPlayTime();
    }
}
