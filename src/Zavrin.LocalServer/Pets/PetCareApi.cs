/*
 * Serves the pet shop, the choice of pet and the feeding and curing of pets, with health stored as
 * a value and the moment it held. No timer runs: Current applies the drain since that moment when
 * a pet is asked about, decides whether it has fallen sick and stores the result. Information
 * builds the replies from Current, and UseItem calls Current first, then takes the items, stores
 * the new health and answers through Information. So even a reading of health writes, and every
 * path to it needs a transaction that may write.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Pets;

/// <summary>
/// A pet's health, kept by the server: it drains by the server's clock, a pet whose health ran out falls sick
/// after a while, a food restores health and only the right medicine cures. What is used leaves the inventory
/// in the same transaction as the pet's new health.
/// </summary>
internal static class PetCareApi
{
    /// <summary>
    /// A pet has no row until Current first meets it; health and sick_type are the state as of
    /// at_ms, so the three are only meaningful together.
    /// </summary>
    public const string Schema = """
        CREATE TABLE pet_health (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            pet_id TEXT NOT NULL,
            health REAL NOT NULL,
            sick_type INTEGER NOT NULL,
            at_ms INTEGER NOT NULL,
            PRIMARY KEY (user_id, pet_id)
        );
        """;

    /// <summary>
    /// The reply's CategoryHealth for a sick pet, not a sick_type: the kind of sickness is a
    /// separate number, sent as TypeHealth.
    /// </summary>
    public const int Sick = 1;
    private const int PetCategory = 6, PetItemType = 20, FoodItemType = 29, MedicineItemType = 30;

    /// <summary>A pet's health at a moment: its value, its sickness (0 for none) and the moments it runs out and falls sick.</summary>
    internal sealed record Health(string PetId, double Value, int SickType, DateTimeOffset Tired, DateTimeOffset SickAt);

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("/pet").AddEndpointFilter<RequireUserFilter>();
        // A plain read is enough here, as the shop list touches no pet health; the next route is
        // also a GET but runs in a writing transaction because Current stores what it works out.
        user.MapGet("/pet-item", (HttpContext http, DbScope db, SeedData seed, PetCareSeed care) =>
            db.Read(tx => ShopItems(tx, seed, care, http.UserId(), CoreApi.Language(http))));
        user.MapGet("/use-pet-information", (HttpContext http, DbScope db, PetCareSeed care, TimeProvider time) =>
            db.InTransaction(tx => InUse(tx, care, http.UserId(), time.GetUtcNow())));
        user.MapPut("/use-pet-v2/{petId}", (HttpContext http, string petId, DbScope db, PetCareSeed care, TimeProvider time) =>
            db.InTransaction(tx =>
            {
                // The refusal comes before Information, which would otherwise create a health row
                // for a pet the player does not own.
                if (!PetApi.Use(tx, http.UserId(), petId))
                    throw ApiException.Refused("PET_NOT_OWNED");
                return Information(tx, care, http.UserId(), petId, time.GetUtcNow());
            }));
        // A missing quantity becomes 0, which UseItem refuses, so a call that leaves it out uses
        // nothing.
        user.MapPost("/use-item-of-pet", (HttpContext http, string? itemId, string? petId, int? quantity, DbScope db, PetCareSeed care, TimeProvider time) =>
            db.InTransaction(tx => UseItem(tx, care, http.UserId(), itemId, petId, quantity ?? 0, time.GetUtcNow())));
    }

    /// <summary>The pet shop: every food and medicine offer, with what it restores or cures and how many the player owns.</summary>
    public static List<JsonObject> ShopItems(SqliteTransaction tx, SeedData seed, PetCareSeed care, string userId, string? language)
    {
        var owned = Inventory.All(tx, userId);
        return seed.Items.Where(i => i.ItemType is FoodItemType or MedicineItemType).Select(item =>
        {
            // The name and description nodes already belong to this model, and a JsonNode can have
            // only one parent, hence the clones below.
            var model = SeedData.ItemModel(item, language);
            return new JsonObject
            {
                ["id"] = item.Id,
                ["itemId"] = item.ItemId,
                ["name"] = model["Name"]?.DeepClone(),
                ["description"] = model["Description"]?.DeepClone(),
                ["price"] = item.Gold,
                ["categoryType"] = item.CategoryType,
                ["itemType"] = item.ItemType,
                ["amount"] = owned.GetValueOrDefault(item.ItemId),
                ["isOwn"] = owned.GetValueOrDefault(item.ItemId) > 0,
                ["customConfig"] = new JsonObject
                {
                    ["receivedValue"] = care.Foods.FirstOrDefault(f => f.ItemId == item.ItemId)?.ReceivedValue ?? 0,
                    ["usableType"] = care.Medicines.FirstOrDefault(m => m.ItemId == item.ItemId)?.Cures ?? 0,
                },
            };
        }).ToList();
    }

    public static JsonObject InUse(SqliteTransaction tx, PetCareSeed care, string userId, DateTimeOffset now)
    {
        var petId = tx.Scalar("SELECT item_id FROM pets_in_use WHERE user_id = $user", ("$user", userId)) as string
            ?? throw ApiException.Refused("PET_NOT_IN_USE");
        return Information(tx, care, userId, petId, now);
    }

    /// <summary>Feeds or treats an owned pet with owned items; a medicine that does not cure what the pet has is refused and nothing is taken.</summary>
    public static JsonObject UseItem(SqliteTransaction tx, PetCareSeed care, string userId, string? itemId, string? petId, int quantity, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(petId) || Inventory.Owned(tx, userId, petId) == 0)
            throw ApiException.Refused("PET_NOT_OWNED");
        if (quantity is < 1 or > 100 || string.IsNullOrEmpty(itemId))
            throw ApiException.Refused("PET_ITEM_QUANTITY_INVALID");
        // Health is brought up to now before the item is judged, so a sickness that has come due
        // since the last reading already blocks food and calls for medicine.
        var health = Current(tx, care, userId, petId, now);
        var food = care.Foods.FirstOrDefault(f => f.ItemId == itemId);
        var medicine = care.Medicines.FirstOrDefault(m => m.ItemId == itemId);
        if (food is null && medicine is null)
            throw ApiException.Refused("PET_ITEM_NOT_USABLE");
        if (medicine is not null && medicine.Cures != health.SickType)
            throw ApiException.Refused(health.SickType == 0 ? "PET_NOT_SICK" : "PET_MEDICINE_NOT_MATCH");
        if (food is not null && health.SickType != 0)
            throw ApiException.Refused("PET_IS_SICK");
        // Taking the items is the last step that can refuse; moved above the checks, it would run
        // for items that are then turned down.
        if (!Inventory.Take(tx, userId, itemId, quantity))
            throw ApiException.Refused("ITEM_NOT_ENOUGH");
        // Food at health 70 with 2 items of 20 gives 110, capped to 100; the cast to double comes
        // before the multiplication, so a large product cannot overflow an int. For a cure, with a
        // tired band ending at 20, a pet at 0 rises to 21 while one at 50 keeps its 50.
        var value = food is not null
            ? Math.Min(100, health.Value + (double)food.ReceivedValue * quantity)
            // A cured pet gets back on its feet, just out of the tired band.
            : Math.Max(health.Value, care.Upper(PetCareSeed.Tired) + 1);
        // Sickness 0 clears what a medicine cured and changes nothing for food, which only a
        // healthy pet gets this far with.
        Store(tx, userId, petId, value, 0, now);
        return Information(tx, care, userId, petId, now);
    }

    /// <summary>A pet's health now, as the reply models give it, with its bands.</summary>
    public static JsonObject Information(SqliteTransaction tx, PetCareSeed care, string userId, string petId, DateTimeOffset now)
    {
        var health = Current(tx, care, userId, petId, now);
        // One field, TypeHealth, carries two scales: a pet with sickness 3 is sent as category 1,
        // type 3, a healthy one in the tired band as category 0, type 2.
        var sick = health.SickType != 0;
        return new JsonObject
        {
            ["PetId"] = petId,
            ["UserId"] = userId,
            ["Health"] = Math.Round(health.Value, 3),
            ["CategoryHealth"] = sick ? Sick : 0,
            ["TypeHealth"] = sick ? health.SickType : care.TypeOf(health.Value),
            ["TimeConsumed"] = care.MinutesPerPoint,
            ["timeTired"] = health.Tired.UtcDateTime,
            ["timeSick"] = health.SickAt.UtcDateTime,
            ["MedicineId"] = sick ? care.Medicines.FirstOrDefault(m => m.Cures == health.SickType)?.ItemId : null,
            ["petConfigs"] = new JsonArray(care.Bands.Select(b => (JsonNode)new JsonObject
            {
                ["id"] = petId + "-" + b.TypeHealth.ToString(CultureInfo.InvariantCulture),
                ["petId"] = petId,
                ["typeHealth"] = b.TypeHealth,
                ["categoryHealth"] = b.CategoryHealth,
                ["minHealth"] = b.MinHealth,
                ["maxHealth"] = b.MaxHealth,
            }).ToArray()),
        };
    }

    /// <summary>The pet's health brought up to now and stored so: the drain since the last reading, and the sickness once it is due.</summary>
    public static Health Current(SqliteTransaction tx, PetCareSeed care, string userId, string petId, DateTimeOffset now)
    {
        using (var command = tx.Command("SELECT health, sick_type, at_ms FROM pet_health WHERE user_id = $user AND pet_id = $pet", ("$user", userId), ("$pet", petId)))
        using (var reader = command.ExecuteReader())
        {
            if (reader.Read())
            {
                var (stored, sickType, at) = (reader.GetDouble(0), reader.GetInt32(1), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(2)));
                // The reader is closed here, not at the end of the using block, so the query is
                // finished before Store writes to the same row.
                reader.Close();
                // Stored health 50 at 10 minutes a point is 40 after 100 minutes. The inner Max
                // keeps a clock that was set back from adding health, the outer one stops at 0,
                // and a sick pet does not drain.
                var value = sickType != 0 ? stored : Math.Max(0, stored - Math.Max(0, (now - at).TotalMinutes) / care.MinutesPerPoint);
                // Worked out from the stored health, since value stops at 0 and no longer tells
                // when it got there. Health 5 at 10 minutes a point runs out 50 minutes after at;
                // with SickAfterMinutes at 60, a reading 110 minutes after at or later finds the
                // pet sick.
                var tiredAt = sickType != 0 ? at : at.AddMinutes(stored * care.MinutesPerPoint);
                if (sickType == 0 && now >= tiredAt.AddMinutes(care.SickAfterMinutes))
                    sickType = care.Sickness.GetValueOrDefault(petId, 3);
                Store(tx, userId, petId, value, sickType, now);
                return Timed(care, petId, value, sickType, now);
            }
        }
        // First meeting with this pet: the seed may give it its own health and sickness, otherwise
        // it starts healthy at StartHealth. A sick pet without an entry in Sickness gets kind 3,
        // as above.
        var start = care.Starting?.FirstOrDefault(s => s.PetId == petId);
        var (health, sick) = start is null ? (care.StartHealth, 0) : (start.Health, start.Sick ? care.Sickness.GetValueOrDefault(petId, 3) : 0);
        Store(tx, userId, petId, health, sick, now);
        return Timed(care, petId, health, sick, now);
    }

    /// <summary>
    /// Health 30 at 10 minutes a point runs out 300 minutes from now, and sickness follows
    /// SickAfterMinutes later. For a pet already sick both moments are simply now, as the row does
    /// not keep when it fell sick.
    /// </summary>
    private static Health Timed(PetCareSeed care, string petId, double value, int sickType, DateTimeOffset now)
    {
        var tired = sickType != 0 ? now : now.AddMinutes(value * care.MinutesPerPoint);
        return new Health(petId, value, sickType, tired, sickType != 0 ? now : tired.AddMinutes(care.SickAfterMinutes));
    }

    /// <summary>
    /// Health and at_ms must be replaced together: new health beside an old moment would have the
    /// same minutes drained again at the next reading.
    /// </summary>
    private static void Store(SqliteTransaction tx, string userId, string petId, double value, int sickType, DateTimeOffset now) =>
        tx.Execute("""
            INSERT INTO pet_health (user_id, pet_id, health, sick_type, at_ms) VALUES ($user, $pet, $health, $sick, $at)
            ON CONFLICT (user_id, pet_id) DO UPDATE SET health = excluded.health, sick_type = excluded.sick_type, at_ms = excluded.at_ms
            """, ("$user", userId), ("$pet", petId), ("$health", value), ("$sick", sickType), ("$at", now.ToUnixTimeMilliseconds()));

    /// <summary>The owned pets with their health now, for the inventory's pet panel.</summary>
    public static void AddHealth(SqliteTransaction tx, PetCareSeed care, string userId, string petId, JsonObject record, DateTimeOffset now)
    {
        // Goes through Information so that the panel shows the same rounding, type and medicine as
        // the pet replies; like it, this stores the health.
        var info = Information(tx, care, userId, petId, now);
        record["Health"] = info["Health"]?.DeepClone();
        record["TypeHealth"] = info["TypeHealth"]?.DeepClone();
        record["MedicineId"] = info["MedicineId"]?.DeepClone();
    }

    internal static bool IsPet(SeedItem item) => item.CategoryType == PetCategory && item.ItemType == PetItemType;
}
