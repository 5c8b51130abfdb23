/*
 * Checks the log viewer's line buffer and its colour-tag parser on their own, with no engine host.
 * The buffer is filled through a real logging provider, so level filtering and message formatting
 * take part. The parser is checked both as coloured runs and as stripped plain text.
 */
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Device.LogViewer;

namespace Zavrin.Engine.Tests.Device;

public class LogViewerTests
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
    public void ColorTagsSplitIntoRunsAndNest()
    {
        // A closing tag returns to the enclosing colour: d is red again after c, and e has none.
        // The last two hex digits are alpha, 80 being 128.
        var runs = ColorTags.Parse("a<color=red>b<color=#00FF0080>c</color>d</color>e");

        Assert.Equal(
            [
                new ColoredRun("a", null),
                new ColoredRun("b", new TagColor(255, 0, 0)),
                new ColoredRun("c", new TagColor(0, 255, 0, 128)),
                new ColoredRun("d", new TagColor(255, 0, 0)),
                new ColoredRun("e", null),
            ],
            runs);
    }

    [Theory]
    [InlineData("<color=nope>x</color>", "<color=nope>x")]
    [InlineData("<color=#12>x", "<color=#12>x")]
    [InlineData("a < b </color>c", "a < b c")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    public void MalformedTagsStayAsText(string text, string plain) => Assert.Equal(plain, ColorTags.Strip(text));
}
