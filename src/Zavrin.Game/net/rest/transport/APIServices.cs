using System.Text;
using Zavrin.Params;

namespace Zavrin.API;

/// <summary>The core REST service. Its requests also carry the device ("OS") and the app version ("client-version").</summary>
public class APIServices : APIRequest
{
    public APIServices()
    {
        SetBaseUrl(UrlParams.URL_BASE);
        SetDefaultOptions(GetOption());
    }

    public APIOptions GetOption()
    {
        var options = GetDefaultOptions() ?? new APIOptions();
        options.Headers["OS"] = OsHeader(DeviceInfo.Model(), DeviceInfo.Name(), DeviceInfo.OperatingSystem());
        options.Headers["client-version"] = DeviceInfo.AppVersion();
        return options;
    }

    /// <summary>Base64 of the UTF-8 device description.</summary>
    public static string OsHeader(string model, string name, string operatingSystem)
        => Convert.ToBase64String(Encoding.UTF8.GetBytes("Model: " + model + " --- Name: " + name + " --- Type: " + "Android" + " --- OS: " + operatingSystem + " "));
}
