/*
 * Reads a room record's JSON through RestJson.Reader and writes it back with RestJson.Write, to
 * check the id, times, deletion flag and name on the way in and the id's name and form on the way
 * out.
 */
using System.Text.Json;
using Zavrin.API;

namespace Zavrin.Game.Tests.Net.Rest;

public class BookkeepingModelTests
{
    [Fact]
    public void A_room_record_reads_its_bookkeeping_as_guids_and_iso_times_and_starts_without_a_password()
    {
        const string json = """
            {"Id":"3f2504e0-4f89-11d3-9a0c-0305e82c3301","CreatedAt":"2026-05-01T08:30:00Z","CreatedBy":"00000000-0000-0000-0000-000000000001",
             "UpdatedAt":null,"IsDeleted":true,"DeletedAt":"2026-05-02T09:00:00Z","roomName":"Lớp 3A"}
            """;

        var room = JsonSerializer.Deserialize<Tessaly.APIDataType.RoomInfo>(json, RestJson.Reader)!;

        Assert.Equal(Guid.Parse("3f2504e0-4f89-11d3-9a0c-0305e82c3301"), room.Id);
        // DateTime equality compares ticks and ignores the kind, so the value is brought to UTC
        // first; otherwise a local time would pass or fail by the machine's time zone.
        Assert.Equal(new DateTime(2026, 5, 1, 8, 30, 0, DateTimeKind.Utc), room.CreatedAt.ToUniversalTime());
        Assert.Null(room.UpdatedAt);
        Assert.True(room.IsDeleted);
        Assert.Equal("Lớp 3A", room.roomName);
        Assert.Equal("", room.password);
        Assert.Contains("\"Id\":\"3f2504e0-4f89-11d3-9a0c-0305e82c3301\"", RestJson.Write(room));
    }
}
