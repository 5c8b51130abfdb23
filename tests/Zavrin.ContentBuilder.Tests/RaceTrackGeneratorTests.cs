/*
 * Builds a race track scene for each race kind, loads it into the test host and checks the objects
 * and components the race setups rely on. Load does the whole path from manifest to running scene
 * and hands back the root objects with a list of the components the scene asked for. The test then
 * looks objects up by name, so the names are the contract being kept.
 */
using System.Text.Json;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;

namespace Zavrin.ContentBuilding.Tests;

public class RaceTrackGeneratorTests : GeneratedSceneTest
{
    /// <summary>The race's scene built and loaded, with the components it names recorded instead of added.</summary>
    private (IReadOnlyList<GameObject> Roots, List<(string Object, string Component)> Named) Load(string race)
    {
        var items = new object[] { new { key = "Race.scene", kind = "race-track", race, seed = 5 } };
        File.WriteAllText(Path.Combine(Sources.Path, GenerateManifest.FileName), JsonSerializer.Serialize(new { items }));
        var catalog = ContentBuilder.Build(Sources.Path, Pack.Path);
        var entry = catalog.Entries.Single(e => e.Key == "Race.scene");
        var scene = new ContentLoaders().Load<SceneDescription>(entry, File.ReadAllBytes(Path.Combine(Pack.Path, entry.File)));
        var named = new List<(string, string)>();
        // Each component name maps to an action that only notes the object's name and the
        // component, so the race's real setup code does not run here.
        var table = new[] { "TypingRaceSetup", "TypingRaceMultiplayerSetup", "StandCheer" }
            .ToDictionary(name => name, name => (Action<GameObject>)(go => named.Add((go.Name, name))));
        // The scene must be registered before it can be loaded by name, and a frame is run before
        // its roots are read. The content key is Race.scene, the scene name just Race.
        scene.Register(Host.Runtime.Scenes, table);
        Host.Runtime.Scenes.LoadScene("Race");
        Host.Step();
        return (Host.Runtime.Scenes.ActiveScene.RootObjects, named);
    }

    [Theory]
    [InlineData("alone", 4, "TypingRaceSetup")]
    [InlineData("together", 3, "TypingRaceMultiplayerSetup")]
    public void The_race_scene_has_what_its_setup_looks_for(string race, int lanes, string setup)
    {
        var (roots, named) = Load(race);
        var names = roots.Select(root => root.Name).ToHashSet();
        string[] pieces = [.. Enumerable.Range(0, 7).Select(i => "Track_" + i), .. Enumerable.Range(0, 7).Select(i => "Stand_" + i),
            .. Enumerable.Range(0, lanes).Select(i => "Lane_" + i), "Track_Plain", "Finish", "Podium", "Race"];
        Assert.All(pieces, piece => Assert.Contains(piece, names));
        // Lanes count from 0, so with 4 lanes Lane_3 is the last and Lane_4 must be missing.
        Assert.DoesNotContain("Lane_" + lanes, names);
        Assert.Contains(("Race", setup), named);
        Assert.Equal(7, named.Count(n => n.Component == "StandCheer"));

        // The pieces are spaced evenly along the track; the podium's places are its own numbered children.
        var z = Enumerable.Range(0, 7).Select(i => roots.First(r => r.Name == "Track_" + i).Transform.Position.Z).ToList();
        // Pairing the list with itself shifted by one gives 6 gaps from 7 pieces; a positive
        // PieceLength also means Z must grow with the number.
        Assert.All(z.Zip(z.Skip(1)), pair => Assert.Equal(RaceTrackGenerator.PieceLength, pair.Second - pair.First, 3));
        var podium = roots.First(r => r.Name == "Podium").Transform.Children.Select(c => c.GameObject.Name).ToList();
        // Podium_1 has 8 characters, so the length test keeps the single-digit places and drops
        // longer names with the same prefix.
        Assert.Equal(["Podium_1", "Podium_2", "Podium_3", "Podium_4"], podium.Where(n => n.StartsWith("Podium_", StringComparison.Ordinal) && n.Length == 8));
        Assert.Contains("PodiumCamera", podium);
        Assert.Equal("true", roots.First(r => r.Name == "Track_Plain").GetComponent<SceneObjectProperties>()?.Get("hidden"));
    }
}
