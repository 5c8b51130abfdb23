using Zavrin.Common;

namespace Zavrin;

/// <summary>Which NPCs the factory creates in a map, with a one-shot list of ids to leave out.</summary>
public class NPCDataToCreateInMapSO : DataAsset
{
    public List<string> ignoreIds = new();

    public List<NPCInfo> Get(string? mapId) =>
        (MasterManager.DataManager?.NpcDataSo.GetNPCInMap(mapId) ?? []).Where(n => !ignoreIds.Contains(n.npcId ?? "")).ToList();

    public void Ignore(string[] ids) => ignoreIds.AddRange(ids);

    public void ClearIgnore() => ignoreIds.Clear();
}
