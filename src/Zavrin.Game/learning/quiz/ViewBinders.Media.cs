using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Learning.CompleteSentence;

/// <summary>An optional image: while <see cref="HasImage"/> is off every operation does nothing.</summary>
public sealed class ShowIfImage
{
    public bool HasImage;
    public Image? Image;

    /// <summary>Shows the downloadable content's sprite of the key; a key the content lacks is logged and changes nothing.</summary>
    public void GetImageByContent(string url) => Load(url).Forget("Content picture");

    public void SetImage(Sprite? sprite)
    {
        if (HasImage && Image is not null)
            Image.Sprite = sprite;
    }

    public void SetFillAmount(float fillAmount)
    {
        if (HasImage && Image is not null)
            Image.FillAmount = fillAmount;
    }

    public void SetScale(Vector3 scale)
    {
        if (HasImage && Image is not null)
            Image.Transform.LocalScale = scale;
    }

    /// <summary>Euler angles in degrees.</summary>
    public void SetRotation(Vector3 rotation)
    {
        if (HasImage && Image is not null)
            Image.Transform.LocalRotation = MathUtil.FromEulerDegrees(rotation);
    }

    private async Task Load(string key)
    {
        if (!HasImage)
            return;
        var sprite = await ContentController.Instance.Get<Sprite>(key);
        if (sprite is null)
        {
            Debugger.Log("Key not contain " + key, LogLevel.ERROR);
            return;
        }
        SetImage(sprite);
    }
}

/// <summary>An optional picture from an address, sized to a bounding rectangle.</summary>
public sealed class ShowIfRawImage
{
    public bool HasRawImage;
    public RawImage? RawImage;
    public RectTransform? ParentExpandSize;
    private Action<Texture2D>? _getImageByUrlDoneAction;

    /// <summary>Downloads on the host's routines; on success the picture shows and <paramref name="onDone"/> gets it.</summary>
    public void GetImageByUrl(string url, Behaviour host, Action<Texture2D>? onDone)
    {
        if (!HasRawImage)
            return;
        _getImageByUrlDoneAction = onDone;
        host.StartRoutine(Utils.IEDownloadImage(url, GetImageByUrlCallBack));
    }

    public void GetImageByUrlCallBack(Texture2D texture)
    {
        SetTextureIntoRawImage(texture);
        _getImageByUrlDoneAction?.Invoke(texture);
    }

    public void SetTextureIntoRawImage(Texture2D texture)
    {
        if (RawImage is not null)
            RawImage.Texture = texture;
    }

    /// <summary>The bounding rectangle's full height, the width by the picture's shape, capped at the rectangle's width.</summary>
    public void ResizeRawImageKeepHeight(Texture2D texture)
    {
        if (RawImage is null || ParentExpandSize is null || texture.Height == 0)
            return;
        var bounds = ParentExpandSize.Size;
        RawImage.RectTransform.SizeDelta = new Vector2(MathF.Min((float)texture.Width / texture.Height * bounds.Y, bounds.X), bounds.Y);
    }
}

/// <summary>An optional animator.</summary>
public sealed class ShowIfAnimator
{
    public bool HasAnimator;
    public Animator? M_animator;

    public void SetEnable(bool isEnable)
    {
        if (HasAnimator && M_animator is not null)
            M_animator.Enabled = isEnable;
    }
}

/// <summary>An optional scroll view that scrolls only along an axis whose content overflows.</summary>
public sealed class ShowIfScrollRect
{
    public bool HasScrollRect;
    public ScrollRect? ScrollRect;

    public bool IsVertical() => HasScrollRect && ScrollRect?.VerticalScrollbar is not null;

    public bool IsHorizontal() => HasScrollRect && ScrollRect?.HorizontalScrollbar is not null;

    public void SetScrollbarValue(float value)
    {
        if (!HasScrollRect || ScrollRect is null)
            return;
        if (ScrollRect.VerticalScrollbar is { } vertical)
            vertical.Value = value;
        if (ScrollRect.HorizontalScrollbar is { } horizontal)
            horizontal.Value = value;
    }

    /// <summary>Each axis with a scrollbar scrolls only when the content plus the offset is larger than the viewport.</summary>
    public void CheckBlockScrollerIfNeed(float offset)
    {
        if (!HasScrollRect || ScrollRect?.Content is not { } content || ScrollRect.Viewport is not { } viewport)
            return;
        if (IsVertical())
            ActiveScroller(content.Size.Y + offset > viewport.Size.Y);
        if (IsHorizontal())
            ActiveScroller(content.Size.X + offset > viewport.Size.X);
    }

    public void ActiveScroller(bool active)
    {
        if (!HasScrollRect || ScrollRect is null)
            return;
        if (ScrollRect.VerticalScrollbar is not null)
            ScrollRect.Vertical = active;
        if (ScrollRect.HorizontalScrollbar is not null)
            ScrollRect.Horizontal = active;
    }

    public void SetPositionContent(Vector3 anchoredPosition)
    {
        if (HasScrollRect && ScrollRect?.Content is { } content)
            content.AnchoredPosition = new Vector2(anchoredPosition.X, anchoredPosition.Y);
    }
}
