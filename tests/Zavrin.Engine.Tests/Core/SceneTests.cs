/*
 * Drives the scene manager through loads and unloads, stepping the host until each operation is
 * done. The constructor registers three scenes whose builders create one root object apiece, so a
 * test can tell from the roots and the scene list what a load replaced. The Load helper covers
 * loads that must succeed; the progress and failure tests hold the operation themselves.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;

namespace Zavrin.Engine.Tests.Core;

public class SceneTests : EngineTest
{
    public SceneTests()
    {
        Host.Runtime.Scenes.Register("Login", s => _ = new GameObject("login-root"));
        Host.Runtime.Scenes.Register("UIGlobal", s => _ = new GameObject("hud-root"));
        Host.Runtime.Scenes.Register("House", s => _ = new GameObject("house-root"));
    }

    private SceneManager Scenes => Host.Runtime.Scenes;

    private void Load(string name, LoadSceneMode mode)
    {
        // The load makes its progress during frames, so the operation is stepped to its end before
        // its error is read.
        var op = Scenes.LoadSceneAsync(name, mode);
        Assert.True(Host.StepUntil(() => op.IsDone, 10));
        Assert.Null(op.Error);
    }

    [Fact]
    public void Single_load_replaces_every_scene_but_kept_objects_and_additive_adds()
    {
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        // Belongs to no scene that was loaded by name, yet a single load must clear it too.
        var loose = new GameObject("loose");

        Load("Login", LoadSceneMode.Single);
        Assert.True(loose.IsDestroyed);
        Assert.False(kept.IsDestroyed);

        Load("UIGlobal", LoadSceneMode.Single);
        Load("House", LoadSceneMode.Additive);
        Assert.Equal(new[] { "UIGlobal", "House" }, Scenes.LoadedScenes.Select(s => s.Name));
        // An additive load leaves the active scene as it was.
        Assert.Equal("UIGlobal", Scenes.ActiveScene.Name);

        var house = Scenes.GetSceneByName("House")!;
        // Taken before the unload, because afterwards it is the held reference that shows the root
        // was destroyed.
        var houseRoot = house.RootObjects.Single();
        var unloaded = new List<string>();
        Scenes.SceneUnloaded += s => unloaded.Add(s.Name);
        var op = Scenes.UnloadSceneAsync("House");
        Host.StepUntil(() => op.IsDone, 10);
        Assert.True(houseRoot.IsDestroyed);
        Assert.Equal(new[] { "House" }, unloaded);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void Loading_reports_progress_then_completion()
    {
        var op = Scenes.LoadSceneAsync("Login");
        var completed = 0;
        // Subscribed before the first step, since the load does not finish inside the call that
        // starts it.
        op.Completed += _ => completed++;
        Assert.False(op.IsDone);
        Host.Step();
        // A load takes two frames here: half done after the first, complete after the second.
        Assert.Equal(0.5f, op.Progress);
        Host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1, completed);
        Assert.Equal("Login", op.Scene!.Name);
    }

    [Fact]
    public void An_unknown_scene_fails_without_a_crash()
    {
        // The failure arrives through the operation's Error, not as an exception from this call,
        // and the operation still becomes done.
        var op = Scenes.LoadSceneAsync("Nowhere");
        Host.StepUntil(() => op.IsDone, 10);
        Assert.NotNull(op.Error);
        Assert.Null(op.Scene);
        Assert.Empty(Scenes.LoadedScenes);
    }
}
