using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One reward slot of a quest's detail: the reward drawn as the reward popup draws its cards, redrawn on each new reward.</summary>
public sealed class ItemReward : Behaviour, ISetDatable
{
    public const float Size = 150;

    public RewardItemModel? Reward { get; private set; }

    public static ItemReward Create(Transform parent)
    {
        var rect = UiFactory.Group(parent, nameof(ItemReward), stretch: false);
        rect.SizeDelta = new Vector2(Size, Size);
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = Size;
        element.PreferredHeight = Size;
        return rect.GameObject.AddComponent<ItemReward>();
    }

    public void SetData(object?[] args)
    {
        if (args is not [RewardItemModel reward, ..])
            return;
        Reward = reward;
        Utils.ClearAllChild(GameObject);
        RewardPopup.ShowCards(GameObject.RectTransform!, [reward]);
    }
}
