using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Layout;

namespace Zavrin;

/// <summary>Reward cards laid in a row that grow in one after another, for screens that show rewards without a popup's reveal.</summary>
public static class RewardCards
{
    public static List<RewardItemView> Show(RectTransform content, IReadOnlyList<RewardItemModel> rewards) => Show(content, rewards, RewardItemView.Create);

    /// <summary>As above, with the screen's own kind of reward cell; gives the cards made, in the rewards' order.</summary>
    public static List<RewardItemView> Show(RectTransform content, IReadOnlyList<RewardItemModel> rewards, Func<Transform, RewardItemView> cell)
    {
        var cards = new List<RewardItemView>(rewards.Count);
        for (var i = 0; i < rewards.Count; i++)
        {
            var card = cell(content);
            cards.Add(card);
            card.SetData([rewards[i]]);
            card.GameObject.RectTransform!.LocalScale = new Vector3(0.01f, 0.01f, 1);
            Tweens.DelayedCall(0.15f + i * 0.12f, () =>
            {
                if (!card.IsDestroyed)
                    card.PlayTweenPlayer();
            }, ignoreTimeScale: true);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        return cards;
    }
}
