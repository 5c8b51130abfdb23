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
    public async Task A_read_answers_while_another_writer_holds_the_database(string service, string method, string path)
    {
        using var writer = _world.OpenDatabase();
        using var hold = writer.BeginTransaction(deferred: false);
        using (var touch = writer.CreateCommand())
        {
            touch.Transaction = hold;
            touch.CommandText = "UPDATE accounts SET age = age WHERE id = $id";
            touch.Parameters.AddWithValue("$id", _player.Id);
            touch.ExecuteNonQuery();
        }

        var request = _player.Request(new HttpMethod(method), path, method == "POST" ? new { UserIds = new[] { _player.Id } } : null);
        using var prompt = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        var reply = await (service == "core" ? _world.Core : _world.Master).SendAsync(request, prompt.Token);

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }
}
