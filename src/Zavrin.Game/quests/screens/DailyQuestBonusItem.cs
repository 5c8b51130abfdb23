using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One reward of a daily quest, drawn as the reward popup draws its cards, with a check mark once received.</summary>
public sealed class DailyQuestBonusItem : Behaviour
{

    public Image? checkmark;

    public RewardItemModel? Reward { get; private set; }

    public static DailyQuestBonusItem Create(Transform parent) => QuestLook.RewardSlot<DailyQuestBonusItem>(parent);

    public void InitData(RewardItemModel reward)
    {
        Reward = reward;
        RewardCards.Show(GameObject.RectTransform!, [reward]);
        checkmark = UiFactory.Icon(Transform, UiIcon.Check, 90, UiTheme.Green.Fill);
        UiFactory.Place(checkmark.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        checkmark.GameObject.SetActive(false);
    }

    public void SetCheckMark() => checkmark?.GameObject.SetActive(true);
}
