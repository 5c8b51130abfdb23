using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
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

    public Text? txtTitle;
    public RectTransform? content;
    public Button? btnClaim;

    /// <summary>The caller's claim action.</summary>
    public Action? OnClaimAchiement { get; set; }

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
        popup.content = UiFactory.Row(frame.Card, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(640, RewardItemView.Size + 40), 20);
        popup.btnClaim = UiFactory.Button(frame.Card, TextTerms.REWARD_claim, UiTheme.Green, null, new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(popup.btnClaim.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -32), new Vector2(240, UiTheme.ButtonHeight));
    }

    protected override void Start() => btnClaim?.OnClick.AddListener(Claim);

    public void SetData(object?[] args)
    {
        Rewards.Clear();
        if (args.Length > 0 && args[0] is IEnumerable<RewardItemModel> rewards)
            Rewards.AddRange(rewards);
        OnClaimAchiement = args.Length > 1 ? args[1] as Action : null;
        Notification = args.Length > 2 ? args[2] : null;
        ShowCards();
    }

    /// <summary>
    /// Closes the popup, runs the claim action and reloads the user record, so the shown gold and exp follow the
    /// server; rewarded items then fly to the bag.
    /// </summary>
    public void Claim()
    {
        Destroy(GameObject);
        OnClaimAchiement?.Invoke();
        if (Rewards.Exists(r => r.RewardType is Gold or Exp))
            MasterManager.DataManager?.UserDataVariable.UpdateUserInfo();
        if (Rewards.Exists(r => r.RewardType is not (Gold or Exp)))
            PopupManager.Instance.ShowItemToIventoryPopup([.. Rewards], null, null);
    }

    private void ShowCards()
    {
        if (content is not null)
            ShowCards(content, Rewards);
    }

    /// <summary>One card per reward in the row, each growing in a little after the one before.</summary>
    public static void ShowCards(RectTransform content, IReadOnlyList<RewardItemModel> rewards) => ShowCards(content, rewards, RewardItemView.Create);

    /// <summary>As above, with the popup's own kind of reward cell.</summary>
    public static void ShowCards(RectTransform content, IReadOnlyList<RewardItemModel> rewards, Func<Transform, RewardItemView> cell)
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            var card = cell(content);
            card.SetData([rewards[i]]);
            card.GameObject.RectTransform!.LocalScale = new Vector3(0.01f, 0.01f, 1);
            Tweens.DelayedCall(0.15f + i * 0.12f, () =>
            {
                if (!card.IsDestroyed)
                    card.PlayTweenPlayer();
            }, ignoreTimeScale: true);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }
}
