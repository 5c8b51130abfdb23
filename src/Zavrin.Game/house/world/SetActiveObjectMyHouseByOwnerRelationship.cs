using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.MyHouse;

/// <summary>Objects only the house's owner sees: shown or hidden once, as the scene starts, by whose house it is.</summary>
public sealed class SetActiveObjectMyHouseByOwnerRelationship : Behaviour
{
    public MyHouseInitSO? data;
    public List<GameObject> objectOnlyMines = [];

    protected override void Start()
    {
        var mine = (data ?? MasterManager.DataManager?.MyHouseInitSO)?.IsMine == true;
        foreach (var shown in objectOnlyMines)
            shown.SetActive(mine);
    }
}
