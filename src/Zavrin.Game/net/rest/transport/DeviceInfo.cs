using System.Reflection;
using System.Runtime.InteropServices;

namespace Zavrin.API;

/// <summary>The device-information texts the core service's client headers carry.</summary>
public static class DeviceInfo
{
    private const string ProductNameFile = "/sys/class/dmi/id/product_name";

    /// <summary>The machine's product name where the system tells it, otherwise its processor architecture.</summary>
    public static string Model()
    {
        try
        {
            if (File.Exists(ProductNameFile) && File.ReadAllText(ProductNameFile).Trim() is { Length: > 0 } product)
                return product;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return RuntimeInformation.OSArchitecture.ToString();
    }

    public static string Name() => Environment.MachineName;

    public static string OperatingSystem() => RuntimeInformation.OSDescription;

    /// <summary>The application's version: the app's informational version, without build metadata.</summary>
    public static string AppVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(DeviceInfo).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString()
            ?? "0.0.0";
        var plus = version.IndexOf('+');
        return plus >= 0 ? version[..plus] : version;
    }
}
