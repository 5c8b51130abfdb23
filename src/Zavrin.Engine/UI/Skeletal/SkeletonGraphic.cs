using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Engine.UI.Skeletal;

/// <summary>A slot's box in screen pixels, for drawing: corners clockwise from the top-left, the texture (none: plain colour) and its part.</summary>
internal readonly record struct SkeletonQuad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft, Texture2D? Texture, RectF Uv, Color Color);

/// <summary>
/// Draws a posed 2D skeleton in the UI layer. The skeleton's design box is fitted (uniformly, centred) into the
/// graphic's rectangle; every frame the animation state moves on by the frame time and poses the skeleton,
/// and the slots draw in their order, tinted by the graphic's colour.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private SkeletonData? _data;
    private Color[] _slotColors = [];

    /// <summary>What the skeleton draws and can play; setting it makes a new skeleton in its setup pose with no track playing.</summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null)
            {
                Skeleton = null;
                AnimationState = null;
                _slotColors = [];
                return;
            }
            Skeleton = new Skeleton(value);
            AnimationState = new AnimationState(value);
            _slotColors = value.Slots.Select(s => Color.TryParse(s.Color, out var c) ? c : Color.White).ToArray();
        }
    }

    /// <summary>The posed skeleton; null without data.</summary>
    public Skeleton? Skeleton { get; private set; }

    /// <summary>The tracks of animations played on the skeleton; null without data.</summary>
    public AnimationState? AnimationState { get; private set; }

    /// <summary>The pictures the slots name, by name; a slot whose picture is missing draws its shape, if any.</summary>
    public Dictionary<string, Sprite> Pictures { get; } = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (AnimationState is null || Skeleton is null)
            return;
        AnimationState.Update(Time.DeltaTime);
        AnimationState.Apply(Skeleton);
    }

    /// <summary>Skeleton space to screen pixels: the design box fitted into the rectangle, centred.</summary>
    public Matrix3x2 SkeletonToScreen()
    {
        var world = RectTransform.WorldRect;
        if (_data is null)
            return Matrix3x2.CreateTranslation(world.Center);
        var fit = MathF.Min(world.Width / _data.Width, world.Height / _data.Height);
        return Matrix3x2.CreateScale(fit) * Matrix3x2.CreateTranslation(world.Center);
    }

    internal void CollectQuads(List<SkeletonQuad> quads)
    {
        if (_data is null || Skeleton is null)
            return;
        var toScreen = SkeletonToScreen();
        for (var i = 0; i < _data.Slots.Count; i++)
        {
            var slot = _data.Slots[i];
            Texture2D? texture;
            var uv = new RectF(0, 0, 1, 1);
            if (slot.Picture is { } name && Pictures.TryGetValue(name, out var sprite))
            {
                texture = sprite.Texture;
                uv = new RectF(sprite.Rect.X / texture.Width, sprite.Rect.Y / texture.Height, sprite.Rect.Width / texture.Width, sprite.Rect.Height / texture.Height);
            }
            else if (slot.Shape != SlotShape.None)
                texture = SlotShapes.Texture(slot.Shape);
            else
                continue;
            var bone = Skeleton.FindBone(slot.Bone)!;
            var box = Matrix3x2.CreateRotation(slot.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(slot.X, slot.Y) * bone.World * toScreen;
            var w = slot.Width / 2;
            var h = slot.Height / 2;
            quads.Add(new SkeletonQuad(Vector2.Transform(new(-w, -h), box), Vector2.Transform(new(w, -h), box),
                Vector2.Transform(new(w, h), box), Vector2.Transform(new(-w, h), box), texture, uv, _slotColors[i]));
        }
    }
}

/// <summary>
/// White masks of the slot shapes, made once and tinted when drawn; a rectangle needs none. A clear border keeps
/// filtering from wrapping one edge's pixels onto the opposite edge.
/// </summary>
internal static class SlotShapes
{
    private const int Size = 128;
    private const float Border = 2;
    private static readonly Lazy<Texture2D> Ellipse = new(() => Paint(p => p.FillCircle(new Vector2(Size / 2f), Size / 2f - Border, Color.White)));
    private static readonly Lazy<Texture2D> Triangle = new(() =>
        Paint(p => p.FillPolygon([new(Border, Border), new(Size - Border, Border), new(Size / 2f, Size - Border)], Color.White)));

    public static Texture2D? Texture(SlotShape shape) => shape switch
    {
        SlotShape.Ellipse => Ellipse.Value,
        SlotShape.Triangle => Triangle.Value,
        _ => null,
    };

    private static Texture2D Paint(Action<ShapePainter> paint)
    {
        var texture = new Texture2D(Size, Size);
        paint(new ShapePainter(texture));
        texture.Apply();
        return texture;
    }
}
