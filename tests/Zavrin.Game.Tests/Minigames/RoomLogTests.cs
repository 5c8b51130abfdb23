/*
 * Three room messages go through WireJson.Describe, and the text it returns must hold no password
 * or ticket while the other values stay readable.
 */
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>What the room messages write to the log: never a password or a match ticket.</summary>
public sealed class RoomLogTests
{
    [Fact]
    public void Passwords_and_match_tickets_are_redacted_at_any_depth_and_the_rest_stays()
    {
        // The password sits at the top level of both join and room, but the ticket lies one level
        // down in GameInfo, which proves that redaction goes into nested objects.
        var join = WireJson.Describe(new JoinRoomRequest { RoomId = "r1", Password = "sun42", IsViewer = false });
        var room = WireJson.Describe(new RoomInfoResponse
        {
            RoomId = "r1",
            Password = "sun42",
            GameInfo = new StartGameRespone { Host = "localhost", GameId = "ticket-7f3a" },
        });
        var open = WireJson.Describe(new JoinRoomRequest { RoomId = "r2", Password = "" });

        Assert.DoesNotContain("sun42", join + room);
        Assert.DoesNotContain("ticket-7f3a", room);
        Assert.Contains("\"RoomId\":\"r1\"", join);
        Assert.Contains("\"Host\":\"localhost\"", room);
        Assert.Contains("\"Password\":\"\"", open);
    }
}
