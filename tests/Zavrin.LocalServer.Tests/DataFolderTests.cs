/*
 * Checks how a world treats its data folder on disk, using Unix file modes. The first test starts
 * a world, stops it, loosens the modes, and starts a second world on the same folder, which must
 * leave the folder and its entries open to the owner only. Upload gives both worlds a log file to
 * store, and Entries lists what is there. The second test runs the server as a separate process on
 * a path that cannot be created and checks its exit code and its one line of output.
 */
using System.Net;
using System.Net.Http.Headers;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class DataFolderTests
{
    /// <summary>
    /// Mode 700 for folders and 600 for files. A folder needs the execute bit so that its owner can
    /// enter it.
    /// </summary>
    private const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode File600 = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    public async Task Every_folder_and_file_of_the_data_folder_is_the_owners_alone_also_for_an_older_install()
    {
        var root = TestWorld.NewFolder();
        var folder = Path.Combine(root, "game", "localworld");
        try
        {
            // The block ends before the modes are changed, so the first world has stopped and the
            // second has to repair them as it starts.
            await using (var first = await TestWorld.Start(folder))
            {
                await Upload(first, await first.NewPlayer());
            }
            // The folders it had to make on the way are the owner's too.
            Assert.Equal((Folder, Folder), (File.GetUnixFileMode(root), File.GetUnixFileMode(Path.GetDirectoryName(folder)!)));
            // What an older version left behind: everything readable by everyone.
            foreach (var entry in Entries(folder).Append(new DirectoryInfo(folder)))
            {
                // Each group of three bits is read, write and execute for owner, group and others:
                // 755 for folders and 644 for files.
                entry.UnixFileMode = entry is DirectoryInfo ? (UnixFileMode)0b111_101_101 : (UnixFileMode)0b110_100_100;
            }

            await using var second = await TestWorld.Start(folder);
            var player = await second.NewPlayer();
            await Upload(second, player);
            second.World.Codes!.Issue(player.Id, "forgot-password", "parent@example.test");

            // SQLite removes its -wal and -shm files when its last connection closes; one held open here keeps
            // them on disk while the modes are read (SQLite gives them the database file's own mode).
            using var held = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "localworld.db")};Pooling=False");
            held.Open();
            using (var read = held.CreateCommand())
            {
                // SQLite attaches to the WAL on first use, not on open.
                read.CommandText = "SELECT count(*) FROM sqlite_master";
                read.ExecuteScalar();
            }
            // The enumeration does not return the folder itself, so it is added by hand. Its
            // relative path is a single dot.
            var modes = Entries(folder).Append(new DirectoryInfo(folder))
                .Select(entry => (Path.GetRelativePath(folder, entry.FullName), entry is DirectoryInfo, entry.UnixFileMode))
                .ToList();
            // These two checks make sure that a stored log and the database are in the list, as
            // the mode check below would also pass on an empty one.
            Assert.Contains(modes, mode => mode.Item1.StartsWith("activity/", StringComparison.Ordinal) && !mode.Item2);
            Assert.Contains(modes, mode => mode.Item1 == "localworld.db");
            // The path stands on both sides of the comparison only so that a failure names the
            // entry.
            Assert.All(modes, mode => Assert.Equal((mode.Item1, mode.Item2 ? Folder : File600), (mode.Item1, mode.UnixFileMode)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public async Task A_data_folder_that_cannot_be_written_stops_the_world_with_one_line_naming_it()
    {
        var root = TestWorld.NewFolder();
        Directory.CreateDirectory(root);
        try
        {
            // A path under a regular file cannot be made by anyone, root included (CI runs as root, which ignores modes).
            var blocker = Path.Combine(root, "not-a-folder");
            await File.WriteAllTextAsync(blocker, "");
            var folder = Path.Combine(blocker, "localworld");
            using var process = System.Diagnostics.Process.Start(WorldProcess.StartInfo(folder))!;
            // Both streams are read while the process runs. If nobody emptied them, a full pipe
            // could block the process and it would never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            // A server that starts after all, or hangs, ends the wait with a cancellation after
            // two minutes.
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            await process.WaitForExitAsync(timeout.Token);

            var lines = ((await output) + (await errors)).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.NotEqual(0, process.ExitCode);
            // Output and errors are joined first, so the one line is the total for both, which
            // also rules out a stack trace.
            var line = Assert.Single(lines);
            Assert.Contains(folder, line, StringComparison.Ordinal);
            Assert.Contains("write", line, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Walks the subfolders too, returning files and folders alike. The list is read lazily, at the
    /// moment it is enumerated.
    /// </summary>
    private static IEnumerable<FileSystemInfo> Entries(string folder) =>
        new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories);

    /// <summary>
    /// Leaves a log file in the world's activity folder, and fails at once if the upload is not
    /// accepted.
    /// </summary>
    private static async Task Upload(TestWorld world, Player player)
    {
        var form = new MultipartFormDataContent();
        var file = new ByteArrayContent("Time,Action\n1,Login\n"u8.ToArray());
        file.Headers.ContentType = new MediaTypeHeaderValue("text/csv");
        form.Add(file, "Files", "log.csv");
        var request = player.Request(HttpMethod.Post, "/activity/uploadLog");
        request.Content = form;
        Assert.Equal(HttpStatusCode.OK, (await world.Content.SendAsync(request)).StatusCode);
    }
}
