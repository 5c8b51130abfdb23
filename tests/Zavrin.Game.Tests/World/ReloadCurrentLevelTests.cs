/*
 * Checks that clicking the corner button makes the scene loader build the active scene afresh and
 * destroy the old one, using a counter in the scene's builder.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.World;

public class ReloadCurrentLevelTests : GameTest
{
    [Fact]
    public void The_reset_button_at_the_top_right_loads_the_current_scene_again()
    {
        var builds = 0;
        GameObject? yard = null;
        Host.Runtime.Scenes.Register("Yard", _ =>
        {
            builds++;
            yard = new GameObject("yard");
            yard.AddComponent<ReloadCurrentLevel>();
        });
        Host.Runtime.Scenes.LoadScene("Yard");
        // The builder overwrites yard on the reload, so the first object is kept here.
        var firstYard = yard!;

        // Just left of the button: nothing.
        Host.Input.Click(new Vector2(1280 - 101, 50));
        Host.Step(5);
        Assert.Equal(1, builds);

        // x = 1180 is the first column that counts, as 1179 did nothing above.
        Host.Input.Click(new Vector2(1280 - 100, 99));
        Assert.True(Host.StepUntil(() => builds == 2, 20));
        Host.Step();

        Assert.True(firstYard.IsDestroyed);
        Assert.Equal("Yard", Host.Runtime.Scenes.ActiveScene.Name);
        Assert.Single(Host.Runtime.Scenes.LoadedScenes, s => s.Name == "Yard");
    }
}
