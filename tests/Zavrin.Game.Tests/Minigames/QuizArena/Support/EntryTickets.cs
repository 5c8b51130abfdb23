using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Commons.Scripts.API;
using Zavrin.Common;
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Security;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>Entry tickets of the arena and the race, bought in the world's shop with the starting gold, as a child buys them.</summary>
internal static class EntryTickets
{
    private static object Order(int amount) => new { listItem = new[] { new { MarketPlaceId = "offer-ticket-arena", Amount = amount } } };

    /// <summary>For the child the client speaks for, whose purse then shows what is left.</summary>
    public static async Task ForClient(int amount = 3)
    {
        await ServicesManager.APIServices.PostAsync<JsonElement>(ZavrinEndPoint.BUY_ITEMS, Order(amount), null, null, true, 3, null);
        await MasterManager.DataManager!.UserDataVariable.Refresh();
    }

    /// <summary>For an account signed in beside the client.</summary>
    public static async Task ForAccount(LocalWorldEndpoints endpoints, string accessToken, int amount = 3)
    {
        using var core = new HttpClient(LocalAuthority.CreateHttpHandler(endpoints.CertificateAuthority)) { BaseAddress = endpoints.CoreBaseUrl };
        core.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);
        (await core.PostAsJsonAsync(ZavrinEndPoint.BUY_ITEMS, Order(amount))).EnsureSuccessStatusCode();
    }
}
