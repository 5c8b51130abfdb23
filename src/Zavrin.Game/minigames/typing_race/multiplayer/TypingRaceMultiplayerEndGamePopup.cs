/*
 * Turns the score board of a finished race into podium figures, text rows, rewards and a title,
 * and then offers the way out. Start only wires the buttons; Init does the whole display in one
 * pass and must be given the userInfos that the score rows refer to. A replay passes the room
 * type, the connection and the ticket checks in that order before a new room is requested. Leaving
 * is handed to TypingRaceMultiplayerControl through its static Instance.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The end of a race over the network: the podium of the players with their points, the player's gold and experience,
/// a victory or encouragement title, back to the lobby, and for quick play a new race for a ticket.
/// </summary>
public sealed class TypingRaceMultiplayerEndGamePopup : Behaviour
{
    public Button? btnBack, btnReplay;
    public Text? txtGold, txtExp, txtTitle, txtNumberItemRequireRePlay;
    /// <summary>
    /// Figures and rows are both filled by position in the score board, and the two lists may
    /// differ in length.
    /// </summary>
    public List<EndGameTypingRacePlayer> players = [];
    public List<(Text Name, Text Score)> rows = [];
    public GameObject? vfxConfetti, podiumCamera;
    public CartEquipmentView? cartEquipmentView;
    public RoomTicket ticket = new();
    private RoomType _roomtype;

    protected override void Start()
    {
        btnBack?.OnClick.AddListener(OnClickBackToMainGame);
        btnReplay?.OnClick.AddListener(OnClickReplay);
    }

    public void Init(ScoreBoardResponse data, IReadOnlyDictionary<string, TypingRaceUserInfo> userInfos, RoomType roomType)
    {
        _roomtype = roomType;
        HidePlayers();
        // Keeps only rows whose player is in userInfos, which is what makes the direct index into
        // userInfos in the loop valid. A missing score board counts as an empty one.
        var known = (data.ScoreBoard ?? []).Where(row => row.UserId is { } id && userInfos.ContainsKey(id)).ToList();
        var best = known.Count == 0 ? 0 : known.Max(row => row.InvidualScore);
        // On a tie the first row with the best score wins: scores of 40, 70 and 70 give the second
        // row. An empty list leaves the winner null.
        var winner = known.FirstOrDefault(row => row.InvidualScore == best);
        var me = MasterManager.DataManager?.UserDataVariable.Value?.Id;
        for (var i = 0; i < known.Count; i++)
        {
            var info = userInfos[known[i].UserId!];
            // Both limits are checked separately, so with three figures and five text rows the
            // fourth and fifth players appear as text only.
            if (i < players.Count)
                players[i].Init(info.displayName, known[i].InvidualScore, info.Equipments, info.isMine);
            if (i < rows.Count)
            {
                rows[i].Name.Transform.Parent!.GameObject.SetActive(true);
                // The number is the row's place in the list as it arrived; nothing is sorted here.
                rows[i].Name.Value = (i + 1) + ". " + Text.Escape(info.displayName);
                rows[i].Name.Color = info.isMine ? UiKit.UiTheme.Title : UiKit.UiTheme.Ink;
                rows[i].Score.Value = known[i].InvidualScore.ToString(CultureInfo.InvariantCulture);
            }
            // From here on the loop body concerns the local player's row alone: the reward texts
            // and the gold total.
            if (known[i].UserId != me)
                continue;
            if (txtGold is not null)
                txtGold.Value = "x" + known[i].GoldReward.ToString(CultureInfo.InvariantCulture);
            if (txtExp is not null)
                txtExp.Value = "x" + known[i].ExpReward.ToString(CultureInfo.InvariantCulture);
            // The world credited the gold already; the record shows it without another fetch.
            if (MasterManager.DataManager?.UserDataVariable is { } user)
                user.TotalGold.Value = user.GetCurrentGold() + known[i].GoldReward;
        }
        var sound = TypingRaceMultiplayerControl.Instance?.Sound;
        // The null test matters when there is neither a winner nor a local user id, since
        // comparing null with null would otherwise count as a victory.
        var won = winner is not null && winner.UserId == me;
        if (won)
        {
            vfxConfetti?.SetActive(true);
            sound?.PlaySoundConffeti();
            sound?.Finish();
        }
        else
            sound?.Lose();
        if (txtTitle is not null)
            txtTitle.Value = won ? TextTerms.COMMON_Victory : TextTerms.COMMON_keep_it_up;
        btnReplay?.GameObject.SetActive(roomType == RoomType.QuickPlay);
        GameObject.SetActive(true);
        podiumCamera?.SetActive(true);
        // Has to follow the loop above, because it animates only the figures that are active, and
        // HidePlayers has switched all of them off at the start.
        PlayAnimVictory();
        // Not awaited, so the popup is already visible while the ticket is being prepared.
        InitTicketInfo().Forget("The replay's ticket");
    }

    /// <summary>
    /// A text row is switched through the parent of its name text, so each name must have a parent
    /// object. ResetForNewRoom calls this too, to empty the podium for the next race.
    /// </summary>
    public void HidePlayers()
    {
        foreach (var figure in players)
            figure.GameObject.SetActive(false);
        foreach (var (name, _) in rows)
            name.Transform.Parent!.GameObject.SetActive(false);
    }

    public void PlayAnimVictory()
    {
        foreach (var figure in players.Where(figure => figure.GameObject.ActiveSelf))
            figure.RunVictory();
    }

    /// <summary>Leaves: the room and the scene.</summary>
    public void OnClickBackToMainGame()
    {
        TypingRaceMultiplayerControl.Instance?.Back();
        TypingRaceMultiplayerControl.Instance?.Sound?.StopSoundsEffect();
        vfxConfetti?.SetActive(false);
    }

    /// <summary>Quick play again, for a ticket; a friends' race goes back to the lobby.</summary>
    public void OnClickReplay()
    {
        if (_roomtype != RoomType.QuickPlay)
        {
            TypingRaceMultiplayerControl.Instance?.Back();
            return;
        }
        if (!GameManager.Instance.HasInternet(true))
            return;
        if (!ValidateTicket())
            return;
        // Only sends the request. The popup stays until the new room is entered and
        // ResetForNewRoom hides it.
        TcpInitialized.Instance.OnPlayerQuickJoinRoomTimeOut(GameType.TypingRace);
    }

    /// <summary>
    /// True when the game needs no ticket or the one held passes its check. Otherwise it opens the
    /// way to get a ticket, if there is ticket data, and still returns false, so the current click
    /// ends here.
    /// </summary>
    public bool ValidateTicket()
    {
        if (!RoomTicket.Needed(GameType.TypingRace) || ticket.ValidateTicket())
            return true;
        if (ticket.ticketSO is not null)
            AddTicket();
        return false;
    }

    /// <summary>
    /// Hands over OnClickReplay as the callback, so a replay continued from there runs through the
    /// internet and ticket checks again.
    /// </summary>
    public void AddTicket() => ticket.AddTicket(cartEquipmentView, OnClickReplay);

    public async Task InitTicketInfo()
    {
        // The configured number is negated for display, so a TicketNumber of -1 is shown as 1.
        // Without a config the label keeps its text, and the ticket is still initialised.
        if (RoomTicket.Config(GameType.TypingRace) is { } config && txtNumberItemRequireRePlay is not null)
            txtNumberItemRequireRePlay.Value = (-config.TicketNumber).ToString(CultureInfo.InvariantCulture);
        await ticket.InitTicket(GameType.TypingRace);
    }
}

/// <summary>Marks the end popup's object of the race scene.</summary>
public sealed class TypingRaceEndGamePopup : Behaviour
{
}
