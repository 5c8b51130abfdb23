using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The head-up display's online-time gift: counts down to the next milestone from the server's minutes, shows how
/// many boxes wait, and takes them all with one tap. It asks the server again after local midnight, on each return to
/// the foreground and after each claim; a failed ask waits for the next of those moments.
/// </summary>
public sealed class OnlineRewardUIGlobal : Behaviour
{
    private readonly Queue<Tessaly.APIDataType.OnlineTarget> _onlineTargets = new();
    private Tessaly.APIDataType.OnlineTarget? _currentOnlineTarget;
    private DateTime _startTime;
    private DateTime _nextDay = DateTime.MaxValue;
    private bool _syncing;
    private AppFocus? _focus;

    public Button? btnOnlineReward;
    public Text? txtTime, txtNumberReward;
    public GameObject? objCanReward, objNotReward, badge;
    public OnlineRewardManager? onlineRewardManager;

    private static OnlineRewardConfigSO? Store => MasterManager.DataManager?.OnlineRewardConfig;

    /// <summary>Builds the gift button on the display and returns it.</summary>
    public static OnlineRewardUIGlobal Attach(RectTransform root)
    {
        // The widget stays active while its button hides, so that it keeps counting down.
        var holder = GameObject.CreateUI("OnlineReward", root).RectTransform!;
        // Its milestones run wider than the button: the gift keeps them clear of the corner map on its right.
        UiFactory.Place(holder, new Vector2(1, 0), new Vector2(-446, 150), new Vector2(150, 96));
        var widget = holder.GameObject.AddComponent<OnlineRewardUIGlobal>();
        var button = UiFactory.Button(holder, string.Empty, UiTheme.Pink, null, new Vector2(150, 96));
        widget.btnOnlineReward = button;
        var closed = UiFactory.Icon(button.Transform, UiIcon.Gift, 52, Color.White);
        UiFactory.Place(closed.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(52, 52));
        widget.objNotReward = closed.GameObject;
        var open = UiFactory.Icon(button.Transform, UiIcon.Star, 52, UiTheme.Gold);
        UiFactory.Place(open.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(52, 52));
        widget.objCanReward = open.GameObject;
        widget.txtTime = UiFactory.Label(button.Transform, string.Empty, UiTheme.SmallText, Color.White, bold: true);
        UiFactory.Place(widget.txtTime.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(146, 30));
        var count = UiFactory.Badge(button.Transform, "0");
        widget.badge = count.GameObject;
        widget.txtNumberReward = count.GameObject.GetComponentInChildren<Text>();
        widget.onlineRewardManager = OnlineRewardManager.Build(button.GameObject.RectTransform!, new Vector2(0, 100));
        // The gift and its milestones stand over the middle of the view, where the child's own plate is: the plate
        // goes under them rather than behind.
        World.PlateClearArea.Mark(button.GameObject.RectTransform!);
        World.PlateClearArea.MarkDrawn(widget.onlineRewardManager.GameObject.RectTransform!);
        button.OnClick.AddListener(widget.OnClick);
        button.GameObject.SetActive(false);
        return widget;
    }

    protected override void Start() => Sync();

    protected override void OnEnable()
    {
        _focus = EngineRuntime.Current.Focus;
        _focus.Changed += OnFocus;
    }

    protected override void OnDisable()
    {
        if (_focus is not null)
            _focus.Changed -= OnFocus;
        _focus = null;
    }

    /// <summary>Back in the foreground the device's count may be stale: the box hides until the server has answered.</summary>
    private void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            return;
        btnOnlineReward?.GameObject.SetActive(false);
        StartRoutine(GameManager.Instance.IeWaitHasInternet(1000, Sync, null));
    }

    protected override void Update()
    {
        var now = TimeProvider.System.GetLocalNow().LocalDateTime;
        if (now >= _nextDay)
        {
            Sync();
            return;
        }
        if (_currentOnlineTarget is { Id: { } id } target)
        {
            if (now > target.TargetTime)
            {
                Store?.Complete(id);
                _currentOnlineTarget = _onlineTargets.Count > 0 ? _onlineTargets.Dequeue() : null;
                Refresh();
            }
            else
            {
                ShowTime((int)(target.TargetTime - now).TotalSeconds);
            }
        }
    }

    /// <summary>Reads today's state from the server, then counts down to each milestone still to reach.</summary>
    public async void Sync()
    {
        if (Store is not { } store || _syncing)
            return;
        // The next midnight is set before asking, so that a failed ask is tried again then, not in every frame.
        _nextDay = TimeProvider.System.GetLocalNow().LocalDateTime.Date.AddDays(1).AddSeconds(1);
        _syncing = true;
        try
        {
            await store.GetOnlineRewards();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debugger.Log("The online gifts could not be read: " + e.Message, LogLevel.NORMAL);
            return;
        }
        finally
        {
            _syncing = false;
        }
        if (!this.IsAlive())
            return;
        var now = TimeProvider.System.GetLocalNow().LocalDateTime;
        _startTime = now.AddMinutes(-store.OnlineRewardResponse.Current);
        _onlineTargets.Clear();
        foreach (var target in store.GetTargetConfig())
        {
            target.TargetTime = _startTime.AddMinutes(target.Target).AddSeconds(1);
            _onlineTargets.Enqueue(target);
        }
        _currentOnlineTarget = _onlineTargets.Count > 0 ? _onlineTargets.Dequeue() : null;
        Refresh();
    }

    /// <summary>
    /// Takes every waiting box. The world pays those it counts as due, which the device's clock may not agree with,
    /// and its reply does not say which: the state is asked again afterwards, also after a refusal, so no box the
    /// world does not count stays on "open now".
    /// </summary>
    public async void OnClick()
    {
        if (Store is not { } store || !store.CanReward() || btnOnlineReward is null)
            return;
        AnalyticsManager.Instance.LogEvent("ClickBox");
        var first = store.OnlineRewardResponse.WaitQuestIds[0];
        if (store.Config?.Rewards?.FirstOrDefault(r => r.Id == first) is { } milestone)
            AnalyticsManager.Instance.LogEventWithParameter("OpenBox", new Dictionary<string, object?> { ["milestone"] = milestone.Target });
        btnOnlineReward.Interactable = false;
        List<RewardItemModel> rewards;
        try
        {
            rewards = await store.Reward(_ => btnOnlineReward.Interactable = true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debugger.Log("The online gifts were not given: " + e.Message, LogLevel.NORMAL);
            Sync();
            return;
        }
        btnOnlineReward.Interactable = true;
        if (rewards.Count > 0)
            PopupManager.Instance.ShowReward(rewards, null, null);
        Refresh();
        Sync();
    }

    private void Refresh()
    {
        if (Store is not { } store || btnOnlineReward is null)
            return;
        var waiting = store.OnlineRewardResponse.WaitQuestIds.Count;
        btnOnlineReward.GameObject.SetActive(waiting > 0 || _currentOnlineTarget is not null);
        objCanReward?.SetActive(waiting > 0);
        objNotReward?.SetActive(waiting == 0);
        badge?.SetActive(waiting > 0);
        if (txtNumberReward is not null)
            txtNumberReward.Value = waiting.ToString(System.Globalization.CultureInfo.CurrentCulture);
        onlineRewardManager?.Init();
        ShowTime(0);
    }

    private void ShowTime(int seconds)
    {
        if (txtTime is not null)
            txtTime.Value = Store?.CanReward() == true ? TextTerms.ONLINE_reward_open_now : Utils.ConvertIntToTimeHH_MM_SS(seconds);
    }
}
