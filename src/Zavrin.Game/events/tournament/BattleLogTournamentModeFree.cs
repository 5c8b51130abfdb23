using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Event.Tournament;

/// <summary>
/// A player's battle log of a Free round: room by room, the rooms the player played in ordered by the player's
/// score, each room's ranking, and when its match started (in local time).
/// </summary>
public sealed class BattleLogTournamentModeFree : TournamentBoardPanel
{
    public Text? playerName, matchesStartTime;
    private Dictionary<string, List<LeaderBoardTournamentDTO>> _leaderboard = [];
    private readonly List<string> _roomIds = [];
    private string _currentRoomId = string.Empty;

    protected override LeaderBoardTournamentItem NewRow(Transform parent) => LeaderBoardTournamentItem.Build<BattleLogTournamentItemModeFree>(parent, Width - 40);

    public IReadOnlyList<string> RoomIds => _roomIds;

    public string StartTimeText => matchesStartTime?.Value ?? string.Empty;

    public Task? Loading { get; private set; }

    public void Init(string roundName, string displayName, string eventId, string roundId, string userId, EventController eventController)
    {
        if (header is not null)
            header.Value = EventTerms.TOURNAMENT_battle_log + " - " + TextTerms.COMMON_round + " " + roundName;
        _eventController = eventController;
        GameObject.SetActive(true);
        if (playerName is not null)
            playerName.Value = TextTerms.COMMON_player_name + ": " + displayName;
        Loading = Load(eventId, roundId, userId);
    }

    private async Task Load(string eventId, string roundId, string userId)
    {
        _leaderboard = [];
        try
        {
            _leaderboard = (await APIMasterCall.GetBattleLogTournament(eventId, roundId, userId, ShowError)).Leaderboard ?? [];
        }
        catch (Exception)
        {
            _leaderboard = [];
        }
        if (this.IsAlive())
            PopulateDropdownRoomID(0, userId);
    }

    /// <summary>The rooms holding the player, the player's best first; equal scores keep the log's order.</summary>
    public void PopulateDropdownRoomID(int indexRoom, string userId)
    {
        _roomIds.Clear();
        var kept = _leaderboard.Where(room => room.Value is { Count: > 0 })
            .Select(room => (room.Key, Log: room.Value.LastOrDefault(r => r.UserId == userId) is { } mine
                ? new BatllelogTournamentModeFreeDTO { UserData = room.Value, targetUserScore = mine.Point } : null))
            .Where(room => room.Log is not null)
            .OrderByDescending(room => room.Log!.targetUserScore);
        _roomIds.AddRange(kept.Select(room => room.Key));
        ShowChoices([.. _roomIds.Select((_, i) => (i + 1).ToString(CultureInfo.InvariantCulture))], indexRoom, _ => FilterByRoomID());
        if (_roomIds.Count == 0)
            Init((List<LeaderBoardTournamentDTO>?)null);
    }

    /// <summary>Shows the chosen room's ranking; nothing while there is no room to choose.</summary>
    public void FilterByRoomID()
    {
        if (_roomIds.Count == 0)
            return;
        _currentRoomId = _roomIds[SelectedChoice];
        Init(_leaderboard.GetValueOrDefault(_currentRoomId));
    }

    public string CurrentRoomId => _currentRoomId;

    /// <summary>Hides the pinned row and clears the rows.</summary>
    public void ResetBattleLog() => ResetLeaderBoard();

    protected override void Shown(List<LeaderBoardTournamentDTO> rows)
    {
        if (matchesStartTime is not null)
            matchesStartTime.Value = rows.Count == 0 ? "--:-- --/--/----"
                : EventCountdown.ToLocal(rows[0].StartTime).ToString("HH:mm dd/MM/yyyy", CultureInfo.InvariantCulture);
    }

    private const float NameWidth = 400;

    public static BattleLogTournamentModeFree Build(Transform parent)
    {
        var panel = Build<BattleLogTournamentModeFree>(parent, EventTerms.TOURNAMENT_battle_log);
        var card = panel.header!.Transform.Parent!;
        panel.playerName = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        panel.playerName.RichText = false;
        // One line: a long name shrinks rather than wrapping over the title and the time.
        panel.playerName.HorizontalOverflow = HorizontalWrapMode.Overflow;
        panel.playerName.ResizeTextForBestFit = true;
        panel.playerName.ResizeTextMinSize = (int)UiTheme.SmallText - 6;
        panel.playerName.ResizeTextMaxSize = (int)UiTheme.SmallText;
        UiFactory.Place(panel.playerName.RectTransform, Vector2.Zero, new Vector2(24, 56), new Vector2(NameWidth, 30));
        panel.matchesStartTime = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        UiFactory.Place(panel.matchesStartTime.RectTransform, Vector2.Zero, new Vector2(24, 86), new Vector2(NameWidth, 30));
        // The round's name runs long: the title keeps its whole line up to the close button, and the rooms sit
        // beside the name and the time under it, above the rows.
        panel.header!.RectTransform.SizeDelta = new Vector2(Width - 24 - 96, 44);
        UiFactory.Place(panel.choices!, new Vector2(1, 0), new Vector2(-96, 60), new Vector2(Width - 96 - 34 - NameWidth, 56));
        panel.choices!.GameObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleRight;
        var rowsTop = RowsTop + 28;
        panel.rowsArea!.AnchoredPosition = new Vector2(0, rowsTop);
        panel.rowsArea.SizeDelta -= new Vector2(0, rowsTop - RowsTop);
        return panel;
    }
}

/// <summary>One room of a battle log: its rows and the viewed player's score there, which orders the rooms.</summary>
public sealed class BatllelogTournamentModeFreeDTO
{
    public List<LeaderBoardTournamentDTO> UserData = [];
    public int targetUserScore;
}
