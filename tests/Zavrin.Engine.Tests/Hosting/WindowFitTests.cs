using Zavrin.Engine.Hosting;

namespace Zavrin.Engine.Tests.Hosting;

public sealed class WindowFitTests
{
    [Theory]
    // Fits: kept as asked.
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 2560, 1440, 1280, 720)]
    // Exactly the screen's size (a full-screen-sized window, a virtual screen made to measure): kept too.
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1024, 768, 1024, 768, 1024, 768)]
    // Too wide for a 4:3 screen: shrunk to the screen's share, still 16:9.
    [InlineData(1280, 720, 1024, 768, 942, 529)]
    // Too tall for a short laptop screen.
    [InlineData(1280, 720, 1366, 700, 1144, 644)]
    // No screen reported: left alone.
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void A_window_that_fits_opens_as_asked_and_one_larger_than_the_screen_shrinks_keeping_its_shape(int width, int height, int screenWidth, int screenHeight, int fitWidth, int fitHeight)
    {
        var (w, h) = WindowFit.Size(width, height, screenWidth, screenHeight);
        Assert.Equal((fitWidth, fitHeight), (w, h));
        Assert.True(screenWidth == 0 || (w <= screenWidth && h <= screenHeight));
        Assert.Equal(width / (float)height, w / (float)h, 2);
    }

    [Fact]
    public void The_window_opens_centred()
    {
        Assert.Equal((41, 119), WindowFit.Centre(942, 529, 1024, 768));
        Assert.Equal((0, 0), WindowFit.Centre(1400, 900, 1280, 720));
    }
}
