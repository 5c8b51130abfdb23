/*
 * Builds a popup's fixed parts on a frame and hands back the pieces that differ from popup to
 * popup. Build writes the title and the button's label at once, but leaves the message empty and
 * the button without a click action. The caller fills both through Content and Action.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The card most small feature popups share: a ribbon title, a message, one button and the show and hide animation.</summary>
public sealed class MessageCard
{
    private const float Width = 560;

    public required AnimationPopup Popup { get; init; }
    public required Text Title { get; init; }
    public required Text Content { get; init; }
    public required Button Action { get; init; }

    public static MessageCard Build(GameObject root, ButtonStyle ribbon, string title, string action)
    {
        var frame = PopupFrame.Build(root, new Vector2(Width, 320), ribbon, closeButton: true);
        frame.Title.Value = title;
        var content = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText + 2, UiTheme.Ink);
        // The message box is 560 - 80 = 480 wide, so text keeps clear of the card's edges.
        UiFactory.Place(content.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 20), new Vector2(Width - 80, 120));
        var button = UiFactory.Button(frame.Card, action, UiTheme.Green, null, new Vector2(220, UiTheme.MinTarget + 8));
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(220, UiTheme.MinTarget + 8));
        var popup = frame.AddAnimationPopup();
        // The animation popup is given the frame's own close button, so both refer to one control.
        popup.hasBtnClose = true;
        popup.btnClose = frame.Close;
        return new MessageCard { Popup = popup, Title = frame.Title, Content = content, Action = button };
    }
}
