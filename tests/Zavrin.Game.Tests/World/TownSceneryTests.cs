/*
 * Loads the generated town into the real scene system and checks that its flag, water and scenery
 * lists arrive wired up. The master data is loaded first, then the town is read from the data
 * folder and registered with its components, and the scene is loaded and given a frame before
 * objects are searched for.
 */
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Game.Tests.Core;
using Zavrin.Engine.Rendering.Detail;

namespace Zavrin.Game.Tests.World;

/// <summary>The town's scene data holders as the map loads them: the flag, the fading water and the graphics lists.</summary>
public class TownSceneryTests : GameTest
{
    [Fact]
    public void The_town_places_its_flag_its_fading_water_and_its_scenery_by_graphics()
    {
        LoadMaster();
        var town = GeneratedTown.Read(Path.Combine(DataFolderPath, "world"));
        var content = new ContentService(ContentOptions.InDataFolder(new Uri("http://127.0.0.1:9/")));
        CityScene.Register(content);
        // Just these three component types are passed on, taken from the registry that
        // CityScene.Register filled, so that call must come first.
        var table = new[] { nameof(CityMapManager), nameof(FlagNPC), nameof(SwapMaterialTransparent) }.ToDictionary(n => n, n => content.SceneComponents[n]);
        town.Register(Host.Runtime.Scenes, table);
        Host.Runtime.Scenes.LoadScene(town.Name);
        Host.Step();

        var flag = EngineObject.FindObjectsByType<FlagNPC>().Single();
        Assert.StartsWith("Flag_", flag.GameObject.Name);
        Assert.Same(flag.Transform, flag.positionToMove);

        var water = EngineObject.FindObjectsByType<SwapMaterialTransparent>().Single();
        var renderer = water.GetComponent<MeshRenderer>()!;
        Assert.Same(renderer.Material, water.currentMat);
        // The starting opacity has to be the material's own alpha, the value a fade can return to.
        Assert.Equal(renderer.Material.Color.A, water.originalOpacity);

        var holder = EngineObject.FindObjectsByType<CityMapManager>().Single();
        Assert.Same(Zavrin.Common.MasterManager.SettingGeneralSO, holder.settingSO);
        Assert.NotEmpty(holder.highSettingsPrefab);
        Assert.NotEmpty(holder.lowSettingsPrefab);
        // What high graphics adds is drawn only by the trees' near level; low draws the trees coarse.
        var groups = EngineObject.FindObjectsByType<LODGroup>().ToDictionary(g => g.GameObject.Name, StringComparer.Ordinal);
        Assert.All(holder.lowSettingsPrefab, name => Assert.True(groups.ContainsKey(name), name + " has levels of detail"));
        // Index 0 is the nearest level of detail and the last index the coarsest; a high graphics
        // name must occur in the first set and be missing from the second.
        var near = groups.Values.SelectMany(g => g.GetLODs()[0].Renderers).Select(r => r.GameObject.Name).ToHashSet(StringComparer.Ordinal);
        var far = groups.Values.SelectMany(g => g.GetLODs()[^1].Renderers).Select(r => r.GameObject.Name).ToHashSet(StringComparer.Ordinal);
        Assert.All(holder.highSettingsPrefab, name => Assert.True(near.Contains(name) && !far.Contains(name), name + " is drawn near only"));
    }
}
