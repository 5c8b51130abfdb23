/*
 * Checks how a texture remembers which pixels changed. Each Apply moves Version on, and
 * ChangedSince joins the regions applied after a given version into one rectangle. Null comes back
 * both when nothing has changed and when the whole texture must be sent, so a caller has to
 * compare versions to tell the two apart.
 */
using Zavrin.Engine.Rendering;

namespace Zavrin.Engine.Tests.Rendering;

/// <summary>Which pixels an uploader that last saw a version must send again.</summary>
public class TextureRegionTests
{
    [Fact]
    public void Changes_since_a_version_are_the_rectangle_around_the_regions_applied_after_it()
    {
        var texture = new Texture2D(100, 100);
        var seen = texture.Version;
        texture.Apply(10, 20, 5, 5);
        var afterFirst = texture.Version;
        texture.Apply(40, 10, 10, 2);

        // X spans 10 to 50 and Y 10 to 25 over both regions, hence 40 x 15 from (10, 10).
        Assert.Equal(new PixelRegion(10, 10, 40, 15), texture.ChangedSince(seen));
        Assert.Equal(new PixelRegion(40, 10, 10, 2), texture.ChangedSince(afterFirst));
        Assert.Null(texture.ChangedSince(texture.Version));
    }

    [Fact]
    public void A_whole_change_or_a_history_longer_than_kept_sends_everything()
    {
        var texture = new Texture2D(100, 100);
        var seen = texture.Version;
        texture.Apply(0, 0, 1, 1);
        // An Apply without a region marks the whole texture, and the small regions before and
        // after it must not narrow that down.
        texture.Apply();
        texture.Apply(5, 5, 1, 1);
        Assert.Null(texture.ChangedSince(seen));

        seen = texture.Version;
        // More changes than the history holds: the oldest are lost, so a rectangle made from the
        // rest would leave pixels out.
        for (var i = 0; i < 40; i++)
            texture.Apply(i, 0, 1, 1);
        Assert.Null(texture.ChangedSince(seen));
    }

    /// <summary>
    /// A negative start, an empty width, and two regions that end at 101 in a texture of 100: 96 +
    /// 5 across and 99 + 2 down.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 5, 5)]
    [InlineData(0, 0, 0, 5)]
    [InlineData(96, 0, 5, 5)]
    [InlineData(0, 99, 1, 2)]
    public void A_region_outside_the_texture_is_refused(int x, int y, int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(100, 100).Apply(x, y, width, height));
}
