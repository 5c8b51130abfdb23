using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The quest screens' shared pieces: captions that change, the quest button's three faces and reward rows.</summary>
internal static class QuestLook
{
    public static Text CaptionOf(Button button) => button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;

    public static void Restyle(Button button, ButtonStyle style, string caption)
    {
        button.GameObject.GetComponent<Image>()!.Color = style.Fill;
        var text = CaptionOf(button);
        text.Color = style.Text;
        text.Value = caption;
    }

    /// <summary>A quest's button as its status asks: claim when completed, go while in progress, a grey "done" otherwise.</summary>
    public static void ShowStatus(Button button, UserQuestStatus2 status)
    {
        var (style, caption, active) = status switch
        {
            UserQuestStatus2.COMPLETED => (UiTheme.Orange, TextTerms.QUEST_daily_status_receive_reward, true),
            UserQuestStatus2.INPROGRESS => (UiTheme.Green, TextTerms.QUEST_button_go, true),
            UserQuestStatus2.DONE => (UiTheme.Gray, QuestTerms.QUEST_done, false),
            _ => (UiTheme.Gray, QuestTerms.QUEST_locked, false),
        };
        Restyle(button, style, caption);
        button.Interactable = active;
    }

    /// <summary>The side of a reward slot: one reward card, as the reward popup draws it.</summary>
    public const float RewardSlotSize = 150;

    /// <summary>An empty square slot for one reward card, sized for the row's layout, carrying its component.</summary>
    public static T RewardSlot<T>(Transform parent) where T : Behaviour, new()
    {
        var rect = UiFactory.Group(parent, typeof(T).Name, stretch: false);
        rect.SizeDelta = new Vector2(RewardSlotSize, RewardSlotSize);
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = RewardSlotSize;
        element.PreferredHeight = RewardSlotSize;
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>A horizontal row that shows reward cards from its left edge, under their caption, emptied before each fill.</summary>
    public static RectTransform RewardRow(RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var row = UiFactory.Row(parent, "Rewards", anchor, position, size, 12);
        row.GameObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    public static void FillRewards(RectTransform row, IReadOnlyList<RewardItemModel>? rewards, float scale = 1f)
    {
        Clear(row);
        RewardCards.Show(row, rewards ?? []);
        row.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>Takes every child out of the row at once (hidden now, destroyed at the frame's end).</summary>
    public static void Clear(RectTransform row)
    {
        for (var i = row.ChildCount - 1; i >= 0; i--)
        {
            var old = row.GetChild(i).GameObject;
            old.SetActive(false);
            EngineObject.Destroy(old);
        }
    }
}
