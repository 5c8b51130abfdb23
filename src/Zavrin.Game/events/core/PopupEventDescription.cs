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
        var root = UiFactory.Group(parent, "EventDescription");
        var popup = root.GameObject.AddComponent<PopupEventDescription>();
        UiFactory.ModalBackdrop(root, popup.Close);
        var card = UiFactory.Panel(root, new Vector2(680, 420));
        popup.tmpTitle = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Title, bold: true);
        popup.tmpTitle.RichText = false;
        UiFactory.Place(popup.tmpTitle.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(600, 48));
        popup.tmpDescription = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.UpperLeft);
        popup.tmpDescription.RichText = false;
        UiFactory.Place(popup.tmpDescription.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(600, 220));
        popup.closeButton = UiFactory.Button(card, TextTerms.COMMON_button_close, UiTheme.Blue, popup.Close);
        UiFactory.Place(popup.closeButton.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(220, UiTheme.ButtonHeight));
        root.GameObject.SetActive(false);
        return popup;
    }
}
