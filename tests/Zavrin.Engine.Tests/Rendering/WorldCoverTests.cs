/*
 * Checks that a WorldCover hides what lies behind it, first the world and then the canvases below.
 * The render world reports WorldHidden as soon as a cover is added and drops it once the cover no
 * longer counts. For canvases, CoveredLayers takes the list from bottom to top and keeps those
 * from the topmost active cover upwards.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Rendering;

namespace Zavrin.Engine.Tests.Rendering;

public class WorldCoverTests : EngineTest
{
    public static TheoryData<string> Uncovering => new() { "disabled", "object off", "destroyed" };

    [Theory]
    [MemberData(nameof(Uncovering))]
    public void A_cover_hides_the_world_until_it_is_disabled_switched_off_or_destroyed(string how)
    {
        var world = RenderWorld.For(Host.Runtime);
        var screen = new GameObject("Map");
        Assert.False(world.WorldHidden);
        var cover = screen.AddComponent<WorldCover>();
        Assert.True(world.WorldHidden);

        switch (how)
        {
            case "disabled":
                cover.Enabled = false;
                break;
            case "object off":
                screen.SetActive(false);
                break;
            default:
                // Takes effect at once, so the check below needs no frame to pass first.
                EngineObject.DestroyImmediate(screen);
                break;
        }

        Assert.False(world.WorldHidden);
    }

    [Fact]
    public void Canvases_under_the_topmost_covering_canvas_are_not_drawn()
    {
        var layers = Enumerable.Range(0, 4).Select(i => GameObject.CreateUI("Layer " + i).AddComponent<Canvas>()).ToList();
        var gathered = new CoveredLayers();
        var screen = new RectF(0, 0, Host.Runtime.Screen.Width, Host.Runtime.Screen.Height);
        // Uses the same CoveredLayers each time, so a Gather must replace the earlier result; the
        // list is copied out before the next one.
        List<Canvas> Drawn()
        {
            gathered.Gather(layers, screen);
            return gathered.Layers.ToList();
        }
        Assert.Equal(layers, Drawn());

        layers[1].GameObject.AddComponent<WorldCover>();
        var top = layers[2].GameObject.AddComponent<WorldCover>();
        // Both layers 1 and 2 cover, and the higher decides. The covering canvas itself is still
        // drawn.
        Assert.Equal(layers[2..], Drawn());

        top.Enabled = false;
        // With the upper cover disabled the lower one takes over, so layer 1 returns while layer 0
        // stays hidden.
        Assert.Equal(layers[1..], Drawn());
    }
}
