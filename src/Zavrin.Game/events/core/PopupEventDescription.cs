/*
 * Shows an event's title and rules in a card that is built once and kept hidden between uses. Init
 * writes both texts and then activates the object, and Close only deactivates it, so the same
 * popup serves each event in turn.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The event screen's popup with an event's rules.</summary>
public sealed class PopupEventDescription : Behaviour
{
    public Text? tmpTitle, tmpDescription;
    public Button? closeButton;

    public void Init(string title, string description)
    {
        if (tmpTitle is not null)
            tmpTitle.Value = title;
        if (tmpDescription is not null)
            tmpDescription.Value = description;
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);

    public static PopupEventDescription Build(Transform parent)
    {
        var (popup, root, card, title, close) = EventPopupCard.Build<PopupEventDescription>(parent, "EventDescription", new Vector2(680, 420), p => p.Close, titleHeight: 48);
        (popup.tmpTitle, popup.closeButton) = (title, close);
        // Rich text is off here and for the description, so tags inside an event's texts appear as
        // typed instead of changing the layout.
        popup.tmpTitle.RichText = false;
        popup.tmpDescription = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.UpperLeft);
        popup.tmpDescription.RichText = false;
        // The text runs from 80 to 300 in the 420-high card, leaving 120 below for the close
        // button.
        UiFactory.Place(popup.tmpDescription.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(600, 220));
        root.GameObject.SetActive(false);
        return popup;
    }
}
