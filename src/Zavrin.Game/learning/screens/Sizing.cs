/*
 * Computes sizes for pictures and list items from the rectangle around them. The first behaviour
 * scales an image or a raw image to its parent, choosing the path by typeChildSetSize, and can do
 * so by itself on start. The second gives the children of a list one common size taken from the
 * list's width; LearningSubjectPresenter calls it after filling the unit list and before
 * rebuilding the layout. The arithmetic sits in static methods that touch no component.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Learning;

public enum TypeChildSetSize
{
    Image = 0,
    RawImage = 1,
}

public enum ScaleByDirection
{
    Ratio = 0,
    Width = 1,
    Height = 2,
}

/// <summary>Fits a picture to its parent's rectangle: inside it, to its width or to its height.</summary>
public sealed class SetSizeImageFromParent : Behaviour
{
    public TypeChildSetSize typeChildSetSize;
    public ScaleByDirection scaleByDirection = ScaleByDirection.Width;
    public Image? imageIcon;
    public RawImage? rawImageIcon;
    public VerticalLayoutGroup? verticalLayoutGroup;
    public RectTransform? rectTransformParent;
    public bool isInitStart;

    protected override void Start()
    {
        if (isInitStart)
            SetSizeItem(0, 0);
    }

    public void SetSizeItem(int sizeHeight, int sizeWidth)
    {
        if (typeChildSetSize == TypeChildSetSize.Image)
            SetSizeImage();
        else
            SetSizeRawImage();
    }

    public void SetSizeImage()
    {
        // Without a sprite or a parent there is nothing to measure, so the present size is kept.
        if (imageIcon?.Sprite is not { } sprite || rectTransformParent is null)
            return;
        var native = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        imageIcon.RectTransform.SizeDelta = FittedSize(native, rectTransformParent.Rect.Size, scaleByDirection, out var expand);
        if (verticalLayoutGroup is not null)
            verticalLayoutGroup.ChildForceExpandWidth = expand;
    }

    /// <summary>The size a picture takes in its parent, and whether the layout around it must stretch its children.</summary>
    public static Vector2 FittedSize(Vector2 native, Vector2 parent, ScaleByDirection direction, out bool forceExpand)
    {
        float scale;
        switch (direction)
        {
            case ScaleByDirection.Ratio:
                // A picture larger than its parent on either axis shrinks by the smaller of the
                // two ratios, so both sides fit: 200 by 100 in a parent of 100 by 100 is scaled by
                // 0.5 to 100 by 50.
                forceExpand = native.X > parent.X || native.Y > parent.Y;
                scale = forceExpand ? MathF.Min(parent.X / native.X, parent.Y / native.Y) : MathF.Max(parent.X / native.X, parent.Y / native.Y);
                break;
            case ScaleByDirection.Width:
                // Only the width counts here: 400 by 100 in a parent 200 wide becomes 200 by 50,
                // while a narrower picture keeps its native size whatever its height.
                forceExpand = native.X > parent.X;
                scale = forceExpand ? parent.X / native.X : 1;
                break;
            default:
                forceExpand = native.Y > parent.Y;
                scale = forceExpand ? parent.Y / native.Y : 1;
                break;
        }
        return native * scale;
    }

    public void SetSizeRawImage(int sizeHeight, int sizeWidth) => SetSizeRawImage();

    public void SetSizeRawImage()
    {
        if (rawImageIcon?.Texture is not { } texture || rectTransformParent is null)
            return;
        var parent = rectTransformParent.Rect.Size;
        // The smaller ratio keeps the whole texture inside the parent, and it enlarges as well as
        // shrinks: 100 by 50 in 300 by 300 is scaled by 3 to 300 by 150.
        var scale = MathF.Min(parent.X / texture.Width, parent.Y / texture.Height);
        rawImageIcon.RectTransform.SizeDelta = new Vector2(texture.Width * scale, texture.Height * scale);
        rawImageIcon.Transform.LocalPosition = Vector3.Zero;
    }

    public void SetRenderTextureSize(int newWidth, int newHeight)
    {
    }
}

/// <summary>Sizes the unit list's items to the list's width, keeping their designed proportions.</summary>
public sealed class SetSizeItemFollowSizeParent : Behaviour
{
    public RectTransform scrollview = null!;
    public RectTransform content = null!;
    public VerticalLayoutGroup? verticalLayoutGroup;
    public RectTransform? ScrollRect;
    public RectTransform viewport = null!;
    /// <summary>
    /// The designed size of an item. Its width must not be zero, because ItemSize divides by it.
    /// </summary>
    public Vector2 sizeItem;
    public Vector2 sizeItemNew;

    public void SetSizeScrollview()
    {
        viewport.StretchToParent();
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    public void SetSizeItemVertical()
    {
        var padding = verticalLayoutGroup?.Padding;
        // The list's width less the side padding of its layout group; without a group the padding
        // counts as zero.
        var width = scrollview.Rect.Width - (padding?.Right ?? 0) - (padding?.Left ?? 0);
        // The height follows the width: a design of 400 by 100 at a width of 600 gives 600 by 150.
        sizeItemNew = ItemSize(sizeItem, width);
        foreach (var child in content.Children)
        {
            if (child is RectTransform rect)
                rect.SizeDelta = sizeItemNew;
        }
    }

    /// <summary>An item designed at <paramref name="design"/> stretched to <paramref name="width"/>.</summary>
    public static Vector2 ItemSize(Vector2 design, float width) => new(width, design.Y * width / design.X);
}
