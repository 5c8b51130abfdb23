/*
 * Sends each route once to settle the player's rows, then sends it again while a second connection
 * to the same database sits in an open write transaction. The route passes when that second
 * request still answers 200 within five seconds. xUnit builds a new instance for each row of the
 * theory, so every route gets its own world and player.
 */
using System.Net;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>Signed-in reads run beside a writer instead of queueing for the write lock.</summary>
public sealed class ReadTransactionTests : IAsyncLifetime
{
    private TestWorld _world = null!;
    private Player _player = null!;

    public async Task InitializeAsync()
    {
        _world = await TestWorld.Start();
        _player = await _world.NewPlayer();
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Theory]
    [InlineData("core", "GET", "/account/users")]
    [InlineData("core", "GET", "/account/users/histories")]
    [InlineData("core", "GET", "/achievement")]
    [InlineData("core", "GET", "/account/users/avatar-frame")]
    [InlineData("core", "POST", "/account/users/get-list")]
    [InlineData("master", "GET", "/api/Nurbo/GetPlayers")]
    [InlineData("core", "POST", "/Item/inventory")]
    [InlineData("core", "GET", "/quest/processing")]
    [InlineData("core", "GET", "/friend/friends-v2")]
    [InlineData("core", "GET", "/mailbox")]
    [InlineData("core", "GET", "/event/list?PageIndex=1&PageSize=10")]
    [InlineData("core", "GET", "/housebuilding/get-house")]
    public async Task A_read_answers_while_another_writer_holds_the_database(string service, string method, string path)
    {
        var client = service == "core" ? _world.Core : _world.Master;
        // Builds a fresh message per call, because HttpClient refuses to send the same
        // HttpRequestMessage twice.
        HttpRequestMessage Request()
        {
            var request = _player.Request(new HttpMethod(method), path, method == "POST" ? new { UserIds = new[] { _player.Id } } : null);
            // As the game sends a POST: with a key of its own.
            if (method == "POST")
                request.Headers.Add("Idempotency-Key", Guid.NewGuid().ToString("D"));
            return request;
        }
        // A player's first visit may make its rows; the reads after it are the ones that poll.
        Assert.Equal(HttpStatusCode.OK, (await client.SendAsync(Request())).StatusCode);
        using var writer = _world.OpenDatabase();
        // A transaction that is not deferred takes SQLite's write lock at once. It is never
        // committed, so the lock lasts until the end of the method disposes it.
        using var hold = writer.BeginTransaction(deferred: false);
        using (var touch = writer.CreateCommand())
        {
            touch.Transaction = hold;
            touch.CommandText = "UPDATE accounts SET age = age WHERE id = $id";
            touch.Parameters.AddWithValue("$id", _player.Id);
            touch.ExecuteNonQuery();
        }

        // A read that waits for the lock is cancelled here, so it fails with a cancellation
        // exception before any status is compared.
        using var prompt = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        var reply = await client.SendAsync(Request(), prompt.Token);

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }
}
