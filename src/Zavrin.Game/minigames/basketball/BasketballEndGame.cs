/*
 * Fills and drives the popup that closes a match. BasketballGamePlay.EndGame switches the object
 * on and calls ShowPopupEndGame with the outcome, the opponent's name and the rewards from the
 * server's reply. The two scores are not passed but read from the IntVariable fields, which also
 * notify this class when they change. Control then leaves by one of two buttons: the next match
 * goes back through BasketballMatching, while the way back asks for confirmation through
 * BasketballLeave first.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The result screen: who won, both scores, the next match and the way back to the city.</summary>
public sealed class BasketballEndGame : Behaviour
{
    public GameObject? titleWinOb;
    public GameObject? titleLoseOb;
    public BasketballMatching? basketballMatching;
    public Text? txtTile;
    public Text? txtNextMatch;
    public Text? txtNameMyPlayer;
    public Text? txtNameOtherPlayer;
    public Text? txtScoreMyPlayer;
    public Text? txtScoreOtherPlayer;
    public Button? btnNextMatch;
    public Button? btnBack;
    public IntVariable? scoreMyPlayer;
    public IntVariable? scoreOtherPlayer;
    public BasketballData? basketballData;
    public GameObject? platformOB;
    public GameObject? goldRewardOb;
    public Text? txtGoldReward;
    public GameObject? expRewardOb;
    public Text? txtExpReward;
    private bool _bound;

    protected override void Start() => Bind();

    /// <summary>
    /// Runs from Start or from ShowPopupEndGame, whichever comes first; _bound keeps the second
    /// call from adding the listeners twice, which would handle one click as two.
    /// </summary>
    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        scoreOtherPlayer?.AddListener(OnScoreOtherPlayerChanged);
        scoreMyPlayer?.AddListener(OnScoreMyPlayerChanged);
        btnNextMatch?.OnClick.AddListener(OnClickNextMatch);
        btnBack?.OnClick.AddListener(OnClickBack);
    }

    protected override void OnDestroy()
    {
        scoreOtherPlayer?.RemoveListener(OnScoreOtherPlayerChanged);
        scoreMyPlayer?.RemoveListener(OnScoreMyPlayerChanged);
    }

    /// <summary>
    /// The outcome comes from the caller and is not worked out again from the scores: EndGame
    /// counts a tie as won, so 12 to 12 arrives with isWinner true.
    /// </summary>
    public void ShowPopupEndGame(bool isWinner, string otherName, List<MiniGameRewardDTO>? rewards = null)
    {
        ShowRewards(rewards);
        Bind();
        platformOB?.SetActive(true);
        if (txtTile is not null)
            txtTile.Value = isWinner ? TextTerms.VICTORY : TextTerms.FAIL;
        titleWinOb?.SetActive(isWinner);
        titleLoseOb?.SetActive(!isWinner);
        if (txtNextMatch is not null)
            txtNextMatch.Value = TextTerms.BASKETBALL_button_next_match;
        if (txtNameOtherPlayer is not null)
            txtNameOtherPlayer.Value = Text.Escape(otherName);
        if (txtNameMyPlayer is not null)
            txtNameMyPlayer.Value = Text.Escape(MasterManager.DataManager?.UserDataVariable.GetDisplayName() ?? string.Empty);
        // Written directly because the scores may already be final when the listeners are bound,
        // and no change would then follow to fill the labels.
        OnScoreMyPlayerChanged();
        OnScoreOtherPlayerChanged();
    }

    /// <summary>The match's gold and experience, and the user record fetched again so the head-up display shows the new gold.</summary>
    private void ShowRewards(List<MiniGameRewardDTO>? rewards)
    {
        // Entries of one type are added up, so gold of 10 and 5 shows as +15; a null list, as
        // after a failed end call, gives 0 for both and skips the refresh below.
        ShowReward(goldRewardOb, txtGoldReward, rewards?.Where(r => r.rewardType == RewardTypeEnum.GOLD).Sum(r => r.amount) ?? 0);
        ShowReward(expRewardOb, txtExpReward, rewards?.Where(r => r.rewardType == RewardTypeEnum.EXP).Sum(r => r.amount) ?? 0);
        if (rewards is { Count: > 0 })
            MasterManager.DataManager?.UserDataVariable.UpdateUserInfo();
    }

    private static void ShowReward(GameObject? holder, Text? text, int amount)
    {
        // An amount of 0 hides the holder, yet the text is still written, so no figure from an
        // earlier match stays in it.
        holder?.SetActive(amount > 0);
        if (text is not null)
            text.Value = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickNextMatch()
    {
        platformOB?.SetActive(false);
        // The matching screen is set up again before Matching is called, with this popup hidden in
        // between; without a basketballMatching the popup only closes.
        if (basketballMatching is { } matching)
        {
            matching.SetPositionComponent();
            matching.SetupUIFinding();
            matching.SetupUIMatching();
        }
        GameObject.SetActive(false);
        basketballMatching?.Matching();
    }

    public void OnClickBack() => BasketballLeave.Confirm(OnClickBackConfirm);

    public void OnClickBackConfirm() => BasketballLeave.Leave(basketballData);

    public void OnScoreMyPlayerChanged()
    {
        if (txtScoreMyPlayer is not null && scoreMyPlayer is not null)
            txtScoreMyPlayer.Value = scoreMyPlayer.Value.ToString(CultureInfo.InvariantCulture);
    }

    public void OnScoreOtherPlayerChanged()
    {
        if (txtScoreOtherPlayer is not null && scoreOtherPlayer is not null)
            txtScoreOtherPlayer.Value = scoreOtherPlayer.Value.ToString(CultureInfo.InvariantCulture);
    }
}
