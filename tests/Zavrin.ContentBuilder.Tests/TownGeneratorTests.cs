/*
 * Builds a generated town and its map picture, then checks them as a game would use them: objects
 * by name, merged renderers, walkable ground, tree detail levels, and clear views at the spawn
 * points. BuildTown writes the manifest and runs the builder, Load reads one entry back, and
 * LoadTown makes the town the host's active scene and steps one frame. Tests that look at live
 * objects, navigation or physics must call LoadTown first; the picture and failure tests need only
 * BuildTown.
 */
using System.Numerics;
using System.Text.Json;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Detail;

namespace Zavrin.ContentBuilding.Tests;

public class TownGeneratorTests : GeneratedSceneTest
{
    /// <summary>
    /// Anchors that are passed in replace the default pair entirely; null gives NPC_A at the school
    /// and NPC_B at the park.
    /// </summary>
    private ContentCatalog BuildTown(string theme = "sunny", IDictionary<string, string>? anchors = null)
    {
        // The scene and the map share theme and seed, so both entries are generated from the same
        // town settings. The theme test relies on the width of 128.
        var items = new object[]
        {
            new { key = "Town.scene", kind = "town", theme, seed = 3, mapId = "map-1", anchors = anchors ?? new Dictionary<string, string> { ["NPC_A"] = "school", ["NPC_B"] = "park" } },
            new { key = "maps/town", kind = "town-map", theme, seed = 3, width = 128 },
        };
        File.WriteAllText(Path.Combine(Sources.Path, GenerateManifest.FileName), JsonSerializer.Serialize(new { items }));
        return ContentBuilder.Build(Sources.Path, Pack.Path);
    }

    private T Load<T>(ContentCatalog catalog, string key)
    {
        // Single throws unless exactly one entry has the key, so a missing or doubled output fails
        // here.
        var entry = catalog.Entries.Single(e => e.Key == key);
        return new ContentLoaders().Load<T>(entry, File.ReadAllBytes(Path.Combine(Pack.Path, entry.File)));
    }

    /// <summary>The generated town built, loaded as the active scene and run one frame.</summary>
    private SceneDescription LoadTown()
    {
        var scene = Load<SceneDescription>(BuildTown(), "Town.scene");
        // The table of components is empty, so this test host supplies no action for any component
        // the scene names.
        scene.Register(Host.Runtime.Scenes, new Dictionary<string, Action<GameObject>>());
        Host.Runtime.Scenes.LoadScene("Town");
        Host.Step();
        return scene;
    }

    [Fact]
    public void TheTownLoadsWithItsPlacesGroundAndLook()
    {
        var scene = LoadTown();

        var names = Host.Runtime.Scenes.ActiveScene.RootObjects.Select(o => o.Name).ToList();
        // Names are matched by prefix, so School_ accepts any numbered school, while entries such
        // as Car_0 ask for at least the first of their kind.
        foreach (var prefix in new[] { "School_", "Library_", "Shop_", "House_", "FountainBasin_", "Zebra_", "LampPost_", "BenchSeat_", "Tree_",
                     "TrafficLight_0", "Car_0", "Waypoint_0", "Area_SCHOOL", "Area_PARK", "SpawnPoint_0", "MapCorner_TopLeft", "NPCs", "Anchor_NPC_A", "LODController" })
            Assert.Contains(names, n => n.StartsWith(prefix, StringComparison.Ordinal));
        Assert.Equal("map-1", Named("NPCs").GetComponent<SceneObjectProperties>()!.Get("mapId"));
        Assert.Equal("500", Named("Area_SCHOOL").GetComponent<SceneObjectProperties>()!.Get("status"));

        // Static parts are merged: far fewer renderers draw than parts were placed. The trees' parts are shown and
        // hidden by their levels of detail, never merged.
        var drawing = GameObject.FindObjectsByType<MeshRenderer>().Count(r => r.Enabled && r.GameObject.GetComponentInParent<LODGroup>() is null);
        // Counts the static shapes in the scene description, before merging, to compare with the
        // renderers still enabled after it. With 500 parts, fewer than 100 renderers may draw.
        var parts = scene.Objects.Count(o => o.Shape is not null && o.Static);
        Assert.True(drawing < parts / 5, $"{drawing} renderers draw {parts} parts");
        Assert.True(RenderSettings.Fog.Enabled);
        Assert.NotNull(RenderSettings.SkyColor);

        // The ground is walkable around the buildings and the school itself is not.
        var mesh = NavigationSystem.Current.Active!;
        // The hit must lie close to the point asked for, so ground found further away would not
        // pass.
        Assert.True(mesh.SamplePosition(new Vector3(5.5f, 0, 5.5f), out var hit, 0.2f) && hit.Distance < 0.3f);
        // Even a search radius of 1 must find nothing here, which shows the building's inside is
        // left out and not just its exact centre point.
        Assert.False(mesh.SamplePosition(new Vector3(18, 0, -20), out _, 1f));
        var path = new NavMeshPath();
        // A returned path is not enough: the status must be PathComplete, so the route truly
        // reaches the anchor at the school.
        Assert.True(mesh.CalculatePath(new Vector3(5.5f, 0, 5.5f), Named("Anchor_NPC_A").Transform.Position, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }

    [Fact]
    public void EveryTreeDrawsInTwoLevelsTheFarOneWithFewerShapesAndNoneMerged()
    {
        LoadTown();
        var trees = Host.Runtime.Scenes.ActiveScene.RootObjects.Where(o => o.Name.StartsWith("Tree_", StringComparison.Ordinal)).ToList();
        Assert.True(trees.Count > 20, $"{trees.Count} trees");
        foreach (var tree in trees)
        {
            var lods = tree.GetComponent<LODGroup>()!.GetLODs();
            Assert.Equal(2, lods.Length);
            // The near level needs a larger share of the screen than the far one. The far
            // threshold stays above zero, so a tree that gets small enough leaves both levels.
            Assert.True(lods[0].ScreenRelativeTransitionHeight > lods[1].ScreenRelativeTransitionHeight && lods[1].ScreenRelativeTransitionHeight > 0);
            // The far level reuses renderers of the near one: a smaller set, with each member also
            // in the near level.
            Assert.True(lods[1].Renderers.Count < lods[0].Renderers.Count && lods[1].Renderers.All(lods[0].Renderers.Contains), tree.Name);
            // Merged into a static batch, a shape would be drawn whatever level is on.
            Assert.All(lods[0].Renderers, r => Assert.True(r.Enabled, r.GameObject.Name + " is merged"));
        }
    }

    [Fact]
    public void EverySpawnPointFacesTheCentreDownAnOpenStreetWithRoomBehindForTheCamera()
    {
        LoadTown();

        var spawns = Host.Runtime.Scenes.ActiveScene.RootObjects.Where(o => o.Name.StartsWith("SpawnPoint_", StringComparison.Ordinal)).ToList();
        Assert.True(spawns.Count >= 4);
        foreach (var spawn in spawns)
        {
            var at = spawn.Transform.Position;
            // Height is dropped from the facing and from the direction to the centre, so only the
            // heading is compared.
            var facing = spawn.Transform.Forward with { Y = 0 };
            // Both vectors are unit length, so the dot product is the cosine of the angle between
            // them; 0.999 allows about 2.6 degrees. A spawn at (0, 0, 30) must face (0, 0, -1).
            // One at the centre itself would have no direction to normalize.
            Assert.True(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(-at with { Y = 0 })) > 0.999f, $"{spawn.Name} faces {facing}");

            // Nothing solid between a follow camera (10 back, 5 up) and the player, nor in the 12 units ahead.
            var head = at + new Vector3(0, 1.4f, 0);
            // For a spawn at (0, 0, 30) facing (0, 0, -1) the camera is at (0, 5, 40) and the head
            // at (0, 1.4, 30).
            var camera = at - Vector3.Normalize(facing) * 10 + new Vector3(0, 5, 0);
            // Its length ends the ray at the head, about 10.6 units in that example, so things
            // beyond the player do not count as blocking.
            var sight = head - camera;
            Assert.False(Engine.Physics.Physics.Raycast(new Ray(camera, Vector3.Normalize(sight)), out var behind, sight.Length()),
                $"{spawn.Name}: the camera's view is blocked by {behind.Collider?.GameObject.Name}");
            Assert.False(Engine.Physics.Physics.Raycast(new Ray(head, Vector3.Normalize(facing)), out var ahead, 12f),
                $"{spawn.Name}: {ahead.Collider?.GameObject.Name} stands in front");
        }
    }

    /// <summary>
    /// Searches root objects only, and throws when the name is missing or used twice.
    /// </summary>
    private GameObject Named(string name) => Host.Runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == name);

    [Theory]
    [InlineData("sunny")]
    [InlineData("seaside")]
    [InlineData("snow")]
    [InlineData("flower")]
    [InlineData("autumn")]
    public void EveryThemeGivesAPictureWithRoadsAcrossTheMiddle(string theme)
    {
        var catalog = BuildTown(theme);
        var picture = Load<Texture2D>(catalog, "maps/town");
        Assert.Equal((128, 128), (picture.Width, picture.Height));
        // The centre crossing is road-coloured; a corner is ground-coloured.
        var centre = picture.GetPixel(64, 64);
        var corner = picture.GetPixel(1, 1);
        // Only a difference is asked for, not exact colours, so the same check serves every theme
        // listed.
        Assert.NotEqual(centre, corner);
    }

    [Fact]
    public void AnAnchorAtAnUnknownPlaceFailsTheBuild()
    {
        // The unknown place must stop the build itself, and the message must name it so the
        // manifest's mistake can be found.
        var failure = Assert.Throws<InvalidDataException>(() => BuildTown(anchors: new Dictionary<string, string> { ["NPC_X"] = "moon" }));
        Assert.Contains("moon", failure.Message);
    }
}
