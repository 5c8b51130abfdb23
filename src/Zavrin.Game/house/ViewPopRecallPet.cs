using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Tells the player that a pet went back home, with the reason the pet feature gives.</summary>
public sealed class ViewPopRecallPet : Behaviour
{
    public MessageCard? card;

    public static void Build(GameObject root)
    {
        var view = root.AddComponent<ViewPopRecallPet>();
        view.card = MessageCard.Build(root, UiTheme.Orange, TextTerms.COMMON_notice_title, TextTerms.COMMON_confirm);
    }

    protected override void Start() => card?.Action.OnClick.AddListener(() => card.Popup.Hide());

    public void SetContent(string content)
    {
        if (card is not null)
            card.Content.Value = content;
    }
}
