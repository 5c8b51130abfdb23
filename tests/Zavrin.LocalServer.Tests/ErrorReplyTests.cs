/*
 * Sends calls that must fail to a local world and checks, through AccountTests.AssertRefused, that
 * the reply carries the expected status and error term. The cases cover bodies, queries, methods,
 * media types, multipart uploads and the upload quota. xUnit builds a new instance for each test
 * case and awaits InitializeAsync before it, so each data row gets its own world and player, and
 * the quota test starts with nothing uploaded.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>The client reads an error body from every failed call, so no failure answers with an empty one.</summary>
public sealed class ErrorReplyTests : IAsyncLifetime
{
    /// <summary>
    /// Both fields are filled by InitializeAsync, which xUnit awaits before the test body, so tests
    /// may use them without a null check.
    /// </summary>
    private TestWorld _world = null!;
    private Player _player = null!;

    public async Task InitializeAsync()
    {
        _world = await TestWorld.Start();
        _player = await _world.NewPlayer();
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// The rows differ in how they break: cut-off JSON, a wrong root kind, no body, a literal null,
    /// a number above the int limit of 2,147,483,647, and a string where a list belongs.
    /// </summary>
    [Theory]
    [InlineData("/Auth/Login", "{\"UserName\": ")]
    [InlineData("/Auth/Login", "[1, 2]")]
    [InlineData("/Auth/Login", "")]
    [InlineData("/Auth/Login", "null")]
    [InlineData("/item/buy", "{\"listItem\": [{\"MarketPlaceId\": \"offer-pet-food\", \"Amount\": 99999999999}]}")]
    [InlineData("/item/buy", "{\"listItem\": \"not a list\"}")]
    [InlineData("/account/users/get-list", "DEEP")]
    public async Task A_body_that_is_not_the_calls_json_gets_400_with_an_error_body(string path, string body)
    {
        // Attribute arguments must be constants, so DEEP marks a body built here: balanced JSON
        // nested 201 levels deep, counting the outer object.
        if (body == "DEEP")
        {
            body = "{\"UserIds\": " + new string('[', 200) + new string(']', 200) + "}";
        }
        var request = _player.Request(HttpMethod.Post, path);
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");

        await AccountTests.AssertRefused(await _world.Core.SendAsync(request), HttpStatusCode.BadRequest, "INVALID_REQUEST");
    }

    [Theory]
    [InlineData("master", "GET", "/api/Nurbo/GetPlayers?PageIndex=first", HttpStatusCode.BadRequest, "INVALID_REQUEST")]
    [InlineData("core", "GET", "/Common/getconfigs?ExcludeItems=maybe", HttpStatusCode.BadRequest, "INVALID_REQUEST")]
    [InlineData("core", "DELETE", "/Auth/Login", HttpStatusCode.MethodNotAllowed, "METHOD_NOT_ALLOWED")]
    public async Task A_bad_query_or_method_gets_an_error_body(string service, string method, string path, HttpStatusCode status,
        string term)
    {
        // Any service name other than "core" goes to Master, so a mistyped name in a data row
        // would not be noticed here.
        var client = service == "core" ? _world.Core : _world.Master;
        await AccountTests.AssertRefused(await client.SendAsync(_player.Request(new HttpMethod(method), path)), status, term);
    }

    [Fact]
    public async Task A_login_sent_as_text_gets_415_with_an_error_body()
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "/Auth/Login")
        {
            Content = new StringContent("{}", Encoding.UTF8, "text/plain"),
        };
        await AccountTests.AssertRefused(await _world.Core.SendAsync(request), HttpStatusCode.UnsupportedMediaType,
            "UNSUPPORTED_MEDIA_TYPE");
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter.
    /// </summary>
    public enum BrokenUpload
    {
        /// <summary>
        /// One part whose last row stops midway, with no closing boundary after it.
        /// </summary>
        Truncated,
        /// <summary>
        /// 5000 well-formed parts with a proper closing boundary, so only their number is wrong.
        /// </summary>
        TooManyParts,
    }

    [Theory]
    [InlineData(BrokenUpload.Truncated)]
    [InlineData(BrokenUpload.TooManyParts)]
    public async Task A_broken_multipart_upload_gets_400_and_stores_nothing(BrokenUpload broken)
    {
        // The body is written by hand because MultipartFormDataContent would close it properly.
        // The same boundary must appear in the part lines and in the Content-Type header.
        const string boundary = "zzboundaryzz";
        var text = new StringBuilder();
        var parts = broken == BrokenUpload.TooManyParts ? 5000 : 1;
        for (var i = 0; i < parts; i++)
        {
            text.Append(System.Globalization.CultureInfo.InvariantCulture, $"--{boundary}\r\nContent-Disposition: form-data; name=\"Files\"; filename=\"log{i}.csv\"\r\n")
                .Append("Content-Type: text/csv\r\n\r\nTime,Action\r\n1,Login\r\n");
        }
        if (broken == BrokenUpload.Truncated)
        {
            text.Append("Time,Act");
        }
        else
        {
            text.Append(System.Globalization.CultureInfo.InvariantCulture, $"--{boundary}--\r\n");
        }
        var request = _player.Request(HttpMethod.Post, "/activity/uploadLog");
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(text.ToString()));
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse($"multipart/form-data; boundary={boundary}");

        await AccountTests.AssertRefused(await _world.Content.SendAsync(request), HttpStatusCode.BadRequest, "INVALID_UPLOAD");
        // EnumerateFiles throws on a missing folder, so existence is checked first. Empty folders
        // pass; a single file at any depth fails the test.
        Assert.False(Directory.Exists(_world.World.ActivityFolder)
            && Directory.EnumerateFiles(_world.World.ActivityFolder, "*", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public async Task Uploads_beyond_the_daily_quota_get_429()
    {
        // Each upload carries 4 MiB, so the 16 accepted ones hold 64 MiB of file data and the 17th
        // is refused.
        var chunk = new byte[4 * 1024 * 1024];
        Array.Fill(chunk, (byte)'a');
        var accepted = 0;
        HttpResponseMessage reply;
        while (true)
        {
            var form = new MultipartFormDataContent { { Log(chunk), "Files", "big.csv" } };
            var request = _player.Request(HttpMethod.Post, "/activity/uploadLog");
            request.Content = form;
            reply = await _world.Content.SendAsync(request);
            // A refused reply short-circuits the test, so only OK replies are counted. Without a
            // working quota the loop ends at the 21st OK, and AssertRefused then fails instead of
            // the test running on.
            if (reply.StatusCode != HttpStatusCode.OK || ++accepted > 20)
            {
                break;
            }
        }

        await AccountTests.AssertRefused(reply, HttpStatusCode.TooManyRequests, "UPLOAD_QUOTA_EXCEEDED");
        Assert.Equal(16, accepted);
        // Another player's quota is their own.
        var other = await _world.NewPlayer();
        var small = other.Request(HttpMethod.Post, "/activity/uploadLog");
        small.Content = new MultipartFormDataContent { { Log("a,b\n"u8.ToArray()), "Files", "log.csv" } };
        Assert.Equal(HttpStatusCode.OK, (await _world.Content.SendAsync(small)).StatusCode);
    }

    /// <summary>
    /// Sets only the part's media type; the field name and file name come from the form it is added
    /// to.
    /// </summary>
    private static ByteArrayContent Log(byte[] bytes)
    {
        var part = new ByteArrayContent(bytes);
        part.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("text/csv");
        return part;
    }
}
