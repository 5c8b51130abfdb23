using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One reward of a daily quest, drawn as the reward popup draws its cards, with a check mark once received.</summary>
public sealed class DailyQuestBonusItem : Behaviour
{
    /// <summary>The row draws its cards at this size, to fit beside the quest's name.</summary>
    public const float Scale = 0.6f;

    // The card's amount at a size that still reads as the row's own text once the card is drawn small.
    private const float AmountSize = 32;

    public Image? checkmark;

    public RewardItemModel? Reward { get; private set; }

    public static DailyQuestBonusItem Create(Transform parent) => QuestLook.RewardSlot<DailyQuestBonusItem>(parent);

    public void InitData(RewardItemModel reward)
    {
        Reward = reward;
        // The card is its own, also while the row is filled off screen behind another tab.
        RewardCards.Show(GameObject.RectTransform!, [reward])[0].txtAmount.FontSize = AmountSize;
        checkmark = UiFactory.Icon(Transform, UiIcon.Check, 90, UiTheme.Green.Fill);
        UiFactory.Place(checkmark.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        checkmark.GameObject.SetActive(false);
    }

    public void SetCheckMark() => checkmark?.GameObject.SetActive(true);
}
