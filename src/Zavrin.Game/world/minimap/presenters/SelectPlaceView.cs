using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>A place list of the camera minimap: its toggle button and the column its rows go in.</summary>
public abstract class SelectPlaceView : Behaviour
{
    /// <summary>The width of a row of the list.</summary>
    public const float RowWidth = 280;

    public RebuildLayouts rebuilder = new();
    public Button btnArea = null!;
    public RectTransform lstArea = null!;

    /// <summary>The toggle and, under it, the (initially empty) column of rows, placed at <paramref name="position"/> from the top left.</summary>
    public static TView Create<TView>(Transform parent, string caption, ButtonStyle style, Vector2 position) where TView : SelectPlaceView, new()
    {
        var root = UiFactory.Place(UiFactory.Group(parent, typeof(TView).Name, stretch: false), new Vector2(0, 0), position, new Vector2(300, 0));
        var view = root.GameObject.AddComponent<TView>();
        view.btnArea = UiFactory.Button(root, caption, style, null, new Vector2(300, UiTheme.MinTarget));
        UiFactory.Place(view.btnArea.GameObject.RectTransform!, new Vector2(0, 0), Vector2.Zero, new Vector2(300, UiTheme.MinTarget));
        // The rows sit a little in from the toggle, so that they read as its content.
        var column = UiFactory.Place(UiFactory.Group(root, "Items", stretch: false), new Vector2(0, 0), new Vector2(300 - RowWidth, UiTheme.MinTarget + 8), new Vector2(RowWidth, 0));
        column.Pivot = Vector2.Zero;
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6;
        layout.ChildControlHeight = false;
        layout.ChildControlWidth = false;
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.lstArea = column;
        view.rebuilder.rectToRebuilds = [column];
        return view;
    }
}

public sealed class SelectAreaView : SelectPlaceView
{
}

public sealed class SelectNpcView : SelectPlaceView
{
}
