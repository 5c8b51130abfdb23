using System.Globalization;
using Zavrin.LocalServer.Security;

namespace Zavrin.LocalServer.Content;

/// <summary>Uploaded activity logs, one folder per user, one file per upload.</summary>
internal sealed class ActivityLogStore(string folder, TimeProvider time)
{
    public string FolderOf(string userId) => Path.Combine(folder, userId);

    public async Task Save(string userId, Stream content, CancellationToken cancellation)
    {
        var userFolder = SecureFile.CreateFolder(FolderOf(userId));
        var stamp = time.GetUtcNow().ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture);
        var path = Path.Combine(userFolder, $"{stamp}-{Guid.NewGuid():N}.csv");
        await using var file = SecureFile.Open(path, FileMode.CreateNew);
        await content.CopyToAsync(file, cancellation);
    }
}
