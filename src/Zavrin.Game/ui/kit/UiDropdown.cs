using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.UiKit;

/// <summary>A placed drop-down in the kit's look: a pill with the chosen option and an arrow, its list opening under it.</summary>
public static class UiDropdown
{
    public static Dropdown Build(Transform parent, Vector2 position, Vector2 size)
    {
        var face = UiFactory.Sliced(parent, "Dropdown", UiSprites.Pill, UiTheme.Cloud);
        face.RaycastTarget = true;
        var rect = UiFactory.Place(face.RectTransform, Vector2.Zero, position, size);
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = face;
        dropdown.CaptionText = UiFactory.Label(rect, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        dropdown.CaptionText.RichText = false;
        UiFactory.Place(dropdown.CaptionText.RectTransform, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(size.X - 60, size.Y));
        var arrow = UiFactory.Icon(rect, UiIcon.Up, size.Y * 0.6f, UiTheme.Title);
        UiFactory.Place(arrow.RectTransform, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(size.Y * 0.6f, size.Y * 0.6f));
        arrow.RectTransform.LocalScale = new Vector3(1, -1, 1);
        // A plain backdrop: a sliced picture's borders would hold the list taller than its rows.
        var list = GameObject.CreateUI("List", rect).AddComponent<Image>();
        list.Color = UiTheme.Cloud;
        UiFactory.Place(list.RectTransform, new Vector2(0, 1), new Vector2(0, 4), new Vector2(size.X, 0));
        // The list grows with its rows, down from the face.
        list.RectTransform.Pivot = Vector2.Zero;
        list.GameObject.AddComponent<Zavrin.Engine.UI.Layout.ContentSizeFitter>().VerticalFit = Zavrin.Engine.UI.Layout.FitMode.PreferredSize;
        (dropdown.RowHeight, dropdown.RowFontSize, dropdown.RowColor, dropdown.RowTextColor) = (size.Y, UiTheme.SmallText, UiTheme.Cloud, UiTheme.Ink);
        dropdown.List = list.RectTransform;
        list.GameObject.SetActive(false);
        return dropdown;
    }
}
