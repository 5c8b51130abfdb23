using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One reward of a main quest, drawn as the reward popup draws its cards.</summary>
public sealed class MainQuestRewardItemUI : Behaviour
{
    public const float Size = 150;

    public RewardItemModel? Reward { get; private set; }

    public static MainQuestRewardItemUI Create(Transform parent)
    {
        var rect = UiFactory.Group(parent, nameof(MainQuestRewardItemUI), stretch: false);
        rect.SizeDelta = new Vector2(Size, Size);
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = Size;
        element.PreferredHeight = Size;
        return rect.GameObject.AddComponent<MainQuestRewardItemUI>();
    }

    public void InitData(RewardItemModel reward)
    {
        Reward = reward;
        RewardPopup.ShowCards(GameObject.RectTransform!, [reward]);
    }
}
