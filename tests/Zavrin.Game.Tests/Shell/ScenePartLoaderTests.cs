using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Scenes;

namespace Zavrin.Game.Tests.Shell;

/// <summary>
/// A part of the world that a content scene places, by the part's content key, streams in as the player comes
/// near and out as the player leaves, through the real content catalogue.
/// </summary>
public sealed class ScenePartLoaderTests : ShellTest
{
    private const string Street = """
        { "name": "Street", "objects": [
          { "name": "Fair.scene", "position": [0, 0, 0], "components": ["ScenePartLoader"], "properties": { "loadRange": "10" } } ] }
        """;

    private const string Fair = """{ "name": "Fair", "objects": [ { "name": "fair-tent", "components": ["Anchor"] } ] }""";

    public ScenePartLoaderTests()
    {
        UsePack([], [("Street.scene.json", Street), ("Fair.scene.json", Fair)]);
        Host.Run(() => ContentController.Instance.InitializeCatalogue());
        CityScene.Register(ContentController.Catalogue!);
    }

    private bool FairLoaded => Host.Runtime.Scenes.IsLoaded("Fair");

    [Fact]
    public void The_part_comes_in_when_the_player_is_near_and_goes_when_the_player_leaves()
    {
        Host.Run(() => ContentController.Instance.LoadSceneAsync("Street.scene", LoadSceneMode.Single));
        var player = new GameObject("player") { Tag = "Player" };
        player.AddComponent<SphereCollider>();
        player.Transform.Position = new Vector3(40, 0, 0);
        EngineObject.DontDestroyOnLoad(player);
        NextFrame();
        NextFrame();
        Assert.False(FairLoaded);

        player.Transform.Position = new Vector3(6, 0, 3);
        Until(() => FairLoaded, "the fair to stream in");
        Assert.Equal(["fair-tent"], Host.Runtime.Scenes.GetSceneByName("Fair")!.RootObjects.Select(o => o.Name));
        var loader = EngineObject.FindFirstObjectByType<ScenePartLoader>()!;
        Assert.Same(player.Transform, loader.player);
        // Near for a while, it is loaded once.
        NextFrame();
        NextFrame();
        Assert.Single(Host.Runtime.Scenes.LoadedScenes, s => s.Name == "Fair");

        player.Transform.Position = new Vector3(0, 0, 25);
        Until(() => !FairLoaded, "the fair to stream out");
        Assert.False(loader.isLoaded);
    }
}
