/*
 * Checks what surrounds the play in a running stick game: the parallax layers, blinking eyes,
 * decor row, boat and the character afloat. Each test opens a full run through Open, then moves
 * the camera, lets time pass or drops the character, and compares rectangles or positions before
 * and after. Screen measures come from WorldRect and world measures from StickSpace.Of, and the
 * two must not be mixed without a scale.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Game.Tests.Minigames.Stick;

/// <summary>The scene's dressing as the run shows it: the back layers, the eyes, the sea's decor and boat, the floating fall.</summary>
public sealed partial class StickRunTests
{
    /// <summary>
    /// Reads the layer's place from its first child's rectangle, in the same units as the pillar's,
    /// so their shifts can be compared.
    /// </summary>
    private static float ScreenX(ParallaxBackground layer) => layer.Transform.GetChild(0).GameObject.RectTransform!.WorldRect.Center.X;

    [Fact]
    public void The_back_layers_follow_the_camera_by_their_shares_and_draw_sun_clouds_hills_then_sea()
    {
        var game = Open();
        var camera = game.gamePlay.cameraMovement;
        var layers = EngineObject.FindObjectsByType<ParallaxBackground>().ToDictionary(l => l.GameObject.Name);
        Assert.Equal(["CandyHills", "FarClouds", "SunLayer"], layers.Keys.Order());
        var pillar = game.gamePlay.CurrentPillar!.GameObject.RectTransform!;
        // The frames settle first, then the layers and the pillar are measured at the same moment,
        // so that the later differences come from the camera's move.
        Host.Step(2);
        var before = layers.ToDictionary(l => l.Key, l => ScreenX(l.Value));
        var pillarBefore = pillar.WorldRect.Center.X;

        camera.X += 5;
        Host.Step(2);

        // On the screen the world slides back by the whole move, each layer by the share of it that it does not follow.
        var unit = (pillarBefore - pillar.WorldRect.Center.X) / 5;
        Assert.True(unit > 10, $"the world did not slide back with the camera ({unit} px a unit)");
        foreach (var (name, share) in new[] { ("SunLayer", StickBackdrop.SunShare.X), ("FarClouds", StickBackdrop.FarCloudShare.X), ("CandyHills", StickBackdrop.HillShare.X) })
            Assert.Equal(5 * (1 - share) * unit, before[name] - ScreenX(layers[name]), 1);

        // Each piece of the back screen draws at its kind's order: the clouds each at one drawn between the cloud kinds'.
        static int Order(GameObject piece) => piece.GetComponent<Canvas>()!.SortingOrder;
        // The clouds come from a pool and none need be out yet. Without this wait the list could
        // be empty, and Min and Max below would throw.
        GameTimeUntil(() => game.gamePlay.poolManager.PoolCloud1.ExternalPool.Any(c => c.GameObject.ActiveSelf), "a drifting cloud", 3);
        List<int> clouds = [.. game.gamePlay.poolManager.PoolCloud1.ExternalPool.Where(c => c.GameObject.ActiveSelf).Select(c => Order(c.GameObject))];
        var sea = EngineObject.FindObjectsByType<Canvas>().Single(c => c.GameObject.Name == "Sea");
        Assert.All(clouds, order => Assert.InRange(order, 20, 29));
        // The comparisons are strict, so two pieces at the same order also fail. The lowest and
        // highest cloud stand for the whole group.
        Assert.True(Order(layers["SunLayer"].GameObject) < Order(layers["FarClouds"].GameObject) && Order(layers["FarClouds"].GameObject) < clouds.Min()
            && clouds.Max() < Order(layers["CandyHills"].GameObject) && Order(layers["CandyHills"].GameObject) < sea.SortingOrder);
    }

    [Fact]
    public void The_pillars_and_the_characters_eyes_blink_every_two_to_four_seconds()
    {
        var game = Open();
        var eyes = new[] { game.gamePlay.CurrentPillar!.eyeFollower!.model!, game.gamePlay.player.GameObject.GetComponentInChildren<EyesAnimation>()!.Transform.Find("Eye")! };
        // The blink timing sits on the EyesAnimation at or above each eye, while the part that
        // changes its scale is the eye itself.
        var blinking = eyes.Select(e => e.GameObject.GetComponentInParent<EyesAnimation>()!).ToList();
        Assert.All(blinking, b => Assert.InRange(b.Step, 2, 4));
        foreach (var eye in eyes)
        {
            var shut = eye.GameObject.RectTransform!;
            // The limit is half a second over the longest step of four seconds, so an eye that has
            // just opened still has time to shut again.
            GameTimeUntil(() => shut.LocalScale.Y < 0.5f, $"{eye.GameObject.Name} to shut", 4.5);
            GameTimeUntil(() => shut.LocalScale.Y == 1, $"{eye.GameObject.Name} to open again", 0.5);
        }
    }

    [Fact]
    public void The_decor_row_lies_on_the_views_bottom_edge_its_sweets_scattered_apart_and_the_boat_bobs_along()
    {
        var game = Open();
        Host.Step(2);
        var row = game.gamePlay.loopBackgroundDecor!;
        var tiles = row.Pooler.Dictionary.Values.Where(t => t.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles)
        {
            // Screen Y grows downward here, so the bottom edge of the view is the rectangle's YMax
            // at the screen's height.
            Assert.Equal(Engine.Runtime.Screen.Height, tile.GameObject.RectTransform!.WorldRect.YMax, 1);
            var xs = tile.GetComponent<Decors>()!.decors.Where(d => d.GameObject.ActiveSelf).Select(d => StickSpace.Of(d.GameObject.RectTransform!).X).Order().ToList();
            Assert.True(xs.Count >= 3, $"only {xs.Count} sweets found a place on tile {tile.Index}");
            // The positions are sorted, so a wide enough gap between neighbours proves that no two
            // sweets on the tile stand too close.
            Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.99f, $"sweets at {pair.First} and {pair.Second}"));
            Assert.All(xs, x => Assert.InRange(x, 0.99f, StickSeaLook.DecorTileWidth - 0.99f));
        }
        // The question's bar is as wide on its screen as the guide is in the world.
        Assert.Equal(StickQuestLook.SliderWidth, game.gamePlay.canvasScale3D!.SizeCanvas, 1);

        var boat = EngineObject.FindFirstObjectByType<StickBoat>()!;
        var at = StickSpace.Of(boat.GameObject.RectTransform!);
        var heights = new List<float>();
        // Every poll adds a height, and more than 120 are gathered because two single readings of
        // a bobbing boat could happen to be equal. The spread between highest and lowest shows the
        // bob, whichever way it was moving at the start.
        GameTimeUntil(() =>
        {
            heights.Add(StickSpace.Of(boat.GameObject.RectTransform!).Y);
            return heights.Count > 120;
        }, "the boat to sail a while", 5);
        Assert.True(StickSpace.Of(boat.GameObject.RectTransform!).X < at.X - 0.5f, "the boat did not sail left");
        Assert.True(heights.Max() - heights.Min() > 0.05f, "the boat did not bob");
    }

    [Fact]
    public void A_fall_floats_the_character_on_the_water_until_the_play_stands_it_on_its_pillar_again()
    {
        var game = Open();
        var animation = game.gamePlay.playerAnimation;
        Assert.False(animation.floater.Enabled);
        // At 0.3 of the way the stick cannot reach the next pillar, so the character falls.
        Stick(game, 0.3f);
        GameTimeUntil(() => animation.IsDrifting, "the character in the water", 3);
        Assert.True(animation.floater.Enabled);
        Assert.False(animation.m_rigidbody.isKinematic);
        // Pushed up by the water, the body turns back up before the play picks it up.
        var lowest = float.MaxValue;
        // The lowest point is updated before the comparison, so while the body still sinks y
        // equals lowest and the condition cannot hold. It passes only once the body has risen more
        // than 0.3 from its deepest point, for example from -3 to above -2.7, while still under
        // water.
        GameTimeUntil(() =>
        {
            var y = animation.m_rigidbody.Position.Y;
            lowest = MathF.Min(lowest, y);
            return animation.floater.underWater && y > lowest + 0.3f;
        }, "the water to push the character back up", 2.5);
        // Once the play takes the character back the floater must be off and the body kinematic
        // again, or the water's push and the physics would go on moving it on the pillar.
        GameTimeUntil(() => game.gamePlay.State == StickGameState.Input && !game.gamePlay.IsMoving, "the character back on its pillar", 4);
        Assert.False(animation.floater.Enabled);
        Assert.True(animation.m_rigidbody.isKinematic);
        Assert.Equal(0, game.gamePlay.player.Position.Y, 2);
    }
}
