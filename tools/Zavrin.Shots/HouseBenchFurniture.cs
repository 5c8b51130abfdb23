using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.MyHouse;

namespace Zavrin.Shots;

/// <summary>
/// The benchmark's furnished house: more pieces of the kinds already placed, built by the house's own piece code at
/// the first free spots of the room's grid, until the room holds <see cref="Pieces"/>. They stay on this client only,
/// as the city's benchmark crowd does, so the world's records and the rest of the run are unchanged.
/// </summary>
internal static class HouseBenchFurniture
{
    public const int Pieces = 30;

    /// <summary>Small pieces first, so the room fills the way a child's does; each kind's footprint is its placed copy's.</summary>
    private static readonly string[] Kinds =
    [
        "chair-wood", "plant-pot", "picture-sun", "lamp-star", "mat-green", "clock-round", "lamp-moon", "rug-round-blue",
        "window-flowers", "table-round",
    ];

    /// <summary>Adds the pieces to the house's placement; what it added, for <see cref="Remove"/>.</summary>
    public static List<HouseItem> Fill(BuildHouseSystem placement)
    {
        var configs = placement.Items.Values
            .Where(i => i.userHouseWareModel is { ItemId: not null, Config: not null })
            .GroupBy(i => i.userHouseWareModel!.ItemId!)
            .ToDictionary(g => g.Key, g => g.First().userHouseWareModel!.Config!);
        var taken = placement.Items.Values.Where(i => i.data is not null).Select(i => (Data: i.data!, Rug: IsRug(i.GetPositionSetFurniture()))).ToList();
        var added = new List<HouseItem>();
        var kinds = Kinds.Where(configs.ContainsKey).ToList();
        for (var k = 0; kinds.Count > 0 && taken.Count < Pieces; k++)
        {
            var kind = kinds[k % kinds.Count];
            var config = configs[kind];
            if (FreeSpot(placement, config, taken) is not { } spot)
            {
                kinds.Remove(kind);
                continue;
            }
            taken.Add((spot, IsRug(config.PositionSetFurniture)));
            var record = new UserHouseWareModel
            {
                ItemId = kind,
                PositionX = spot.pivot.X,
                PositionY = spot.pivot.Y,
                PositionZ = spot.pivot.Z,
                Config = new ItemConfigModel { Length = config.Length, Width = config.Width, Height = config.Height, PositionSetFurniture = config.PositionSetFurniture },
            };
            var parent = (config.PositionSetFurniture == PositionSetFurnitureEnum.HANG_ON_THE_WALL ? placement.contentWall : placement.contentGround) ?? placement.Transform;
            var go = new GameObject("HouseItem", parent) { Layer = BuildHouseInput.LAYER_BUILD_HOUSE_ITEM };
            var item = go.AddComponent<HouseItem>();
            item.myHouseConfigSo = placement.myHouseConfigSo;
            item.Init(record, parent, () => placement.SetPosition(item), null).Forget("Bench furniture");
            added.Add(item);
        }
        if (taken.Count < Pieces)
            Zavrin.Common.Debugger.Log($"The benchmark's house holds only {taken.Count} pieces", Zavrin.Common.LogLevel.ERROR);
        return added;
    }

    public static void Remove(IEnumerable<HouseItem> pieces)
    {
        foreach (var piece in pieces)
            EngineObject.Destroy(piece.GameObject);
    }

    private static bool IsRug(PositionSetFurnitureEnum kind) => kind == PositionSetFurnitureEnum.PUT_ON_THE_FLOOR;

    /// <summary>
    /// The first pivot where the piece lies inside the room over nothing (rugs meet only rugs), by the rules the
    /// placement checks a dragged piece with: wall pieces on the back wall, ceiling pieces under the ceiling.
    /// </summary>
    private static Item3DData? FreeSpot(BuildHouseSystem placement, ItemConfigModel config, List<(Item3DData Data, bool Rug)> taken)
    {
        int length = (int)config.Length, width = (int)config.Width, height = (int)config.Height;
        var kind = config.PositionSetFurniture;
        var wall = kind == PositionSetFurnitureEnum.HANG_ON_THE_WALL;
        var rug = IsRug(kind);
        int sizeX = placement.sizeX, sizeZ = placement.sizeZ, top = (int)(placement.sizeY * 2);
        var levels = wall ? Enumerable.Range(0, top + 1).Reverse() : [kind == PositionSetFurnitureEnum.HANG_ON_THE_CEILING ? top - height : 0];
        foreach (var y in levels)
        {
            for (var z = -sizeZ; z <= (wall ? -sizeZ : sizeZ); z++)
            {
                for (var x = -sizeX; x <= sizeX; x++)
                {
                    var pivot = new Vector3Int(x, y, z);
                    var data = wall ? new Item3DData(pivot, length, length, width, width, height, 0) : new Item3DData(pivot, length, length, height, 0, width, width);
                    if (data.MinX < -sizeX || data.MaxX > sizeX || data.MinY < 0 || data.MaxY > top || data.MinZ < -sizeZ || data.MaxZ > sizeZ)
                        continue;
                    if (!taken.Any(t => t.Rug == rug && t.Data.CheckCollider(data)))
                        return data;
                }
            }
        }
        return null;
    }
}
