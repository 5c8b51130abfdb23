using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Engine.UI.Controls;

/// <summary>
/// An on-screen stick on an interface object: press inside its rectangle and drag; the direction is the
/// drag from the rectangle's centre over <see cref="Radius"/>, at most length 1, Y up. Releasing recentres
/// it. Without a drag the arrow keys and WASD steer it. Directions shorter than the dead zone count as none.
/// </summary>
public sealed class Joystick : Behaviour
{
    private bool _dragging;

    /// <summary>Pixels of drag for a full tilt; 0 means half the rectangle's smaller side.</summary>
    public float Radius { get; set; }

    /// <summary>A share of the full tilt below which the direction stays zero.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>Each component in [-1, 1]; up and right are positive.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>Whether the joystick is being dragged.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Where the knob sits, in pixels from the centre (screen axes, Y down).</summary>
    public Vector2 KnobOffset { get; private set; }

    /// <summary>The drawn knob, moved to <see cref="KnobOffset"/>; anchored and pivoted at the stick's centre.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>A stick drawn as a round base and knob, <paramref name="size"/> canvas units wide, with its centre at <paramref name="center"/> from the parent's lower-left corner.</summary>
    public static Joystick Create(Transform parent, Vector2 center, float size, Sprite? baseSprite = null, Sprite? knobSprite = null)
    {
        var go = GameObject.CreateUI("Joystick", parent);
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = new Vector2(center.X, -center.Y);
        var backdrop = go.AddComponent<Image>();
        backdrop.Sprite = baseSprite;
        backdrop.Color = new Color(1f, 1f, 1f, 0.35f);

        var knob = GameObject.CreateUI("Knob", go.Transform).RectTransform!;
        knob.AnchorMin = knob.AnchorMax = knob.Pivot = new Vector2(0.5f, 0.5f);
        knob.SizeDelta = new Vector2(size * 0.45f, size * 0.45f);
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Sprite = knobSprite;
        knobImage.Color = new Color(1f, 1f, 1f, 0.8f);
        knobImage.RaycastTarget = false;

        var stick = go.AddComponent<Joystick>();
        stick.Knob = knob;
        return stick;
    }

    /// <summary>Recentres and forgets any drag (e.g. when the character is re-enabled).</summary>
    public void ResetInput()
    {
        _dragging = false;
        Direction = Vector2.Zero;
        KnobOffset = Vector2.Zero;
        if (Knob is not null)
            Knob.AnchoredPosition = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected override void OnDisable() => ResetInput();

    /// <inheritdoc/>
    protected override void Update()
    {
        var input = EngineRuntime.Current.Input;
        var rect = GameObject.RectTransform;
        if (rect is not null && input.GetButtonDown(0) && rect.ContainsScreenPoint(input.PointerPosition))
            _dragging = true;
        if (_dragging && !input.GetButton(0))
            _dragging = false;

        Vector2 raw;
        if (_dragging && rect is not null)
        {
            var area = rect.WorldRect;
            var radius = Radius > 0 ? Radius : Math.Min(area.Width, area.Height) / 2f;
            var offset = input.PointerPosition - area.Center;
            if (offset.Length() > radius)
                offset = Vector2.Normalize(offset) * radius;
            KnobOffset = offset;
            raw = radius > 0 ? new Vector2(offset.X, -offset.Y) / radius : Vector2.Zero;
        }
        else
        {
            KnobOffset = Vector2.Zero;
            raw = KeyAxes.Read(input);
        }
        Direction = raw.Length() < DeadZone ? Vector2.Zero : Vector2.Clamp(raw, -Vector2.One, Vector2.One);
        if (Knob is not null)
            Knob.AnchoredPosition = KnobOffset / (GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor ?? 1f);
    }
}
