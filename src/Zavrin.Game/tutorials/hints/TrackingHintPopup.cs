using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>
/// The idle watcher of the city's display: counts the time since the child last did something ("RESET_TIME_HINT")
/// and, once the saved delay has passed, shows a hint, unless a screen that the hint would disturb is open; no idle
/// time counts while a tutorial step is on screen. A delay of -1 ends the day's hints until the daily reset time.
/// </summary>
public sealed class TrackingHintPopup : Behaviour
{
    public const string HintClickStep = "HintClickStep";
    public const string HintClickDelay = "HintClickDelay";
    public const string LastHintCloseTime = "LastHintCloseTime";
    public const string LastHintDate = "LastHintDate";
    public const string CloseTimeFormat = "yyyy-MM-dd HH:mm:ss";
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>While one of these is the top status, a due hint is skipped until the child next does something.</summary>
    private static readonly HashSet<UserStatusEnum> Busy =
    [
        UserStatusEnum.IN_PROFILE, UserStatusEnum.IN_SHOP, UserStatusEnum.IN_INVENTORY, UserStatusEnum.IN_SETTING, UserStatusEnum.IN_LEARNING,
        UserStatusEnum.IN_QUEST, UserStatusEnum.IN_SELECT_MINIGAME, UserStatusEnum.IN_MINIMAP, UserStatusEnum.IN_SELECT_ARENA, UserStatusEnum.IN_EVENT,
        UserStatusEnum.IN_FRIEND, UserStatusEnum.IN_MAILBOX, UserStatusEnum.IN_CHAT, UserStatusEnum.IN_PET, UserStatusEnum.IN_LEADERBOARD_MINIGAME,
        // The parents' area is a grown-up's screen over the city: a hint for the child would cover its controls.
        UserStatusEnum.IN_PARENT,
    ];

    // Far below any delay: the next hint waits for the next interaction.
    private const float Skipped = -99999f;

    public float elapsedTime;
    private int _hintCountDown;
    private bool _ended;
    private bool _held;

    /// <summary>The local clock, by default the device's; a test holds it still.</summary>
    public Func<DateTime> Now { get; set; } = () => TimeProvider.System.GetLocalNow().DateTime;

    public bool Ended => _ended;

    /// <summary>Whether the watch waits for a tutorial step on screen to end.</summary>
    public bool Held => _held;

    /// <summary>
    /// Whether a guided tutorial step is on screen: the newbie or house tutorial's scene, or a feature tutorial's mask.
    /// A hint then would cover the hand and lead the child away from the one button to press.
    /// </summary>
    public static bool TutorialStepShown => TutorialManager.Current.IsAlive() || TutorialUpgradeHouse.Current.IsAlive() || FeatureTutorial.AnyStepShown;

    public static TrackingHintPopup Attach(UIGlobal.UIGlobalScreen hud) => hud.GameObject.AddComponent<TrackingHintPopup>();

    protected override void OnEnable() => EventManager.Instance.AddEvent(EventName.RESET_TIME_HINT, OnUserInteraction);

    // The card lives on the popups' canvas, which outlasts the display: a game loaded in place of the city would
    // otherwise open over a hint shown just before, with the watcher that would close it gone.
    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(EventName.RESET_TIME_HINT, OnUserInteraction);
        if (PopupManager.IsActive)
            PopupManager.Instance.HideHintPopup();
    }

    protected override void Start() => elapsedTime = 0;

    public void OnUserInteraction() => elapsedTime = 0;

    protected override void Update()
    {
        if (_ended || MasterManager.DataManager?.HintSO is not { } hints)
            return;
        if (TutorialStepShown)
        {
            Hold();
            return;
        }
        _held = false;
        // A game joined over the city, a talk dialog the child reads or the out-of-time popup that stops play is no
        // place for the display's hint, one already up included; closing the dialog is a press, which starts the idle
        // time again.
        if (MasterManager.DataManager.IsJoinMinigame.Value || PopupManager.Instance.IsDialogShown || PopupManager.Instance.popupOutOfTime.IsExist())
        {
            if (PopupManager.Instance.popupHint.IsExist())
                PopupManager.Instance.HideHintPopup();
            elapsedTime = Skipped;
            return;
        }
        elapsedTime += Time.DeltaTime;
        var now = Now();
        var step = DevicePrefs.GetInt(HintClickStep);
        var delay = DevicePrefs.GetInt(HintClickDelay);
        _hintCountDown = delay != -1 && step == 0 ? hints.FirstTimeOpenHintTime : delay;
        if (delay == -1 && DateTime.TryParse(hints.ResetTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var reset) && !DailyCheck(now, reset, hints))
            return;
        if (elapsedTime < _hintCountDown)
            return;
        if (delay == -1)
        {
            _ended = true;
            return;
        }
        // A hidden display (a game over the city) is no place for its hint either.
        if (MasterManager.DataManager.ChangeStatusLocalSO.GetLastStatus() is var status && Busy.Contains(status)
            || GetComponent<UIGlobal.UIGlobalScreen>() is { IsShown: false })
        {
            elapsedTime = Skipped;
            return;
        }
        EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        PopupManager.Instance.ShowHintPopup(() => ConfirmHint(Now()), HintPopup.SortingOrder);
        elapsedTime = Skipped;
    }

    /// <summary>The idle time starts again once the step ends; a hint shown as the step began goes.</summary>
    private void Hold()
    {
        if (!_held && PopupManager.Instance.popupHint.IsExist())
            EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        _held = true;
        elapsedTime = 0;
    }

    /// <summary>
    /// After the day's hints ended: whether a new cycle begins (the last close came before today's reset time);
    /// false ends the watch for this scene.
    /// </summary>
    private bool DailyCheck(DateTime now, DateTime reset, HintSO hints)
    {
        var closed = DevicePrefs.GetString(LastHintCloseTime);
        if (closed.Length == 0 || !DateTime.TryParseExact(closed, CloseTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var closeTime)
            || !DateTime.TryParse(DevicePrefs.GetString(LastHintDate), CultureInfo.InvariantCulture, DateTimeStyles.None, out var lastDate))
            return true;
        var t1 = closeTime.TimeOfDay;
        if (lastDate.Date < now.Date)
            DevicePrefs.SetString(LastHintCloseTime, now.Date.ToString(CloseTimeFormat, CultureInfo.InvariantCulture));
        if (t1 >= reset.TimeOfDay)
        {
            EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
            _ended = true;
            return false;
        }
        DevicePrefs.DeleteKey(HintClickStep);
        DevicePrefs.DeleteKey(HintClickDelay);
        DevicePrefs.SetInt(HintClickStep, 0);
        DevicePrefs.SetInt(HintClickDelay, hints.FirstTimeOpenHintTime);
        EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        return true;
    }

    /// <summary>A confirmed hint: the close time is kept and the next pair sets the idle time before the next hint.</summary>
    public static void ConfirmHint(DateTime now)
    {
        DevicePrefs.SetString(LastHintCloseTime, now.ToString(CloseTimeFormat, CultureInfo.InvariantCulture));
        DevicePrefs.Save();
        EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        if (MasterManager.DataManager?.HintSO is not { } hints || hints.CurrentShowCount >= hints.HintTimeShowAgainList.Count)
            return;
        var (step, delay) = hints.HintTimeShowAgainList[hints.CurrentShowCount];
        DevicePrefs.SetInt(HintClickStep, step);
        DevicePrefs.SetInt(HintClickDelay, delay);
        if (delay == -1)
        {
            DevicePrefs.SetInt(HintClickStep, 0);
            DevicePrefs.SetString(LastHintDate, now.ToString(DateFormat, CultureInfo.InvariantCulture));
            hints.CurrentShowCount = 0;
            EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        }
        else
        {
            hints.CurrentShowCount++;
        }
        DevicePrefs.Save();
    }
}
