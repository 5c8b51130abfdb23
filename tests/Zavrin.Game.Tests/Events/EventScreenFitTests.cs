/*
 * Builds the event screen with its detail panels in a headless window, lets one frame lay them
 * out, then measures world rectangles against the window. It runs at a 16:9 and a 4:3 size, so a
 * layout tied to one shape fails on the other.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;

namespace Zavrin.Game.Tests.Events;

/// <summary>The event screen uses the whole window, whatever its shape, instead of a 1280x720 frame between empty bands.</summary>
public sealed class EventScreenFitTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_screen_fills_the_window_and_its_list_and_panels_reach_its_foot(int width, int height)
    {
        using var host = new HeadlessHost(width, height);
        // A new folder name for each run keeps saved data of one run from reaching another.
        Zavrin.Engine.Storage.DataFolder.Use(Path.Combine(Path.GetTempPath(), "zavrin-game-tests", Guid.NewGuid().ToString("N")));
        TradeEventTemplates.Register(host.Runtime.Templates);
        var screen = EventController.Build();
        var detail = screen.eventContentParent!;
        // The list is made at once because it is read twice below; a lazy query would build a
        // second set of panels on the second read.
        var details = EventPanels.All.Select(build => build(detail)).ToList();
        var panels = details.Select(panel => (RectTransform)panel.Transform).ToList();
        // The sessional panel's ranking sits in the card of its own rectangle.
        panels.Add((RectTransform)details.OfType<PopupSessionalEvent>().Single().popupRanking!.Transform);
        host.Step();

        var root = detail.ParentRect!.WorldRect;
        Assert.Equal(0, root.X, 1f);
        Assert.Equal(0, root.Y, 1f);
        Assert.Equal(width, root.Width, 1f);
        Assert.Equal(height, root.Height, 1f);
        // The bounds scale with the height. At 720 a part must end within 36 units of the foot
        // without passing it, and start between 36 and 252 from the top.
        foreach (var part in new[] { screen.scroll!.GameObject.RectTransform!.ParentRect!, detail }.Concat(panels))
        {
            Assert.InRange(height - part.WorldRect.YMax, 0, 0.05f * height);
            Assert.InRange(part.WorldRect.Y, 0.05f * height, 0.35f * height);
        }
    }
}
