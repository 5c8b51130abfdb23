using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>One reward of a main quest, drawn as the reward popup draws its cards.</summary>
public sealed class MainQuestRewardItemUI : Behaviour
{
    public const float Size = QuestLook.RewardSlotSize;

    public RewardItemModel? Reward { get; private set; }

    public static MainQuestRewardItemUI Create(Transform parent) => QuestLook.RewardSlot<MainQuestRewardItemUI>(parent);

    public void InitData(RewardItemModel reward)
    {
        Reward = reward;
        RewardCards.Show(GameObject.RectTransform!, [reward]);
    }
}
