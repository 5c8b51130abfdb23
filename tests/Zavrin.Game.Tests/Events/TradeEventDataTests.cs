/*
 * Covers the data and views behind exchange and sessional events: resource tiles, the flight of
 * collected resources, the store of dropped items, and the caps and order of exchanges. The stores
 * are mostly filled directly through their setters and then queried, while one test sends a
 * serialized notice through its handler to reach the shared store. Tests of views build them under
 * the popup panel and, where movement matters, step the host frame by frame.
 */
using Zavrin.Common;
using Zavrin.ExchangeEvent;
using Zavrin.Game.Tests.Core;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;

namespace Zavrin.Game.Tests.Events;

public class TradeEventDataTests : GameTest
{
    private static BaseEventDto Sessional(string id, int answered, int max) =>
        new() { Id = id, Type = EventType.Sessional, SessionalEvent = new SessionalEventModel { EventId = id, NumberQuestionInDay = answered, MaxQuestionsPerDay = max } };

    /// <summary>
    /// The item is an hour old with an existence time of 60, and the drop test relies on it still
    /// having time remaining.
    /// </summary>
    private static SessionalHistoryModel Item(string id, string eventId, SessionalHistoryStatusEnum status = SessionalHistoryStatusEnum.OPENNING) =>
        new() { Id = id, EventId = eventId, Status = status, ItemExistenceTime = 60, TimeCreated = DateTime.UtcNow.AddHours(-1) };

    /// <summary>
    /// A tile is done when the count reaches or passes the need. The count is not cut down to the
    /// need, so 7 of 5 is shown as 7/5.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "<color=#FF1919>2/5</color>", false)]
    [InlineData(5, 5, "<color=#009B18>5/5</color>", true)]
    [InlineData(7, 5, "<color=#009B18>7/5</color>", true)]
    public void A_resource_tile_is_red_and_veiled_until_its_count_is_reached_then_green_and_highlighted(int current, int needed, string progress, bool done)
    {
        var tile = ExchangeEventItemView.Create(PopupManager.Instance.panel);
        var data = ExchangeEventResourceExchangeData.CreateEmpty("res-candy");
        // Copy takes over the counts but leaves the tile's own item id: the source says res-other,
        // yet res-candy is expected below.
        data.Copy(new ExchangeEventResourceExchangeData { ItemId = "res-other", CurrentCollect = current, RequireCollect = needed });

        tile.SetData(data);
        tile.SetObjectAnimations();

        Assert.Equal(("res-candy", done), (tile.ResourceExchangeData!.ItemId, tile.ResourceExchangeData.IsDone()));
        Assert.Equal(progress, tile.txtProgress!.Value);
        Assert.Equal(current.ToString(System.Globalization.CultureInfo.InvariantCulture), tile.txtCurrentCollect!.Value);
        Assert.Equal(!done, tile.objUnfinished!.ActiveSelf);
        Assert.All(tile.ObjAnimations, o => Assert.Equal(done, o.ActiveSelf));
        Assert.Equal(done ? ExchangeEventItemView.Pulse : null, tile.AnimatorEffect!.CurrentState);
    }

    /// <summary>
    /// A request for 25 is limited to 20, the size of the particle pool, while 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(25, 20)]
    public void Resources_fly_one_after_another_to_their_target_at_most_twenty(int asked, int flown)
    {
        var effect = ExchangeEventPopupEffectMove.Build(PopupManager.Instance.panel);
        var begin = Engine.Core.GameObject.CreateUI("Begin", PopupManager.Instance.panel).RectTransform!;
        var end = Engine.Core.GameObject.CreateUI("End", PopupManager.Instance.panel).RectTransform!;
        UiKit.UiFactory.Place(begin, System.Numerics.Vector2.Zero, new(100, 100), new(10, 10));
        UiKit.UiFactory.Place(end, System.Numerics.Vector2.Zero, new(700, 60), new(10, 10));
        Host.Step();

        effect.Spawn(asked, begin, end);
        var most = 0;
        var xs = new List<float>();
        // The first five frames run unconditionally so the flight has time to begin; 200 is the
        // limit if it never finishes.
        for (var frame = 0; frame < 200 && (frame < 5 || effect.particleImage!.Flying > 0); frame++)
        {
            Host.Step();
            most = Math.Max(most, effect.particleImage!.Flying);
            // This samples the first active child, which can be a different sweet from frame to
            // frame. The arrival is therefore checked on the furthest point reached and not on the
            // last sample.
            if (effect.Transform.Children.FirstOrDefault(c => c.GameObject.ActiveSelf) is Engine.Core.RectTransform flying)
                xs.Add(flying.WorldRect.X + flying.WorldRect.Width / 2);
        }
        // Each sweet sets off from the first point and travels towards the second.
        Assert.InRange(xs[0], begin.WorldRect.X - 30, begin.WorldRect.X + 40);
        Assert.InRange(xs.Max(), end.WorldRect.X - 40, end.WorldRect.X + 40);

        // A peak of at least two shows that flights overlap, and the upper bound shows that no
        // more are in the air than allowed.
        Assert.InRange(most, 2, flown);
        Assert.Equal(0, effect.particleImage!.Flying);
        var sweets = effect.Transform.Children.Select(c => c.GameObject).ToList();
        // The whole pool exists even when only three were asked for, and landed sweets are hidden
        // rather than destroyed, ready to be used again.
        Assert.Equal(ExchangeEventPopupEffectMove.maxParticles, sweets.Count);
        Assert.All(sweets, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void A_drop_keeps_only_items_of_events_with_answers_left_and_merges_repeats_in_place()
    {
        var store = new SessionalEventItemSpawnDataSO();
        store.SetEvent(Sessional("open", 3, 10));
        store.SetEvent(Sessional("full", 10, 10));
        // A second registration of the same id does not replace the first: with 0 of 0 the event
        // would have no answers left, but it is still listed with its 3 of 10.
        store.SetEvent(Sessional("open", 0, 0));
        Assert.Equal(["open"], store.GetUnansweredEventIds());

        store.SetData([Item("a", "open")]);
        var stored = store.DictionaryItems["a"];
        Assert.True(stored.IsTimeRemaining());
        // The same item id updates the stored object in place, so whoever holds a reference to it
        // sees the closed status, and no second entry appears.
        store.SetData([Item("a", "open", SessionalHistoryStatusEnum.CLOSED)]);
        Assert.Same(stored, store.DictionaryItems["a"]);
        Assert.False(stored.IsActive());
        Assert.Single(store.DictionaryItems);

        // The last answer of the day takes the event out of the walk at once.
        store.AddNumberQuestionInDay("open", 7);
        // The 3 answers already given plus 7 make 10, the day's maximum. An event the store does
        // not know counts as having reached its maximum too, so nothing is kept for it.
        Assert.Empty(store.GetUnansweredEventIds());
        Assert.True(store.HasReachedMaxDailyAnswers("never-registered"));
    }

    [Fact]
    public async Task The_drop_notice_stores_the_open_events_items_and_tells_the_city()
    {
        // The master data has to be loaded first, since the shared store is reached through its
        // data manager.
        LoadMaster();
        var store = MasterManager.DataManager!.SessionalEventItemSpawnDataSO;
        store.SetEvent(Sessional("open", 0, 10));
        store.SetEvent(Sessional("full", 10, 10));
        var told = 0;
        // Hooked up after the events are registered, so only the notice can raise the count.
        store.OnChange = () => told++;
        var notice = new NotifyMessage
        {
            Type = NotifyType.N_SESSIONAL_EVENT_ITEMS_DROP,
            Data = MessageConverter.Serialize(new List<SessionalHistoryModel> { Item("a", "open"), Item("b", "full"), Item("c", "unknown") }),
        };
        // Of the three items, b belongs to a full event and c to one the store does not know, so
        // only a is kept. The listener is told once for the whole batch, not once per item.
        Assert.True(await new UpdateSessionalHistoryHandle().Handle(notice, null));
        Host.Step();
        Assert.Equal(["a"], store.DictionaryItems.Keys);
        Assert.Equal(1, told);
    }

    /// <summary>
    /// A maximum of -1 means no cap, so 40 exchanges made still leave it open. Zero is a real cap,
    /// reached before the first exchange.
    /// </summary>
    public static TheoryData<int, int, bool, bool> Caps => new()
    {
        // max, made, can exchange with every resource in hand, at its cap
        { -1, 40, true, false },
        { 2, 1, true, false },
        { 2, 2, false, true },
        { 0, 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void An_exchange_is_open_until_its_cap(int max, int made, bool can, bool capped)
    {
        var data = new ExchangeEventDataSO();
        var exchange = new ExchangeEventDTO { resourceExchangeId = "x", MaxExchange = max, CurrentExchange = made, Resources = [new() { ResourceId = "star", Count = 1 }] };
        data.SetExchangeEvent([exchange]);
        // One star is needed and one is held, so resources never stand in the way and the cap
        // alone decides each row.
        data.SetUserResource([new UserResourceResult { ResourceId = "star", Amount = 1 }]);
        Assert.Equal((can, capped), (exchange.CanExchange(), exchange.IsLimitExchange()));
    }

    [Fact]
    public void Exchanges_sort_open_and_exchangeable_first_and_missing_resources_show_at_zero()
    {
        var data = new ExchangeEventDataSO();
        var capped = new ExchangeEventDTO { resourceExchangeId = "capped", MaxExchange = 1, CurrentExchange = 1 };
        var lacking = new ExchangeEventDTO { resourceExchangeId = "lacking", MaxExchange = -1, Resources = [new() { ResourceId = "leaf", Count = 2 }] };
        // Four stars cover the one needed, and a need of zero leaves is met by holding none, so
        // this exchange can be made. The one before it needs two leaves and cannot, though it has
        // no cap.
        var ready = new ExchangeEventDTO { resourceExchangeId = "ready", MaxExchange = 3, Resources = [new() { ResourceId = "star", Count = 1 }, new() { ResourceId = "leaf", Count = 0 }] };
        // The fourth entry repeats the id ready with no settings; the first one is kept, as the
        // last assertion shows by identity.
        data.SetExchangeEvent([capped, lacking, ready, new ExchangeEventDTO { resourceExchangeId = "ready" }]);
        data.SetUserResource([new UserResourceResult { ResourceId = "star", Amount = 4 }]);
        Assert.Equal(["ready", "lacking", "capped"], data.SortExchangeEventDTOs().Select(x => x.resourceExchangeId));
        // Held resources come first, then those that the exchanges ask for but the user lacks,
        // added with an amount of zero so they can still be shown.
        Assert.Equal([("star", 4L), ("leaf", 0L)], data.userResourceResult.Dictionary.Values.Select(r => (r.ResourceId!, r.Amount)));
        Assert.Same(ready, data.exchangeEventConfig.Dictionary["ready"]);
    }
}
