using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The kit's buttons and texts as the settings rows use them: centred on an anchor, restyled as a choice
/// changes, and a chosen option that stays bright although it cannot be pressed again.
/// </summary>
internal static class SettingPieces
{
    public static readonly ButtonStyle Chosen = UiTheme.Yellow;
    public static readonly ButtonStyle Idle = UiTheme.Gray;
    public static readonly ButtonStyle On = UiTheme.Blue;

    // A chosen option is not interactable; it keeps its full colour instead of the faded disabled look.
    private static readonly ColorBlock KeepsColour = new(
        Color.White, new Color(0.94f, 0.94f, 0.94f), new Color(0.8f, 0.8f, 0.8f), Color.White, Color.White);

    /// <summary>A kit button centred on its anchor, its caption empty until set; returns it with its caption.</summary>
    public static (Button Button, Text Caption) Button(Transform parent, string name, ButtonStyle style, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var button = UiFactory.Button(parent, name, style, onClick, size);
        button.Colors = KeepsColour;
        var rect = UiFactory.Place(button.GameObject.RectTransform!, anchor, offset, button.GameObject.RectTransform!.SizeDelta);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var caption = CaptionOf(button);
        caption.Value = string.Empty;
        return (button, caption);
    }

    /// <summary>Gives a button made here another colour (a chosen or an idle option).</summary>
    public static void Restyle(Button button, ButtonStyle style)
    {
        button.GameObject.GetComponent<Image>()!.Color = style.Fill;
        CaptionOf(button).Color = style.Text;
    }

    /// <summary>The caption of a button made here, also while its screen is hidden.</summary>
    public static Text CaptionOf(Button button) => button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;

    /// <summary>The text of one row, left-aligned, in a box of its own placed by its top-left corner.</summary>
    public static Text RowLabel(Transform parent, Vector2 offset, Vector2 size, float fontSize = UiTheme.ButtonText)
    {
        var box = UiFactory.Group(parent, "RowLabel", stretch: false);
        UiFactory.Place(box, Vector2.Zero, offset, size);
        return UiFactory.Label(box, string.Empty, fontSize, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
    }
}
