using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>A dialog of the friends screen: a popup frame over the screen's canvas, hidden until asked for.</summary>
public static class FriendDialog
{
    public static (GameObject Root, PopupFrame Frame, AnimationPopup Popup) Build(Transform canvas, string name, Vector2 size, ButtonStyle ribbon, string title)
    {
        var root = UiFactory.Group(canvas, name, stretch: true).GameObject;
        var frame = PopupFrame.Build(root, size, ribbon, closeButton: true);
        frame.Title.Value = title;
        var popup = frame.AddAnimationPopup();
        root.SetActive(false);
        return (root, frame, popup);
    }

    /// <summary>The dialog's question or message: bold, centred, <paramref name="top"/> below the card's top.</summary>
    public static Text Message(RectTransform card, float top, Vector2 size)
    {
        var text = UiFactory.Label(card, string.Empty, UiTheme.BodyText + 2, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(text.RectTransform, new Vector2(0.5f, 0), new Vector2(0, top), size);
        return text;
    }

    /// <summary>An answer button on the card's bottom edge, <paramref name="x"/> from its centre.</summary>
    public static Button Answer(RectTransform card, string caption, ButtonStyle style, float x)
    {
        var button = UiFactory.Button(card, caption, style, null, new Vector2(AnswerWidth, UiTheme.ButtonHeight));
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(x, -28), new Vector2(AnswerWidth, UiTheme.ButtonHeight));
        return button;
    }

    public const float AnswerWidth = 230;

    /// <summary>Where the left and right of two answers stand.</summary>
    public const float AnswerOffset = AnswerWidth / 2 + 14;
}
