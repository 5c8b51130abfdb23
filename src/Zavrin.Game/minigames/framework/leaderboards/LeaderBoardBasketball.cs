/*
 * Fills one game's weekly board from a single server request and keeps its countdown running. The
 * request and the countdown routine run independently, so the time left shows even when the
 * request fails.
 */
using Zavrin.API;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>A board in the city that shows this week's top ten of one game, fetched once when it starts.</summary>
public sealed class LeaderBoardBasketball : Behaviour
{
    public List<LeaderBoradMiniGame3DItem> itemRankings = [];
    public GameType gameType = GameType.Basketball;
    public Text? txtNameMiniGame;
    public Text? txtTimeLeft;
    private Routine? _routine;

    protected override void Start() => UpdateDataRanking();

    public void UpdateDataRanking()
    {
        Fetch().Forget("Fetching a game's weekly board");
        // Stopping the earlier routine keeps a repeated call from leaving two countdowns writing
        // the same text.
        _routine?.Stop();
        _routine = StartRoutine(LeaderBoardMiniGame3DController.Countdown(txtTimeLeft));
    }

    private async Task Fetch()
    {
        try
        {
            var board = await APIMasterCall.GetWeeklyRankingMiniGame(gameType, 0, LeaderBoardMiniGameDataManager.ShowError);
            // The board may be destroyed while the request is awaited.
            if (!IsDestroyed)
                Init(board);
        }
        catch (RestCallException)
        {
        }
    }

    public void Init(MiniGameLeaderBoardDTO data) => LeaderBoardLines.Fill(itemRankings, data);
}
