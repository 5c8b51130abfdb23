using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>One reward slot of a quest's detail: the reward drawn as the reward popup draws its cards, redrawn on each new reward.</summary>
public sealed class ItemReward : Behaviour, ISetDatable
{
    public const float Size = QuestLook.RewardSlotSize;

    public RewardItemModel? Reward { get; private set; }

    public static ItemReward Create(Transform parent) => QuestLook.RewardSlot<ItemReward>(parent);

    public void SetData(object?[] args)
    {
        if (args is not [RewardItemModel reward, ..])
            return;
        Reward = reward;
        Utils.ClearAllChild(GameObject);
        RewardCards.Show(GameObject.RectTransform!, [reward]);
    }
}
