using Zavrin.Common;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.UI;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The reward popup of the queue: a row of reward cards (gold, experience, items, frames) that pop in
/// one after another, and a claim button that runs the claim action and closes the popup. Its
/// arguments, by position: the rewards, the claim action, the player notification it came with.
/// </summary>
public sealed class RewardPopup : Behaviour, ISetDatable
{
    public const int Gold = 0, Exp = 1, Item = 2, AvatarFrame = 3;
    private const float CardSize = 132;

    public Text? txtTitle;
    public RectTransform? content;
    public Button? btnClaim;
    private Action? _onClaim;

    /// <summary>The rewards shown, in order.</summary>
    public List<RewardItemModel> Rewards { get; } = new();

    public object? Notification { get; private set; }

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(700, 420), UiTheme.Orange, closeButton: false);
        var popup = root.AddComponent<RewardPopup>();
        popup.txtTitle = frame.Title;
        frame.Title.Value = TextTerms.REWARD_title;
        var glow = UiFactory.Sliced(frame.Card, "Glow", UiSprites.Circle, UiTheme.Gold.WithAlpha(0.55f));
        UiFactory.Place(glow.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(560, 220));
        popup.content = UiFactory.Row(frame.Card, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(640, CardSize + 40), 20);
        popup.btnClaim = UiFactory.Button(frame.Card, TextTerms.REWARD_claim, UiTheme.Green, null, new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(popup.btnClaim.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -32), new Vector2(240, UiTheme.ButtonHeight));
    }

    protected override void Start() => btnClaim?.OnClick.AddListener(Claim);

    /// <summary>Where the reward list starts among the arguments: the achievement popup puts its achievement first.</summary>
    public int argumentsFrom;

    /// <summary>The achievement's reward popup: the rewards after the achievement they are for.</summary>
    public static void BuildAchievement(GameObject root)
    {
        Build(root);
        root.GetComponent<RewardPopup>()!.argumentsFrom = 1;
    }

    public void SetData(object?[] args)
    {
        Rewards.Clear();
        var from = argumentsFrom;
        if (args.Length > from && args[from] is IEnumerable<RewardItemModel> rewards)
            Rewards.AddRange(rewards);
        _onClaim = args.Length > from + 1 ? args[from + 1] as Action : null;
        Notification = args.Length > from + 2 ? args[from + 2] : null;
        ShowCards();
    }

    public void Claim()
    {
        Destroy(GameObject);
        _onClaim?.Invoke();
    }

    private void ShowCards()
    {
        if (content is not null)
            ShowCards(content, Rewards);
    }

    /// <summary>One card per reward in the row, each growing in a little after the one before.</summary>
    public static void ShowCards(RectTransform content, IReadOnlyList<RewardItemModel> rewards)
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            var card = Card(content, rewards[i]);
            card.LocalScale = new Vector3(0.01f, 0.01f, 1);
            card.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.15f + i * 0.12f).SetUpdate(true);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    private static RectTransform Card(RectTransform parent, RewardItemModel reward)
    {
        var card = UiFactory.Group(parent, "Reward", stretch: false);
        card.SizeDelta = new Vector2(CardSize, CardSize + 20);
        UiFactory.Shadow(card, 4);
        UiFactory.Sliced(card, "Body", UiSprites.Panel, Color.White).RectTransform.StretchToParent();
        var element = card.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = CardSize;
        element.PreferredHeight = CardSize + 20;
        var (icon, tint) = reward.RewardType switch
        {
            Gold => (UiIcon.Coin, Color.White),
            Exp => (UiIcon.Star, Color.White),
            AvatarFrame => (UiIcon.Profile, UiTheme.Purple.Fill),
            _ => (UiIcon.Gift, UiTheme.Pink.Fill),
        };
        var picture = UiFactory.Icon(card, icon, 76, tint);
        UiFactory.Place(picture.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(76, 76));
        var amount = UiFactory.Label(card, "x" + Utils.GoldText(reward.Amount), UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(amount.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(CardSize - 12, 36));
        return card;
    }
}
