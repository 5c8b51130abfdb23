/*
 * Checks the content service from both sides: files read from the content folder and activity logs
 * uploaded into the activity folder. Each test case gets a fresh world, puts files or links
 * straight on disk, sends HTTP requests, and compares the replies or the folder afterwards. The
 * reading tests require that a file is judged by where it really lies after links are followed.
 * The upload tests require a token, a log content type, and storage under the id of the token's
 * user.
 */
using System.Net;
using System.Net.Http.Headers;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class ContentTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Theory]
    [InlineData("catalog.json", "application/json")]
    [InlineData("scenes/city/thumbnail.png", "image/png")]
    [InlineData("audio/npc/chào.wav", "audio/wav")]
    public async Task Content_files_are_served_with_their_content_type(string path, string contentType)
    {
        var file = Path.Combine(_world.World.ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // A file the world already put there is left alone. The last check compares the reply with
        // the bytes on disk, so it holds in both cases.
        if (!File.Exists(file))
        {
            await File.WriteAllBytesAsync(file, [1, 2, 3]);
        }

        // Escaping also turns slashes into %2F, so they are put back to keep the folders as path
        // segments. The name chào.wav goes out as ch%C3%A0o.wav.
        var reply = await _world.Content.GetAsync("/" + Uri.EscapeDataString(path).Replace("%2F", "/"));

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal(contentType, reply.Content.Headers.ContentType?.MediaType);
        Assert.Equal(await File.ReadAllBytesAsync(file), await reply.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Paths_that_leave_the_content_root_are_refused()
    {
        var outside = Path.Combine(_world.Folder, "outside-secret.txt");
        await File.WriteAllTextAsync(outside, "secret");
        var link = Path.Combine(_world.World.ContentFolder, "escape.txt");
        File.CreateSymbolicLink(link, outside);
        // Here the folder is the link, so /up/outside-secret.txt leaves the root halfway along the
        // path, while escape.txt is itself the link.
        Directory.CreateSymbolicLink(Path.Combine(_world.World.ContentFolder, "up"), _world.Folder);

        foreach (var path in new[] { "/escape.txt", "/up/outside-secret.txt", "/%2e%2e/outside-secret.txt", "/..%2Foutside-secret.txt" })
        {
            var reply = await _world.Content.GetAsync(path);
            // A refused path gets the same status as a file that does not exist.
            Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
        }
    }

    /// <summary>
    /// The link x.txt leaves the root in one step, and chain.txt does so in two, through hop.txt.
    /// The link alias.txt also holds a "..", but inside/.. is the root again, so real.txt is
    /// served. Refusing each ".." would therefore fail this test. The link loop.txt points to
    /// itself and has no real path, and it must end in 404 rather than an endless search.
    /// </summary>
    [Theory]
    [InlineData("x.txt", "y/../z.txt", false)]
    [InlineData("chain.txt", "hop.txt", false)]
    [InlineData("alias.txt", "inside/../real.txt", true)]
    [InlineData("loop.txt", "loop.txt", false)]
    public async Task A_link_is_served_only_when_its_real_path_stays_inside_the_root(string link, string target, bool served)
    {
        // y leads to a folder outside the root, so "y/../z.txt" reads as the root's z.txt but really is outside/z.txt.
        var root = _world.World.ContentFolder;
        // Creates outside/deep and keeps its parent. Because y leads to deep, y/.. is really the
        // outside folder, where z.txt holds the secret.
        var outside = Directory.CreateDirectory(Path.Combine(_world.Folder, "outside", "deep")).Parent!.FullName;
        await File.WriteAllTextAsync(Path.Combine(outside, "z.txt"), "secret");
        await File.WriteAllTextAsync(Path.Combine(root, "real.txt"), "content");
        Directory.CreateDirectory(Path.Combine(root, "inside"));
        Directory.CreateSymbolicLink(Path.Combine(root, "y"), Path.Combine(outside, "deep"));
        File.CreateSymbolicLink(Path.Combine(root, "hop.txt"), "y/../z.txt");
        // The target is relative, so it is resolved from the root, the folder that holds the link.
        File.CreateSymbolicLink(Path.Combine(root, link), target);

        var reply = await _world.Content.GetAsync("/" + link);

        Assert.Equal(served ? HttpStatusCode.OK : HttpStatusCode.NotFound, reply.StatusCode);
        if (served)
        {
            Assert.Equal("content", await reply.Content.ReadAsStringAsync());
        }
    }

    [Fact]
    public async Task The_activity_log_upload_is_stored_for_the_tokens_user_only()
    {
        var player = await _world.NewPlayer();
        var form = new MultipartFormDataContent();
        var file = new ByteArrayContent("Time,Action\n1,LoginMasterFail\n"u8.ToArray());
        file.Headers.ContentType = new MediaTypeHeaderValue("text/csv");
        // The file name tries to climb out of its folder. The folder check below shows that the
        // stored path does not follow it.
        form.Add(file, "Files", "../../" + player.Id + ".csv");

        var anonymous = await _world.Content.PostAsync("/activity/uploadLog", form);
        await AccountTests.AssertRefused(anonymous, HttpStatusCode.Unauthorized, "UNAUTHORIZED");

        var request = player.Request(HttpMethod.Post, "/activity/uploadLog");
        // The same form goes out a second time, now with a token. Its part is a byte array, which
        // can be written more than once.
        request.Content = form;
        var reply = await _world.Content.SendAsync(request);

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        var stored = Directory.GetFiles(_world.World.ActivityFolder, "*", SearchOption.AllDirectories);
        // A single file also proves that the anonymous try stored nothing.
        var single = Assert.Single(stored);
        Assert.Equal(Path.Combine(_world.World.ActivityFolder, player.Id), Path.GetDirectoryName(single));
        Assert.Equal("Time,Action\n1,LoginMasterFail\n", await File.ReadAllTextAsync(single));
    }

    [Theory]
    [InlineData("application/x-msdownload")]
    [InlineData("image/png")]
    public async Task An_upload_part_of_another_content_type_than_a_log_is_refused(string contentType)
    {
        var player = await _world.NewPlayer();
        var form = new MultipartFormDataContent();
        var file = new ByteArrayContent("MZ not a log"u8.ToArray());
        file.Headers.ContentType = new MediaTypeHeaderValue(contentType);
        form.Add(file, "Files", "log.csv");
        var request = player.Request(HttpMethod.Post, "/activity/uploadLog");
        request.Content = form;

        await AccountTests.AssertRefused(await _world.Content.SendAsync(request), HttpStatusCode.UnsupportedMediaType, "UNSUPPORTED_MEDIA_TYPE");
        // The folder may be missing or empty. Testing for it first matters, because enumerating a
        // missing folder throws.
        Assert.False(Directory.Exists(Path.Combine(_world.World.ActivityFolder, player.Id))
            && Directory.EnumerateFiles(Path.Combine(_world.World.ActivityFolder, player.Id)).Any());
    }
}
