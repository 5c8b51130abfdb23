using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.ExchangeEvent;

/// <summary>An item's picture from the content by its id, with a shadow copy and a highlight shown when it can be had.</summary>
public sealed class ExchangeEventItemRewardView : Behaviour
{
    public Image? imageIcon, imageShadowIcon;
    public List<GameObject> objAnimations = [];

    /// <summary>A picture of <paramref name="size"/> with its glow behind it.</summary>
    public static ExchangeEventItemRewardView Create(Transform parent, float size)
    {
        var root = GameObject.CreateUI("Reward", parent);
        root.RectTransform!.SizeDelta = new Vector2(size, size);
        var view = root.AddComponent<ExchangeEventItemRewardView>();
        var glow = UiFactory.Icon(root.Transform, UiIcon.Star, size * 1.25f, UiTheme.Yellow.Fill.WithAlpha(0.55f));
        view.objAnimations.Add(glow.GameObject);
        view.imageShadowIcon = Picture(root.Transform, size, new Vector2(4, -4));
        view.imageIcon = Picture(root.Transform, size, Vector2.Zero);
        return view;
    }

    private static Image Picture(Transform parent, float size, Vector2 offset)
    {
        var image = GameObject.CreateUI("Picture", parent).AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(size, size);
        image.RectTransform.AnchoredPosition = offset;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = Color.Clear;
        return image;
    }

    public void SetImageIcon(string? itemId) => ContentIcons.Show(imageIcon, itemId, Color.White);

    public void SetImageShadowIcon(string? itemId) => ContentIcons.Show(imageShadowIcon, itemId, new Color(0, 0, 0, 0.3f));

    /// <summary>On shows the highlight; off hides it and stands the picture upright at its normal size.</summary>
    public void SetAnimationEffect(bool active)
    {
        foreach (var highlight in objAnimations)
            highlight.SetActive(active);
        if (!active && imageIcon is not null)
        {
            imageIcon.Transform.LocalRotation = Quaternion.Identity;
            imageIcon.Transform.LocalScale = Vector3.One;
        }
    }
}
