/*
 * Replaces the shared page opener with one that records addresses, and points the configured pages
 * at the local world's endpoints. For each button, Press triggers the game's own code and returns
 * the expected address, which the theory compares with the recorded one and then fetches over
 * HTTP. The opener and the addresses are static, so Dispose sets both back before the base class
 * tears down.
 */
using System.Net;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Device;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.Login;

namespace Zavrin.Game.Tests.Shell;

/// <summary>The customer-care, update and store buttons open the configured pages, and the local world serves them.</summary>
public sealed class PageAddressTests : LocalWorldClientTest
{
    private readonly List<string> _opened = new();

    public PageAddressTests()
    {
        Host.Runtime.Scenes.Register(SceneNameConfig.LOGIN, scene => _ = new GameObject("login"));
        ExternalPage.Opener = new UrlOpener(info =>
        {
            // The address is the last argument when the start info carries arguments, and
            // otherwise the file name itself. Returning true reports success without starting a
            // browser.
            _opened.Add(info.ArgumentList.Count > 0 ? info.ArgumentList[^1] : info.FileName);
            return true;
        });
        PageAddresses.Use(new PageAddresses
        {
            CustomerCare = Endpoints.HelpPageUrl.AbsoluteUri,
            Store = Endpoints.StorePageUrl.AbsoluteUri,
            Update = Endpoints.UpdatePageUrl.AbsoluteUri,
        });
    }

    public override void Dispose()
    {
        ExternalPage.Opener = UrlOpener.Default;
        PageAddresses.Use(new PageAddresses());
        base.Dispose();
    }

    /// <summary>
    /// Press sends any text it does not know to the store case, so a new entry here needs its own
    /// case there, or it would test the store again.
    /// </summary>
    public static TheoryData<string> Buttons => ["customer care", "update", "store"];

    [Theory]
    [MemberData(nameof(Buttons))]
    public async Task The_button_opens_its_configured_page_and_the_local_world_serves_it_in_both_languages(string button)
    {
        var expected = Press(button);

        // Compared as a list, so a button that opens its page twice fails.
        Assert.Equal([expected.AbsoluteUri], _opened);
        Assert.Equal(Uri.UriSchemeHttp, expected.Scheme);
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(expected.Host)));
        using var http = new HttpClient();
        using var reply = await http.GetAsync(expected);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal("text/html", reply.Content.Headers.ContentType?.MediaType);
        var page = await reply.Content.ReadAsStringAsync();
        Assert.Contains("bố mẹ", page, StringComparison.Ordinal);
        Assert.Contains("parent", page, StringComparison.Ordinal);
    }

    /// <summary>Presses the real button and returns the address its setting holds.</summary>
    private Uri Press(string button)
    {
        switch (button)
        {
            case "customer care":
                var screen = new LoginScreen(UiKit.UiFactory.Canvas("LoginCanvas").Transform, new LoginService(), new PopupRegisterService());
                screen.BtnOpenLandingpage.OnClick.Invoke();
                return Endpoints.HelpPageUrl;
            case "update":
                PopupCheckingVersion.OpenUpdate();
                Host.Step(3);
                return Endpoints.UpdatePageUrl;
            default:
                // The rating's error action opens the store: send it where the rating path does not exist.
                LogIn("rater");
                ServicesManager.APIServices.SetBaseUrl(Endpoints.MasterBaseUrl.ToString().TrimEnd('/'));
                var popup = PopupRating.Show("RATING_popup_title", "RATING_popup_text", "COMMON_confirm");
                Host.Run(() => popup.Confirm());
                return Endpoints.StorePageUrl;
        }
    }
}
