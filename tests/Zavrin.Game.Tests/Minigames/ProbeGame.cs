/*
 * Test double for the minigame base class, plus the scene it runs in. Build wires a result popup
 * and a ranking board by hand and hands both to the game; from then on, the overrides that the
 * popup's buttons reach append their own names to one shared list, so a test can check which
 * requests came and in what order. The ranking request goes further: it asks for a leaderboard,
 * keeps the one it receives and passes it on for display.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>A small minigame of the tests: it records what the result popup's buttons asked of it.</summary>
public sealed class ProbeGame : MiniGameController
{
    /// <summary>
    /// Entries stay in call order and repeats are kept, so a button that fires twice shows up as
    /// two equal names.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Null until a leaderboard request succeeds; a failed one leaves the earlier value in place.
    /// </summary>
    public MiniGameLeaderBoardDTO? Board { get; private set; }

    public override void Initialize() => Calls.Add(nameof(Initialize));

    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose) => Calls.Add(nameof(LogEventAnalyticsEndGame));

    public override void ReStartGame() => Calls.Add(nameof(ReStartGame));

    public override void ShowRanking()
    {
        // Recorded before the request, so a failed load reads ShowRanking and then RankingFailed.
        Calls.Add(nameof(ShowRanking));
        Data.GetLeaderBoard((int)GameType.ClawMachine, () => Calls.Add("RankingFailed"), board =>
        {
            // Stored before the display call, so the board can be checked even when Ranking is
            // null and nothing is drawn.
            Board = board;
            Ranking?.ShowRanking(board);
        });
    }

    public override void BackMainGame() => Calls.Add(nameof(BackMainGame));

    /// <summary>A scene of the game with a result popup whose texts and buttons are all set.</summary>
    public static ProbeGame Build()
    {
        var root = new GameObject("Probe");
        // The root stays inactive until every reference below is set, so nothing under it is
        // active in the scene while half wired.
        root.SetActive(false);
        var popup = new GameObject("Result", root.Transform).AddComponent<MiniGameResultPopup>();
        popup.scoreText = Label(popup.GameObject, "Score");
        popup.numberCorrectRelax = Label(popup.GameObject, "Correct");
        popup.goldText = Label(popup.GameObject, "Gold");
        popup.expText = Label(popup.GameObject, "Exp");
        popup.rankingText = Label(popup.GameObject, "Rank");
        popup.goldObj = new GameObject("GoldLine", popup.Transform);
        popup.expObj = new GameObject("ExpLine", popup.Transform);
        popup.rewardOjb = new GameObject("Rewards", popup.Transform);
        popup.currentRankingOb = new GameObject("CurrentRank", popup.Transform);
        popup.newRankingOb = new GameObject("NewRank", popup.Transform);
        popup.popupRanking = new GameObject("RankingBlock", popup.Transform);
        popup.btnReplay = new GameObject("Replay", popup.Transform).AddComponent<Button>();
        popup.btnRanking = new GameObject("Ranking", popup.Transform).AddComponent<Button>();
        popup.btnQuit = new GameObject("Quit", popup.Transform).AddComponent<Button>();
        var ranking = new GameObject("Board", root.Transform).AddComponent<MiniGameRanking>();
        ranking.tfContent = ranking.Transform;
        // A factory, since the number of rows depends on the board: each call builds a new row
        // under the given parent. The local player's row below is a single ready-made one.
        ranking.itemRanking = parent => Row(parent, "Row");
        ranking.itemRankingUser = Row(ranking.Transform, "Mine");
        ranking.typeGameRaking = (int)GameType.ClawMachine;
        var game = root.AddComponent<ProbeGame>();
        game._resultPopup = popup;
        game._ranking = ranking;
        root.SetActive(true);
        return game;
    }

    private static ItemMemoryCardRanking Row(Transform parent, string name)
    {
        var row = new GameObject(name, parent).AddComponent<ItemMemoryCardRanking>();
        row.txtName = Label(row.GameObject, "Name");
        row.txtPoint = Label(row.GameObject, "Point");
        row.txtRanking = Label(row.GameObject, "Rank");
        row.txtTime = Label(row.GameObject, "Column");
        row.borderOb = new GameObject("Border", row.Transform);
        return row;
    }

    private static Text Label(GameObject parent, string name) => new GameObject(name, parent.Transform).AddComponent<Text>();
}
