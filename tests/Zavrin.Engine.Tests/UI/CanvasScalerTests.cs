/*
 * Checks how CanvasScaler turns the screen size into a canvas scale factor, and that layout and
 * hit testing agree with it. The first test resizes the screen, adds a scaler and reads the factor
 * and the root rectangle directly. The second steps frames around a resize and probes an anchored
 * image. Both compare rectangles through small tolerance comparers.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Engine.Tests.UI;

public sealed class CanvasScalerTests : UITest
{
    /// <summary>
    /// Match 0 uses the width ratio and match 1 the height ratio: for 1280 by 1024 these are
    /// 1280/1920 = 0.6667 and 1024/1080 = 0.9481. Halfway gives their geometric mean, the square
    /// root of 0.6667 * 0.9481 = 0.7951, not the average 0.8074.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0.6667f)]
    [InlineData(1280, 720, 1f, 0.6667f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 1024, 0f, 0.6667f)]
    [InlineData(1280, 1024, 1f, 0.9481f)]
    [InlineData(1280, 1024, 0.5f, 0.7951f)]
    public void The_scale_factor_follows_width_height_or_a_blend(int width, int height, float match, float expected)
    {
        Host.Runtime.Screen.Resize(width, height);
        var canvas = MakeCanvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ScaleFactor, 3);
        // The root rectangle covers the screen in canvas units.
        Assert.Equal(new Vector2(width, height) / expected, canvas.RectTransform.Size, new Vector2Comparer(1f));
        Assert.Equal(new RectF(0, 0, width, height), canvas.RectTransform.WorldRect, new RectComparer(0.01f));
    }

    [Fact]
    public void Canvases_follow_a_screen_resize_and_scaled_elements_are_hit_where_they_show()
    {
        var canvas = MakeCanvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        var corner = MakeImage("corner", canvas, 0, 0, 300, 300);
        // Anchors and pivot at one pin the image's far corner to the canvas's far corner, so it
        // moves with the edge when the screen grows.
        corner.RectTransform.AnchorMin = corner.RectTransform.AnchorMax = Vector2.One;
        corner.RectTransform.Pivot = Vector2.One;
        corner.RectTransform.AnchoredPosition = Vector2.Zero;

        Host.Step();
        // The screen starts at 1280 by 720, a scale of 2/3, so 300 canvas units show as 200
        // pixels.
        Assert.Equal(new RectF(1280 - 200, 720 - 200, 200, 200), corner.RectTransform.WorldRect, new RectComparer(0.01f));
        Host.Runtime.Screen.Resize(1920, 1080);
        Host.Step();
        Assert.Equal(1f, canvas.ScaleFactor, 4);
        Assert.Equal(new RectF(1620, 780, 300, 300), corner.RectTransform.WorldRect, new RectComparer(0.01f));
        Assert.Equal(["corner"], HitNames(1700, 1000));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within a tolerance cannot be given matching hashes in a useful way, so one
        /// constant keeps the rule that equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class RectComparer(float tolerance) : IEqualityComparer<RectF>
    {
        public bool Equals(RectF a, RectF b) =>
            MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance &&
            MathF.Abs(a.Width - b.Width) <= tolerance && MathF.Abs(a.Height - b.Height) <= tolerance;

        public int GetHashCode(RectF r) => 0;
    }
}
