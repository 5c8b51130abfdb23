/*
 * Wires a bare UI object's grid and rectangle into QuizAnswersGridSize by hand, then checks cells,
 * gaps and the stored count after one layout call.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Game.Tests.Core;
using Zavrin.Learning;

namespace Zavrin.Game.Tests.Learning;

/// <summary>The answer grid is two by two in its area whatever the count of answers.</summary>
public sealed class QuizAnswersGridSizeTests : GameTest
{
    /// <summary>
    /// Each side loses 60 units of margin and one 20 unit gap, then halves: (600 - 60 - 20) / 2 =
    /// 260, and (400 - 60 - 20) / 2 = 160.
    /// </summary>
    [Theory]
    [InlineData(600, 400, 4, 260, 160)]
    [InlineData(600, 400, 6, 260, 160)]
    [InlineData(1000, 300, 2, 460, 110)]
    public void The_cells_share_the_area_less_its_margin_with_twenty_unit_gaps(float width, float height, int answers, float cellX, float cellY)
    {
        var area = GameObject.CreateUI("Answers");
        area.RectTransform!.SizeDelta = new Vector2(width, height);
        var sizer = area.AddComponent<QuizAnswersGridSize>();
        sizer.grid = area.AddComponent<GridLayoutGroup>();
        sizer.rectTransform = area.RectTransform;

        sizer.SetLayoutGird(answers);

        Assert.Equal(new Vector2(cellX, cellY), sizer.grid.CellSize);
        Assert.Equal(new Vector2(20, 20), sizer.grid.Spacing);
        Assert.Equal(answers, sizer.countItem);
    }
}
