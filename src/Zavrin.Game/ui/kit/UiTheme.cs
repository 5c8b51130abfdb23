using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.UiKit;

/// <summary>A button colour: its fill and the text drawn on it (every pair reads at 4.5:1 or better).</summary>
public readonly record struct ButtonStyle(Color Fill, Color Text);

/// <summary>
/// The one look of the game's interface: a small palette of bright, friendly colours, the text sizes
/// and the target sizes. Sizes are canvas units of a 1280x720 layout; the canvas scaler keeps them
/// close at other window sizes. Every text colour here reads at WCAG AA (4.5:1) on the surface it is meant for.
/// </summary>
public static class UiTheme
{
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>
    /// Scales a root canvas from the 1280x720 layout. A screen laid out as a whole (a form, the shop, a popup)
    /// keeps all of the layout in view: a window narrower than 16:9 (4:3, 16:10) gains height, a wider one
    /// gains width, and nothing laid out for 16:9 is cut off. A layer whose pieces hold to the window's edges
    /// and corners (the head-up display, the on-screen controls) scales half way between width and height
    /// instead, so that on a 4:3 window its buttons and texts stay as large as they can.
    /// </summary>
    public static void ScaleFromLayout(CanvasScaler scaler, bool edgeAnchored = false)
    {
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.ScreenMatchMode = edgeAnchored ? EdgeAnchoredMatchMode : ScreenMatchMode.Expand;
        scaler.MatchWidthOrHeight = EdgeAnchoredMatch;
    }

    /// <summary>The screen-match rule of a layer held to the window's edges: half way between width and height.</summary>
    public const ScreenMatchMode EdgeAnchoredMatchMode = ScreenMatchMode.MatchWidthOrHeight;

    public const float EdgeAnchoredMatch = 0.5f;

    // Surfaces
    public static readonly Color Paper = Hex(0xFFFDF6);
    public static readonly Color Cream = Hex(0xFFF3D6);
    public static readonly Color Mint = Hex(0xDFF7EA);
    public static readonly Color Cloud = Hex(0xE3F2FD);
    public static readonly Color PaperEdge = Hex(0xF4C95D);
    public static readonly Color HudBar = Hex(0x134B8A);
    public static readonly Color Backdrop = Hex(0x0B1A33, 0.6f);
    public static readonly Color Shadow = Hex(0x0B1A33, 0.35f);

    // Texts
    public static readonly Color Ink = Hex(0x1F2D3D);
    public static readonly Color InkSoft = Hex(0x4A5868);
    public static readonly Color Title = Hex(0x1A4F9C);
    public static readonly Color OnDark = Color.White;
    public static readonly Color Gold = Hex(0xFFD54F);

    // Buttons
    public static readonly ButtonStyle Blue = new(Hex(0x1C6DD0), Color.White);
    public static readonly ButtonStyle Green = new(Hex(0x18814A), Color.White);
    public static readonly ButtonStyle Orange = new(Hex(0xC4510E), Color.White);
    public static readonly ButtonStyle Pink = new(Hex(0xC2185B), Color.White);
    public static readonly ButtonStyle Purple = new(Hex(0x6A3FD4), Color.White);
    public static readonly ButtonStyle Red = new(Hex(0xC62828), Color.White);
    public static readonly ButtonStyle Teal = new(Hex(0x00796B), Color.White);
    public static readonly ButtonStyle Violet = new(Hex(0x8E24AA), Color.White);
    public static readonly ButtonStyle Yellow = new(Hex(0xFFC928), Hex(0x1F2D3D));
    public static readonly ButtonStyle Gray = new(Hex(0x5F6B7A), Color.White);

    /// <summary>All button styles, for checks and pickers.</summary>
    public static IReadOnlyList<ButtonStyle> ButtonStyles { get; } = [Blue, Green, Orange, Pink, Purple, Red, Teal, Violet, Yellow, Gray];

    // Text sizes: never below 22 at 1280x720, so a 1024x768 window still draws 20 px.
    public const float SmallText = 22;
    public const float BodyText = 24;
    public const float ButtonText = 26;
    public const float TitleText = 32;
    public const float HeroText = 44;

    /// <summary>The smallest tappable size: 56 keeps 48 px at 1024x768.</summary>
    public const float MinTarget = 56;
    public const float ButtonHeight = 64;
    public const float IconButtonSize = 76;
    public const float Spacing = 16;
    public const float PanelPadding = 28;

    /// <summary>Show and hide timings of popups.</summary>
    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.18f;
    public const float PopupStartScale = 0.6f;

    /// <summary>The WCAG contrast ratio of two colours (1 to 21), alpha ignored.</summary>
    public static float Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
