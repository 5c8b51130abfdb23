using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>Each route takes a body as large as its model allows, and a larger one gets 413 before it is read in.</summary>
public sealed class BodyLimitTests : IAsyncLifetime
{
    private TestWorld _world = null!;
    private Player _player = null!;

    public async Task InitializeAsync()
    {
        _world = await TestWorld.Start();
        _player = await _world.NewPlayer();
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>A JSON body of about <paramref name="bytes"/> bytes: the value given, padded with white space.</summary>
    private static byte[] Padded(string json, int bytes) =>
        Encoding.UTF8.GetBytes(json.Insert(json.Length - 1, new string(' ', Math.Max(0, bytes - json.Length))));

    [Theory]
    // No caps on the model (a list of any length): the default 64 KiB.
    [InlineData("POST", "/chat/ban-chat", """{"messages":["hi"]}""", 60 * 1024, false, false)]
    [InlineData("POST", "/chat/ban-chat", """{"messages":["hi"]}""", 70 * 1024, false, true)]
    [InlineData("POST", "/chat/ban-chat", """{"messages":["hi"]}""", 25 * 1024 * 1024, false, true)]
    [InlineData("POST", "/chat/ban-chat", """{"messages":["hi"]}""", 70 * 1024, true, true)]
    // A capped model: one name of at most 256 characters, a few kilobytes however it is written.
    [InlineData("PUT", "/Account/users/update-display-name", """{"DisplayName":"Bé Na"}""", 2 * 1024, false, false)]
    [InlineData("PUT", "/Account/users/update-display-name", """{"DisplayName":"Bé Na"}""", 8 * 1024, false, true)]
    [InlineData("PUT", "/Account/users/update-display-name", """{"DisplayName":"Bé Na"}""", 8 * 1024, true, true)]
    // Streamed far past its limit: the client is still sending when the world refuses it, and still reads the 413.
    [InlineData("PUT", "/Account/users/update-display-name", """{"DisplayName":"Bé Na"}""", 512 * 1024, true, true)]
    public async Task A_body_over_its_routes_limit_gets_413_and_one_within_it_is_served(
        string method, string path, string json, int bytes, bool chunked, bool tooLarge)
    {
        using var request = _player.Request(new HttpMethod(method), path);
        HttpContent content = chunked ? new StreamContent(new MemoryStream(Padded(json, bytes))) : new ByteArrayContent(Padded(json, bytes));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (chunked)
            request.Headers.TransferEncodingChunked = true;
        request.Content = content;
        request.Headers.Add("Idempotency-Key", Guid.NewGuid().ToString("D"));
        using var reply = await _world.Core.SendAsync(request);

        if (tooLarge)
        {
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, reply.StatusCode);
            Assert.Equal("FILE_TOO_LARGE", JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.GetProperty("Message").GetString());
        }
        else
        {
            Assert.NotEqual(HttpStatusCode.RequestEntityTooLarge, reply.StatusCode);
            Assert.True((int)reply.StatusCode < 500, $"{reply.StatusCode}");
        }
    }

    [Fact]
    public async Task The_log_upload_takes_files_past_the_default()
    {
        var form = new MultipartFormDataContent();
        var file = new ByteArrayContent(Encoding.UTF8.GetBytes("Time,Action\n" + string.Concat(Enumerable.Repeat("1,Login\n", 40_000))));
        file.Headers.ContentType = new MediaTypeHeaderValue("text/csv");
        form.Add(file, "Files", "log.csv");
        using var request = _player.Request(HttpMethod.Post, "/activity/uploadLog");
        request.Content = form;
        using var reply = await _world.Content.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }
}
