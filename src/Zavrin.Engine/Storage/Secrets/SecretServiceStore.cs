using System.Diagnostics;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Storage.Secrets;

/// <summary>
/// The desktop's Secret Service (GNOME Keyring, KWallet) through its command-line client "secret-tool". The
/// secret goes to the keyring on standard input, never on a command line; the record keeps only "ss:" and the
/// name it is filed under.
/// </summary>
public sealed class SecretServiceStore : ISecretStore
{
    private const string Prefix = "ss:";
    private const string Tool = "secret-tool";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    private readonly string _application;

    /// <summary>A store that files its secrets under the application name <paramref name="application"/>.</summary>
    public SecretServiceStore(string application)
    {
        _application = application;
    }

    /// <summary>True on Linux with a session bus (<paramref name="hasSessionBus"/>, as the app found it) when the client answers a lookup (found or not).</summary>
    public static bool IsAvailable(string application, bool hasSessionBus)
    {
        if (!OperatingSystem.IsLinux() || !hasSessionBus)
            return false;
        var result = Run(["lookup", "application", application, "name", "probe"], null);
        return result is { ExitCode: 0 or 1 };
    }

    /// <inheritdoc />
    public string Protect(string name, string secret)
    {
        var result = Run(["store", "--label", _application + " " + name, "application", _application, "name", name], secret);
        if (result is not { ExitCode: 0 })
            throw new InvalidOperationException("The keyring did not take the secret.");
        return Prefix + name;
    }

    /// <inheritdoc />
    public string? Reveal(string name, string protectedValue)
    {
        if (protectedValue != Prefix + name)
            return null;
        var result = Run(["lookup", "application", _application, "name", name], null);
        return result is { ExitCode: 0 } ? result.Value.Output : null;
    }

    /// <inheritdoc />
    public void Forget(string name) => Run(["clear", "application", _application, "name", name], null);

    /// <inheritdoc />
    public bool IsProtected(string value) => value.StartsWith(Prefix, StringComparison.Ordinal);

    private static (int ExitCode, string Output)? Run(string[] arguments, string? input)
    {
        var info = new ProcessStartInfo(Tool)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(info);
            if (process is null)
                return null;
            process.StandardInput.Write(input ?? string.Empty);
            process.StandardInput.Close();
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill();
                EngineLog.Warning("The keyring client did not answer in time.");
                return null;
            }
            return (process.ExitCode, output.GetAwaiter().GetResult());
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
