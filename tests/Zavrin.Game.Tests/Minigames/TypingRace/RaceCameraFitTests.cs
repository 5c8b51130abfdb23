/*
 * Checks that fitting the race camera changes only the lens its projection uses, starting from
 * size 9 and field of view 60 and taking the expected value from the current screen's shape.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Minigames.TypingRace;

/// <summary>The race camera fitted to the window's shape, by its size when orthographic and by its field of view otherwise.</summary>
public class RaceCameraFitTests : GameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_kind_of_camera_is_fitted_by_its_own_lens_and_keeps_the_other(bool orthographic)
    {
        var camera = new GameObject("race camera").AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.FieldOfView) = (orthographic, 9, 60);
        var fit = new GameObject("fit").AddComponent<TypingRaceMultiplayerSetSizeCamera>();
        fit.came = camera;

        fit.SetSizeCam();

        var screen = EngineRuntime.Current.Screen;
        var ratio = screen.Width / (float)screen.Height;
        // How far the window is wider than the minimum ratio, held to 0..1. A step of 0.5 gives an
        // orthographic size of 6 or a field of view of 44.
        var step = Math.Clamp(ratio - fit.ratioMin, 0, 1);
        Assert.Equal(orthographic ? 7 - step * 2 : 9, camera.OrthographicSize, 3);
        Assert.Equal(orthographic ? 60 : 50 - step * 12, camera.FieldOfView, 3);
        Assert.Equal(orthographic ? camera.OrthographicSize : camera.FieldOfView, fit.sizeCamera);
    }
}
