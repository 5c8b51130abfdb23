using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.Engine.Runtime;

namespace Zavrin.Game.Tests.Shell;

/// <summary>
/// The scene service lets the device drop what no scene uses any more once a plain load or a content load behind
/// the loading screen is done, after the scene's callback; its other forms leave that to the next such load.
/// </summary>
public sealed class SceneReleaseTests : LocalWorldClientTest
{
    public SceneReleaseTests() : base(withContent: true)
    {
        Host.Runtime.Scenes.Register("Street", scene => _ = new GameObject("street"));
        Host.Runtime.Scenes.Register("House", scene => _ = new GameObject("house"));
        MiniGame.MemoryCards.MemoryCardLook.Register(UseWorldContent());
        GameManager.Instance.SetInternet(true);
        _ = LoadingProcess.Instance;
        LoadFirst("Street");
    }

    private static SceneGameManager Scenes => SceneGameManager.Instance;

    private static int Releases => UnusedAssets.Current.Releases;

    private void LoadFirst(string scene)
    {
        var operation = Host.Runtime.Scenes.LoadSceneAsync(scene, LoadSceneMode.Single);
        FramesUntil(() => operation.IsDone, "the first scene");
    }

    public static TheoryData<string, bool> Forms => new()
    {
        { "plain", true },
        { "content behind the loading screen", true },
        { "behind the loading screen", false },
        { "awaited", false },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_scene_change_releases_what_no_scene_uses_after_its_callback_in_the_forms_that_do(string form, bool releases)
    {
        var before = Releases;
        int? atCallback = null;
        void Loaded() => atCallback = Releases;
        Task? load = form switch
        {
            "plain" => RunPlain(Loaded),
            "content behind the loading screen" => Scenes.LoadSceneContentWithLoading(SceneNameConfig.MEMORYCARD + SceneDescription.FileExtension, LoadSceneMode.Single, Loaded),
            "behind the loading screen" => Scenes.LoadSceneWithLoading("House", LoadSceneMode.Single, Loaded, true, false),
            _ => Scenes.LoadSceneAsync("House", LoadSceneMode.Single, Loaded, false),
        };
        FramesUntil(() => atCallback is not null && (load?.IsCompleted ?? true), "the scene's callback");
        // The plain form's routine releases in the frame after its callback.
        NextFrame();
        NextFrame();

        Assert.Equal(before, atCallback);
        Assert.Equal(before + (releases ? 1 : 0), Releases);
        Assert.DoesNotContain(EngineObject.FindObjectsByType<Transform>(), t => t.GameObject.Name == "street");
    }

    private static Task? RunPlain(Action loaded)
    {
        Scenes.LoadScene("House", LoadSceneMode.Single, loaded, false);
        return null;
    }
}
