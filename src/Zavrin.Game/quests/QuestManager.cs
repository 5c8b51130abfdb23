using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The process-wide quest manager.</summary>
public class QuestManager : Singleton<QuestManager>
{
    /// <summary>Destroys the manager's scene object, when one exists.</summary>
    public static void DestroyInstance()
    {
        if (IsActive)
            EngineObject.Destroy(Instance.GameObject);
    }

    /// <summary>Back from a screen the quests opened: the quests take over again.</summary>
    public static void HandlerBackOpenSceneQuest()
    {
        if (!GameManager.IsActive || !GameManager.Instance.isOpenFromQuest)
            return;
        GameManager.Instance.isOpenFromQuest = false;
        EventManager.Instance.Notify("OpenSceneQuest");
    }
}
