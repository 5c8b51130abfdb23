using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>Many sessions of one map ending together, each telling the others it left.</summary>
public sealed class ClosingTests
{
    private const int Sessions = 12;
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Sessions_of_one_map_closing_at_once_let_the_world_stop(bool clientsLeaveFirst)
    {
        var world = await TestWorld.Start();
        var clients = new List<RealtimeClient>();
        try
        {
            for (var i = 0; i < Sessions; i++)
            {
                clients.Add(await RealtimeClient.Identified(world, await world.NewPlayer()));
            }
            // Everyone changes status at once, so the leave notices below cross a stream of other notices.
            await Task.WhenAll(clients.Select(client => client.Send(1020, "IN_SHOP")));

            if (clientsLeaveFirst)
            {
                await Task.WhenAll(clients.Select(client => client.DisposeAsync().AsTask()));
            }
            await world.DisposeAsync().AsTask().WaitAsync(Bound);
        }
        finally
        {
            foreach (var client in clients)
            {
                await client.DisposeAsync();
            }
        }
    }
}
