using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Asks before a land plot is bought, showing its price; confirming runs the buying action.</summary>
public sealed class PopupConfirmBuyingLand : Behaviour
{
    public MessageCard? card;
    public AnimationPopup? animationPopup;
    public LandItemModel? LandData { get; private set; }
    public Action? OnBoughtAction { get; set; }

    public static void Build(GameObject root)
    {
        var view = root.AddComponent<PopupConfirmBuyingLand>();
        view.card = MessageCard.Build(root, UiTheme.Teal, TextTerms.COMMON_notice_title, TextTerms.COMMON_confirm);
        view.animationPopup = view.card.Popup;
        UiFactory.Icon(view.card.Content.Transform, UiIcon.Coin, 40);
    }

    protected override void Start() => card?.Action.OnClick.AddListener(() =>
    {
        card.Popup.Hide();
        OnBoughtAction?.Invoke();
    });

    public void SetData(LandItemModel landData)
    {
        LandData = landData;
        if (card is not null)
            card.Content.Value = landData.Gold.ToString("N0");
    }
}
