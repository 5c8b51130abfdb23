/*
 * Checks who hears team and room chat, and which senders are refused. Each test creates rooms over
 * HTTP, identifies its players over realtime links and seats them with Join before anyone speaks.
 * Silence is proved with a marker: a global message is sent after the case, and TypesBeforeMarker
 * lists what reached a link ahead of it. Since messages queue on each link, a test must also
 * consume the copies it expects before it checks for absence.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Social;

/// <summary>Chat within a room's team: who hears it, and who the server refuses to speak for.</summary>
public sealed class TeamChatTests : IAsyncLifetime
{
    private const int Team = 2002;
    private const int Global = 2003;
    private const int Error = 9999;
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    private async Task<string> CreateRoom(Player owner)
    {
        // Creating the room does not replace joining it: the tests send the owner through Join as
        // well.
        var reply = await _world.Core.SendAsync(owner.Request(HttpMethod.Post, "/game/create-rooms",
            new { RoomName = "Đội", GameType = 100, Password = "", MaxPlayer = 4, NumberQuestion = 5 }));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("Id").GetString()!;
    }

    private static async Task Join(RealtimeClient client, string roomId, bool viewer = false)
    {
        await client.Send(3014, new { RoomId = roomId, Password = "", IsViewer = viewer, FromInvite = false });
        // Waiting for the 3002 answer makes sure the join has been handled before the test sends
        // chat.
        await client.ReceiveType(3002);
    }

    private static object Say(string roomId, string message) => new { TeamId = "1", RoomId = roomId, Message = message };

    /// <summary>The types that arrive before the next global message, which the test sends as a marker after the case.</summary>
    private static async Task<List<int>> TypesBeforeMarker(RealtimeClient client)
    {
        var types = new List<int>();
        // The marker itself is consumed and left out of the list, so the next call starts behind
        // it.
        while ((await client.Receive()).Type is var type && type != Global)
            types.Add(type);
        return types;
    }

    [Fact]
    public async Task A_team_message_reaches_the_seated_players_of_the_senders_room_only()
    {
        var na = await _world.NewEntrant("na");
        var binh = await _world.NewEntrant("binh");
        var lan = await _world.NewEntrant("lan");
        var minh = await _world.NewEntrant("minh");
        var room = await CreateRoom(na);
        var otherRoom = await CreateRoom(minh);
        await using var naLink = await RealtimeClient.Identified(_world, na);
        await using var binhLink = await RealtimeClient.Identified(_world, binh);
        await using var lanLink = await RealtimeClient.Identified(_world, lan);
        await using var minhLink = await RealtimeClient.Identified(_world, minh);
        await Join(naLink, room);
        await Join(binhLink, room);
        // A viewer is in the room but not in the team, and so must not hear the message below.
        await Join(lanLink, room, viewer: true);
        await Join(minhLink, otherRoom);

        await naLink.Send(Team, Say(room, "Cậu thật là đồ ngu"));
        // The sender's own link is in the list: a team message comes back to the one who wrote it.
        foreach (var link in new[] { naLink, binhLink })
        {
            var heard = (await link.ReceiveType(Team))!;
            // Team chat passes the word filter. The mask keeps the space and the length of each
            // word, so "đồ ngu" becomes "** ***".
            Assert.Equal("Cậu thật là ** ***", (string?)heard["Message"]);
            Assert.Equal(1, (int)heard["CharacterIndex"]!);
            Assert.False(string.IsNullOrEmpty((string?)heard["SenderName"]));
        }
        // Sent on the same link after the team message, so a copy leaking to lan or minh would
        // show up ahead of it.
        await naLink.Send(Global, new { Message = "#", IsBadMessage = false, Type = 0, IsSticker = false });
        Assert.DoesNotContain(Team, await TypesBeforeMarker(lanLink));
        Assert.DoesNotContain(Team, await TypesBeforeMarker(minhLink));
        // Consumes binh's copy of this marker. Left in the queue, it would end the later check on
        // this link before the refused messages could be seen.
        await TypesBeforeMarker(binhLink);

        // Naming a room one is not seated in, or speaking from the viewers' seats, reaches nobody.
        foreach (var (link, claimed) in new[] { (minhLink, room), (lanLink, room), (naLink, otherRoom) })
        {
            await link.Send(Team, Say(claimed, "xin chào"));
            Assert.Equal("NOT_IN_TEAM", (string?)(await link.ReceiveType(Error))!["Message"]);
        }
        // Sent once the three refusals have arrived, so a message wrongly passed on would come
        // before it.
        await minhLink.Send(Global, new { Message = "#", IsBadMessage = false, Type = 0, IsSticker = false });
        Assert.DoesNotContain(Team, await TypesBeforeMarker(binhLink));
        Assert.DoesNotContain(Team, await TypesBeforeMarker(naLink));
    }

    [Fact]
    public async Task A_viewer_reads_the_room_chat_but_what_it_writes_reaches_nobody()
    {
        const int Room = 2001;
        var na = await _world.NewEntrant("na");
        var lan = await _world.NewEntrant("lan");
        var room = await CreateRoom(na);
        await using var naLink = await RealtimeClient.Identified(_world, na);
        await using var lanLink = await RealtimeClient.Identified(_world, lan);
        await Join(naLink, room);
        await Join(lanLink, room, viewer: true);

        await naLink.Send(Room, new { Message = "bắt đầu nhé", IsBadMessage = false, Type = 0, IsSticker = false });
        Assert.Equal("bắt đầu nhé", (string?)(await lanLink.ReceiveType(Room))!["Message"]);
        // Takes na's own copy off the link; otherwise the last check would find this type and
        // fail.
        await naLink.ReceiveType(Room);

        await lanLink.Send(Room, new { Message = "số điện thoại của bé là gì", IsBadMessage = false, Type = 0, IsSticker = false });
        Assert.Equal("CHAT_VIEWER_CANNOT_SEND", (string?)(await lanLink.ReceiveType(Error))!["Message"]);
        // The viewer sends the marker on the link that was just refused, so it follows the refused
        // text. It also shows that a viewer may still write to global chat.
        await lanLink.Send(Global, new { Message = "#", IsBadMessage = false, Type = 0, IsSticker = false });
        Assert.DoesNotContain(Room, await TypesBeforeMarker(naLink));
    }
}
