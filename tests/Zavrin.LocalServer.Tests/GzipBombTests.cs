/*
 * Sends a small frame that inflates to a huge one and checks, by the memory allocated meanwhile,
 * that the server closes the connection without unpacking it all.
 */
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

[Collection(SerialTests.Name)]
public sealed class GzipBombTests
{
    [Theory]
    [InlineData(RealtimeTests.Violation.OuterGzipBomb)]
    [InlineData(RealtimeTests.Violation.InnerGzipBomb)]
    public async Task A_gzip_bomb_closes_the_connection_without_inflating_it(RealtimeTests.Violation violation)
    {
        await using var world = await TestWorld.Start();
        var bomb = RealtimeTests.BadFrame(violation);
        Assert.True(bomb.Length <= 64 * 1024);

        await using var client = await RealtimeClient.Connect(world);
        // This counter covers all threads of the process, the server's included, so other work
        // running alongside would add to it. The bomb is built earlier to stay out of the measure.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        await client.SendRaw(bomb);
        var closed = await client.IsClosedByServer();
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.True(closed);
        // Inflating the whole bomb would allocate well over 48 MiB.
        Assert.True(allocated < 16 * 1024 * 1024, $"allocated {allocated} bytes");
    }
}
