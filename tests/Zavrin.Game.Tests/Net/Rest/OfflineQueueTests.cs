/*
 * Exercises the queue that holds house and pet calls until they can be sent, together with the
 * house component that hands out temporary ids. Entries go in through AddQueueAPI or
 * GameManager.AddAPIBackground and leave from the head, either when a test runs CallAPI or when
 * the connection returns and frames are played. A sender registered under an endpoint shapes the
 * request for its entries, and an entry without one is posted as it stands. The stub server hands
 * out the replies given to Then in order, so their order must match that of the queue.
 */
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Net.Rest;

public class OfflineQueueTests : RestTest
{
    private readonly APIBackground _background;
    private readonly CacheAPIMyHouse _house;

    public OfflineQueueTests()
    {
        _background = GameManager.Instance.APIBackground;
        _house = new GameObject("House").AddComponent<CacheAPIMyHouse>();
        Host.Step();
    }

    /// <summary>
    /// Plays frames for at most five seconds. A timeout becomes a failed assertion whose text comes
    /// from state, which is evaluated only then and so shows the queue as it was when time ran out.
    /// </summary>
    private void StepUntil(Func<bool> done, Func<string>? state = null)
    {
        try
        {
            FramesUntil(done, "the queue to be sent", TimeSpan.FromSeconds(5));
        }
        catch (TimeoutException)
        {
            Assert.Fail(state?.Invoke());
        }
    }

    [Fact]
    public void When_the_connection_returns_a_placement_then_its_move_are_sent_with_the_server_id()
    {
        var swaps = new List<(string Placeholder, string ServerId)>();
        EventManager.Instance.AddEvent(EventName.ChangeIdMyHouseHardCodeClientOffline, swaps.Add);
        GameManager.Instance.SetInternet(false);
        var chair = new UserHouseWareModel { ItemId = "chair" };
        GameManager.Instance.AddAPIBackground(CacheAPIMyHouse.PlaceFurnitureEndpoint, chair);
        // The id is set after the placement was queued, yet the first request is expected to carry
        // it, so the body cannot have been fixed at the time of queuing.
        chair.Id = _house.NewTemporaryId();
        // The assertions need the placeholder after the server's id has replaced it, so it is kept
        // apart from the model.
        var temporary = chair.Id;
        GameManager.Instance.AddAPIBackground(CacheAPIMyHouse.UpdateFurnitureEndpoint, chair);
        // The first reply answers the placement and brings the real id, which the move behind it
        // must use; the second answers the move.
        Server.Then(new Reply(Body: """{"Id":"srv-1","ItemId":"chair"}"""), new Reply(Body: "true"));

        GameManager.Instance.SetInternet(true);
        // An empty queue alone would not show that both calls reached the server, so the requests
        // are counted too.
        StepUntil(() => _background.Count == 0 && Server.Requests.Count == 2, () => $"queue {_background.Count} requests {Server.Requests.Count}: {string.Join(" ", Server.Requests.Select(r => r.Target))}");

        var requests = Server.Requests.ToArray();
        Assert.Equal(CacheAPIMyHouse.PlaceFurnitureEndpoint, requests[0].Target);
        Assert.Contains($"\"Id\":\"{temporary}\"", requests[0].Body);
        Assert.Equal(CacheAPIMyHouse.UpdateFurnitureEndpoint, requests[1].Target);
        Assert.Contains("\"Id\":\"srv-1\"", requests[1].Body);
        Assert.Equal([(temporary, "srv-1")], swaps);
        // Once the server id is known, neither the placeholder nor its mapping may be left behind.
        Assert.Empty(_house.Ids);
        Assert.Empty(_house.MapperIds);
    }

    [Fact]
    public void A_failing_entry_stays_at_the_head_with_those_behind_it()
    {
        _background.AddQueueAPI(CacheAPIMyHouse.UnSetPetEndpoint, new InventoryItemModel { ItemId = "pet" });
        _background.AddQueueAPI(CacheAPIMyHouse.UsePetEndpoint, new InventoryItemModel { ItemId = "pet 2" });
        _background.AddQueueAPI(CacheAPIMyHouse.UnSetPetEndpoint, new InventoryItemModel { ItemId = "pet" });
        // The first entry succeeds and leaves the queue, the second gets the 500 and the third is
        // not tried: 3 - 1 = 2 entries remain, with use-pet at the head.
        Server.Then(new Reply(Body: "true"), new Reply(500, "{}"));

        Assert.NotNull(Fails(() => _background.CallAPI()));

        Assert.Equal(2, _background.Count);
        Assert.Equal(CacheAPIMyHouse.UsePetEndpoint, _background.Queued.First().Endpoint);
        // The sender puts the item id into the path and escapes it, so the space in "pet 2"
        // becomes %20.
        Assert.Equal("/account/users/use-pet/pet%202", Server.Requests.Last().Target);
    }

    [Fact]
    public void A_queued_call_sent_again_after_a_failure_carries_its_first_key_and_body_and_each_call_its_own_key()
    {
        var chair = new UserHouseWareModel { ItemId = "chair", PositionX = 1 };
        _background.AddQueueAPI(CacheAPIMyHouse.PlaceFurnitureEndpoint, chair);
        _background.AddQueueAPI(CacheAPIMyHouse.UnSetPetEndpoint, new InventoryItemModel { ItemId = "pet" });
        // The 500 and the second reply both go to the placement, the third to the pet call.
        // Requests 0 and 1 are therefore two tries of one entry, and request 2 is another entry.
        Server.Then(new Reply(500, "{}"), new Reply(Body: """{"Id":"srv-1","ItemId":"chair"}"""), new Reply(Body: "true"));

        Assert.NotNull(Fails(() => _background.CallAPI()));
        // The child moves the piece again before the queue is sent once more.
        chair.PositionX = 2;
        Assert.Null(Fails(() => _background.CallAPI()));

        var requests = Server.Requests.ToArray();
        var keys = requests.Select(r => r.Header(APIRequest.IdempotencyHeader)).ToArray();
        Assert.Equal(3, keys.Length);
        Assert.All(keys, key => Assert.False(string.IsNullOrEmpty(key)));
        // The repeat still has PositionX 1 although the model now says 2: the body is fixed at the
        // first try, so that one idempotency key stands for one content.
        Assert.Equal((keys[0], requests[0].Body), (keys[1], requests[1].Body));
        Assert.NotEqual(keys[1], keys[2]);
    }

    [Fact]
    public void An_entry_without_a_sender_is_posted_as_it_is_and_does_not_stop_the_queue()
    {
        // No sender is registered for this endpoint, so the payload is expected as plain JSON at
        // the unchanged path.
        _background.AddQueueAPI("/housebuilding/other", new { a = 1 });
        _background.AddQueueAPI(CacheAPIMyHouse.UnSetPetEndpoint, new InventoryItemModel());
        Assert.Null(Fails(() => _background.CallAPI()));
        Assert.Equal(new[] { "/housebuilding/other", CacheAPIMyHouse.UnSetPetEndpoint }, Server.Requests.Select(r => r.Target));
        Assert.Equal("""{"a":1}""", Server.Requests.First().Body);
    }

    [Fact]
    public void Leaving_the_house_drops_the_queue_undoes_its_inventory_effects_and_tells_the_player()
    {
        var inventory = Master.dataManager!.InventoryDataSo;
        // X starts at 1 and Y at 2. Undoing the placement gives one X back (1 + 1 = 2), undoing
        // the storing takes one Y away (2 - 1 = 1), and the update has no effect on the amounts.
        inventory.InventoryData.Add(InventoryItemVariable.Create(new InventoryItemModel { ItemId = "X", Amount = 1 }));
        inventory.InventoryData.Add(InventoryItemVariable.Create(new InventoryItemModel { ItemId = "Y", Amount = 2 }));
        _background.AddQueueAPI(CacheAPIMyHouse.PlaceFurnitureEndpoint, new UserHouseWareModel { ItemId = "X" });
        _background.AddQueueAPI(CacheAPIMyHouse.StorageFurnitureEndpoint, new UserHouseWareStorageModel { itemId = "Y" });
        _background.AddQueueAPI(CacheAPIMyHouse.UpdateFurnitureEndpoint, new UserHouseWareModel { ItemId = "Y" });

        _background.ClearMyHouseApiQueue();

        Assert.Equal(0, _background.Count);
        Assert.Equal(new long[] { 2, 1 }, inventory.InventoryData.Select(i => i.Value.Amount));
        // Three dropped entries give one message, not one each.
        Assert.Equal("HOUSE_offline_changes_dropped", Assert.Single(Popups).Content);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void A_pet_chosen_offline_outlives_the_house_and_reaches_the_world_once_online()
    {
        GameManager.Instance.SetInternet(false);
        _background.AddQueueAPI(CacheAPIMyHouse.PlaceFurnitureEndpoint, new UserHouseWareModel { ItemId = "X" });
        _background.AddQueueAPI(CacheAPIMyHouse.UnSetPetEndpoint, new InventoryItemModel { ItemId = "cat" });
        _background.AddQueueAPI(CacheAPIMyHouse.UsePetEndpoint, new InventoryItemModel { ItemId = "dog" });

        // Only the placement belongs to the house and is dropped; the two pet entries must stay,
        // in their order.
        _background.ClearMyHouseApiQueue();
        // With the house gone, the pet calls must still find their senders. The PUT method and the
        // "dog" in the path at the end show that they do, since an entry without a sender would be
        // posted as it is.
        EngineObject.Destroy(_house.GameObject);
        Host.Step();

        Assert.Equal(new[] { CacheAPIMyHouse.UnSetPetEndpoint, CacheAPIMyHouse.UsePetEndpoint }, _background.Queued.Select(e => e.Endpoint));
        Server.Then(new Reply(Body: "true"), new Reply(Body: "true"));
        GameManager.Instance.SetInternet(true);
        StepUntil(() => _background.Count == 0 && Server.Requests.Count == 2, () => $"queue {_background.Count} requests {Server.Requests.Count}");
        Assert.Equal(new[] { "PUT /account/users/unset-pet", "PUT /account/users/use-pet/dog" }, Server.Requests.Select(r => $"{r.Method} {r.Target}"));
    }

    [Fact]
    public void Temporary_ids_never_repeat()
    {
        var drawn = Enumerable.Range(0, 5000).Select(_ => _house.NewTemporaryId()).ToList();
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        Assert.All(drawn, id => Assert.InRange(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture), 0, CacheAPIMyHouse.TemporaryIdBound - 1));
        // The house keeps each drawn id in drawing order until it is settled, which is how it can
        // tell which ones are taken.
        Assert.Equal(drawn, _house.Ids);
    }

    [Fact]
    public void A_second_sender_for_a_key_leaves_the_first_in_place()
    {
        var first = _background.OnCallAPIs[CacheAPIMyHouse.UnSetPetEndpoint];
        // Registering a key twice neither throws nor replaces, so the first sender goes on serving
        // entries of that endpoint.
        _background.AddCallAPIs(CacheAPIMyHouse.UnSetPetEndpoint, new BaseCacheAPI());
        Assert.Same(first, _background.OnCallAPIs[CacheAPIMyHouse.UnSetPetEndpoint]);
    }
}
