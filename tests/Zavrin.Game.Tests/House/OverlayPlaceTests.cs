using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Game.Tests.House;

/// <summary>The diagnostics overlay's version and connection bars against the screens' controls under them.</summary>
public sealed class OverlayPlaceTests : HouseTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_version_and_the_connections_bars_lie_on_no_control_of_the_city_or_of_decoration(int width, int height)
    {
        Host.Resize(width, height);
        // The overlay the game's start makes, kept across the scenes; its speed test answers at once.
        EngineObject.DontDestroyOnLoad(FPSCounter.Create(_ => Task.CompletedTask).GameObject);
        var house = GoHome(inCity: () =>
        {
            Host.StepSeconds(1);
            AssertClear("the city", width, height);
        });
        OpenDecoration(house, width, height);
        Host.StepSeconds(1);
        AssertClear("decoration", width, height);
    }

    private static void AssertClear(string where, int width, int height)
    {
        var overlay = FPSCounter.Instance!;
        var pieces = new List<(string, RectF)> { ("the version", Letters(overlay.VersionText)), ("the speed", Letters(overlay.SpeedText)) };
        pieces.AddRange(overlay.StatusImages.Where(i => i.GameObject.ActiveInHierarchy).Select(i => ("a bar", i.RectTransform.WorldRect)));
        Assert.NotEmpty(overlay.VersionText.Value);
        // The controls: what takes a press and is seen, and every caption.
        var controls = EngineObject.FindObjectsByType<Graphic>()
            .Where(g => g.IsAlive() && g.GameObject.ActiveInHierarchy && g.GetComponentInParent<FPSCounter>() is null
                && g.Color.A > 0.1f && (g.RaycastTarget || g is Text { Value.Length: > 0 }))
            .Select(g => (g.GameObject.Name, Rect: g is Text text ? Letters(text) : g.RectTransform.WorldRect))
            .Where(c => c.Rect.Width > 0 && c.Rect.Height > 0)
            // A popup's veil over the whole screen (a notice the world sent meanwhile) lies under everything alike.
            .Where(c => !(c.Rect.X <= 0 && c.Rect.Y <= 0 && c.Rect.XMax >= width && c.Rect.YMax >= height))
            .ToList();
        foreach (var (piece, rect) in pieces)
        {
            var under = controls.Where(c => c.Rect.Overlaps(rect)).Select(c => c.Name + " " + c.Rect).ToList();
            Assert.True(under.Count == 0, $"in {where} {piece} {rect} lies on {string.Join(", ", under)}");
        }
    }

    /// <summary>What a label's letters take on the screen (their em boxes), as they are laid out in its rectangle.</summary>
    private static RectF Letters(Text label)
    {
        var rect = label.RectTransform.WorldRect;
        var scale = rect.Width / label.RectTransform.Size.X;
        var glyphs = label.Layout.Glyphs.Where(g => g.Codepoint > ' ').ToList();
        if (glyphs.Count == 0)
            return default;
        var (left, right) = (glyphs.Min(g => g.X) * scale, glyphs.Max(g => g.X + g.Advance) * scale);
        var (top, bottom) = (glyphs.Min(g => g.Y) * scale, glyphs.Max(g => g.Y + g.Size) * scale);
        return new RectF(rect.X + left, rect.Y + top, right - left, bottom - top);
    }
}
