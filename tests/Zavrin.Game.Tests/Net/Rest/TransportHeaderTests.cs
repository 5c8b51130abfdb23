/*
 * Checks what the two REST services put on the wire and how a reply is read, by making real HTTP
 * calls to the recording server that the base class starts. Both services point at that one server
 * and each Run ends before the next begins, so the recorded requests stand in call order and can
 * be picked by index. Tests with a single call read it through OnlyRequest, which also fails if a
 * second request was sent. With no reply queued the server answers 200 with the body true, which
 * the bool calls parse.
 */
using Zavrin.API;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Net.Rest;

public class TransportHeaderTests : RestTest
{
    [Fact]
    public void Core_service_identifies_the_device_and_version_and_the_master_service_does_not()
    {
        // This LogIn sets the user data and token in the runtime without a login call, so index 0
        // below is the core request and index 1 the master one.
        LogIn("u1", "secret-token");
        Run(() => Core.GetAsync<bool>("/core", null, null, true, 3, null));
        Run(() => ServicesManager.APIMasterServices.GetAsync<bool>("/api/master", null, null, true, 3, null));

        var requests = Server.Requests.ToArray();
        var core = requests[0];
        var master = requests[1];
        Assert.Equal("bearer secret-token", core.Header("Authorization"));
        Assert.Equal("bearer secret-token", master.Header("Authorization"));
        // The header is Base64 over UTF-8 text, so it has to be decoded before its parts can be
        // compared.
        var os = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(core.Header("OS")!));
        Assert.StartsWith("Model: ", os);
        Assert.Contains(" --- Type: Android --- OS: ", os);
        Assert.EndsWith(" ", os);
        Assert.False(string.IsNullOrEmpty(core.Header("client-version")));
        Assert.Null(master.Header("OS"));
        Assert.Null(master.Header("client-version"));
    }

    [Fact]
    public void No_token_before_login_sends_no_authorization_header()
    {
        Run(() => Core.GetAsync<bool>("/core", null, null, true, 3, null));
        // Header gives null only for an absent header; one sent empty would give an empty string
        // and fail here.
        Assert.Null(Server.OnlyRequest().Header("Authorization"));
    }

    [Theory]
    [InlineData("vi", "vi-VN")]
    [InlineData("en-US", "en-US")]
    public void Client_language_follows_the_setting(string setting, string header)
    {
        Master.settingGeneralSO!.SetLanguageSO(setting);
        Run(() => Core.GetAsync<bool>("/core", null, null, true, 3, null));
        Assert.Equal(header, Server.OnlyRequest().Header("Client-Language"));
    }

    /// <summary>
    /// In the "vi" row the stored setting stays "vi" while the header widens to "vi-VN"; in the
    /// "en" row both become "en-US".
    /// </summary>
    [Theory]
    [InlineData("vi", "vi-VN", "vi")]
    [InlineData("en", "en-US", "en-US")]
    public void An_empty_language_setting_is_filled_from_the_players_language_before_the_first_request(string chosen, string header, string setting)
    {
        var localizer = Zavrin.Engine.Localization.Localizer.Current;
        localizer.Load("""{"code":"vi","name":"Tiếng Việt","terms":{}}""");
        localizer.Load("""{"code":"en","name":"English","terms":{}}""");
        Assert.True(localizer.SetLanguage(chosen));
        // Cleared after the language is chosen, so the value asserted below can only have been
        // filled in later.
        Master.settingGeneralSO!.SetLanguageSO(null);

        Run(() => Core.GetAsync<bool>("/core", null, null, true, 3, null));

        Assert.Equal(header, Server.OnlyRequest().Header("Client-Language"));
        Assert.Equal(setting, Master.settingGeneralSO.GetLanguageSO());
    }

    [Fact]
    public void Without_terms_an_empty_language_setting_comes_from_the_system()
    {
        Master.settingGeneralSO!.SetLanguageSO(null);
        Run(() => Core.GetAsync<bool>("/core", null, null, true, 3, null));
        // The expected value is computed from the current UI culture, so the test does not depend
        // on the machine's language.
        Assert.Equal(ClientLanguage.FromSystem(System.Globalization.CultureInfo.CurrentUICulture), Master.settingGeneralSO.GetLanguageSO());
    }

    [Fact]
    public void The_os_header_carries_non_ascii_names_as_utf8()
    {
        var header = APIServices.OsHeader("Máy", "Bảo", "Linux");
        Assert.Equal("Model: Máy --- Name: Bảo --- Type: Android --- OS: Linux ", System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(header)));
    }

    [Fact]
    public void Request_options_add_headers_and_never_change_the_time_out()
    {
        var options = new APIOptions { Timeout = 3, Headers = { ["X-Trace"] = "t1" } };
        // The client is built only to read its time-out and is disposed unsent; the options' 3
        // must not show in it.
        using (var client = new APIServices().NewHttp(options))
            Assert.Equal(APIRequest.DefaultTimeout, client.Timeout);
        Run(() => Core.GetAsync<bool>("/core", null, options, true, 3, null));
        Assert.Equal("t1", Server.OnlyRequest().Header("X-Trace"));
    }

    [Fact]
    public void Mutating_calls_carry_an_idempotency_key_and_reads_do_not()
    {
        Run(() => Core.GetAsync<bool>("/r", null, null, true, 3, null));
        Run(() => Core.PostAsync<bool>("/p", null, null, null, true, 3, null));
        Run(() => Core.PutAsync<bool>("/u", new { a = 1 }, null, null, true, 3, null));
        Run(() => Core.DeleteAsync<bool>("/d", null, null, true, 3, null));
        var requests = Server.Requests.ToArray();
        Assert.Null(requests[0].Header(APIRequest.IdempotencyHeader));
        // Skipping the GET leaves the POST, PUT and DELETE. A missing key is null, which TryParse
        // rejects, and three distinct values mean no call reuses another's key.
        var keys = requests.Skip(1).Select(r => r.Header(APIRequest.IdempotencyHeader)).ToList();
        Assert.All(keys, k => Assert.True(Guid.TryParse(k, out _)));
        Assert.Equal(3, keys.Distinct().Count());
    }

    [Fact]
    public void A_body_less_post_sends_an_empty_body_and_a_path_without_slash_resolves_at_the_root()
    {
        Run(() => Core.PostAsync<bool>("quest/done", null, null, null, true, 3, null));
        var request = Server.OnlyRequest();
        Assert.Equal("/quest/done", request.Target);
        Assert.Equal(string.Empty, request.Body);
    }

    [Fact]
    public void Replies_skip_unknown_members_and_nulls_keep_initial_values()
    {
        // The null PageIndex must leave the model's initial 1, and "pagesize" must reach PageSize
        // despite its casing.
        Server.Then(new Reply(Body: """{"PageIndex":null,"pagesize":5,"Unknown":1,"TotalItems":7}"""));
        var page = Run(() => Core.GetAsync<Commons.Scripts.DataModels.PagedModel>("/page", null, null, true, 3, null));
        Assert.Equal(1, page.PageIndex);
        Assert.Equal(5, page.PageSize);
        Assert.Equal(7, page.TotalItems);
    }
}
