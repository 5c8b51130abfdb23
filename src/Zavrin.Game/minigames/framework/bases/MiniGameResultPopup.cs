/*
 * Presents the end of a run and passes the player's choice on to the controller. Initialize must
 * come first: it attaches the three buttons and decides from the newbie flag which parts start
 * hidden. SetData then fills the numbers, takes the ranking or the congratulation branch by the
 * controller's static MODE, shows the rewards, asks for fresh user data if there are any, and ends
 * by rebuilding the layout. Dispose detaches the listeners again. A widget field left null just
 * means that part is skipped.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>The end-of-game popup: score, correct answers, rank markers, rewards, and replay, ranking and quit.</summary>
public class MiniGameResultPopup : Behaviour
{
    public RebuildLayouts rebuilder = new();
    public Text? numberCorrectRelax;
    public Text? numberCorrectLearn;
    public Text? scoreText;
    public Text? goldText;
    public Text? expText;
    public Text? rankingText;
    public GameObject? popupRanking;
    public Button? btnRanking;
    public Button? btnReplay;
    public Button? btnQuit;
    public GameObject? currentRankingOb;
    public GameObject? newRankingOb;
    public Text? txtTitle;
    public GameObject? emojiWin;
    public GameObject? emojiLose;
    public GameObject? goldObj;
    public GameObject? expObj;
    public GameObject? rewardOjb;
    public MiniGameController? controller;

    // Whether the run began on the newbie road: its end may mark the road done before this popup shows.
    private bool _newbieRun;

    public virtual void Initialize(MiniGameController controller)
    {
        this.controller = controller;
        btnReplay?.OnClick.AddListener(controller.ReStartGame);
        btnRanking?.OnClick.AddListener(controller.ShowRanking);
        btnQuit?.OnClick.AddListener(controller.BackMainGame);
        _newbieRun = !IsNewbieDone();
        if (_newbieRun)
        {
            // SetData sets the ranking button's visibility again from _newbieRun, but it does not
            // touch the replay button, which therefore stays hidden after this.
            btnRanking?.GameObject.SetActive(false);
            btnReplay?.GameObject.SetActive(false);
            popupRanking?.SetActive(false);
        }
    }

    public void Dispose()
    {
        if (controller is null)
            return;
        // Removal works because a delegate made from the same method on the same object equals the
        // one that was added, so the stored controller has to be the one Initialize attached.
        btnReplay?.OnClick.RemoveListener(controller.ReStartGame);
        btnRanking?.OnClick.RemoveListener(controller.ShowRanking);
        btnQuit?.OnClick.RemoveListener(controller.BackMainGame);
    }

    /// <summary>Fills the popup from the end reply (or the game's own result when the reply did not come).</summary>
    public virtual void SetData(MiniGameResultResponseDTO resultResponse)
    {
        if (scoreText is not null)
            scoreText.Value = resultResponse.score.ToString(CultureInfo.InvariantCulture);
        if (numberCorrectRelax is not null)
            numberCorrectRelax.Value = resultResponse.correctAnswerCount.ToString(CultureInfo.InvariantCulture);
        if (MiniGameController.MODE == MiniGameMode.Training)
        {
            btnRanking?.GameObject.SetActive(!_newbieRun);
            if (currentRankingOb is not null && newRankingOb is not null)
            {
                if (rankingText is not null)
                    rankingText.Value = resultResponse.currentRank.ToString(CultureInfo.InvariantCulture);
                // The marker needs a rank of at least 1 that differs from the old one: 3 after 5
                // shows it, 3 after 3 or 0 after 5 does not. In the standard look it stays unseen
                // on a newbie run even when switched on, because Initialize has hidden its parent,
                // popupRanking.
                newRankingOb.SetActive(resultResponse.currentRank >= 1 && resultResponse.currentRank != resultResponse.oldRank);
                currentRankingOb.SetActive(false);
            }
        }
        else
        {
            btnRanking?.GameObject.SetActive(false);
            popupRanking?.SetActive(false);
            if (txtTitle is not null && !string.IsNullOrEmpty(resultResponse.congratulationContent))
                txtTitle.Value = Utils.GetLocalize(resultResponse.congratulationContent);
            else
                Debugger.Log("Jumpy: Backend trả về rỗng", LogLevel.ERROR);
        }
        ShowUIGetReward(resultResponse.listReward);
        GetRewardItem(resultResponse.listReward);
        // This comes last because the rows can be laid out properly only once the reward cells and
        // buttons have their final visibility.
        ReBuilderPopup();
    }

    public void HidePopupResult() => GameObject.SetActive(false);

    public void ReBuilderPopup() => rebuilder.Rebuild();

    public void ShowUIGetReward(List<MiniGameRewardDTO>? listReward)
    {
        // Both cells are hidden first so that a reward missing from this reply does not keep
        // showing from an earlier call; each is switched on again only for an amount above zero.
        HideAllReward();
        if (listReward is not { Count: > 0 })
        {
            rewardOjb?.SetActive(false);
            return;
        }
        rewardOjb?.SetActive(true);
        foreach (var reward in listReward)
        {
            if (reward.rewardType == RewardTypeEnum.GOLD)
                ShowUIGold(reward.amount);
            else if (reward.rewardType == RewardTypeEnum.EXP)
                ShowUIExp(reward.amount);
        }
    }

    /// <summary>Fetches the user record again so gold, experience and items show the rewards.</summary>
    public void GetRewardItem(List<MiniGameRewardDTO>? listReward)
    {
        if (listReward is { Count: > 0 })
            MasterManager.DataManager?.UserDataVariable.UpdateUserInfo();
    }

    private void ShowUIGold(int amount)
    {
        if (goldText is null || amount <= 0)
            return;
        goldText.Value = amount.ToString(CultureInfo.InvariantCulture);
        goldObj?.SetActive(true);
    }

    private void ShowUIExp(int amount)
    {
        if (expText is null || amount <= 0)
            return;
        expText.Value = amount.ToString(CultureInfo.InvariantCulture);
        expObj?.SetActive(true);
    }

    private void HideAllReward()
    {
        expObj?.SetActive(false);
        goldObj?.SetActive(false);
    }

    private static void AddGold(long gold)
    {
        if (MasterManager.DataManager?.UserDataVariable is { } user)
            user.TotalGold.Value += gold;
    }

    private static void AddExp(long exp)
    {
        if (MasterManager.DataManager?.UserDataVariable is { } user)
            user.TotalExp.Value += exp;
    }

    /// <summary>
    /// Without a data manager the answer is true, so the run is treated as an ordinary one and
    /// Initialize hides nothing.
    /// </summary>
    private static bool IsNewbieDone() => MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value ?? true;
}
