namespace Zavrin.Architecture.Tests;

public class GameLayerTests
{
    private const string Features = "accounts items world learning minigames house social quests events tutorials parents";

    /// <summary>Lowest first; the features share one layer and the composition root sits above them all.</summary>
    public static readonly Layering Layers = new(
        [["core"], ["net"], ["ui"], ["shell"], Features.Split(' '), ["composition"]],
        [
            new("Zavrin.DataManager", null, "holds every subsystem's data assets, which screens look up by name"),
            new("Zavrin.Popups.PopupManager", null, "builds every kind of popup from its template by PopupType, the features' popups among them"),
            new(null, "Zavrin.Popups.PopupManager", "REST and realtime failures are shown through the one popup queue"),
            new("APIMasterCall", "Zavrin.LearningDataSO", "the learning calls take the unit and activity the child picked from the learning data asset"),
        ]);

    [Fact]
    public void No_folder_of_the_game_reaches_up_a_layer()
    {
        var report = Layers.Check(FolderGraph.ReadProject("Zavrin.Game"));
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
