/*
 * Shows one reward as a small tile and hands the tile itself to its listener on a tap. Build
 * assembles the back, the button and the picture, and Start joins the button to ClickItem. Init
 * keeps the reward and picks its picture: a built-in icon for gold or experience, otherwise one
 * looked up by item id. The listener reads the tapped reward through Data.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.ExchangeEvent;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One reward of a leaderboard rank; a tap asks for its details.</summary>
public sealed class SessionalEventItemModelView : Behaviour
{
    public const string Template = "SessionalEventItemModelView";

    public Image? rewardItemView;
    public Button? btn;
    private RewardItemModel? _data;

    public RewardItemModel? Data => _data;

    /// <summary>
    /// A single settable callback: assigning it replaces the earlier one, and while it is null a
    /// tap does nothing.
    /// </summary>
    public Action<SessionalEventItemModelView>? OnClick { get; set; }

    public static void Build(GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(44, 44);
        UiFactory.Sliced(root.Transform, "Back", UiSprites.Panel, UiTheme.Cloud).RectTransform.StretchToParent();
        var view = root.AddComponent<SessionalEventItemModelView>();
        view.btn = root.AddComponent<Button>();
        view.rewardItemView = GameObject.CreateUI("Picture", root.Transform).AddComponent<Image>();
        view.rewardItemView.RectTransform.SizeDelta = new Vector2(36, 36);
        view.rewardItemView.PreserveAspect = true;
        // The picture lies over the button's tile, so it is kept out of raycasts and does not
        // catch the taps itself.
        view.rewardItemView.RaycastTarget = false;
    }

    protected override void Start() => btn?.OnClick.AddListener(ClickItem);

    public void Init(RewardItemModel reward)
    {
        _data = reward;
        // Gold and experience are the interface's own coin and star; an item is its picture from the content.
        if ((RewardTypeEnum)reward.RewardType is RewardTypeEnum.GOLD or RewardTypeEnum.EXP && rewardItemView is not null)
        {
            rewardItemView.Sprite = UiIcons.Get((RewardTypeEnum)reward.RewardType == RewardTypeEnum.GOLD ? UiIcon.Coin : UiIcon.Star);
            rewardItemView.Color = Color.White;
            return;
        }
        ContentIcons.Show(rewardItemView, reward.ItemId, Color.White);
    }

    public void ClickItem() => OnClick?.Invoke(this);
}
