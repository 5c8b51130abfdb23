using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Device;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Shell;

public sealed class ExternalPageTests : GameTest
{
    private readonly List<string> _opened = new();

    public ExternalPageTests() => TextTerms.SetTranslations(new Dictionary<string, string>
    {
        ["COMMON_page_cannot_open"] = "Nhờ bố mẹ mở {0}",
        ["COMMON_page_not_available"] = "Chưa có trang này",
    });

    public override void Dispose()
    {
        ExternalPage.Opener = UrlOpener.Default;
        PageAddresses.Use(new PageAddresses());
        TextTerms.SetTranslations(new Dictionary<string, string>());
        base.Dispose();
    }

    private UrlOpener Browser(bool starts) => new(info =>
    {
        _opened.Add(info.ArgumentList.Count > 0 ? info.ArgumentList[^1] : info.FileName);
        return starts;
    });

    private string? Notice()
    {
        Host.Step(3);
        return EngineObject.FindObjectsByType<NoticePopup>().SingleOrDefault(n => n.GameObject.ActiveInHierarchy)?.txtContent?.Value;
    }

    [Fact]
    public void A_page_the_browser_opens_shows_no_notice()
    {
        ExternalPage.Opener = Browser(starts: true);
        Assert.True(ExternalPage.Open("https://help.example/ho-tro"));
        Assert.Equal(["https://help.example/ho-tro"], _opened);
        Assert.Null(Notice());
    }

    [Fact]
    public void Without_a_browser_the_child_is_told_the_address_to_ask_a_grown_up_for()
    {
        ExternalPage.Opener = Browser(starts: false);
        Assert.False(ExternalPage.Open("https://help.example/ho-tro"));
        Assert.Equal("Nhờ bố mẹ mở https://help.example/ho-tro", Notice());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("http://help.example")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ZAVRIN_URL")]
    public void An_address_that_is_not_https_is_never_opened_and_says_the_page_is_not_there(string? address)
    {
        ExternalPage.Opener = Browser(starts: true);
        Assert.False(ExternalPage.Open(address));
        Assert.Empty(_opened);
        Assert.Equal("Chưa có trang này", Notice());
    }

    [Fact]
    public void Plain_http_opens_only_for_a_configured_page_exactly()
    {
        PageAddresses.Use(new PageAddresses { CustomerCare = "http://127.0.0.1:40123/help" });
        ExternalPage.Opener = Browser(starts: true);

        Assert.True(ExternalPage.Open("http://127.0.0.1:40123/help"));
        Assert.False(ExternalPage.Open("http://127.0.0.1:40123/other"));
        Assert.False(ExternalPage.Open("http://127.0.0.1:40124/help"));
        Assert.Equal(["http://127.0.0.1:40123/help"], _opened);
    }
}
