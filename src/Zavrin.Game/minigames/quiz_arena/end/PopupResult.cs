/*
 * Shows the outcome of a scored match and handles what the player does next. PopupResult.Show
 * keeps the viewer flag, sets up the buttons and has FillDataToPopupResult dress the podium from
 * the score board. The buttons pass to EndPopups, which works on the live arena: it opens the
 * ranking, leaves for the lobby or asks to go on as a viewer. The podium combines the score
 * board's ranks and scores with the names and skins in the arena's records.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.DerevUde;

/// <summary>The scored room's result: the podium of the top three and the buttons to the full ranking, the lobby and, while the match runs, watching on.</summary>
public sealed class PopupResult : Behaviour
{
    public FillDataToPopupResult? popupPlayerInTop;
    public DerevudeRankingUI? rankingUIViewer;
    public DerevudeRankingUI? rankingUIPlayer;
    public Button? btRanking;
    public Button? btnClose;
    public Button? btnContinueWithViewer;
    public GridLayoutGroup? groupButtons;
    public int stackedColumns = 3;

    private bool isEvent;
    private bool isViewer;

    protected override void Awake()
    {
        btRanking?.OnClick.AddListener(ShowRanking);
        btnClose?.OnClick.AddListener(Close);
        btnContinueWithViewer?.OnClick.AddListener(ContinueWithViewer);
    }

    public void Show(ScoreBoardResponse data, bool isShowContinue, bool isGroupButtonHorizontal, bool eventRoom, bool viewer)
    {
        (isEvent, isViewer) = (eventRoom, viewer);
        GameObject.SetActive(true);
        btnContinueWithViewer?.GameObject.SetActive(isShowContinue);
        DerevUdeController.Instance?.PlayEndGameSound();
        popupPlayerInTop?.Show(data);
        // With the horizontal flag set, the group keeps whatever layout it already has; otherwise
        // it is fixed to stackedColumns columns.
        if (!isGroupButtonHorizontal && groupButtons is not null)
        {
            groupButtons.Constraint = GridConstraint.FixedColumnCount;
            groupButtons.ConstraintCount = stackedColumns;
        }
    }

    /// <summary>
    /// The list is chosen at the click from the flag kept by the last Show, so a viewer and a
    /// player can have different lists.
    /// </summary>
    public void ShowRanking() => EndPopups.ShowRanking(isViewer ? rankingUIViewer : rankingUIPlayer);

    public void Close() => EndPopups.Leave(checkQuited: false);

    public void ContinueWithViewer() => EndPopups.ContinueWithViewer();

    public void Hide() => GameObject.SetActive(false);
}

/// <summary>What the buttons of both end popups do.</summary>
internal static class EndPopups
{
    public static void ShowRanking(DerevudeRankingUI? list)
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (DerevUdeController.Instance is not { } arena)
            return;
        // Sorts ascending into a new list. A record whose rankingSorted was never set holds 1000
        // and so follows the lower values; equal values keep the order in which the arena's
        // collection yields them.
        list?.Show(arena.GetUserInfoInGame().Values.OrderBy(info => info.rankingSorted).ToList(), arena.GetMetadata().GameMode);
    }

    /// <summary>
    /// With checkQuited true, an arena that has already been quit is left alone and only the sound
    /// plays. PopupResult passes false, so its close button goes through the whole exit whenever an
    /// arena is live.
    /// </summary>
    public static void Leave(bool checkQuited)
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        if (DerevUdeController.Instance is not { } arena || (checkQuited && arena.IsQuited))
            return;
        arena.QuitRoom();
        arena.CloseSocket();
        arena.GotoLobby(null);
    }

    public static void ContinueWithViewer()
    {
        DerevUdeController.Instance?.SendChangeToViewer();
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
    }
}

/// <summary>The podium of the top three, dressed and cheering, with their names and scores.</summary>
public sealed class FillDataToPopupResult : Behaviour
{
    public SimpleSkinPlayer? playerTop1;
    public SimpleSkinPlayer? playerTop2;
    public SimpleSkinPlayer? playerTop3;
    public FigureCheer? animator1;
    public FigureCheer? animator2;
    public FigureCheer? animator3;
    public Text? txtDisplayNameTop1;
    public Text? txtDisplayNameTop2;
    public Text? txtDisplayNameTop3;
    public Text? txtScoreTop1;
    public Text? txtScoreTop2;
    public Text? txtScoreTop3;
    public Text? txtTitleWin;
    public GameObject? titleWin;
    public GameObject? effectWin;

    public void Show(ScoreBoardResponse data)
    {
        var places = new[]
        {
            (playerTop1, animator1, txtDisplayNameTop1, txtScoreTop1, "Victory1"),
            (playerTop2, animator2, txtDisplayNameTop2, txtScoreTop2, "Victory2"),
            (playerTop3, animator3, txtDisplayNameTop3, txtScoreTop3, "Victory3"),
        };
        // Every place is emptied first, since the score board may have fewer than three usable
        // rows and the popup may have been shown before. A place that no row fills stays hidden.
        foreach (var (figure, cheer, name, score, _) in places)
        {
            figure?.Transform.Parent?.GameObject.SetActive(false);
            cheer?.Stop();
            name.Write(string.Empty);
            score.Write(string.Empty);
        }
        txtTitleWin.Write(TextTerms.COMMON_keep_it_up);
        effectWin?.SetActive(false);
        var arena = DerevUdeController.Instance;
        foreach (var row in data.ScoreBoard ?? [])
        {
            // A row counts only if the arena knows its player and its rank is 1 to 3. The range
            // check also guards the index below: rank 3 takes places[2], while rank 0 would ask
            // for places[-1].
            if (arena?.GetDerevUdeUserInfo(row.UserId) is not { } record || row.Rank is < 1 or > 3)
                continue;
            // Two rows with the same rank land on the same place, and the later one replaces the
            // earlier.
            var (figure, cheer, name, score, trigger) = places[row.Rank - 1];
            figure?.Transform.Parent?.GameObject.SetActive(true);
            figure?.InitSkin(record.skins ?? []);
            name.Write(record.displayName);
            score.Write(row.InvidualScore.ToString(CultureInfo.InvariantCulture));
            cheer?.SetTrigger(trigger);
            // The effect plays for any known winner, but the title changes only if that winner is
            // the local player; everyone else keeps the text set above.
            if (row.Rank != 1)
                continue;
            effectWin?.SetActive(true);
            if (record.isMine)
                txtTitleWin.Write(TextTerms.DEREVUDE_screen_end_game_title);
        }
        titleWin?.SetActive(true);
    }

}
