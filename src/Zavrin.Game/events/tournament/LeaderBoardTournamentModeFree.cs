/*
 * Shows a Free round's ranking and reloads it when another round is chosen. GetDataEventDetail
 * stores the event and rounds, then fills the round choice; FilterByRoundID records the chosen
 * round's id and starts LoadData, whose reply fills the rows.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Event.Tournament;

/// <summary>The ranking of a Free round: by round, with each row's battle log and rewards.</summary>
public sealed class LeaderBoardTournamentModeFree : TournamentBoardPanel
{
    private List<TournamentRoundDto> _rounds = [];
    private string _eventId = string.Empty;
    private string _currentRoundId = string.Empty;

    protected override LeaderBoardTournamentItem NewRow(Transform parent) => LeaderBoardTournamentItem.Build<LeaderBoardTournamentItemModeFree>(parent, Width - 40);

    public Task? Loading { get; private set; }

    public void GetDataEventDetail(string eventId, int currentIndexRound, List<TournamentRoundDto> rounds, EventController eventController)
    {
        // The fields are set before the choices are filled, since those are built from _rounds.
        GameObject.SetActive(true);
        (_eventId, _rounds, _eventController) = (eventId, rounds, eventController);
        PopulateDropdownRoundID(currentIndexRound);
    }

    public void PopulateDropdownRoundID(int index) => ShowChoices([.. _rounds.Select(RoundLabel)], index, FilterByRoundID);

    public void FilterByRoundID(int index)
    {
        _currentRoundId = _rounds[index].id ?? string.Empty;
        Loading = LoadData(index);
    }

    private async Task LoadData(int index)
    {
        LeaderBoardTournamentRespone? reply;
        try
        {
            reply = await APIMasterCall.GetLeaderBoardTournamentModeFree(_eventId, _currentRoundId, ShowError);
        }
        catch (Exception)
        {
            // A failed request ends like a reply without a leaderboard: Init receives null.
            reply = null;
        }
        // The panel may have been destroyed during the await, so it is checked before being
        // touched.
        if (!this.IsAlive())
            return;
        Init(reply?.leaderboard);
        SetTextMode(_rounds[index]);
    }

    /// <summary>
    /// The selected round is read when the button is pressed, not when the row is built.
    /// </summary>
    protected override Action<LeaderBoardTournamentDTO>? BattleLogOf => row =>
        _eventController?.ShowBattleLog(RoundLabel(_rounds[SelectedChoice]), row.DisplayName ?? string.Empty, _eventId, row.UserId ?? string.Empty,
            _currentRoundId, _rounds[SelectedChoice].matches ?? []);

    public static LeaderBoardTournamentModeFree Build(Transform parent) => Build<LeaderBoardTournamentModeFree>(parent, EventTerms.TOURNAMENT_ranking);
}
