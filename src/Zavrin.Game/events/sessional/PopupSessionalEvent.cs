using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.SessionalEvent;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The sessional event's panel in the event screen: the player's points, the gifts they buy, and the leaderboard.
/// The points are earned by answering the books in the city; a bought gift lowers the shown balance by its price.
/// </summary>
public sealed class PopupSessionalEvent : EventDetail
{
    public Text? txtGoldAvailable;
    public ContentSessionEventReward? contentSessionEventReward;
    public FrameActionExecutor? frameActionExecutor;
    public PopupRanking? popupRanking;
    private BaseEventDto? _data;

    public static EventDetail Build(Transform parent)
    {
        var root = UiFactory.Group(parent, "Panel Sessional");
        var panel = root.GameObject.AddComponent<PopupSessionalEvent>();
        var card = BuildCard(root, panel, EventType.Sessional);
        var points = UiFactory.Sliced(card, "Points", UiSprites.Pill, UiTheme.Yellow.Fill);
        UiFactory.Place(points.RectTransform, Vector2.Zero, new Vector2(24, 124), new Vector2(220, 40));
        panel.txtGoldAvailable = UiFactory.Label(points.Transform, string.Empty, UiTheme.BodyText, UiTheme.Yellow.Text, TextAnchor.MiddleCenter, bold: true);
        var gifts = UiFactory.Label(card, EventTerms.SEASONAL_event_gifts, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(gifts.RectTransform, Vector2.Zero, new Vector2(260, 128), new Vector2(180, 32));
        // The gifts' three columns and the ranking side by side, apart.
        panel.contentSessionEventReward = ContentSessionEventReward.Build(card, new Vector2(16, 172), new Vector2(432, EventLook.PanelSize.Y - 188));
        panel.popupRanking = PopupRanking.Build(card, new Vector2(460, 124), new Vector2(ItemRankingView.Size.X, EventLook.PanelSize.Y - 140));
        // The grid is laid out again over 20 frames while the panel settles to its size.
        panel.frameActionExecutor = root.GameObject.AddComponent<FrameActionExecutor>().SetFrameCount(20).SetAction(panel.Rebuild);
        return panel;
    }

    protected override void Start()
    {
        base.Start();
        if (contentSessionEventReward is not null)
            contentSessionEventReward.OnExchangeDoneAction = OnExchangeDone;
        if (popupRanking is not null)
            popupRanking.OnShowDetailAction = OnShowDetail;
    }

    public override void OnClickShowInfo() =>
        Controller?.ShowPopupDescriptionEvent(TextTerms.SEASONAL_event_rule_title, Dto?.Description ?? string.Empty);

    public override void Init(BaseEventDto model, EventController eventController)
    {
        base.Init(model, eventController);
        _data = model;
        SetTextGoldAvailable();
        popupRanking?.Init(model.SessionalEvent?.sessionalLeaderBoardDto, model.SessionalEvent?.sessionalRewardRankDto, model.SessionalEvent?.LimitUserInRank ?? 0);
        contentSessionEventReward?.Init(model);
        SetEffectDrop();
        frameActionExecutor?.Begin();
    }

    /// <summary>The event's picture falls over the screen while it is shown, when the event has one.</summary>
    public void SetEffectDrop()
    {
        if (!string.IsNullOrEmpty(_data?.SessionalEvent?.backgroundImage))
            _ = Controller?.ShowEffectDrop(_data.SessionalEvent.backgroundImage);
    }

    public void Rebuild() => contentSessionEventReward?.Rebuild();

    public void OnShowDetail(RewardItemModel reward) => ShowRewardInfo(reward);

    public void OnExchangeDone(SessionalRewardDto reward)
    {
        if (_data is null)
            return;
        _data.CurrentUserPoint -= reward.QuantityChange;
        SetTextGoldAvailable();
    }

    public void SetTextGoldAvailable()
    {
        if (txtGoldAvailable is not null)
            txtGoldAvailable.Value = TextTerms.Format(EventTerms.SEASONAL_event_points, (_data?.CurrentUserPoint ?? 0).ToString(CultureInfo.InvariantCulture));
    }
}
