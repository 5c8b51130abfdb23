using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The card of the events' small popups: over a dimmed screen, with a title along its top and a close button under it.</summary>
public static class EventPopupCard
{
    /// <summary>
    /// Builds the card with its popup component; <paramref name="close"/> gives the component's close, which the
    /// dimmed screen and the close button both run.
    /// </summary>
    public static (T Popup, RectTransform Root, RectTransform Card, Text Title, Button Close) Build<T>(Transform parent, string name, Vector2 size,
        Func<T, Action> close, float titleTop = 16, float titleHeight = 44) where T : Behaviour, new()
    {
        var root = UiFactory.Group(parent, name);
        var popup = root.GameObject.AddComponent<T>();
        var onClose = close(popup);
        UiFactory.ModalBackdrop(root, onClose);
        var card = UiFactory.Panel(root, size);
        var title = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Title, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, titleTop), new Vector2(size.X - 80, titleHeight));
        var button = UiFactory.Button(card, TextTerms.COMMON_button_close, UiTheme.Blue, onClose);
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(220, UiTheme.ButtonHeight));
        return (popup, root, card, title, button);
    }
}
