/*
 * Shows one client how a knock-out match ended, with data read from the arena controller. Show
 * runs first: it picks the player or the viewer path, dresses the single figure, lights one of the
 * podiums and hands the player's rewards to RewardEndGameKnockOut, which owns the reward cells.
 * The viewer flag set there is kept so that the ranking button can open the matching list later.
 * Closing and watching on are passed to EndPopups. Button fields have to be set before the object
 * first wakes, since Awake hooks only those it finds.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.DerevUde;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;

namespace Zavrin;

/// <summary>
/// The knock-out result: the player's own figure on the podium of their place (a viewer sees the winner), the rewards,
/// and while the match runs, watching on.
/// </summary>
public sealed class PopupResultEventKnockOut : Behaviour
{
    public static readonly Vector3 ViewerStand = new(240, -300, 0);

    public DerevudeRankingUI? rankingUIViewer;
    public DerevudeRankingUI? rankingUIPlayer;
    public Button? btRanking;
    public Button? btnClose;
    public Button? btnContinueWithViewer;
    public GridLayoutGroup? groupButtons;
    public SimpleSkinPlayer? player;
    public GameObject? podiumTop1;
    public GameObject? podiumTop2;
    public GameObject? podiumTop3;
    public GameObject? podiumTopOther;
    public RewardEndGameKnockOut? rewardEndGameKnock;
    public FigureCheer? animatorPlayer;
    public int stackedColumns = 3;

    /// <summary>Where the viewer's winner stands; the stand keeps its own place for a player.</summary>
    public Transform? stand;

    private bool isEvent;
    private bool isViewer;

    /// <summary>
    /// Goes by each podium's own active flag, so after Hide, which switches off only the popup
    /// object, it still gives the podium last lit. Null means none is lit, as after a Show that
    /// found no winner.
    /// </summary>
    public GameObject? ShownPodium => new[] { podiumTop1, podiumTop2, podiumTop3, podiumTopOther }.FirstOrDefault(p => p?.ActiveSelf == true);

    protected override void Awake()
    {
        btRanking?.OnClick.AddListener(ShowRanking);
        btnClose?.OnClick.AddListener(Close);
        btnContinueWithViewer?.OnClick.AddListener(ContinueWithViewer);
    }

    public void Show(bool isShowContinue, bool isGroupButtonHorizontal, bool eventRoom, bool viewer)
    {
        try
        {
            foreach (var podium in new[] { podiumTop1, podiumTop2, podiumTop3, podiumTopOther })
                podium?.SetActive(false);
            (isEvent, isViewer) = (eventRoom, viewer);
            GameObject.SetActive(true);
            btnContinueWithViewer?.GameObject.SetActive(isShowContinue);
            var arena = DerevUdeController.Instance;
            arena?.PlayEndGameSound();
            var mine = arena?.GetDerevUdeUserInfo(arena.GetMyId());
            // A client missing from the user list, or no arena at all, takes the viewer path too,
            // yet isViewer keeps the value passed in. With no user of rank 1, no figure is dressed
            // and no podium is lit.
            if (viewer || mine is null)
            {
                rewardEndGameKnock?.Hide();
                if (arena?.GetDerevUdeUserInfoWithRank(1) is { } winner)
                {
                    ShowFigure(winner.skins);
                    if (stand is not null)
                        stand.LocalPosition = ViewerStand;
                    animatorPlayer?.SetTrigger("Victory1");
                    GetPodiumTop(winner.rank)?.SetActive(true);
                }
            }
            else
            {
                ShowFigure(mine.skins);
                GetPodiumTop(mine.rank)?.SetActive(true);
                // Null and empty reward lists both hide the whole panel, pictures included.
                // Otherwise rank 1 alone gets the win picture; rank 2 gets the lose picture
                // although its figure still plays Victory2.
                if (mine.rewardItems is { Count: > 0 } rewards)
                    rewardEndGameKnock?.Show(rewards, mine.rank == 1);
                else
                    rewardEndGameKnock?.Hide();
                SetAnimation(mine.rank);
            }
            if (!isGroupButtonHorizontal && groupButtons is not null)
            {
                groupButtons.Constraint = GridConstraint.FixedColumnCount;
                groupButtons.ConstraintCount = stackedColumns;
            }
        }
        catch (Exception e)
        {
            // The error stops here, so the caller goes on and the popup keeps whatever steps were
            // done before it.
            Debugger.Log("PopupResultEventKnockOut " + e, LogLevel.ERROR);
        }
    }

    private void ShowFigure(List<string>? skins)
    {
        stand?.GameObject.SetActive(true);
        player?.GameObject.SetActive(true);
        player?.InitSkin(skins ?? []);
    }

    public GameObject? GetPodiumTop(int rank) => rank switch { 1 => podiumTop1, 2 => podiumTop2, 3 => podiumTop3, _ => podiumTopOther };

    /// <summary>
    /// The trigger name is built from the rank, so rank 2 sets Victory2; a rank such as 0 or 4
    /// stops the figure instead.
    /// </summary>
    public void SetAnimation(int rank)
    {
        if (rank is >= 1 and <= 3)
            animatorPlayer?.SetTrigger("Victory" + rank);
        else
            animatorPlayer?.Stop();
    }

    public void ShowRanking() => EndPopups.ShowRanking(isViewer ? rankingUIViewer : rankingUIPlayer);

    public void Close() => EndPopups.Leave(checkQuited: true);

    public void ContinueWithViewer() => EndPopups.ContinueWithViewer();

    public void Hide() => GameObject.SetActive(false);
}

/// <summary>The rewards of the knock-out result, with the win or the lose picture.</summary>
public sealed class RewardEndGameKnockOut : Behaviour
{
    public Func<Transform, ItemReward>? rewardTemplate;
    public Transform? rewardParent;
    public GameObject? emojiWin;
    public GameObject? emojiLose;

    private readonly List<ItemReward> _cells = [];

    public IReadOnlyList<ItemReward> Cells => _cells;

    public void Show(List<RewardItemModel>? rewards, bool isWin)
    {
        GameObject.SetActive(true);
        emojiWin?.SetActive(false);
        emojiLose?.SetActive(false);
        // Old cells go before the null check, so a null list leaves an open panel with no cells
        // and no picture.
        Clear();
        if (rewards is null)
            return;
        ArenaText.FillRewards(_cells, rewards, rewardTemplate, rewardParent, (cell, reward) => cell.Init(reward));
        if (isWin)
            ShowWin();
        else
            ShowLose();
    }

    public void ShowWin() => emojiWin?.SetActive(true);

    public void ShowLose() => emojiLose?.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void Clear() => ArenaText.ClearRewards(_cells);
}
