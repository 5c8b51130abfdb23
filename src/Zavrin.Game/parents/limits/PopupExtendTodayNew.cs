/*
 * Lets a parent choose today's extension on an hour wheel and a minute wheel, or switch the limit
 * off. SetData must run after Show to fill the wheels and place them on the remaining time;
 * OnChangeLimit then greys and covers them when there is no limit. Confirming turns the wheels
 * into minutes, or -1 for no limit, closes the popup and sends the amount. After a granted
 * extension PopupExtendTodayToggle.ReadBack fetches the new time left and tells the rest of the
 * game.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Lists;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Today's extension on two snapping wheels, hours and minutes in fives; nothing is sent or closed while a wheel is
/// still moving, so the time sent is the time shown.
/// </summary>
public sealed class PopupExtendTodayNew : Behaviour
{
    /// <summary>
    /// How long the pressed buttons stay dead when a wheel is still moving.
    /// </summary>
    public const double CloseBlockSeconds = 3, ConfirmBlockSeconds = 2;
    // Three numbers tall; the middle one, on the band, is the chosen one.
    private const float WheelHeight = SnapingPicker.CellSize * 3 - 20, WheelTop = 156;
    /// <summary>
    /// Band colours behind the chosen number, with a limit and without one.
    /// </summary>
    private static readonly Color OnColor = new(254 / 255f, 236 / 255f, 142 / 255f, 1);
    private static readonly Color OffColor = new(206 / 255f, 212 / 255f, 218 / 255f, 1);

    public Button btnX = null!, btnCancel = null!, btnConfirm = null!;
    public Text txtDay = null!;
    public SmoothScrollView<int, object> scrollHours = null!, scrollMinutes = null!;
    public SnapingHours snapingHours = null!;
    public SnapingMinute snapingMinute = null!;
    public Image imgHours = null!, imgMinute = null!;
    public Slider allowLimit = null!;
    public GameObject disableHours = null!, disableMinute = null!;
    /// <summary>
    /// Holds the confirmed choice, -1 for no limit, until a successful read-back replaces it with
    /// the time left.
    /// </summary>
    public int _currentAmout;
    /// <summary>
    /// Lets switching the limit off snap moving wheels once; switching it on or closing arms it
    /// again.
    /// </summary>
    public bool _slideOnce = true;

    public static PopupExtendTodayNew Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Popup(parent, "ExtendTodayWheels", ParentTerms.PARENT_extend_today, new Vector2(760, 680));
        var popup = panel.AddComponent<PopupExtendTodayNew>();
        popup.txtDay = ParentsKit.Line(card, TextTerms.COMMON_today, new Vector2(-170, 72), new Vector2(300, 44), UiTheme.TitleText, UiTheme.Ink, bold: true);
        popup.allowLimit = ParentsKit.Switch(card, ParentTerms.PARENT_limit_switch, new Vector2(150, 72));
        ParentsKit.Line(card, ParentTerms.PARENT_hours, new Vector2(-140, 122), new Vector2(200, 34), UiTheme.SmallText, UiTheme.InkSoft);
        ParentsKit.Line(card, ParentTerms.PARENT_minutes, new Vector2(140, 122), new Vector2(200, 34), UiTheme.SmallText, UiTheme.InkSoft);
        (popup.imgHours, popup.scrollHours, popup.snapingHours, popup.disableHours) = Wheel<SnapingHours>(card, new Vector2(-140, WheelTop));
        (popup.imgMinute, popup.scrollMinutes, popup.snapingMinute, popup.disableMinute) = Wheel<SnapingMinute>(card, new Vector2(140, WheelTop));
        // Half the wheel's height less half the colon's own 60 puts the colon level with the
        // chosen numbers.
        ParentsKit.Line(card, ":", new Vector2(0, WheelTop + WheelHeight / 2 - 30), new Vector2(40, 60), UiTheme.HeroText, UiTheme.Ink, bold: true);
        popup.btnCancel = ParentsKit.Button(card, ParentTerms.PARENT_cancel, UiTheme.Gray, new Vector2(-140, 596), new Vector2(220, 64));
        popup.btnConfirm = ParentsKit.Button(card, ParentTerms.PARENT_confirm, UiTheme.Green, new Vector2(140, 596), new Vector2(220, 64));
        popup.btnX = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, size: 60);
        UiFactory.Place(popup.btnX.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(18, -18), new Vector2(60, 60));
        panel.SetActive(false);
        return popup;
    }

    /// <summary>A wheel three numbers tall on a coloured band, with its cover for when there is no limit.</summary>
    private static (Image, SmoothScrollView<int, object>, T, GameObject) Wheel<T>(RectTransform card, Vector2 position) where T : SnapingPicker, new()
    {
        var band = UiFactory.Sliced(card, "Band", UiSprites.Panel, OnColor);
        // Shifts the band, one cell tall, down by half of the spare height, so it lies behind the
        // middle number. The band is created before the wheel so that the numbers are drawn over
        // it.
        UiFactory.Place(band.RectTransform, new Vector2(0.5f, 0), position + new Vector2(0, (WheelHeight - SnapingPicker.CellSize) / 2), new Vector2(220, SnapingPicker.CellSize));
        var view = GameObject.CreateUI("Wheel", card);
        UiFactory.Place(view.RectTransform!, new Vector2(0.5f, 0), position, new Vector2(220, WheelHeight));
        // The view takes drags on its whole rectangle.
        view.AddComponent<Image>().Color = Color.Clear;
        var scroller = view.AddComponent<SmoothScrollView<int, object>>();
        var picker = view.AddComponent<T>();
        // The picker works on the scroll view beside it and needs this link before SetData fills
        // it.
        picker.scroller = scroller;
        // Created after the wheel so that it lies on top. As a raycast target it also takes the
        // drags meant for the wheel while there is no limit.
        var cover = UiFactory.Sliced(card, "Cover", UiSprites.Panel, UiTheme.Paper.WithAlpha(0.75f));
        UiFactory.Place(cover.RectTransform, new Vector2(0.5f, 0), position, new Vector2(240, WheelHeight));
        cover.RaycastTarget = true;
        return (band, scroller, picker, cover.GameObject);
    }

    protected override void Start()
    {
        btnX.OnClick.AddListener(OnClickClose);
        btnCancel.OnClick.AddListener(OnClickClose);
        btnConfirm.OnClick.AddListener(OnClickConfirm);
        allowLimit.OnValueChanged.AddListener(OnChangeLimit);
    }

    public void Show() => GameObject.SetActive(true);

    public void SetData(int minutes)
    {
        // The wheels need their numbers before ShowProposal can move them to one.
        snapingHours.SetData();
        snapingMinute.SetData();
        var limited = minutes >= 0;
        allowLimit.SetValueWithoutNotify(limited ? 1 : 0);
        // Called by hand because the silent setter does not reach the listener, and the colours
        // and covers must match the switch.
        OnChangeLimit(limited ? 1 : 0);
        // Minutes are rounded up to the next five, as the wheel has no others: 61 gives 65, 58
        // gives 60 and 60 stays. With no limit the wheels start on the proposal instead.
        ShowProposal(limited ? (minutes + 4) / 5 * 5 : TimePickerPopup.ProposalMinutes);
        PopupManager.Instance.HideLoading(TimePickerPopup.LoadingKey);
    }

    private void ShowProposal(int minutes)
    {
        snapingHours.MoveToHour(minutes / 60);
        // Rounds down to a step the wheel has, so a proposal off the fives still finds a number;
        // 65 goes to hour 1, minute 5.
        snapingMinute.MoveToMinute(minutes % 60 / 5 * 5);
    }

    /// <summary>
    /// Runs from the switch and from SetData, and so has to work whether or not the value has
    /// changed.
    /// </summary>
    public void OnChangeLimit(float value)
    {
        var on = value > 0;
        if (on)
            _slideOnce = true;
        else if (_slideOnce)
        {
            foreach (var picker in new SnapingPicker[] { snapingHours, snapingMinute })
            {
                // The cover is about to block the wheels, so one still turning is settled now and
                // not left between two numbers.
                if (picker.IsMoving)
                    picker.SnapNow();
            }
            _slideOnce = false;
        }
        imgHours.Color = imgMinute.Color = on ? OnColor : OffColor;
        disableHours.SetActive(!on);
        disableMinute.SetActive(!on);
    }

    private bool Moving => snapingHours.IsMoving || snapingMinute.IsMoving;

    public void OnClickClose()
    {
        // Closing waits for the wheels too; while one moves, both closing buttons are put out of
        // use for a while and the popup stays open.
        if (!Moving)
        {
            _slideOnce = true;
            GameObject.SetActive(false);
            return;
        }
        _ = Block(CloseBlockSeconds, btnX, btnCancel);
    }

    public void OnClickConfirm()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        // A moving wheel has no settled number yet, so the parent has to press again once it
        // rests.
        if (Moving)
        {
            _ = Block(ConfirmBlockSeconds, btnConfirm);
            return;
        }
        // Hour 1 and minute 5 give 65; a switched-off limit gives -1 whatever the wheels show.
        var choice = allowLimit.Value > 0 ? snapingHours.CurrentHours * 60 + snapingMinute.CurrentMinute : -1;
        // An extension of 0 minutes is refused with a notice, and the popup stays open for another
        // choice.
        if (choice == 0)
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.PARENT_message_cannot_select_0h0m, TextTerms.COMMON_button_close, null, true);
            return;
        }
        _currentAmout = choice;
        // Closed before the answer arrives; the call that follows uses no control of the popup.
        GameObject.SetActive(false);
        _ = CallAPIExtendToday(choice);
    }

    private static async Task Block(double seconds, params Button[] buttons)
    {
        foreach (var button in buttons)
            button.Interactable = false;
        // Counted in real time, so the buttons come back even if the game's time scale is 0.
        await EngineRuntime.Current.Frames.Seconds(seconds, ignoreTimeScale: true);
        foreach (var button in buttons)
            button.Interactable = true;
    }

    public async Task CallAPIExtendToday(int choice)
    {
        var extended = await ParentNotices.OrDefault(APIMasterCall.ParentExtendTimePlay(choice, ParentNotices.LogRefusal("extend-time-play")), false);
        // ReadBack runs after a granted extension alone, and null from it means the time could not
        // be read. In either failure the amount stays as chosen.
        if (extended && await PopupExtendTodayToggle.ReadBack() is { } left)
            _currentAmout = left;
    }
}
