using System.Text.Json;
using Commons.Scripts.DataModels;
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.World;

/// <summary>
/// The world's reference data taken from the server's replies: the maps and locations of the game
/// configuration, then the NPCs and locations of each login's data (which complete the NPC details).
/// </summary>
public static class WorldData
{
    /// <summary>Takes the maps and the locations of a configuration reply; a reply without them leaves the lists as they were.</summary>
    public static void ApplyConfiguration(List<JsonElement>? maps, List<JsonElement>? locations)
    {
        if (MasterManager.DataManager is not { } data)
            return;
        if (maps is not null)
            data.MapDataSo.SetData(Read<MapModel>(maps));
        if (locations is not null)
            data.LocationDataSO.SetData(Read<LocationModel>(locations));
    }

    /// <summary>Takes the NPCs and the locations of the login data and completes the NPC details from the NPCs.</summary>
    public static void ApplyLoginData(JsonElement? npcs, JsonElement? locations)
    {
        if (MasterManager.DataManager is not { } data)
            return;
        if (npcs is { ValueKind: JsonValueKind.Array } npcList)
        {
            var read = npcList.Deserialize<List<NPCsModel>>(GameJson.Options) ?? [];
            data.NpcDataSo.SetData(read);
            data.NpcDetailsSO.CopyData(read);
        }
        if (locations is { ValueKind: JsonValueKind.Array } locationList)
            data.LocationDataSO.SetData(locationList.Deserialize<List<LocationModel>>(GameJson.Options) ?? []);
    }

    private static List<T> Read<T>(List<JsonElement> items) =>
        items.Select(item => item.Deserialize<T>(GameJson.Options)).OfType<T>().ToList();
}
