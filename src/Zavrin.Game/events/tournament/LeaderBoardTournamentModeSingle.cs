using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin.Event.Tournament;

/// <summary>The ranking of a Single round: by round and by its match (room); a round without a match shows placeholders.</summary>
public sealed class LeaderBoardTournamentModeSingle : TournamentBoardPanel
{
    private List<TournamentRoundDto> _rounds = [];
    private List<TournamentMatchDTo> _matches = [];
    private string _eventId = string.Empty;
    private string _currentRoundId = string.Empty;
    private string _currentRoomId = string.Empty;
    private int _indexRound;

    /// <summary>The round's rooms by name; the ranking shown is the chosen room's.</summary>
    public Dropdown? dropdownRoomID;

    protected override LeaderBoardTournamentItem NewRow(Transform parent) => LeaderBoardTournamentItem.Build<LeaderBoardTournamentItemModeSingle>(parent, Width - 40);

    public Task? Loading { get; private set; }

    public string CurrentRoomId => _currentRoomId;

    public void GetDataEventDetail(string eventId, int currentIndexRound, List<TournamentRoundDto> rounds, EventController eventController)
    {
        GameObject.SetActive(true);
        (_eventId, _rounds, _eventController) = (eventId, rounds, eventController);
        PopulateDropdownRoundID(currentIndexRound);
    }

    public void PopulateDropdownRoundID(int index) => ShowChoices([.. _rounds.Select(RoundLabel)], index, FilterByRoundID);

    /// <summary>The chosen round's rooms; the first is shown, and a round without rooms leaves the choice off.</summary>
    public void FilterByRoundID(int index)
    {
        var round = _rounds[index];
        (_currentRoundId, _indexRound, _matches) = (round.id ?? string.Empty, index, round.matches ?? []);
        if (dropdownRoomID is not null)
            dropdownRoomID.Interactable = _matches.Count > 0;
        _currentRoomId = _matches.Count > 0 ? _matches[0].id ?? string.Empty : string.Empty;
        PopulateDropdownRoomID(0);
    }

    public void PopulateDropdownRoomID(int index)
    {
        if (dropdownRoomID is not null)
        {
            dropdownRoomID.ClearOptions();
            dropdownRoomID.AddOptions(_matches.Select(m => new Dropdown.OptionData(m.name ?? string.Empty)));
            dropdownRoomID.SetValueWithoutNotify(index);
        }
        Loading = LoadData();
    }

    /// <summary>The room the child chose: its ranking in the same round.</summary>
    public void FilterByRoomID()
    {
        if (dropdownRoomID is null || dropdownRoomID.Value >= _matches.Count)
            return;
        _currentRoomId = _matches[dropdownRoomID.Value].id ?? string.Empty;
        Loading = LoadData();
    }

    private async Task LoadData()
    {
        var round = _rounds[_indexRound];
        LeaderBoardTournamentRespone? reply = null;
        if (!string.IsNullOrEmpty(_currentRoomId))
        {
            try
            {
                reply = await APIMasterCall.GetLeaderBoardTournamentModeSingle(_eventId, _currentRoundId, _currentRoomId, ShowError);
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

    public static LeaderBoardTournamentModeSingle Build(Transform parent)
    {
        var panel = Build<LeaderBoardTournamentModeSingle>(parent, EventTerms.TOURNAMENT_ranking);
        var card = panel.header!.Transform.Parent!;
        // The rooms go under the round's mode, above the rows, which move down to make room.
        const float roomHeight = 44;
        panel.rowsArea!.AnchoredPosition = new Vector2(0, RowsTop + roomHeight);
        panel.rowsArea.SizeDelta -= new Vector2(0, roomHeight);
        panel.dropdownRoomID = UiDropdown.Build(card, new Vector2(24, 90), new Vector2(300, 40));
        panel.dropdownRoomID.OnValueChanged.AddListener(_ => panel.FilterByRoomID());
        return panel;
    }
}
