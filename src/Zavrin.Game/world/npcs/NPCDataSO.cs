using System.Numerics;
using Commons.Scripts.DataModels;
using Zavrin;
using Zavrin.Common;

namespace Commons.Scripts.DataSO;

/// <summary>
/// The NPCs of the login data and the lookups over them. Every search runs over the NPCs in list order and
/// over each NPC's placements in list order; the first match wins. The current map is the user's.
/// </summary>
public class NPCDataSO : DataAsset
{
    public List<NPCsModel> ListNPCData = new();

    /// <summary>Draws of the small offset that keeps a player sent to an NPC off one exact spot.</summary>
    public Random Random { get; set; } = Random.Shared;

    private static string? CurrentMapId => MasterManager.DataManager?.UserDataVariable.GetCurrentMapId();

    public void SetData(List<NPCsModel> listNPC) => ListNPCData = listNPC ?? new List<NPCsModel>();

    public bool TryGetNPCMapByUniqueName(string? uniqueName, out NPCsModel? npc)
    {
        npc = ListNPCData.FirstOrDefault(n => n.uniqueName == uniqueName);
        return npc is not null;
    }

    public NPCMap? CheckNPCInMap(NPCsModel npc, string? mapId) => npc.GetNPCInMap(mapId);

    public List<NPCInfo> GetNPCInMap(string? mapId)
    {
        var result = new List<NPCInfo>();
        foreach (var npc in ListNPCData)
        {
            if (npc.GetNPCInMap(mapId) is { } placement)
                result.Add(new NPCInfo().SetInfoFromNpcMap(placement).SetName(npc.name).SetMessage(npc.message).SetDescription(npc.description).SetUniqueName(npc.uniqueName));
        }
        return result;
    }

    /// <summary>The stored placements of the current map, with their NPC's texts written into them.</summary>
    public List<NPCMap> GetNPCInCurrentMap()
    {
        var mapId = CurrentMapId;
        var result = new List<NPCMap>();
        foreach (var npc in ListNPCData)
        {
            if (npc.GetNPCInMap(mapId) is not { } placement)
                continue;
            placement.name = npc.name;
            placement.description = npc.description;
            placement.message = npc.message;
            placement.uniqueName = npc.uniqueName;
            result.Add(placement);
        }
        return result;
    }

    public string GetNPCIdInCurrentMapByUniqueName(string? uniqueName) =>
        GetNPC(CurrentMapId, uniqueName)?.npcId ?? string.Empty;

    public NPCMap? GetNPC(string? mapId, string? uniqueName)
    {
        foreach (var npc in ListNPCData)
        {
            if (npc.uniqueName == uniqueName && npc.GetNPCInMap(mapId) is { } placement)
                return placement;
        }
        return null;
    }

    public Vector3 GetNPCPositionInMap(string? mapId, string? uniqueName)
    {
        var offset = DrawOffset();
        return GetNPC(mapId, uniqueName) is { } placement ? placement.GetPosition() + offset : Vector3.Zero;
    }

    public Vector3 GetNPCPositionInMapById(string? mapId, string? npcId)
    {
        var offset = DrawOffset();
        foreach (var npc in ListNPCData)
        {
            foreach (var placement in npc.npcMaps)
            {
                if (placement.npcId == npcId && placement.mapId == mapId)
                    return placement.GetPosition() + offset;
            }
        }
        return Vector3.Zero;
    }

    /// <summary>Always read from the registry's NPC data, whichever instance is asked.</summary>
    public Vector3 GetNPCPositionInCurrentMap(string? npcId) =>
        (MasterManager.DataManager?.NpcDataSo ?? this).GetNPCPositionInMapById(CurrentMapId, npcId);

    public NPCsModel? GetNPCById(string? id) =>
        ListNPCData.FirstOrDefault(n => n.npcMaps.Count > 0 && n.npcMaps[0].npcId == id);

    public bool CheckNPCInCurrentMap(string? npcId)
    {
        var mapId = CurrentMapId;
        return ListNPCData.Any(n => n.npcMaps.Any(p => p.mapId == mapId && p.npcId == npcId));
    }

    /// <summary>An x offset in [-0.3, 0.3] drawn first, then a z offset in [-0.2, 0.2].</summary>
    private Vector3 DrawOffset()
    {
        var x = (float)(Random.NextDouble() * 0.6 - 0.3);
        var z = (float)(Random.NextDouble() * 0.4 - 0.2);
        return new Vector3(x, 0, z);
    }
}
