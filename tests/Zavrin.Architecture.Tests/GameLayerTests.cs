namespace Zavrin.Architecture.Tests;

public class GameLayerTests
{
    private const string Features = "accounts items world learning minigames house social quests events tutorials parents";

    private const int FeatureLayer = 4;

    /// <summary>
    /// Lowest first; the features share one layer, where two features use each other one way at most, and the
    /// composition root sits above them all. Files at the project's top have no layer, so they fail.
    /// </summary>
    public static readonly Layering Layers = new(
        [["core"], ["net"], ["ui"], ["shell"], Features.Split(' '), ["composition"]],
        [
            new("Zavrin.DataManager", null, "holds every subsystem's data assets, which screens look up by name"),
            new(null, "Zavrin.Popups.PopupManager", "REST and realtime failures are shown through the one popup queue"),
        ],
        new Dictionary<int, Peers> { [FeatureLayer] = Peers.OneWay });

    /// <summary>The minigames apart: each game uses the shared pieces and the framework, never another game.</summary>
    public static readonly Layering Games = new(
        [["minigames/shared"], ["minigames/framework"],
         ["minigames/basketball", "minigames/claw_machine", "minigames/dont_fall", "minigames/dorovez", "minigames/duduz_ezuri",
          "minigames/jumpy", "minigames/memory_cards", "minigames/mice_grab", "minigames/quiz_arena", "minigames/throw_ball", "minigames/typing_race"]],
        [
            new("Zavrin.MiniGame.ButtonJoinMiniGame", "Zavrin.StickLevelConfigSO", "the game master's join button hands the stick game who opened it and in which mode"),
            new("Zavrin.MutilplayerRoomGame", "Zavrin.TypingRaceTerms", "the rooms' screen names the typing race's rooms in its terms"),
        ],
        new Dictionary<int, Peers> { [2] = Peers.Apart },
        scope: folder => folder.StartsWith("minigames/", StringComparison.Ordinal));

    [Fact]
    public void No_folder_of_the_game_reaches_up_a_layer()
    {
        var report = Layers.Check(FolderGraph.ReadProject("Zavrin.Game"));
        Assert.True(report.Length == 0, report);
    }

    [Fact]
    public void No_minigame_reaches_into_another_games_folder()
    {
        var report = Games.Check(FolderGraph.ReadProject("Zavrin.Game", "minigames"));
        Assert.True(report.Length == 0, report);
    }

    [Fact]
    public void The_reader_sees_the_uses_that_hold_the_game_together()
    {
        var graph = FolderGraph.ReadProject("Zavrin.Game");

        // Known uses, one per kind the reader decodes: a call, a field's type, a base type, a generic argument.
        Assert.Contains(graph.Edges, e => e.FromFolder == "accounts" && e.ToType == "Zavrin.Common.MasterManager");
        Assert.Contains(graph.Edges, e => e.FromFolder == "core" && e.FromType == "Zavrin.DataManager" && e.ToFolder == "items");
        Assert.Contains(graph.Edges, e => e.FromFolder == "net" && e.ToType == "Zavrin.Popups.PopupManager");
        Assert.Superset(new SortedSet<string>(["core", "net", "ui", "shell", "world", "items"]), new SortedSet<string>(graph.Folders));
    }
}
