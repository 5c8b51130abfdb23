using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;

namespace Zavrin.LoadTest;

/// <summary>A local world run alone in its own process from a built assembly, on free ports in a fresh data folder.</summary>
internal sealed class WorldProcess : IAsyncDisposable
{
    private readonly Process _process;
    private readonly string _data;

    private WorldProcess(string name, Process process, string data, Dictionary<string, string> lines)
    {
        Name = name;
        _process = process;
        _data = data;
        Core = new Uri(lines["Core REST"]);
        Master = new Uri(lines["Master REST"]);
        var realtime = lines["Realtime"].Split(':');
        RealtimePort = int.Parse(realtime[^1], System.Globalization.CultureInfo.InvariantCulture);
        UdpPort = int.Parse(lines["Movement UDP"].Split(':')[^1], System.Globalization.CultureInfo.InvariantCulture);
        Authority = X509CertificateLoader.LoadCertificateFromFile(lines["Trust"]);
    }

    public string Name { get; }
    public Uri Core { get; }
    public Uri Master { get; }
    public int RealtimePort { get; }
    public int UdpPort { get; }
    public X509Certificate2 Authority { get; }

    /// <summary>The world's database file.</summary>
    public string DatabaseFile => Path.Combine(_data, "localworld", "localworld.db");

    /// <param name="server">"name=path/to/Zavrin.LocalServer.dll".</param>
    /// <param name="data">The data folder of a world that ran before (and was killed), to start it again on.</param>
    public static async Task<WorldProcess> Start(string server, string? data = null)
    {
        var (name, assembly) = server.Split('=', 2) is [var n, var a] ? (n, a) : ("world", server);
        data ??= Path.Combine(Path.GetTempPath(), "zavrin-load-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.GetFullPath(assembly));
        // Both the data-folder names a build may read, so that older builds can be measured beside newer ones.
        foreach (var setting in new[]
                 {
                     $"--DATA_DIR={data}", $"--DataFolder={Path.Combine(data, "localworld")}", "--LogLevel=Warning",
                     "--CorePort=0", "--MasterPort=0", "--ContentPort=0", "--RealtimePort=0", "--GamePort=0", "--UdpPort=0", "--PagesPort=0",
                 })
        {
            start.ArgumentList.Add(setting);
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + assembly);
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var lines = new Dictionary<string, string>(StringComparer.Ordinal);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (!lines.ContainsKey("Trust"))
        {
            var line = await process.StandardOutput.ReadLineAsync(timeout.Token)
                ?? throw new InvalidOperationException($"{name} ended before it started");
            if (line.Split(':', 2) is [var key, var value])
            {
                lines[key.Trim()] = value.Trim();
            }
        }
        // Keep draining the console so the world never blocks on a full pipe.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null, CancellationToken.None);
        return new WorldProcess(name, process, data, lines);
    }

    /// <summary>Kills the process at once (SIGKILL), leaving its data folder as the crash left it; answers the folder.</summary>
    public async Task<string> Kill()
    {
        _process.Kill(entireProcessTree: true);
        await _process.WaitForExitAsync();
        _process.Dispose();
        Authority.Dispose();
        return _data;
    }

    public async ValueTask DisposeAsync()
    {
        _process.Kill(entireProcessTree: true);
        await _process.WaitForExitAsync();
        _process.Dispose();
        Authority.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
