using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.SessionalEvent;

/// <summary>One row of answers: two slots, the second hidden when the row has one answer.</summary>
public sealed class GroupItemAnswers : Behaviour
{
    public const string Template = "GroupItemAnswers";
    public const float Gap = 24;

    public List<ItemAnswer> items = [];

    public void Init(List<LearningAnswerModel> answers) => UpdateItemsWithData(items, answers, (slot, answer) =>
    {
        slot.GameObject.SetActive(true);
        slot.Init(answer);
    }, slot => slot.GameObject.SetActive(false));

    /// <summary>Gives each item the data at its place, or the no-data call past the data's end; a missing call is skipped.</summary>
    public static void UpdateItemsWithData<TItem, TData>(IReadOnlyList<TItem> items, IReadOnlyList<TData> dataList, Action<TItem, TData>? onItemWithData,
        Action<TItem>? onItemWithoutData)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (i < dataList.Count)
                onItemWithData?.Invoke(items[i], dataList[i]);
            else
                onItemWithoutData?.Invoke(items[i]);
        }
    }

    public static void Build(GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(ItemAnswer.Size.X * 2 + Gap, ItemAnswer.Size.Y);
        var row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Gap;
        row.ChildAlignment = Engine.UI.Core.TextAnchor.MiddleLeft;
        (row.ChildControlWidth, row.ChildControlHeight, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (false, false, false, false);
        var group = root.AddComponent<GroupItemAnswers>();
        group.items = [ItemAnswer.Create(root.Transform), ItemAnswer.Create(root.Transform)];
    }
}
