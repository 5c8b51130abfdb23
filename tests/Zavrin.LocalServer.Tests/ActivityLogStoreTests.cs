/*
 * Checks that the byte cap of an activity log store is shared by its users and not counted for
 * each one.
 */
using Zavrin.LocalServer.Content;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class ActivityLogStoreTests
{
    [Fact]
    public async Task Uploads_stop_at_the_installs_total_cap_whoever_sends_them()
    {
        var folder = TestWorld.NewFolder();
        using var store = new ActivityLogStore(folder, TimeProvider.System, maxStoredBytes: 1000);
        static IReadOnlyList<(long, Func<Stream>)> Files(int bytes) => [(bytes, () => new MemoryStream(new byte[bytes]))];

        // Of 1000 bytes 600 are now used. Another 600 would make 1200 and throws, while 400 lands
        // exactly on the cap and is accepted, so the refused try used up no room.
        await store.Save("first-user", Files(600), CancellationToken.None);
        await Assert.ThrowsAsync<UploadQuotaException>(() => store.Save("second-user", Files(600), CancellationToken.None));
        await store.Save("second-user", Files(400), CancellationToken.None);

        Assert.Equal(1000, Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length));
        Directory.Delete(folder, recursive: true);
    }
}
