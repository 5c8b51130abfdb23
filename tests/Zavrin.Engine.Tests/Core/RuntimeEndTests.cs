/*
 * Checks that disposing a HeadlessHost tears down its runtime and the objects in it. Hooked
 * components write their object's name to a shared static list in OnDestroy, while Throwing fails
 * there to show that one broken teardown does not stop the rest.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;

namespace Zavrin.Engine.Tests.Core;

/// <summary>Objects end with their runtime, so nothing they hooked into outlives it.</summary>
public sealed class RuntimeEndTests
{
    private static readonly List<string> Destroyed = [];

    private sealed class Hooked : Behaviour
    {
        protected override void OnDestroy() => Destroyed.Add(GameObject.Name);
    }

    private sealed class Throwing : Behaviour
    {
        protected override void OnDestroy() => throw new InvalidOperationException("broken teardown");
    }

    [Fact]
    public void Disposing_the_runtime_destroys_every_object_active_or_not_even_when_one_teardown_fails()
    {
        // The list is static and outlives a test instance, so it is emptied first.
        Destroyed.Clear();
        var host = new HeadlessHost();
        new GameObject("active").AddComponent<Hooked>();
        var inactive = new GameObject("inactive");
        inactive.AddComponent<Hooked>();
        inactive.SetActive(false);
        new GameObject("broken").AddComponent<Throwing>();
        var kept = new GameObject("kept");
        kept.AddComponent<Hooked>();
        EngineObject.DontDestroyOnLoad(kept);
        new GameObject("child", kept.Transform).AddComponent<Hooked>();
        host.Step();

        host.Dispose();

        // Sorted because the order of destruction is not part of the promise. "broken" is absent
        // since its component throws without recording.
        Assert.Equal(["active", "child", "inactive", "kept"], Destroyed.Order());
        Assert.False(EngineRuntime.HasCurrent);
    }
}
