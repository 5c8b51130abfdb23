using System.Diagnostics;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Device;

/// <summary>Opens web addresses in the system browser. Only http and https addresses are opened.</summary>
/// <param name="launcher">Starts the opener program and says whether it started; the process's own by default.</param>
public sealed class UrlOpener(Func<ProcessStartInfo, bool>? launcher = null)
{
    private readonly Func<ProcessStartInfo, bool> _launcher = launcher ?? Launch;

    /// <summary>The opener that starts the system browser.</summary>
    public static UrlOpener Default { get; } = new();

    /// <summary>False for anything but an absolute http or https address, or when the browser could not be started.</summary>
    public bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.Warning($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        return _launcher(StartInfoFor(uri.AbsoluteUri));
    }

    /// <summary>The address is one argument of the opener program, never part of a shell command line.</summary>
    internal static ProcessStartInfo StartInfoFor(string address)
    {
        if (OperatingSystem.IsWindows())
            // The shell's own "open" verb on the address; no command interpreter is involved.
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    private static bool Launch(ProcessStartInfo info)
    {
        try
        {
            // The shell may hand the address to a browser already running and return no process.
            Process.Start(info)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning("The browser could not be started: " + e.Message);
            return false;
        }
    }
}
