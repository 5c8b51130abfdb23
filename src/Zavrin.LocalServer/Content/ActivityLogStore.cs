using System.Globalization;
using Zavrin.LocalServer.Security;

namespace Zavrin.LocalServer.Content;

/// <summary>
/// Uploaded activity logs, one folder per user, one file per upload, with a daily quota per user and a cap on what
/// the install keeps in all, so that many accounts together cannot fill the disk.
/// </summary>
internal sealed class ActivityLogStore(string folder, TimeProvider time, long maxStoredBytes = ActivityLogStore.MaxStoredBytes) : IDisposable
{
    public const long DailyQuotaBytes = 64 * 1024 * 1024;
    public const long MaxStoredBytes = 1024L * 1024 * 1024;
    private const string DayFormat = "yyyyMMdd";

    // Uploads are rare; one at a time keeps the quota check and the write together.
    private readonly SemaphoreSlim _writing = new(1, 1);

    public string FolderOf(string userId) => Path.Combine(folder, userId);

    /// <summary>Stores the files of one upload, or none of them when they would pass today's quota or the install's cap.</summary>
    /// <exception cref="UploadQuotaException">Today's uploads and these would pass the quota, or all uploads the cap.</exception>
    public async Task Save(string userId, IReadOnlyList<(long Length, Func<Stream> Open)> files, CancellationToken cancellation)
    {
        await _writing.WaitAsync(cancellation);
        try
        {
            var now = time.GetUtcNow();
            var userFolder = SecureFile.CreateFolder(FolderOf(userId));
            var today = now.ToString(DayFormat, CultureInfo.InvariantCulture);
            var used = new DirectoryInfo(userFolder).EnumerateFiles(today + "T*").Sum(file => file.Length);
            var stored = new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
            var adding = files.Sum(file => file.Length);
            if (used + adding > DailyQuotaBytes || stored + adding > maxStoredBytes)
            {
                throw new UploadQuotaException();
            }
            var stamp = now.ToString(DayFormat + "'T'HHmmssfff", CultureInfo.InvariantCulture);
            foreach (var (_, open) in files)
            {
                await using var content = open();
                await using var file = SecureFile.Open(Path.Combine(userFolder, $"{stamp}-{Guid.NewGuid():N}.csv"), FileMode.CreateNew);
                await content.CopyToAsync(file, cancellation);
            }
        }
        finally
        {
            _writing.Release();
        }
    }

    public void Dispose() => _writing.Dispose();
}

internal sealed class UploadQuotaException() : Exception("The upload quota is used up.");
