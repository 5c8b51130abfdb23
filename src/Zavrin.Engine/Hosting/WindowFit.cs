namespace Zavrin.Engine.Hosting;

/// <summary>Where a window of a wanted size goes on a screen: whole, with room for the title bar and the task bar.</summary>
public static class WindowFit
{
    /// <summary>The share of the screen's width and height a window too large for the screen is shrunk to.</summary>
    public const float ScreenShare = 0.92f;

    /// <summary>
    /// The wanted size when it fits the screen; otherwise the largest size of the same shape that fits the screen's
    /// share, leaving room for the title bar and the task bar. An unknown screen (zero or less) leaves the size as it is.
    /// </summary>
    public static (int Width, int Height) Size(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight))
            return (width, height);
        var room = (Width: screenWidth * ScreenShare, Height: screenHeight * ScreenShare);
        var scale = Math.Min(1f, Math.Min(room.Width / width, room.Height / height));
        return scale >= 1f ? (width, height) : ((int)(width * scale), (int)(height * scale));
    }

    /// <summary>The top-left corner that centres a window of that size on the screen.</summary>
    public static (int X, int Y) Centre(int width, int height, int screenWidth, int screenHeight)
        => (Math.Max(0, (screenWidth - width) / 2), Math.Max(0, (screenHeight - height) / 2));
}
