/*
 * Runs the server as a child dotnet process and learns from its console output where to reach it.
 * Start launches it with StartInfo, reads lines until the one that names the certificate file, and
 * builds an HTTP client that accepts that authority. Kill or disposal ends the process.
 */
using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;
using Zavrin.LocalServer.Security;

namespace Zavrin.LocalServer.Tests.Support;

/// <summary>The local world run alone in a process of its own on a data folder, for tests that kill it as a crash would.</summary>
internal sealed class WorldProcess : IAsyncDisposable
{
    private readonly Process _process;
    private readonly X509Certificate2 _authority;

    private WorldProcess(Process process, Uri core, X509Certificate2 authority)
    {
        _process = process;
        _authority = authority;
        Core = new HttpClient(LocalAuthority.CreateHttpHandler(authority)) { BaseAddress = core };
    }

    public HttpClient Core { get; }

    /// <summary>The world run alone on <paramref name="folder"/> and free ports, its output read by the caller.</summary>
    public static ProcessStartInfo StartInfo(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zavrin.LocalServer.dll"));
        // Port 0 lets the system pick a free port, which is why Start must read the address back
        // from the output.
        foreach (var setting in new[] { "--DataFolder=" + folder, "--LogLevel=Warning",
                     "--CorePort=0", "--MasterPort=0", "--ContentPort=0", "--RealtimePort=0", "--GamePort=0", "--UdpPort=0", "--PagesPort=0" })
            start.ArgumentList.Add(setting);
        return start;
    }

    public static async Task<WorldProcess> Start(string folder)
    {
        var process = Process.Start(StartInfo(folder)) ?? throw new InvalidOperationException("The world did not start.");
        // Standard error is read and thrown away, since a full pipe would block the child.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var lines = new Dictionary<string, string>(StringComparer.Ordinal);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // "Trust" ends the reading, so "Core REST" must be printed before it. The 60 seconds cover
        // the whole loop, not each line.
        while (!lines.ContainsKey("Trust"))
        {
            var line = await process.StandardOutput.ReadLineAsync(timeout.Token) ?? throw new InvalidOperationException("The world ended as it started.");
            // At most two parts, so the colons inside a URL or path stay in the value.
            if (line.Split(':', 2) is [var key, var value])
                lines[key.Trim()] = value.Trim();
        }
        // Keeps emptying standard output while the process lives, for the same reason as standard
        // error.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null, CancellationToken.None);
        return new WorldProcess(process, new Uri(lines["Core REST"]), X509CertificateLoader.LoadCertificateFromFile(lines["Trust"]));
    }

    /// <summary>Ends the process at once (SIGKILL): nothing is flushed, closed or disposed.</summary>
    public async Task Kill()
    {
        _process.Kill(entireProcessTree: true);
        await _process.WaitForExitAsync();
    }

    public async ValueTask DisposeAsync()
    {
        // A test may have called Kill already.
        if (!_process.HasExited)
            await Kill();
        _process.Dispose();
        Core.Dispose();
        _authority.Dispose();
    }
}
