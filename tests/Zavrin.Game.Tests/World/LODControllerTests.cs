/*
 * Checks the level-of-detail cap three ways: by calling LODController.SetMaxLOD on small groups,
 * by letting a scene component apply it when a town loads, and by counting what the generated town
 * then draws. Group builds the cube groups for the direct tests and the small town, while
 * DrawnInTown loads the built content. Both scene tests store the graphics preference and register
 * the city's components before loading, then step the host before they read any result.
 */
using System.Numerics;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Detail;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Storage;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.World;

public class LODControllerTests : GameTest
{
    /// <summary>
    /// Puts one unit cube per level under a shared root, with transition heights falling by 0.2
    /// from 0.9, so four levels start at 0.9, 0.7, 0.5 and 0.3.
    /// </summary>
    private static (LODGroup Group, MeshRenderer[] Renderers) Group(int levels)
    {
        var root = new GameObject("tree");
        var group = root.AddComponent<LODGroup>();
        var renderers = Enumerable.Range(0, levels).Select(i =>
        {
            var go = new GameObject("level " + i);
            go.Transform.SetParent(root.Transform, false);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMeshes.Cube(1f);
            return renderer;
        }).ToArray();
        group.SetLODs(renderers.Select((r, i) => new LOD(0.9f - i * 0.2f, [r])).ToArray());
        return (group, renderers);
    }

    /// <summary>
    /// Level i up to the cap gets 1 - i / levels and later ones get 0: four levels capped at 2 give
    /// 1, 0.75, 0.5, 0. A cap of 1.5 keeps only levels 0 and 1, one past the end keeps them all,
    /// and a negative one zeroes them all.
    /// </summary>
    [Theory]
    [InlineData(4, 0f, new[] { 1f, 0f, 0f, 0f })]
    [InlineData(4, 2f, new[] { 1f, 0.75f, 0.5f, 0f })]
    [InlineData(4, 1.5f, new[] { 1f, 0.75f, 0f, 0f })]
    [InlineData(4, 3f, new[] { 1f, 0.75f, 0.5f, 0.25f })]
    [InlineData(4, 9f, new[] { 1f, 0.75f, 0.5f, 0.25f })]
    [InlineData(4, -1f, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(1, 5f, new[] { 1f })]
    [InlineData(0, 2f, new float[0])]
    public void The_cap_spreads_thresholds_up_to_the_desired_level_and_zeroes_the_rest(int levels, float desired, float[] thresholds)
    {
        var (group, renderers) = Group(levels);

        LODController.SetMaxLOD(group, desired);

        var lods = group.GetLODs();
        Assert.Equal(thresholds, lods.Select(l => l.ScreenRelativeTransitionHeight).ToArray());
        Assert.Equal(renderers, lods.SelectMany(l => l.Renderers).ToArray());
    }

    [Fact]
    public void The_cap_measures_the_group_again()
    {
        var (group, renderers) = Group(2);
        group.RecalculateBounds();
        // The cube moves after the first measurement, so only a second one can see it: edges of 1
        // at heights 0 and 4 span -0.5 to 4.5, a size of 5.
        renderers[1].Transform.LocalPosition = new Vector3(0, 4, 0);

        LODController.SetMaxLOD(group, 1);

        Assert.Equal(5f, group.Size, 3);
    }

    [Theory]
    [InlineData(SettingGeneralSO.LowGraphic, new[] { 1f, 0f, 0f })]
    [InlineData(SettingGeneralSO.HighGraphic, new[] { 0.9f, 0.7f, 0.5f })]
    public void A_town_on_low_graphics_caps_every_group_of_its_scene_and_leaves_single_levels_alone(float graphics, float[] thresholds)
    {
        LoadMaster();
        DevicePrefs.SetFloat(SettingGeneralSO.GRAPHIC_DEVICE, graphics);
        var content = new ContentService(ContentOptions.InDataFolder(new Uri("http://127.0.0.1:9/")));
        CityScene.Register(content);
        LODGroup? tree = null, lamp = null;
        Host.Runtime.Scenes.Register("Town", _ =>
        {
            tree = Group(3).Group;
            // Nesting the tree under another object shows that the cap reaches groups below the
            // scene's roots.
            tree.Transform.SetParent(new GameObject("Park").Transform);
            lamp = Group(1).Group;
            content.SceneComponents[nameof(LODController)](new GameObject(nameof(LODController)));
        });

        Host.Runtime.Scenes.LoadScene("Town");
        Host.Step();

        // Heights such as 0.9f - 2 * 0.2f carry float error, hence the rounding; the lamp's 0.9f
        // has nothing subtracted and is compared exactly.
        Assert.Equal(thresholds, tree!.GetLODs().Select(l => MathF.Round(l.ScreenRelativeTransitionHeight, 3)).ToArray());
        Assert.Equal(0.9f, lamp!.GetLODs().Single().ScreenRelativeTransitionHeight);
    }
    /// <summary>The game's own town, loaded with its level-of-detail cap on the given graphics level: what its renderers draw seen from the park.</summary>
    private (int Meshes, int Triangles) DrawnInTown(float graphics)
    {
        LoadMaster();
        DevicePrefs.SetFloat(SettingGeneralSO.GRAPHIC_DEVICE, graphics);
        var town = GeneratedTown.Read(Path.Combine(DataFolderPath, "world-" + graphics));
        var content = new ContentService(ContentOptions.InDataFolder(new Uri("http://127.0.0.1:9/")));
        CityScene.Register(content);
        town.Register(Host.Runtime.Scenes, new Dictionary<string, Action<GameObject>> { [nameof(LODController)] = content.SceneComponents[nameof(LODController)] });
        Host.Runtime.Scenes.LoadScene(town.Name);
        var eye = new GameObject("Eye").AddComponent<Camera>();
        eye.GameObject.Tag = Camera.MainCameraTag;
        eye.Transform.Position = new Vector3(-18, 1.6f, 18);
        Host.Step(2);
        // Disabled renderers and inactive objects are left out, so a level that is switched off
        // lowers both counts.
        var drawn = EngineObject.FindObjectsByType<MeshRenderer>().Where(r => r.IsActiveAndEnabled && r.Mesh is not null).ToList();
        return (drawn.Count, drawn.Sum(r => r.Mesh!.TriangleCount));
    }

    [Fact]
    public void The_town_draws_fewer_meshes_and_triangles_on_low_graphics()
    {
        var high = DrawnInTown(SettingGeneralSO.HighGraphic);
        var low = DrawnInTown(SettingGeneralSO.LowGraphic);
        Assert.True(low.Meshes < high.Meshes && low.Triangles < high.Triangles, $"low draws {low}, high {high}");
    }
}
