/*
 * Shows one exchange event inside the event screen. Build makes the card once and hangs two
 * poolers on it, one for the player's resources and one for the exchanges. Init puts the event's
 * exchanges into the data asset, waits for the player's resources, and Fill then draws both lists
 * from that asset. A click on a row runs Exchange, which asks the server, updates the same asset
 * and calls Fill again without the entrance. The exchanges must be set before the resources,
 * because SetUserResource walks them to add the missing resources at 0.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.ExchangeEvent;

/// <summary>
/// The exchange event's panel in the event screen: the player's resources of the event and the exchanges it
/// offers, exchangeable ones first and capped-out ones last; the information button tells how resources are earned.
/// </summary>
public sealed class ExchangeEventDetail : EventDetail
{
    /// <summary>
    /// The rows hold the same exchange objects as this asset, so a count raised in Exchange is seen
    /// by the sorting and by the rows alike.
    /// </summary>
    public ExchangeEventDataSO data = new();
    public Button? btnInformation;
    public Pooler<UserResourceResultView> poolCurrentItems = new();
    public Pooler<ExchangeEventItemDetailView> poolExchange = new();
    public ScrollRect? scrollRectCurrentItems;

    public static EventDetail Build(Transform parent)
    {
        var root = UiFactory.Group(parent, "Panel Exchange");
        var panel = root.GameObject.AddComponent<ExchangeEventDetail>();
        var card = BuildCard(root, panel, EventType.ExchangeEvent);
        var title = UiFactory.Label(card, EventTerms.EXCHANGE_event_resources, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(title.RectTransform, Vector2.Zero, new Vector2(24, 122), new Vector2(300, 30));
        // The row is 140 narrower than the panel: 24 on its left, the rest for the 64 wide
        // information button at the right edge.
        var resources = UiFactory.Row(card, "Resources", Vector2.Zero, new Vector2(24, 154), new Vector2(EventLook.PanelSize.X - 140, 84), 10);
        panel.poolCurrentItems = new Pooler<UserResourceResultView> { itemPrefab = UserResourceResultView.Template, parent = resources, maxPoolSize = 8 };
        panel.btnInformation = UiFactory.IconButton(card, UiIcon.Bulb, UiTheme.Purple, null, 64);
        UiFactory.Place(panel.btnInformation.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-20, 160), new Vector2(64, 64));
        // The list starts at 250 and is 266 shorter than the panel, which leaves 16 free below it.
        var (exchanges, rows) = UiScroll.Vertical(card, "Exchanges", Vector2.Zero, new Vector2(32, 250), new Vector2(ExchangeEventItemDetailView.Size.X, EventLook.PanelSize.Y - 266), 10);
        UiFactory.TallToBottom(exchanges.GameObject.RectTransform!, 0, new Vector2(32, 250), ExchangeEventItemDetailView.Size.X, 16);
        panel.poolExchange = new Pooler<ExchangeEventItemDetailView> { itemPrefab = ExchangeEventItemDetailView.Template, parent = rows, maxPoolSize = 10 };
        return panel;
    }

    /// <summary>
    /// The listener reads Controller at the click, not here, so a panel without a controller just
    /// ignores the button.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        btnInformation?.OnClick.AddListener(() => Controller?.ShowPopupExchangeEvent());
    }

    /// <summary>
    /// Gives the rows back when the panel is hidden; the next Init loads the resources and fills
    /// both lists again.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        poolExchange.ReturnAll();
        poolCurrentItems.ReturnAll();
    }

    /// <summary>
    /// Returns before the rows are there: Load goes on by itself and fills them once the server has
    /// answered.
    /// </summary>
    public override void Init(BaseEventDto model, EventController eventController)
    {
        base.Init(model, eventController);
        Load(model).Forget("Exchange event");
    }

    private async Task Load(BaseEventDto model)
    {
        data.SetExchangeEvent(model.exchangeEventDTOs);
        var resources = await APIMasterCall.ExchangeEventGetUserResource(model.Id ?? string.Empty, APIMasterCall.OnErrorCallAPIDefault);
        // The wait may outlast the panel, so it is checked before anything is drawn. A null reply
        // leaves the lists unfilled.
        if (resources is null || !this.IsAlive())
            return;
        data.SetUserResource(resources);
        Fill(entrance: true);
    }

    /// <summary>
    /// Redraws both lists from the data. With the entrance, each row is first put out of sight and
    /// the callback passed last brings it in; the two go together, since a row hidden without its
    /// callback would stay unseen.
    /// </summary>
    private void Fill(bool entrance)
    {
        var step = entrance ? 0.2f : 0.3f;
        StartRoutine(ExchangeEventUtils.Generate<UserResourceResultView, UserResourceResult>(poolCurrentItems, [.. data.userResourceResult.Dictionary.Values],
            (row, resource) =>
            {
                row.SetData(resource);
                if (entrance)
                    row.Transform.LocalScale = Vector3.Zero;
            }, step, entrance ? Utils.OnAnimationItemPool : null));
        StartRoutine(ExchangeEventUtils.Generate<ExchangeEventItemDetailView, ExchangeEventDTO>(poolExchange, data.SortExchangeEventDTOs(), (row, exchange) =>
        {
            // Assigned, not added, so a reused row calls the handler once per click.
            row.OnClickExchangeAction = OnClickExchangeItem;
            row.SetData(exchange);
            if (entrance && row.objAnimation is not null && row.fade is not null)
            {
                // Moves the inner row, not the root, whose place belongs to the list's layout.
                row.objAnimation.AnchoredPosition = new Vector2(1000, 0);
                row.fade.Alpha = 0;
            }
        }, step, entrance ? Entrance : null));
    }

    private static void Entrance(ExchangeEventItemDetailView row, ExchangeEventDTO exchange)
    {
        row.objAnimation?.Transform.LocalMoveTo(Vector3.Zero, 0.3f).SetEase(Ease.InOutBack);
        row.fade?.FadeTo(1, 0.4f);
    }

    /// <summary>Makes the row's exchange; the server's resources after it replace the shown ones.</summary>
    public void OnClickExchangeItem(ExchangeEventItemDetailView row) => Exchange(row).Forget("Exchange");

    /// <summary>
    /// Runs one exchange from the click to the redrawn lists. The event id, the exchange and its id
    /// are taken before the wait, because the pooled row may show another exchange by the time the
    /// reply comes.
    /// </summary>
    private async Task Exchange(ExchangeEventItemDetailView row)
    {
        if (Dto?.Id is not { } eventId || row.Data is not { resourceExchangeId: { } exchangeId } exchange)
            return;
        var resources = await APIMasterCall.ExchangeEventExchangeReward(eventId, exchangeId, APIMasterCall.OnErrorCallAPIDefault);
        // Without a reply, neither the count nor the resources change, and no reward is shown.
        if (resources is null || !this.IsAlive())
            return;
        PopupManager.Instance.ShowEventRewardPopup([RewardItemModel.CreateItemReward(exchange.RewardItemId, 1)], null, null);
        // The count is raised here and the resources replaced before Fill, as the sorting and the
        // buttons depend on both. With 2 of 3 exchanges made, the redrawn row reads "3/3".
        exchange.CurrentExchange++;
        data.SetUserResource(resources);
        Fill(entrance: false);
    }
}
