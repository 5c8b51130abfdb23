/*
 * Shows the parent's settings and is where the popups opened from it report back. CallApiInit
 * reads the settings from the service, copies them into ParentsSO and redraws the rows; a changed
 * chat switch goes the other way, first into ParentsSO and then out with the whole record. The
 * popups do not call the tab: they raise events that the TopicListener set up in Build turns into
 * ShowAge, OnchangeTime or ConfirmExtend. The time left follows the shared RemainTime value while
 * the tab is enabled.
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
/// The manage tab: the child, each weekday's limit, the time left today and the chat switches; it opens the age
/// popup, the weekday editor and today's extension. Every change sends the whole settings record.
/// </summary>
public sealed class ParentsPopupManage : Behaviour
{
    /// <summary>
    /// Stands for no limit, both in a weekday's limit and in the time left; ConvertToHHMM tests it
    /// apart from other negatives.
    /// </summary>
    public const int TimeLimitionMax = -1;
    public const string LoadingKey = "OnClickbtnTabManage";
    /// <summary>
    /// Seconds between showing the weekday popup and filling it in OpenEditor.
    /// </summary>
    private const double EditorOpenDelay = 0.7;

    public ParentCreateAge parentCreateAge = null!;
    /// <summary>
    /// Build does not create this popup, so it has to be assigned before OnClickChangeEmail runs.
    /// </summary>
    public ParentsVerifyOTPBeforeChangeEmail parentsVerifyOTPBeforeChangeEmail = null!;
    public PopupExtendToggle popupExtendToggle = null!;
    public PopupExtendTodayToggle popupExtendTodayToggle = null!;
    public PopupExtendToday popupExtendToday = null!;
    public PopupExtendTodayNew popupExtendTodayNew = null!;
    public ParentsPopupExtend parentsPopupExtend = null!;
    public AvatarDisplay avatarDisplay = null!;
    public Button btnExtend = null!, btnAge = null!, ChangeEmail = null!;
    public Text txtDisplayName = null!, txtAge = null!, txtTimeLeft = null!;
    public Slider sliderAllowGlobalChat = null!, sliderAllowPrivateChat = null!;
    public RectTransform rowContainer = null!;
    /// <summary>
    /// Rows are kept and reused: InitDays hides them and shows as many as the list needs, so this
    /// may hold more rows than are visible.
    /// </summary>
    private readonly List<ParentItemDay> _rows = new();
    private TopicListener _topics = null!;
    /// <summary>
    /// False until Start has finished; SendAPIUpdateSetting sends nothing before that.
    /// </summary>
    private bool _bound;

    private static ParentsSO Parents => MasterManager.DataManager!.ParentsSO;

    private static Zavrin.Common.ValueAsset<int> Remaining => MasterManager.DataManager!.RemainTime;

    /// <summary>
    /// Filters out the hidden spare rows; each call makes a new list.
    /// </summary>
    public IReadOnlyList<ParentItemDay> Rows => _rows.Where(row => row.GameObject.ActiveSelf).ToList();

    public static ParentsPopupManage Build(Transform parent, Transform popups)
    {
        var page = UiFactory.Group(parent, "Manage");
        // Switched off before the component is added, because OnEnable writes to txtTimeLeft,
        // which is created further down.
        page.GameObject.SetActive(false);
        var tab = page.GameObject.AddComponent<ParentsPopupManage>();
        var child = UiFactory.Panel(page, new Vector2(330, 430), UiTheme.Cloud, name: "Child");
        UiFactory.Place(child, new Vector2(0, 0), new Vector2(30, 10), new Vector2(330, 430));
        tab.avatarDisplay = AvatarBadge.Create(child, 150, withName: false);
        UiFactory.Place(tab.avatarDisplay.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(150, 150));
        tab.txtDisplayName = ParentsKit.Line(child, string.Empty, new Vector2(0, 180), new Vector2(300, 40), UiTheme.TitleText, UiTheme.Title, bold: true);
        tab.txtAge = ParentsKit.Line(child, string.Empty, new Vector2(-40, 230), new Vector2(160, 40), UiTheme.BodyText);
        tab.btnAge = ParentsKit.Button(child, TextTerms.AGE, UiTheme.Purple, new Vector2(90, 226), new Vector2(110, 56));
        ParentsKit.Line(child, ParentTerms.PARENT_time_left_today, new Vector2(0, 290), new Vector2(300, 34), UiTheme.SmallText, UiTheme.InkSoft);
        tab.txtTimeLeft = ParentsKit.Line(child, string.Empty, new Vector2(-60, 328), new Vector2(170, 50), UiTheme.HeroText, UiTheme.Ink, bold: true);
        // The same narrow box holds a short clock such as 01:30 or the longer words for no limit,
        // so the text may shrink.
        tab.txtTimeLeft.ResizeTextForBestFit = true;
        tab.txtTimeLeft.ResizeTextMinSize = (int)UiTheme.SmallText;
        tab.txtTimeLeft.ResizeTextMaxSize = (int)UiTheme.HeroText;
        tab.btnExtend = ParentsKit.Button(child, "+", UiTheme.Orange, new Vector2(90, 326), new Vector2(90, 60));
        tab.ChangeEmail = ParentsKit.Button(child, ParentTerms.PARENT_change_email, UiTheme.Teal, new Vector2(0, 380), new Vector2(240, 44));

        var week = UiFactory.Panel(page, new Vector2(640, 430), UiTheme.Paper, name: "Week");
        UiFactory.Place(week, new Vector2(1, 0), new Vector2(-30, 10), new Vector2(640, 430));
        ParentsKit.Line(week, ParentTerms.PARENT_weekday_limits, new Vector2(0, 10), new Vector2(500, 40), UiTheme.BodyText, UiTheme.Title, bold: true);
        tab.rowContainer = UiFactory.Group(week, "Rows", stretch: false);
        UiFactory.Place(tab.rowContainer, new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(600, 370));
        tab.sliderAllowGlobalChat = ParentsKit.Switch(page, ParentTerms.PARENT_global_chat, new Vector2(-300, 456));
        tab.sliderAllowPrivateChat = ParentsKit.Switch(page, ParentTerms.PARENT_private_chat, new Vector2(260, 456));

        tab.parentCreateAge = ParentCreateAge.Build(popups);
        tab.popupExtendToggle = PopupExtendToggle.Build(popups);
        tab.popupExtendTodayToggle = PopupExtendTodayToggle.Build(popups);
        tab.popupExtendToday = PopupExtendToday.Build(popups);
        tab.popupExtendTodayNew = PopupExtendTodayNew.Build(popups);
        tab.parentsPopupExtend = ParentsPopupExtend.Build(popups);
        // The listener sits on the page itself. ON_CONFIRM_SET_TIME_LEFT comes from the read-back
        // after an extension, ON_CLICK_CONFIRM_EXTEND from either weekday editor.
        tab._topics = page.GameObject.AddComponent<TopicListener>();
        tab._topics.Add(EventName.SHOW_AGE_ON_PARENT, () => tab.ShowAge());
        tab._topics.Add(EventName.ON_CONFIRM_SET_TIME_LEFT, () => tab.OnchangeTime());
        tab._topics.Add(EventName.ON_CLICK_CONFIRM_EXTEND, () => tab.ConfirmExtend());
        page.GameObject.SetActive(false);
        return tab;
    }

    protected override void Start()
    {
        txtDisplayName.Value = Text.Escape(MasterManager.DataManager!.UserDataVariable.DisplayName.Value);
        avatarDisplay.InitMine();
        // The switches take their stored values silently and before their listeners are added, so
        // opening the tab does not send the settings back.
        sliderAllowGlobalChat.SetValueWithoutNotify(Parents.allowGlobalChat ? 1 : 0);
        sliderAllowPrivateChat.SetValueWithoutNotify(Parents.allowPrivateChat ? 1 : 0);
        btnExtend.OnClick.AddListener(OnClickExtend);
        btnAge.OnClick.AddListener(OnClickAge);
        ChangeEmail.OnClick.AddListener(OnClickChangeEmail);
        sliderAllowGlobalChat.OnValueChanged.AddListener(OnChangeAllowGlobalChat);
        sliderAllowPrivateChat.OnValueChanged.AddListener(OnChangeAllowPrivateChat);
        // Set last, once the switches show the stored values and every listener is in place.
        _bound = true;
    }

    protected override void OnEnable()
    {
        // Changes made while the tab was disabled went unheard, so the text is refreshed right
        // after subscribing.
        Remaining.Changed += OnRemainingChanged;
        UpdateTime();
    }

    /// <summary>
    /// Undoes the subscription of OnEnable; without it each reopening would add another handler to
    /// the shared value.
    /// </summary>
    protected override void OnDisable() => Remaining.Changed -= OnRemainingChanged;

    private void OnRemainingChanged(int _) => UpdateTime();

    /// <summary>
    /// The order of the cases matters: -1 is caught first as no limit, and other negatives read as
    /// used up. Hours are not wrapped at a day, so 125 gives 02:05 and 1500 gives 25:00.
    /// </summary>
    public static string ConvertToHHMM(int minutes) => minutes switch
    {
        TimeLimitionMax => "∞",
        < 0 => "00:00",
        _ => TextTerms.Format("{0:D2}:{1:D2}", minutes / 60, minutes % 60),
    };

    public void UpdateTime() => ShowTimeLeft(Remaining.Value);

    /// <summary>The clock text; no limit reads as words, the font having no infinity sign.</summary>
    private void ShowTimeLeft(int minutes)
    {
        // The infinity sign serves here as a marker that is swapped for the localized words, not
        // as text to show.
        var text = ConvertToHHMM(minutes);
        txtTimeLeft.Value = text == "∞" ? TextTerms.PARENT_control_time_unlimit : text;
    }

    public void InitAge(int age) => txtAge.Value = ParentCreateAge.AgeText(age, 10);

    public void ShowAge() => InitAge(MasterManager.DataManager!.UserDataVariable.GetAge());

    /// <summary>
    /// Loads the settings and spreads them over the controls, ParentsSO and the countdown. It runs
    /// again after each confirmed weekday change, so every step has to bear repeating.
    /// </summary>
    public async Task CallApiInit()
    {
        PopupManager.Instance.ShowLoading(LoadingKey, null, 30);
        var reply = await ParentNotices.OrDefault(APIMasterCall.ParentGetManageSetting(), null!);
        // The tab may have been destroyed while the request was under way, and its controls must
        // not be touched then.
        if (reply is null || GameObject.IsDestroyed)
            return;
        // Has to come before the dictionaries are read: it replaces null ones, which is what the
        // null-forgiving use of LimitationFeature relies on.
        Complete(reply);
        var features = reply.LimitationFeature!;
        // A feature absent from the reply leaves both the switch and the stored flag as they were.
        // The silent setter keeps a loaded value from being sent back as a change.
        if (features.TryGetValue(FeatureLimitationForChild.GLOBAL_CHAT, out var global))
        {
            sliderAllowGlobalChat.SetValueWithoutNotify(global ? 1 : 0);
            Parents.allowGlobalChat = global;
        }
        if (features.TryGetValue(FeatureLimitationForChild.PRIVATE_CHAT, out var privateChat))
        {
            sliderAllowPrivateChat.SetValueWithoutNotify(privateChat ? 1 : 0);
            Parents.allowPrivateChat = privateChat;
        }
        InitAge(reply.Age);
        if (reply.RemainingTime is { } left)
        {
            // Part minutes are cut off and negatives become 0: 90.5 minutes gives 90 and -5 gives
            // 0.
            var minutes = (int)Math.Max(0, left.TotalMinutes);
            Parents.TimeLeft = minutes;
            ShowTimeLeft(minutes);
            GameManager.Instance.CallUpdateTimer(minutes);
            EventManager.Instance.Notify(EventName.SET_UI_CLOCK_UIGLOBAL);
        }
        else
        {
            // No remaining time in the reply means there is no limit today.
            ShowTimeLeft(TimeLimitionMax);
        }
        // Later sends take the age from here, since the record carries it along with every change.
        Parents.CurrentAge = reply.Age;
        // The reply has to be mapped into the shared list first, as the rows are drawn from that
        // list.
        Parents.parentDaysItemSO.Map(reply);
        InitDays(Parents.parentDaysItemSO.Data);
        PopupManager.Instance.HideLoading(LoadingKey);
    }

    /// <summary>Missing weekdays are added with no limit after the ones given; missing feature switches read as off.</summary>
    public static void Complete(SettingManageDto reply)
    {
        reply.LimitationTimeOfWeek ??= new Dictionary<DayOfWeek, int>();
        // TryAdd leaves a limit that was given alone, even 0, and gives the absent days -1. All
        // seven must be present, because ParentSettingsRecord.Build refuses an incomplete week.
        foreach (var day in Enum.GetValues<DayOfWeek>())
            reply.LimitationTimeOfWeek.TryAdd(day, TimeLimitionMax);
        // Only a null dictionary is replaced; one that lacks a single feature stays as it is, and
        // CallApiInit copes with the gap.
        reply.LimitationFeature ??= Enum.GetValues<FeatureLimitationForChild>().ToDictionary(feature => feature, _ => false);
    }

    /// <summary>
    /// Shows one row per entry in list order. It can be called repeatedly, with a shorter or longer
    /// list each time.
    /// </summary>
    public void InitDays(List<ParentDaysItemSO.DataDaysItem> list)
    {
        _rows.ForEach(row => row.GameObject.SetActive(false));
        for (var i = 0; i < list.Count; i++)
        {
            // The index can be at most one past the stored rows here, so adding a single row is
            // enough.
            if (i == _rows.Count)
                _rows.Add(ParentItemDay.Build(rowContainer, new Vector2(600, 46)));
            var row = _rows[i];
            row.GameObject.SetActive(true);
            // Rows are 46 high at a pitch of 52, leaving a gap of 6. The seventh starts at 312 and
            // ends at 358, inside the 370 of the container.
            UiFactory.Place(row.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, i * 52), new Vector2(600, 46));
            // The row is given its list index, which ClickItemDay passes to the editor to find the
            // same entry.
            row.SetData(list[i], i);
            row.OnClick = ClickItemDay;
        }
    }

    public void ClickItemDay(int index) => _ = OpenEditor(index);

    private async Task OpenEditor(int index)
    {
        // The stepper is shown and filled at once. Other styles, Snapping included, use the list
        // popup for weekdays.
        if (ParentPickers.Style == ParentPickerStyle.Stepper)
        {
            parentsPopupExtend.Show();
            parentsPopupExtend.SetData(index);
            return;
        }
        popupExtendToggle.Show();
        PopupManager.Instance.ShowLoading(TimePickerPopup.LoadingKey, null, 30);
        // Waits under the loading cover before filling the lists, in real time so that a stopped
        // game clock does not hold it up. SetData takes the cover away.
        await EngineRuntime.Current.Frames.Seconds(EditorOpenDelay, ignoreTimeScale: true);
        popupExtendToggle.SetData(index);
    }

    public void OnClickExtend()
    {
        ParentArea.Sound();
        // The stepper gets no starting value because it asks for extra time; the other two open on
        // the minutes that remain.
        switch (ParentPickers.Style)
        {
            case ParentPickerStyle.Stepper:
                popupExtendToday.Show();
                break;
            case ParentPickerStyle.Snapping:
                popupExtendTodayNew.Show();
                popupExtendTodayNew.SetData(Remaining.Value);
                break;
            default:
                popupExtendTodayToggle.Show();
                popupExtendTodayToggle.SetData(Remaining.Value);
                break;
        }
    }

    public void OnClickAge()
    {
        ParentArea.Sound();
        parentCreateAge.Show();
    }

    public void OnClickChangeEmail()
    {
        ParentArea.Sound();
        // The popup is activated first, then told to prepare itself.
        parentsVerifyOTPBeforeChangeEmail.GameObject.SetActive(true);
        parentsVerifyOTPBeforeChangeEmail.EnableWhenOpen();
    }

    public void OnChangeAllowGlobalChat(float value)
    {
        // Stored before sending, since the record is built from ParentsSO and not from the slider.
        Parents.allowGlobalChat = value > 0;
        _ = SendAPIUpdateSetting();
    }

    public void OnChangeAllowPrivateChat(float value)
    {
        Parents.allowPrivateChat = value > 0;
        _ = SendAPIUpdateSetting();
    }

    /// <summary>
    /// Gives false without a request before Start has finished; after that the result is that of
    /// the send.
    /// </summary>
    public Task<bool> SendAPIUpdateSetting() => _bound ? ParentSettingsRecord.Send(Parents, Parents.CurrentAge) : Task.FromResult(false);

    /// <summary>Today's time changed in the area: the countdown starts again from it.</summary>
    public void OnchangeTime() => GameManager.Instance.CallUpdateTimer(Remaining.Value);

    public void ConfirmExtend()
    {
        // Draws the edited limits from the shared list at once, so the rows need not wait for the
        // reply that CallApiInit then fetches.
        InitDays(Parents.parentDaysItemSO.Data);
        _ = CallApiInit();
    }
}
