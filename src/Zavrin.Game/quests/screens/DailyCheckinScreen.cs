/*
 * Runs the check-in week, from drawing the days to claiming today's reward. Build creates the
 * cards, bar and points, InitUI binds them to the days, and Show then wiggles today's card or
 * starts the automatic claim. A tap, real or automatic, goes through DailyCheckInItemUI.OnClick to
 * OnSelect, which asks the server and marks the day only when rewards come back. Cards and screen
 * share the DailyCheckinItemVariable holders: raising one makes its card redraw.
 */
using System.Collections;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The check-in week: one card per day with its reward and state, the current day highlighted and a bar with a
/// point per day. The player checks in by tapping today's card; the server decides and gives the reward.
/// </summary>
public sealed class DailyCheckinScreen : Behaviour
{
    public const int Days = 7;

    /// <summary>How long the tab waits, input blocked, before it claims today by itself.</summary>
    public const float AutoClaimSeconds = 1.2f;

    /// <summary>
    /// Filled by Build with one entry per day, in the same order as listUIPoint and the days given
    /// to InitUI; the index ties the three together.
    /// </summary>
    public readonly List<DailyCheckInItemUI> listUIItem = new();
    public readonly List<DailyCheckinPoint> listUIPoint = new();
    public Image? sliderFill;
    public Text? txtHint;
    /// <summary>When it holds true, opening the tab claims today by itself.</summary>
    public ValueAsset<bool>? isAutoClaim;
    /// <summary>Covers the tab while the automatic claim waits.</summary>
    public GameObject? blockAction;

    public DailyCheckinVariables? DataSO { get; private set; }

    /// <summary>
    /// Set by InitUI to the card whose day is flagged as current; null until a drawn week has one.
    /// </summary>
    public DailyCheckInItemUI? CurrentDayItem { get; private set; }

    /// <summary>Raised once the server has taken the day's check-in.</summary>
    public event Action? CheckedIn;

    public static DailyCheckinScreen Build(RectTransform page)
    {
        var screen = page.GameObject.AddComponent<DailyCheckinScreen>();
        screen.txtHint = UiFactory.Label(page, QuestTerms.QUEST_checkin_hint, UiTheme.BodyText, UiTheme.InkSoft);
        UiFactory.Place(screen.txtHint.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(1000, 40));
        var days = UiFactory.Row(page, "Days", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(1120, 250), 10);
        for (var i = 0; i < Days; i++)
            screen.listUIItem.Add(DailyCheckInItemUI.Build(days, i));
        var bar = UiFactory.Sliced(page, "Bar", UiSprites.Pill, UiTheme.Gray.Fill.WithAlpha(0.4f));
        UiFactory.Place(bar.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 360), new Vector2(960, 18));
        screen.sliderFill = UiFactory.Sliced(bar.Transform, "Fill", UiSprites.Pill, UiTheme.Green.Fill);
        UiFactory.Place(screen.sliderFill.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 18));
        for (var i = 0; i < Days; i++)
            screen.listUIPoint.Add(DailyCheckinPoint.Build(bar.Transform, i, Days));
        var block = UiFactory.Sliced(page, "BlockAction", UiSprites.Panel, Color.Clear);
        // Made after the cards and the bar and stretched over the whole page, so it covers them
        // while it is active, although its colour is clear.
        block.RectTransform.StretchToParent();
        screen.blockAction = block.GameObject;
        screen.blockAction.SetActive(false);
        return screen;
    }

    /// <summary>Draws the week; a list shorter than the week leaves the panel as it was.</summary>
    public void InitUI(DailyCheckinVariables? dataSO)
    {
        // The length check also guards the loops below, which index days by card and by point;
        // Build makes seven of both.
        if (dataSO?.Value is not { } days || days.Count < listUIItem.Count)
            return;
        DataSO = dataSO;
        // Today is the last day that is not locked. With two days checked in, the third open and
        // four locked, this gives index 2. If all are locked it gives -1, and the flags stay as
        // they came.
        var current = days.FindLastIndex(day => day.Value?.CheckIn != CheckInStateEnum.CANT_CHECK_IN);
        if (current >= 0)
        {
            // Done before any card or point is drawn, because both read isCurrentDay while
            // drawing.
            for (var i = 0; i < days.Count; i++)
                days[i].isCurrentDay = i == current;
        }
        for (var i = 0; i < listUIItem.Count; i++)
        {
            var view = listUIItem[i];
            view.Init(days[i]);
            view.SetIndexDaylyCheckIn(i + 1);
            // The card only reports the tap; whether the day may be claimed is decided in
            // OnSelect.
            view.OnClickAction = OnSelect;
            if (days[i].isCurrentDay)
            {
                CurrentDayItem = view;
                SetBar(i);
            }
        }
        for (var j = 0; j < listUIPoint.Count; j++)
            listUIPoint[j].SetBackGround(days[j]);
    }

    /// <summary>
    /// The tab opens: the card of today, when it can still be checked in, wiggles to be tapped, or, where the claim
    /// is automatic, is tapped for the child after a moment with the tab blocked meanwhile.
    /// </summary>
    public void Show()
    {
        GameObject.SetActive(true);
        // Ends a wait left from an earlier opening, so showing the tab twice does not lead to two
        // automatic taps.
        StopAllRoutines();
        // The state is the copy the card took at its last redraw, so InitUI has to come before
        // Show for today to be found.
        if (CurrentDayItem is not { checkinState: CheckInStateEnum.CAN_CHECK_IN } today)
        {
            blockAction?.SetActive(false);
            return;
        }
        // Four yoyo legs of 0.4 seconds make 1.6 seconds in all; the even number brings the card
        // back to the scale it started from.
        today.Transform.ScaleTo(1.06f, 0.4f).SetLoops(4, LoopType.Yoyo);
        if (isAutoClaim is { Value: true })
            StartRoutine(AutoClaim(today));
        else
            blockAction?.SetActive(false);
    }

    // Another tab taken while the claim waits: it does not happen, and nothing stays blocked.
    protected override void OnDisable()
    {
        StopAllRoutines();
        blockAction?.SetActive(false);
    }

    private IEnumerator AutoClaim(DailyCheckInItemUI today)
    {
        blockAction?.SetActive(true);
        yield return new WaitForSecondsRealtime(AutoClaimSeconds);
        // Taps through the card's own OnClick, so the automatic claim is logged and checked like a
        // real one. OnSelect gives control back at its first await, so the block lifts without
        // waiting for the server's reply.
        today.OnClick();
        blockAction?.SetActive(false);
    }

    /// <summary>A day was tapped: only one that can be checked in is claimed.</summary>
    public async void OnSelect(DailyCheckinItemVariable day)
    {
        // The state is read from the day itself at the moment of the tap, not from the card's
        // copy.
        if (day.Value is not { CheckIn: CheckInStateEnum.CAN_CHECK_IN } dto)
            return;
        DailyCheckinCheckedResponse? reply;
        try
        {
            // Awaited inside a try because this is an async void method: no caller could catch a
            // failed request. After a failure the day keeps its state and can be tapped again.
            reply = await QuestManager.Instance.PostCheckIn();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debugger.Log("The check-in failed: " + e.Message, LogLevel.NORMAL);
            return;
        }
        // No reply, no list and an empty list are treated alike: nothing is shown and the day
        // stays open.
        if (reply?.data is not { Count: > 0 } rewards)
        {
            Debugger.Log("Checkin OnClickBtnCheckin Null in response ", LogLevel.ERROR);
            return;
        }
        PopupManager.Instance.ShowReward(rewards, null, null);
        // Changed before Raise, because the card's redraw reads the state back from the holder;
        // raised earlier, the card would still be drawn as open.
        dto.CheckIn = CheckInStateEnum.CHECKED_IN;
        day.Raise();
        MasterManager.DataManager?.UserDataVariable.SetIsCheckIn(true);
        // Comes last, so listeners find the day and the user record already updated.
        CheckedIn?.Invoke();
    }

    /// <summary>
    /// The bar is 960 wide with its points at even sixths, so the fill ends on the current day's
    /// point: index 0 gives 0, index 2 gives 320 and index 6 the full 960.
    /// </summary>
    private void SetBar(int index)
    {
        if (sliderFill is not null && index is >= 0 and < Days)
            sliderFill.RectTransform.SizeDelta = new Vector2(960f * index / (Days - 1), 18);
    }
}

/// <summary>One day of the check-in week: its number, first reward and state.</summary>
public sealed class DailyCheckInItemUI : Behaviour
{
    public Text? txtDay, amountText;
    public Image? icon, iconCompleted, iconLocked, background;
    public Button? buttonCheckin;
    /// <summary>
    /// The day's state as of the last UpdateDataSO; the screen's Show reads it to decide whether
    /// today can still be claimed.
    /// </summary>
    public CheckInStateEnum checkinState;
    public Action<DailyCheckinItemVariable>? OnClickAction;
    /// <summary>
    /// Counts from 1 and is 0 until SetIndexDaylyCheckIn is called; OnClick logs it.
    /// </summary>
    private int _indexCheckInDay;
    /// <summary>
    /// The holder this card is bound to. The card listens to its Changed event, so it must let go
    /// of the old one before taking another.
    /// </summary>
    private DailyCheckinItemVariable? _dataSO;

    public static DailyCheckInItemUI Build(RectTransform parent, int index)
    {
        var button = UiFactory.Button(parent, string.Empty, UiTheme.Yellow, null, new Vector2(148, 240));
        var element = button.GameObject.AddComponent<Zavrin.Engine.UI.Layout.LayoutElement>();
        element.PreferredWidth = 148;
        element.PreferredHeight = 240;
        var item = button.GameObject.AddComponent<DailyCheckInItemUI>();
        item.buttonCheckin = button;
        item.background = button.GameObject.GetComponent<Image>();
        button.OnClick.AddListener(item.OnClick);
        item.txtDay = UiFactory.Label(button.Transform, QuestTerms.CheckInDay(index + 1), UiTheme.BodyText, UiTheme.Ink, bold: true);
        UiFactory.Place(item.txtDay.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(140, 34));
        item.icon = UiFactory.Icon(button.Transform, UiIcon.Coin, 84);
        UiFactory.Place(item.icon.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(84, 84));
        item.amountText = UiFactory.Label(button.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, bold: true);
        UiFactory.Place(item.amountText.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(140, 36));
        item.iconCompleted = UiFactory.Icon(button.Transform, UiIcon.Check, 72, UiTheme.Green.Fill);
        UiFactory.Place(item.iconCompleted.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(96, 96));
        // Made last and stretched over the button, so that it shades the card's other parts while
        // the day is locked.
        item.iconLocked = UiFactory.Sliced(button.Transform, "Locked", UiSprites.Panel, UiTheme.Backdrop.WithAlpha(0.35f));
        item.iconLocked.RectTransform.StretchToParent();
        return item;
    }

    public void SetIndexDaylyCheckIn(int day)
    {
        _indexCheckInDay = day;
        if (txtDay is not null)
            txtDay.Value = QuestTerms.CheckInDay(day);
    }

    public void Init(DailyCheckinItemVariable holder)
    {
        // Unhooks the old holder first. Otherwise another day's change would still redraw this
        // card, and binding the same holder again would redraw it twice per change.
        _dataSO?.Changed.RemoveListener(UpdateDataSO);
        _dataSO = holder;
        // A holder without a value is kept, but not drawn or listened to; the card keeps its last
        // look.
        if (holder.Value is null)
            return;
        holder.Changed.AddListener(UpdateDataSO);
        UpdateDataSO();
    }

    /// <summary>
    /// Fits the signature of Changed; the value it is given is ignored and the holder is read
    /// instead.
    /// </summary>
    private void UpdateDataSO(DailyCheckInRewardDto? _) => UpdateDataSO();

    public void UpdateDataSO()
    {
        // Nothing is drawn unless the holder has a value and the state parts exist; the icon and
        // amount are checked apart, further down.
        if (_dataSO?.Value is not { } day || iconCompleted is null || iconLocked is null || buttonCheckin is null || background is null)
            return;
        checkinState = day.CheckIn;
        iconCompleted.GameObject.SetActive(day.CheckIn == CheckInStateEnum.CHECKED_IN);
        iconLocked.GameObject.SetActive(day.CheckIn == CheckInStateEnum.CANT_CHECK_IN);
        // Only an open day takes taps, so checked-in and locked cards do not react to the player.
        buttonCheckin.Interactable = day.CheckIn == CheckInStateEnum.CAN_CHECK_IN;
        background.Color = _dataSO.isCurrentDay ? UiTheme.Orange.Fill : UiTheme.Yellow.Fill;
        // A card has room for one reward, so only the first of the day's items is shown. Without
        // items, the icon and amount stay as they were.
        if (day.Items is { Count: > 0 } items && icon is not null && amountText is not null)
        {
            var first = items[0];
            amountText.Value = "x" + Utils.GoldText(first.Amount);
            switch ((RewardTypeEnum)first.RewardType)
            {
                case RewardTypeEnum.GOLD:
                    icon.Sprite = UiIcons.Get(UiIcon.Coin);
                    break;
                case RewardTypeEnum.EXP:
                    icon.Sprite = UiIcons.Get(UiIcon.Star);
                    break;
                case RewardTypeEnum.ITEM:
                    // The gift stands in until the item's own picture has come.
                    icon.Sprite = UiIcons.Get(UiIcon.Gift);
                    // Not awaited, so the redraw ends at once with the gift showing and the
                    // picture replaces it when it arrives.
                    ShowItemPicture(first.ItemId).Forget("The check-in day's item picture");
                    break;
            }
        }
    }

    private async Task ShowItemPicture(string? itemId)
    {
        // The checks run from left to right: an empty id ends before any request, and the icon is
        // tested only after the await, since the card may have been destroyed in the meantime.
        if (string.IsNullOrEmpty(itemId) || await ContentController.Instance.GetImageById(itemId) is not { } texture || icon is null || icon.IsDestroyed)
            return;
        // A redraw for another reward while the picture was on its way keeps its own.
        if (_dataSO?.Value?.Items is [{ } first, ..] && first.ItemId == itemId)
            icon.Sprite = new Sprite(texture);
    }

    public void OnClick()
    {
        if (_dataSO is null)
            return;
        // Logged before the screen decides, so a tap that OnSelect turns down is counted too. The
        // day is sent as text in the invariant culture, so it does not vary with the player's
        // language.
        AnalyticsManager.Instance.LogEventWithParameter("Checkin", new Dictionary<string, object?> { ["Day"] = _indexCheckInDay.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        OnClickAction?.Invoke(_dataSO);
    }

    /// <summary>
    /// A hidden card stops listening; OnEnable takes the subscription up again.
    /// </summary>
    protected override void OnDisable() => _dataSO?.Changed.RemoveListener(UpdateDataSO);

    protected override void OnEnable()
    {
        if (_dataSO?.Value is not null)
        {
            // Init may already have subscribed this card, so removing first keeps it to one
            // listener and one redraw per change.
            _dataSO.Changed.RemoveListener(UpdateDataSO);
            _dataSO.Changed.AddListener(UpdateDataSO);
        }
    }
}
