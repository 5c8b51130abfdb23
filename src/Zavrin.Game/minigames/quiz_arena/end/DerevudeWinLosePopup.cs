using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The personal result: score, rank and the rewards won, with the victory or keep-it-up look.</summary>
public sealed class DerevudeWinLosePopup : Behaviour
{
    public Button? btClaim;
    public Text? txtTitle;
    public Text? txtScore;
    public Text? txtRank;
    public Func<Transform, ItemReward>? rewardTemplate;
    public Transform? rewardParent;
    public GameObject? emojiWin;
    public GameObject? emojiLose;
    public Image? iconRank;
    /// <summary>The place's number drawn on the plain badge that places past the medals get.</summary>
    public Text? txtRankBadge;

    private List<RewardItemModel>? rewards;
    private readonly List<ItemReward> _cells = [];

    public IReadOnlyList<ItemReward> Cells => _cells;

    protected override void Awake() => btClaim?.OnClick.AddListener(ClaimReward);

    public void Show(List<RewardItemModel>? list, bool isWin, int score, int rank)
    {
        rewards = list;
        GameObject.SetActive(true);
        txtScore.Write(score.ToString(CultureInfo.InvariantCulture));
        txtRank.Write(rank < 1 ? "--" : rank.ToString(CultureInfo.InvariantCulture));
        if (iconRank is not null && DerevUdeController.Instance?.GetIconRank(rank) is { } icon)
            iconRank.Sprite = icon;
        // The first three places read from their medals; every other place carries its number on the badge.
        var numbered = rank > 3;
        txtRankBadge.Write(numbered ? rank.ToString(CultureInfo.InvariantCulture) : string.Empty);
        txtRankBadge?.GameObject.SetActive(numbered);
        emojiWin?.SetActive(false);
        emojiLose?.SetActive(false);
        Clear();
        if (list is null)
            return;
        ArenaText.FillRewards(_cells, list, rewardTemplate, rewardParent, (cell, reward) => cell.Init(reward));
        if (isWin)
            ShowWin();
        else
            ShowLose();
    }

    public void ShowWin()
    {
        txtTitle.Write(TextTerms.COMMON_Victory);
        emojiWin?.SetActive(true);
    }

    public void ShowLose()
    {
        txtTitle.Write(TextTerms.COMMON_keep_it_up);
        emojiLose?.SetActive(true);
    }

    /// <summary>Closes; the user's record is read again so that gold and experience show what was won.</summary>
    public void ClaimReward()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        Hide();
        if (rewards is { Count: > 0 })
            MasterManager.DataManager?.UserDataVariable.UpdateUserInfo();
    }

    public void Hide() => GameObject.SetActive(false);

    public void Clear() => ArenaText.ClearRewards(_cells);

}
