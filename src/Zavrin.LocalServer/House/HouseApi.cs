/*
 * Keeps each player's home: one houses row, the furniture standing in it and the likes it
 * received. EnsureHouse makes the home on first need, and Get, Place, Store and Like call it
 * before they touch the home's rows. Place and Move send the wanted spot through CheckSpot, which
 * compares FurnitureBox values, before they write. Place takes an item from the Inventory and adds
 * a row; Store deletes the row and gives the item back. HomeBuyingApi shares the houses row
 * through CurrentHouse and rewrites its house_id.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.House;

/// <summary>
/// The player's house: its furniture on the half-cell grid and its likes. The acting user is always the token's;
/// a placement takes one piece out of the player's storage and a storage puts it back, both in one transaction,
/// and the server checks every spot against the house and the other pieces itself.
/// </summary>
internal static class HouseApi
{
    /// <summary>
    /// house_furniture holds no house id, so pieces follow the user from house to house.
    /// AUTOINCREMENT keeps a deleted piece's id from being given out again, so an old id held by a
    /// client cannot hit a newer piece. The key of house_likes limits a user to one like per owner.
    /// </summary>
    public const string Schema = """
        CREATE TABLE houses (
            user_id TEXT PRIMARY KEY REFERENCES accounts(id),
            house_id TEXT NOT NULL
        );
        CREATE TABLE house_furniture (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL REFERENCES accounts(id),
            item_id TEXT NOT NULL,
            x REAL NOT NULL,
            y REAL NOT NULL,
            z REAL NOT NULL,
            rotate REAL NOT NULL
        );
        CREATE INDEX house_furniture_by_user ON house_furniture (user_id);
        CREATE TABLE house_likes (
            owner_id TEXT NOT NULL REFERENCES accounts(id),
            liker_id TEXT NOT NULL REFERENCES accounts(id),
            PRIMARY KEY (owner_id, liker_id)
        );
        """;

    /// <summary>The starting house and the footprints of the catalogue's furniture.</summary>
    internal sealed record Catalog(HouseSeed Seed, IReadOnlyDictionary<string, SeedItemConfig> Footprints)
    {
        public HouseSeed.Shell House => Seed.House;

        /// <summary>
        /// Items without an ItemConfig are left out, which is what makes FootprintOf refuse them as
        /// furniture. ToDictionary throws on a repeated ItemId, so a duplicate among the furniture
        /// stops the load.
        /// </summary>
        public static Catalog Load(string seedFolder, SeedData items) => new(HouseSeed.Load(seedFolder),
            items.Items.Where(i => i.ItemConfig is not null).ToDictionary(i => i.ItemId, i => i.ItemConfig!, StringComparer.Ordinal));
    }

    /// <summary>A furniture record as the client reads and sends it; null members are left out.</summary>
    internal sealed record Ware(string? Id, string? ItemId, string? HouseId, double PositionX, double PositionY, double PositionZ,
        double Rotate, SeedItemConfig? Config);

    internal sealed record StorageBody(string? UserHouseWareId, string? itemId);

    internal sealed record LikeBody(string? userId);

    internal sealed record HouseReply(string Id, HouseSeed.Shell HouseConfigJson, List<Ware> ListFurniture, int likedCount, bool IsLiked,
        string? PetId, IReadOnlyList<Land.LandSeed.Material>? ResponseItemConfig);

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("/housebuilding").AddEndpointFilter<RequireUserFilter>();
        // Anyone may look at a house (a visit); only its owner changes it.
        // A visit reads beside the writers; only a player's first house is made in a write transaction.
        user.MapGet("/get-house", (HttpContext http, string? userId, DbScope db, Catalog catalog, Land.LandSeed land) =>
        {
            var owner = string.IsNullOrEmpty(userId) ? http.UserId() : userId;
            // Get calls EnsureHouse again, but once the first two steps have seen to the row it
            // returns at once and writes nothing.
            return db.ReadPrepared(tx => tx.Scalar("SELECT 1 FROM houses WHERE user_id = $user", ("$user", owner)) is not null,
                tx => EnsureHouse(tx, catalog, owner), tx => Get(tx, catalog, land, owner, http.UserId()));
        });
        user.MapPost("/set-funiture", (HttpContext http, Ware body, DbScope db, Catalog catalog) =>
            db.InTransaction(tx => Place(tx, catalog, http.UserId(), body)));
        user.MapPost("/position-funiture", (HttpContext http, Ware body, DbScope db, Catalog catalog) =>
            db.InTransaction(tx => Move(tx, catalog, http.UserId(), body)));
        user.MapPost("/unset-funiture", (HttpContext http, StorageBody body, DbScope db, Catalog catalog) =>
            db.InTransaction(tx => Store(tx, catalog, http.UserId(), body.UserHouseWareId)));
        user.MapPost("/like-house", (HttpContext http, LikeBody body, DbScope db, Catalog catalog) =>
            db.InTransaction(tx =>
            {
                // Only a first like counts toward the quests; liking again changes nothing.
                if (Like(tx, catalog, http.UserId(), body.userId))
                    Quests.QuestCounting.CountFor(http, tx, http.UserId(), Quests.QuestAction.LikeHouse, body.userId);
                return true;
            }));
    }

    public static HouseReply Get(SqliteTransaction tx, Catalog seed, Land.LandSeed land, string ownerId, string viewerId)
    {
        var houseId = EnsureHouse(tx, seed, ownerId);
        var likes = Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM house_likes WHERE owner_id = $owner", ("$owner", ownerId)), CultureInfo.InvariantCulture);
        var liked = tx.Scalar("SELECT 1 FROM house_likes WHERE owner_id = $owner AND liker_id = $me", ("$owner", ownerId), ("$me", viewerId)) is not null;
        var pet = tx.Scalar("SELECT item_id FROM pets_in_use WHERE user_id = $owner", ("$owner", ownerId)) as string;
        // Whatever the id, the extents are the starting house's, in line with CheckSpot, which
        // measures against seed.House. The materials go only to the owner; a visitor gets null.
        return new HouseReply(houseId, seed.House with { Id = houseId }, Pieces(tx, seed, ownerId, houseId), likes, liked, pet,
            ownerId == viewerId ? land.Materials : null);
    }

    public static Ware Place(SqliteTransaction tx, Catalog seed, string userId, Ware body)
    {
        var houseId = EnsureHouse(tx, seed, userId);
        var footprint = FootprintOf(seed, body.ItemId);
        // The seed's footprint replaces any Config the client sent, so the client cannot choose
        // the size that is checked. FootprintOf has also refused a null ItemId by now, which the
        // Take below rests on.
        CheckSpot(tx, seed, userId, null, body with { Config = footprint });
        if (!Inventory.Take(tx, userId, body.ItemId!, 1))
            throw ApiException.Refused("ITEM_NOT_OWNED");
        var id = Convert.ToInt64(tx.Scalar("""
            INSERT INTO house_furniture (user_id, item_id, x, y, z, rotate) VALUES ($user, $item, $x, $y, $z, $r) RETURNING id
            """, ("$user", userId), ("$item", body.ItemId), ("$x", body.PositionX), ("$y", body.PositionY), ("$z", body.PositionZ),
            ("$r", body.Rotate)), CultureInfo.InvariantCulture);
        return body with { Id = id.ToString(CultureInfo.InvariantCulture), HouseId = houseId, Config = footprint };
    }

    public static Ware Move(SqliteTransaction tx, Catalog seed, string userId, Ware body)
    {
        var rowId = OwnPiece(tx, userId, body.Id);
        // Looks up by id alone and casts a result taken as non-null; both rest on OwnPiece having
        // found the row as this user's.
        var itemId = (string)tx.Scalar("SELECT item_id FROM house_furniture WHERE id = $id", ("$id", rowId))!;
        var footprint = FootprintOf(seed, itemId);
        // The item comes from the stored row, so an ItemId in the body cannot pass the piece off
        // as one with a smaller footprint.
        var moved = body with { ItemId = itemId, Config = footprint };
        CheckSpot(tx, seed, userId, rowId, moved);
        tx.Execute("UPDATE house_furniture SET x = $x, y = $y, z = $z, rotate = $r WHERE id = $id",
            ("$x", body.PositionX), ("$y", body.PositionY), ("$z", body.PositionZ), ("$r", body.Rotate), ("$id", rowId));
        return moved;
    }

    public static bool Store(SqliteTransaction tx, Catalog seed, string userId, string? wareId)
    {
        EnsureHouse(tx, seed, userId);
        var rowId = OwnPiece(tx, userId, wareId);
        // Read before the delete, since the row is what tells which item goes back to the storage.
        var itemId = (string)tx.Scalar("SELECT item_id FROM house_furniture WHERE id = $id", ("$id", rowId))!;
        tx.Execute("DELETE FROM house_furniture WHERE id = $id", ("$id", rowId));
        Inventory.Add(tx, userId, itemId, 1);
        return true;
    }

    /// <summary>The token's user likes another user's house, once (true the first time); liking the own house is refused.</summary>
    public static bool Like(SqliteTransaction tx, Catalog seed, string likerId, string? ownerId)
    {
        if (string.IsNullOrEmpty(ownerId) || tx.Scalar("SELECT 1 FROM accounts WHERE id = $id", ("$id", ownerId)) is null)
            throw ApiException.Refused("USER_NOT_FOUND");
        if (string.Equals(ownerId, likerId, StringComparison.Ordinal))
            throw ApiException.Refused("HOUSE_CANNOT_LIKE_OWN");
        // The owner may never have opened the house; the like then makes it for them, with its
        // furniture and stock.
        EnsureHouse(tx, seed, ownerId);
        // A repeated like meets the primary key, inserts 0 rows and gives false without an error.
        return tx.Execute("INSERT INTO house_likes (owner_id, liker_id) VALUES ($owner, $me) ON CONFLICT DO NOTHING", ("$owner", ownerId), ("$me", likerId)) > 0;
    }

    /// <summary>The house the user lives in now.</summary>
    public static string CurrentHouse(SqliteTransaction tx, Catalog seed, string userId) => EnsureHouse(tx, seed, userId);

    /// <summary>The user's house id; a user seen for the first time moves into the starting house with its furniture.</summary>
    private static string EnsureHouse(SqliteTransaction tx, Catalog seed, string userId)
    {
        // The row marks the whole move-in as done: once it exists nothing below runs again, so
        // furniture and stock are given once. The inserts that follow must therefore commit
        // together with it.
        if (tx.Scalar("SELECT house_id FROM houses WHERE user_id = $user", ("$user", userId)) is string id)
            return id;
        if (tx.Scalar("SELECT 1 FROM accounts WHERE id = $id", ("$id", userId)) is null)
            throw new ApiException(StatusCodes.Status404NotFound, "USER_NOT_FOUND");
        tx.Execute("INSERT INTO houses (user_id, house_id) VALUES ($user, $house)", ("$user", userId), ("$house", seed.House.Id));
        foreach (var piece in seed.Seed.Placed)
        {
            tx.Execute("INSERT INTO house_furniture (user_id, item_id, x, y, z, rotate) VALUES ($user, $item, $x, $y, $z, $r)",
                ("$user", userId), ("$item", piece.ItemId), ("$x", piece.PositionX), ("$y", piece.PositionY), ("$z", piece.PositionZ), ("$r", piece.Rotate));
        }
        foreach (var stock in seed.Seed.Stored)
            Inventory.Add(tx, userId, stock.ItemId, stock.Amount);
        // The house's pet moves in with a player who has none yet.
        if (seed.Seed.Pet is { } pet && tx.Scalar("SELECT 1 FROM pets_in_use WHERE user_id = $user", ("$user", userId)) is null)
        {
            // A player who already owns the pet gets no second one; it is only put in use.
            if (Inventory.Owned(tx, userId, pet) == 0)
                Inventory.Add(tx, userId, pet, 1);
            Pets.PetApi.Use(tx, userId, pet);
        }
        return seed.House.Id;
    }

    /// <summary>
    /// Gives the pieces in the order of their row ids. An item with no footprint in the catalogue
    /// is still listed, with a null Config, and CheckSpot passes over it.
    /// </summary>
    private static List<Ware> Pieces(SqliteTransaction tx, Catalog seed, string userId, string houseId)
    {
        var pieces = new List<Ware>();
        using var command = tx.Command("SELECT id, item_id, x, y, z, rotate FROM house_furniture WHERE user_id = $user ORDER BY id", ("$user", userId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var itemId = reader.GetString(1);
            pieces.Add(new Ware(reader.GetInt64(0).ToString(CultureInfo.InvariantCulture), itemId, houseId, reader.GetDouble(2), reader.GetDouble(3),
                reader.GetDouble(4), reader.GetDouble(5), seed.Footprints.GetValueOrDefault(itemId)));
        }
        return pieces;
    }

    private static long OwnPiece(SqliteTransaction tx, string userId, string? wareId)
    {
        // NumberStyles.None takes digits only: "12" parses, while "-12", " 12", an empty text and
        // null do not. Another user's piece gets the same refusal as one that does not exist.
        if (!long.TryParse(wareId, NumberStyles.None, CultureInfo.InvariantCulture, out var rowId)
            || tx.Scalar("SELECT 1 FROM house_furniture WHERE id = $id AND user_id = $user", ("$id", rowId), ("$user", userId)) is null)
            throw ApiException.Refused("HOUSE_FURNITURE_NOT_FOUND");
        return rowId;
    }

    private static SeedItemConfig FootprintOf(Catalog seed, string? itemId) =>
        itemId is not null && seed.Footprints.TryGetValue(itemId, out var footprint) ? footprint : throw ApiException.Refused("HOUSE_NOT_FURNITURE");

    /// <summary>Refuses a spot outside the house or over another piece (a rug meets only rugs).</summary>
    private static void CheckSpot(SqliteTransaction tx, Catalog seed, string userId, long? self, Ware piece)
    {
        // Must come before FurnitureBox.Of, whose casts to whole half cells need a finite pivot
        // within the house.
        if (!FurnitureBox.OnGrid(seed.House, piece.PositionX, piece.PositionY, piece.PositionZ, piece.Rotate))
            throw ApiException.Refused("HOUSE_FURNITURE_OUT_OF_HOUSE");
        var box = FurnitureBox.Of(piece.Config!, piece.PositionX, piece.PositionY, piece.PositionZ, piece.Rotate);
        // The pivot can be inside while the box is not: in a house of Length 10, an unturned piece
        // of Length 2 at x 9 spans 7 to 11 and is refused.
        if (!box.Inside(seed.House))
            throw ApiException.Refused("HOUSE_FURNITURE_OUT_OF_HOUSE");
        // Splits the pieces into two groups, 0 and all other values. A piece is compared only
        // within its own group, so a 0 piece may share space with the rest.
        var floor = piece.Config!.PositionSetFurniture == 0;
        foreach (var other in Pieces(tx, seed, userId, seed.House.Id))
        {
            // A moved piece skips its own row, or a small shift would collide with the spot it is
            // leaving. Place passes a null self, as its piece has no row yet.
            if (other.Config is null || (self is { } id && other.Id == id.ToString(CultureInfo.InvariantCulture)) || (other.Config.PositionSetFurniture == 0) != floor)
                continue;
            // Sharing an edge is allowed: X spans of 0 to 4 and 4 to 8 are apart, while 0 to 4 and
            // 3 to 7 collide if Y and Z overlap too.
            if (box.Overlaps(FurnitureBox.Of(other.Config, other.PositionX, other.PositionY, other.PositionZ, other.Rotate)))
                throw ApiException.Refused("HOUSE_FURNITURE_OVERLAP");
        }
    }
}
