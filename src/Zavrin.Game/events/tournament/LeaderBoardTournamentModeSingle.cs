using Zavrin.Engine.Core;

namespace Zavrin.Event.Tournament;

/// <summary>The ranking of a Single round: by round and by its match (room); a round without a match shows placeholders.</summary>
public sealed class LeaderBoardTournamentModeSingle : TournamentBoardPanel
{
    private List<TournamentRoundDto> _rounds = [];
    private string _eventId = string.Empty;

    protected override LeaderBoardTournamentItem NewRow(Transform parent) => LeaderBoardTournamentItem.Build<LeaderBoardTournamentItemModeSingle>(parent, Width - 40);

    public Task? Loading { get; private set; }

    public void GetDataEventDetail(string eventId, int currentIndexRound, List<TournamentRoundDto> rounds, EventController eventController)
    {
        GameObject.SetActive(true);
        (_eventId, _rounds, _eventController) = (eventId, rounds, eventController);
        ShowChoices([.. rounds.Select(RoundLabel)], currentIndexRound, index => Loading = LoadData(index));
    }

    private async Task LoadData(int index)
    {
        var round = _rounds[index];
        var match = round.matches is { Count: > 0 } matches ? matches[0].id : null;
        LeaderBoardTournamentRespone? reply = null;
        if (!string.IsNullOrEmpty(match))
        {
            try
            {
                reply = await APIMasterCall.GetLeaderBoardTournamentModeSingle(_eventId, round.id, match, ShowError);
            }
            catch (Exception)
            {
                reply = null;
            }
        }
        if (!this.IsAlive())
            return;
        Init(reply?.leaderboard);
        SetTextMode(round);
    }

    public static LeaderBoardTournamentModeSingle Build(Transform parent) => Build<LeaderBoardTournamentModeSingle>(parent, EventTerms.TOURNAMENT_ranking);
}
