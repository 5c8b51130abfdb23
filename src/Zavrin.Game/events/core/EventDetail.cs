using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The base of every event kind's detail panel: title, body, the screen's date line and banner, the rules button, and
/// the trade of a mission row's reward. A kind's panel overrides <see cref="Init"/> and calls this one first.
/// </summary>
public class EventDetail : Behaviour
{
    private const string ExchangeKey = "Exchange";

    public Text? title, content;
    public Button? btnShowInfo;
    public RectTransform? missionRegion;
    public Func<Transform, EventMissionItem>? missionTemplate;
    public readonly List<EventMissionItem> missionItems = [];
    public EventType Type;

    protected EventController? _eventController;

    public BaseEventDto? Dto { get; private set; }

    public EventController? Controller => _eventController;

    protected override void Start() => btnShowInfo?.OnClick.AddListener(OnClickShowInfo);

    protected override void OnDisable() => StopAllRoutines();

    public virtual void OnClickShowInfo()
    {
        if (Dto is { } dto)
            _eventController?.ShowPopupDescriptionEvent(dto.Title ?? string.Empty, dto.Description ?? string.Empty);
    }

    public virtual void Init(BaseEventDto model, EventController eventController)
    {
        _eventController = eventController;
        Dto = model;
        btnShowInfo?.GameObject.SetActive(!string.IsNullOrEmpty(model.Description));
        eventController.SetTime(EventCountdown.DateLine(model));
        SetTitle(model.Title ?? string.Empty);
        if (content is not null)
            content.Value = model.Content ?? string.Empty;
        _ = eventController.SetBackGround(model.Banner);
        eventController.HideEffectDrop();
        AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.OPEN_EVENT, new Dictionary<string, object?> { ["EventName"] = model.Title });
    }

    public void SetTitle(string text)
    {
        if (title is not null)
            title.Value = text;
    }

    public Task ShowRewardInfo(RewardItemModel reward) => _eventController?.ShowRewardInfo(reward) ?? Task.CompletedTask;

    /// <summary>Trades a mission's reward; the panel then shows the event as the server has it now.</summary>
    public async Task Exchange(string eventId, string objectRewardId)
    {
        PopupManager.Instance.ShowLoading(ExchangeKey, null, 30f);
        var reply = await EventApi.Instance.ExchangeReward(eventId, objectRewardId);
        PopupManager.Instance.HideLoading(ExchangeKey);
        if (!this.IsAlive() || _eventController is null)
            return;
        if (reply?.Event is { } updated)
            Init(updated, _eventController);
        else
            Debugger.Log("Exchange reward fail", LogLevel.ERROR);
    }

    /// <summary>Shows one mission row per reward, in order, reusing the rows made before and hiding the rest.</summary>
    protected void ShowMissions(IReadOnlyList<ObjectRewardDto> rewards)
    {
        if (missionRegion is null || missionTemplate is null)
            return;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (i == missionItems.Count)
                missionItems.Add(missionTemplate(missionRegion));
            missionItems[i].GameObject.SetActive(true);
            missionItems[i].Init(rewards[i], i, this);
        }
        for (var i = rewards.Count; i < missionItems.Count; i++)
            missionItems[i].GameObject.SetActive(false);
    }

    /// <summary>The panel card with its title, body text and rules button, for a kind's panel to add to.</summary>
    protected static RectTransform BuildCard(Transform parent, EventDetail panel, EventType type)
    {
        panel.Type = type;
        var card = UiFactory.Panel(parent, EventLook.PanelSize, UiTheme.Paper, UiTheme.PaperEdge, "Card");
        card.StretchToParent();
        panel.title = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        panel.title.RichText = false;
        UiFactory.Place(panel.title.RectTransform, Vector2.Zero, new Vector2(24, 14), new Vector2(EventLook.PanelSize.X - 120, 44));
        panel.content = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.UpperLeft);
        panel.content.RichText = false;
        // Clear of the rules button in the corner, whose foot reaches the text's first line.
        UiFactory.Place(panel.content.RectTransform, Vector2.Zero, new Vector2(24, 62), new Vector2(EventLook.PanelSize.X - 112, 60));
        panel.btnShowInfo = UiFactory.IconButton(card, UiIcon.Bulb, UiTheme.Teal, null, 60);
        UiFactory.Place(panel.btnShowInfo.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-16, 10), new Vector2(60, 60));
        return card;
    }
}
