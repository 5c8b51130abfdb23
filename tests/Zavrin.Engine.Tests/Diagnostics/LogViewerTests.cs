/*
 * Checks the log buffer's limit and the on-screen overlay that shows its contents. Log calls pass
 * through a provider into the buffer, and the overlay reads from that buffer as frames are
 * stepped, so text is checked after a step and not straight after logging. F1 turns the overlay on
 * and off.
 */
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Core;
using Zavrin.Engine.Diagnostics.LogViewer;
using Zavrin.Engine.Input;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Tests.Diagnostics;

public class LogViewerTests : EngineTest
{
    [Fact]
    public void BufferKeepsTheLastLinesInOrder()
    {
        var buffer = new LogBuffer(3);
        using var provider = new LogBufferProvider(buffer, LogLevel.Information);
        var logger = provider.CreateLogger("Test");
        logger.LogDebug("hidden");
        for (var i = 1; i <= 5; i++)
            logger.LogInformation("line {N}", i);

        Assert.Equal(["line 3", "line 4", "line 5"], buffer.Snapshot().Select(l => l.Text));
        Assert.All(buffer.Snapshot(), l => Assert.Equal("Test", l.Category));
    }

    [Fact]
    public void ToggleKeyShowsTheNewestLinesWithTheirColours()
    {
        var buffer = new LogBuffer();
        var logger = new LogBufferProvider(buffer).CreateLogger("Game");
        var viewer = LogViewerOverlay.Create(buffer);
        // Three lines are logged below but two fit, so "old" is left out of the shown text.
        viewer.VisibleLines = 2;
        logger.LogInformation("old");
        logger.LogInformation("joined <color=green>room 4</color>");
        logger.LogError("lost the server");
        Host.Step();
        Assert.False(viewer.IsVisible);

        Host.Input.Tap(Key.F1);
        Host.Step(2);

        Assert.True(viewer.IsVisible);
        var text = viewer.GetComponentInChildren<Text>()!;
        // Colour tags are taken out of the plain text and survive as run colours. Errors gain an
        // [E] prefix and information lines have none.
        Assert.Equal("joined room 4\n[E] lost the server", text.PlainText);
        Assert.Contains(text.Runs, r => r.Color == Color.FromBytes(0xFF, 0x50, 0x50));
        // Matches the run coloured by the green tag: no red and a clear share of green, without
        // fixing the exact shade.
        Assert.Contains(text.Runs, r => r.Color is { G: > 0.4f, R: 0f });

        logger.LogWarning("slow frame");
        Host.Step();
        Assert.EndsWith("[W] slow frame", text.PlainText);

        Host.Input.Tap(Key.F1);
        Host.Step(2);
        Assert.False(viewer.IsVisible);
    }
}
