using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Security;

namespace Zavrin.Game.Tests.Parents;

/// <summary>A seed child's parents changing its settings on the world, past the PIN, as the parents' area calls it.</summary>
internal static class ParentCalls
{
    /// <summary>
    /// Every weekday without a limit unless <paramref name="minutesToday"/> gives today that many minutes from now;
    /// each chat switch as given, or as it was.
    /// </summary>
    public static async Task Set(LocalWorldEndpoints world, string username, string pin, int? minutesToday = null, bool? globalChat = null,
        bool? privateChat = null)
    {
        using var parents = new HttpClient(LocalAuthority.CreateHttpHandler(world.CertificateAuthority)) { BaseAddress = world.CoreBaseUrl };
        var login = await parents.PostAsJsonAsync("/Auth/Login", new { UserName = username, Password = "demo123" });
        parents.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer",
            (await login.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("AccessToken").GetString());
        (await parents.PostAsJsonAsync("/parent/verify-pin", new { Pin = pin })).EnsureSuccessStatusCode();
        var settings = await parents.GetFromJsonAsync<JsonElement>("/parent/get-manage-setting");
        var features = new Dictionary<string, bool>();
        if (globalChat is { } global)
            features["GLOBAL_CHAT"] = global;
        if (privateChat is { } personal)
            features["PRIVATE_CHAT"] = personal;
        (await parents.PostAsJsonAsync("/parent/update-manage-setting", new
        {
            Age = settings.GetProperty("Age").GetInt32(),
            LimitationTimeOfWeek = Enum.GetNames<DayOfWeek>().ToDictionary(day => day, _ => -1),
            LimitationFeature = features,
        })).EnsureSuccessStatusCode();
        if (minutesToday is { } minutes)
            (await parents.PostAsJsonAsync("/parent/extend-time-play", new { ExtentTime = minutes })).EnsureSuccessStatusCode();
    }
}
