using Zavrin.Common;
using System.Numerics;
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
        // The coin sits above the price so the two never overlap, whatever the price's width.
        var coin = UiFactory.Icon(view.card.Content.Transform.Parent!, UiIcon.Coin, 48);
        UiFactory.Place(coin.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 6), new Vector2(48, 48));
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
            card.Content.Value = Utils.GoldText(landData.Gold);
    }
}
