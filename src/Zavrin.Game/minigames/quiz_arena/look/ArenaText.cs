using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>Writing the arena's optional labels and filling its reward cells.</summary>
internal static class ArenaText
{
    /// <summary>Writes the label when the screen has it.</summary>
    public static void Write(this Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    /// <summary>One cell per reward under the parent, after the old cells are gone; nothing without a template.</summary>
    public static void FillRewards(List<DerevUdeRewardItem> cells, IEnumerable<RewardItemModel> rewards, Func<Transform, DerevUdeRewardItem>? template,
        Transform? parent)
    {
        ClearRewards(cells);
        if (template is null || parent is null)
            return;
        foreach (var reward in rewards)
        {
            var cell = template(parent);
            cell.Show(reward.RewardType, reward.Amount);
            cells.Add(cell);
        }
    }

    public static void ClearRewards(List<DerevUdeRewardItem> cells)
    {
        foreach (var cell in cells)
            EngineObject.Destroy(cell.GameObject);
        cells.Clear();
    }
}
