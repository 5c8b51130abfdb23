using System.Diagnostics;

namespace Zavrin.App.Tests;

/// <summary>The app on a data folder its local world cannot write: it stops at once and says why.</summary>
public sealed class DataFolderStopTests
{
    [Fact]
    public async Task The_app_stops_with_a_line_naming_the_world_folder_it_cannot_write_and_a_failing_exit()
    {
        var root = Directory.CreateTempSubdirectory("zavrin-readonly-");
        try
        {
            // A file where the world's folder goes: no one can make the folder, root included.
            var world = Path.Combine(root.FullName, "localworld");
            await File.WriteAllTextAsync(world, "");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zavrin.dll"));
            start.Environment["ZAVRIN_DATA_DIR"] = root.FullName;
            start.Environment["ZAVRIN_LOGLEVEL"] = "Warning";
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            await process.WaitForExitAsync(timeout.Token);

            Assert.NotEqual(0, process.ExitCode);
            var line = Assert.Single(((await output) + (await errors)).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.Contains(world, line, StringComparison.Ordinal);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
