using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Engine.UI.Images;

/// <summary>How an image draws its sprite.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Only a part shows, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

/// <summary>How a filled image shows its share.</summary>
public enum FillMethod
{
    /// <summary>Fills from side to side.</summary>
    Horizontal,
    /// <summary>Fills from end to end vertically.</summary>
    Vertical,
    /// <summary>A full turn clockwise from the top.</summary>
    Radial360,
}

/// <summary>Which end a horizontal or vertical fill starts from: 0 left or top, 1 right or bottom.</summary>
public enum FillOrigin
{
    /// <summary>From the left or the top.</summary>
    Start = 0,
    /// <summary>From the right or the bottom.</summary>
    End = 1,
}

/// <summary>A coloured rectangle, or a sprite: simple, sliced, or filled for bars and timers. Its preferred size is the sprite's.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;

    /// <summary>The picture drawn; none draws the colour alone.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the sprite is drawn.</summary>
    public ImageType Type { get; set; }

    /// <summary>How a filled image shows its share.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Which end the fill starts from.</summary>
    public FillOrigin FillOrigin { get; set; }

    /// <summary>The share shown when filled, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A simple or filled sprite keeps its aspect, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Where a simple sprite is drawn inside the rectangle (local, relative to the pivot).</summary>
    public RectF GetDrawingRect()
    {
        var rect = RectTransform.Rect;
        if (!PreserveAspect || Sprite is null || Sprite.Rect.Width <= 0 || Sprite.Rect.Height <= 0)
            return rect;
        var aspect = Sprite.Rect.Width / Sprite.Rect.Height;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - width) / 2, rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - height) / 2, rect.Width, height);
    }

    /// <summary>A filled image counts as hit only over the filled part (horizontal or vertical).</summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!base.IsRaycastLocationValid(screenPoint))
            return false;
        if (Type != ImageType.Filled || FillMethod == FillMethod.Radial360)
            return true;
        var local = RectTransform.InverseTransformPoint(new Vector3(screenPoint, 0));
        var rect = RectTransform.Rect;
        var t = FillMethod == FillMethod.Horizontal ? (local.X - rect.X) / rect.Width : (local.Y - rect.Y) / rect.Height;
        return FillOrigin == FillOrigin.Start ? t <= _fillAmount : t >= 1 - _fillAmount;
    }

    /// <inheritdoc/>
    public float MinWidth => 0;

    /// <inheritdoc/>
    public float MinHeight => 0;

    /// <inheritdoc/>
    public float PreferredWidth => Sprite?.Rect.Width ?? 0;

    /// <inheritdoc/>
    public float PreferredHeight => Sprite?.Rect.Height ?? 0;

    /// <inheritdoc/>
    public float FlexibleWidth => -1;

    /// <inheritdoc/>
    public float FlexibleHeight => -1;

    /// <inheritdoc/>
    public int LayoutPriority => 0;

    /// <inheritdoc/>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <inheritdoc/>
    public void CalculateLayoutInputVertical()
    {
    }
}
