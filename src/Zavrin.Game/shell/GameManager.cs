using Zavrin.Common;

namespace Zavrin;

/// <summary>The app-lifetime service: lives from start-up to the end of the run.</summary>
public class GameManager : Singleton<GameManager>
{
    public DataStorage dataStorage = new();

    public DataStorage DataStorage => dataStorage;

    protected override void OnEnable() => MasterManager.DataManager?.Clear();
}
