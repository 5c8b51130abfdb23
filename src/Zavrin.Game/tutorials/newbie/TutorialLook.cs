using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The newbie tutorial's own screen parts: the instruction panel with its two pictures and texts, and the skip button.</summary>
public sealed class TutorialLook
{
    /// <summary>Above the head-up display, under the popups.</summary>
    public const int CanvasOrder = 200;

    public required Canvas Canvas { get; init; }
    public required GameObject Panel { get; init; }
    public required Text Content { get; init; }
    public required GameObject Mascot { get; init; }
    public required GameObject Inventory { get; init; }
    public required Text Second { get; init; }
    public required Button Skip { get; init; }

    public static TutorialLook Build(Transform parent)
    {
        var canvas = UiFactory.Canvas("TutorialCanvas", sortingOrder: CanvasOrder);
        canvas.Transform.SetParent(parent);
        var panel = UiFactory.Panel(canvas.Transform, new Vector2(620, 150), name: "InstructionPanel");
        // Top left, clear of the city's rolling notice above the display's bottom row and of the minimap.
        UiFactory.Place(panel, Vector2.Zero, new Vector2(24, 24), new Vector2(620, 150));
        var mascot = UiFactory.Icon(panel, UiIcon.Star, 96, UiTheme.Yellow.Fill);
        UiFactory.Place(mascot.RectTransform, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(96, 96));
        var bag = UiFactory.Icon(panel, UiIcon.Bag, 96, UiTheme.Orange.Fill);
        UiFactory.Place(bag.RectTransform, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(96, 96));
        var content = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(content.RectTransform, new Vector2(0, 0.5f), new Vector2(140, -22), new Vector2(456, 70));
        content.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var second = UiFactory.Label(panel, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleLeft);
        UiFactory.Place(second.RectTransform, new Vector2(0, 0.5f), new Vector2(140, 34), new Vector2(456, 44));
        second.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var skip = UiFactory.Button(canvas.Transform, Common.Utils.GetLocalize("NEWBIE_button_skip"), UiTheme.Orange, null, new Vector2(190, UiTheme.ButtonHeight));
        // At the right edge, well above the jump button and clear of the rolling notice across the bottom, whose close
        // button a 4:3 screen brings close to the corner.
        UiFactory.Place(skip.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-24, -260), new Vector2(190, UiTheme.ButtonHeight));
        panel.GameObject.SetActive(false);
        return new TutorialLook { Canvas = canvas, Panel = panel.GameObject, Content = content, Mascot = mascot.GameObject, Inventory = bag.GameObject, Second = second, Skip = skip };
    }

    /// <summary>Shows the panel with its main text and one of its two pictures; the second text only with the bag's picture.</summary>
    public void ShowPanel(string text, bool inventory, string second = "")
    {
        Panel.SetActive(true);
        Content.Value = text;
        Mascot.SetActive(!inventory);
        Inventory.SetActive(inventory);
        Second.Value = second;
        Second.GameObject.SetActive(second.Length > 0);
    }
}
