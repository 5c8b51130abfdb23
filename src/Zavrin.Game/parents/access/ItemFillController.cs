/*
 * Collects four digits, has the service check them and then swaps the pad for the main parents'
 * panel or shows an error. Each key carries an ItemNumberInput that passes its tap to the one
 * ItemFillController, which fills the cells and moves _currentIndex along them; the fourth digit
 * starts the check without a confirm key. Build assembles the hidden panel, and Start wires the
 * buttons and loads the e-mail line when the pad is first shown. The service calls run unawaited
 * from the handlers, so code after an await first tests whether the pad was destroyed.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The PIN pad that guards the parents' area: the fourth digit sends the PIN to the service, which alone tests it.
/// The digits stay in the cells until cleared and are never logged or kept.
/// </summary>
public sealed class ItemFillController : Behaviour
{
    /// <summary>
    /// Start takes down the loading overlay held under this key, so the code that raises it has to
    /// use this same constant.
    /// </summary>
    public const string LoadSceneParentKey = "LoadSceneParent";
    public const string EmailKey = "ParentEnitMail";
    private const int CheckDelayMs = 100;

    public Button btnBack = null!, btnChangeCode = null!, btnReSendCode = null!, btnChangeEmail = null!;
    public Text txtUserEmail = null!, txtTitle = null!, txtError = null!, toastNotify = null!;
    public Toggle tgCode = null!;
    public ParentsFormatMails parentsFormatMails = null!;
    /// <summary>
    /// Build leaves this panel and the next two unset; they must be assigned before the pad is
    /// used, because the handlers and a passed check use them without a null test.
    /// </summary>
    public ParentsChangeVerifyCode parentsChangeVerifyCode = null!;
    public PopupParentMain popupParentMain = null!;
    public ParentsVerifyOTPBeforeChangeEmail parentsVerifyOTPBeforeChangeEmail = null!;
    public List<ItemNumberFill> listItem = new();
    /// <summary>
    /// The cell the next digit goes into, from 0 to 4; 4 means the row is full and further digits
    /// are ignored until a delete or a reset.
    /// </summary>
    private int _currentIndex;
    /// <summary>
    /// Holds the typed PIN only from the fourth digit until the service has answered.
    /// </summary>
    private string _currentResultOldCode = string.Empty;
    private TopicListener _topics = null!;

    public int CurrentIndex => _currentIndex;

    /// <summary>
    /// Screen hands the panel over hidden, so Start waits for the first showing, and by then the
    /// fields set here are in place.
    /// </summary>
    public static ItemFillController Build(Transform parent)
    {
        var (panel, card, title) = ParentsKit.Screen(parent, "PinPad", ParentTerms.PARENT_enter_pin);
        var pad = panel.AddComponent<ItemFillController>();
        pad.txtTitle = title;
        pad.btnBack = ParentsKit.Back(card);
        pad.txtUserEmail = ParentsKit.Line(card, string.Empty, new Vector2(0, 74), new Vector2(700, 34), UiTheme.SmallText, UiTheme.InkSoft);
        pad.listItem = ParentsKit.DigitRow(card, new Vector2(-30, 120));
        pad.tgCode = ParentsKit.Eye(card, new Vector2(230, 134));
        pad.txtError = ParentsKit.Error(card, new Vector2(0, 214));
        ParentsKit.Keypad(card, new Vector2(0, 256), (type, value, button) => ItemNumberInput.Attach(button, type, value, pad));
        pad.btnReSendCode = ParentsKit.Button(card, ParentTerms.PARENT_forgot_pin, UiTheme.Orange, new Vector2(-370, 330), new Vector2(250, 60));
        pad.btnChangeCode = ParentsKit.Button(card, ParentTerms.PARENT_change_pin, UiTheme.Purple, new Vector2(370, 300), new Vector2(250, 60));
        pad.btnChangeEmail = ParentsKit.Button(card, ParentTerms.PARENT_change_email, UiTheme.Teal, new Vector2(370, 380), new Vector2(250, 60));
        pad.toastNotify = ParentsKit.Line(card, ParentTerms.PARENT_notice_new_pin_sent, new Vector2(-370, 400), new Vector2(300, 70), UiTheme.SmallText, UiTheme.Green.Fill, bold: true);
        pad.toastNotify.GameObject.SetActive(false);
        pad._topics = panel.AddComponent<TopicListener>();
        // A successful e-mail change elsewhere refreshes the address shown on the pad, through the
        // manage settings.
        pad._topics.Add(EventName.ON_CHANGE_EMAIL_SUCCEESS, () => pad.InitUserEmail());
        panel.SetActive(false);
        return pad;
    }

    /// <summary>
    /// Empties the row before the listeners are added, and leaves the digits masked; the e-mail
    /// load is not awaited, so the pad is already set up while the answer is pending.
    /// </summary>
    protected override void Start()
    {
        PopupManager.Instance.HideLoading(LoadSceneParentKey);
        ResetAllValue();
        btnBack.OnClick.AddListener(() => _ = OnClickBack());
        btnReSendCode.OnClick.AddListener(OnClickResend);
        btnChangeCode.OnClick.AddListener(OnClickChangeCode);
        btnChangeEmail.OnClick.AddListener(OnClickChangeEmail);
        tgCode.OnValueChanged.AddListener(OnClickTgCode);
        _ = InitEmail();
        SetTypeText(false);
    }

    protected override void OnDestroy()
    {
        btnBack.OnClick.RemoveAllListeners();
        btnReSendCode.OnClick.RemoveAllListeners();
        btnChangeCode.OnClick.RemoveAllListeners();
        btnChangeEmail.OnClick.RemoveAllListeners();
        tgCode.OnValueChanged.RemoveAllListeners();
    }

    /// <summary>
    /// With three digits in, _currentIndex is 3: the new digit fills cell 3, the index becomes 4
    /// and the check starts. An accepted digit also clears the error left by the previous attempt.
    /// </summary>
    public void SetValueIndex(string value)
    {
        if (_currentIndex < 0 || _currentIndex >= listItem.Count)
            return;
        listItem[_currentIndex].SetContent(value);
        _currentIndex++;
        // After the last digit there is no next cell; ShowAnim(4) would index past the row, so the
        // marker stays on cell 3.
        if (_currentIndex < listItem.Count)
            ShowAnim(_currentIndex);
        SetTextError(false);
        ShowErrorBackground(false);
        if (_currentIndex == 4)
            _ = LoadIf4Number();
    }

    /// <summary>
    /// Steps back first and then clears: at index 4 it moves to 3 and empties cell 3, which also
    /// keeps the index inside the row. At 0 it stays put and clears the first cell.
    /// </summary>
    public void ResetValueIndex()
    {
        if (_currentIndex > 0)
        {
            _currentIndex--;
            ShowAnim(_currentIndex);
        }
        listItem[_currentIndex].ResetContent();
    }

    /// <summary>
    /// Leaves the error line and red cells alone, so a failed check can empty the row and still
    /// show its error until the next digit.
    /// </summary>
    public void ResetAllValue()
    {
        foreach (var cell in listItem)
            cell.ResetContent();
        _currentIndex = 0;
        ShowAnim(0);
    }

    /// <summary>
    /// The index must lie within listItem; all markers go off first, so just one cell is marked.
    /// </summary>
    public void ShowAnim(int index)
    {
        foreach (var cell in listItem)
            cell.ShowHideAnim(false);
        listItem[index].ShowHideAnim(true);
    }

    public void ShowErrorBackground(bool isShow)
    {
        foreach (var cell in listItem)
            cell.ShowBackGroundError(isShow);
    }

    public void SetTextError(bool isActive) => txtError.GameObject.SetActive(isActive);

    public void SetStatusButton(bool isActive)
    {
        btnReSendCode.Interactable = isActive;
        btnChangeCode.Interactable = isActive;
    }

    public void OnClickTgCode(bool isOn) => SetTypeText(isOn);

    /// <summary>
    /// True shows the digits and false masks them, whatever the parameter name suggests.
    /// </summary>
    public void SetTypeText(bool isPass)
    {
        foreach (var cell in listItem)
            cell.ShowHidePass(isPass);
    }

    private async Task LoadIf4Number()
    {
        if (listItem.Count != 4)
            return;
        // The PIN is copied before the delay, so a key pressed during the wait does not alter what
        // is sent.
        _currentResultOldCode = string.Concat(listItem.Select(cell => cell.GetContent()));
        // 100 / 1000.0 gives 0.1 seconds; an integer divisor would give 0.
        await EngineRuntime.Current.Frames.Seconds(CheckDelayMs / 1000.0, ignoreTimeScale: true);
        await CallAPIVerifyPIN();
    }

    /// <summary>
    /// OrDefault turns a failed or cancelled call into false, so only a true answer from the
    /// service opens the area.
    /// </summary>
    private async Task CallAPIVerifyPIN()
    {
        SetStatusButton(false);
        var ok = await ParentNotices.OrDefault(APIMasterCall.ParentVerifyPin(new VerifyPINModel { pin = _currentResultOldCode },
            ParentNotices.LogOrNotice("verify-pin")), false);
        // Cleared ahead of the destroyed test, so the PIN is dropped even when the pad went away
        // during the call.
        _currentResultOldCode = string.Empty;
        if (GameObject.IsDestroyed)
            return;
        SetStatusButton(true);
        if (ok)
        {
            GameObject.SetActive(false);
            popupParentMain.GameObject.SetActive(true);
        }
        else
        {
            txtError.Value = TextTerms.PARENT_incorrect_pin;
            SetTextError(true);
            ShowErrorBackground(true);
        }
        ResetAllValue();
    }

    /// <summary>Reloads the e-mail line under the overlay; an answer that never comes closes the area.</summary>
    public async Task InitEmail()
    {
        if (!ParentArea.OnlineOrClose())
            return;
        PopupManager.Instance.ShowLoading(EmailKey, () => SceneGameManager.Instance.RemoveScene(SceneNameConfig.PARENT), 30);
        var user = await ParentNotices.OrDefault(APIMasterCall.GetParentUser(), null!);
        // Comes before the null test, so the overlay also goes when the call failed; the old text
        // then stays.
        PopupManager.Instance.HideLoading(EmailKey);
        if (user is not null && !GameObject.IsDestroyed)
            txtUserEmail.Value = user.Email ?? string.Empty;
    }

    public void InitUserEmail() => _ = ReloadEmail(txtUserEmail);

    /// <summary>
    /// Takes the label as a parameter, so it depends on no pad instance; a failed call leaves the
    /// label unchanged.
    /// </summary>
    internal static async Task ReloadEmail(Text line)
    {
        var settings = await ParentNotices.OrDefault(APIMasterCall.ParentGetManageSetting(), null!);
        if (settings is not null && !line.GameObject.IsDestroyed)
            line.Value = settings.Email ?? string.Empty;
    }

    public void OnClickResend()
    {
        ParentArea.Sound();
        _ = CallAPIResend();
    }

    private async Task CallAPIResend()
    {
        var sent = await ParentNotices.OrDefault(APIMasterCall.ParentForgotPin(ParentNotices.LogOrNotice("forgot-pin")), false);
        if (sent && !GameObject.IsDestroyed)
        {
            toastNotify.GameObject.SetActive(true);
            await EngineRuntime.Current.Frames.Seconds(3, ignoreTimeScale: true);
            // Tested a second time because the pad can be destroyed during the three seconds as
            // well.
            if (!GameObject.IsDestroyed)
                toastNotify.GameObject.SetActive(false);
        }
    }

    public void OnClickChangeCode()
    {
        ParentArea.Sound();
        GameObject.SetActive(false);
        parentsChangeVerifyCode.GameObject.SetActive(true);
    }

    /// <summary>
    /// The pad stays active underneath, so its digits and red cells are cleared here.
    /// EnableWhenOpen runs on every opening, whereas a Start runs only on the first.
    /// </summary>
    public void OnClickChangeEmail()
    {
        ParentArea.Sound();
        ResetAllValue();
        ShowErrorBackground(false);
        parentsVerifyOTPBeforeChangeEmail.GameObject.SetActive(true);
        parentsVerifyOTPBeforeChangeEmail.EnableWhenOpen();
    }

    public async Task OnClickBack()
    {
        ParentArea.Sound();
        if (!ParentArea.OnlineOrClose())
            return;
        // The result is discarded and a failed call does not stop the exit; leaving merely waits
        // for the call to end.
        await ParentNotices.OrDefault(APIMasterCall.GetParentUser(), null!);
        ParentArea.Leave();
        SetTextError(false);
        ShowErrorBackground(false);
        txtTitle.GameObject.SetActive(false);
        ResetAllValue();
        OnClickTgCode(false);
        // The line above has already masked the cells; setting the toggle without notifying avoids
        // running that handler again.
        tgCode.SetIsOnWithoutNotify(false);
        ParentArea.RecheckPlayTime();
    }
}

/// <summary>One key of the PIN pad.</summary>
public sealed class ItemNumberInput : Behaviour
{
    public TypeInput typeInput;
    public Button btnItem = null!;
    public ItemFillController fillController = null!;
    public string value = string.Empty;

    /// <summary>
    /// Fills the fields while the panel is still hidden, ahead of the Start that subscribes
    /// OnClick. For the clear and delete keys the value is just the caption and is not used.
    /// </summary>
    public static void Attach(Button button, TypeInput type, string value, ItemFillController pad)
    {
        var key = button.GameObject.AddComponent<ItemNumberInput>();
        (key.typeInput, key.btnItem, key.value, key.fillController) = (type, button, value, pad);
    }

    protected override void Start() => btnItem.OnClick.AddListener(OnClick);

    private void OnClick()
    {
        ParentArea.Sound();
        switch (typeInput)
        {
            case TypeInput.Number:
                fillController.SetValueIndex(value);
                break;
            case TypeInput.Delete:
                fillController.ResetValueIndex();
                break;
            case TypeInput.Refresh:
                fillController.ResetAllValue();
                break;
        }
    }
}
