/*
 * Checks two helpers that each keep track of one current object: Singleton, which finds or creates
 * its component and outlives scene loads, and SingleSelected, which holds a group with at most one
 * selected element. The singleton tests drive scene loads through Host, with a step after each
 * load so that it can take effect before the asserts.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.Core;

public class SingletonTests : GameTest
{
    public sealed class Service : Singleton<Service>
    {
    }

    [Fact]
    public void Instance_creates_one_object_named_after_the_type_that_survives_scene_loads()
    {
        Host.Runtime.Scenes.Register("Other", _ => { });

        var created = Service.Instance;
        Host.Runtime.Scenes.LoadScene("Other");
        Host.Step();

        // For a nested type FullName includes the namespace and the outer class, joined to the
        // inner name with a plus sign.
        Assert.Equal(typeof(Service).FullName, created.GameObject.Name);
        Assert.True(created.IsAlive());
        Assert.Same(created, Service.Instance);
    }

    [Fact]
    public void A_copy_brought_by_a_loaded_scene_destroys_itself_and_the_first_stays()
    {
        var first = Service.Instance;
        Service? copy = null;
        // The copy is added while the scene is being built, when the first instance already
        // exists; that order makes the copy the one to go.
        Host.Runtime.Scenes.Register("WithCopy", _ => copy = new GameObject("copy").AddComponent<Service>());

        Host.Runtime.Scenes.LoadScene("WithCopy");
        Host.Step();

        Assert.True(copy!.GameObject.IsDestroyed);
        Assert.Same(first, Service.Instance);
    }

    [Fact]
    public void Instance_finds_a_copy_placed_in_the_scene()
    {
        var placed = new GameObject("placed").AddComponent<Service>();

        Assert.Same(placed, Service.Instance);
        Assert.True(Service.IsActive);
    }

    [Fact]
    public void Instance_is_recreated_after_its_object_was_destroyed()
    {
        var first = Service.Instance;
        // DestroyImmediate takes effect without a frame step, so IsActive can be checked on the
        // next line.
        EngineObject.DestroyImmediate(first.GameObject);

        Assert.False(Service.IsActive);
        var second = Service.Instance;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive());
    }
}

public class SingleSelectedTests : GameTest
{
    [Fact]
    public void Selection_callbacks_follow_select_remove_and_none()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var group = new SingleSelected<GameObject>();
        var calls = new List<string>();
        group.OnSelectElement = e => calls.Add("select " + e.Name);
        group.OnDeselectElement = e => calls.Add("deselect " + e.Name);
        // The element a is given twice, yet one Remove(a) leaves only b in the group.
        group.Adds([a, b, a]);

        group.Select(a);
        // Selecting the current element again is not ignored: it is deselected and selected once
        // more, which gives the second and third entries of the expected log. Removing the
        // selected element deselects it as well.
        group.Select(a);
        Assert.True(group.Remove(a));
        Assert.False(group.Remove(null));
        group.Select(b);
        group.Select(null);

        Assert.Equal(["select a", "deselect a", "select a", "deselect a", "select b", "deselect b"], calls);
        Assert.Null(group.CurrentSelect);
        Assert.Equal([b], group.Elements);
    }
}
