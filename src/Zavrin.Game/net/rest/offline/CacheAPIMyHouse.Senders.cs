/*
 * Replays house changes queued while offline, with one sender for each kind of call. A placement's
 * reply brings the server's id, which is paired with the oldest waiting temporary id in the shared
 * CacheAPIMyHouse table; moves and removals look their ids up there before they are sent.
 * Placements must therefore be replayed in the order they were made, and ahead of the calls that
 * refer to them. Each request carries the queued call's own idempotency key.
 */
using System.Text.Json;
using Zavrin.API;

namespace Zavrin;

// The five senders; every request goes to the core service with retries and no error callback.
public partial class CacheAPIMyHouse
{
    private static APIServices Core => ServicesManager.APIServices;

    public class CacheAPIPlaceFurnitureMyHouse : BaseCacheAPI
    {
        public CacheAPIMyHouse? CacheAPIMyHouse;

        public override async Task CallAPI(CallAPIData data)
        {
            var reply = await Core.PostAsync<UserHouseWareModel>(data.Endpoint, data.SentBody(), null, null, true, 3, null, data.IdempotencyKey);
            // Reached only when the post succeeded; a failed post throws first and leaves the
            // temporary id waiting in the queue.
            CacheAPIMyHouse?.MapOldest(reply.Id);
        }
    }

    public class CacheAPIUpdateFurnitureMyHouse : BaseCacheAPI
    {
        public CacheAPIMyHouse? CacheAPIMyHouse;

        public override async Task CallAPI(CallAPIData data)
        {
            // Must come before SentBody, which freezes the body at its first use: with "512"
            // mapped to "88", the first send carries "88".
            if (data.Data is UserHouseWareModel ware && CacheAPIMyHouse is not null)
                ware.Id = CacheAPIMyHouse.Resolve(ware.Id);
            await Core.PostAsync<JsonElement>(data.Endpoint, data.SentBody(), null, null, true, 3, null, data.IdempotencyKey);
        }
    }

    public class CacheAPIStorageFurnitureMyHouse : BaseCacheAPI
    {
        public CacheAPIMyHouse? CacheAPIMyHouse;

        public override async Task CallAPI(CallAPIData data)
        {
            if (data.Data is UserHouseWareStorageModel stored && CacheAPIMyHouse is not null)
                stored.UserHouseWareId = CacheAPIMyHouse.Resolve(stored.UserHouseWareId);
            await Core.PostAsync<bool>(StorageFurnitureEndpoint, data.SentBody(), null, null, true, 3, null, data.IdempotencyKey);
        }
    }

    public class CacheAPIUsePetMyHouse : BaseCacheAPI
    {
        public override async Task CallAPI(CallAPIData data)
        {
            var itemId = (data.Data as InventoryItemModel)?.ItemId;
            // The item id travels in the path, so the request has no data.
            await Core.PutAsync<bool>(APIMasterCall.Path(UsePetEndpoint, itemId), null, null, null, true, 3, null, data.IdempotencyKey);
        }
    }

    public class CacheAPIUnSetPetMyHouse : BaseCacheAPI
    {
        public override async Task CallAPI(CallAPIData data)
            => await Core.PutAsync<bool>(UnSetPetEndpoint, null, null, null, true, 3, null, data.IdempotencyKey);
    }
}
