using Zavrin.Engine.Core;
using Zavrin.UIGlobal;

namespace Zavrin;

/// <summary>What the quests add to the head-up display: the quest panel's quests, the online-time gift, the reward popups' sequencer and the mini quest list.</summary>
public static class QuestHud
{
    public static void Attach(UIGlobalScreen hud)
    {
        QuestUIInHome.Attach(hud);
        if (hud.groupQuest?.Transform.Parent is RectTransform root)
            hud.objOnlineReward = OnlineRewardUIGlobal.Attach(root).GameObject;
        hud.GameObject.AddComponent<CommonControlPopupReward>();
        MiniQuestScreen.Attach(hud);
    }
}
