using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// A 3D stage drawn inside a screen rectangle: its places and dressed figures stand under <see cref="Root"/>, and the
/// labels, bubbles and tap targets of each figure sit on <see cref="Overlay"/>, kept over the figure every frame.
/// </summary>
public sealed class ArenaStageView : Behaviour
{
    public ModelPreview? preview;
    public RectTransform? overlay;

    /// <summary>The stage's places and figures; it goes onto the preview's stage when the view wakes.</summary>
    public GameObject? content;

    public Transform? Root => content?.Transform;

    public RectTransform? Overlay => overlay;

    protected override void Awake()
    {
        if (content is not null)
            preview?.Show(content);
    }

    /// <summary>Where a point of the stage shows on the overlay, from its top-left corner; none when it is behind the camera.</summary>
    public Vector2? Project(Vector3 world)
    {
        if (preview?.Camera is not { } camera || overlay is null)
            return null;
        var viewport = camera.WorldToViewportPoint(world);
        if (viewport.Z <= 0)
            return null;
        var size = overlay.Size;
        return new Vector2(viewport.X * size.X, viewport.Y * size.Y);
    }

    /// <summary>Frames the stage: the camera stands <paramref name="distance"/> in front, looking at <paramref name="height"/>.</summary>
    public void Frame(float distance, float height)
    {
        if (preview is null)
            return;
        preview.Distance = distance;
        preview.LookHeight = height;
    }
}
