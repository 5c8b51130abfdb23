using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Builds an avatar badge: a round backdrop, the face, the upper-body and head pictures, the frame, and the name under it.</summary>
public static class AvatarBadge
{
    public const string FaceKey = "avatar_face";

    public static AvatarDisplay Create(Transform parent, float size, bool withName)
    {
        var root = GameObject.CreateUI("Avatar", parent).RectTransform!;
        root.SizeDelta = new Vector2(size, size + (withName ? 34 : 0));
        var disc = GameObject.CreateUI("Disc", root).AddComponent<Image>();
        UiFactory.Place(disc.RectTransform, new Vector2(0.5f, 0), new Vector2(0, size * 0.08f), new Vector2(size * 0.84f, size * 0.84f));
        disc.Sprite = UiSprites.Pill;
        disc.Type = ImageType.Sliced;
        disc.Color = UiTheme.Cloud;
        disc.RaycastTarget = false;
        var face = Layer(root, "Face", size);
        face.GameObject.AddComponent<AvatarFace>(loader => loader.image = face);
        var display = root.GameObject.AddComponent<AvatarDisplay>();
        display.imgBodyAvatar = Layer(root, "Body", size);
        display.imgHeadAvatar = Layer(root, "Head", size);
        display.imgIconAvatar = Layer(root, "Frame", size);
        if (withName)
        {
            var name = UiFactory.Label(root, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
            UiFactory.Place(name.RectTransform, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(size + 40, 30));
            display.tmpNames.Add(name);
        }
        display.CaptureDefaults();
        return display;
    }

    private static Image Layer(RectTransform root, string name, float size)
    {
        var image = GameObject.CreateUI(name, root).AddComponent<Image>();
        UiFactory.Place(image.RectTransform, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(size, size));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // Clear until its picture arrives.
        image.Color = Color.Clear;
        return image;
    }
}

/// <summary>
/// The badge's face, loaded whenever the badge shows without one: a badge built as the game starts, before the
/// content has come, gets its face the first time it is seen.
/// </summary>
public sealed class AvatarFace : Behaviour
{
    public Image? image;
    private bool _loading;

    protected override void OnEnable()
    {
        if (image is { Sprite: null } && !_loading)
            Load().Forget("Avatar face");
    }

    private async Task Load()
    {
        _loading = true;
        try
        {
            var texture = await ItemContent.GetImageById(AvatarBadge.FaceKey);
            if (texture is not null && image.IsAlive())
            {
                image!.Sprite = new Sprite(texture);
                image.Color = Color.White;
            }
        }
        finally
        {
            _loading = false;
        }
    }
}
