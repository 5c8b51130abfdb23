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
    public static void FillRewards<T>(List<T> cells, IEnumerable<RewardItemModel> rewards, Func<Transform, T>? template, Transform? parent,
        Action<T, RewardItemModel> fill) where T : Behaviour
    {
        ClearRewards(cells);
        if (template is null || parent is null)
            return;
        foreach (var reward in rewards)
        {
            var cell = template(parent);
            fill(cell, reward);
            cells.Add(cell);
        }
    }

    public static void ClearRewards<T>(List<T> cells) where T : Behaviour
    {
        foreach (var cell in cells)
            EngineObject.Destroy(cell.GameObject);
        cells.Clear();
    }
}
