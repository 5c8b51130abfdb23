using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>
/// One item of the drag-scrolled lazy list: a card that shows "Loading" until its data comes, then its index. Its
/// edges are in the list's own units, y up from the list area's top edge.
/// </summary>
public sealed class LazyItem : Behaviour
{
    public const string Template = "LazyListItem";
    public static readonly Vector2 DefaultSize = new(520, 100);

    public RectTransform rectTransform = null!;
    public Text textIndex = null!;

    public int Index { get; private set; }

    /// <summary>The rectangle's pivot, y up (1 is the top edge).</summary>
    public Vector2 Pivot => new(rectTransform.Pivot.X, 1 - rectTransform.Pivot.Y);

    public Vector2 Size => rectTransform.Size;

    // The interface runs y down from the parent's top edge; the list counts y up from it.
    private float PositionY => -rectTransform.AnchoredPosition.Y;

    public float Top => PositionY + Size.Y * (1 - Pivot.Y);

    public float Bot => PositionY - Size.Y * Pivot.Y;

    public void Init(LazyItemData data)
    {
        Index = data.Index;
        textIndex.Value = data.Index.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowLoading() => textIndex.Value = "Loading";

    /// <summary>Moves the item so that its top edge is at <paramref name="yPos"/>, keeping x.</summary>
    public void SetPos(float yPos)
    {
        var y = yPos - Size.Y * (1 - Pivot.Y);
        rectTransform.AnchoredPosition = new Vector2(rectTransform.AnchoredPosition.X, -y);
    }

    public static void Build(GameObject root)
    {
        var item = root.AddComponent<LazyItem>();
        item.rectTransform = root.RectTransform!;
        item.rectTransform.AnchorMin = item.rectTransform.AnchorMax = new Vector2(0.5f, 0);
        item.rectTransform.Pivot = new Vector2(0.5f, 0);
        item.rectTransform.SizeDelta = DefaultSize;
        var card = UiFactory.Sliced(root.Transform, "Card", UiSprites.Panel, UiTheme.Cream);
        card.RectTransform.StretchToParent();
        item.textIndex = UiFactory.Label(root.Transform, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        item.textIndex.RichText = false;
    }
}
