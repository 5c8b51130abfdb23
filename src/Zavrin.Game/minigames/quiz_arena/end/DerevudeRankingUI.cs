/*
 * Lists the players of a finished match and draws their rows, rewards and avatars.
 * DerevudeRankingUI.Show builds a new row per player and fills the pinned row for the local one;
 * each ItemRankingEndGame writes its texts at once and adds the avatar when the user's data
 * arrives. Reward cells belong to their row and are cleared whenever the row is filled again.
 * DerevudeSlider is independent of the ranking.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The full ranking of a finished match, a row per player in the order given, and the local player's row pinned.</summary>
public sealed class DerevudeRankingUI : Behaviour
{
    public Button? btBack;
    public Func<Transform, ItemRankingEndGame>? itemRankingTemplate;
    public Transform? itemRankingParent;
    public ItemRankingEndGame? itemRankingMine;

    private readonly List<ItemRankingEndGame> _rows = [];

    public IReadOnlyList<ItemRankingEndGame> Rows => _rows;

    protected override void Awake() => btBack?.OnClick.AddListener(Back);

    /// <summary>
    /// Expects the players already sorted and never reorders them. Rows from an earlier call are
    /// destroyed first, so showing the list again does not double it.
    /// </summary>
    public void Show(List<DerevUdeUserInfo> players, GameModeEnums gameMode)
    {
        GameObject.SetActive(true);
        Clear();
        // Without a live arena the id is null and matches no player, so the pinned row ends up
        // hidden.
        var myId = DerevUdeController.Instance?.GetMyId();
        var mineShown = false;
        foreach (var player in players)
        {
            if (itemRankingTemplate is not null && itemRankingParent is not null)
            {
                var row = itemRankingTemplate(itemRankingParent);
                Fill(row, player, gameMode);
                _rows.Add(row);
            }
            // The local player gets the pinned row in addition to the one in the list, and gets it
            // even when no list row can be made for want of a template or parent.
            if (player.playerId != myId || itemRankingMine is null)
                continue;
            mineShown = true;
            Fill(itemRankingMine, player, gameMode);
        }
        if (!mineShown)
            itemRankingMine?.Hide();
    }

    /// <summary>
    /// The tasks are not awaited: an async method runs up to its first unfinished await, so texts
    /// and rewards are in place when Fill returns and only the avatar may come later.
    /// </summary>
    private static void Fill(ItemRankingEndGame row, DerevUdeUserInfo player, GameModeEnums gameMode)
    {
        if (gameMode == GameModeEnums.KNOCK_OUT)
            row.ShowModeKnockOut(player.playerId, player.rank, player.displayName, player.level, player.numberAnswerCorrect, player.score).Forget("A ranking row");
        else
            row.ShowModeScore(player.playerId, player.rank, player.displayName, player.level, player.score, player.rewardItems).Forget("A ranking row");
    }

    public void Back()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        Hide();
    }

    /// <summary>
    /// Only deactivates the list; its rows stay until the next Show or Clear.
    /// </summary>
    public void Hide() => GameObject.SetActive(false);

    public void Clear()
    {
        foreach (var row in _rows)
            Destroy(row.GameObject);
        _rows.Clear();
    }
}

/// <summary>One row of the final ranking: rank, avatar, name, level and the score with the rewards, or in knock-out rooms the correct answers.</summary>
public sealed class ItemRankingEndGame : Behaviour
{
    public Text? txtRank;
    public Text? txtDisplayName;
    public Text? txtLevel;
    public Text? txtScore;
    public Text? txtNumberAnswerCorrect;
    public Text? txtScoreKnockOut;
    public AvatarDisplay? avatarDisplay;
    public Image? bg;
    public Image? bgBoder;
    public Image? iconRank;
    public Transform? rewardParent;
    public Func<Transform, DerevUdeRewardItem>? rewardItemTemplate;

    private readonly List<DerevUdeRewardItem> _cells = [];

    public IReadOnlyList<DerevUdeRewardItem> Cells => _cells;

    public async Task ShowModeScore(string userId, int rank, string displayname, int level, int score, List<RewardItemModel>? rewards)
    {
        Common(rank, displayname, level);
        // An unranked player shows "--" whatever the score: rank 0 with 120 points reads "--",
        // rank 4 with 0 points reads "0".
        txtScore.Write(rank < 1 ? "--" : score.ToString(CultureInfo.InvariantCulture));
        ArenaText.FillRewards(_cells, rewards ?? [], rewardItemTemplate, rewardParent, (cell, reward) => cell.Show(reward.RewardType, reward.Amount));
        await Avatar(userId);
    }

    public async Task ShowModeKnockOut(string userId, int rank, string displayname, int level, int numberAnswerCorrect, int score)
    {
        Common(rank, displayname, level);
        // Here the score itself decides, not the rank: 0 reads "--" even for a ranked player,
        // while a count of 0 correct answers is written as "0".
        txtScoreKnockOut.Write(score < 1 ? "--" : score.ToString(CultureInfo.InvariantCulture));
        txtNumberAnswerCorrect.Write(numberAnswerCorrect.ToString(CultureInfo.InvariantCulture));
        await Avatar(userId);
    }

    /// <summary>
    /// Fills what both modes share. Clearing the reward cells first matters for the pinned row,
    /// which is used again by later calls and would otherwise keep earlier rewards.
    /// </summary>
    private void Common(int rank, string displayname, int level)
    {
        GameObject.SetActive(true);
        Clear();
        var arena = DerevUdeController.Instance;
        var medal = arena?.GetIconRank(rank);
        if (medal is not null && iconRank is not null)
        {
            iconRank.Sprite = medal;
            iconRank.GameObject.SetActive(true);
        }
        // The text is written even when it is about to be hidden. It is hidden only for ranks 1 to
        // 3 with a medal available; rank 2 without an icon still shows "2", and rank 5 shows its
        // number beside whatever icon it has.
        txtRank.Write(rank < 1 ? "--" : rank.ToString(CultureInfo.InvariantCulture));
        // The first three places read from their medals.
        txtRank?.GameObject.SetActive(medal is null || rank is not (1 or 2 or 3));
        if (arena is not null && bg is not null)
            bg.Color = arena.GetColorEndGameRank(rank);
        if (arena is not null && bgBoder is not null)
            bgBoder.Color = arena.GetColorBorderEndGameRank(rank);
        txtDisplayName.Write(displayname);
        txtLevel.Write(level.ToString(CultureInfo.InvariantCulture));
    }

    private async Task Avatar(string userId)
    {
        if (avatarDisplay is null)
            return;
        try
        {
            // The row may be destroyed while the user's data is loading, for example when the list
            // is shown again, so this is checked after the await and before the avatar is touched.
            if (await SocketDataManager.Instance.TryGetUser(userId) is { } user && !IsDestroyed)
                avatarDisplay.InitCommon(AvatarData.ConvertToAvatarData(user));
        }
        catch (Exception e)
        {
            // A failed lookup costs only the avatar; the texts and rewards are already in place,
            // so the error is logged and goes no further.
            Debugger.Log("Ranking row avatar " + e.Message, LogLevel.NORMAL);
        }
    }

    public void Hide() => GameObject.SetActive(false);

    public void Clear() => ArenaText.ClearRewards(_cells);

}

/// <summary>One reward of a row: its icon and "x{amount}".</summary>
public sealed class DerevUdeRewardItem : Behaviour
{
    public Image? iconReward;
    public Text? txtAmount;

    public int RewardType { get; private set; }

    public void Show(int rewardType, long amount)
    {
        RewardType = rewardType;
        GameObject.SetActive(true);
        if (iconReward is not null)
        {
            var icon = DerevUdeController.Instance?.GetIconReward(rewardType);
            // The old sprite is replaced even by null, and the icon object is then hidden, so a
            // cell never shows the picture of another reward type.
            iconReward.Sprite = icon;
            iconReward.GameObject.SetActive(icon is not null);
        }
        if (txtAmount is not null)
            txtAmount.Value = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A slider of the arena's screens that can recolour its fill.</summary>
public sealed class DerevudeSlider : Behaviour
{
    public Slider? slider;
    public List<Image> fillBackground = [];

    /// <summary>
    /// Sets the value without raising the slider's change event, so listeners do not take it for
    /// user input.
    /// </summary>
    public void SetValue(float value) => slider?.SetValueWithoutNotify(value);

    /// <summary>
    /// Reads 0 when no slider is assigned, which looks the same as a slider standing at 0.
    /// </summary>
    public float GetValue() => slider?.Value ?? 0;

    public void ChangeFillColor(Color colour)
    {
        foreach (var image in fillBackground)
            image.Color = colour;
    }
}
