using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The level-up popup: the new level on a big star over its rewards. Arguments by position: the level data, the rewards, the avatar frame, the claim action.</summary>
public sealed class LevelUpPopup : Behaviour, ISetDatable
{
    public Text? txtLevel;
    public Button? btnClaim;
    public RectTransform? rewards;

    /// <summary>The caller's claim action.</summary>
    public Action? OnClaimAchiement { get; set; }

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(660, 540), UiTheme.Purple, closeButton: false);
        var popup = root.AddComponent<LevelUpPopup>();
        frame.Title.Value = TextTerms.LEVEL_UP_title;
        var star = UiFactory.Icon(frame.Card, UiIcon.Star, 160);
        UiFactory.Place(star.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(160, 160));
        popup.rewards = UiFactory.Row(frame.Card, "Rewards", new Vector2(0.5f, 0), new Vector2(0, 226), new Vector2(600, RewardItemView.Size + 20), 16);
        popup.txtLevel = UiFactory.Label(star.Transform, string.Empty, UiTheme.HeroText, UiTheme.Yellow.Text, TextAnchor.MiddleCenter, bold: true);
        popup.txtLevel.RectTransform.AnchoredPosition = new Vector2(0, 8);
        popup.btnClaim = UiFactory.Button(frame.Card, TextTerms.REWARD_claim, UiTheme.Green, null, new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(popup.btnClaim.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -32), new Vector2(240, UiTheme.ButtonHeight));
    }

    protected override void Start() => btnClaim?.OnClick.AddListener(() =>
    {
        Destroy(GameObject);
        OnClaimAchiement?.Invoke();
    });

    public void SetData(object?[] args)
    {
        if (txtLevel is not null && args.Length > 0 && args[0] is { } level)
            txtLevel.Value = level switch
            {
                int n => n.ToString(CultureInfo.InvariantCulture),
                LevelUpModel levelUp => levelUp.NewLevel.ToString(CultureInfo.InvariantCulture),
                _ => level.GetType().GetProperty("Level")?.GetValue(level)?.ToString() ?? string.Empty,
            };
        OnClaimAchiement = args.Length > 3 ? args[3] as Action : null;
        if (rewards is not null && args.Length > 1 && args[1] is IReadOnlyList<RewardItemModel> list)
            RewardPopup.ShowCards(rewards, list, RewardItemTCPView.Create);
    }
}
