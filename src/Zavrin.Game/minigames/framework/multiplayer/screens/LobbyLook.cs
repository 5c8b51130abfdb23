/*
 * Builds the common frames and captions from which the multiplayer screens are put together, so
 * that they share sizes and colours. Screen and Popup each create a holder with a card inside and
 * return the card with the controls the caller must wire up. The holder itself is not returned:
 * callers reach it as the card's parent and put their component there, so hiding it hides the
 * whole screen or popup.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The pieces the multiplayer screens share: a titled screen card and a small popup card.</summary>
internal static class LobbyLook
{
    /// <summary>
    /// The heading is placed before the back button and is the card's first text, which the race's
    /// room screen relies on to find its title.
    /// </summary>
    public static (RectTransform Card, Button Back) Screen(Transform parent, string name, string title)
    {
        var holder = UiFactory.Group(parent, name);
        var card = UiFactory.Panel(holder, new Vector2(1200, 660), UiTheme.Paper, UiTheme.PaperEdge, name + "Card");
        var heading = UiFactory.Label(card, title, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(heading.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(700, 60));
        var back = UiFactory.IconButton(card, UiIcon.Back, UiTheme.Blue);
        UiFactory.Place(back.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(16, 14), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        return (card, back);
    }

    /// <summary>
    /// The title starts empty and the close button has no listener; both are left to the caller.
    /// </summary>
    public static (RectTransform Card, Text Title, Button Close) Popup(Transform parent, string name, Vector2 size)
    {
        var holder = UiFactory.Group(parent, name);
        // Added before the card so that it lies behind it.
        UiFactory.ModalBackdrop(holder);
        var card = UiFactory.Panel(holder, size, UiTheme.Cream);
        var title = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        // Leaves 80 free on each side for the close button: a card 680 wide gets a title 520 wide.
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(size.X - 160, 48));
        var close = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red);
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-12, 12), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        return (card, title, close);
    }

    /// <summary>
    /// Creates a label and places it in one step. The colour is nullable because a theme colour
    /// cannot be a default parameter value; null means the ink colour.
    /// </summary>
    public static Text Caption(Transform parent, string text, Vector2 anchor, Vector2 at, Vector2 size, float fontSize = UiTheme.BodyText,
        Color? colour = null, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var label = UiFactory.Label(parent, text, fontSize, colour ?? UiTheme.Ink, alignment, bold);
        UiFactory.Place(label.RectTransform, anchor, at, size);
        return label;
    }
}
