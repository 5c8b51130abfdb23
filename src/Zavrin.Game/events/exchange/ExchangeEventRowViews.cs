/*
 * Draws two kinds of resource cell: an amount the player holds, and a requirement with its
 * progress. In each, Build lays out the cell and stores the parts in fields, and SetData later
 * fills those parts from one data object. Both get their picture and its shadow from
 * ResourcePicture.Build, then load the same resource id into the two images with different tints.
 * A part that was not assigned is skipped when filling the texts or switching the overlay.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.ExchangeEvent;

/// <summary>One resource the player holds: its picture and amount.</summary>
public sealed class UserResourceResultView : Behaviour, ISetDatable
{
    public const string Template = "UserResourceResultView";

    public Image? imageIcon, imageIconShadow;
    public Text? txtAmount;
    private UserResourceResult? _data;

    public UserResourceResult? Data => _data;

    public static void Build(GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(120, 84);
        // The preferred size repeats SizeDelta, so a layout group that sizes its children by
        // preference arrives at the same 120 by 84.
        var element = root.AddComponent<LayoutElement>();
        element.PreferredWidth = 120;
        element.PreferredHeight = 84;
        UiFactory.Sliced(root.Transform, "Back", UiSprites.Panel, Color.White).RectTransform.StretchToParent();
        var view = root.AddComponent<UserResourceResultView>();
        (view.imageIcon, view.imageIconShadow) = ResourcePicture.Build(root.Transform, new Vector2(-22, 0), 56);
        view.txtAmount = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(view.txtAmount.RectTransform, new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(48, 40));
    }

    public void SetData(object?[] args)
    {
        // Only the first argument is used, and only if it is a UserResourceResult; a null or empty
        // array or another type leaves the cell as it was.
        if (args is [UserResourceResult resource, ..])
            SetData(resource);
    }

    public void SetData(UserResourceResult resource)
    {
        _data = resource;
        ContentIcons.Show(imageIcon, resource.ResourceId, Color.White);
        ContentIcons.Show(imageIconShadow, resource.ResourceId, ResourcePicture.Shadow);
        if (txtAmount is not null)
            txtAmount.Value = resource.Amount.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>One requirement of an exchange: the resource's picture and the player's amount of it against the count, green when met.</summary>
public sealed class ExchangeEventResourceRequireView : Behaviour
{
    public const string Template = "ExchangeEventResourceRequireView";
    /// <summary>
    /// In both formats {0} is the amount held and {1} the amount required, the order SetData passes
    /// them in.
    /// </summary>
    public const string Met = "<color=#009B18>{0}/{1}</color>";
    public const string Unmet = "<color=#FF1919>{0}/{1}</color>";

    public Image? imageIcon, imageIconShadow;
    public Text? txtProgress;
    public GameObject? objUnfinished;
    private ResourceRequireDTO? _data;

    public ResourceRequireDTO? Data => _data;

    public static void Build(GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(86, 96);
        var element = root.AddComponent<LayoutElement>();
        element.PreferredWidth = 86;
        element.PreferredHeight = 96;
        var view = root.AddComponent<ExchangeEventResourceRequireView>();
        var back = UiFactory.Sliced(root.Transform, "Back", UiSprites.Panel, UiTheme.Cloud);
        UiFactory.Place(back.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(72, 64));
        // In the middle of its back (34 from the top of the 96-high cell), the count under it.
        (view.imageIcon, view.imageIconShadow) = ResourcePicture.Build(root.Transform, new Vector2(0, -14), 52);
        // Same place and size as the back, and created after the picture, so it dims the picture
        // as well while the requirement is unmet.
        var unfinished = UiFactory.Sliced(root.Transform, "Unfinished", UiSprites.Panel, new Color(0, 0, 0, 0.18f));
        UiFactory.Place(unfinished.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(72, 64));
        view.objUnfinished = unfinished.GameObject;
        view.txtProgress = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText + 2, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(view.txtProgress.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -2), new Vector2(86, 26));
    }

    public void SetData(ResourceRequireDTO requirement)
    {
        _data = requirement;
        ContentIcons.Show(imageIcon, requirement.ResourceId, Color.White);
        ContentIcons.Show(imageIconShadow, requirement.ResourceId, ResourcePicture.Shadow);
        // The colour and the overlay follow IsDone, while the number comes from the
        // GetCurrentAmount callback, or is 0 without one. With 3 held, a count of 5 and IsDone
        // false, the text reads 3/5 in the Unmet colour and the overlay is on.
        var done = requirement.IsDone();
        var current = requirement.GetCurrentAmount?.Invoke(requirement) ?? 0;
        if (txtProgress is not null)
            txtProgress.Value = string.Format(CultureInfo.InvariantCulture, done ? Met : Unmet, current, requirement.Count);
        objUnfinished?.SetActive(!done);
    }
}

/// <summary>The picture of a resource by its id with a soft shadow under it.</summary>
internal static class ResourcePicture
{
    public static readonly Color Shadow = new(0, 0, 0, 0.25f);

    /// <summary>
    /// Layers are created from back to front: a faint star at 0.7 of the size (39.2 for a size of
    /// 56), the shadow, then the picture. Both images come back without content, so the caller must
    /// give them a resource to show.
    /// </summary>
    public static (Image Icon, Image Shadow) Build(Transform parent, Vector2 at, float size)
    {
        UiFactory.Icon(parent, UiIcon.Star, size * 0.7f, UiTheme.Yellow.Fill.WithAlpha(0.4f)).RectTransform.AnchoredPosition = at;
        // Kept in a local because the returned tuple lists the icon first; creating both inside
        // the tuple would put the shadow on top of the picture. The offset moves it 3 to the right
        // and 3 down.
        var shadow = Picture(parent, at + new Vector2(3, 3), size);
        return (Picture(parent, at, size), shadow);
    }

    private static Image Picture(Transform parent, Vector2 at, float size)
    {
        var image = GameObject.CreateUI("Picture", parent).AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(size, size);
        image.RectTransform.AnchoredPosition = at;
        image.PreserveAspect = true;
        // Keeps the picture from catching pointer input meant for whatever holds the cell.
        image.RaycastTarget = false;
        return image;
    }
}
