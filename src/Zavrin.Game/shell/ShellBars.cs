using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The shell's rounded bars in the kit's colours: the loading bar and the settings' sliders, centred on an anchor.</summary>
internal static class ShellBars
{
    private static readonly Color Track = new(1f, 1f, 1f, 0.55f);

    /// <summary>A rounded horizontal bar: a track and a fill that grows with the value.</summary>
    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color fill, bool interactable, Color? track = null)
    {
        var trackImage = UiFactory.Sliced(parent, name, UiSprites.Pill, track ?? Track);
        var trackRect = trackImage.RectTransform;
        UiFactory.Place(trackRect, anchor, offset, size);
        trackRect.Pivot = new Vector2(0.5f, 0.5f);
        trackImage.RaycastTarget = interactable;
        var area = UiFactory.Group(trackRect, "Fill Area");
        var fillImage = UiFactory.Sliced(area, "Fill", UiSprites.Pill, fill);
        fillImage.RectTransform.StretchToParent();
        var slider = trackRect.GameObject.AddComponent<Slider>();
        slider.FillRect = fillImage.RectTransform;
        slider.Interactable = interactable;
        return slider;
    }

    /// <summary>A bar the player drags, with a round handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var slider = Bar(parent, name, anchor, offset, size, UiTheme.Blue.Fill, interactable: true, UiTheme.Cloud);
        var handleArea = UiFactory.Group(slider.Transform, "Handle Slide Area");
        var handle = GameObject.CreateUI("Handle", handleArea).RectTransform!;
        handle.SizeDelta = new Vector2(size.Y + 18, size.Y + 18);
        var image = handle.GameObject.AddComponent<Image>();
        image.Sprite = UiSprites.Circle;
        image.Color = UiTheme.Gold;
        slider.HandleRect = handle;
        return slider;
    }
}
