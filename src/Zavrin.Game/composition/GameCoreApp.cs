using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Model;

namespace Zavrin;

/// <summary>The core's view of the app: the shell's app-lifetime object, the world's map and the realtime directory.</summary>
public sealed class GameCoreApp : ICoreApp
{
    public Routine StartRoutine(IEnumerator routine) => GameManager.Instance.StartRoutine(routine);

    public void StopRoutine(Routine routine)
    {
        if (GameManager.IsActive)
            GameManager.Instance.StopRoutine(routine);
    }

    public string? MapIdOfNow()
    {
        var factory = NPCFactory.Instance;
        return factory.IsAlive() ? factory.mapId : MasterManager.DataManager?.MapDataSo?.GetFirstMapId();
    }

    public UserModel? DirectoryUser(string userId)
        => SocketDataManager.IsActive ? SocketDataManager.Instance.GetImmediately(userId) : null;
}
