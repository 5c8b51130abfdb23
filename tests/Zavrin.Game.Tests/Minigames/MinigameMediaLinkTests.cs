/*
 * Checks which links MiniGameData.IsContentLink accepts once a catalogue with a known base address
 * is in place.
 */
using Zavrin.Engine.Content;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>A run's media are fetched from the content host only.</summary>
public sealed class MinigameMediaLinkTests : GameTest
{
    /// <summary>
    /// The host is compared without regard to case, but another port, host or scheme is refused. A
    /// relative path and null give false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("https://content.test/minigames/claw/apple.png", true)]
    [InlineData("https://CONTENT.test/a.wav", true)]
    [InlineData("https://content.test:8443/a.wav", false)]
    [InlineData("https://elsewhere.test/a.png", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("minigames/claw/apple.png", false)]
    [InlineData(null, false)]
    public void Only_links_of_the_content_host_are_fetched(string? url, bool fetched)
    {
        // The accepted host comes from this catalogue's BaseUrl, so it must be set before the
        // check.
        Seam(ContentController.UseCatalogue(new ContentService(new ContentOptions
        {
            BaseUrl = new Uri("https://content.test/"),
            CacheFolder = Path.Combine(DataFolderPath, "content-cache"),
        })));
        Assert.Equal(fetched, MiniGameData.IsContentLink(url));
    }
}
