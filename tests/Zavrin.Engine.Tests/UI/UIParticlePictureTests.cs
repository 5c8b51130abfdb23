/*
 * Checks that UIParticleDrawing.Extent divides a picture's sides by the longer one, so 64 x 32
 * gives 1 by 0.5.
 */
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Rendering;
using Zavrin.Engine.Rendering;

namespace Zavrin.Engine.Tests.UI;

public class UIParticlePictureTests : EngineTest
{
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(64, 64, 1, 1)]
    [InlineData(64, 32, 1, 0.5f)]
    [InlineData(30, 120, 0.25f, 1)]
    public void A_particles_picture_keeps_its_shape_with_its_longer_side_the_particles_size(int width, int height, float wide, float tall)
    {
        // A width of 0 marks the case without a sprite, which must count as a square.
        var sprite = width == 0 ? null : new Sprite(new Texture2D(width, height));
        Assert.Equal((wide, tall), UIParticleDrawing.Extent(sprite));
    }
}
