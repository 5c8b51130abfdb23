/*
 * Checks the sizes and positions that vertical, horizontal and grid groups give their children,
 * alone or with a ContentSizeFitter that sizes the group to its content. Child makes an item with
 * stated preferred sizes, and the numbers expected are worked out from padding, spacing and those
 * sizes. Some tests let Host.Step run the layout as a frame would, others call
 * ForceRebuildLayoutImmediate to get the result at once.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Tests.UI;

public sealed class LayoutTests : UITest
{
    /// <summary>
    /// The 10 by 10 size is only a start, replaced where the group controls the child. A
    /// flexibleWidth left at -1 gives the child no share of surplus width, as "fixed" shows in the
    /// horizontal test.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float preferredWidth, float preferredHeight, float flexibleWidth = -1)
    {
        var rect = Place(name, parent, 0, 0, 10, 10);
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        element.FlexibleWidth = flexibleWidth;
        return rect;
    }

    [Fact]
    public void A_vertical_group_stacks_children_with_padding_and_spacing_and_a_fitter_grows_it()
    {
        var canvas = MakeCanvas();
        var list = Place("list", canvas, 50, 40, 300, 10);
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: rows start at x = 50 + 10 and are 300 - 10 - 20 =
        // 270 wide.
        group.Padding = new RectOffset(10, 20, 15, 5);
        group.Spacing = 8;
        group.ChildForceExpandHeight = false;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new[] { Child(list, "a", 100, 30), Child(list, "b", 100, 50), Child(list, "c", 100, 20) };

        Host.Step();
        Assert.Equal(15 + 30 + 8 + 50 + 8 + 20 + 5, list.Size.Y);
        // The first row is at 40 + 15 = 55. Each next one adds the height above it and the
        // spacing: 55 + 30 + 8 = 93, then 93 + 50 + 8 = 151.
        Assert.Equal([55f, 93f, 151f], rows.Select(r => r.WorldRect.Y).ToArray());
        Assert.All(rows, r => Assert.Equal(new RectF(60, r.WorldRect.Y, 270, r.Size.Y), r.WorldRect));

        // A new row is noticed without anyone marking the layout.
        Child(list, "d", 100, 40);
        Host.Step();
        Assert.Equal(136 + 8 + 40, list.Size.Y);
        // An inactive row gives up its height and also one spacing, 50 + 8 = 58.
        rows[1].GameObject.SetActive(false);
        Host.Step();
        Assert.Equal(136 + 8 + 40 - 58, list.Size.Y);
    }

    [Fact]
    public void A_horizontal_group_shares_surplus_by_flexibility_and_aligns_uncontrolled_children()
    {
        var canvas = MakeCanvas();
        var bar = Place("bar", canvas, 0, 0, 500, 60);
        var group = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        var fixedItem = Child(bar, "fixed", 100, 20);
        var flex1 = Child(bar, "flex1", 50, 20, flexibleWidth: 1);
        var flex3 = Child(bar, "flex3", 50, 20, flexibleWidth: 3);
        LayoutRebuilder.ForceRebuildLayoutImmediate(bar);
        // 500 - 100 - 50 - 50 - 20 spacing = 280 surplus: 70 and 210.
        Assert.Equal(100, fixedItem.Size.X);
        // The surplus is added to the preferred width: 50 + 70 = 120 and 50 + 210 = 260.
        Assert.Equal(120, flex1.Size.X);
        Assert.Equal(260, flex3.Size.X);
        // Positions follow from the widths before them: 100 + 10 = 110, then 110 + 120 + 10 = 240.
        Assert.Equal(110, flex1.WorldRect.X);
        Assert.Equal(240, flex3.WorldRect.X);
        Assert.Equal(20, flex3.Size.Y);

        // The group now leaves heights alone and only places the children, so the item keeps its
        // own 30 px and is centred at (60 - 30) / 2 = 15.
        group.ChildControlHeight = false;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        fixedItem.SizeDelta = new Vector2(fixedItem.SizeDelta.X, 30);
        LayoutRebuilder.ForceRebuildLayoutImmediate(bar);
        Assert.Equal(15, fixedItem.WorldRect.Y);
    }

    [Fact]
    public void Children_shrink_from_preferred_towards_minimum_when_space_is_short()
    {
        var canvas = MakeCanvas();
        var bar = Place("bar", canvas, 0, 0, 150, 40);
        var group = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var children = new[] { Child(bar, "a", 100, 20), Child(bar, "b", 100, 20) };
        foreach (var child in children)
            child.GetComponent<LayoutElement>()!.MinWidth = 50;
        LayoutRebuilder.ForceRebuildLayoutImmediate(bar);
        // The two want 200 px and need at least 100. The bar's 150 is halfway between, so each
        // child ends halfway from 50 to 100.
        Assert.Equal([75f, 75f], children.Select(c => c.Size.X));

        bar.SizeDelta = new Vector2(80, 40); // below the minimum: children keep it and overflow
        LayoutRebuilder.ForceRebuildLayoutImmediate(bar);
        Assert.Equal([50f, 50f], children.Select(c => c.Size.X));
    }

    [Fact]
    public void A_grid_fills_rows_of_cells_within_its_column_count()
    {
        var canvas = MakeCanvas();
        var grid = Place("grid", canvas, 0, 0, 400, 10);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(80, 60);
        layout.Spacing = new Vector2(10, 5);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Four cells would fit in the width, 4 * 80 + 3 * 10 = 350 of 400, so it is this count
        // that ends a row after three.
        layout.ConstraintCount = 3;
        grid.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => Place($"c{i}", grid, 0, 0, 1, 1)).ToList();
        Host.Step();
        // Seven cells in rows of three take three rows, the last with one cell, with two gaps
        // between them.
        Assert.Equal(3 * 60 + 2 * 5, grid.Size.Y);
        // Cell 4 is in the second column and second row: x = 80 + 10, y = 60 + 5. Cell 6 starts
        // the third row at y = 2 * 65.
        Assert.Equal(new RectF(90, 65, 80, 60), cells[4].WorldRect);
        Assert.Equal(new RectF(0, 130, 80, 60), cells[6].WorldRect);
    }

    [Fact]
    public void Ignored_children_keep_their_place_and_wrapped_text_reports_its_height()
    {
        var canvas = MakeCanvas();
        var column = Place("column", canvas, 0, 0, 110, 10);
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var badge = Place("badge", column, 70, 3, 20, 20);
        // Takes the badge out of the group's reckoning: it stays where it was placed and adds
        // nothing to the column's height.
        badge.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var text = Place("text", column, 0, 0, 10, 10).GameObject.AddComponent<Text>();
        text.FontSize = 20; // 11 px a character, 24 px a line headless: 10 characters a line
        // "xin chào" takes 8 of the 10 characters a line holds, so "các bạn" wraps to a second
        // line and the height becomes 2 * 24 = 48.
        text.Value = "xin chào các bạn";
        Host.Step();
        Assert.Equal(new RectF(70, 3, 20, 20), badge.WorldRect);
        Assert.Equal(48, column.Size.Y, 3);
        Assert.Equal(2, text.Layout.Lines.Count);
    }
}
