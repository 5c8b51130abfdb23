using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Users;

namespace Zavrin.LocalServer.Rest;

/// <summary>Where the local world's realtime and movement servers are: always on this machine.</summary>
internal sealed record ServerPorts(int Realtime, int Udp);

/// <summary>The master REST service: the server list and the players online.</summary>
internal static class MasterApi
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/api/Nurbo/GetServers", (HttpContext http, ServerPorts ports, TokenService tokens, SeedData seed, Minigames.Rooms.MatchReconnects reconnects) =>
                new ConnectMasterResponseModel(
                    tokens.RealtimeKey(http.SessionId()),
                    new SocketConfigModel("udp-local", "127.0.0.1", ports.Udp, ports.Udp),
                    new SocketConfigModel("tcp-local", "127.0.0.1", ports.Realtime, ports.Realtime),
                    http.UserId(),
                    seed.Channels(),
                    // Only this login coming back to the match it dropped out of reconnects; a new login starts afresh.
                    IsReconnect: reconnects.IsReconnect(http.SessionId(), http.UserId())))
            .AddEndpointFilter<RequireUserFilter>();

        // Also answers "getplayers?UserIds=": routes match without regard to case.
        app.MapGet("/api/Nurbo/GetPlayers", (HttpContext http, UserDirectory directory, Storage.Database database, [FromQuery] int? pageIndex,
                [FromQuery] int? pageSize, [FromQuery] string? userIds) =>
            {
                var page = directory.Online(Page.Of(pageIndex, pageSize, first: 0), userIds is null ? null : Ids(userIds));
                Social.FriendStore.WithRequestMessages(database, http.UserId(), page.Players);
                return page;
            })
            .AddEndpointFilter<RequireUserFilter>();
        Minigames.Rooms.RoomApi.MapMaster(app);
    }

    private static HashSet<string> Ids(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet(StringComparer.Ordinal);
}
