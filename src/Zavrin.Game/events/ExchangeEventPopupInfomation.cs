/*
 * Shows the names of an exchange event's resources as one line of text on a message card. Build
 * creates the card and Start wires its button, while the caller supplies the text through SetData
 * and the button's destination through OnClickGoTo.
 */
using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Lists the resources an exchange event collects; its button takes the player to the event.</summary>
public sealed class ExchangeEventPopupInfomation : Behaviour
{
    public MessageCard? card;
    public AnimationPopup? animationPopup;
    public Action? OnClickGoTo { get; set; }

    public static void Build(GameObject root)
    {
        var view = root.AddComponent<ExchangeEventPopupInfomation>();
        view.card = MessageCard.Build(root, UiTheme.Purple, TextTerms.COMMON_notification, TextTerms.QUEST_button_go);
        view.animationPopup = view.card.Popup;
    }

    protected override void Start() => card?.Action.OnClick.AddListener(() =>
    {
        card.Popup.Hide();
        OnClickGoTo?.Invoke();
    });

    public void SetData(ResourceConfigRespone resourceConfig)
    {
        if (card is null)
            return;
        // A null list counts as empty, and unnamed resources are dropped so that they leave no
        // stray separators: "Gold", "" and "Wood" give "Gold, Wood".
        var names = (resourceConfig.resourceConfigs ?? []).Select(r => r.Name).Where(n => !string.IsNullOrEmpty(n));
        card.Content.Value = string.Join(", ", names);
    }
}
